using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using Brimble.Game.Progress;
using Brimble.Platform;
using Xunit.Abstractions;

namespace Brimble.Tests.Saves;

/// <summary>
/// A real save folder with six won levels, damaged a thousand seeded ways (byte flips, digits changed, cuts, insertions,
/// deletions, values of another type, huge numbers, lone surrogates, deep nesting, FIFOs, devices, links, folders)
/// and started from as the game starts. Every start returns without an exception; no level is open that the good
/// saves did not open, no win appears that they did not have, no win of the newest untouched copy is lost; the player
/// is told exactly when something was repaired; the next save succeeds without spoiling a good backup; and the start
/// after it is clean. BRIMBLE_FUZZ_ROUNDS sets the number of rounds (and BRIMBLE_FUZZ_SEED the seed) for a soak.
/// </summary>
public sealed class SaveFuzzTests : IDisposable
{
    private const int SuiteRounds = 1000;
    private const int Wins = 6;
    private static readonly string[] Files = { "settings.json", "settings.json.bak", "settings.json.bak2", "settings.json.bak3" };
    /// <summary>The wins each file holds after the good saves: the file and its copy the sixth, the older ones fewer.</summary>
    private static readonly int[] WinsIn = { 6, 6, 5, 4 };

    private readonly ITestOutputHelper output;
    private readonly string root = Path.Combine(Path.GetTempPath(), "brimble-fuzz-" + Guid.NewGuid().ToString("N"));
    private string Good => Path.Combine(root, "good");
    private string Work => Path.Combine(root, "work");

    public SaveFuzzTests(ITestOutputHelper output)
    {
        this.output = output;
        Directory.CreateDirectory(Good);
        Notices.Clear();
    }

    public void Dispose()
    {
        Settings.Store = new SettingsStore();
        Notices.Clear();
        Directory.Delete(root, recursive: true);
    }

    /// <summary>The real disk without waiting for the disk itself: the rounds are about reading, not durability.</summary>
    private sealed class QuickDisk : SettingsDisk
    {
        public override void FlushToDisk(string file) { }
        public override void FlushFolder(string folder) { }
    }

    private static readonly SettingsDisk Disk = new QuickDisk();

    /// <summary>Starts the game's progress from a folder as the game does: the file, the first-run check, the load.</summary>
    private static List<Player> Start(string folder)
    {
        Settings.Store = new SettingsStore(Path.Combine(folder, Files[0]), Disk);
        DataLoader.StoreDefaultOnFirstRun();
        return new PlayerUtils().Load();
    }

    /// <summary>Wins the frontier level through the game's result writer, which saves at once.</summary>
    private static int WinFrontier(List<Player> list, int score)
    {
        PLayerInfo.MODE = PLayerInfo.LEVEL_MODE;
        DataLoader.MyData = list;
        var record = list.First(p => !p.Locked && p.Stars == 0);
        PLayerInfo.MapPlayer = record;
        (record.Stars, record.HightScore) = (Brimble.Game.Play.WinUI.getGameStar(score), score);
        LevelResult.Store(record);
        return record.Level;
    }

    private void MakeGoodFolder()
    {
        var list = Start(Good);
        Settings.SetInt("MUSIC", 1);
        Settings.SetFloat("LASTPOS", -3.25f);
        Settings.SetString("CUR_MAP_SCENE", "MapScene");
        for (var i = 0; i < Wins; i++) WinFrontier(list, 50000 + 7000 * i);
        Settings.Store = new SettingsStore();
        for (var f = 0; f < Files.Length; f++)
            Assert.Equal(WinsIn[f], Levels(new SettingsStore(Path.Combine(Good, Files[f])).GetString(PlayerUtils.KEY_DATA), won: true).Count);
    }

    /// <summary>The won (or open) levels of a progress text, read by the test itself.</summary>
    private static List<int> Levels(string text, bool won)
    {
        var pieces = text.Split(',');
        var levels = new List<int>();
        for (var i = 0; 4 * i + 1 < pieces.Length; i++)
            if (won ? pieces[4 * i + 1] != "0" : pieces[4 * i] == "False") levels.Add(i + 1);
        return levels;
    }

    [Fact]
    public async Task No_damaged_save_folder_crashes_hangs_gains_or_silently_loses()
    {
        if (OperatingSystem.IsWindows()) return;
        var rounds = int.TryParse(Environment.GetEnvironmentVariable("BRIMBLE_FUZZ_ROUNDS"), out var r) && r > 0 ? r : SuiteRounds;
        var seed = int.TryParse(Environment.GetEnvironmentVariable("BRIMBLE_FUZZ_SEED"), out var s) ? s : 21;
        MakeGoodFolder();
        var goodWins = Enumerable.Range(1, Wins).ToList();
        var goodOpen = Enumerable.Range(1, Wins + 1).ToList();
        var rng = new Random(seed);
        int repaired = 0, told = 0, kept = 0;
        var kinds = new Dictionary<string, int>();
        var clock = Stopwatch.StartNew();

        for (var round = 0; round < rounds; round++)
        {
            Reset();
            var targets = Targets(rng);
            var how = new List<string>();
            foreach (var t in targets) how.Add(Mutate(Path.Combine(Work, Files[t]), rng));
            var what = $"round {round}: {string.Join(", ", targets.Select((t, k) => Files[t] + " " + how[k]))}";
            foreach (var h in how) kinds[h.Split(' ')[0]] = kinds.GetValueOrDefault(h.Split(' ')[0]) + 1;
            var (fileData, fileFlag) = AsTheFileSays(Path.Combine(Work, Files[0]));
            Notices.Clear();

            // A hang guard, not a timing: a FIFO opened for reading would wait for ever.
            var list = await Task.Run(() => Start(Work)).WaitAsync(TimeSpan.FromSeconds(60));

            var won = list.Where(p => p.Stars > 0).Select(p => p.Level).ToList();
            var open = list.Where(p => !p.Locked).Select(p => p.Level).ToList();
            Assert.True(won.All(goodWins.Contains), $"{what}: a win was gained ({string.Join(",", won)})");
            Assert.True(open.All(goodOpen.Contains), $"{what}: a level was opened ({string.Join(",", open.Except(goodOpen).Take(5))}...)");
            var untouched = Enumerable.Range(0, Files.Length).Where(f => !targets.Contains(f)).ToList();
            if (untouched.Count > 0)
            {
                var floor = WinsIn[untouched[0]];
                Assert.True(goodWins.Take(floor).All(won.Contains), $"{what}: wins lost ({string.Join(",", won)}, the newest untouched copy has {floor})");
                if (floor == Wins) kept++;
            }
            var wasRepaired = Directory.GetFileSystemEntries(Work, "*.corrupt-*").Length > 0
                || fileData != Settings.GetString(PlayerUtils.KEY_DATA, null!)
                || fileFlag != Settings.GetInt(DataLoader.KEY_FRISTTIME, -1);
            var wasTold = Notices.Count > 0;
            Assert.True(wasRepaired == wasTold, $"{what}: repaired {wasRepaired}, told {wasTold}");
            if (wasRepaired) repaired++;
            if (wasTold) told++;

            // The game goes on: the next win saves, never spoiling a backup that read whole.
            var wholeBefore = Files.Skip(1).Select(f => SettingsFile.Read(Path.Combine(Work, f), Disk).IsWhole).ToList();
            var next = WinFrontier(list, 90000);
            Assert.True(Settings.Store.SaveProblem == null, $"{what}: the save after failed: {Settings.Store.SaveProblem}");
            for (var f = 1; f < Files.Length; f++)
                Assert.True(!wholeBefore[f - 1] || SettingsFile.Read(Path.Combine(Work, Files[f]), Disk).IsWhole,
                    $"{what}: the save spoiled {Files[f]}");

            // And the start after it is clean, with that win.
            Notices.Clear();
            var again = Start(Work);
            Assert.True(Notices.Count == 0, $"{what}: the start after the repair told again: {(Notices.TryTake(out var l) ? l : "")}");
            Assert.True(again[next - 1].Stars > 0 && won.All(w => again[w - 1].Stars > 0), $"{what}: the win after was not kept");
        }

        output.WriteLine($"{rounds} damaged folders (seed {seed}) in {clock.Elapsed.TotalSeconds:F1} s: {repaired} repaired, " +
            $"{told} told, {kept} kept all {Wins} wins from an untouched copy; mutations: " +
            string.Join(", ", kinds.OrderBy(k => k.Key).Select(k => $"{k.Key} {k.Value}")));
    }

    private void Reset()
    {
        Settings.Store = new SettingsStore();
        if (Directory.Exists(Work))
            foreach (var entry in Directory.GetFileSystemEntries(Work))
            {
                if (Directory.Exists(entry) && new FileInfo(entry).LinkTarget == null) Directory.Delete(entry, recursive: true);
                else File.Delete(entry);
            }
        Directory.CreateDirectory(Work);
        foreach (var f in Files) File.Copy(Path.Combine(Good, f), Path.Combine(Work, f));
    }

    /// <summary>Which files to damage: mostly the file, often one backup, now and then two files.</summary>
    private static List<int> Targets(Random rng)
    {
        var p = rng.NextDouble();
        if (p < 0.55) return new() { 0 };
        if (p < 0.88) return new() { 1 + rng.Next(3) };
        var a = rng.Next(4);
        var b = (a + 1 + rng.Next(3)) % 4;
        return new() { Math.Min(a, b), Math.Max(a, b) };
    }

    /// <summary>The progress text and the first-run flag as the damaged file holds them, read by the test (null, -1: it can't).</summary>
    private static (string? Data, int Flag) AsTheFileSays(string file)
    {
        try
        {
            if (new FileInfo(file).LinkTarget != null || !File.Exists(file) || new FileInfo(file).Length is 0 or > 1 << 20) return (null, -1);
            var node = JsonNode.Parse(File.ReadAllBytes(file))!;
            string? data = null;
            var flag = -1;
            try { data = node["Strings"]?["DATA"]?.GetValue<string>(); } catch (Exception) { data = null; }
            try { flag = node["Ints"]?["one"]?.GetValue<int>() ?? -1; } catch (Exception) { flag = -1; }
            return (data, flag);
        }
        catch (Exception)
        {
            return (null, -1);
        }
    }

    private static readonly string[] Insertions =
    {
        ",", "0", "1", "3", "9", "-", "True,", "False,0,0,0,", "\"", "{", "}", "[", "]", ":", "\\", "\\ud800", "\\udc00",
        "\\u0000", "é", "\u00ff", " ", "\n", "99999999999",
    };

    /// <summary>Damages one file in one of the ways a disk, a crash or a stray program would; says how.</summary>
    private static string Mutate(string file, Random rng)
    {
        var bytes = File.ReadAllBytes(file);
        var text = Encoding.UTF8.GetString(bytes);
        var data = text.IndexOf("\"DATA\": \"", StringComparison.Ordinal) + 9;
        var dataEnd = text.IndexOf('"', data);
        var kind = rng.Next(13);
        switch (kind >= 11 ? 1 : kind) // the progress's own damage twice as often as the rest
        {
            case 0:
                for (var k = 1 + rng.Next(3); k > 0; k--) bytes[rng.Next(bytes.Length)] ^= (byte)(1 << rng.Next(8));
                File.WriteAllBytes(file, bytes);
                return "flips";
            case 1:
                if (rng.Next(2) == 0)
                {
                    // One digit of a record near the wins and the frontier becomes another: the damage that could
                    // open a level (a star on the frontier) or lose a win (a star gone) while every token still reads.
                    var records = text[data..dataEnd].Split(',');
                    var level = rng.Next(10) < 7 ? Wins + rng.Next(3) : 1 + rng.Next(12); // mostly the frontier and its neighbours
                    var token = 4 * (level - 1) + (rng.Next(10) < 6 ? 1 : 2 + rng.Next(2)); // mostly the stars
                    var digits = records[token].ToCharArray();
                    digits[rng.Next(digits.Length)] = (char)(rng.Next(2) == 0 ? '1' + rng.Next(3) : '0' + rng.Next(10));
                    records[token] = new string(digits);
                    File.WriteAllText(file, text[..data] + string.Join(',', records) + text[dataEnd..]);
                    return "progress-digit";
                }
                // Anywhere in the progress, mostly near the wins and the frontier.
                var at = rng.Next(2) == 0 ? data + rng.Next(Math.Min(400, dataEnd - data)) : data + rng.Next(dataEnd - data);
                bytes[at] ^= (byte)(1 << rng.Next(8));
                File.WriteAllBytes(file, bytes);
                return "progress-flip";
            case 2:
                File.WriteAllBytes(file, bytes[..rng.Next(bytes.Length)]);
                return "cut";
            case 3:
                var where = rng.Next(2) == 0 ? data + rng.Next(Math.Min(400, dataEnd - data)) : rng.Next(text.Length);
                File.WriteAllText(file, text.Insert(where, Insertions[rng.Next(Insertions.Length)]));
                return "insertion";
            case 4:
                var from = rng.Next(text.Length);
                File.WriteAllText(file, text.Remove(from, Math.Min(text.Length - from, 1 + rng.Next(rng.Next(2) == 0 ? 4 : 200))));
                return "deletion";
            case 5:
                Edit(file, rng, node => Replace(node, rng, new JsonNode?[] { "text", 12, 1.5, true, null, new JsonArray(), new JsonObject(), JsonNode.Parse("1e40") }[rng.Next(8)]));
                return "type-swap";
            case 6:
                if (rng.Next(2) == 0)
                {
                    Edit(file, rng, node => Replace(node, rng, JsonNode.Parse(new[] { "99999999999", "-2147483649", "1e308", "2147483648" }[rng.Next(4)])));
                    return "huge-value";
                }
                var tokens = text[data..dataEnd].Split(',');
                var t = 1 + 4 * rng.Next(Math.Min(40, tokens.Length / 4)) + rng.Next(3);
                tokens[t] = new[] { "99999999999", "999", "2147483648", "-1", "4" }[rng.Next(5)];
                File.WriteAllText(file, text[..data] + string.Join(',', tokens) + text[dataEnd..]);
                return "huge-number";
            case 7:
                var inString = rng.Next(2) == 0 ? data + rng.Next(dataEnd - data) : text.IndexOf("MapScene", StringComparison.Ordinal) + 3;
                File.WriteAllText(file, text.Insert(inString, rng.Next(2) == 0 ? "\\ud800" : "\\udfff"));
                return "surrogate";
            case 8:
                var depth = new[] { 4, 9, 60, 5000 }[rng.Next(4)];
                Edit(file, rng, node => Replace(node, rng, null));
                var nested = File.ReadAllText(file);
                var slot = nested.IndexOf("null", StringComparison.Ordinal);
                File.WriteAllText(file, nested[..slot] + new string('[', depth) + new string(']', depth) + nested[(slot + 4)..]);
                return "nesting";
            case 9:
                Special(file, rng.Next(8));
                return "special-file";
            default:
                File.WriteAllBytes(file, bytes.Concat(Encoding.UTF8.GetBytes(Insertions[rng.Next(Insertions.Length)])).ToArray());
                return "trailing";
        }
    }

    /// <summary>Rewrites a file as JSON after a change (the file is whole before its first damage).</summary>
    private static void Edit(string file, Random rng, Action<JsonObject> change)
    {
        var node = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        change(node);
        File.WriteAllText(file, node.ToJsonString());
    }

    /// <summary>Puts a value in place of a random entry, or of a whole section now and then.</summary>
    private static void Replace(JsonObject root, Random rng, JsonNode? value)
    {
        var sections = new[] { "Ints", "Floats", "Strings" };
        var section = sections[rng.Next(3)];
        if (rng.Next(8) == 0)
        {
            root[section] = value;
            return;
        }
        var entries = root[section]!.AsObject();
        var names = entries.Select(e => e.Key).ToList();
        var name = rng.Next(3) == 0 || names.Count == 0 ? (section == "Ints" ? "one" : "DATA") : names[rng.Next(names.Count)];
        if (section == "Floats" && rng.Next(2) == 0) name = "LASTPOS";
        entries[name] = value;
    }

    private static void Special(string file, int kind)
    {
        File.Delete(file);
        switch (kind)
        {
            case 0:
                using (var mk = Process.Start("mkfifo", file)) mk.WaitForExit();
                break;
            case 1: File.CreateSymbolicLink(file, "/dev/zero"); break;
            case 2: File.CreateSymbolicLink(file, "/dev/urandom"); break;
            case 3: Directory.CreateDirectory(file); break;
            case 4: File.WriteAllBytes(file, Array.Empty<byte>()); break;
            case 5: File.CreateSymbolicLink(file, file + ".nowhere"); break;
            case 6: File.CreateSymbolicLink(file, file); break;
            default:
                using (var fs = File.Create(file)) fs.SetLength(32L * 1024 * 1024);
                break;
        }
    }
}
