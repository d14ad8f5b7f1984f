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

    /// <summary>The store slot drawn for the card while its picture is still on its way; -1 when none is.</summary>
    private int drawn = -1;

    /// <summary>
    /// Shows one of the store's apps (never the game itself), drawn once among all the store's slots: the draw does
    /// not depend on which pictures happen to have arrived, so a seeded run shows the same app on a fast machine and
    /// a slow one. While the drawn slot's picture is on its way the card stays hidden and a later call keeps that
    /// slot; a slot that turns out to hold the game itself passes the draw on to the next slot.
    /// </summary>
    public void OpenAdsGame()
    {
        var items = NAVAssetsStorage.Instance.IsAlive() ? NAVAssetsStorage.Instance.m_pStructItem : Array.Empty<NAVAppItemInfo>();
        if (items.Length == 0)
        {
            DisableAdsGame();
            return;
        }
        var first = drawn >= 0 && drawn < items.Length ? drawn : Rng.Range(0, items.Length);
        var pick = Enumerable.Range(0, items.Length).Select(k => (first + k) % items.Length)
            .Where(i => !(items[i].IsFilled && DataManager.IsOwnPackage(items[i].strPack)))
            .DefaultIfEmpty(-1).First();
        if (pick < 0)
        {
            DisableAdsGame();
            return;
        }
        var item = items[pick];
        if (!item.IsFilled)
        {
            DisableAdsGame();
            drawn = pick;
            return;
        }
        drawn = -1;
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
        drawn = -1;
        if (objSlot.IsAlive()) objSlot.SetActive(false);
    }
}
