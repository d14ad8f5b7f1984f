using Brimble.Platform;
using Timer = Brimble.Game.Play.Timer;

namespace Brimble.Game.Match;

/// <summary>The game controller: board-wide counters, the star, touch input and the resolution of moves.</summary>
public sealed partial class GameController : Component
{
    /// <summary>The power codes of <see cref="Jewel.JewelPower"/>; <c>NONE</c> is a plain jewel.</summary>
    public enum Power { NONE = 0, BOOM = 1, ROW_LIGHTING = 2, COLLUMN_LIGHTING = 3, TIME = 4, MAGIC = 8 }

    public static GameController action = null!;
    /// <summary>Fall speed in cells per second.</summary>
    public const float DROP_SPEED = 8;
    /// <summary>Seconds between the last clear and the start of gravity.</summary>
    public const float DROP_DELAY = 0.5f;

    /// <summary>The play state; it changes only through <see cref="ChangeState"/>.</summary>
    public Timer.GameState GameState { get; private set; }
    public int CellNotEmpty;
    public int m_iCellCount_Type1, m_iCellCount_Type2, m_iCellCount_Type3;
    public int m_iCellCountCur_Type1, m_iCellCountCur_Type2, m_iCellCountCur_Type3;
    public SceneObject?[] m_arrObjCellMission = new SceneObject?[3];
    public JewelObj? JewelStar;
    public bool isShowStar;
    public bool isStar;

    protected override void Awake() => ClaimSingle(ref action!);
}
