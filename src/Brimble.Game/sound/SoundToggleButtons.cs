using System.Numerics;
using Brimble.Game.Art;
using Brimble.Game.Play;
using Brimble.Platform;

namespace Brimble.Game.Sound;

/// <summary>Builds the pair of round music and sound toggle buttons on an interface canvas.</summary>
public static class SoundToggleButtons
{
    /// <summary>
    /// Adds the two buttons under <paramref name="parent"/> at design positions, wired to a new
    /// <see cref="SoundMusicButtonControll"/> on the parent, which shows and applies the stored switches when it starts.
    /// </summary>
    public static SoundMusicButtonControll Create(SceneObject parent, Vector2 musicAt, Vector2 soundAt, float size = 84f)
    {
        var control = parent.AddComponent<SoundMusicButtonControll>();
        control.Music = Button(parent, "BtnMusic", musicAt, size, 0, control.BMusic);
        control.Sound = Button(parent, "BtnSound", soundAt, size, 2, control.BSound);
        return control;
    }

    private static UiImage Button(SceneObject parent, string name, Vector2 at, float size, int sprite, Action onClick)
    {
        var obj = parent.CreateChild(name, at.X, at.Y);
        var image = obj.AddComponent<UiImage>();
        image.Sprite = SoundButtonArt.Sprites[sprite];
        image.Size = new Vector2(size, size);
        var button = obj.AddComponent<UiButton>();
        button.Size = new Vector2(size, size);
        button.AddListener(onClick);
        return image;
    }
}
