using System.Numerics;
using Brimble.Game.Match;
using Brimble.Platform;

namespace Brimble.Game.Progress;

/// <summary>
/// The map from the keyboard or a pad: right or up walks the marker on to the next open level, left or down back
/// to the one before, the camera keeping it in view (a step onto a locked level only shakes it); Enter (Space, A)
/// opens that level's popup. While the map is free the keys are the map's; Tab (the pad's Y) hands them to the top bar's
/// buttons (home, the satisfaction question) until the back key or the pointer gives them back; with the popup or
/// another panel open they move the focus over its buttons.
/// </summary>
public sealed class MapKeys : Component
{
    /// <summary>Seconds the marker takes to hop to the next level.</summary>
    public const float HOP_TIME = 0.15f;
    /// <summary>The camera follows once the marker is this far from the middle of the view.</summary>
    private const float FollowBeyond = 2.4f;
    private int cursor = -1;

    private static readonly Key[] BarKeys = [Key.Tab, Key.BackTab, Key.PadY];

    /// <summary>The top bar's buttons have the keys (after Tab or the pad's Y).</summary>
    public bool BarHasKeys { get; private set; }

    protected override void Start() => UiFocus.World = () => this.IsAlive() && Free() && !BarHasKeys;

    /// <summary>The keys go back to the map (the back key while the top bar has them).</summary>
    public void GiveKeysBack() => BarHasKeys = false;

    private static bool Free() => DataLoader.enableclick && !Panels.AnyOpen && DataLoader.Data.IsAlive() && CameraMovement.mcamera.IsAlive();

    protected override void Update()
    {
        if (BarHasKeys && !Input.UsingKeys) BarHasKeys = false; // the pointer took over
        if (!Free() || BarHasKeys) return;
        if (Input.AnyDown(BarKeys))
        {
            BarHasKeys = true;
            UiFocus.Focus(UiFocus.Reachable().FirstOrDefault());
            return;
        }
        var dir = Input.Direction();
        var confirm = Input.ConfirmPressed;
        if (dir == (0, 0) && !confirm) return;
        var buttons = DataLoader.Data.listmap;
        var world = MapWorlds.WorldOf(Engine.Current?.Scene.Name);
        var marker = CameraMovement.mcamera.StarPoint;
        if (!MapWorlds.InWorld(world, cursor) || !buttons[cursor].IsAlive()) cursor = Nearest(buttons, world, marker.Position);
        if (cursor < 0) return;
        if (confirm)
        {
            buttons[cursor]!.GetComponent<Map>()?.Choose();
            return;
        }
        var next = cursor + (dir.X != 0 ? dir.X : dir.Y);
        if (!MapWorlds.InWorld(world, next) || !buttons[next].IsAlive() || next >= DataLoader.MyData.Count) return;
        if (DataLoader.MyData[next].Locked)
        {
            // A step onto a locked level is a press on it: it shakes and says what opens it.
            if (GetComponent<LockedSign>() is { } sign) sign.Show(buttons[next]!, LockedSign.LineFor(next, DataLoader.MyData));
            return;
        }
        cursor = next;
        var at = buttons[cursor]!.Position;
        Ulti.MoveTo(marker, new Vector2(at.X, at.Y), HOP_TIME, marker.LocalPosition.Z);
        if (MathF.Abs(at.Y - Camera.Main.Position.Y) > FollowBeyond) CameraMovement.mcamera.LookAt(at.Y);
    }

    /// <summary>The open level of the world whose button stands nearest a point, or −1.</summary>
    private static int Nearest(SceneObject?[] buttons, int world, Vector3 point)
    {
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var i = (world - 1) * MapWorlds.LEVELS; world > 0 && i < world * MapWorlds.LEVELS; i++)
        {
            if (!buttons[i].IsAlive() || i >= DataLoader.MyData.Count || DataLoader.MyData[i].Locked) continue;
            var d = Vector2.DistanceSquared(new Vector2(buttons[i]!.Position.X, buttons[i]!.Position.Y), new Vector2(point.X, point.Y));
            if (d < bestDistance) (best, bestDistance) = (i, d);
        }
        return best;
    }
}
