/*
 * Loads the real home and play scenes, instead of the fixture's small ones, and checks the last
 * music clip each one started.
 */
using Brimble.Game.Progress;
using Brimble.Game.Scenes;
using Brimble.Platform;

namespace Brimble.Tests.Audio;

public sealed class SceneMusicTests
{
    [Fact]
    public void The_home_screen_plays_the_menu_tune_and_a_level_the_play_tune()
    {
        var host = AudioFixture.Host();
        host.Engine.RegisterScene(HomeSceneBuilder.Name, HomeSceneBuilder.Build);
        host.Engine.RegisterScene(PlaySceneBuilder.Name, PlaySceneBuilder.Build);
        host.Engine.RegisterScene("MapScene", _ => { });

        host.Engine.LoadSceneNow(HomeSceneBuilder.Name);
        host.RunFrames(3);
        // The prefix filter skips sound effects in the history. If no music was played the result
        // is null and the assertion fails.
        Assert.Equal("MusicHome", AudioFixture.PlayedClips().LastOrDefault(c => c.StartsWith("Music")));

        // Mode and player record are static state, set before the load so that the play scene is
        // built as a level.
        PLayerInfo.MODE = PLayerInfo.LEVEL_MODE;
        PLayerInfo.MapPlayer = new Player { Level = 1, Name = "1" };
        host.Engine.LoadSceneNow(PlaySceneBuilder.Name);
        host.RunFrames(3);
        Assert.Equal("MusicPlay", AudioFixture.PlayedClips().LastOrDefault(c => c.StartsWith("Music")));
    }
}
