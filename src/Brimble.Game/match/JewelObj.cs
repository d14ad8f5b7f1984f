using Brimble.Game.Board;
using Brimble.Platform;

namespace Brimble.Game.Match;

/// <summary>The jewel component. Its picture is child 0, which also carries the jewel's clips.</summary>
public sealed partial class JewelObj : Component
{
    public Jewel jewel = new();
    /// <summary>Renderer of the picture child (child 0).</summary>
    public SpriteRenderer render = null!;
    public bool Checked;
    /// <summary>True while falling.</summary>
    public bool isMove;
    public SceneObject[] m_arrObjArrow = Array.Empty<SceneObject>();
}
