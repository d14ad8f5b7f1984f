using Brimble.Game;
using Brimble.Game.Shell;
using Brimble.Platform;
using Brimble.Tests.Play;

namespace Brimble.Tests.Runtime;

/// <summary>The table of the game's state says what the runtime does with each static.</summary>
public sealed class StateTableTests
{
    [Fact]
    public void Every_static_the_game_registers_is_in_the_state_table_with_the_same_lifetime()
    {
        // A level, then a map and the home screen: every single instance of the game is claimed once.
        var host = PlayHarness.RealLevel(2);
        host.RunSeconds(1.6f);
        foreach (var scene in new[] { MapScenes.World1, ButtonActionController.HomeSceneName })
        {
            host.Engine.LoadSceneNow(scene);
            host.RunSeconds(1f);
        }

        var table = GameState.Table.ToDictionary(r => r.Name, r => r.Lifetime);
        var gameTypes = typeof(GameState).Assembly.GetTypes().Select(t => t.Name).ToHashSet();
        var registered = Lifetimes.Entries.Where(e => gameTypes.Contains(e.Name.Split('.')[0])).ToList();
        Assert.NotEmpty(registered);
        foreach (var entry in registered)
        {
            Assert.True(table.TryGetValue(entry.Name, out var declared), $"{entry.Name} is registered but not in the state table");
            Assert.Equal((entry.Name, declared), (entry.Name, entry.Lifetime));
        }
        foreach (var row in GameState.Table.Where(r => r.Clear != null || r.Lifetime == Lifetime.Process))
            Assert.Equal((row.Name, (Lifetime?)row.Lifetime), (row.Name, Lifetimes.Of(row.Name)));
        Assert.All(GameState.Table, row => Assert.False(string.IsNullOrWhiteSpace(row.Writers) || string.IsNullOrWhiteSpace(row.Readers), row.Name));
    }
}
