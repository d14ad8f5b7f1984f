using Brimble.Platform;

namespace Brimble.Game;

/// <summary>
/// When nothing on the machine could open a link (no opener installed, or the opener failed), this panel shows the
/// address and the text in plain words with a button that copies them to the clipboard. It lives for the whole
/// run, over every scene, and takes the links that went unopened one at a time.
/// </summary>
public sealed class LinkFallback : Component
{
    public static LinkFallback Instance = null!;

    public SceneObject? Panel;
    public UiText? txAddress, txText, txCopy;
    public LinkRequest? Shown;

    /// <summary>Characters a line of the address and of the text holds.</summary>
    public const int AddressWidth = 34, TextWidth = 40, TextLines = 9;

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
        if (txAddress != null) txAddress.Text = TextWrap.Wrap(request.Address, AddressWidth, 3);
        if (txText != null) txText.Text = TextWrap.Wrap(request.Text, TextWidth, TextLines);
        if (txCopy != null) txCopy.Text = "Copy";
        Panel?.SetActive(true);
    }

    /// <summary>Puts the address and the text on the clipboard.</summary>
    public void OnClickCopy()
    {
        if (Shown == null) return;
        Click();
        var text = string.IsNullOrEmpty(Shown.Text) || Shown.Text == Shown.Address ? Shown.Address : Shown.Address + "\n\n" + Shown.Text;
        var ok = Clipboard.SetText(text);
        if (txCopy != null) txCopy.Text = ok ? "Copied!" : "Copy failed";
    }

    public void Close()
    {
        Click();
        Panel?.SetActive(false);
        Shown = null;
    }

    private static void Click()
    {
        if (SoundController.Sound.IsAlive()) SoundController.Sound.Click();
    }
}
