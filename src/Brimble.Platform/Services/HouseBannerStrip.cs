/*
 * Draws the banner and changes its tip. Create sizes and places a root object that holds the
 * button, and Show rebuilds a "Content" child under it for each creative, so the press area
 * outlives the tips. Taps, the timer in Update and repeated loads all go through Next, which takes
 * the following creative from the network.
 */
using System.Numerics;

namespace Brimble.Platform.Services;

/// <summary>
/// The house banner: a strip with an icon and a one-line tip, at the bottom (or top) of the design. It moves on to
/// the next tip every few seconds and when tapped; it takes presses so they do not fall through to the board.
/// </summary>
public sealed class HouseBannerStrip : Component
{
    private HouseQuilloAds network = null!;
    private float rotateSeconds;
    private float shownFor;
    private float width, height;
    private SceneObject? content;

    public HouseCreative Creative { get; private set; } = null!;

    internal static HouseBannerStrip Create(HouseAdStage stage, AdSize size, AdPosition position, HouseQuilloAds network)
    {
        var w = size.IsFullWidth ? Screen.DesignWidth : MathF.Min(size.Width, Screen.DesignWidth);
        // A fixed size wider than the design shrinks in proportion: 728 × 90 on a design 480 wide
        // becomes 480 × about 59.
        var h = size.IsFullWidth ? size.Height : size.Height * w / size.Width;
        var (x, y) = Place(position, w, h);
        var root = stage.Owner.CreateChild("Banner", x, y);
        var strip = root.AddComponent<HouseBannerStrip>();
        strip.network = network;
        strip.rotateSeconds = network.Options.BannerRotateSeconds;
        strip.width = w;
        strip.height = h;
        var press = root.AddComponent<UiButton>();
        press.Size = new Vector2(w, h);
        press.Secondary = true;
        press.AddListener(strip.Next);
        // Comes last because Show reads the network, width and height set above.
        strip.Show(network.NextCreative());
        return strip;
    }

    private static (float X, float Y) Place(AdPosition position, float w, float h)
    {
        // Positions are centres measured from the middle of the design, so half the banner's size
        // keeps its edge on the design's edge.
        float left = -Screen.DesignWidth / 2f + w / 2f, right = -left;
        float top = Screen.DesignHeight / 2f - h / 2f, bottom = -top;
        return position switch
        {
            AdPosition.Top => (0, top),
            AdPosition.TopLeft => (left, top),
            AdPosition.TopRight => (right, top),
            AdPosition.BottomLeft => (left, bottom),
            AdPosition.BottomRight => (right, bottom),
            AdPosition.Center => (0, 0),
            _ => (0, bottom),
        };
    }

    /// <summary>Shows the next tip.</summary>
    public void Next() => Show(network.NextCreative());

    private void Show(HouseCreative creative)
    {
        Creative = creative;
        // Restarting the clock gives a tapped tip its full time too.
        shownFor = 0;
        if (content.IsAlive()) Destroy(content);
        content = Owner.CreateChild("Content");
        // The layout is drawn for a height of 60 and scales from there.
        var k = height / 60f;
        var look = network.Content;
        HouseUi.Image(content, "Back", look.Strip(creative.Accent), 0, 0, width, height);
        HouseUi.Image(content, "Icon", creative.Icon(), -width / 2f + 32 * k, 0, 48 * k, 48 * k);
        var textLeft = -width / 2f + 64 * k;
        // Leaves 64 units for the icon and 74 for the tag: a 320 × 60 strip has 182 for text,
        // centred at -5.
        var textWidth = width - 64 * k - 74 * k;
        HouseUi.Text(content, "Tip", creative.Tagline, textLeft + textWidth / 2f, 9 * k, 17 * k, HouseUi.Cream, textWidth, TextAlign.Left,
                     Color.FromHex(0x1A0830, 0.6f));
        HouseUi.Text(content, "Brand", look.Brand + " · tap for the next tip", textLeft + textWidth / 2f, -14 * k, 12 * k,
                     HouseUi.Cream.WithAlpha(0.65f), textWidth, TextAlign.Left);
        HouseUi.AdTag(content, look, width / 2f - 40 * k, 0, "TIP");
    }

    protected internal override void Update()
    {
        shownFor += Time.UnscaledDeltaTime;
        // Zero or less turns the timed change off; tapping still works.
        if (rotateSeconds > 0 && shownFor >= rotateSeconds) Next();
    }
}
