using Brimble.Game.Art;
using Brimble.Game.Play;
using Brimble.Game.Shell;
using Brimble.Platform;

namespace Brimble.Game.Services;

/// <summary>
/// The native ad slot: a card with one promoted app's picture and caption. A tap on the picture opens the app's
/// store page; "No" and the close button hide the card (they never end the game: the slot is an ad, not a
/// question). The card stays hidden while its store has no finished app.
/// </summary>
public sealed class AdsNativeGameController : Component
{
    public static AdsNativeGameController Instance = null!;

    public UiImage m_ImgSS = null!;
    public UiText txText = null!;
    public string m_strName = "";
    public string m_strPackName = "";
    /// <summary>The card that holds the picture and the caption.</summary>
    internal SceneObject objSlot = null!;

    public bool IsShown => objSlot.IsAlive() && objSlot.ActiveSelf;

    protected override void Awake() => ClaimSingle(ref Instance!, persistent: true);

    public void EnableAdsGame() => OpenAdsGame();

    /// <summary>The app drawn for the slot whose picture is still on its way.</summary>
    private NAVAppItemInfo? waitingFor;

    /// <summary>
    /// Shows one of the store's apps (never the game itself), drawn among all of them: the draw does not depend on
    /// which pictures happen to have arrived, so a seeded run shows the same app on a fast machine and a slow one.
    /// While the drawn app's picture is on its way the card stays hidden and a later call keeps that app.
    /// </summary>
    public void OpenAdsGame()
    {
        var items = NAVAssetsStorage.Instance.IsAlive() ? NAVAssetsStorage.Instance.m_pStructItem : Array.Empty<NAVAppItemInfo>();
        var candidates = items.Where(i => !(i.IsFilled && DataManager.IsOwnPackage(i.strPack))).ToArray();
        if (candidates.Length == 0)
        {
            DisableAdsGame();
            return;
        }
        var item = waitingFor != null && candidates.Contains(waitingFor) ? waitingFor : candidates[Rng.Range(0, candidates.Length)];
        if (!item.IsFilled)
        {
            DisableAdsGame();
            waitingFor = item;
            return;
        }
        waitingFor = null;
        m_ImgSS.Sprite = item.spriteSS ?? ControllerServer.Instance?.m_spriteDefault ?? PromoArt.Default();
        m_strName = item.strName;
        m_strPackName = item.strPack;
        txText.Text = TextWrap.Wrap(item.strName, 15, 1);
        objSlot.SetActive(true);
    }

    public void OnClickBtn_Yes()
    {
        SoundController.Sound?.Click();
        StoreLink.Open(m_strPackName, m_strName);
    }

    public void OnClickBtn_No() => OnClickBtn_Close();

    public void OnClickBtn_Close()
    {
        SoundController.Sound?.Click();
        DisableAdsGame();
    }

    public void DisableAdsGame()
    {
        waitingFor = null;
        if (objSlot.IsAlive()) objSlot.SetActive(false);
    }
}
