using Brimble.Platform;

namespace Brimble.Game;

/// <summary>The play scene's background keeper: when the scene starts it shows one of its pictures and starts the play music.</summary>
public sealed class BGManager : Component
{
    /// <summary>Candidate pictures; one is chosen at random when there are any.</summary>
    public Sprite[] m_arrSprites = Array.Empty<Sprite>();
    public SpriteRenderer? image;

    protected override void Start()
    {
        if (m_arrSprites.Length > 0 && image != null) image.Sprite = m_arrSprites[Rng.Range(0, m_arrSprites.Length)];
        if (MusicController.Music.IsAlive()) MusicController.Music.BG_play();
    }
}
