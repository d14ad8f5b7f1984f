using System.Numerics;
using Brimble.Platform;

namespace Brimble.Game.Scenes;

/// <summary>
/// Keeps a parallax layer's children around the camera: a child that drifts more than half a period above or
/// below the view is carried a whole period the other way, so a handful of motes covers a map of any height.
/// They also drift slowly on their own.
/// </summary>
public sealed class LayerWrap : Component
{
    public float Period = 12f;
    /// <summary>Scene units a second the motes sink (negative: they rise).</summary>
    public float Drift;

    protected override void LateUpdate()
    {
        var cam = Camera.Main.Position.Y;
        var baseY = Owner.Position.Y;
        var fall = Drift * Time.DeltaTime;
        foreach (var child in Owner.Children)
        {
            var p = child.LocalPosition;
            var y = p.Y - fall;
            var rel = baseY + y - cam + Period / 2f;
            y -= MathF.Floor(rel / Period) * Period;
            child.LocalPosition = new Vector3(p.X, y, p.Z);
        }
    }
}
