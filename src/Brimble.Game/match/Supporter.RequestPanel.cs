using Brimble.Game.Services;
using Brimble.Platform.Services;
using Brimble.Platform;

namespace Brimble.Game.Match;

/// <summary>
/// The request panel of the hints: out of hints, the player may watch a video of the video-only network for 10
/// more. The panel shows one of four pictures (the offer, watched, skipped, no video) and either its three offer
/// buttons or the OK button alone.
/// </summary>
public sealed partial class Supporter
{
    /// <summary>The panel's pictures.</summary>
    public enum HintImgShowType { ShowContent = 0, ShowSuccess = 1, ShowSkiped = 2, ShowFalse = 3 }

    /// <summary>Hints a watched video gives.</summary>
    public const int VIDEO_HINTS = 10;

    public SceneObject? objRequestHintTable;
    public SceneObject? btnNo1, btnYes1, btnClose1, btnOK2;
    public SceneObject? ObjImgContent, ObjImgSuccess, ObjImgSkiped, ObjImgFalse;

    /// <summary>Opens the panel on the offer: no, yes and close shown, OK hidden.</summary>
    public void showRequestHintTimeTable()
    {
        btnNo1?.SetActive(true);
        btnYes1?.SetActive(true);
        btnClose1?.SetActive(true);
        btnOK2?.SetActive(false);
        ShowTableImg(HintImgShowType.ShowContent);
        objRequestHintTable?.SetActive(true);
    }

    /// <summary>Shows the picture of <paramref name="eType"/> and hides the other three; other values change nothing.</summary>
    public void ShowTableImg(HintImgShowType eType)
    {
        var pictures = new[] { ObjImgContent, ObjImgSuccess, ObjImgSkiped, ObjImgFalse };
        var shown = (int)eType;
        if (shown < 0 || shown >= pictures.Length) return;
        for (var i = 0; i < pictures.Length; i++) pictures[i]?.SetActive(i == shown);
    }

    /// <summary>The yes button: plays the video when one is ready, else says there is none.</summary>
    public void ShowVidnetAdsToGetHintTime()
    {
        Log.Debug("Call Here");
        var ads = ConfigAdsManager.m_instance;
        if (!ads.IsAlive() || !ads.CheckVidnet_RewardAvailable())
        {
            showResultNotifVidnetAds();
            ShowTableImg(HintImgShowType.ShowFalse);
            return;
        }
        Log.Debug("Call Here111");
        ads.ShowVidnetAds(HandleShowResult);
    }

    /// <summary>The offer is over: only the OK button is left.</summary>
    public void showResultNotifVidnetAds()
    {
        btnNo1?.SetActive(false);
        btnYes1?.SetActive(false);
        btnClose1?.SetActive(false);
        btnOK2?.SetActive(true);
    }

    /// <summary>How the video ended: only a video watched to the end gives hints.</summary>
    public void HandleShowResult(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Finished:
                WatchVideoSuccessful();
                break;
            case ShowResult.Skipped:
                showResultNotifVidnetAds();
                ShowTableImg(HintImgShowType.ShowSkiped);
                break;
            default:
                showResultNotifVidnetAds();
                ShowTableImg(HintImgShowType.ShowFalse);
                break;
        }
    }

    public void WatchVideoSuccessful()
    {
        showResultNotifVidnetAds();
        ShowTableImg(HintImgShowType.ShowSuccess);
        m_iHintTime += VIDEO_HINTS;
        updateHintText();
    }

    /// <summary>The no, close and OK buttons.</summary>
    public void closeRequestHintTable() => objRequestHintTable?.SetActive(false);
}
