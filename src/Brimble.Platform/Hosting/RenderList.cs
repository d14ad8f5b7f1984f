using System.Numerics;

namespace Brimble.Platform;

/// <summary>
/// Turns the scene into draw commands: world sprites and texts by sort order then depth (far first), then every
/// interface canvas in hierarchy order. Also tells whether anything visible changed since the last build.
/// World pictures wholly outside the view are culled: they make no command.
/// </summary>
public sealed partial class RenderList
{
    /// <summary>How far outside the design rectangle (in design pixels) a world picture may reach and still be kept.</summary>
    private const float CullMargin = 8f;

    private readonly List<DrawCommand> commands = new();
    private readonly List<(int Order, float Z, int Seq, DrawCommand Cmd)> world = new();
    private long builtVersion = -1;
    private HashCode hash;
    private int lastHash;

    public IReadOnlyList<DrawCommand> Commands => commands;

    /// <summary>Leave out world sprites and texts outside the view (on unless a benchmark compares).</summary>
    public bool Culling
    {
        get => culling;
        set { culling = value; builtVersion = -1; }
    }

    private bool culling = true;
    private int culled;

    /// <summary>World pictures left out by the last build.</summary>
    public int Culled { get; private set; }

    /// <summary>
    /// Device pixels per design pixel. Changes finer than a pixel can show (a quarter of a device pixel in place,
    /// a step of 1/255 in a colour) do not count as a change.
    /// </summary>
    public float PixelScale { get; set; } = 1f;

    /// <summary>Rebuilds the list; returns true when the picture differs from the previous one.</summary>
    public bool Build(Scene scene)
    {
        var version = SceneObject.VisualVersion;
        if (version == builtVersion && commands.Count > 0) return false;
        builtVersion = version;
        commands.Clear();
        world.Clear();
        culled = 0;
        var cam = Camera.Main;
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) AddWorld(roots[i], Matrix3x2.Identity, 0f, cam, root: true, clip: null);
        Culled = culled;
        world.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order)
                                  : a.Z != b.Z ? b.Z.CompareTo(a.Z)
                                  : a.Seq.CompareTo(b.Seq));
        foreach (var w in world) commands.Add(w.Cmd);
        world.Clear();
        foreach (var canvas in Ui.Canvases(scene)) AddUi(canvas.Owner);

        var total = new HashCode();
        hashes.Clear();
        foreach (var c in commands)
        {
            hash = new HashCode();
            Mix(c);
            var one = hash.ToHashCode();
            hashes.Add(one);
            total.Add(one);
        }
        var h = total.ToHashCode();
        var changed = h != lastHash;
        lastHash = h;
        FindDamage(changed);
        return changed;
    }

    /// <summary>Is a world picture wholly outside the design rectangle? Texts are judged by a generous box.</summary>
    internal static bool OutsideView(in DrawCommand c)
    {
        float minX, maxX, minY, maxY;
        if (c.Kind == DrawKind.Text)
        {
            var halfW = c.FontSize * 0.6f * (c.Text?.Length ?? 0) + c.FontSize;
            (minX, maxX, minY, maxY) = (c.Center.X - halfW, c.Center.X + halfW, c.Center.Y - c.FontSize, c.Center.Y + c.FontSize);
        }
        else
        {
            minX = MathF.Min(MathF.Min(c.TL.X, c.TR.X), MathF.Min(c.BR.X, c.BL.X));
            maxX = MathF.Max(MathF.Max(c.TL.X, c.TR.X), MathF.Max(c.BR.X, c.BL.X));
            minY = MathF.Min(MathF.Min(c.TL.Y, c.TR.Y), MathF.Min(c.BR.Y, c.BL.Y));
            maxY = MathF.Max(MathF.Max(c.TL.Y, c.TR.Y), MathF.Max(c.BR.Y, c.BL.Y));
        }
        return maxX < -CullMargin || minX > Screen.DesignWidth + CullMargin
            || maxY < -CullMargin || minY > Screen.DesignHeight + CullMargin;
    }

    /// <summary>
    /// Walks the world objects depth first, carrying each parent's placement and clip down; an interface canvas
    /// and a hidden object end the walk of their subtree. A picture wholly outside its clip makes no command.
    /// </summary>
    private void AddWorld(SceneObject o, in Matrix3x2 parent, float parentZ, Camera cam, bool root, DesignRect? clip)
    {
        if (o.IsDestroyed || !o.ActiveSelf || o.GetComponent<UiCanvas>() != null) return;
        var local = o.LocalMatrix;
        var m = root ? local : local * parent;
        var z = root ? o.LocalPosition.Z : o.LocalPosition.Z + parentZ;
        foreach (var c in o.components)
            if (c is WorldClip { IsRemoved: false, Enabled: true } wc) clip = Meet(clip, ClipRect(wc, cam));
        foreach (var c in o.components)
        {
            if (c.IsRemoved || !c.Enabled) continue;
            DrawCommand cmd;
            int order;
            if (c is SpriteRenderer { Sprite: not null } sr) (cmd, order) = (WorldSprite(sr, m, cam), sr.SortingOrder);
            else if (c is TextMesh tm && tm.Text.Length > 0) (cmd, order) = (WorldText(o, tm, parent, root, cam), tm.SortingOrder);
            else continue;
            if (clip is { } r && !Clip(ref cmd, r)) { culled++; continue; }
            if (Culling && OutsideView(cmd)) { culled++; continue; }
            world.Add((order, z, world.Count, cmd));
        }
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) AddWorld(children[i], m, z, cam, root: false, clip);
    }

    /// <summary>A world clip in design pixels from the top left.</summary>
    private static DesignRect ClipRect(WorldClip wc, Camera cam)
    {
        var a = WorldToPixels(wc.Min, cam);
        var b = WorldToPixels(wc.Max, cam);
        return new DesignRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    private static DesignRect Meet(DesignRect? outer, DesignRect inner) => outer is { } o ? o.Intersect(inner) : inner;

    /// <summary>Gives a command its clip; false when nothing of it would show.</summary>
    private static bool Clip(ref DrawCommand cmd, DesignRect r)
    {
        if (r.MaxX - r.MinX <= 0f || r.MaxY - r.MinY <= 0f) return false;
        cmd.ClipX = r.MinX;
        cmd.ClipY = r.MinY;
        cmd.ClipW = r.MaxX - r.MinX;
        cmd.ClipH = r.MaxY - r.MinY;
        var box = BoxOf(cmd);
        return box.MaxX > box.MinX && box.MaxY > box.MinY;
    }

    private static Vector2 WorldToPixels(Vector2 w, Camera cam)
    {
        var d = cam.WorldToDesign(w);
        return new Vector2(d.X + Screen.DesignWidth / 2f, Screen.DesignHeight / 2f - d.Y);
    }

    private static DrawCommand WorldSprite(SpriteRenderer sr, Matrix3x2 m, Camera cam)
    {
        var s = sr.Sprite!;
        var size = s.WorldSize;
        var left = -s.Pivot.X * size.X;
        var bottom = -s.Pivot.Y * size.Y;
        Vector2 P(float x, float y) => WorldToPixels(Vector2.Transform(new Vector2(x, y), m), cam);
        var cmd = new DrawCommand
        {
            Kind = DrawKind.Sprite,
            Sprite = s,
            TL = P(left, bottom + size.Y),
            TR = P(left + size.X, bottom + size.Y),
            BR = P(left + size.X, bottom),
            BL = P(left, bottom),
            U0 = sr.FlipX ? 1 : 0, V0 = 0, U1 = sr.FlipX ? 0 : 1, V1 = 1,
            Tint = sr.Color,
            Radial = 1,
        };
        return cmd;
    }

    private static DrawCommand WorldText(SceneObject o, TextMesh tm, in Matrix3x2 parent, bool root, Camera cam)
    {
        var scale = o.LossyScale;
        var lp = o.LocalPosition;
        var p = root ? new Vector2(lp.X, lp.Y) : Vector2.Transform(new Vector2(lp.X, lp.Y), parent);
        return new DrawCommand
        {
            Kind = DrawKind.Text,
            Text = tm.Text,
            FontSize = tm.CharacterSize * MathF.Abs(scale.Y) * cam.PixelsPerUnit,
            Align = tm.Align,
            Tint = tm.Color,
            Outline = tm.Outline,
            Center = WorldToPixels(p, cam),
            Rotation = -o.WorldRotation,
            Radial = 1,
        };
    }

    private void AddUi(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return;
        foreach (var c in o.components)
        {
            if (!c.Live) continue;
            if (c is UiImage img) AddImage(o, img);
            else if (c is UiText txt && txt.Text.Length > 0) AddText(o, txt);
        }
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) AddUi(children[i]);
    }

    private static Vector2 DesignToPixels(Vector2 d) => new(d.X + Screen.DesignWidth / 2f, Screen.DesignHeight / 2f - d.Y);

    private void AddImage(SceneObject o, UiImage img)
    {
        if (img.Color.A <= 0.001f) return;
        var m = o.WorldMatrix;
        float l = -img.Width / 2f, r = img.Width / 2f, b = -img.Height / 2f, t = img.Height / 2f;
        float u0 = 0, u1 = 1, v0 = 0, v1 = 1;
        var radial = 1f;
        // A fill ends on a whole screen pixel (a sweep on a whole pixel of its border), so a slowly filling or
        // emptying bar changes the picture only when a pixel would change.
        var scale = o.LossyScale;
        switch (img.Fill)
        {
            case FillMethod.Horizontal:
                var across = Screen.SnapFraction(img.FillAmount, img.Width * scale.X);
                r = l + img.Width * across;
                u1 = across;
                break;
            case FillMethod.Vertical:
                var up = Screen.SnapFraction(img.FillAmount, img.Height * scale.Y);
                t = b + img.Height * up;
                v0 = 1 - up;
                break;
            case FillMethod.Radial:
                radial = Screen.SnapFraction(img.FillAmount, 2f * (MathF.Abs(img.Width * scale.X) + MathF.Abs(img.Height * scale.Y)));
                break;
        }
        if (r - l <= 0.01f || t - b <= 0.01f || radial <= 0f) return;
        Vector2 P(float x, float y) => DesignToPixels(Vector2.Transform(new Vector2(x, y), m));
        var cmd = new DrawCommand
        {
            Kind = img.Sprite == null ? DrawKind.Rect : DrawKind.Sprite,
            Sprite = img.Sprite,
            TL = P(l, t), TR = P(r, t), BR = P(r, b), BL = P(l, b),
            U0 = u0, U1 = u1, V0 = v0, V1 = v1,
            Tint = img.Color,
            Radial = radial,
        };
        SetClip(ref cmd, o);
        commands.Add(cmd);
    }

    private void AddText(SceneObject o, UiText txt)
    {
        var scale = o.LossyScale;
        var p = o.Position;
        var cmd = new DrawCommand
        {
            Kind = DrawKind.Text,
            Text = txt.Text,
            FontSize = txt.FontSize * MathF.Abs(scale.Y),
            Align = txt.Align,
            Tint = txt.Color,
            Outline = txt.Outline,
            Center = DesignToPixels(new Vector2(p.X, p.Y)),
            BoxWidth = txt.Width * MathF.Abs(scale.X),
            Rotation = -o.WorldRotation,
            Radial = 1,
        };
        SetClip(ref cmd, o);
        commands.Add(cmd);
    }

    private static void SetClip(ref DrawCommand cmd, SceneObject o)
    {
        if (Ui.ClipOf(o) is not { } r) return;
        cmd.ClipX = r.MinX + Screen.DesignWidth / 2f;
        cmd.ClipY = Screen.DesignHeight / 2f - r.MaxY;
        cmd.ClipW = r.MaxX - r.MinX;
        cmd.ClipH = r.MaxY - r.MinY;
    }

    private void Mix(in DrawCommand c)
    {
        hash.Add(c.Kind);
        hash.Add(c.Sprite?.Id ?? 0);
        Mix(c.TL); Mix(c.TR); Mix(c.BR); Mix(c.BL);
        Fine(c.U0); Fine(c.U1); Fine(c.V0); Fine(c.V1); // fills end on whole pixels already
        Mix(c.Tint); Fine(c.Radial);
        hash.Add(c.Text); Place(c.FontSize); Mix(c.Center); Fine(c.Rotation); Mix(c.Outline);
        Place(c.ClipX); Place(c.ClipY); Place(c.ClipW); Place(c.ClipH);
    }

    private void Mix(Vector2 v)
    {
        Place(v.X);
        Place(v.Y);
    }

    /// <summary>A length in design pixels, to a quarter of a device pixel.</summary>
    private void Place(float v) => hash.Add((long)MathF.Round(v * PixelScale * 4f));

    /// <summary>A fraction (picture coordinates, fills, degrees) to 1/4096.</summary>
    private void Fine(float v) => hash.Add((long)MathF.Round(v * 4096f));

    /// <summary>A colour as the 8-bit channels it is drawn with.</summary>
    private void Mix(Color c) => hash.Add(c.ToRgba32());
}
