using System.Collections;

namespace Brimble.Game.Services;

/// <summary>
/// Routines that wait on background tasks, stepped from their owner's Update. The runtime ends its sequences at
/// every scene change; downloads started on the splash screen must go on into the home screen, so these run here.
/// A routine yields a task to wait for it (polled once a frame: no frame ever waits) or null for the next frame.
/// </summary>
internal sealed class TaskRoutines
{
    private readonly List<IEnumerator> running = new();

    public int Count => running.Count;

    public void Start(IEnumerator routine)
    {
        if (routine.MoveNext()) running.Add(routine);
    }

    public void Update()
    {
        for (var i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (r.Current is Task { IsCompleted: false }) continue;
            if (r.MoveNext()) continue;
            running.RemoveAt(i--);
        }
    }
}
