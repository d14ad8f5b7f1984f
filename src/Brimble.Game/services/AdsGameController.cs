using Brimble.Game.Art;
using Brimble.Game.Play;
using Brimble.Game.Shell;
using Brimble.Platform;

namespace Brimble.Game.Services;

/// <summary>
/// The exit panel: one promoted app picked at random with its picture, asking whether to get it; "Quit" ends the
/// game, the close button only hides the panel. With no finished app in its store (nothing downloaded yet, or an
/// empty list) it asks a plain "quit?" question instead; an app whose picture has not arrived shows the default
/// picture, never the one shown before.
/// </summary>
public sealed class AdsGameController : Component
{
    public static AdsGameController Instance = null!;

    public SceneObject objAdsGameComponent = null!;
    public UiImage m_ImgSS = null!;
    public string m_strName = "";
    public string m_strPackName = "";

    // Parts of the panel that differ between the app offer and the plain question.
    internal UiText txTitle = null!, txName = null!, txQuestion = null!;
    internal SceneObject objOffer = null!, btnYes = null!, btnStay = null!;

    public bool IsOpen => objAdsGameComponent.IsAlive() && objAdsGameComponent.ActiveSelf;
    /// <summary>True when the panel shows an app (false: the plain question).</summary>
    public bool ShowsApp { get; private set; }

    protected override void Awake() => ClaimSingle(ref Instance!, persistent: true);

    protected override void Start() => DisableAdsGame();

    public void EnableAdsGame() => OpenAdsGame();

    public void OpenAdsGame()
    {
        var items = AGAssetsStorage.Instance.IsAlive() ? AGAssetsStorage.Instance.m_pStructItem : Array.Empty<AGAppItemInfo>();
        var filled = items.Where(i => i.IsFilled && !DataManager.IsOwnPackage(i.strPack)).ToArray();
        ShowsApp = filled.Length > 0;
        if (ShowsApp)
        {
            var item = filled[Rng.Range(0, filled.Length)];
            m_ImgSS.Sprite = item.spriteSS ?? ControllerServer.Instance?.m_spriteDefault ?? PromoArt.Default();
            m_strName = item.strName;
            m_strPackName = item.strPack;
            txName.Text = TextWrap.Wrap(item.strName, 24, 1);
        }
        else
        {
            m_strName = m_strPackName = "";
        }
        txTitle.Text = ShowsApp ? "Before you go" : "Leaving?";
        txQuestion.Text = ShowsApp ? "Try another game of ours!" : "Do you really want to quit?";
        objOffer.SetActive(ShowsApp);
        btnYes.SetActive(ShowsApp);
        btnStay.SetActive(!ShowsApp);
        objAdsGameComponent.SetActive(true);
    }

    public void OnClickBtn_Yes()
    {
        SoundController.Sound?.Click();
        StoreLink.Open(m_strPackName, m_strName);
    }

    public void OnClickBtn_No()
    {
        SoundController.Sound?.Click();
        Application.Quit();
    }

    public void OnClickBtn_Close()
    {
        SoundController.Sound?.Click();
        DisableAdsGame();
    }

    public void DisableAdsGame()
    {
        if (objAdsGameComponent.IsAlive()) objAdsGameComponent.SetActive(false);
    }
}
