using System.Numerics;

namespace Brimble.Platform;

/// <summary>
/// Turns the scene into draw commands: world sprites and texts by sort order then depth (far first), then every
/// interface canvas in hierarchy order. Also tells whether anything visible changed since the last build.
/// World pictures wholly outside the view are culled: they make no command.
/// </summary>
public sealed class RenderList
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

    /// <summary>World pictures left out by the last build.</summary>
    public int Culled { get; private set; }

    /// <summary>Rebuilds the list; returns true when the picture differs from the previous one.</summary>
    public bool Build(Scene scene)
    {
        var version = SceneObject.VisualVersion;
        if (version == builtVersion && commands.Count > 0) return false;
        builtVersion = version;
        commands.Clear();
        world.Clear();
        var seq = 0;
        var culled = 0;
        var cam = Camera.Main;
        foreach (var o in scene.AllObjects())
        {
            if (!o.ActiveInHierarchy || InCanvas(o)) continue;
            foreach (var c in o.components)
            {
                if (!c.Live) continue;
                DrawCommand cmd;
                int order;
                if (c is SpriteRenderer { Sprite: not null } sr) (cmd, order) = (WorldSprite(o, sr, cam), sr.SortingOrder);
                else if (c is TextMesh tm && tm.Text.Length > 0) (cmd, order) = (WorldText(o, tm, cam), tm.SortingOrder);
                else continue;
                if (Culling && OutsideView(cmd)) { culled++; continue; }
                world.Add((order, o.Position.Z, seq++, cmd));
            }
        }
        Culled = culled;
        world.Sort((a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order)
                           : a.Z != b.Z ? b.Z.CompareTo(a.Z)
                           : a.Seq.CompareTo(b.Seq));
        foreach (var w in world) commands.Add(w.Cmd);
        foreach (var canvas in Ui.Canvases(scene)) AddUi(canvas.Owner);

        hash = new HashCode();
        foreach (var c in commands) Mix(c);
        var h = hash.ToHashCode();
        var changed = h != lastHash;
        lastHash = h;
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

    private static bool InCanvas(SceneObject o)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p.GetComponent<UiCanvas>() != null) return true;
        return false;
    }

    private static Vector2 WorldToPixels(Vector2 w, Camera cam)
    {
        var d = cam.WorldToDesign(w);
        return new Vector2(d.X + Screen.DesignWidth / 2f, Screen.DesignHeight / 2f - d.Y);
    }

    private static DrawCommand WorldSprite(SceneObject o, SpriteRenderer sr, Camera cam)
    {
        var s = sr.Sprite!;
        var m = o.WorldMatrix;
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

    private static DrawCommand WorldText(SceneObject o, TextMesh tm, Camera cam)
    {
        var scale = o.LossyScale;
        var p = o.Position;
        return new DrawCommand
        {
            Kind = DrawKind.Text,
            Text = tm.Text,
            FontSize = tm.CharacterSize * MathF.Abs(scale.Y) * cam.PixelsPerUnit,
            Align = tm.Align,
            Tint = tm.Color,
            Outline = tm.Outline,
            Center = WorldToPixels(new Vector2(p.X, p.Y), cam),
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
        foreach (var ch in o.Children) AddUi(ch);
    }

    private static Vector2 DesignToPixels(Vector2 d) => new(d.X + Screen.DesignWidth / 2f, Screen.DesignHeight / 2f - d.Y);

    private void AddImage(SceneObject o, UiImage img)
    {
        if (img.Color.A <= 0.001f) return;
        var m = o.WorldMatrix;
        float l = -img.Width / 2f, r = img.Width / 2f, b = -img.Height / 2f, t = img.Height / 2f;
        float u0 = 0, u1 = 1, v0 = 0, v1 = 1;
        var radial = 1f;
        switch (img.Fill)
        {
            case FillMethod.Horizontal:
                r = l + img.Width * img.FillAmount;
                u1 = img.FillAmount;
                break;
            case FillMethod.Vertical:
                t = b + img.Height * img.FillAmount;
                v0 = 1 - img.FillAmount;
                break;
            case FillMethod.Radial:
                radial = img.FillAmount;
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
        hash.Add(c.TL); hash.Add(c.TR); hash.Add(c.BR); hash.Add(c.BL);
        hash.Add(c.U0); hash.Add(c.U1); hash.Add(c.V0); hash.Add(c.V1);
        hash.Add(c.Tint); hash.Add(c.Radial);
        hash.Add(c.Text); hash.Add(c.FontSize); hash.Add(c.Center); hash.Add(c.Rotation); hash.Add(c.Outline);
        hash.Add(c.ClipX); hash.Add(c.ClipY); hash.Add(c.ClipW); hash.Add(c.ClipH);
    }
}
