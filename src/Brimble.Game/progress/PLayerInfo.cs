using System.Globalization;
using Brimble.Game.Play;
using Brimble.Platform;

namespace Brimble.Game.Progress;

/// <summary>
/// What is being played, handed from the map to the play scene and the result screens (statics), and the
/// running score of the current play.
/// </summary>
public sealed class PLayerInfo : Component
{
    public const string KEY_CLASSIC_HISCORE = "classichightscore";

    public static PLayerInfo Info = null!;
    /// <summary>The record being played; in the level mode the very element of <see cref="DataLoader.MyData"/>.</summary>
    public static Player MapPlayer = new();
    /// <summary>The values of <see cref="MODE"/>: the level mode, and the endless classic mode (any other value plays
    /// as classic too).</summary>
    public const byte LEVEL_MODE = 1, CLASSIC_MODE = 0;

    /// <summary><see cref="LEVEL_MODE"/> or the classic mode.</summary>
    public static byte MODE;

    public static bool IsLevelMode => MODE == LEVEL_MODE;
    public static int BACKGROUND;
    /// <summary>Levels won since the game started; never stored.</summary>
    public static int m_iWinCount;

    public int Score;
    /// <summary>Shows the level number.</summary>
    public UiText? textlv;

    protected override void Awake()
    {
        if (!ClaimSingle(ref Info!)) return;
        BACKGROUND = MapPlayer.Background;
    }

    protected override void Start()
    {
        Score = 0;
        if (EffectSpawner.effect.IsAlive())
        {
            EffectSpawner.effect.SetLevel(MapPlayer.Level);
            EffectSpawner.effect.SetScore(0);
        }
        if (textlv != null) textlv.Text = MapPlayer.Level.ToString(CultureInfo.InvariantCulture);
    }
}
