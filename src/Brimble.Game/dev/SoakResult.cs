namespace Brimble.Game.Dev;

/// <summary>What one soaked run of the play scene came to (see <see cref="LevelSoak"/>).</summary>
public sealed record SoakResult
{
    /// <summary>"level 25" or "classic".</summary>
    public required string Name { get; init; }
    public bool Won { get; init; }
    public bool Lost { get; init; }
    /// <summary>No fill of the board offered a move and the level was passed over.</summary>
    public bool Skipped { get; init; }
    /// <summary>Game seconds from the start of play to the win or loss report (or to the end of the run).</summary>
    public float Seconds { get; init; }
    /// <summary>The score on the result screen (the running score for an unfinished run).</summary>
    public int Score { get; init; }
    /// <summary>Stars of the win screen; 0 otherwise.</summary>
    public int Stars { get; init; }
    public int Moves { get; init; }
    public int Reshuffles { get; init; }
    /// <summary>Classic stages completed.</summary>
    public int Stages { get; init; }
    /// <summary>A classic run went through the stages it was asked to play.</summary>
    public bool StagesDone { get; init; }
    /// <summary>Headless frames run.</summary>
    public int Frames { get; init; }
    /// <summary>How each play that reached a result screen ended ("won" or "lost"), restarts included.</summary>
    public IReadOnlyList<string> Plays { get; init; } = Array.Empty<string>();
    public IReadOnlyList<string> Faults { get; init; } = Array.Empty<string>();
    /// <summary>Things worth a look that the game does by design (not faults).</summary>
    public IReadOnlyList<string> Notes { get; init; } = Array.Empty<string>();

    public bool Finished => Won || Lost || Skipped || StagesDone;

    public string Outcome => Faults.Count > 0 ? "FAULT" : Won ? "won" : Lost ? "lost" : Skipped ? "skipped"
        : StagesDone ? $"{Stages} stages" : "unfinished";
}
