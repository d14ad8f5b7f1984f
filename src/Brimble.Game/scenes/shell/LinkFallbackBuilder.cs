using Brimble.Platform;
using static Brimble.Game.Scenes.MenuWidgets;
using Color = Brimble.Platform.Color;

namespace Brimble.Game.Scenes;

/// <summary>Builds the panel that shows a link nothing could open, on its own canvas over every scene.</summary>
public static class LinkFallbackBuilder
{
    /// <summary>Over everything, the house ads and cross-promotion panels too: their links may end here.</summary>
    public const int CanvasOrder = 20000;

    public static LinkFallback EnsureCreated(Engine engine)
    {
        if (LinkFallback.Instance.IsAlive()) return LinkFallback.Instance;
        var root = engine.CreateObject(nameof(LinkFallback));
        root.AddComponent<UiCanvas>().SortOrder = CanvasOrder;
        var fallback = root.AddComponent<LinkFallback>();

        var panel = root.CreateChild("LinkPanel");
        Backdrop(panel, 0.7f);
        var frame = Frame(panel, "LinkFrame", 420, 560, "Open the link", 0, 0);
        var tween = panel.AddComponent<PanelTween>();
        tween.Frame = frame;
        tween.BackdropAlpha = 0.7f;
        Platform.Panel.Attach(panel, fallback.Close);

        Text(frame, "Message", "Nothing on this computer could open it.\nCopy it and open it in your own browser\nor mail program:", 18, Soft, 0, 212, 400);
        Image(frame, "AddressWell", MenuArt.Well(380, 84), 380, 84, 0, 126);
        fallback.txAddress = Text(frame, "Address", "", 19, Color.FromHex(0xFFE9A8), 0, 126, 370);
        fallback.txAddress.Size = new(370, 80);
        var well = Image(frame, "TextWell", MenuArt.Well(380, 226), 380, 226, 0, -42).Owner;
        fallback.objTextWell = well;
        fallback.txText = Text(well, "Text", "", 14, Cream, 0, 0, 356, TextAlign.Left, outline: false);
        fallback.txText.Size = new(356, 220);

        var copy = PillButton(frame, "BtnCopy", ButtonTone.Green, 220, 64, 0, -206, "Copy", fallback.OnClickCopy, MenuIcon.Copy);
        fallback.txCopy = copy.Owner.Find("Label")?.GetComponent<UiText>();
        RoundButton(frame, "BtnClose", ButtonTone.Red, MenuIcon.Close, 54, 192, 270, fallback.Close);

        fallback.Panel = panel;
        panel.SetActive(false);
        return fallback;
    }
}
