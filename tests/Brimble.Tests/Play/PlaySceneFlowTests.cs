/*
 * Drives level 3 in one pass from scene load to the world map. The harness builds the scene, the
 * clock is enabled only after the opening, timer.Win forces the win, and timer.Next leaves for
 * MapScene. Each stage depends on the state left by the one before, so the steps cannot be
 * reordered.
 */
using Brimble.Game.Match;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Game.Scenes;
using Brimble.Game.Sound;
using Brimble.Game;
using Brimble.Platform;
using GameTimer = Brimble.Game.Play.Timer;

namespace Brimble.Tests.Play;

/// <summary>The whole play scene, as the game builds it, from the start of a level to the world map.</summary>
public sealed class PlaySceneFlowTests
{
    [Fact]
    public void A_real_level_goes_live_wins_shows_the_win_screen_and_leads_to_the_map()
    {
        var host = PlayHarness.RealLevel(3);

        var timer = GameTimer.timer;
        Assert.False(TimerUpdate.Instance.Enabled);
        host.RunSeconds(1.6f);
        Assert.True(TimerUpdate.Instance.Enabled);
        Assert.Equal(Brimble.Game.Play.Timer.GameState.PLAYING, GameController.action.GameState);
        Assert.Same(GameController.action.NoSelect, timer.NoSelect);
        Assert.NotNull(timer.PauseUI);
        Assert.NotNull(timer.ReviveMenuUI);
        Assert.NotNull(EffectSpawner.effect.Energy);
        Assert.Equal(Brimble.Game.Sound.PraiseSounds.Count, EffectSpawner.effect.arrGratzImage.Length);
        Assert.True(timer.GameTime < GameTimer.MAX_TIME);

        timer.Win();
        Assert.True(host.RunUntil(() => timer.WinUI!.ActiveSelf, 60 * 20), "no win screen");
        host.Frame();
        Assert.True(PLayerInfo.MapPlayer.Stars >= 1);
        // MyData counts from zero, so entry 3 is level 4: winning level 3 has opened the level
        // after it.
        Assert.False(DataLoader.MyData[3].Locked);

        timer.Next();
        Assert.True(host.RunUntil(() => host.Engine.Scene.Name == "MapScene", 120), "the map did not open");
    }
}
