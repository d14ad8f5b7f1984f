namespace Brimble.Game;

// Until the hints exist there is no hint animation to stop and no periodic search to put off.
public sealed partial class Supporter
{
    /// <summary>Stops the hint animation of the remembered move.</summary>
    public void StopSuggestionAnim() { }

    /// <summary>Puts the next periodic move search off; called at the end of every jewel destruction.</summary>
    public void RefreshTime() { }
}
