using System.Numerics;

namespace Brimble.Platform;

/// <summary>The orthographic camera of the world: half-height in world units and a position.</summary>
public sealed class Camera
{
    private float orthographicSize = 5f;
    private Vector3 position = new(0, 0, -10);

    public static Camera Main { get; } = new();

    static Camera() => Lifetimes.Register("Camera.Main", Lifetime.Scene, () => Main.Reset());

    public float OrthographicSize
    {
        get => orthographicSize;
        set { orthographicSize = Math.Max(0.01f, value); SceneObject.VisualVersion++; }
    }

    public Vector3 Position
    {
        get => position;
        set { position = value; SceneObject.VisualVersion++; }
    }

    /// <summary>Half-width of the view in world units (the design's aspect ratio).</summary>
    public float HalfWidth => orthographicSize * Screen.DesignWidth / Screen.DesignHeight;

    internal void Reset()
    {
        orthographicSize = 5f;
        position = new Vector3(0, 0, -10);
    }

    /// <summary>Design pixels per world unit.</summary>
    public float PixelsPerUnit => Screen.DesignHeight / 2f / orthographicSize;

    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var d = Screen.ScreenToDesign(screen);
        return new Vector3(position.X + d.X / PixelsPerUnit, position.Y + d.Y / PixelsPerUnit, 0);
    }

    public Vector2 WorldToScreen(Vector3 world) =>
        Screen.DesignToScreen(new Vector2((world.X - position.X) * PixelsPerUnit, (world.Y - position.Y) * PixelsPerUnit));

    /// <summary>World point to design pixels (origin centre, y up).</summary>
    public Vector2 WorldToDesign(Vector2 world) =>
        new((world.X - position.X) * PixelsPerUnit, (world.Y - position.Y) * PixelsPerUnit);
}
