using Brimble.Platform;

namespace Brimble.Game.Play;

/// <summary>
/// The sound effects player; lives for the whole run. Every effect is played once on top of whatever its source
/// is playing, so effects requested together all sound together. A slot without a clip plays nothing.
/// </summary>
public sealed partial class SoundController : Component
{
    public static SoundController Sound = null!;

    /// <summary>0 click, 1 jewel crash, 2 lock, 3 ice, 4 win, 5 lose, 6 star in, 7 fire, 8 gun, 9 boom, 10 cell throw, 11 refuse.</summary>
    public AudioClip?[] SoundClips = new AudioClip?[12];
    /// <summary>One praise clip per combo praise picture.</summary>
    public AudioClip?[] SoundGratzClips = [];
    public AudioSource audiosource = null!;

    private Engine? engine;
    private Task<AudioClip[]>? effectsLoading, praiseLoading;

    protected override void Awake()
    {
        // A player left over from an earlier engine in this process (tests make many) is not a rival.
        if (Sound.IsAlive() && Sound.engine != Engine.Current) Sound = null!;
        if (!ClaimSingle(ref Sound!, persistent: true)) return;
        engine = Engine.Current;
        audiosource = GetComponent<AudioSource>() ?? Owner.AddComponent<AudioSource>();
    }

    /// <summary>Takes clip sets that may still be rendering; each fills its slots on the main thread once done.</summary>
    public void LoadClips(Task<AudioClip[]>? effects, Task<AudioClip[]>? praise)
    {
        effectsLoading = effects;
        praiseLoading = praise;
        TakeFinished();
    }

    protected override void Update()
    {
        if (effectsLoading != null || praiseLoading != null) TakeFinished();
    }

    private void TakeFinished()
    {
        if (effectsLoading is { IsCompleted: true } e)
        {
            effectsLoading = null;
            if (e.IsCompletedSuccessfully) SoundClips = e.Result;
            else Log.Debug($"sound effects could not be made: {e.Exception?.GetBaseException().Message}");
        }
        if (praiseLoading is { IsCompleted: true } p)
        {
            praiseLoading = null;
            if (p.IsCompletedSuccessfully) SoundGratzClips = p.Result;
            else Log.Debug($"praise sounds could not be made: {p.Exception?.GetBaseException().Message}");
        }
    }

    public void Click() => PlayEffect(0);
    public void JewelCrash() => PlayEffect(1);
    public void LockCrash() => PlayEffect(2);
    public void IceCrash() => PlayEffect(3);
    public void Win() => PlayEffect(4);
    public void Lose() => PlayEffect(5);
    public void StarIn() => PlayEffect(6);
    public void Fire() => PlayEffect(7);
    public void Gun() => PlayEffect(8);
    public void Boom() => PlayEffect(9);
    public void CellThrow() => PlayEffect(10);
    /// <summary>A press on something still shut: a locked level, a closed world button.</summary>
    public void Refuse() => PlayEffect(11);

    /// <summary>The combo praise of picture <paramref name="iIndex"/>.</summary>
    public void GratzSound(int iIndex)
    {
        if (iIndex < 0 || iIndex >= SoundGratzClips.Length)
        {
            Log.Debug($"no praise sound {iIndex} (there are {SoundGratzClips.Length})");
            return;
        }
        audiosource.PlayOneShot(SoundGratzClips[iIndex]);
    }

    /// <summary>Sets the player's effects level, 0 (silent) to 1 (full); the mute switch is apart from it.</summary>
    public void SetLevel(float share) => audiosource.Volume = Math.Clamp(share, 0f, 1f);

    public void SoundON() => audiosource.Mute = false;

    public void SoundOFF() => audiosource.Mute = true;

    private void PlayEffect(int slot)
    {
        if (slot < SoundClips.Length) audiosource.PlayOneShot(SoundClips[slot]);
    }
}
