using System.Collections;
using Brimble.Game.Match;
using Brimble.Game.Progress;
using Brimble.Game.Services;
using Brimble.Game.Shell;
using Brimble.Platform;

namespace Brimble.Game.Play;

/// <summary>
/// The end of a won level: the level-complete banner, the power jewels left set off kind by kind, the time-bonus
/// banner, each second left turned into 500 points, then the win screen. Also the classic stage-up.
/// </summary>
public sealed partial class Timer
{
    /// <summary>Points for every second left at the win.</summary>
    public const int TIME_BONUS_PER_SECOND = 500;
    /// <summary>Clean-up passes after which the flow goes on even if power jewels remain (a jewel that cannot go off).</summary>
    public const int MAX_CLEANUP_PASSES = 40;

    private IEnumerator IEShowTxLevelComplete()
    {
        objTxLevelComplete?.SetActive(true);
        if (GameController.action.IsAlive()) GameController.action.DisableSelector();
        yield return new WaitForSeconds(2f);
        StartCoroutine(IEExpAllSpecialJewels());
    }

    private IEnumerator IEExpAllSpecialJewels()
    {
        objTxLevelComplete?.SetActive(false);
        var list = SpecialJewels();
        for (var pass = 1; ; pass++)
        {
            Log.Debug("pListSpecialJewels.Count = " + list.Count);
            int type1 = 0, type23 = 0, type8 = 0;
            foreach (var j in list)
            {
                switch (j.jewel.JewelPower)
                {
                    case GameController.Power.BOOM: type1++; break;
                    case GameController.Power.ROW_LIGHTING or GameController.Power.COLLUMN_LIGHTING: type23++; break;
                    case GameController.Power.MAGIC: type8++; break;
                }
            }
            Log.Debug("iCountType1: " + type1);
            Log.Debug("iCountType23: " + type23);
            Log.Debug("iCountType8: " + type8);

            if (type8 > 0)
            {
                SetOff(list, p => p == GameController.Power.MAGIC);
                yield return new WaitForSeconds(1.5f);
            }
            if (type1 > 0)
            {
                SetOff(list, p => p == GameController.Power.BOOM);
                yield return new WaitForSeconds(1.5f);
            }
            if (type23 > 0)
            {
                SetOff(list, p => p is GameController.Power.ROW_LIGHTING or GameController.Power.COLLUMN_LIGHTING);
                yield return new WaitForSeconds(1.5f);
            }

            // Cascades may have made new power jewels: fetch again.
            list.Clear();
            list = SpecialJewels();
            yield return new WaitForSeconds(0.5f);
            if (list.Count == 0) break;
            if (pass >= MAX_CLEANUP_PASSES)
            {
                Log.Debug($"{list.Count} power jewel(s) would not go off after {pass} passes; the level ends without them");
                break;
            }
        }
        StartCoroutine(IEShowTxBonusTime());
    }

    private static List<JewelObj> SpecialJewels() =>
        JewelSpawner.spawn.IsAlive() ? JewelSpawner.spawn.GetListSpecialJewels() : new List<JewelObj>();

    private static void SetOff(List<JewelObj> list, Func<GameController.Power, bool> kind)
    {
        foreach (var j in list)
        {
            if (!j.IsAlive() || !kind(j.jewel.JewelPower)) continue;
            if (!JewelSpawner.spawn.CheckJewelBelongList(j)) continue;
            j.Destroy();
        }
    }

    private IEnumerator IEShowTxBonusTime()
    {
        objTxBonusTime?.SetActive(true);
        yield return new WaitForSeconds(1.7f);
        StartCoroutine(IETimeToScore());
    }

    private IEnumerator IETimeToScore()
    {
        objTxBonusTime?.SetActive(false);
        // A clock that ran a frame past zero must not take points away.
        var t = Math.Max(0f, GameTime);
        // Each second is counted at the end of a frame of its own, the first one included.
        yield return WaitForEndOfFrame.Instance;
        while (t >= 1f)
        {
            AddScore(TIME_BONUS_PER_SECOND);
            t -= 1f;
            timebarprocess(t);
            yield return WaitForEndOfFrame.Instance;
        }
        AddScore((int)(t * TIME_BONUS_PER_SECOND));
        timebarprocess(0f);
        StartCoroutine(IEWin());
    }

    private static void AddScore(int points)
    {
        if (!PLayerInfo.Info.IsAlive()) return;
        PLayerInfo.Info.Score += points;
        if (EffectSpawner.effect.IsAlive()) EffectSpawner.effect.SetScore(PLayerInfo.Info.Score);
    }

    private IEnumerator IEWin()
    {
        yield return new WaitForSeconds(2f);
        SetState(GameState.WIN);
        if (SoundController.Sound.IsAlive()) SoundController.Sound.Win();
        yield return new WaitForSeconds(1f);
        WinUI?.SetActive(true);
    }

    /// <summary>The classic stage target is reached: the next stage opens after a second.</summary>
    public void ClassicLvUp()
    {
        MenuPlay.CloseAll();
        if (m_bIsLost || !SetState(GameState.WIN)) return;
        NoSelect?.SetActive(true);
        StartCoroutine(UpLevel());
    }

    private IEnumerator UpLevel()
    {
        DisableJewel(true);
        if (ConfigAdsManager.m_instance.IsAlive()) ConfigAdsManager.m_instance.ShowInterstitialAds(ShowAdsMenu.UpLevel);
        yield return new WaitForSeconds(1f);
        ButtonActionController.Nav().ClassicScene(PLayerInfo.MapPlayer.Level + 1);
        if (ConfigAdsManager.m_instance.IsAlive())
            ConfigAdsManager.m_instance.GAnalytic_HitEvent_LevelComplete(ResultEvent.Text("_Classic_Complete_", PLayerInfo.MapPlayer.Level));
    }
}
