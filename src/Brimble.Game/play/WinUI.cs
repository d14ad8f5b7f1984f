using System.Collections;
using System.Globalization;
using Brimble.Game.Progress;
using Brimble.Game.Services;
using Brimble.Game.Shell;
using Brimble.Platform;

namespace Brimble.Game.Play;

/// <summary>
/// The win screen. When it first starts it counts the win, asks for an interstitial (or, at some levels, for a
/// rating), shows the score, the time bonus and the best score, awards one to three stars and saves the progress
/// with the next level opened.
/// </summary>
public sealed class WinUI : Component
{
    public const int TWO_STARS = LevelResult.TWO_STARS;
    public const int THREE_STARS = LevelResult.THREE_STARS;
    public const string KEY_NEVER_RATE = "SetNerverRate";
    public const string KEY_RATED = "Rated";

    /// <summary>The three gold stars, shown one by one.</summary>
    public SceneObject?[] Stargold = new SceneObject?[3];
    public UiText? txScore, txTimeBonus, txBest;
    /// <summary>The score shown.</summary>
    public int playerScore;
    /// <summary>Stars earned by this win.</summary>
    public int star;
    /// <summary>The rating prompt.</summary>
    public SceneObject? objMenuRate;

    /// <summary>A result screen is a panel whose back key does nothing: it is left by its own buttons.</summary>
    protected override void Awake() => Panel.Attach(Owner, null);

    protected override void OnEnable()
    {
        if (ConfigAdsManager.m_instance.IsAlive()) ConfigAdsManager.m_instance.ShowBanner(false);
    }

    protected override void Start()
    {
        PLayerInfo.m_iWinCount += 1;
        var record = PLayerInfo.MapPlayer;

        if (!MenuRate.Settled() && MenuRate.MayAskAt(record.Level))
            StartCoroutine(IEWaitToShowMenuRate());
        else show_FullscreenAds();

        var bonus = Timer.timer.IsAlive() ? (int)MathF.Abs(MathF.Max(0f, Timer.timer.GameTime) * Timer.TIME_BONUS_PER_SECOND) : 0;
        if (txTimeBonus != null) txTimeBonus.Text = bonus.ToString(CultureInfo.InvariantCulture);

        playerScore = PLayerInfo.Info.IsAlive() ? PLayerInfo.Info.Score : 0;
        if (txScore != null) txScore.Text = Grouped(playerScore);

        if (record.HightScore < playerScore) record.HightScore = playerScore;
        if (txBest != null) txBest.Text = Grouped(record.HightScore);

        star = getGameStar(playerScore);
        if (record.Stars < star) record.Stars = star;
        StartCoroutine(StarAnimation(star));

        SaveData();
    }

    /// <summary>Stars for a winning score: the one rule the stored result uses too (<see cref="LevelResult.StarsFor"/>).</summary>
    public static int getGameStar(int score) => LevelResult.StarsFor(score);

    /// <summary>A number with the machine's thousands separators and no decimals.</summary>
    public static string Grouped(int value) => value.ToString("N0", CultureInfo.CurrentCulture);

    private void show_FullscreenAds()
    {
        if (!ConfigAdsManager.m_instance.IsAlive()) return;
        ConfigAdsManager.m_instance.ShowInterstitialAds(ShowAdsMenu.Win);
        var tag = PLayerInfo.IsLevelMode ? "_Arcade_Win_" : "_Classic_Win_";
        ConfigAdsManager.m_instance.GAnalytic_HitEvent_LevelComplete(ResultEvent.Text(tag, PLayerInfo.MapPlayer.Level));
    }

    public IEnumerator IEWaitToShowMenuRate()
    {
        yield return new WaitForSeconds(1f);
        objMenuRate?.SetActive(true);
    }

    private IEnumerator StarAnimation(int count)
    {
        for (var i = 0; i < count && i < Stargold.Length; i++)
        {
            Stargold[i]?.SetActive(true);
            yield return new WaitForSeconds(0.7f);
        }
    }

    /// <summary>Stores the record with the final score (the win was stored when it was decided; this only raises it).</summary>
    private static void SaveData() => LevelResult.Store(PLayerInfo.MapPlayer);
}
