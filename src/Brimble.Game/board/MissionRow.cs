using System.Numerics;
using Brimble.Platform;

namespace Brimble.Game;

/// <summary>Keeps the shown layer counters side by side, centred under the board.</summary>
public sealed class MissionRow : Component
{
    public float Spacing = 2.0f;

    protected override void LateUpdate()
    {
        var shown = Owner.Children.Where(c => c.ActiveSelf && !c.IsDestroyed).ToList();
        var left = -(shown.Count - 1) * Spacing / 2f;
        for (var i = 0; i < shown.Count; i++)
            shown[i].LocalPosition = new Vector3(left + i * Spacing, 0, 0);
    }
}
