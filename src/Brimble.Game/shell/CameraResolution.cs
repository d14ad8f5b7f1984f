using System.Globalization;
using Brimble.Platform;

namespace Brimble.Game.Shell;

/// <summary>
/// Sets the map camera's half-height from the screen's shape, so the visible width stays about 5 scene units
/// on every screen. Outside a map scene the tables are zeros and the answer is 0.
/// </summary>
public sealed class CameraResolution : Component
{
    /// <summary>Aspect ratios (width / height) of the table's screens.</summary>
    public static readonly float[] XMap = { 0.461f, 0.486f, 0.562f, 0.586f, 0.6f, 0.625f, 0.66f, 0.7f };
    /// <summary>Camera half-heights (scene units) for those screens.</summary>
    public static readonly float[] YMap = { 5.421f, 5.138f, 4.448f, 4.266f, 4.166f, 4.0f, 3.749f, 3.571f };

    private static readonly float[] Zeros = new float[8];

    /// <summary>The shape the game is shown in: the letterboxed design rectangle, not the window.</summary>
    public static float ScreenRatio => Screen.Viewport.W / Screen.Viewport.H;

    protected override void Awake()
    {
        var size = tovik(ScreenRatio);
        if (size > 0f) Camera.Main.OrthographicSize = size;
    }

    /// <summary>Camera half-height for a screen of the given width / height, read off the tables in straight lines.</summary>
    public static float tovik(float fInputScreenSize) => tovik(fInputScreenSize, Engine.Current?.Scene.Name ?? "");

    /// <summary>The same for the named scene (0 outside a map scene).</summary>
    public static float tovik(float fInputScreenSize, string sceneName)
    {
        float[] x = Zeros, y = Zeros;
        if (sceneName.Contains("MapScene", StringComparison.Ordinal))
        {
            x = XMap;
            y = YMap;
            Log.Debug("Set Maps");
        }
        var r = fInputScreenSize;
        if (float.IsNaN(r) || r <= x[0]) return y[0];
        if (r > x[^1]) return y[^1];
        var a = 1;
        while (x[a] < r) a++;
        // At a table point the table's own value, exactly (the straight line lands a rounding step off it).
        var result = x[a] == r ? y[a] : y[a - 1] + (r - x[a - 1]) * (y[a] - y[a - 1]) / (x[a] - x[a - 1]);
        Log.Debug("Set Maps======== " + result.ToString(CultureInfo.InvariantCulture));
        return result;
    }
}
