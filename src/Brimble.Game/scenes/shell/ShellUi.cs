using System.Numerics;
using Brimble.Game.Art;
using Brimble.Game.Play;
using Brimble.Game.Shell;
using Brimble.Platform;
using Color = Brimble.Platform.Color;

namespace Brimble.Game.Scenes;

/// <summary>Shared pieces of the start-up, home and information screens (design pixels, origin at the centre, y up).</summary>
internal static class ShellUi
{
    public static readonly Color Gold = Color.FromHex(0xFFE9A8);
    public static readonly Color TitleInk = Color.FromHex(0x2A0B52);

    /// <summary>The shell's panels open a little wider and slower than the in-game menus.</summary>
    public const float PopFromScale = 0.7f, PopLength = 0.3f;

    /// <summary>The opening (and closing) pop of a shell panel on <paramref name="panel"/>.</summary>
    public static MenuPopIn ShellPop(SceneObject panel)
    {
        var pop = panel.AddComponent<MenuPopIn>();
        (pop.FromScale, pop.Length) = (PopFromScale, PopLength);
        return pop;
    }

    /// <summary>A canvas with a full-screen backdrop; the camera is reset to the menus' view.</summary>
    public static SceneObject Screen(string name, ShellBackdrop backdrop, int sortOrder = 0)
    {
        Camera.Main.OrthographicSize = 5f;
        var root = Engine.Current!.CreateObject(name);
        root.AddComponent<UiCanvas>().SortOrder = sortOrder;
        FullScreen(root, "Backdrop", ShellArt.Backdrop(backdrop));
        return root;
    }

    public static UiImage FullScreen(SceneObject parent, string name, Sprite? sprite)
    {
        var img = parent.CreateChild(name).AddComponent<UiImage>();
        img.Sprite = sprite;
        img.Size = new Vector2(Platform.Screen.DesignWidth + 40, Platform.Screen.DesignHeight + 40);
        return img;
    }

    /// <summary>The game's name over its glow: big gold letters on a gem-studded plate.</summary>
    public static SceneObject Title(SceneObject parent, float y, float scale = 1f)
    {
        var title = parent.CreateChild("Title", 0, y);
        title.LocalScale = new Vector3(scale, scale, 1f);
        MenuWidgets.Image(title, "Glow", ShellArt.TitleGlow(300, 0xFFB347), 520, 300);
        MenuWidgets.Image(title, "Plate", ShellArt.TitlePlate(360, 104), 380, 124);
        var name = MenuWidgets.Text(title, "Name", ConfigGameManager.AssemblyName(), 70, Gold, 0, 4, 360, outline: false);
        name.Outline = TitleInk;
        return title;
    }

    /// <summary>Five jewels in an arc, the middle one largest, each over a small glow.</summary>
    public static SceneObject JewelCrown(SceneObject parent, float y)
    {
        var crown = parent.CreateChild("Jewels", 0, y);
        var gems = JewelArt.JewelSprite;
        int[] types = { 1, 4, 0, 2, 3 };
        for (var i = 0; i < types.Length; i++)
        {
            var off = i - 2;
            var size = off == 0 ? 92f : MathF.Abs(off) == 1 ? 74f : 60f;
            var x = off * 78f;
            var lift = 34f - off * off * 12f;
            var glow = MenuWidgets.Image(crown, $"Glow{i}", ShellArt.TitleGlow(120, JewelTintHex(types[i])), size * 1.8f, size * 1.8f, x, lift);
            glow.Color = Color.White.WithAlpha(0.7f);
            var gem = MenuWidgets.Image(crown, $"Gem{i}", gems[types[i] % gems.Length], size, size, x, lift);
            gem.Owner.LocalRotation = off * -9f;
        }
        return crown;
    }

    private static uint JewelTintHex(int type)
    {
        var c = JewelArt.Tint(type);
        static uint B(float v) => (uint)(Math.Clamp(v, 0f, 1f) * 255f);
        return (B(c.R) << 16) | (B(c.G) << 8) | B(c.B);
    }

    /// <summary>Small print at the bottom edge.</summary>
    public static UiText Footer(SceneObject parent, string text) =>
        MenuWidgets.Text(parent, "Footer", text, 15, Color.FromHex(0xCFC2F0, 0.8f), 0, -382, 440);
}
