using Brimble.Game.Board;
using Brimble.Platform;

namespace Brimble.Game.Match;

/// <summary>The jewel owner: the jewel grids, the jewel templates and sprites.</summary>
public sealed partial class JewelSpawner : Component
{
    public static JewelSpawner spawn = null!;
    /// <summary>Grid spacing in local units.</summary>
    public const float BaseDistance = 1.0f;

    /// <summary>The jewel at each position, or empty; the one grid of jewels that is written.</summary>
    public JewelObj?[,] JewelGribScript = BoardSize.Grid<JewelObj?>();
    /// <summary>The jewels' scene objects, read through <see cref="JewelGribScript"/>.</summary>
    public ObjectGrid<JewelObj> JewelGrib => new(JewelGribScript);
    public SceneObject JewelParent = null!;
    public Template JewelObject = null!, JewelColor = null!, Star = null!;
    public SceneObject? StarEffect;
    public Sprite[] JewelSprite = Array.Empty<Sprite>();
    public Sprite[] JewelSpriteBoom = Array.Empty<Sprite>();
    public Sprite[] JewelSpriteArrow = Array.Empty<Sprite>();
    public List<JewelObj> listSpecialJewel = new();
    public List<SceneObject>[] prespawnlist = Array.Empty<List<SceneObject>>();
    public SceneObject? ObjTmp;
    public JewelObj? JewelScript;

    protected override void Awake()
    {
        if (!ClaimSingle(ref spawn!)) return;
        prespawnlist = new List<SceneObject>[BoardSize.COLUMNS];
        for (var i = 0; i < BoardSize.COLUMNS; i++) prespawnlist[i] = new List<SceneObject>();
    }
}
