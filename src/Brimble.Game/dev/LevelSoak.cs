using Brimble.Game.Match;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Game.Scenes;
using Brimble.Platform;
using Timer = Brimble.Game.Play.Timer;

namespace Brimble.Game.Dev;

/// <summary>
/// A development soak of the real play scene on the headless host: the development player plays a level (or a
/// classic run) to its win or loss while every frame is checked — no error, the jewel grids agree with every jewel
/// on the board (see <see cref="LevelSoak"/>'s checks), and the board never sits still without a move for the player
/// and without a reshuffle or the end of the level under way. The revive offer is declined, so the clock ends
/// every level. Used by the soak tests and by the <c>--soak</c> command line tool.
/// </summary>
public sealed partial class LevelSoak
{
    /// <summary>Game seconds the board may stand still, playable and playing, before it counts as stuck.</summary>
    public const float StuckSeconds = 10f;
    /// <summary>Game seconds a level may take from the win report to the win screen.</summary>
    public const float WinFlowSeconds = 60f;

    /// <summary>The settings file the soak plays with (its wins are saved as a player's are), or null for a store in memory.</summary>
    public static string? StoreFile;

    private readonly HeadlessHost host;
    private readonly bool classic;
    private readonly int startLevel;
    private readonly float maxSeconds;
    private readonly int classicStages;
    private readonly float? clock;
    private readonly SoakPlayerStyle style;
    private readonly int seed;
    private readonly List<string> faults = new();
    private readonly List<string> notes = new();
    private readonly List<string> plays = new();
    private DevAutoPlayer? bot;
    private int moves, reshuffles, stages, scenes, bankedScore, lastScore, replays;
    private bool wasReshuffling, skipped;
    private float playSeconds, endAt = -1f;

    private LevelSoak(int level, bool classic, float maxSeconds, int classicStages, int seed, bool hasty, float? clock = null, int replays = 0,
        SoakPlayerStyle? style = null)
    {
        this.style = style ?? SoakPlayerStyle.Quick;
        this.seed = seed;
        if (hasty) hands = new Random(seed);
        this.clock = clock;
        this.replays = replays;
        this.classic = classic;
        startLevel = level;
        this.maxSeconds = maxSeconds;
        this.classicStages = classicStages;
        host = new HeadlessHost(seed: seed);
        if (StoreFile != null) Settings.Store = new SettingsStore(StoreFile);
        GameBoot.Register(host.Engine);
        GameBoot.PreparePlay(classic ? new GameOptions { Classic = true } : new GameOptions { Level = level });
        host.Engine.SceneBuilt += OnSceneBuilt;
    }

    /// <summary>Plays map level <paramref name="level"/> until it is won or lost, or for at most
    /// <paramref name="maxSeconds"/> game seconds.</summary>
    /// <param name="hasty">Plays with the hasty player (see <see cref="StepHands"/>) instead of the development player.</param>
    /// <param name="clock">Seconds on the clock at the start, instead of the full clock.</param>
    /// <param name="replays">Times the level is played again from its result screen's restart button.</param>
    /// <param name="style">The development player's think time and choice of swap (the brisk best-move player when null).</param>
    public static SoakResult PlayLevel(int level, float maxSeconds = 400f, int seed = 1234, bool hasty = false, float? clock = null,
        int replays = 0, SoakPlayerStyle? style = null) =>
        new LevelSoak(level, false, maxSeconds, 0, seed, hasty, clock, replays, style).Run();

    /// <summary>Plays a classic run until it is lost or <paramref name="stages"/> stages are complete, or for at most
    /// <paramref name="maxSeconds"/> game seconds.</summary>
    public static SoakResult PlayClassic(int stages = 2, float maxSeconds = 900f, int seed = 1234, bool hasty = false,
        SoakPlayerStyle? style = null) =>
        new LevelSoak(1, true, maxSeconds, stages, seed, hasty, style: style).Run();

    private void OnSceneBuilt(string name)
    {
        if (name != PlaySceneBuilder.Name) return;
        scenes++;
        if (bot != null) moves += bot.Moves;
        bankedScore += lastScore;
        lastScore = 0;
        script.Clear();
        // The scene makes a development player of its own when BRIMBLE_AUTOPLAY asks for one: the soak's plays alone.
        foreach (var o in host.Engine.Scene.AllObjects())
            if (o.GetComponent<DevAutoPlayer>() is { } other) other.Enabled = false;
        if (hands == null)
        {
            bot = host.Engine.CreateObject("SoakPlayer").AddComponent<DevAutoPlayer>();
            bot.Use(style, seed * 31 + scenes);
        }
        ResetWatch();
        if (clock.HasValue && Timer.timer.IsAlive()) Timer.timer.GameTime = clock.Value;
        if (scenes == 1) return;
        if (!PLayerInfo.IsLevelMode) stages = PLayerInfo.MapPlayer.Level - 1;
        else if (PLayerInfo.MapPlayer.Level != startLevel) skipped = true;
    }

    private SoakResult Run()
    {
        var won = false;
        var lost = false;
        var stars = 0;
        var score = 0;
        var reported = -1f;
        host.Engine.LoadSceneNow(PlaySceneBuilder.Name);
        // However the plays go, the run ends: a scene that never comes back counts as a fault.
        var lastFrame = (int)((maxSeconds + WinFlowSeconds + 30f) * (replays + 1) / host.Step);
        try
        {
            while (true)
            {
                StepHands();
                host.Frame();
                if (host.Frames > lastFrame)
                {
                    Fault($"the run did not end within {lastFrame} frames");
                    break;
                }
                var timer = Timer.timer;
                if (skipped || (classic && stages >= classicStages)) break;
                if (!timer.IsAlive() || timer.m_bIsLeaving) continue;
                if (PLayerInfo.Info.IsAlive()) lastScore = PLayerInfo.Info.Score;
                if (timer.m_bIsLive && reported < 0f) playSeconds += host.Step;
                if (reported < 0f && (timer.m_bIsWinStarted || timer.m_bIsLost))
                {
                    reported = playSeconds;
                    endAt = host.Frames * host.Step + WinFlowSeconds;
                }
                DeclineRevive(timer);
                CheckFrame();
                if (faults.Count > 0) break;
                var winScreen = timer.WinUI is { ActiveSelf: true } w ? w : null;
                if (winScreen != null || timer.LoseUI is { ActiveSelf: true })
                {
                    host.Frame();
                    won = winScreen != null;
                    lost = !won;
                    var win = winScreen?.GetComponent<WinUI>();
                    stars = win?.star ?? 0;
                    score = win?.playerScore ?? (PLayerInfo.Info.IsAlive() ? PLayerInfo.Info.Score : 0);
                    plays.Add(won ? "won" : "lost");
                    if (replays-- <= 0) break;
                    // The result screen's restart button: the same level again in a new scene.
                    timer.Restart(won ? "win" : "lose");
                    reported = endAt = -1f;
                    playSeconds = 0f;
                    continue;
                }
                if (endAt >= 0f && host.Frames * host.Step > endAt)
                {
                    Fault($"the {(timer.m_bIsWinStarted ? "win" : "loss")} was reported but no result screen opened within {WinFlowSeconds} s");
                    break;
                }
                if (reported < 0f && playSeconds > maxSeconds) break;
            }
        }
        catch (Exception ex)
        {
            Fault($"error at frame {host.Frames}: {ex}");
        }
        // An unfinished run shows its running score; a classic run counts the points of every stage.
        if (!won && !lost) score = lastScore;
        if (classic) score += bankedScore;
        return new SoakResult
        {
            Name = classic ? "classic" : $"level {startLevel}",
            Won = won,
            Lost = lost,
            Skipped = skipped,
            Seconds = reported >= 0f ? reported : playSeconds,
            Score = score,
            Stars = stars,
            Moves = moves + (bot?.Moves ?? 0) + handMoves,
            Reshuffles = reshuffles,
            Stages = stages,
            StagesDone = classic && stages >= classicStages,
            Frames = host.Frames,
            Plays = plays.ToArray(),
            Faults = faults.ToArray(),
            Notes = notes.ToArray(),
        };
    }

    /// <summary>The player says no to the revive offer; the next tick declares the loss.</summary>
    private static void DeclineRevive(Timer timer)
    {
        if (timer.ReviveMenuUI is { ActiveSelf: true } offer)
            offer.GetComponent<MenuReviveManager>()?.OnClickBtn_No();
    }

    private void Fault(string what)
    {
        var line = $"{(classic ? "classic" : $"level {startLevel}")}, {playSeconds:F1} s: {what}";
        if (!faults.Contains(line)) faults.Add(line);
        Log.Debug("soak: " + line);
    }

    /// <summary>Something worth a look that the game does by design.</summary>
    private void Note(string what)
    {
        var line = $"{(classic ? "classic" : $"level {startLevel}")}, {playSeconds:F1} s: {what}";
        if (!notes.Contains(line)) notes.Add(line);
    }

    /// <summary>Counts the reshuffles; true in the frame one begins.</summary>
    private bool CountReshuffle()
    {
        var now = GameController.action.drop is { m_bIsReSpawning: true };
        var began = now && !wasReshuffling;
        if (began) reshuffles++;
        wasReshuffling = now;
        return began;
    }
}
