using System.Numerics;
using Brimble.Platform;

namespace Brimble.Game.Board;

/// <summary>Keeps the shown layer counters side by side, centred under the board.</summary>
public sealed class MissionRow : Component
{
    public float Spacing = 2.0f;

    protected override void LateUpdate()
    {
        var children = Owner.Children;
        var count = 0;
        for (var i = 0; i < children.Count; i++)
            if (Shown(children[i])) count++;
        var left = -(count - 1) * Spacing / 2f;
        var at = 0;
        for (var i = 0; i < children.Count; i++)
            if (Shown(children[i])) children[i].LocalPosition = new Vector3(left + at++ * Spacing, 0, 0);
    }

    private static bool Shown(SceneObject c) => c.ActiveSelf && !c.IsDestroyed;
}
