using System.Collections;

namespace Brimble.Platform;

/// <summary>Yield this to wait seconds of game time (frozen while the game speed is 0).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Yield this to resume after the frame has been drawn.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Yield this to resume once a condition holds (checked once a frame).</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>A running routine. Owned by a component; it ends with it, with its object, or with the scene.</summary>
public sealed class Sequence
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal double WakeAt;
    internal bool EndOfFrame;
    internal Sequence? WaitingOn;
    internal Func<bool>? Until;
    internal int ReadyFrame;

    internal Sequence(Component owner) => Owner = owner;

    public Component Owner { get; }
    public bool IsRunning { get; private set; } = true;

    /// <summary>Stops this sequence; its pending finally blocks run. Stopping a finished one does nothing.</summary>
    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        while (Stack.Count > 0)
        {
            var e = Stack.Pop();
            if (e is IDisposable d)
            {
                try { d.Dispose(); }
                catch (Exception ex) { Log.Debug($"sequence cleanup failed: {ex.Message}"); }
            }
        }
    }
}

/// <summary>All sequences of the running scene, resumed in the order they were started.</summary>
internal sealed class SequenceRunner
{
    private readonly List<Sequence> running = new();
    private readonly Engine engine;

    public SequenceRunner(Engine engine) => this.engine = engine;

    public int Count => running.Count(s => s.IsRunning);

    public Sequence Start(Component owner, IEnumerator routine)
    {
        var seq = new Sequence(owner);
        seq.Stack.Push(routine);
        if (!owner.IsAlive() || !owner.Owner.ActiveInHierarchy)
        {
            seq.Stop();
            return seq;
        }
        running.Add(seq);
        Advance(seq); // runs up to its first yield
        return seq;
    }

    public void StopOwnedBy(Component owner)
    {
        foreach (var s in running) if (s.Owner == owner) s.Stop();
    }

    public void StopAll()
    {
        foreach (var s in running.ToArray()) s.Stop();
        running.Clear();
    }

    /// <summary>Resumes sequences waiting on time, a frame, another sequence or a condition.</summary>
    public void ResumeTimed() => Resume(endOfFrame: false);

    public void ResumeEndOfFrame() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        var frame = Time.FrameCount;
        var count = running.Count; // anything started during this pass waits for a later pass
        for (var i = 0; i < count; i++)
        {
            var s = running[i];
            if (!s.IsRunning) continue;
            if (!OwnerOk(s)) { s.Stop(); continue; }
            if (s.EndOfFrame != endOfFrame) continue;
            if (s.ReadyFrame > frame) continue;
            if (s.WaitingOn != null)
            {
                if (s.WaitingOn.IsRunning) continue;
                s.WaitingOn = null;
            }
            else if (s.Until != null)
            {
                if (!engine.GuardValue(s.Until, s.Owner)) continue;
                s.Until = null;
            }
            else if (Time.GameTime + 1e-6 < s.WakeAt) continue; // tolerance for the fixed step summing to just under a deadline
            Advance(s);
        }
        running.RemoveAll(s => !s.IsRunning);
    }

    private static bool OwnerOk(Sequence s) => s.Owner.IsAlive() && s.Owner.Owner.ActiveInHierarchy;

    private void Advance(Sequence s)
    {
        s.EndOfFrame = false;
        s.WakeAt = 0;
        while (s.IsRunning && s.Stack.Count > 0)
        {
            var top = s.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception ex)
            {
                s.Stop();
                engine.Report(ex, s.Owner);
                return;
            }
            if (!s.IsRunning) return; // stopped itself (or its owner went away) while running
            if (!moved)
            {
                s.Stack.Pop();
                (top as IDisposable)?.Dispose();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    s.ReadyFrame = Time.FrameCount + 1;
                    return;
                case WaitForSeconds w:
                    s.WakeAt = Time.GameTime + w.Seconds;
                    s.ReadyFrame = Time.FrameCount + 1;
                    return;
                case WaitForEndOfFrame:
                    s.EndOfFrame = true;
                    s.ReadyFrame = engine.InEndOfFramePhase ? Time.FrameCount + 1 : Time.FrameCount;
                    return;
                case WaitUntil u:
                    s.Until = u.Condition;
                    s.ReadyFrame = Time.FrameCount + 1;
                    return;
                case Sequence other:
                    s.WaitingOn = other;
                    s.ReadyFrame = Time.FrameCount + 1;
                    return;
                case IEnumerator nested:
                    s.Stack.Push(nested);
                    continue;
                default:
                    s.ReadyFrame = Time.FrameCount + 1;
                    return;
            }
        }
        if (s.Stack.Count == 0) s.Stop();
    }
}
