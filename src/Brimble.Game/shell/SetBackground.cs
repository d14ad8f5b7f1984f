using Brimble.Game.Progress;
using Brimble.Platform;

namespace Brimble.Game.Shell;

/// <summary>
/// The play scene's backdrop follows the level: the level's stored background picks one of the pictures (0 in the
/// classic mode). A stored number out of range (a hand-edited or older save) is clamped to the nearest picture.
/// </summary>
public sealed class SetBackground : Component
{
    /// <summary>The play backgrounds; each is painted only when a level shows it.</summary>
    public IReadOnlyList<Lazy<Sprite>> Background = Array.Empty<Lazy<Sprite>>();
    public SpriteRenderer? image;

    private bool applied;

    /// <summary>
    /// Made with its scene: the picture is chosen and painted as soon as the scene is built (every Awake has run),
    /// while the window may still be opening, instead of in the first frame.
    /// </summary>
    protected override void Awake()
    {
        var engine = Engine.Current;
        if (engine is not { IsBuildingScene: true }) return;
        void Built(string _)
        {
            engine.SceneBuilt -= Built;
            if (this.IsAlive()) Apply();
        }
        engine.SceneBuilt += Built;
    }

    protected override void Start() => Apply();

    private void Apply()
    {
        if (applied || Background.Count == 0 || image == null) return;
        applied = true;
        image.Sprite = Background[Index(PLayerInfo.BACKGROUND, Background.Count)].Value;
    }

    /// <summary>The picture for a stored background number among <paramref name="count"/> pictures.</summary>
    public static int Index(int background, int count)
    {
        var index = Math.Clamp(background, 0, Math.Max(0, count - 1));
        if (index != background) Log.Debug($"background {background} is out of range; showing {index}");
        return index;
    }
}
