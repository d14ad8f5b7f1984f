/*
 * Creates the single link panel on demand, with two alternative frames under one backdrop: a short
 * one for a web address and a taller one for a mail with its text. EnsureCreated builds the object
 * once and gives LinkFallback the panel and both views; View lays out a frame and returns the
 * parts to be filled in. Panel and frames all start hidden, so showing a link takes both the panel
 * and one of its frames.
 */
using Brimble.Game.Art;
using Brimble.Game.Shell;
using Brimble.Platform;
using static Brimble.Game.Art.MenuWidgets;
using Color = Brimble.Platform.Color;

namespace Brimble.Game.Scenes;

/// <summary>Builds the panel that shows a link nothing could open, on its own canvas over every scene.</summary>
public static class LinkFallbackBuilder
{
    /// <summary>Over everything, the house ads and cross-promotion panels too: their links may end here.</summary>
    public const int CanvasOrder = 20000;

    public static LinkFallback EnsureCreated(Engine engine)
    {
        // A live instance is reused, so repeated calls do not stack up panels; one that is no
        // longer alive is replaced.
        if (LinkFallback.Instance.IsAlive()) return LinkFallback.Instance;
        var root = engine.CreateObject(nameof(LinkFallback));
        root.AddComponent<UiCanvas>().SortOrder = CanvasOrder;
        var fallback = root.AddComponent<LinkFallback>();

        var panel = root.CreateChild("LinkPanel");
        Backdrop(panel, 0.7f);
        var tween = ShellUi.ShellPop(panel);
        // Same value as the Backdrop call above, so the pop-in ends at the darkness the backdrop
        // was built with; change both together.
        tween.BackdropAlpha = 0.7f;
        Platform.Panel.Attach(panel, fallback.Close);
        fallback.WebView = View(panel, fallback, "LinkFrame", withText: false);
        fallback.MailView = View(panel, fallback, "MailFrame", withText: true);

        fallback.Panel = panel;
        panel.SetActive(false);
        return fallback;
    }

    /// <summary>A frame with the message, the address and, for a mail, its text; the copy and close buttons.</summary>
    private static LinkView View(SceneObject panel, LinkFallback fallback, string name, bool withText)
    {
        var h = withText ? 560f : 330f;
        // Rows are placed from the frame's top edge, with y measured from its centre. For the web
        // frame top is 165, which puts the address at 11 and Copy at -91; for the mail frame top
        // is 280, giving 126 and -206.
        var top = h / 2f;
        var frame = Frame(panel, name, 420, h, "Open the link", 0, 0);
        Text(frame, "Message", "Nothing on this computer could open it.\nCopy it and open it in your own browser\nor mail program:", 18, Soft, 0, top - 68, 400);
        Image(frame, "AddressWell", MenuArt.Well(380, 84), 380, 84, 0, top - 154);
        var address = Text(frame, "Address", "", 19, Color.FromHex(0xFFE9A8), 0, top - 154, 370);
        address.Size = new(370, 80);
        UiText? text = null;
        if (withText)
        {
            // The well spans y 71 to -155 in the mail frame, between the address and the Copy
            // button. Without it the view's text stays null.
            var well = Image(frame, "TextWell", MenuArt.Well(380, 226), 380, 226, 0, top - 322).Owner;
            text = Text(well, "Text", "", 14, Cream, 0, 0, 356, TextAlign.Left, outline: false);
            text.Size = new(356, 220);
        }
        var copy = PillButton(frame, "BtnCopy", ButtonTone.Green, 220, 64, 0, -top + 74, "Copy", fallback.OnClickCopy, MenuIcon.Copy);
        RoundButton(frame, "BtnClose", ButtonTone.Red, MenuIcon.Close, 54, 192, top - 10, fallback.Close);
        frame.SetActive(false);
        // The Copy button's label goes along so that its wording can be changed later; it is null
        // if no such child is found.
        return new LinkView(frame, address, text, copy.Owner.Find("Label")?.GetComponent<UiText>());
    }
}
