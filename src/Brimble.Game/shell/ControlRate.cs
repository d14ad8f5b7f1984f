using Brimble.Platform;

namespace Brimble.Game.Shell;

/// <summary>The rating prompt's close control: hides its own object.</summary>
public sealed class ControlRate : Component
{
    public void Close() => Owner.SetActive(false);
}
