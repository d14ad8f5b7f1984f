namespace Brimble.Platform;

/// <summary>
/// What a load repaired: the damaged (or missing) file, the copy taken instead (a backup, or when none read whole
/// the newest copy that partly read), and where the damaged file went.
/// </summary>
public sealed record SettingsRecovery(string File, bool WasMissing, string? RestoredFrom, string? MovedTo, bool Partly = false)
{
    /// <summary>The one line the player is shown.</summary>
    public string Describe()
    {
        var name = Path.GetFileName(File);
        var from = RestoredFrom == null ? null : Path.GetFileName(RestoredFrom);
        var kept = MovedTo == null ? "" : $"; the damaged copy is {MovedTo}";
        if (Partly)
            return from == name
                ? $"{name} was damaged and no backup reads whole: kept what could be read of it{kept}"
                : $"{name} was {(WasMissing ? "missing" : "damaged")} and no backup reads whole: kept what could be read of {from}{kept}";
        if (WasMissing) return $"{name} was missing: restored the last good save ({from})";
        return from == null
            ? $"{name} was damaged and no backup could be read: starting afresh{kept}"
            : $"{name} was damaged: restored the last good save ({from}){kept}";
    }
}
