/*
 * Start records the camera's position and gives each layer a factor; LateUpdate then turns each
 * frame's vertical camera movement into an opposite shift of the layers.
 */
using System.Numerics;
using Brimble.Platform;

namespace Brimble.Game.Progress;

/// <summary>Moves background layers against the camera's motion, the nearer layers (later ones) more.</summary>
public sealed class CameraParallaxing : Component
{
    public const float DEFAULT_SMOOTHING = 10f;

    public SceneObject[] backgrounds = Array.Empty<SceneObject>();
    /// <summary>Divides the layers' motion; 0 (or not a number) is refused for the default.</summary>
    public float smoothing = DEFAULT_SMOOTHING;

    public float[] parallaxScales = Array.Empty<float>();
    public Vector3 previousCameraPosition;

    protected override void Start()
    {
        // Checked only here, since a zero divisor would make the layer positions infinite or NaN;
        // a negative value passes and reverses the motion.
        if (!float.IsFinite(smoothing) || smoothing == 0f)
        {
            Log.Debug($"parallax: smoothing {smoothing} refused, using {DEFAULT_SMOOTHING}");
            smoothing = DEFAULT_SMOOTHING;
        }
        previousCameraPosition = Camera.Main.Position;
        // Sized once, so backgrounds must not grow afterwards or LateUpdate would index past the
        // end.
        parallaxScales = new float[backgrounds.Length];
        for (var i = 0; i < backgrounds.Length; i++) parallaxScales[i] = 2 * i + 1;
    }

    protected override void LateUpdate()
    {
        var now = Camera.Main.Position;
        var d = previousCameraPosition - now;
        if (d.Y != 0f)
            for (var i = 0; i < backgrounds.Length; i++)
            {
                var layer = backgrounds[i];
                if (!layer.IsAlive()) continue;
                var p = layer.LocalPosition;
                // With smoothing 10, a camera rise of 2 lowers the first three layers by 0.2, 0.6
                // and 1.
                layer.LocalPosition = new Vector3(p.X, p.Y + d.Y * parallaxScales[i] / smoothing, p.Z);
            }
        previousCameraPosition = now;
    }
}
