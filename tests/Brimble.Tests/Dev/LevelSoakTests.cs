using Brimble.Game.Dev;
using Brimble.Game.Progress;


namespace Brimble.Tests.Soak;

/// <summary>
/// The real play scene on the headless host, played to its end by the development player or by the hasty player
/// (random mouse swaps while the board still moves, pauses, hint presses). After every frame the soak checks that
/// nothing throws, that both jewel grids agree with every jewel on the board, that a board at rest is full and that
/// a still board always leaves the player a move, a reshuffle or the end of the level (see <see cref="LevelSoak"/>).
/// The long soak over many levels is the <c>--soak</c> tool of the desktop program.
/// </summary>
public sealed class LevelSoakTests
{
    [Theory]
    [InlineData(1)] // the help pages open and close; plain layers
    [InlineData(25)]
    [InlineData(501)] // locks and ice
    [InlineData(2500)]
    public void TheDevelopmentPlayerWinsALevelWithoutAFault(int level)
    {
        var r = LevelSoak.PlayLevel(level);
        Assert.Empty(r.Faults);
        Assert.True(r.Won, $"{r.Name} ended {r.Outcome} after {r.Seconds:F0} s");
        Assert.InRange(r.Stars, 1, 3);
        Assert.True(r.Score > 0);
    }

    [Theory]
    [InlineData(2, 11)]
    [InlineData(1000, 12)]
    [InlineData(1956, 5)] // a pause during a cascade once left holes that a dead-board verdict was drawn on
    public void TheHastyPlayerPlaysALevelWithoutAFault(int level, int seed)
    {
        var r = LevelSoak.PlayLevel(level, maxSeconds: 100f, seed: seed, hasty: true);
        Assert.Empty(r.Faults);
        Assert.True(r.Moves >= 10, $"only {r.Moves} moves");
    }

    [Theory]
    [InlineData(MoveChoice.Best)]
    [InlineData(MoveChoice.Any)]
    public void A_player_at_human_pace_thinks_before_each_swap(MoveChoice choice)
    {
        var r = LevelSoak.PlayLevel(1, seed: 5, style: new SoakPlayerStyle(1.5f, 3f, choice));
        Assert.Empty(r.Faults);
        Assert.True(r.Won, $"{r.Name} ended {r.Outcome} after {r.Seconds:F0} s");
        // Each swap waits at least 1.5 s of rest; the cascades between them take time of their own.
        Assert.True(r.Moves >= 5 && r.Seconds >= r.Moves * 1.5f, $"{r.Moves} moves in {r.Seconds:F1} s");
    }

    [Fact]
    public void A_level_whose_clock_runs_out_is_lost_once_the_revive_is_declined_and_can_be_played_again()
    {
        var r = LevelSoak.PlayLevel(2000, clock: 12f, replays: 1);
        Assert.Empty(r.Faults);
        Assert.Equal(new[] { "lost", "lost" }, r.Plays);
        Assert.InRange(r.Seconds, 12f, 14f);
    }

    [Fact]
    public void A_won_level_restarted_from_the_win_screen_is_won_again()
    {
        var r = LevelSoak.PlayLevel(15, replays: 1);
        Assert.Empty(r.Faults);
        Assert.Equal(new[] { "won", "won" }, r.Plays);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_classic_run_ends_or_goes_through_two_stages_without_a_fault(bool hasty)
    {
        var r = LevelSoak.PlayClassic(stages: 2, maxSeconds: 200f, hasty: hasty);
        Assert.Empty(r.Faults);
        Assert.True(r.Lost || r.StagesDone, $"classic ended {r.Outcome} after {r.Stages} stage(s)");
    }
}
