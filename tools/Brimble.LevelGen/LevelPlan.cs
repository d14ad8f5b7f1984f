namespace Brimble.LevelGen;

/// <summary>What the curve asks of one level; the builders turn it into a board.</summary>
public sealed record LevelPlan(
    int Level,
    int World,
    double Difficulty,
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
