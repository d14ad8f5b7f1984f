using Brimble.Platform;

namespace Brimble.Game.Shell;

/// <summary>Turns its object steadily (real time, so it turns while the game is stopped too).</summary>
public sealed class Spin : Component
{
    public float DegreesPerSecond = 10f;

    protected override void Update() => Owner.LocalRotation += DegreesPerSecond * Time.UnscaledDeltaTime;
}
