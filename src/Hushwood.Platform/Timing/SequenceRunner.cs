using System.Collections;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Timing;

/// <summary>Runs the timed sequences of one scene: the first segment inside the start call, the rest once a frame.</summary>
public sealed class SequenceRunner
{
    readonly Scene _scene;
    readonly List<Sequence> _active = new();
    static readonly Predicate<Sequence> NotRunning = s => !s.IsRunning;

    internal SequenceRunner(Scene scene) { _scene = scene; }

    /// <summary>How many sequences are still running, routines running inside others included.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var s in _active) if (s.IsRunning) n++;
            return n;
        }
    }

    internal Sequence? Start(Component host, IEnumerator routine)
    {
        if (!host.Owner.ActiveInHierarchy || host.Owner.IsDestroyed)
        {
            _scene.Engine.Log.Write($"Sequence not started: '{host.Owner.Name}' is inactive");
            return null;
        }
        if (host.removed)
        {
            _scene.Engine.Log.Write($"Sequence not started: {host.GetType().Name} was removed from '{host.Owner.Name}'");
            return null;
        }
        var seq = new Sequence(host, routine);
        Advance(seq);
        if (seq.IsRunning) _active.Add(seq);
        return seq;
    }

    /// <summary>Resumes every sequence whose wait has ended (frame step 7).</summary>
    internal void ResumeDue()
    {
        var time = _scene.Engine.Time;
        int n = _active.Count; // sequences started meanwhile wait for the next frame
        for (int i = 0; i < n; i++)
        {
            var seq = _active[i];
            if (!seq.IsRunning) continue;
            if (seq.HostGone) { seq.Halt(); continue; }
            if (seq.waitingOn != null) continue;
            if (time.FrameCount < seq.resumeFrame) continue;
            if (seq.resumeAt > time.Time + GameTime.Tolerance) continue;
            if (seq.until != null && !SafeCheck(seq)) continue;
            seq.until = null;
            Advance(seq);
        }
        _active.RemoveAll(NotRunning);
    }

    internal void StopAll()
    {
        foreach (var s in _active) s.IsStopped = true;
        _active.Clear();
    }

    void Advance(Sequence seq)
    {
        var time = _scene.Engine.Time;
        while (true)
        {
            if (!seq.IsRunning) return;
            bool more;
            try
            {
                more = seq.routine.MoveNext();
            }
            catch (Exception e) when (_scene.Engine.CatchComponentErrors)
            {
                _scene.Engine.Log.Error($"{seq.Host}: sequence failed: {e.GetType().Name}: {e.Message}");
                more = false;
            }
            if (seq.IsStopped) return; // it stopped itself during the segment
            if (!more) { Finish(seq); return; }
            // a host deactivated inside its own segment finishes that segment and never comes back
            if (seq.HostGone) { seq.Halt(); return; }

            seq.resumeFrame = time.FrameCount + 1;
            seq.resumeAt = 0;
            switch (seq.routine.Current)
            {
                case null:
                    return;
                case WaitSeconds w:
                    seq.resumeAt = time.Time + w.Duration;
                    return;
                case WaitUntil u:
                    seq.until = u.Condition;
                    seq.resumeFrame = time.FrameCount; // may already hold on the next pass
                    return;
                case IEnumerator nested:
                {
                    // the routine runs as part of this sequence; one that ends at once costs no frame
                    var child = new Sequence(seq.Host, nested) { parent = seq };
                    seq.waitingOn = child;
                    Advance(child);
                    if (child.IsDone) { seq.waitingOn = null; continue; }
                    if (child.IsStopped) { seq.Halt(); return; }
                    (child.waiters ??= new()).Add(seq);
                    _active.Add(child);
                    return;
                }
                case Sequence other:
                    if (other.IsDone) continue;
                    if (other.IsStopped) { seq.Halt(); return; } // it will never end: neither will this wait
                    seq.waitingOn = other;
                    (other.waiters ??= new()).Add(seq);
                    return;
                default:
                    return; // any other value waits one frame
            }
        }
    }

    bool SafeCheck(Sequence seq)
    {
        try { return seq.until!(); }
        catch (Exception e) when (_scene.Engine.CatchComponentErrors)
        {
            _scene.Engine.Log.Error($"{seq.Host}: wait condition failed: {e.Message}");
            return true;
        }
    }

    void Finish(Sequence seq)
    {
        seq.IsDone = true;
        if (seq.waiters == null) return;
        var waiters = seq.waiters;
        seq.waiters = null;
        foreach (var w in waiters)
        {
            if (w.waitingOn != seq) continue;
            w.waitingOn = null;
            if (!w.IsRunning) continue;
            if (w.HostGone) { w.Halt(); continue; }
            Advance(w); // the waiting sequence carries on in the same frame
            if (w.IsRunning && !_active.Contains(w)) _active.Add(w);
        }
    }
}
