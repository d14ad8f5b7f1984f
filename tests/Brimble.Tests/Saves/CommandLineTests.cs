/*
 * Feeds argument lists to CommandLine.Parse and compares the one-line message left in Error, or
 * the parsed values when Error is null. Scene names and output folders are checked by separate
 * calls on the parsed result, which return a message or null in the same way. One test starts the
 * built game as a process to see that a refusal reaches standard error and the exit code.
 */
using Brimble.Game.Board;
using Brimble.Game.Play;
using Brimble.Game.Progress;

namespace Brimble.Tests.Saves;

/// <summary>The command line refuses what the game cannot honour, with one clear line.</summary>
public sealed class CommandLineTests
{
    /// <summary>
    /// Both sides must lie within 120 to 16384, so 100x900 fails on its width alone. 2147483647 is
    /// the largest int: it parses as a number, but multiplying the two sides as ints would
    /// overflow.
    /// </summary>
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

    /// <summary>
    /// The arguments are given as arrays because splitting a line on spaces could not produce a
    /// value made of blanks. A following word that starts with two dashes counts as an option and
    /// not as the value, so "--level --classic" has no number.
    /// </summary>
    public static TheoryData<string[], string> MissingValues => new()
    {
        { new[] { "--screenshot", "" }, "--screenshot needs a file" },
        { new[] { "--screenshot", "  " }, "--screenshot needs a file" },
        { new[] { "--icon", "" }, "--icon needs a file" },
        { new[] { "--data-dir", "--verbose" }, "--data-dir needs a folder" },
        { new[] { "--screenshot", "--verbose", "--frames", "3" }, "--screenshot needs a file" },
        { new[] { "--scene", "--dev" }, "--scene needs a name" },
        { new[] { "--level", "--classic" }, "--level needs a whole number" },
    };

    [Theory]
    [MemberData(nameof(MissingValues))]
    public void An_empty_value_or_an_option_in_its_place_is_a_missing_value(string[] args, string error)
    {
        Assert.Equal(error, CommandLine.Parse(args).Error);
    }

    [Fact]
    public void A_screenshot_or_icon_in_a_folder_that_does_not_exist_is_refused_and_no_folder_made()
    {
        // Two missing levels are used, so the check on the parent at the end shows that neither
        // was created.
        var missing = Path.Combine(Path.GetTempPath(), "brimble-nowhere-" + Guid.NewGuid().ToString("N"), "deeper");
        foreach (var flag in new[] { "--screenshot", "--icon" })
        {
            var c = CommandLine.Parse(new[] { flag, Path.Combine(missing, "shot.png") });
            Assert.Equal($"{flag}: the folder {missing} does not exist", c.CheckOutputFolders());
        }
        // The folder has to exist but the file need not, since the game is going to write it.
        var here = CommandLine.Parse(new[] { "--icon", Path.Combine(Path.GetTempPath(), "icon.png") });
        Assert.Null(here.CheckOutputFolders());
        Assert.False(Directory.Exists(Path.GetDirectoryName(missing)));
    }

    [Theory]
    [InlineData("--screenshot", "")]
    [InlineData("--icon", "")]
    [InlineData("--data-dir", "--verbose")]
    [InlineData("--icon", "/nonexistent-brimble-folder/icon.png")]
    public async Task The_game_refuses_a_bad_command_line_with_one_line_and_exit_code_2(string flag, string value)
    {
        var start = new System.Diagnostics.ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Brimble.dll"), flag, value }) start.ArgumentList.Add(a);
        using var game = System.Diagnostics.Process.Start(start)!;
        // Reading of standard output starts before standard error is awaited. Read one after the
        // other, a full pipe on the unread side could block the game and hang the test.
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = await game.StandardError.ReadToEndAsync();
        await game.WaitForExitAsync();
        Assert.Equal(2, game.ExitCode);
        Assert.Equal("", await output);
        // Dropping empty entries removes the piece after the last newline, so exactly one line of
        // text must remain.
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("brimble: " + flag, line);
        Assert.False(Directory.Exists("/nonexistent-brimble-folder"));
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
        // The values sit on the edges: 2500 is the highest level and 1 the fewest frames. "-4" has
        // a single dash, so it is read as the seed's value and not as an option.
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
        // The scenes are passed in another order than the message lists them, so the message sorts
        // them by name.
        Assert.Equal("no scene named \"Nowhere\"; the scenes are HomeScene, MapScene, PlayScene",
            c.CheckScene(new[] { "PlayScene", "HomeScene", "MapScene" }));
    }

    /// <summary>
    /// The word after --bench-window is optional and "game" is the default. In "--bench-window
    /// --level 5" the next word is an option, so it is left to be parsed on its own.
    /// </summary>
    [Theory]
    [InlineData("--bench-window", "game")]
    [InlineData("--bench-window bare", "bare")]
    [InlineData("--bench-window --level 5", "game")]
    [InlineData("--bench-window tour", "tour")]
    [InlineData("--bench-window tour 3 --level 5", "tour")]
    public void The_window_benchmark_takes_an_optional_bare_or_tour(string line, string mode)
    {
        var c = CommandLine.Parse(line.Split(' '));
        Assert.Null(c.Error);
        Assert.Equal(mode, c.BenchWindow);
        // " 3" occurs only in the row that gives a round count; the other rows expect the default
        // of 20.
        Assert.Equal(line.Contains(" 3") ? 3 : 20, c.TourRounds);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-2")]
    [InlineData("5000")]
    public void A_tour_of_no_rounds_or_too_many_is_refused(string rounds)
    {
        // "-2" is taken as the round count and fails the range, rather than being reported as an
        // unknown option.
        var c = CommandLine.Parse(new[] { "--bench-window", "tour", rounds });
        Assert.Equal("--bench-window tour takes 1 to 1000 rounds", c.Error);
    }
}
