/*
 * Checks the sound effect player through the mixer's history, which records each play with its
 * clip, source and frame. AudioFixture.Host() comes first in each test, and the calls then go to
 * the shared SoundController.Sound. Besides the normal effects, the tests cover overlapping plays,
 * indices and slots without a clip, and duplicate players created by a scene.
 */
using Brimble.Game.Dev;
using Brimble.Game.Play;
using Brimble.Game.Sound;
using Brimble.Platform;

namespace Brimble.Tests.Audio;

public sealed class SoundControllerTests
{
    /// <summary>
    /// Pairs a method name with the clip it must play. nameof keeps the first in step with renames,
    /// while the clip name is a literal that has to be changed by hand.
    /// </summary>
    public static TheoryData<string, string> Effects => new()
    {
        { nameof(SoundController.Click), "Click" },
        { nameof(SoundController.JewelCrash), "JewelCrash" },
        { nameof(SoundController.LockCrash), "LockCrash" },
        { nameof(SoundController.IceCrash), "IceCrash" },
        { nameof(SoundController.Win), "Win" },
        { nameof(SoundController.Lose), "Lose" },
        { nameof(SoundController.StarIn), "StarIn" },
        { nameof(SoundController.Fire), "Fire" },
        { nameof(SoundController.Gun), "Gun" },
        { nameof(SoundController.Boom), "Boom" },
        { nameof(SoundController.CellThrow), "CellThrow" },
        { nameof(SoundController.Refuse), "Refuse" },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void Each_effect_plays_its_own_clip_once_on_the_effects_source(string operation, string clip)
    {
        AudioFixture.Host();
        // Looked up by name, so each effect must stay a public method without parameters;
        // otherwise the lookup or the call throws and the case fails.
        typeof(SoundController).GetMethod(operation)!.Invoke(SoundController.Sound, null);

        var play = Assert.Single(AudioMixer.History);
        Assert.Equal(clip, play.Clip);
        Assert.Equal(nameof(SoundController), play.Source);
    }

    [Fact]
    public void Five_crashes_in_one_frame_are_five_overlapping_plays()
    {
        AudioFixture.Host();
        // Voices may already be sounding, so the test compares the increase and not the total.
        var before = AudioMixer.VoiceCount;
        for (var i = 0; i < 5; i++) SoundController.Sound.JewelCrash();

        Assert.Equal(Enumerable.Repeat("JewelCrash", 5), AudioFixture.PlayedClips());
        // No frame is run between the calls, so all five plays must carry the same frame number.
        Assert.Single(AudioMixer.History.Select(h => h.Frame).Distinct());
        Assert.Equal(before + 5, AudioMixer.VoiceCount);
    }

    [Fact]
    public void Praise_plays_the_clip_of_its_picture_and_ignores_an_index_it_has_no_clip_for()
    {
        AudioFixture.Host();
        var sound = SoundController.Sound;
        var count = sound.SoundGratzClips.Length;
        Assert.Equal(Game.Sound.PraiseSounds.Count, count);

        sound.GratzSound(0);
        sound.GratzSound(count - 1);
        // With count clips the valid indices are 0 to count - 1, so this is the first one past the
        // end; -1 is the nearest below.
        sound.GratzSound(count);
        sound.GratzSound(-1);

        Assert.Equal(new[] { "Gratz0", $"Gratz{count - 1}" }, AudioFixture.PlayedClips());
        Assert.True(Log.Contains($"no praise sound {count}"));
    }

    [Fact]
    public void An_empty_slot_plays_nothing()
    {
        AudioFixture.Host();
        // First an array of null entries, then one without entries: neither call may throw or
        // reach the history.
        SoundController.Sound.SoundClips = new AudioClip?[11];
        SoundController.Sound.Boom();
        SoundController.Sound.SoundClips = [];
        SoundController.Sound.Click();
        Assert.Empty(AudioMixer.History);
    }

    [Fact]
    public void The_first_players_survive_scene_changes_and_a_scene_s_own_copies_remove_themselves()
    {
        var host = AudioFixture.Host();
        var sound = SoundController.Sound;
        var music = MusicController.Music;
        host.Engine.RegisterScene("WithCopies", _ =>
        {
            var e = Engine.Current!;
            // The shared players already exist here, so these copies must give way: the static
            // references stay as they were and the copies' objects are gone within two frames.
            e.CreateObject("SoundCopy").AddComponent<SoundController>();
            e.CreateObject("MusicCopy").AddComponent<MusicController>();
        });
        host.Engine.LoadScene("WithCopies");
        host.RunFrames(2);

        Assert.Same(sound, SoundController.Sound);
        Assert.Same(music, MusicController.Music);
        Assert.True(sound.IsAlive() && music.IsAlive());
        Assert.Null(host.Engine.Find("SoundCopy"));
        Assert.Null(host.Engine.Find("MusicCopy"));
    }
}
