/*
 * Builds the cross-promotion interface in code and wires its widgets to their controllers.
 * EnsureCreated makes one root object, hangs the stores, the ControllerServer and the panels under
 * it, and sets two static menu hooks. The three panel builders follow one pattern: the controller
 * goes on a parent object, the visible widgets go under a child, and the controller's fields are
 * filled with the widgets it drives. ControllerServer fills the stores later, from its own start
 * sequence.
 */
using System.Numerics;
using Brimble.Game.Art;
using Brimble.Game.Shell;
using Brimble.Platform;
using Color = Brimble.Platform.Color;

namespace Brimble.Game.Services;

/// <summary>
/// Makes the app-wide cross-promotion objects once per run: the three item stores, the configuration fetcher and
/// the three panels (exit panel, native slot, more-games list), all on one interface layer above the scenes that
/// survives every scene change. Each piece is a single instance, so a second call changes nothing.
/// </summary>
public static class CrossPromotion
{
    /// <summary>Above the scenes' menus, below the house ads.</summary>
    public const int CanvasOrder = 9000;

    /// <summary>
    /// The root and the engine it was made for. Both are checked, so a new engine or a destroyed
    /// root leads to a fresh build instead of a stale object.
    /// </summary>
    private static (Engine? Engine, SceneObject? Root) made;

    /// <summary>
    /// A given server is used as it is, and options count only when none is given; a null
    /// ConfigServer then leaves the address to the "CONFIG_SERVER" setting. Both arguments are
    /// ignored when the root already exists.
    /// </summary>
    public static SceneObject EnsureCreated(GameOptions? options = null, ControllerServer? server = null)
    {
        var engine = Engine.Current ?? throw new InvalidOperationException("cross-promotion needs a running engine");
        if (made.Engine == engine && made.Root.IsAlive()) return made.Root!;
        var root = engine.CreateObject("CrossPromotion");
        // Noted before the children are built, so a nested call during the build gets this root
        // and not a second one.
        made = (engine, root);
        root.AddComponent<UiCanvas>().SortOrder = CanvasOrder;
        root.CreateChild("AGAssetsStorage").AddComponent<AGAssetsStorage>();
        root.CreateChild("NAVAssetsStorage").AddComponent<NAVAssetsStorage>();
        root.CreateChild("MGAssetsStorage").AddComponent<MGAssetsStorage>();
        root.CreateChild("ControllerServer").AddComponent(server ?? new ControllerServer { Server = (options ?? GameBoot.Options).ConfigServer });
        BuildNativeSlot(root);
        BuildMoreGames(root);
        BuildExitPanel(root);
        // The hooks look the panel up when they are called, so they do nothing while there is none
        // and reach the new one after a rebuild.
        DemoControllerBtn.MoreGames = () => MoreGameController.Instance?.EnableMoreGame();
        DemoControllerBtn.AdsGame = () => AdsGameController.Instance?.EnableAdsGame();
        return root;
    }

    /// <summary>
    /// The picture and name sit under objOffer so that they can be switched as a group, while the
    /// question and the buttons stay on the frame. The picture shares its handler with "Get it!",
    /// and "Stay" shares its own with the close button.
    /// </summary>
    private static void BuildExitPanel(SceneObject root)
    {
        var obj = root.CreateChild("AdsGame");
        var c = obj.AddComponent<AdsGameController>();
        var panel = obj.CreateChild("Panel");
        MenuWidgets.Backdrop(panel, 0.7f);
        var frame = MenuWidgets.Frame(panel, "Frame", 400, 500, "", 0, 10);
        c.txTitle = frame.Find("Ribbon/Title")!.GetComponent<UiText>()!;
        c.objOffer = frame.CreateChild("Offer", 0, 60);
        MenuWidgets.Image(c.objOffer, "Well", MenuArt.Well(372, 252), 372, 252);
        c.m_ImgSS = MenuWidgets.Image(c.objOffer, "Picture", PromoArt.Default(), 360, 240);
        c.m_ImgSS.RaycastTarget = true;
        c.m_ImgSS.Owner.AddComponent<UiButton>().AddListener(c.OnClickBtn_Yes);
        c.txName = MenuWidgets.Text(c.objOffer, "Name", "", 30, MenuWidgets.Cream, 0, -152, 380);
        c.txQuestion = MenuWidgets.Text(frame, "Question", "", 22, MenuWidgets.Soft, 0, -132, 380);
        // BtnYes and BtnStay have the same place and size, so only one of them should be visible
        // at a time. With BtnNo at -92 and widths of 176, the row runs from -180 to 180 with a gap
        // of 8 in the middle.
        c.btnYes = MenuWidgets.PillButton(frame, "BtnYes", ButtonTone.Green, 176, 62, 92, -206, "Get it!", c.OnClickBtn_Yes).Owner;
        c.btnStay = MenuWidgets.PillButton(frame, "BtnStay", ButtonTone.Green, 176, 62, 92, -206, "Stay", c.OnClickBtn_Close).Owner;
        MenuWidgets.PillButton(frame, "BtnNo", ButtonTone.Red, 176, 62, -92, -206, "Quit", c.OnClickBtn_No);
        MenuWidgets.RoundButton(frame, "BtnClose", ButtonTone.Red, MenuIcon.Close, 56, 196, 246, c.OnClickBtn_Close);
        c.objAdsGameComponent = panel;
        Panel.Attach(panel, c.DisableAdsGame);
    }

    /// <summary>The native slot: a strip along the bottom of the screen with the app's picture, name and a button.</summary>
    private static void BuildNativeSlot(SceneObject root)
    {
        var obj = root.CreateChild("AdsNativeGame");
        var c = obj.AddComponent<AdsNativeGameController>();
        var slot = obj.CreateChild("Slot", 0, -302); // between the screen's last button and the banner
        var card = slot.AddComponent<UiImage>();
        card.Sprite = MenuArt.Panel(440, 40);
        card.Size = new Vector2(462, 56);
        card.RaycastTarget = true;
        c.m_ImgSS = MenuWidgets.Image(slot, "Picture", PromoArt.Default(), 66, 44, -180, 0);
        c.m_ImgSS.RaycastTarget = true;
        c.m_ImgSS.Owner.AddComponent<UiButton>().AddListener(c.OnClickBtn_Yes);
        Tag(slot, -114, 0);
        c.txText = MenuWidgets.Text(slot, "Caption", "", 20, MenuWidgets.Cream, 6, 0, 180, TextAlign.Left);
        MenuWidgets.PillButton(slot, "BtnYes", ButtonTone.Green, 80, 36, 150, 0, "Get", c.OnClickBtn_Yes);
        MenuWidgets.RoundButton(slot, "BtnClose", ButtonTone.Grey, MenuIcon.Close, 26, 214, 20, c.OnClickBtn_Close);
        // The controller gets the slot and not obj, so its own object stays active while the strip
        // is hidden.
        c.objSlot = slot;
        slot.SetActive(false); // shown by a screen that hosts it, once an app has arrived
    }

    private static void BuildMoreGames(SceneObject root)
    {
        var obj = root.CreateChild("MoreGame");
        var c = obj.AddComponent<MoreGameController>();
        var panel = obj.CreateChild("Panel");
        MenuWidgets.Backdrop(panel, 0.7f);
        var frame = MenuWidgets.Frame(panel, "Frame", 430, 660, "More Games", 0, -6);
        // Centred at -6, the view spans 274 down to -286, which leaves room for the version line
        // at -310 above the frame's lower edge at -330.
        const float viewW = 410, viewH = 560;
        var view = frame.CreateChild("Scroll", 0, -6);
        var scroll = view.AddComponent<UiScrollView>();
        scroll.Size = new Vector2(viewW, viewH);
        var content = view.CreateChild("Content");
        scroll.Content = content;
        c.m_pScroll = scroll;
        c.m_pRectContent = content;
        c.m_txVersion = MenuWidgets.Text(frame, "Version", "", 18, MenuWidgets.Soft, 0, -310, 300);
        MenuWidgets.RoundButton(frame, "BtnClose", ButtonTone.Red, MenuIcon.Close, 56, 208, 326, c.DisableMoreGame);
        c.prefMGItem = EntryTemplate();
        c.arrObjComponent = new[] { panel };
        Panel.Attach(panel, c.DisableMoreGame);
    }

    /// <summary>
    /// The recipe for one row of the list. The default icon is looked up inside it, from the
    /// ControllerServer when there is one, else from PromoArt. The card and its "Get" button both
    /// call OnClickItem, so a tap on either does the same.
    /// </summary>
    private static Template EntryTemplate() => new("MGItem", entry =>
    {
        var m = entry.AddComponent<MGItemManager>();
        var back = entry.AddComponent<UiImage>();
        back.Sprite = MenuArt.Well(392, 150);
        back.Size = new Vector2(392, 150);
        back.RaycastTarget = true;
        entry.AddComponent<UiButton>().AddListener(m.OnClickItem);
        m.m_ImgIcon = MenuWidgets.Image(entry, "Icon", ControllerServer.Instance?.m_spriteDefaultIcon ?? PromoArt.DefaultIcon(), 116, 116, -126, 0);
        m.m_txName = MenuWidgets.Text(entry, "Name", "", 26, MenuWidgets.Cream, 58, 30, 250, TextAlign.Left);
        m.m_txDescription = MenuWidgets.Text(entry, "Description", "\n", 16, MenuWidgets.Soft, 58, -6, 250, TextAlign.Left, outline: false);
        MenuWidgets.PillButton(entry, "Get", ButtonTone.Green, 90, 34, 136, -54, "Get", m.OnClickItem);
    });

    /// <summary>The small "AD" tag of the native slot.</summary>
    private static void Tag(SceneObject parent, float x, float y)
    {
        var tag = MenuWidgets.Image(parent, "AdTag", MenuArt.PillButton(ButtonTone.Gold, 44, 22), 48, 26, x, y);
        MenuWidgets.Text(tag.Owner, "Label", "AD", 14, Color.FromHex(0x3A2000), 0, 1, 44, outline: false);
    }
}
