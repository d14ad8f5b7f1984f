namespace Brimble.Platform.Services;

/// <summary>The analytics service: a tracking session, screen hits and event hits. No call blocks the caller.</summary>
public interface IAnalyticsClient
{
    /// <summary>The app's version text; the game starts every hit with it.</summary>
    string BundleVersion { get; }
    void StartSession();
    void LogScreen(string screenName);
    void LogEvent(string category, string action, string label, long value);
}
