using System.Numerics;

namespace Brimble.Platform.Services;

/// <summary>
/// A rewarded house "video": a short animated tip with a progress bar, played on real time (it runs while the game
/// speed is 0). The close button is there from the start: closing early gives no reward. At the end the player
/// collects the reward with the "Collect" button or the close button.
/// </summary>
public sealed class HouseVideoPanel : Component
{
    private float seconds;
    private float elapsed;
    private Action? onStarted;
    private Action<bool>? onClosed;
    private HouseArtView art = null!;
    private UiImage bar = null!;
    private UiText countdown = null!;
    private SceneObject track = null!;
    private UiButton collect = null!;

    public bool Completed { get; private set; }
    /// <summary>0..1 of the video played.</summary>
    public float Progress => seconds <= 0 ? 1f : Math.Clamp(elapsed / seconds, 0f, 1f);

    /// <summary>Closes the video as the close button does: with the reward only when it was watched to the end.</summary>
    public void Close()
    {
        if (onClosed == null) return;
        var done = onClosed;
        onClosed = null;
        Destroy(Owner);
        done(Completed);
    }

    internal static SceneObject Open(SceneObject stage, HouseAdContent look, HouseCreative creative, float seconds, Action? onStarted, Action<bool> onClosed)
    {
        var root = stage.CreateChild("RewardedVideo");
        var panel = root.AddComponent<HouseVideoPanel>();
        root.AddComponent<Panel>().Back = panel.Close;
        panel.seconds = seconds;
        panel.onStarted = onStarted;
        panel.onClosed = onClosed;
        HouseUi.Shade(root, 1f);

        HouseUi.AdTag(root, look, -150, 360, "REWARDED VIDEO");
        HouseUi.Button(root, "Close", look.Close(), 196, 360, 48, 48, panel.Close);
        var screen = HouseUi.Image(root, "Screen", look.Screen(creative.Accent), 0, 100, 440, 440).Owner;
        panel.art = HouseArtView.Build(screen, creative, 0, 20, 1.15f);
        HouseUi.Text(root, "Title", creative.Title, 0, -172, 28, HouseUi.Cream, 440, outline: Color.FromHex(0x1A0830, 0.9f));
        HouseUi.Text(root, "Body", creative.Body, 0, -248, 19, HouseUi.Cream.WithAlpha(0.85f), 440);

        panel.track = HouseUi.Image(root, "Track", null, 0, -312, 404, 18, Color.FromHex(0x3A2A5A)).Owner;
        panel.bar = HouseUi.Image(panel.track, "Bar", look.Tag(200, 18), 0, 0, 400, 14);
        panel.bar.Fill = FillMethod.Horizontal;
        panel.bar.FillAmount = 0;
        panel.countdown = HouseUi.Text(root, "Countdown", "", 0, -350, 18, HouseUi.Cream.WithAlpha(0.8f), 440);
        panel.collect = HouseUi.Button(root, "Collect", look.Button(220, 64), 0, -318, 220, 64, panel.Close);
        HouseUi.Text(panel.collect.Owner, "Label", "Collect", 0, 2, 28, Color.White, 200, outline: Color.FromHex(0x1A4A10, 0.8f));
        panel.collect.Owner.SetActive(false);
        panel.Animate();
        return root;
    }

    protected override void Start()
    {
        var started = onStarted;
        onStarted = null;
        started?.Invoke();
    }

    protected internal override void Update()
    {
        if (Completed) { Animate(); return; }
        elapsed += Time.UnscaledDeltaTime;
        bar.FillAmount = Progress;
        Animate();
        if (elapsed + 1e-4f < seconds) return;
        Completed = true;
        track.SetActive(false);
        collect.Owner.SetActive(true);
        countdown.Text = "Reward earned!";
        countdown.Owner.LocalPosition = new Vector3(0, -372, 0);
    }

    private void Animate()
    {
        var p = Progress;
        if (!Completed) countdown.Text = $"Reward in {Math.Max(1, (int)MathF.Ceiling(seconds - elapsed))} s";
        if (art.Arrow != null) art.Arrow.SetActive(art.Result == null);
        if (art.Result == null)
        {
            // A still picture that breathes.
            for (var i = 0; i < art.Inputs.Count; i++)
            {
                var s = 1f + 0.08f * MathF.Sin(elapsed * 5f + i * 0.9f);
                art.Inputs[i].LocalScale = new Vector3(s, s, 1);
            }
            return;
        }
        // Pieces pop in one by one, slide together and turn into the result.
        var n = art.Inputs.Count;
        var target = art.Result.LocalPosition;
        for (var i = 0; i < n; i++)
        {
            var o = art.Inputs[i];
            var appear = Ease((p - 0.3f * i / n) / 0.12f);
            var gather = Ease((p - 0.45f) / 0.25f);
            o.SetActive(p < 0.7f);
            o.LocalPosition = Vector3.Lerp(art.InputHomes[i], target, gather);
            var s = appear * (1f - 0.5f * gather);
            o.LocalScale = new Vector3(s, s, 1);
        }
        var pop = (p - 0.7f) / 0.15f;
        art.Result.SetActive(p >= 0.7f);
        var rs = pop < 1f ? Ease(pop) * 1.15f : 1f + 0.15f * MathF.Max(0f, 1f - (pop - 1f) * 2f) + 0.04f * MathF.Sin(elapsed * 4f);
        art.Result.LocalScale = new Vector3(rs, rs, 1);
    }

    private static float Ease(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
