using Brimble.Platform;

namespace Brimble.Game.Play;

/// <summary>The play scene's effects and score display.</summary>
public sealed partial class EffectSpawner : Component
{
    public static EffectSpawner effect = null!;

    protected override void Awake() => ClaimSingle(ref effect!);
}
