namespace Brimble.Platform;

/// <summary>A link launcher that only writes down what it was given; <see cref="Outcome"/> says how it answers.</summary>
public sealed class RecordingLinkLauncher : ILinkLauncher
{
    public List<string> Urls { get; } = new();
    public LaunchOutcome Outcome { get; set; } = LaunchOutcome.Started;

    public LaunchOutcome Launch(string url, Action failedLater)
    {
        Urls.Add(url);
        return Outcome;
    }
}
