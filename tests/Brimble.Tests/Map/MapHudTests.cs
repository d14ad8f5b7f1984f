/*
 * Measures the built top bar and loading panel of each world's map as rectangles in design
 * coordinates. Each test loads the scenes in turn, runs one frame, and compares text widths from
 * MapPanels with the plates and pictures around them. A longer title, another font size or a moved
 * picture therefore fails here.
 */
using Brimble.Game.Art;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Game.Scenes;
using Brimble.Game.Shell;
using Brimble.Platform;

namespace Brimble.Tests.Map;

/// <summary>The map's top bar and loading panel as built: texts on their plates, pictures clear of the words.</summary>
public sealed class MapHudTests
{
    [Fact]
    public void Every_worlds_title_fits_the_ribbons_centre_plate_clear_of_its_tails_and_the_home_button()
    {
        var map = new MapFixture();
        for (var world = 1; world <= MapWorlds.COUNT; world++)
        {
            map.Host.Engine.LoadSceneNow(MapWorlds.SceneOf(world));
            map.Host.Frame();
            var hud = map.Host.Engine.Find("HudCanvas")!;
            var title = hud.Find("Title")!.GetComponent<UiText>()!;
            var ribbon = hud.Find("Ribbon")!.GetComponent<UiImage>()!;
            var home = hud.Find("Home")!.GetComponent<UiImage>()!;
            Assert.Contains(MapWorlds.Titles[world - 1], title.Text);

            // The plate is the part of the ribbon that can carry text. It is centred on the
            // ribbon, so its left edge is half its own width from the centre.
            var plate = MenuArt.RibbonPlate(ribbon.Width);
            var plateLeft = ribbon.DesignCenter.X - plate / 2f;
            var textLeft = title.DesignCenter.X - MapPanels.TextWidth(title.Text, title.FontSize) / 2f;
            // With an open end at MaxValue or MinValue, InRange serves as a one-sided comparison
            // that still reports the actual number.
            Assert.InRange(textLeft, plateLeft, float.MaxValue);
            Assert.InRange(textLeft + MapPanels.TextWidth(title.Text, title.FontSize), float.MinValue, plateLeft + plate);
            Assert.InRange(title.FontSize, 15f, MapPanels.TITLE_SIZE); // smaller only as far as needed to read well

            var left = ribbon.DesignCenter.X - ribbon.Width / 2f;
            Assert.InRange(left, home.DesignCenter.X + home.Width / 2f, float.MaxValue);
            // Design X is measured from the middle of the screen, so half the design width is its
            // right edge.
            Assert.InRange(left + ribbon.Width, float.MinValue, Screen.DesignWidth / 2f);
        }
    }

    [Fact]
    public void The_loading_pictures_decorations_keep_off_its_words_and_its_bar_in_every_world()
    {
        var map = new MapFixture();
        for (var world = 1; world <= MapWorlds.COUNT; world++)
        {
            // The scene is loaded directly because Open would run on until the loading panel is
            // gone.
            map.Host.Engine.LoadSceneNow(MapWorlds.SceneOf(world));
            map.Host.Frame();
            var panel = map.Host.Engine.Find("LoadingCanvas")!.Find("LoadingPanel")!;
            var words = new[] { "World", "Title", "Loading" }.Select(n => panel.Find(n)!.GetComponent<UiText>()!)
                .Select(t => Box(t.DesignCenter, MapPanels.TextWidth(t.Text, t.FontSize), t.FontSize)).ToList();
            var bar = panel.Find("BarFrame")!.GetComponent<UiImage>()!;
            words.Add(Box(bar.DesignCenter, bar.Width, bar.Height));
            foreach (var name in new[] { "Left", "Right", "Front" })
            {
                var picture = panel.Find(name)!.GetComponent<UiImage>()!;
                var box = Box(picture.DesignCenter, picture.Width, picture.Height);
                // Two boxes overlap only if their spans cross on both axes. The comparisons are
                // strict, so boxes that merely share an edge pass.
                Assert.DoesNotContain(words, w => w.X0 < box.X1 && box.X0 < w.X1 && w.Y0 < box.Y1 && box.Y0 < w.Y1);
            }
        }
    }

    /// <summary>
    /// Turns a centre and a size into edges, since the layout stores centres: centre 10 with width
    /// 4 spans 8 to 12.
    /// </summary>
    private static (float X0, float Y0, float X1, float Y1) Box(System.Numerics.Vector2 c, float w, float h) =>
        (c.X - w / 2f, c.Y - h / 2f, c.X + w / 2f, c.Y + h / 2f);
}
