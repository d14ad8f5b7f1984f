using System.Numerics;

namespace Brimble.Platform.Services;

/// <summary>
/// A full-screen house ad: a card with a picture and a tip over a dark shade. The close button (and the
/// "Got it" button) appear after a delay in real time; until then a ring counts down in the close button's place.
/// </summary>
public sealed class HouseInterstitialPanel : Component
{
    private float delay;
    private float elapsed;
    private Action? onClosed;
    private UiImage ring = null!;
    private UiButton close = null!;
    private UiButton gotIt = null!;

    public bool CanClose => close.Owner.ActiveSelf;

    /// <summary>Closes the ad as the close button does (only once the button is shown).</summary>
    public void Close()
    {
        if (!CanClose || onClosed == null) return;
        var done = onClosed;
        onClosed = null;
        Destroy(Owner);
        done();
    }

    internal static SceneObject Open(SceneObject stage, HouseCreative creative, float closeDelay, Action onClosed)
    {
        var root = stage.CreateChild("Interstitial");
        var panel = root.AddComponent<HouseInterstitialPanel>();
        panel.delay = closeDelay;
        panel.onClosed = onClosed;
        HouseUi.Shade(root, 0.78f);

        var card = HouseUi.Image(root, "Card", HouseAdSprites.Card(creative.Accent), 0, 10, 420, 640).Owner;
        HouseUi.AdTag(card, -168, 292);
        HouseUi.Text(card, "Brand", "BRIMBLE", 0, 292, 16, HouseUi.Cream.WithAlpha(0.8f), 200);
        HouseArtView.Build(card, creative.Art, 0, 140, 1f);
        HouseUi.Text(card, "Title", creative.Title, 0, -62, 30, HouseUi.Cream, 400, outline: Color.FromHex(0x1A0830, 0.9f));
        HouseUi.Text(card, "Body", creative.Body, 0, -150, 20, HouseUi.Cream.WithAlpha(0.9f), 400);

        panel.gotIt = HouseUi.Button(card, "GotIt", HouseAdSprites.Pill(220, 64, 0x8EE25A, 0x3C9A1E, 0x24600F), 0, -240, 220, 64, panel.Close);
        HouseUi.Text(panel.gotIt.Owner, "Label", "Got it!", 0, 2, 28, Color.White, 200, outline: Color.FromHex(0x1A4A10, 0.8f));
        panel.close = HouseUi.Button(card, "Close", HouseAdSprites.Close(), 176, 292, 44, 44, panel.Close);
        panel.ring = HouseUi.Image(card, "Countdown", HouseAdSprites.Disc(), 176, 292, 40, 40, HouseUi.Cream.WithAlpha(0.85f));
        panel.ring.Fill = FillMethod.Radial;
        panel.gotIt.Owner.SetActive(closeDelay <= 0);
        panel.close.Owner.SetActive(closeDelay <= 0);
        panel.ring.Owner.SetActive(closeDelay > 0);
        return root;
    }

    protected internal override void Update()
    {
        if (CanClose) return;
        elapsed += Time.UnscaledDeltaTime;
        ring.FillAmount = 1f - elapsed / MathF.Max(delay, 1e-3f);
        if (elapsed + 1e-4f < delay) return;
        ring.Owner.SetActive(false);
        close.Owner.SetActive(true);
        gotIt.Owner.SetActive(true);
    }
}
