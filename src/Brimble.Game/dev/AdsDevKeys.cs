/*
 * Drives the ad manager from two sides, key presses polled in Update and a scripted coroutine that
 * Start launches, and both go through Interstitial and Video. Outcomes go to Note, which builds
 * its label on first use and starts a countdown; Update runs that down and hides the label. The
 * manager is looked up afresh through Ads rather than held in a field, and without a living one
 * the keys do nothing and the script ends.
 */
using System.Collections;
using Brimble.Game.Services;
using Brimble.Platform.Services;
using Brimble.Platform;

namespace Brimble.Game.Dev;

/// <summary>
/// Development help for the ads, next to the ad manager: F2 shows an interstitial, F3 plays the rewarded video, and
/// a short note says what came of it. The environment variable BRIMBLE_AD_DEMO runs a scripted showing for
/// screenshots: a comma list of "banner", "interstitial", "video" (watched and collected), "video-early" (closed
/// after 2 s) and "vidnet".
/// </summary>
public sealed class AdsDevKeys : Component
{
    public const string DemoVariable = "BRIMBLE_AD_DEMO";
    private UiText? note;
    private float noteLeft;

    private static ConfigAdsManager? Ads => ConfigAdsManager.m_instance.IsAlive() ? ConfigAdsManager.m_instance : null;

    protected override void Start()
    {
        if (Ads is { } ads) ads.rewardBasedVideoAd.OnAdRewarded += (_, _) => Note("Reward granted");
        var demo = DevMode.Variable(DemoVariable);
        if (!string.IsNullOrWhiteSpace(demo)) StartCoroutine(Demo(demo.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)));
    }

    protected override void Update()
    {
        // Unscaled time lets the note expire while game time stands still. The block stays above
        // the manager check, or a note would remain on screen once the manager is gone.
        if (note != null && noteLeft > 0)
        {
            noteLeft -= Time.UnscaledDeltaTime;
            if (noteLeft <= 0) note.Owner.Parent!.SetActive(false);
        }
        if (Ads is not { } ads) return;
        if (Input.KeyDown(Key.F2)) Interstitial(ads);
        if (Input.KeyDown(Key.F3)) Video(ads);
    }

    private void Interstitial(ConfigAdsManager ads)
    {
        if (!ads.CheckQuilloFull_Available()) Note("No interstitial loaded");
        ads.ShowInterstitialAds(ShowAdsMenu.FreeCoin);
    }

    private void Video(ConfigAdsManager ads)
    {
        if (!ads.CheckQuillo_RewardAvailable())
        {
            Note("Video is not available");
            return;
        }
        void Closed(object? s, EventArgs e)
        {
            // Without this, handlers would pile up and a later closing would be reported for
            // earlier showings too.
            ads.rewardBasedVideoAd.OnAdClosed -= Closed;
            // The visible note doubles as the record of a reward: the text must match the one
            // Start passes to Note, and it counts only while it is still showing.
            if (noteLeft <= 0 || note?.Text != "Reward granted") Note("Closed early: no reward");
        }
        ads.rewardBasedVideoAd.OnAdClosed += Closed;
        ads.ShowRewardVideoAds();
    }

    private IEnumerator Demo(string[] steps)
    {
        foreach (var step in steps)
        {
            // Looked up again for each step, since the waits span frames in which the manager may
            // be destroyed.
            if (Ads is not { } ads) yield break;
            switch (step)
            {
                case "banner":
                    ads.ShowBanner(true);
                    break;
                case "interstitial":
                    yield return Until(ads.CheckQuilloFull_Available);
                    Interstitial(ads);
                    yield return Until(() => !Engine.Current!.Find("Interstitial").IsAlive());
                    break;
                case "video":
                case "video-early":
                    yield return Until(ads.CheckQuillo_RewardAvailable);
                    Video(ads);
                    var panel = Engine.Current!.Find("RewardedVideo")?.GetComponent<HouseVideoPanel>();
                    if (panel == null) break;
                    if (step == "video") yield return new WaitUntil(() => !panel.IsAlive() || panel.Completed);
                    else yield return new WaitForSeconds(2f);
                    // Both variants pass through here, so video-early reaches Close after 2 s + 1
                    // s. The panel may have gone by then, hence the check.
                    yield return new WaitForSeconds(1f);
                    if (panel.IsAlive()) panel.Close();
                    break;
                case "vidnet":
                    yield return Until(ads.CheckVidnet_RewardAvailable);
                    ads.ShowVidnetAds(r => Note($"Vidnet: {r}"));
                    break;
                default:
                    Log.Debug($"{DemoVariable}: unknown step \"{step}\"");
                    break;
            }
            yield return new WaitForSeconds(0.5f);
        }
    }

    // Waits for an ad to load, but not for ever: ads can fail.
    private static IEnumerator Until(Func<bool> ready)
    {
        // A source that is ready at once costs no frame. After 10 s the wait just ends and the
        // caller carries on, so Interstitial and Video check availability again and report it.
        for (var waited = 0f; waited < 10f && !ready(); waited += Time.UnscaledDeltaTime) yield return null;
    }

    private void Note(string text)
    {
        if (note == null)
        {
            var canvas = Owner.CreateChild("DevNote");
            canvas.AddComponent<UiCanvas>().SortOrder = HouseAdStage.CanvasOrder + 1;
            var back = canvas.CreateChild("Note", 0, 0).AddComponent<UiImage>();
            back.Color = Color.FromHex(0x120A24, 0.85f);
            back.Size = new System.Numerics.Vector2(440, 48);
            note = back.Owner.CreateChild("Text").AddComponent<UiText>();
            note.FontSize = 24;
            note.Width = 460;
            note.Height = 40;
            note.Color = Color.FromHex(0xFFF4D6);
            note.Outline = Color.FromHex(0x1A0830);
        }
        note.Text = text;
        // The parent is the backing panel, which Update hides together with the text.
        note.Owner.Parent!.SetActive(true);
        noteLeft = 2.5f;
        Log.Debug($"ads: {text}");
    }
}
