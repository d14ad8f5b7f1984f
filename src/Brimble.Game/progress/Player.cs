using System.Globalization;

namespace Brimble.Game.Progress;

/// <summary>The stored progress of one level (or, in the classic mode, the run being played).</summary>
public sealed class Player
{
    /// <summary>Level number, counted from 1.</summary>
    public int Level;
    /// <summary>The level number as text, the name of its level map; absent on a classic-mode record.</summary>
    public string? Name;
    public bool Locked;
    /// <summary>0 = never won; 1 to 3 once won.</summary>
    public int Stars;
    public int HightScore;
    /// <summary>Index of the play-scene background picture.</summary>
    public int Background;

    /// <summary>The record as stored: four values, each followed by a comma.</summary>
    public string ToSaveString() =>
        string.Concat(
            Locked ? "True" : "False", ",",
            Stars.ToString(CultureInfo.InvariantCulture), ",",
            HightScore.ToString(CultureInfo.InvariantCulture), ",",
            Background.ToString(CultureInfo.InvariantCulture), ",");
}
