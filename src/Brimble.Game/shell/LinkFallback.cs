using Brimble.Game.Play;
using Brimble.Platform;

namespace Brimble.Game.Shell;

/// <summary>
/// When nothing on the machine could open a link (no opener installed, or the opener failed), this panel shows the
/// address and the text in plain words with a button that copies them to the clipboard. It lives for the whole
/// run, over every scene, and takes the links that went unopened one at a time.
/// </summary>
public sealed class LinkFallback : Component
{
    public static LinkFallback Instance = null!;

    public SceneObject? Panel;
    /// <summary>A web page's frame (the address alone) and a mail's (the address and the text).</summary>
    public LinkView? WebView, MailView;
    public LinkRequest? Shown;
    /// <summary>The frame showing now.</summary>
    public LinkView? View;

    public UiText? txAddress => View?.Address;
    public UiText? txText => View?.Text;
    public UiText? txCopy => View?.CopyLabel;

    /// <summary>Characters a line of the address and of the text holds.</summary>
    public const int AddressWidth = 34, TextWidth = 40, TextLines = 11;

    protected override void Awake()
    {
        if (!ClaimSingle(ref Instance!, persistent: true)) return;
    }

    public bool IsShowing => Panel.IsAlive() && Panel!.ActiveSelf;

    protected override void Update()
    {
        if (IsShowing) return;
        if (Links.TakeUnopened(out var request)) Show(request);
    }

    public void Show(LinkRequest request)
    {
        Shown = request;
        View = string.IsNullOrEmpty(request.Text) ? WebView : MailView;
        WebView?.Frame.SetActive(View == WebView);
        MailView?.Frame.SetActive(View == MailView);
        if (Panel?.GetComponent<MenuPopIn>() is { } tween) tween.Frame = View?.Frame;
        if (txAddress != null) txAddress.Text = TextWrap.Wrap(request.Address, AddressWidth, 3);
        // Shown with runs of blank lines folded to one; copied word for word.
        if (txText != null) txText.Text = TextWrap.Wrap(FoldBlankLines(request.Text), TextWidth, TextLines);
        copyLabelAt = null;
        ShowCopyLabel("Copy", icon: true);
        Panel?.SetActive(true);
    }

    /// <summary>Puts the address and the text on the clipboard.</summary>
    public void OnClickCopy()
    {
        if (Shown == null) return;
        Click();
        var text = string.IsNullOrEmpty(Shown.Text) || Shown.Text == Shown.Address ? Shown.Address : Shown.Address + "\n\n" + Shown.Text;
        var ok = Clipboard.SetText(text);
        ShowCopyLabel(ok ? "Copied!" : "Copy failed", icon: false);
    }

    public void Close()
    {
        Click();
        Panel?.SetActive(false);
        Shown = null;
    }

    private void ShowCopyLabel(string text, bool icon)
    {
        if (txCopy == null) return;
        copyLabelAt ??= txCopy.Owner.LocalPosition;
        txCopy.Text = text;
        txCopy.Owner.Parent?.Find("Icon")?.SetActive(icon);
        // Without its icon the label sits in the middle of the button.
        txCopy.Owner.LocalPosition = icon ? copyLabelAt.Value : copyLabelAt.Value with { X = 0 };
    }

    private System.Numerics.Vector3? copyLabelAt;

    public static string FoldBlankLines(string text)
    {
        var lines = text.Replace("\r\n", "\n").Split('\n');
        var kept = lines.Where((line, i) => line.Length > 0 || i == 0 || lines[i - 1].Length > 0);
        return string.Join("\n", kept).TrimEnd('\n');
    }

    private static void Click()
    {
        if (SoundController.Sound.IsAlive()) SoundController.Sound.Click();
    }
}

/// <summary>One frame of the link panel: where the address, the text and the copy button's label are shown.</summary>
public sealed record LinkView(SceneObject Frame, UiText Address, UiText? Text, UiText? CopyLabel);
