using Brimble.Platform;

namespace Brimble.Game.Services;

/// <summary>
/// The more-games panel: every app of the list in use but this game, in list order, in a scroll view (170 units an
/// entry plus 110 for the frame), with the list's version. Opening rebuilds the entries, so it never shows two sets.
/// </summary>
public sealed class MoreGameController : Component
{
    public const float ENTRY_HEIGHT = 170f;
    public const float FRAME_HEIGHT = 110f;

    public static MoreGameController Instance = null!;

    public UiText m_txVersion = null!;
    public Template prefMGItem = null!;
    public SceneObject m_pRectContent = null!;
    public UiScrollView m_pScroll = null!;
    public SceneObject[] arrObjComponent = Array.Empty<SceneObject>();

    public bool IsOpen => arrObjComponent.Length > 0 && arrObjComponent[0].IsAlive() && arrObjComponent[0].ActiveSelf;

    protected override void Awake() => ClaimSingle(ref Instance!, persistent: true);

    protected override void Start() => DisableMoreGame();

    public void DisableMoreGame()
    {
        foreach (var o in arrObjComponent)
            if (o.IsAlive()) o.SetActive(false);
    }

    public void EnableMoreGame() => OpenMoreGame();

    public void OpenMoreGame()
    {
        ClearContent();
        m_txVersion.Text = "Version " + VersionAnswer.Show(DataManager.GetClientVersion());
        var list = AppList.Parse(DataManager.GetClientDataListApp()) ?? AppList.Empty;
        var records = MGAssetsStorage.Instance.IsAlive() ? MGAssetsStorage.Instance.m_pStructItem : Array.Empty<MGAppItemInfo>();
        // The stored list may be newer than the stores of this run (or the stores empty): show what both have.
        // The game itself is left out: it is what the player is playing.
        var n = Math.Min(list.Items.Count, records.Length);
        var shown = Enumerable.Range(0, n).Where(i => !DataManager.IsOwnPackage(list.Items[i].Package) && !DataManager.IsOwnPackage(records[i].strPack)).ToArray();
        m_pScroll.ContentHeight = shown.Length * ENTRY_HEIGHT + FRAME_HEIGHT;
        m_pScroll.SetOffset(0);
        for (var k = 0; k < shown.Length; k++)
        {
            var entry = prefMGItem.Instantiate(m_pRectContent);
            entry.LocalPosition = entry.LocalPosition with { Y = -FRAME_HEIGHT / 2f - ENTRY_HEIGHT / 2f - k * ENTRY_HEIGHT };
            var r = records[shown[k]];
            entry.GetComponent<MGItemManager>()!.SetItemInfo(shown[k], r.spriteIcon, r.strName, r.strDescription, r.strPack);
        }
        foreach (var o in arrObjComponent)
            if (o.IsAlive()) o.SetActive(true);
    }

    public void ClearContent()
    {
        if (!m_pRectContent.IsAlive()) return;
        foreach (var child in m_pRectContent.Children.ToArray()) Engine.Current?.Destroy(child);
    }

    /// <summary>Entries now in the list (destroyed ones read as gone).</summary>
    public MGItemManager[] Entries =>
        m_pRectContent.Children.Where(c => c.IsAlive()).Select(c => c.GetComponent<MGItemManager>()).OfType<MGItemManager>().ToArray();
}
