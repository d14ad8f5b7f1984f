/*
 * Runs one clip against game time, and is replaced by a new instance when a clip is played again.
 * Each Sample works out the elapsed time, fires the events passed since the last call, then has
 * Apply write the curve values, so curves overwrite what a callback set on the same property. The
 * previous field links one call to the next and keeps the time windows from overlapping. Apply can
 * also be called alone to show a pose without firing events.
 */
using System.Numerics;

namespace Brimble.Platform;

/// <summary>One running clip: evaluates curves at (now − start), fires events in (previous, now], applies the end.</summary>
internal sealed class ClipPlayback
{
    private readonly Func<string, SceneObject?> resolve;
    /// <summary>
    /// Starts below zero because the lower bound of a window is exclusive: with -1, an event at
    /// time 0 fires on the first sample.
    /// </summary>
    private double previous = -1;

    public ClipPlayback(AnimationClip clip, Func<string, SceneObject?> resolve)
    {
        Clip = clip;
        this.resolve = resolve;
        Start = Time.GameTime;
    }

    public AnimationClip Clip { get; }
    public double Start { get; }
    /// <summary>
    /// Set only on the non-looping path, so a looping clip of positive length runs until its owner
    /// drops it.
    /// </summary>
    public bool Finished { get; private set; }

    /// <summary>Applies the clip at its current time; returns false once a non-looping clip has completed.</summary>
    public bool Sample(SceneObject self)
    {
        var elapsed = Time.GameTime - Start;
        var len = Clip.Length;
        // A zero length ends at once whatever the wrap mode, which also keeps it away from the
        // divisions by len below.
        if (Clip.Wrap == WrapMode.Once || len <= 0)
        {
            // Capping at the length makes the last sample land exactly on the end pose, however
            // late the frame is.
            var t = Math.Min(elapsed, len);
            FireEvents(previous, t, self);
            previous = t;
            Apply((float)t);
            if (elapsed >= len) Finished = true;
            return !Finished;
        }
        // Looping clips carry the leftover time into the next cycle, firing every event they pass.
        var prevCycle = previous < 0 ? 0 : (long)Math.Floor(previous / len);
        var cycle = (long)Math.Floor(elapsed / len);
        // One window per cycle touched since the last sample. With len 2, previous 1.5 and elapsed
        // 4.5, cycles 0, 1 and 2 get the windows (1.5, 2], (-1, 2] and (-1, 0.5].
        for (var c = prevCycle; c <= cycle; c++)
        {
            var cycleStart = c * len;
            var lo = c == prevCycle && previous >= 0 ? previous - cycleStart : -1; // a new cycle fires its events at 0 again
            var hi = Math.Min(elapsed - cycleStart, len);
            if (Clip.Wrap == WrapMode.PingPong && c % 2 == 1) FireEventsMirrored(lo, hi, len, self);
            else FireEvents(lo, hi, self);
        }
        previous = elapsed;
        var local = elapsed - cycle * len;
        // Odd ping-pong cycles run backwards: with len 2 and elapsed 2.5, local is 0.5 and the
        // curves are read at 1.5.
        var value = Clip.Wrap == WrapMode.PingPong && cycle % 2 == 1 ? len - local : local;
        Apply((float)value);
        return true;
    }

    private void FireEvents(double lo, double hi, SceneObject self)
    {
        var events = Clip.Events;
        for (var i = 0; i < events.Count; i++)
            if (events[i].Time > lo && events[i].Time <= hi + 1e-6) Fire(events[i], self);
    }

    private void FireEventsMirrored(double lo, double hi, double len, SceneObject self)
    {
        var events = Clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            // Turns clip time into time since the backward cycle began: with len 2, an event at
            // 0.5 is reached 1.5 into it.
            var mirrored = len - events[i].Time;
            if (mirrored > lo && mirrored <= hi + 1e-6) Fire(events[i], self);
        }
    }

    private static void Fire(ClipEvent e, SceneObject self) => Engine.Guard(() => e.Callback(self), null);

    public void Apply(float t)
    {
        var curves = Clip.Curves;
        for (var i = 0; i < curves.Count; i++) // by index: no enumerator to allocate every frame
        {
            var b = curves[i];
            // Looked up on every call, so a child that is missing or no longer alive is skipped
            // without stopping the other curves.
            var target = resolve(b.Path);
            if (!target.IsAlive()) continue;
            Write(target!, b.Property, b.Curve.Evaluate(t));
        }
    }

    private static void Write(SceneObject o, AnimProperty p, float v)
    {
        // Position and scale are read afresh for each curve and one axis replaced, so separate X
        // and Y curves on one object add up instead of undoing each other.
        var pos = o.LocalPosition;
        var sc = o.LocalScale;
        switch (p)
        {
            case AnimProperty.PositionX: o.LocalPosition = pos with { X = v }; break;
            case AnimProperty.PositionY: o.LocalPosition = pos with { Y = v }; break;
            case AnimProperty.PositionZ: o.LocalPosition = pos with { Z = v }; break;
            case AnimProperty.ScaleX: o.LocalScale = sc with { X = v }; break;
            case AnimProperty.ScaleY: o.LocalScale = sc with { Y = v }; break;
            case AnimProperty.ScaleZ: o.LocalScale = sc with { Z = v }; break;
            case AnimProperty.Scale: o.LocalScale = new Vector3(v, v, sc.Z); break;
            case AnimProperty.Rotation: o.LocalRotation = v; break;
            case AnimProperty.Alpha:
                if (o.GetComponent<SpriteRenderer>() is { } sr) sr.Color = sr.Color with { A = v };
                if (o.GetComponent<UiImage>() is { } img) img.Color = img.Color with { A = v };
                if (o.GetComponent<UiText>() is { } txt) txt.Color = txt.Color with { A = v };
                if (o.GetComponent<TextMesh>() is { } tm) tm.Color = tm.Color with { A = v };
                break;
            case AnimProperty.Enabled:
                var on = v > 0.5f;
                if (o.GetComponent<SpriteRenderer>() is { } r) r.Enabled = on;
                if (o.GetComponent<UiImage>() is { } i) i.Enabled = on;
                break;
        }
    }
}
