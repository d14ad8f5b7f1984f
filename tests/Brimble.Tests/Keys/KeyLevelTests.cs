using Brimble.Game.Dev;
using Brimble.Game.Match;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Game.Scenes;
using Brimble.Game;
using Brimble.Platform;
using Brimble.Tests.Play;
using GameTimer = Brimble.Game.Play.Timer;

namespace Brimble.Tests.Keys;

/// <summary>A whole level of the real play scene won through pad events alone, help pages and all.</summary>
public sealed class KeyLevelTests
{
    [Fact]
    public void Level_one_is_won_with_pad_events_only()
    {
        var host = PlayHarness.RealLevel(1);
        var player = host.Engine.CreateObject("Player").AddComponent<KeyPlayer>();
        player.From = KeyPlayer.Source.Pad;
        var presses = 0;
        var helpSeen = false;
        var won = host.RunUntil(() =>
        {
            if (Input.PressBegan) presses++;
            helpSeen |= GameTimer.timer.HelpUI is { ActiveSelf: true };
            return GameTimer.timer.m_bIsWinStarted;
        }, 60 * 260);
        Assert.True(won, $"no win after {player.Moves} moves; layers left {GameController.action.CellNotEmpty}");
        Assert.True(helpSeen); // and closed with the pad's back button
        Assert.Equal(0, presses);
        Assert.True(player.Moves > 5);
    }
}
