/*
 * Lets an automatic player play level one in the real scene and follows it from the cleared
 * layers, through the star's arrival and landing, to the win screen. The condition given to
 * RunUntil also records the star while it is alive, because it is gone a frame after the win
 * starts.
 */
using System.Numerics;
using Brimble.Game.Dev;
using Brimble.Game.Match;
using Brimble.Game.Play;
using Brimble.Game.Scenes;
using Brimble.Game;
using Brimble.Platform;
using Brimble.Tests.Play;
using GameTimer = Brimble.Game.Play.Timer;

namespace Brimble.Tests.Star;

/// <summary>A whole level of the real play scene, played by the development player until the star wins it.</summary>
public sealed class StarLevelTests
{
    [Fact]
    public void Level_one_is_won_by_clearing_its_layers_and_bringing_the_star_down()
    {
        var host = PlayHarness.RealLevel(1);
        var bot = host.Engine.CreateObject("Bot").AddComponent<DevAutoPlayer>();

        Vector2? starLast = null;
        var layersAtStar = -1;
        var won = host.RunUntil(() =>
        {
            var action = GameController.action;
            if (action.JewelStar.IsAlive())
            {
                // Overwritten while the star lives, so it ends as the last position seen, which
                // must be the landing cell.
                starLast = action.JewelStar!.jewel.JewelPosition;
                // Written once, when the star is first seen; -1 means not seen yet.
                if (layersAtStar < 0) layersAtStar = action.CellNotEmpty;
            }
            return GameTimer.timer.m_bIsWinStarted;
        }, 60 * 260);

        Assert.True(won, $"no win after {bot.Moves} moves; layers left {GameController.action.CellNotEmpty}");
        Assert.True(GameController.action.isStar);
        Assert.Equal(0, layersAtStar);
        Assert.NotNull(starLast);
        var column = (int)starLast!.Value.X;
        Assert.Equal(GameController.LowestCellRow(column), (int)starLast.Value.Y);
        host.Frame();
        Assert.False(GameController.action.JewelStar.IsAlive());
        Assert.True(host.RunUntil(() => GameTimer.timer.WinUI!.ActiveSelf, 60 * 30), "no win screen");
    }
}
