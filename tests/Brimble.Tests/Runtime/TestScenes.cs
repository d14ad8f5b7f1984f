using System.Collections;
using Brimble.Platform;

namespace Brimble.Tests.Runtime;

/// <summary>A component that runs whatever sequence a test hands it, and notes its hooks.</summary>
internal sealed class Probe : Component
{
    public readonly List<string> Calls = new();
    public Action? OnUpdate;

    protected override void Awake() => Calls.Add("Awake");
    protected override void OnEnable() => Calls.Add("OnEnable");
    protected override void OnDisable() => Calls.Add("OnDisable");
    protected override void Start() => Calls.Add("Start");
    protected internal override void Update() { Calls.Add("Update"); OnUpdate?.Invoke(); }
    protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    protected internal override void OnPressDown() => Calls.Add("PressDown");
    protected internal override void OnPressUp() => Calls.Add("PressUp");

    public Sequence Run(IEnumerator routine) => StartCoroutine(routine);
}

internal static class TestScenes
{
    /// <summary>A host with an empty scene named "Empty" (and a second one, "Other") loaded.</summary>
    public static HeadlessHost Empty()
    {
        var host = new HeadlessHost();
        host.Engine.RegisterScene("Empty", _ => { });
        host.Engine.RegisterScene("Other", _ => { });
        host.Engine.LoadSceneNow("Empty");
        return host;
    }

    public static Probe NewProbe(this HeadlessHost host, string name = "probe") =>
        host.Engine.CreateObject(name).AddComponent<Probe>();
}
