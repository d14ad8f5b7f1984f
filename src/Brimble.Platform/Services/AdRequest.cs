namespace Brimble.Platform.Services;

public enum Gender { Unknown, Male, Female }

/// <summary>What an ad network is told about the player and the app when an ad is loaded. Made with <see cref="Builder"/>.</summary>
public sealed class AdRequest
{
    private AdRequest(Builder b)
    {
        TestDevices = b.testDevices.ToArray();
        Keywords = b.keywords.ToArray();
        Gender = b.gender;
        ChildDirected = b.childDirected;
        Extras = new Dictionary<string, string>(b.extras, StringComparer.Ordinal);
    }

    public IReadOnlyList<string> TestDevices { get; }
    public IReadOnlyList<string> Keywords { get; }
    public Gender Gender { get; }
    /// <summary>Tagged as directed at children (true), not (false), or not said (null).</summary>
    public bool? ChildDirected { get; }
    public IReadOnlyDictionary<string, string> Extras { get; }

    public sealed class Builder
    {
        internal readonly List<string> testDevices = new();
        internal readonly List<string> keywords = new();
        internal Gender gender;
        internal bool? childDirected;
        internal readonly Dictionary<string, string> extras = new(StringComparer.Ordinal);

        public Builder AddTestDevice(string deviceId) { testDevices.Add(deviceId); return this; }
        public Builder AddKeyword(string keyword) { keywords.Add(keyword); return this; }
        public Builder SetGender(Gender value) { gender = value; return this; }
        public Builder TagForChildDirectedTreatment(bool value) { childDirected = value; return this; }
        public Builder AddExtra(string key, string value) { extras[key] = value; return this; }
        public AdRequest Build() => new(this);
    }
}
