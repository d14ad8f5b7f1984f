using Brimble.Game.Board;
using Brimble.Game.Play;
using Brimble.Game.Progress;

namespace Brimble.Tests.Saves;

/// <summary>The command line refuses what the game cannot honour, with one clear line.</summary>
public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--size 99999x99999", "--size must be between 120x120 and 16384x16384")]
    [InlineData("--size 2147483647x2147483647", "--size must be between 120x120 and 16384x16384")]
    [InlineData("--size 32767x32767", "--size must be between 120x120 and 16384x16384")]
    [InlineData("--size 100x900", "--size must be between 120x120 and 16384x16384")]
    [InlineData("--size wide", "--size takes WxH, for example 540x900")]
    [InlineData("--level 0", "--level must be 1..2500")]
    [InlineData("--level -3", "--level must be 1..2500")]
    [InlineData("--level 2501", "--level must be 1..2500")]
    [InlineData("--level two", "--level needs a whole number")]
    [InlineData("--frames 0", "--frames must be at least 1")]
    [InlineData("--data-dir", "--data-dir needs a folder")]
    [InlineData("--scene", "--scene needs a name")]
    [InlineData("--ads maybe", "--ads takes on or off")]
    [InlineData("--fly", "unknown option --fly")]
    [InlineData("--icon", "--icon needs a file")]
    public void What_cannot_be_honoured_is_refused(string line, string error)
    {
        Assert.Equal(error, CommandLine.Parse(line.Split(' ')).Error);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void An_empty_data_folder_is_refused(string folder)
    {
        Assert.Equal("--data-dir needs a folder", CommandLine.Parse(new[] { "--data-dir", folder }).Error);
    }

    [Fact]
    public void What_it_can_honour_is_taken()
    {
        var c = CommandLine.Parse("--size 540x900 --level 2500 --seed -4 --frames 1 --scene HomeScene".Split(' '));
        Assert.Null(c.Error);
        Assert.Equal((540, 900), c.Size);
        Assert.Equal(2500, c.Level);
        Assert.Equal(-4, c.Seed);
        Assert.Null(c.CheckScene(new[] { "HomeScene", "PlayScene" }));
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_the_scene_names()
    {
        var c = CommandLine.Parse(new[] { "--scene", "Nowhere" });
        Assert.Equal("no scene named \"Nowhere\"; the scenes are HomeScene, MapScene, PlayScene",
            c.CheckScene(new[] { "PlayScene", "HomeScene", "MapScene" }));
    }

    [Theory]
    [InlineData("--bench-window", "game")]
    [InlineData("--bench-window bare", "bare")]
    [InlineData("--bench-window --level 5", "game")]
    public void The_window_benchmark_takes_an_optional_bare(string line, string mode)
    {
        var c = CommandLine.Parse(line.Split(' '));
        Assert.Null(c.Error);
        Assert.Equal(mode, c.BenchWindow);
    }
}
