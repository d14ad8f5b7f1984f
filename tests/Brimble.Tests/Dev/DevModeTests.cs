/*
 * Runs the same scenes with development mode off and on and compares what exists and what the keys
 * do. The level test starts a real level with a scripted key press waiting in an environment
 * variable, and the map test opens a world map and looks for the file that F1 writes. DevMode.On
 * and the environment variable belong to the whole process, so each test that sets them restores
 * them in a finally block.
 */
using Brimble.Game.Dev;
using Brimble.Game.Match;
using Brimble.Game.Play;
using Brimble.Game.Scenes;
using Brimble.Game;
using Brimble.Platform;
using Brimble.Tests.Play;

namespace Brimble.Tests.Dev;

/// <summary>The development aids are there with <c>--dev</c> and nowhere else.</summary>
public sealed class DevModeTests
{
    private static HeadlessHost RealLevel(bool dev)
    {
        var host = PlayHarness.RealLevel(3, dev);
        host.RunSeconds(1.6f);
        return host;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_development_keys_scenes_and_variables_exist_only_in_development_mode(bool dev)
    {
        const string variable = DevKeys.PressVariable;
        // This has to be set before RealLevel, which already runs the 1.6 seconds in which the
        // scripted F4 is to take effect.
        Environment.SetEnvironmentVariable(variable, "F4@0.1");
        try
        {
            var host = RealLevel(dev);
            var scene = host.Engine.Scene;
            Assert.Equal(dev, scene.AllObjects().Any(o => o.GetComponent<DevKeys>() != null));
            Assert.Equal(dev, scene.AllObjects().Any(o => o.GetComponent<MenuDevKeys>() != null));
            Assert.Equal(dev, scene.AllObjects().Any(o => o.GetComponent<PowerDevKeys>() != null));
            Assert.Equal(dev, host.Engine.HasScene(GameBoot.DemoScene));
            Assert.Equal(dev, host.Engine.HasScene(ArtPreview.Name));
            Assert.Equal(dev ? "F4@0.1" : null, DevMode.Variable(variable));

            // F5 (win now) in a player's run changes nothing; the scripted F4 loses only in development mode.
            host.Key(Key.F5);
            host.Frame();
            Assert.Equal(dev, GameController.action.GameState == Brimble.Game.Play.Timer.GameState.LOST);
            Assert.Equal(dev, Brimble.Game.Play.Timer.timer.m_bIsLost);
            // This holds in both modes for different reasons: without development mode F5 does
            // nothing, and with it the level is already lost when F5 arrives.
            Assert.False(Brimble.Game.Play.Timer.timer.m_bIsWinStarted);
        }
        finally
        {
            Environment.SetEnvironmentVariable(variable, null);
            DevMode.On = false;
        }
    }

    [Fact]
    public void The_command_line_turns_development_mode_on_only_when_asked()
    {
        Assert.False(CommandLine.Parse(Array.Empty<string>()).Dev);
        Assert.True(CommandLine.Parse(new[] { "--dev" }).Dev);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_development_mode_F1_on_a_map_writes_its_level_positions(bool dev)
    {
        DevMode.On = dev;
        var dir = Directory.CreateTempSubdirectory("brimble-dump-");
        try
        {
            var host = new HeadlessHost();
            // Called directly and before any scene is loaded, this must only log that no map is
            // open, whichever mode is set.
            host.Engine.CreateObject("Controls").AddComponent<Brimble.Game.Shell.VaroBtnInfoScene>().ShowMapsLevelPos(500);
            Assert.True(Log.Contains("map level positions: no map is open"));

            GameBoot.Start(host.Engine, new GameOptions { Dev = dev, DataDir = dir.FullName, Scene = "MapScene_World2" });
            // A lambda reads the static again on each poll, since the loader comes into being only
            // while the map scene starts. The wait ends once the level list is filled and the
            // progress bar hidden.
            var loader = () => Brimble.Game.Progress.DataLoader.Data;
            Assert.True(host.RunUntil(() => loader().IsAlive() && loader().listmap.Length > 0 && !loader().processbar.Owner.ActiveInHierarchy, 400));
            host.Key(Key.F1);
            host.Frame();
            var file = Path.Combine(dir.FullName, MapDevKeys.DumpFile);
            Assert.Equal(dev, File.Exists(file));
            // Without development mode there is no file to read; the finally block still runs on
            // this return.
            if (!dev) return;
            var lines = File.ReadAllLines(file);
            Assert.Equal(500, lines.Length);
            var first = Brimble.Game.Progress.DataLoader.Data.mapParent.GetChild(0).LocalPosition;
            // The expected line is formatted with the invariant culture, so a machine that writes
            // decimal commas still matches.
            Assert.Equal(FormattableString.Invariant($"mappos[0] = new Vector2({first.X}f, {first.Y}f);"), lines[0]);
        }
        finally
        {
            DevMode.On = false;
            dir.Delete(true);
        }
    }
}
