using System.Globalization;
using Brimble.Game.Progress;
using Brimble.Game.Services;
using Brimble.Platform;

namespace Brimble.Game.Play;

/// <summary>
/// The lose screen. When it first starts it asks for an interstitial, shows the score (in the classic mode the
/// total of the run) and the best, and stores a new classic best. A lost level changes no stored progress.
/// </summary>
public sealed class LoseUI : Component
{
    public UiText? Score, Best;
    /// <summary>The score shown.</summary>
    public int playerScore;

    /// <summary>A result screen is a panel whose back key does nothing: it is left by its own buttons.</summary>
    protected override void Awake() => Panel.Attach(Owner, null);

    protected override void OnEnable()
    {
        if (ConfigAdsManager.m_instance.IsAlive()) ConfigAdsManager.m_instance.ShowBanner(false);
    }

    protected override void Start()
    {
        if (ConfigAdsManager.m_instance.IsAlive()) ConfigAdsManager.m_instance.ShowInterstitialAds(ShowAdsMenu.Lose);
        var record = PLayerInfo.MapPlayer;
        var score = PLayerInfo.Info.IsAlive() ? PLayerInfo.Info.Score : 0;
        playerScore = PLayerInfo.IsLevelMode ? score : ClassicTotal(score, record.Level);
        if (Score != null) Score.Text = playerScore.ToString(CultureInfo.InvariantCulture);
        getBestScore();
        if (Best != null) Best.Text = record.HightScore.ToString(CultureInfo.InvariantCulture);
        if (ConfigAdsManager.m_instance.IsAlive())
        {
            var tag = PLayerInfo.IsLevelMode ? "_Arcade_Lose_" : "_Classic_Lose_";
            ConfigAdsManager.m_instance.GAnalytic_HitEvent_LevelComplete(ResultEvent.Text(tag, record.Level));
        }
    }

    /// <summary>A classic run's total: the stage score plus 5000 for every stage before it.</summary>
    public static int ClassicTotal(int stageScore, int stage) => stageScore + stage * Timer.ClassicBaseScore - Timer.ClassicBaseScore;

    /// <summary>In the classic mode a better total becomes the stored best.</summary>
    private void getBestScore()
    {
        LevelResult.StoreClassicTotal(playerScore);
    }
}
