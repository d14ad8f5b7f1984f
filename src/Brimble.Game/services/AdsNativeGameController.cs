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

    public void OpenAdsGame()
    {
        var items = NAVAssetsStorage.Instance.IsAlive() ? NAVAssetsStorage.Instance.m_pStructItem : Array.Empty<NAVAppItemInfo>();
        var filled = items.Where(i => i.IsFilled && !DataManager.IsOwnPackage(i.strPack)).ToArray();
        if (filled.Length == 0)
        {
            DisableAdsGame();
            return;
        }
        var item = filled[Rng.Range(0, filled.Length)];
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
        if (objSlot.IsAlive()) objSlot.SetActive(false);
    }
}
