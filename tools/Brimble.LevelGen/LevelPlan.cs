namespace Brimble.LevelGen;

/// <summary>
/// What the curve asks of one level; the builders turn it into a board. <see cref="Difficulty"/> (0..1) sets the
/// board's look: its holes, covers and symmetry. <see cref="Work"/> (0..1) sets how much its goals ask: how many
/// cells carry layers and how thick they are, from the level's target win rate.
/// </summary>
public sealed record LevelPlan(
    int Level,
    int World,
    double Difficulty,
    double Work,
    int TargetHoles,
    int LayeredCells,
    int MaxLayers,
    double DoubleShare,
    double TripleShare,
    int Locks,
    int Ice,
    bool LocksOnLayers,
    bool IceOnLayers,
    Symmetry Symmetry);
