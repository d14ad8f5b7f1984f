/*
 * Drives the music player through a headless host and checks which tune its audio source holds and
 * what the mixer puts out. The tests take the shared MusicController.Music after
 * AudioFixture.Host() has built the host, ask for tunes by loading a scene or calling BG_menu and
 * BG_play, then advance frames before looking. Mixer history shows which clips were started, and
 * rendered samples show how far a tune has got.
 */
using Brimble.Game.Play;
using Brimble.Game.Shell;
using Brimble.Platform;

namespace Brimble.Tests.Audio;

public sealed class MusicControllerTests
{
    [Fact]
    public void Each_screen_starts_its_tune_from_the_beginning_and_a_plain_scene_keeps_the_current_one()
    {
        var host = AudioFixture.Host();
        var source = MusicController.Music.audiosource;

        host.Engine.LoadScene(AudioFixture.Home);
        host.RunFrames(2);
        Assert.Equal("MusicHome", source.Clip?.Name);
        Assert.True(source.IsPlaying && source.Loop);

        host.Engine.LoadScene(AudioFixture.Board);
        host.RunFrames(2);
        Assert.Equal("MusicPlay", source.Clip?.Name);

        host.Engine.LoadScene(AudioFixture.Plain);
        host.RunFrames(2);
        Assert.Equal("MusicPlay", source.Clip?.Name);

        host.Engine.LoadScene(AudioFixture.Home);
        host.RunFrames(2);
        // Three entries for four scene loads: the plain scene neither stopped nor restarted the
        // tune, and the second visit home counts as a new start.
        Assert.Equal(new[] { "MusicHome", "MusicPlay", "MusicHome" }, AudioFixture.PlayedClips());
        Assert.Equal(1, AudioMixer.VoiceCount);
    }

    [Fact]
    public void Muted_music_keeps_running_silently_and_comes_back_where_it_has_got_to()
    {
        var host = AudioFixture.Host();
        var music = MusicController.Music;
        music.BG_menu();
        // Taken as the tune starts, so later frames convert to a position in the clip. For
        // example, 180 frames of 800 samples plus the silent 512 give index 144,512.
        var startFrame = host.Frames;
        host.RunSeconds(1);

        music.MusicOFF();
        host.RunSeconds(2);
        var silent = AudioFixture.Listen(512);
        Assert.All(silent, s => Assert.Equal(0f, s));
        music.MusicON();

        // Frames and the silent block both moved the tune on.
        var elapsed = (host.Frames - startFrame) * (int)(host.Step * AudioMixer.SampleRate) + 512;
        var heard = AudioFixture.Listen(256);
        var gain = music.audiosource.Volume * AudioMixer.MasterVolume;
        var samples = music.MusicClips[0]!.Samples;
        for (var i = 0; i < 256; i++)
        {
            var x = samples[elapsed + i] * gain;
            // The mixer's soft limiter, repeated here: x = 0.2 gives 0.2 / 1.1 * 1.2, about 0.218.
            // Output is interleaved, so 2 * i picks one channel.
            Assert.Equal(x / (1f + MathF.Abs(x) * 0.5f) * 1.2f, heard[2 * i], 4);
        }
        Assert.Single(AudioMixer.History);
    }

    [Fact]
    public void A_tune_asked_for_before_it_is_made_starts_once_it_is()
    {
        var host = AudioFixture.Host();
        var music = MusicController.Music;
        var ready = music.MusicClips[2]!;
        var pending = new TaskCompletionSource<AudioClip>();
        music.MusicClips[2] = null;
        music.LoadTracks([Task.FromResult(music.MusicClips[0]!), Task.FromResult(music.MusicClips[1]!), pending.Task]);
        music.BG_menu();

        music.BG_play();
        host.RunFrames(3);
        // The menu tune was asked for just before, so this also rules out its playing on while the
        // new one is pending.
        Assert.False(music.audiosource.IsPlaying);

        pending.SetResult(ready);
        host.RunFrames(1);
        Assert.Equal("MusicPlay", music.audiosource.Clip?.Name);
        Assert.True(music.audiosource.IsPlaying);
    }
}
