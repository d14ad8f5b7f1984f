using System.Collections;
using System.Numerics;
using Brimble.Game.Play;
using Brimble.Game.Shell;
using Brimble.Platform;

namespace Brimble.Game.Progress;

/// <summary>
/// The map's answer to a press on something still shut, a locked level or a closed world button (their hit areas
/// are off, so nothing else answers): the button shakes its head, a soft knock sounds and a short line over it says
/// what opens it. Only a tap on the free map counts, never a drag, nor a press under an open panel.
/// </summary>
public sealed class LockedSign : Component
{
    /// <summary>Seconds the button shakes, and the line shows.</summary>
    public const float SHAKE_TIME = 0.4f, LINE_TIME = 1.6f;
    /// <summary>Design pixels a press may wander and still be a tap (the scroll view's slop).</summary>
    public const float TAP_SLOP = 12f;
    public const float LINE_SIZE = 0.22f;
    public const int LINE_ORDER = 12;
    /// <summary>How far down from the top of the view the map's top bar reaches (design pixels): a line there would hide under it.</summary>
    public const float TOP_BAR_HEIGHT = 130f;
    private const float ShakeDegrees = 13f, ShakeTurns = 3f, LineLift = 0.62f, LineRise = 0.3f, LineAdvance = 0.6f;
    private static readonly Color LineInk = Color.FromHex(0xFFF4D8), LineOutline = Color.FromHex(0x1A0840, 0.95f);

    /// <summary>The line shown now (null when none).</summary>
    public TextMesh? Line { get; private set; }
    /// <summary>The button that shook last.</summary>
    public SceneObject? Shaken { get; private set; }

    private Vector2 pressAt;
    private bool armed;
    private Sequence? shake, line;

    private static bool MapFree() => DataLoader.enableclick && !Panels.AnyOpen && DataLoader.Data.IsAlive();

    protected override void Update()
    {
        if (Input.PressBegan)
        {
            pressAt = Screen.ScreenToDesign(Input.PressPosition);
            armed = MapFree() && OverMap(pressAt);
        }
        if (!Input.PressEnded || !armed) return;
        armed = false;
        var at = Screen.ScreenToDesign(Input.PressPosition);
        if (Vector2.Distance(at, pressAt) > TAP_SLOP || !MapFree()) return;
        var world = Camera.Main.ScreenToWorld(Input.PressPosition);
        TapAt(new Vector2(world.X, world.Y));
    }

    /// <summary>Is a design point over the map itself (not over its top bar or a panel)?</summary>
    private static bool OverMap(Vector2 design)
    {
        var hit = Ui.HitTest(design);
        return hit == null || (CameraMovement.mcamera.IsAlive() && hit == CameraMovement.mcamera.container);
    }

    /// <summary>A tap at a scene point: when it lies on a shut button and on nothing open, that button answers.</summary>
    public bool TapAt(Vector2 world)
    {
        if (Physics2D.OverlapPoint(world) != null) return false;
        if (ShutAt(world) is not var (button, index)) return false;
        Show(button, LineFor(index, DataLoader.MyData));
        return true;
    }

    /// <summary>The shut button at a scene point and the list index of the level it waits for, if any.</summary>
    private static (SceneObject Button, int Index)? ShutAt(Vector2 world)
    {
        var open = MapWorlds.WorldOf(Engine.Current?.Scene.Name);
        if (open == 0) return null;
        var buttons = DataLoader.Data.listmap;
        for (var i = (open - 1) * MapWorlds.LEVELS; i < open * MapWorlds.LEVELS && i < buttons.Length; i++)
        {
            var b = buttons[i];
            if (b.IsAlive() && b!.GetComponent<Map>() is { map.Locked: true } && b.GetComponent<Collider2D>() is { } hit && hit.Contains(world))
                return (b, i);
        }
        for (var target = 1; target <= MapWorlds.COUNT; target++)
        {
            var b = Engine.Current!.Find(SwitchWorldManager.BUTTON_PREFIX + target);
            if (b.IsAlive() && b!.GetComponent<Collider2D>() is { Enabled: false } hit && hit.Contains(world)
                && MapWorlds.Unlocked(open, target, DataLoader.MyData) == false)
                return (b, (target - 1) * MapWorlds.LEVELS);
        }
        return null;
    }

    /// <summary>
    /// What opens the level of a list index: winning the level before it when that one is open, else playing on
    /// from the highest open level below it.
    /// </summary>
    public static string LineFor(int index, IReadOnlyList<Player> data)
    {
        static bool Open(IReadOnlyList<Player> d, int i) => i >= 0 && i < d.Count && !d[i].Locked;
        if (Open(data, index - 1)) return $"Win level {index} first";
        for (var i = Math.Min(index, data.Count) - 2; i >= 0; i--)
            if (Open(data, i)) return $"Play on from level {i + 1}";
        return "Still locked";
    }

    /// <summary>The shake, the knock and the line, for one shut button.</summary>
    public void Show(SceneObject button, string text)
    {
        if (SoundController.Sound.IsAlive()) SoundController.Sound.Refuse();
        if (shake is { IsRunning: true }) shake.Stop();
        if (Shaken.IsAlive()) Shaken!.LocalRotation = 0f;
        Shaken = button;
        if (!Comfort.ReduceMotion) shake = StartCoroutine(IEShake(button)); // calmer effects: the knock and the line only
        if (line is { IsRunning: true }) line.Stop();
        if (Line.IsAlive()) Destroy(Line!.Owner);
        Line = MakeLine(button, text);
        line = StartCoroutine(IELine(Line));
    }

    private static IEnumerator IEShake(SceneObject button)
    {
        for (var t = 0f; t < SHAKE_TIME && button.IsAlive(); t += Time.DeltaTime)
        {
            var p = t / SHAKE_TIME;
            button.LocalRotation = ShakeDegrees * MathF.Sin(p * ShakeTurns * 2f * MathF.PI) * (1f - p);
            yield return null;
        }
        if (button.IsAlive()) button.LocalRotation = 0f;
    }

    /// <summary>Where the top bar begins, in scene units (the highest a line may reach).</summary>
    public static float TopBarBottom => Camera.Main.Position.Y + (Screen.DesignHeight / 2f - TOP_BAR_HEIGHT) / Camera.Main.PixelsPerUnit;

    /// <summary>
    /// The line over the button (under it when over it would reach the top bar), moved sideways as far as needed to
    /// stay whole in view.
    /// </summary>
    private static TextMesh MakeLine(SceneObject button, string text)
    {
        var at = button.Position;
        var half = text.Length * LineAdvance * LINE_SIZE / 2f;
        var room = MathF.Max(0f, Camera.Main.HalfWidth - 0.1f - half);
        var x = Math.Clamp(at.X, Camera.Main.Position.X - room, Camera.Main.Position.X + room);
        var o = Engine.Current!.CreateObject("LockedLine");
        var y = at.Y + LineLift;
        if (y + LineRise + LINE_SIZE > TopBarBottom) y = at.Y - LineLift - LineRise;
        o.Position = new Vector3(x, y, -0.6f);
        var mesh = o.AddComponent<TextMesh>();
        mesh.Text = text;
        mesh.CharacterSize = LINE_SIZE;
        mesh.SortingOrder = LINE_ORDER;
        mesh.Color = LineInk;
        mesh.Outline = LineOutline;
        return mesh;
    }

    private static IEnumerator IELine(TextMesh mesh)
    {
        var from = mesh.Owner.Position;
        for (var t = 0f; t < LINE_TIME && mesh.IsAlive(); t += Time.DeltaTime)
        {
            var p = t / LINE_TIME;
            var rise = 1f - (1f - MathF.Min(1f, p * 4f)) * (1f - MathF.Min(1f, p * 4f));
            mesh.Owner.Position = from + new Vector3(0, rise * LineRise, 0);
            var alpha = p < 0.7f ? 1f : 1f - (p - 0.7f) / 0.3f;
            mesh.Color = LineInk.WithAlpha(alpha);
            mesh.Outline = LineOutline.WithAlpha(LineOutline.A * alpha);
            yield return null;
        }
        if (mesh.IsAlive()) Destroy(mesh.Owner);
    }
}
