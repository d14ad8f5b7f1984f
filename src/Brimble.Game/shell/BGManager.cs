using Brimble.Game.Play;
using Brimble.Platform;

namespace Brimble.Game.Shell;

/// <summary>A scene's background keeper: when the scene starts it shows one of its pictures at random and starts the play music.</summary>
public sealed class BGManager : Component
{
    /// <summary>Candidate pictures; one is chosen at random when there are any.</summary>
    public Sprite[] m_arrSprites = Array.Empty<Sprite>();
    public SpriteRenderer? image;
    public UiImage? uiImage;

    protected override void Start()
    {
        if (m_arrSprites.Length > 0)
        {
            var sprite = m_arrSprites[Rng.Range(0, m_arrSprites.Length)];
            if (image != null) image.Sprite = sprite;
            if (uiImage != null) uiImage.Sprite = sprite;
        }
        if (MusicController.Music.IsAlive()) MusicController.Music.BG_play();
    }
}
