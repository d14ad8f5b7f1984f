using Brimble.Game.Play;
using Brimble.Game.Shell;
using Brimble.Game.Sound;
using Brimble.Platform;

namespace Brimble.Tests.Audio;

/// <summary>Plays a tune when its scene starts, as the home and board screens do.</summary>
internal sealed class SceneTune : Component
{
    public Action<MusicController>? Play;

    protected override void Start() => Play?.Invoke(MusicController.Music);
}

internal static class AudioFixture
{
    public const string Home = "Home", Board = "Board", Plain = "Plain";

    /// <summary>
    /// A host with the app-wide players made at start and every clip in place, and three scenes: one starting the
    /// home tune, one the board tune, one leaving the music alone.
    /// </summary>
    public static HeadlessHost Host(Action? beforeStart = null)
    {
        var host = new HeadlessHost();
        beforeStart?.Invoke();
        host.Engine.RegisterScene(Home, _ => Tune(m => m.BG_menu()));
        host.Engine.RegisterScene(Board, _ => Tune(m => m.BG_play()));
        host.Engine.RegisterScene(Plain, _ => { });
        AudioPlayers.EnsureCreated(host.Engine);
        host.Engine.LoadSceneNow(Plain);
        // The clips render on worker threads: wait for them in real time (a headless minute of frames passes in
        // milliseconds), then let the players take them over on the main thread.
        SoundBank.Prepare();
        var renders = new List<Task> { SoundBank.Effects, SoundBank.Praise };
        for (var i = 0; i < SoundBank.MusicCount; i++) renders.Add(SoundBank.Music(i));
        Assert.True(Task.WaitAll(renders.ToArray(), TimeSpan.FromMinutes(2)), "clips did not render within two minutes");
        Assert.True(host.RunUntil(() => !MusicController.Music.IsLoading && SoundController.Sound.SoundClips[0] != null
            && SoundController.Sound.SoundGratzClips.Length > 0, 60 * 60), "clips were not ready within a minute");
        AudioMixer.ClearHistory();
        return host;
    }

    private static void Tune(Action<MusicController> play) =>
        Engine.Current!.CreateObject("Tune").AddComponent<SceneTune>().Play = play;

    public static string[] PlayedClips(int? frame = null) =>
        AudioMixer.History.Where(h => frame == null || h.Frame == frame).Select(h => h.Clip).ToArray();

    /// <summary>One block of what the speakers would get now.</summary>
    public static float[] Listen(int frames = 512)
    {
        var block = new float[frames * 2];
        AudioMixer.Mix(block, frames);
        return block;
    }
}
