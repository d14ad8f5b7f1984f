using System.Collections;
using Brimble.Game.Services;
using Brimble.Platform;

namespace Brimble.Game.Shell;

/// <summary>
/// The start-up scene's sequence: the splash fades in from black and out again, the reminders are scheduled, the
/// loading screen fades in and its bar fills in 120 frames, then the home screen opens. While the bar fills, the
/// pictures of the next screens are painted, one piece a frame. After the first start, a press or a key on the
/// splash goes straight on to the loading screen.
/// </summary>
public sealed class LoadingSceneScript : Component
{
    public const int FillSteps = 120;
    public const float SplashSeconds = 1.5f;

    /// <summary>Schedules the local reminders (first run); null until reminders exist.</summary>
    public static Action? ScheduleReminders;

    /// <summary>Pieces of work to spread over the loading frames (painting the next screens); each runs once.</summary>
    public static readonly List<Action> Warmups = new();

    public UiImage? imgSplash;
    public UiImage? imgBG;
    public UiImage? imgLoadingBar;
    public SceneObject? imgLoadingBarBG;
    public UiImage? imgFade;
    /// <summary>The scene opened when the bar is full.</summary>
    public string NextScene = ButtonActionController.HomeSceneName;

    protected override void Start()
    {
        imgBG?.Owner.SetActive(false);
        imgLoadingBar?.Owner.SetActive(false);
        imgLoadingBarBG?.SetActive(false);
        if (imgLoadingBar != null) imgLoadingBar.FillAmount = 0f;
        // The splash and the loading screen show no banner; it comes back with the home screen.
        if (ConfigAdsManager.m_instance.IsAlive()) ConfigAdsManager.m_instance.ShowBanner(false);
        StartCoroutine(IEStart());
    }

    /// <summary>The splash was cut short by a press or a key.</summary>
    public bool SplashSkipped { get; private set; }

    private IEnumerator IEStart()
    {
        var fade = StartCoroutine(FadeIn());
        // The very first start shows the whole splash; later ones may skip it.
        var mayskip = !string.IsNullOrEmpty(Settings.GetString(LocalReminders.KEY_FIRST_TIME_OPEN_APP, ""));
        try
        {
            ScheduleReminders?.Invoke();
        }
        catch (Exception ex)
        {
            Log.Debug($"reminders: {ex.Message}");
        }
        yield return SplashWait(SplashSeconds, mayskip);
        if (!SplashSkipped)
        {
            fade = StartCoroutine(FadeOut());
            yield return SplashWait(SplashSeconds, mayskip);
        }
        if (SplashSkipped)
        {
            fade.Stop();
            Log.Debug("splash skipped");
        }
        imgSplash?.Owner.SetActive(false);
        imgBG?.Owner.SetActive(true);
        imgLoadingBar?.Owner.SetActive(true);
        imgLoadingBarBG?.SetActive(true);
        StartCoroutine(FadeIn());
        StartCoroutine(LoadingFill());
    }

    /// <summary>Waits on the splash; one that may be skipped ends early at a press or a key.</summary>
    private IEnumerator SplashWait(float seconds, bool mayskip)
    {
        if (!mayskip)
        {
            yield return new WaitForSeconds(seconds);
            yield break;
        }
        var end = Time.Now + seconds;
        while (Time.Now < end)
        {
            if (Input.PressBegan || Input.AnyKeyDown)
            {
                SplashSkipped = true;
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>Black over the screen, from opaque to clear in about a second.</summary>
    private IEnumerator FadeIn()
    {
        var a = 1f;
        SetFade(a);
        while (a > 0f)
        {
            a -= Time.DeltaTime;
            SetFade(a);
            yield return null;
        }
    }

    private IEnumerator FadeOut()
    {
        var a = 0f;
        SetFade(a);
        while (a < 1f)
        {
            a += Time.DeltaTime;
            SetFade(a);
            yield return null;
        }
    }

    private void SetFade(float a)
    {
        if (imgFade != null) imgFade.Color = Color.Black.WithAlpha(Math.Clamp(a, 0f, 1f));
    }

    private IEnumerator LoadingFill()
    {
        var next = 0;
        for (var i = 0; i < FillSteps; i++)
        {
            if (imgLoadingBar != null) imgLoadingBar.FillAmount += 1f / FillSteps;
            if (next < Warmups.Count) Warm(Warmups[next++]);
            yield return WaitForEndOfFrame.Instance;
        }
        while (next < Warmups.Count) Warm(Warmups[next++]);
        if (ConfigAdsManager.m_instance.IsAlive()) ConfigAdsManager.m_instance.ShowBanner(true);
        Engine.Current?.LoadScene(NextScene);
    }

    private static void Warm(Action work)
    {
        try
        {
            work();
        }
        catch (Exception ex)
        {
            Log.Debug($"loading: {ex.Message}");
        }
    }
}
