using System.Numerics;

namespace Brimble.Platform.Services;

/// <summary>
/// The picture of a house ad, composed by its creative: a few pieces that come together into a result (five jewels
/// into a magic jewel, the star down its column) or a still arrangement. The video panel animates the pieces.
/// </summary>
public sealed class HouseArtView
{
    public SceneObject Root { get; private init; } = null!;
    public List<SceneObject> Inputs { get; } = new();
    public List<Vector3> InputHomes { get; } = new();
    public SceneObject? Result { get; private set; }
    public SceneObject? Arrow { get; private set; }
    public List<SceneObject> Decor { get; } = new();

    /// <summary>A picture of <paramref name="creative"/> under <paramref name="parent"/>, composed by the creative.</summary>
    internal static HouseArtView Build(SceneObject parent, HouseCreative creative, float x, float y, float scale)
    {
        var root = parent.CreateChild("Art", x, y);
        root.LocalScale = new Vector3(scale, scale, 1);
        var v = new HouseArtView { Root = root };
        creative.Compose(v);
        return v;
    }

    /// <summary>A still picture of the composition, <paramref name="w"/> × <paramref name="h"/> at (x, y).</summary>
    public UiImage Picture(string name, Sprite sprite, float x, float y, float w, float h, float rotation = 0f)
    {
        var img = HouseUi.Image(Root, name, sprite, x, y, w, h);
        img.Owner.LocalRotation = rotation;
        Decor.Add(img.Owner);
        return img;
    }

    /// <summary>A line of text in the composition.</summary>
    public UiText Caption(string name, string text, float x, float y, float size, Color color, Color? outline = null) =>
        Keep(HouseUi.Text(Root, name, text, x, y, size, color, 300, outline: outline));

    /// <summary>A piece that comes together with the others into the result.</summary>
    public UiImage Input(Sprite sprite, float x, float y, float size)
    {
        var img = HouseUi.Image(Root, $"Piece{Inputs.Count}", sprite, x, y, size, size);
        Inputs.Add(img.Owner);
        InputHomes.Add(img.Owner.LocalPosition);
        return img;
    }

    /// <summary>The arrow from the pieces to the result.</summary>
    public void SetArrow(Sprite sprite, float x, float y, float rotation, float scale = 1f)
    {
        var a = HouseUi.Image(Root, "Arrow", sprite, x, y, 60 * scale, 42 * scale).Owner;
        a.LocalRotation = rotation;
        Arrow = a;
    }

    /// <summary>What the pieces become.</summary>
    public void SetResult(Sprite sprite, float x, float y, float size) =>
        Result = HouseUi.Image(Root, "Result", sprite, x, y, size, size).Owner;

    private T Keep<T>(T part) where T : Component
    {
        Decor.Add(part.Owner);
        return part;
    }
}
