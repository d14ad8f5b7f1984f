using Brimble.Game;
using Brimble.Game.Scenes;
using Brimble.Platform;

namespace Brimble.Tests.Map;

/// <summary>The map's top bar as built: the world's title stays on the ribbon's plate and the bar's pieces apart.</summary>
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

            var plate = MenuArt.RibbonPlate(ribbon.Width);
            var plateLeft = ribbon.DesignCenter.X - plate / 2f;
            var textLeft = title.DesignCenter.X - MapPanels.TextWidth(title.Text, title.FontSize) / 2f;
            Assert.InRange(textLeft, plateLeft, float.MaxValue);
            Assert.InRange(textLeft + MapPanels.TextWidth(title.Text, title.FontSize), float.MinValue, plateLeft + plate);
            Assert.InRange(title.FontSize, 15f, MapPanels.TITLE_SIZE); // smaller only as far as needed to read well

            var left = ribbon.DesignCenter.X - ribbon.Width / 2f;
            Assert.InRange(left, home.DesignCenter.X + home.Width / 2f, float.MaxValue);
            Assert.InRange(left + ribbon.Width, float.MinValue, Screen.DesignWidth / 2f);
        }
    }
}
