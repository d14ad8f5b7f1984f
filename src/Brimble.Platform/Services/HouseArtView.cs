using System.Numerics;

namespace Brimble.Platform.Services;

/// <summary>
/// The picture of a house ad, built from jewel pictures: a few pieces that come together into a result (five jewels
/// into a magic jewel, the star down its column) or a still arrangement. The video panel animates the pieces.
/// </summary>
internal sealed class HouseArtView
{
    public SceneObject Root { get; private init; } = null!;
    public List<SceneObject> Inputs { get; } = new();
    public List<Vector3> InputHomes { get; } = new();
    public SceneObject? Result { get; private set; }
    public SceneObject? Arrow { get; private set; }
    public List<SceneObject> Decor { get; } = new();

    /// <summary>The icon that stands for this picture on a banner.</summary>
    public static Sprite Icon(HouseArt art) => art switch
    {
        HouseArt.Magic => HouseAdSprites.Magic(),
        HouseArt.Lightning => HouseAdSprites.Lightning(),
        HouseArt.Bomb => HouseAdSprites.Bomb(),
        HouseArt.Star => HouseAdSprites.Star(),
        HouseArt.Worlds => HouseAdSprites.Globe(2),
        HouseArt.Hint => HouseAdSprites.Gem(6),
        _ => HouseAdSprites.Gem(3),
    };

    public static HouseArtView Build(SceneObject parent, HouseArt art, float x, float y, float scale)
    {
        var root = parent.CreateChild("Art", x, y);
        root.LocalScale = new Vector3(scale, scale, 1);
        var v = new HouseArtView { Root = root };
        switch (art)
        {
            case HouseArt.Magic:
                for (var i = 0; i < 5; i++) v.Input(HouseAdSprites.Gem(4), -120 + 60 * i, 70, 56);
                v.SetArrow(0, 4, -90);
                v.SetResult(HouseAdSprites.Magic(), 0, -72, 108);
                break;
            case HouseArt.Lightning:
                for (var i = 0; i < 4; i++) v.Input(HouseAdSprites.Gem(1), -90 + 60 * i, 70, 56);
                v.SetArrow(0, 4, -90);
                v.SetResult(HouseAdSprites.Lightning(), 0, -72, 104);
                break;
            case HouseArt.Bomb:
                foreach (var (gx, gy) in new[] { (-135f, 80f), (-135f, 25f), (-135f, -30f), (-80f, -30f), (-25f, -30f) })
                    v.Input(HouseAdSprites.Gem(0), gx, gy, 54);
                v.SetArrow(45, 25, 0);
                v.SetResult(HouseAdSprites.Bomb(), 125, 25, 104);
                break;
            case HouseArt.Star:
                for (var col = -1; col <= 1; col++)
                for (var row = 0; row < 4; row++)
                {
                    v.Decor.Add(Image(root, "Tile", HouseAdSprites.Tile(), col * 62, 93 - row * 62, 60).Owner);
                    if (col != 0) v.Decor.Add(Image(root, "Gem", HouseAdSprites.Gem(row * 2 + col + 3), col * 62, 93 - row * 62, 48).Owner);
                }
                v.Input(HouseAdSprites.Star(), 0, 93, 58);
                v.SetArrow(0, 0, -90, 0.8f);
                v.SetResult(HouseAdSprites.Star(), 0, -93, 66);
                v.Inputs[0].GetComponent<UiImage>()!.Color = Color.White.WithAlpha(0.45f);
                break;
            case HouseArt.Worlds:
                float[] arc = { 30, 62, 74, 62, 30 };
                for (var i = 0; i < 5; i++) v.Input(HouseAdSprites.Globe(i), -124 + 62 * i, arc[i], 58);
                v.Decor.Add(HouseUi.Text(root, "Count", "2500", 0, -52, 64, Color.FromHex(0xFFE9A8), 300, outline: Color.FromHex(0x3A1650)).Owner);
                v.Decor.Add(HouseUi.Text(root, "Levels", "LEVELS", 0, -100, 22, HouseUi.Cream, 300).Owner);
                break;
            case HouseArt.Hint:
                v.Input(HouseAdSprites.Gem(2), -42, 0, 76);
                v.Input(HouseAdSprites.Gem(3), 42, 0, 76);
                var upper = v.SetArrow(0, 62, 0, 0.7f);
                v.Decor.Add(upper);
                v.Arrow = null;
                var lower = HouseUi.Image(root, "Arrow2", HouseAdSprites.Arrow(), 0, -62, 42, 30);
                lower.Owner.LocalRotation = 180;
                v.Decor.Add(lower.Owner);
                break;
            default: // the classic board: a still mosaic
                for (var r = 0; r < 3; r++)
                for (var c = 0; c < 4; c++)
                {
                    Image(root, "Tile", HouseAdSprites.Tile(), -99 + 66 * c, 66 - 66 * r, 64);
                    v.Input(HouseAdSprites.Gem((r * 5 + c * 3) % 6), -99 + 66 * c, 66 - 66 * r, 54);
                }
                break;
        }
        return v;
    }

    private static UiImage Image(SceneObject parent, string name, Sprite sprite, float x, float y, float size) =>
        HouseUi.Image(parent, name, sprite, x, y, size, size);

    private void Input(Sprite sprite, float x, float y, float size)
    {
        var o = Image(Root, $"Piece{Inputs.Count}", sprite, x, y, size).Owner;
        Inputs.Add(o);
        InputHomes.Add(o.LocalPosition);
    }

    private SceneObject SetArrow(float x, float y, float rotation, float scale = 1f)
    {
        var a = HouseUi.Image(Root, "Arrow", HouseAdSprites.Arrow(), x, y, 60 * scale, 42 * scale).Owner;
        a.LocalRotation = rotation;
        Arrow = a;
        return a;
    }

    private void SetResult(Sprite sprite, float x, float y, float size) => Result = Image(Root, "Result", sprite, x, y, size).Owner;
}
