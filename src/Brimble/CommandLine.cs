using Brimble.Game.Dev;

namespace Brimble;

/// <summary>What the player (or CI) asked for on the command line.</summary>
public sealed class CommandLine
{
    public string? DataDir { get; private set; }
    public int? Seed { get; private set; }
    public (int W, int H)? Size { get; private set; }
    public string? Scene { get; private set; }
    public int? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    public bool Verbose { get; private set; }
    public bool Help { get; private set; }
    public bool Bench { get; private set; }
    /// <summary>Write the game's icon to this PNG file and exit, or null.</summary>
    public string? Icon { get; private set; }
    /// <summary>Run the window benchmark: "game" (the play scene), "bare" (a bare window drawing shapes) or "tour" (home, maps and a level in turn), or null.</summary>
    public string? BenchWindow { get; private set; }
    /// <summary>Rounds of the window benchmark's tour.</summary>
    public int TourRounds { get; private set; } = TourBench.DefaultRounds;
    /// <summary>The levels the headless soak plays (see <see cref="Brimble.Soak"/>), or null.</summary>
    public string? Soak { get; private set; }
    /// <summary>The soak plays with the hasty player (random swaps while the board still moves) instead of the development player.</summary>
    public bool Hasty { get; private set; }
    /// <summary>The soak player's think time in seconds from rest, or null for the brisk player's.</summary>
    public (float Min, float Max)? Think { get; private set; }
    /// <summary>How the soak player picks its swaps, or null for the best one.</summary>
    public MoveChoice? Choice { get; private set; }
    public int? Level { get; private set; }
    public bool Classic { get; private set; }
    public bool? Ads { get; private set; }
    public string? ConfigServer { get; private set; }
    /// <summary>Development mode: the development keys, the BRIMBLE_* variables and the development scenes.</summary>
    public bool Dev { get; private set; }
    public string? Error { get; private set; }

    public const string Usage = """
        Brimble: a match-three jewel puzzle.

        usage: Brimble [options]
          --help              show this text
          --data-dir DIR      keep saves and logs in DIR (default: the system's folder for a program's data)
          --seed N            seed the random source (same boards every run)
          --size WxH          window size in pixels, e.g. 540x900
          --scene NAME        open a scene directly
          --level N           open level N (1..2500) directly
          --classic           open the classic mode directly
          --ads on|off        show or hide the house ads
          --config-server URL ask this server for the app list (http or https; default: the stored setting, or none)
          --frames N          run N frames, then exit (with --screenshot, save the window first)
          --screenshot FILE   save a PNG of the window after --frames frames
          --verbose           write debug log lines to standard error
          --dev               development mode: development keys, BRIMBLE_* variables and scenes (see README)
          --bench             run the headless benchmarks and print their figures
          --icon FILE         write the game's icon (a 176-pixel PNG) to FILE and exit
          --bench-window [bare|tour [N]]  open the window on a level, let the board settle and print its
                              figures (first content, CPU on a still board and while swapping, frame times,
                              memory); "bare" measures a bare window that draws a few shapes every frame
                              instead; "tour" opens home, every world map and a level in turn N times
                              (default 20) and prints the memory after each round
          --soak PLAN         play levels headless with the development player and print the results;
                              PLAN is N (levels 1..N), A-B/S (every S-th level) or a list like 1,15,classic
          --hasty             the soak plays random mouse swaps, often while the board still moves
          --think S|MIN-MAX   the soak player thinks this many seconds from rest before each swap
          --choice best|any|mix  the soak player makes the best swap, any accepted swap, or either as likely
        """;

    /// <summary>The soak player asked for: the brisk best-move player unless a think time or choice was given.</summary>
    public SoakPlayerStyle SoakStyle()
    {
        var quick = SoakPlayerStyle.Quick;
        return new SoakPlayerStyle(Think?.Min ?? quick.ThinkMin, Think?.Max ?? quick.ThinkMax, Choice ?? quick.Choice);
    }

    /// <summary>The number of levels.</summary>
    public const int MaxLevel = 2500;
    /// <summary>The smallest window side the game can be read at.</summary>
    public const int MinSide = 120;
    /// <summary>The largest window side a graphics driver draws into (its largest texture); the host also keeps the
    /// window within the largest monitor.</summary>
    public const int MaxSide = 16384;

    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var c = new CommandLine();
        for (var i = 0; i < args.Count && c.Error == null; i++)
        {
            var a = args[i];
            // An option where a value should be is a missing value, not the value ("--data-dir --verbose").
            string? Next() => i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;
            string? FileArg(string flag) => NonBlank(Next()) ?? c.Fail($"{flag} needs a file");
            switch (a)
            {
                case "--help" or "-h": c.Help = true; break;
                case "--verbose" or "-v": c.Verbose = true; break;
                case "--dev": c.Dev = true; break;
                case "--bench": c.Bench = true; break;
                case "--icon": c.Icon = FileArg("--icon"); break;
                case "--bench-window":
                    c.BenchWindow = "game";
                    if (i + 1 < args.Count && args[i + 1] is "bare" or "tour" or "game") c.BenchWindow = args[++i];
                    if (c.BenchWindow == "tour" && i + 1 < args.Count && int.TryParse(args[i + 1], out var rounds))
                    {
                        i++;
                        if (rounds is < 1 or > 1000) c.Fail("--bench-window tour takes 1 to 1000 rounds");
                        else c.TourRounds = rounds;
                    }
                    break;
                case "--hasty": c.Hasty = true; break;
                case "--think":
                    if (SoakPlayerStyle.TryParseThink(Next() ?? "", out var lo, out var hi)) c.Think = (lo, hi);
                    else c.Fail("--think takes seconds, e.g. 2 or 1.5-3 (at most 30)");
                    break;
                case "--choice":
                    if (SoakPlayerStyle.TryParseChoice(Next() ?? "", out var choice)) c.Choice = choice;
                    else c.Fail("--choice takes best, any or mix");
                    break;
                case "--soak": c.Soak = Next() ?? c.Fail("--soak needs levels, e.g. 50 or 1-2500/50"); break;
                case "--classic": c.Classic = true; break;
                case "--data-dir":
                    c.DataDir = Next();
                    if (string.IsNullOrWhiteSpace(c.DataDir)) c.Fail("--data-dir needs a folder");
                    break;
                case "--scene":
                    c.Scene = Next();
                    if (string.IsNullOrWhiteSpace(c.Scene)) c.Fail("--scene needs a name");
                    break;
                case "--screenshot": c.Screenshot = FileArg("--screenshot"); break;
                case "--seed": c.Seed = c.Int(Next(), "--seed", int.MinValue); break;
                case "--frames": c.Frames = c.Int(Next(), "--frames", 1); break;
                case "--level":
                    c.Level = c.Int(Next(), "--level", int.MinValue);
                    if (c.Level is < 1 or > MaxLevel) c.Fail($"--level must be 1..{MaxLevel}");
                    break;
                case "--ads":
                    var v = Next();
                    if (v is "on" or "off") c.Ads = v == "on"; else c.Fail("--ads takes on or off");
                    break;
                case "--config-server":
                    var url = Next();
                    if (Brimble.Game.Services.ControllerServer.ServerBase(url) != null) c.ConfigServer = url;
                    else c.Fail("--config-server takes an http or https address, e.g. http://127.0.0.1:8080");
                    break;
                case "--size":
                    var s = Next() ?? "";
                    var parts = s.Split('x', 'X');
                    if (parts.Length != 2 || !int.TryParse(parts[0], out var w) || !int.TryParse(parts[1], out var h))
                        c.Fail("--size takes WxH, for example 540x900");
                    else if (w < MinSide || h < MinSide || w > MaxSide || h > MaxSide)
                        c.Fail($"--size must be between {MinSide}x{MinSide} and {MaxSide}x{MaxSide}");
                    else c.Size = (w, h);
                    break;
                default: c.Fail($"unknown option {a}"); break;
            }
        }
        if (c.Screenshot != null && c.Frames == null) c.Frames = 120;
        return c;
    }

    /// <summary>Refuses a scene the game does not have, naming those it has.</summary>
    public string? CheckScene(IEnumerable<string> scenes)
    {
        if (Scene == null || Error != null) return Error;
        var names = scenes.OrderBy(n => n, StringComparer.Ordinal).ToList();
        if (!names.Contains(Scene, StringComparer.Ordinal))
            Fail($"no scene named \"{Scene}\"; the scenes are {string.Join(", ", names)}");
        return Error;
    }

    /// <summary>
    /// Refuses a file to write in a folder that does not exist: the game makes no folders for its screenshot or
    /// icon (a mistyped path would otherwise leave new folders behind).
    /// </summary>
    public string? CheckOutputFolders()
    {
        foreach (var (flag, file) in new[] { ("--screenshot", Screenshot), ("--icon", Icon) })
        {
            if (Error != null || file == null) continue;
            string? folder;
            try
            {
                folder = Path.GetDirectoryName(Path.GetFullPath(file));
            }
            catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
            {
                Fail($"{flag} {file} is not a file name");
                continue;
            }
            if (Directory.Exists(file)) Fail($"{flag} {file} is a folder");
            else if (folder != null && !Directory.Exists(folder)) Fail($"{flag}: the folder {folder} does not exist");
        }
        return Error;
    }

    private static string? NonBlank(string? text) => string.IsNullOrWhiteSpace(text) ? null : text;

    private string? Fail(string message)
    {
        Error ??= message;
        return null;
    }

    private int? Int(string? text, string flag, int min)
    {
        if (int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var v))
        {
            if (v >= min) return v;
            Fail($"{flag} must be at least {min}");
            return null;
        }
        Fail($"{flag} needs a whole number");
        return null;
    }
}
