/*
 * Checks how progress is recovered when its text or the first-run flag is wrong inside a settings
 * file that still parses as JSON. Tests build a real save folder with WonFourLevels, alter or
 * delete files in it, open a new SettingsStore on the folder to stand for a restart, and load
 * through PlayerUtils. The outcome is judged from the loaded list, the text left in the store and
 * the lines in Notices. Settings.Store, Notices and Log are static, so each test starts by
 * clearing the last two and ends by putting an empty store back. Damage must be written before the
 * new store is opened, or the load would not meet it.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Brimble.Game.Progress;
using Brimble.Platform;

namespace Brimble.Tests.Saves;

/// <summary>
/// Progress damaged inside a sound settings file, and a damaged first-run flag: never a win gained, never one lost
/// while a copy holds it, never a reset to the first-run progress, and the player told.
/// </summary>
public sealed class ProgressDamageTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "brimble-damage-" + Guid.NewGuid().ToString("N"));
    private string FilePath => Path.Combine(dir, "settings.json");
    /// <summary>
    /// Level numbers count from 1, so level n sits at index n - 1 of the loaded list.
    /// </summary>
    private static readonly int[] Won = { 1, 2, 3, 4 };

    public ProgressDamageTests()
    {
        Directory.CreateDirectory(dir);
        Notices.Clear();
        Log.Clear();
    }

    public void Dispose()
    {
        // Replaced before the folder is deleted, so the shared store no longer points into it when
        // the next test starts.
        Settings.Store = new SettingsStore();
        Notices.Clear();
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>Levels 1 to 4 won with 3 stars, saved twice so that every backup holds them; level 5 is the frontier.</summary>
    private string WonFourLevels()
    {
        Settings.Store = new SettingsStore(FilePath);
        DataLoader.StoreDefaultOnFirstRun();
        var list = new PlayerUtils().Load();
        foreach (var level in Won) (list[level - 1].Locked, list[level - 1].Stars, list[level - 1].HightScore) = (false, 3, 85000);
        // Open with no stars: this is what makes level 5 the frontier rather than a fifth win.
        list[4].Locked = false;
        new PlayerUtils().Save(list);
        Settings.Flush();
        // An unrelated value changes, so the second write carries the same progress and the copies
        // behind it hold the four wins too.
        Settings.SetInt("MUSIC", 1);
        Settings.Flush();
        return Settings.GetString(PlayerUtils.KEY_DATA);
    }

    /// <summary>Rewrites one file of the folder as a sound settings file with its values changed.</summary>
    private static void Edit(string file, Action<JsonObject> change)
    {
        var root = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        change(root);
        File.WriteAllText(file, root.ToJsonString());
    }

    private static string Record(string text, int level) => string.Join(',', text.Split(',').Skip(4 * (level - 1)).Take(4)) + ",";

    /// <summary>
    /// A record is four pieces: locked flag, stars, score, background. Level 3 therefore takes
    /// pieces 8 to 11. The text ends in a comma, so the split leaves an empty last piece, and the
    /// join puts that comma back.
    /// </summary>
    private static string ReplaceRecord(string text, int level, string record)
    {
        var pieces = text.Split(',');
        var parts = record.TrimEnd(',').Split(',');
        for (var k = 0; k < 4; k++) pieces[4 * (level - 1) + k] = parts[k];
        return string.Join(',', pieces);
    }

    /// <summary>
    /// Each name must have its case in Damaged, which throws on one it does not know.
    /// </summary>
    public static TheoryData<string> Damages => new()
    {
        "cut at a record", "cut inside a record", "stars on a locked level", "stars 999 on the locked levels",
        "stars on the frontier", "a score on the frontier", "a won level's stars gone", "a lower-case flag",
        "a leading zero", "records past the last level", "a letter in a score",
    };

    /// <summary>
    /// Several cases still read token by token and are wrong only as a whole: the cut at a record
    /// keeps levels 1 to 3 intact, and 085000 is the same number as 85000 but not the text a save
    /// writes. The 999 stars go to locked records only, because the frontier's record begins with
    /// False and the pattern wants True.
    /// </summary>
    private static string Damaged(string good, string how) => how switch
    {
        "cut at a record" => string.Concat(good.Split(',').Take(4 * 3).Select(p => p + ",")),
        "cut inside a record" => good[..(good.Length / 2 - 3)],
        "stars on a locked level" => ReplaceRecord(good, 10, "True,3,85000,0,"),
        "stars 999 on the locked levels" => Regex.Replace(good, "True,0,0,", "True,999,0,"),
        "stars on the frontier" => ReplaceRecord(good, 5, "False,2,0,0,"),
        "a score on the frontier" => ReplaceRecord(good, 5, "False,0,7,0,"),
        "a won level's stars gone" => ReplaceRecord(good, 3, "False,0,85000,0,"),
        "a lower-case flag" => ReplaceRecord(good, 6, "true,0,0,0,"),
        "a leading zero" => ReplaceRecord(good, 2, "False,3,085000,0,"),
        "records past the last level" => good + "False,3,90000,0,",
        "a letter in a score" => ReplaceRecord(good, 1, "False,3,85O00,0,"),
        _ => throw new ArgumentException(how),
    };

    /// <summary>
    /// Compares whole sequences in order, so a missing level fails as surely as an extra one: stars
    /// on exactly 1 to 4, and exactly 1 to 5 open.
    /// </summary>
    private static void AssertWonFourAndNothingMore(List<Player> list)
    {
        Assert.Equal(Won, list.Where(p => p.Stars > 0).Select(p => p.Level));
        Assert.Equal(Won.Append(5), list.Where(p => !p.Locked).Select(p => p.Level));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void Progress_that_no_save_wrote_comes_back_from_the_newest_copy_that_is_whole(string how)
    {
        var good = WonFourLevels();
        // Only the main file is damaged; the backups keep the good text, which is why the result
        // can be compared with it exactly.
        Edit(FilePath, root => root["Strings"]!["DATA"] = Damaged(good, how));
        Settings.Store = new SettingsStore(FilePath);

        var list = new PlayerUtils().Load();

        AssertWonFourAndNothingMore(list);
        Assert.Equal(good, Settings.GetString(PlayerUtils.KEY_DATA));
        Assert.True(Notices.TryTake(out var line), how);
        Assert.Contains("restored it from the last good save (settings.json.bak)", line);
        Assert.Equal(good, new SettingsStore(FilePath).GetString(PlayerUtils.KEY_DATA)); // repaired on disk too
    }

    /// <summary>
    /// With no backup left, the damage decides how much survives: the cut at a record has lost
    /// level 4 for good. The checks are therefore upper limits, with wins only among levels 1 to 4
    /// and nothing open beyond 5.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void Without_a_whole_copy_what_reads_is_kept_and_no_win_is_gained(string how)
    {
        var good = WonFourLevels();
        Edit(FilePath, root => root["Strings"]!["DATA"] = Damaged(good, how));
        foreach (var b in new[] { ".bak", ".bak2", ".bak3" }) File.Delete(FilePath + b);
        Settings.Store = new SettingsStore(FilePath);

        var list = new PlayerUtils().Load();

        Assert.True(list.Where(p => p.Stars > 0).All(p => Won.Contains(p.Level)), "a win was gained");
        Assert.True(list.Where(p => !p.Locked).All(p => p.Level <= 5), "a level was opened that was not won");
        Assert.True(Notices.TryTake(out var line), how);
        Assert.Contains("kept what could be read", line);
        // What was kept is whole now: the next start repairs nothing.
        Assert.True(ProgressRecovery.IsWhole(Settings.GetString(PlayerUtils.KEY_DATA)));
        new PlayerUtils().Load();
        // One notice was taken above, so this fails if either load left another.
        Assert.False(Notices.TryTake(out _));
    }

    [Fact]
    public void What_a_save_writes_is_whole_and_each_kind_of_damage_is_named()
    {
        var good = WonFourLevels();
        Assert.Null(ProgressText.Problem(DataLoader.datadefaut));
        Assert.Null(ProgressText.Problem(good));
        // A won level opens the next whatever its flag says: a stale "True" there is no damage.
        Assert.Null(ProgressText.Problem(ReplaceRecord(good, 2, "True,3,85000,0,")));
        // Level 9 has no stars, so nothing opens level 10 and its stars cannot be real. Level 2
        // above passes with the same record because level 1 is won.
        Assert.Equal("stars on locked level 10", ProgressText.Problem(ReplaceRecord(good, 10, "True,3,85000,0,")));
        // Digits too many for any integer type still count as a number out of range, not as
        // unreadable text.
        Assert.Equal("out of range at level 6", ProgressText.Problem(ReplaceRecord(good, 6, "True,99999999999999999999,0,0,")));
        Assert.Equal("out of range at level 7", ProgressText.Problem(ReplaceRecord(good, 7, "True,0,0,4,")));
        Assert.Equal("unreadable at level 8", ProgressText.Problem(ReplaceRecord(good, 8, "True,-1,0,0,")));
        Assert.Equal("stars and score disagree at level 5", ProgressText.Problem(ReplaceRecord(good, 5, "False,1,0,0,")));
        // Losing just the final comma is enough, since each record has to end with one.
        Assert.Equal("cut short", ProgressText.Problem(good[..^1]));
        Assert.Equal("too long", ProgressText.Problem(good + "True,0,0,0,"));
        Assert.Equal("missing", ProgressText.Problem(""));
    }

    /// <summary>
    /// The second value is JSON source put in place of the flag; the empty one means the entry is
    /// left out altogether.
    /// </summary>
    public static TheoryData<string, string> BadFlags => new()
    {
        { "missing", "" }, { "0", "0" }, { "7", "7" }, { "-1", "-1" },
        { "a text", "\"1\"" }, { "beyond 32 bits", "4294967297" }, { "a fraction", "1.5" },
    };

    [Theory]
    [MemberData(nameof(BadFlags))]
    public void A_wrong_or_missing_first_run_flag_is_repaired_never_a_reset_even_in_every_copy(string how, string value)
    {
        WonFourLevels();
        foreach (var file in new[] { "", ".bak", ".bak2" }.Select(b => FilePath + b))
            Edit(file, root =>
            {
                var ints = root["Ints"]!.AsObject();
                // Removed first, so that the "missing" case ends here with no entry at all.
                ints.Remove("one");
                if (value.Length > 0) ints["one"] = JsonNode.Parse(value);
            });

        // The first start has to repair the flag and say so. The second reads what the flush wrote
        // and must find the same wins and a flag of 1.
        for (var start = 0; start < 2; start++)
        {
            Settings.Store = new SettingsStore(FilePath);
            DataLoader.StoreDefaultOnFirstRun();
            AssertWonFourAndNothingMore(new PlayerUtils().Load());
            Assert.Equal(1, Settings.GetInt(DataLoader.KEY_FRISTTIME));
            Settings.Flush();
            Assert.True(start > 0 || Notices.Count > 0, how);
            Notices.Clear();
        }
    }

    /// <summary>
    /// The file and its newest backup are gone and .bak2 has lost its flag, so judging by the flag
    /// alone would store the first-run progress over the four wins.
    /// </summary>
    [Fact]
    public void Only_a_start_with_no_progress_anywhere_stores_the_first_run_progress()
    {
        WonFourLevels();
        File.Delete(FilePath);
        File.Delete(FilePath + ".bak");
        Edit(FilePath + ".bak2", root => root["Ints"]!.AsObject().Remove("one"));

        Settings.Store = new SettingsStore(FilePath);
        DataLoader.StoreDefaultOnFirstRun();

        AssertWonFourAndNothingMore(new PlayerUtils().Load());
    }
}
