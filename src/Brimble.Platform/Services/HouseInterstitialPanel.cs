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
    private SceneObject ring = null!;
    private UiText seconds = null!;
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

    internal static SceneObject Open(SceneObject stage, HouseAdContent look, HouseCreative creative, float closeDelay, Action onClosed)
    {
        var root = stage.CreateChild("Interstitial");
        var panel = root.AddComponent<HouseInterstitialPanel>();
        root.AddComponent<Panel>().Back = panel.Close;
        panel.delay = closeDelay;
        panel.onClosed = onClosed;
        HouseUi.Shade(root, 0.78f);

        var card = HouseUi.Image(root, "Card", look.Card(creative.Accent), 0, 10, 420, 640).Owner;
        HouseUi.AdTag(card, look, -168, 292);
        HouseUi.Text(card, "Brand", look.Brand.ToUpperInvariant(), 0, 292, 16, HouseUi.Cream.WithAlpha(0.8f), 200);
        HouseArtView.Build(card, creative, 0, 150, 1f);
        HouseUi.Text(card, "Title", creative.Title, 0, -78, 30, HouseUi.Cream, 400, outline: Color.FromHex(0x1A0830, 0.9f));
        HouseUi.Text(card, "Body", creative.Body, 0, -162, 20, HouseUi.Cream.WithAlpha(0.9f), 400);

        panel.gotIt = HouseUi.Button(card, "GotIt", look.Button(220, 64), 0, -246, 220, 64, panel.Close);
        HouseUi.Text(panel.gotIt.Owner, "Label", "Got it!", 0, 2, 28, Color.White, 200, outline: Color.FromHex(0x1A4A10, 0.8f));
        panel.close = HouseUi.Button(card, "Close", look.Close(), 176, 292, 44, 44, panel.Close);
        panel.ring = HouseUi.Image(card, "Countdown", look.Countdown(), 176, 292, 40, 40, HouseUi.Cream.WithAlpha(0.7f)).Owner;
        panel.seconds = HouseUi.Text(panel.ring, "Seconds", "", 0, 1, 20, HouseUi.Cream, 40);
        panel.gotIt.Owner.SetActive(closeDelay <= 0);
        panel.close.Owner.SetActive(closeDelay <= 0);
        panel.ring.SetActive(closeDelay > 0);
        panel.Count();
        return root;
    }

    private void Count() => seconds.Text = Math.Max(1, (int)MathF.Ceiling(delay - elapsed)).ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected internal override void Update()
    {
        if (CanClose) return;
        elapsed += Time.UnscaledDeltaTime;
        Count();
        if (elapsed + 1e-4f < delay) return;
        ring.SetActive(false);
        close.Owner.SetActive(true);
        gotIt.Owner.SetActive(true);
    }
}
