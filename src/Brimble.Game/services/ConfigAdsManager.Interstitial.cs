using Brimble.Platform;

namespace Brimble.Game.Services;

// Interstitials: one is kept loaded; each screen shows one on every N-th request.
public sealed partial class ConfigAdsManager
{
    public void RequestInterstitial()
    {
        Log.Debug("Quillo: REQUEST INTERSTITIAL!");
        m_pInterstitialAds = QuilloAds.CreateInterstitial(m_sAndroidInterstitialID);
        m_pInterstitialAds.OnAdOpening += HandleOnInterstitialAdOpened;
        m_pInterstitialAds.LoadAd(createAdRequest());
    }

    public void HandleOnInterstitialAdOpened(object? sender, EventArgs args) => Log.Debug("HandleOnInterstitialAdOpened ");

    /// <summary>
    /// A screen asks for an interstitial. With the screen's maximum N the N-th request shows one and every N-th
    /// after it; 0 = never. The main menu shows one at most once per run, the free-coin offer always, the world
    /// selection never.
    /// </summary>
    public void ShowInterstitialAds(ShowAdsMenu eAdsMenu)
    {
        if (!m_bIsUseInterstitialAds) return;
        switch (eAdsMenu)
        {
            case ShowAdsMenu.MainMenu:
                if (m_nMaxCountMenuHome == 0) return;
                if (bIsShowedAdsMainMenu && m_nCountMenuHome >= m_nMaxCountMenuHome)
                {
                    bIsShowedAdsMainMenu = false;
                    m_nCountMenuHome = 1;
                    ShowLoadedInterstitial();
                }
                else m_nCountMenuHome++;
                break;
            case ShowAdsMenu.Map: CountAndShow(ref m_nCountMenuMap, m_nMaxCountMenuMap); break;
            case ShowAdsMenu.Gameplay: CountAndShow(ref m_nCountMenuGameplay, m_nMaxCountMenuGameplay); break;
            case ShowAdsMenu.Win: CountAndShow(ref m_nCountMenuWin, m_nMaxCountMenuWin); break;
            case ShowAdsMenu.Lose: CountAndShow(ref m_nCountMenuLose, m_nMaxCountMenuLose); break;
            case ShowAdsMenu.UpLevel: CountAndShow(ref m_nCountMenuUpLevel, m_nMaxCountMenuUpLevel); break;
            case ShowAdsMenu.Pause: CountAndShow(ref m_nCountMenuPause, m_nMaxCountPause); break;
            case ShowAdsMenu.FreeCoin: ShowLoadedInterstitial(); break;
        }
    }

    /// <summary>True when the current interstitial is loaded.</summary>
    public bool CheckQuilloFull_Available() => m_pInterstitialAds?.IsLoaded() == true;

    private void CountAndShow(ref int count, int max)
    {
        if (max == 0) return;
        if (count >= max)
        {
            count = 1;
            ShowLoadedInterstitial();
        }
        else count++;
    }

    // Shows the interstitial when it is loaded; either way a fresh one is requested for next time.
    private void ShowLoadedInterstitial()
    {
        if (m_pInterstitialAds == null) RequestInterstitial();
        if (m_pInterstitialAds!.IsLoaded())
        {
            m_pInterstitialAds.Show();
            RequestInterstitial();
        }
        else
        {
            RequestInterstitial();
            Log.Debug("=> Interstitial is not load!");
        }
    }
}
