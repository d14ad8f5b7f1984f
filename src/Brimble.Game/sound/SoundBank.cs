using System.Collections.Concurrent;
using System.Diagnostics;
using Brimble.Platform;

namespace Brimble.Game.Sound;

/// <summary>
/// The game's rendered clips, made once per run on worker threads (each clip, and each part of a tune, on a core
/// of its own), so start-up never waits for them. The players take them over on the main thread when they are done.
/// The window holds the renders back until its first picture is up, then lets them run on a few workers only (or
/// never, with no sound device to play them).
/// </summary>
public static class SoundBank
{
    private static readonly ConcurrentDictionary<string, double> timings = new();
    private static readonly Stopwatch clock = Stopwatch.StartNew();
    private static Task gate = Task.CompletedTask;
    private static TaskCompletionSource? held;
    private static TaskScheduler scheduler = TaskScheduler.Default;

    private static readonly Lazy<Task<AudioClip[]>> effects = new(() => RenderSet("effects", EffectSounds.Makers));
    private static readonly Lazy<Task<AudioClip[]>> praise = new(() =>
        RenderSet("praise", Enumerable.Range(0, PraiseSounds.Count).Select(i => (Func<AudioClip>)(() => PraiseSounds.Make(i))).ToArray()));
    private static readonly Lazy<Task<AudioClip>>[] music = Songs.All
        .Select(s => new Lazy<Task<AudioClip>>(() => Render(s.Name, () => MusicRenderer.Render(s))))
        .ToArray();

    /// <summary>
    /// Renders asked for from now on wait for <see cref="Release"/>, and then share a few low-priority workers
    /// (call before anything asks for a clip).
    /// </summary>
    public static void Hold()
    {
        held ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        gate = held.Task;
        var workers = Math.Clamp(Environment.ProcessorCount - 1, 1, 2);
        scheduler = new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, workers).ConcurrentScheduler;
    }

    /// <summary>Where rendered clips are kept between runs (the window sets it; none in tests).</summary>
    public static ClipCache? Cache { get; set; }

    /// <summary>Lets held renders run.</summary>
    public static void Release() => held?.TrySetResult();

    /// <summary>Starts every render that has not started yet; returns at once.</summary>
    public static void Prepare()
    {
        _ = Effects;
        _ = Praise;
        for (var i = 0; i < music.Length; i++) _ = Music(i);
    }

    /// <summary>The effect clips in the sound player's slot order.</summary>
    public static Task<AudioClip[]> Effects => effects.Value;

    /// <summary>One praise clip per praise picture.</summary>
    public static Task<AudioClip[]> Praise => praise.Value;

    public static int MusicCount => music.Length;

    /// <summary>The tune of a music slot (0 home, 1 map, 2 play).</summary>
    public static Task<AudioClip> Music(int index) => music[index].Value;

    /// <summary>Milliseconds each set took from the start of its render to its end.</summary>
    public static IReadOnlyDictionary<string, double> Timings => timings;

    private static Task<AudioClip[]> RenderSet(string name, Func<AudioClip>[] makers) =>
        After(() =>
        {
            var began = clock.Elapsed.TotalMilliseconds;
            return Task.WhenAll(makers.Select((m, i) => Task.Factory.StartNew(() => Make($"{name}-{i}", m), CancellationToken.None, TaskCreationOptions.None, scheduler)))
                .ContinueWith(t =>
                {
                    timings[name] = clock.Elapsed.TotalMilliseconds - began;
                    return t.Result;
                }, TaskScheduler.Default);
        });

    private static Task<AudioClip> Render(string name, Func<AudioClip> make) => After(() => Task.Factory.StartNew(() =>
    {
        var began = clock.Elapsed.TotalMilliseconds;
        var clip = Make(name, make);
        timings[name] = clock.Elapsed.TotalMilliseconds - began;
        return clip;
    }, CancellationToken.None, TaskCreationOptions.None, scheduler));

    private static AudioClip Make(string key, Func<AudioClip> make) => Cache is { } cache ? cache.Get(key, make) : make();

    /// <summary>Starts a render now, or once the renders are released when they are held.</summary>
    private static Task<T> After<T>(Func<Task<T>> start) =>
        gate.IsCompleted ? start() : gate.ContinueWith(_ => start(), TaskScheduler.Default).Unwrap();
}
