using Brimble.Platform;

namespace Brimble.Game.Play;

/// <summary>
/// The background music player; lives for the whole run, so a tune and the mute state carry over scene changes.
/// Asking for a tune always starts it from its beginning.
/// </summary>
public sealed class MusicController : Component
{
    public static MusicController Music = null!;

    /// <summary>0 the home screen tune, 1 the world map tune, 2 the board tune.</summary>
    public AudioClip?[] MusicClips = new AudioClip?[3];
    public AudioSource audiosource = null!;

    /// <summary>Share of the music's volume while the player is in another window.</summary>
    public const float AwayVolume = 0.2f;
    /// <summary>Seconds the music takes to fade down or back up.</summary>
    public const float FocusFadeSeconds = 0.6f;

    private Engine? engine;
    private float volume = -1f;
    private float focusShare = 1f;
    private float level = 1f;
    private Task<AudioClip>?[] rendering = [];
    private int waitingTrack = -1;

    protected override void Awake()
    {
        if (Music.IsAlive() && Music.engine != Engine.Current) Music = null!;
        if (!ClaimSingle(ref Music!, persistent: true)) return;
        engine = Engine.Current;
        audiosource = GetComponent<AudioSource>() ?? Owner.AddComponent<AudioSource>();
    }

    /// <summary>
    /// Takes tunes that may still be rendering; each fills its slot on the main thread once done. A tune asked
    /// for before it is ready starts as soon as it is.
    /// </summary>
    public void LoadTracks(IReadOnlyList<Task<AudioClip>> tracks)
    {
        rendering = tracks.ToArray();
        if (MusicClips.Length < rendering.Length) Array.Resize(ref MusicClips, rendering.Length);
        TakeFinished();
    }

    /// <summary>True while a tune is still being made.</summary>
    public bool IsLoading => rendering.Any(t => t != null);

    protected override void Update()
    {
        if (IsLoading) TakeFinished();
        FadeForFocus();
    }

    /// <summary>Sets the player's music level, 0 (silent) to 1 (the source's own volume); the mute switch is apart
    /// from it.</summary>
    public void SetLevel(float share)
    {
        level = Math.Clamp(share, 0f, 1f);
        ApplyVolume();
    }

    /// <summary>The music fades down while the window is not in front and back up when it is.</summary>
    private void FadeForFocus()
    {
        var target = AppFocus.HasFocus ? 1f : AwayVolume;
        if (focusShare == target && volume >= 0f) return;
        var step = (1f - AwayVolume) * Time.UnscaledDeltaTime / FocusFadeSeconds;
        focusShare = target > focusShare ? MathF.Min(target, focusShare + step) : MathF.Max(target, focusShare - step);
        ApplyVolume();
    }

    private void ApplyVolume()
    {
        if (volume < 0f) volume = audiosource.Volume; // the source's volume as the scene set it, before any share
        audiosource.Volume = volume * level * focusShare;
    }

    private void TakeFinished()
    {
        for (var i = 0; i < rendering.Length; i++)
        {
            if (rendering[i] is not { IsCompleted: true } t) continue;
            rendering[i] = null;
            if (t.IsCompletedSuccessfully) MusicClips[i] = t.Result;
            else Log.Debug($"music {i} could not be made: {t.Exception?.GetBaseException().Message}");
        }
        if (waitingTrack >= 0 && (MusicClips[waitingTrack] != null || rendering[waitingTrack] == null))
        {
            var track = waitingTrack;
            waitingTrack = -1;
            Begin(track);
        }
    }

    /// <summary>The home screen tune.</summary>
    public void BG_menu() => PlayTrack(0);

    /// <summary>The world map tune (the map may also keep the home tune playing).</summary>
    public void BG_map() => PlayTrack(1);

    /// <summary>The board tune.</summary>
    public void BG_play() => PlayTrack(2);

    public void MusicON() => audiosource.Mute = false;

    public void MusicOFF() => audiosource.Mute = true;

    private void PlayTrack(int track)
    {
        if (track >= MusicClips.Length) return;
        if (MusicClips[track] == null && track < rendering.Length && rendering[track] != null)
        {
            // Not made yet: silence the old tune now and start this one the frame it is ready.
            audiosource.Stop();
            waitingTrack = track;
            return;
        }
        waitingTrack = -1;
        Begin(track);
    }

    private void Begin(int track)
    {
        audiosource.Clip = MusicClips[track];
        audiosource.Play();
    }
}
