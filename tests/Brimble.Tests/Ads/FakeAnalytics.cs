/*
 * Keeps screen and event hits in call order and counts sessions, so tests can compare them
 * exactly. The version defaults to 2.3, the prefix expected in screen names and categories.
 */
using Brimble.Platform.Services;

namespace Brimble.Tests.Ads;

/// <summary>Records the analytics hits.</summary>
public sealed class FakeAnalytics : IAnalyticsClient
{
    public string BundleVersion { get; init; } = "2.3";
    public int Sessions { get; private set; }
    public List<string> Screens { get; } = new();
    public List<(string Category, string Action, string Label, long Value)> Events { get; } = new();

    public void StartSession() => Sessions++;
    public void LogScreen(string screenName) => Screens.Add(screenName);
    public void LogEvent(string category, string action, string label, long value) => Events.Add((category, action, label, value));
}
