using Brimble.Platform;

namespace Brimble.Game.Play;

/// <summary>
/// The help pages (<c>Timer.HelpUI</c>), opened at level 1: one picture and one text per page and a row of page
/// dots. Next turns the page and wraps after the last one; play is held while the panel is open, and reopening it
/// shows the page it was closed on.
/// </summary>
public sealed class HelpMenuManager : Component
{
    public SceneObject?[] arrImgGui = Array.Empty<SceneObject?>();
    public SceneObject?[] arrImgText = Array.Empty<SceneObject?>();
    public UiImage?[] arrImgDot = Array.Empty<UiImage?>();
    /// <summary>Element 0 marks the current page, element 1 the others.</summary>
    public Sprite?[] arrSpriteDot = Array.Empty<Sprite?>();
    public int m_iCurIndex;

    protected override void Awake() => Panel.Attach(Owner, OnClickBtn_CloseHelp);

    protected override void Start()
    {
        m_iCurIndex = 0;
        ShowPage(0);
    }

    protected override void OnEnable() => MenuPlay.Hold(this);

    protected override void OnDisable() => MenuPlay.Release(this);

    public void OnClickBtn_Next()
    {
        MenuPlay.Click();
        m_iCurIndex += 1;
        if (m_iCurIndex >= arrImgGui.Length) m_iCurIndex = 0;
        ShowPage(m_iCurIndex);
    }

    public void OnClickBtn_CloseHelp()
    {
        MenuPlay.Click();
        Owner.SetActive(false);
    }

    public void ShowImgGuiAt(int iIndex) => ShowOnly(arrImgGui, iIndex);

    public void ShowImgTextAt(int iIndex) => ShowOnly(arrImgText, iIndex);

    public void ShowDotAt(int iIndex)
    {
        if (iIndex < 0 || iIndex >= arrImgDot.Length || arrSpriteDot.Length < 2) return;
        for (var i = 0; i < arrImgDot.Length; i++)
            if (arrImgDot[i].IsAlive()) arrImgDot[i]!.Sprite = arrSpriteDot[i == iIndex ? 0 : 1];
    }

    private void ShowPage(int iIndex)
    {
        ShowImgGuiAt(iIndex);
        ShowImgTextAt(iIndex);
        ShowDotAt(iIndex);
    }

    /// <summary>Shows element i of the array and hides the others; an index outside it changes nothing.</summary>
    private static void ShowOnly(SceneObject?[] items, int i)
    {
        if (i < 0 || i >= items.Length) return;
        for (var k = 0; k < items.Length; k++)
            items[k]?.SetActive(k == i);
    }
}
