using System.Collections;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Timing;

/// <summary>A running timed sequence. It belongs to its host object: deactivating or destroying that object stops it for good.</summary>
public sealed class Sequence
{
    internal readonly IEnumerator routine;
    internal readonly int hostStamp;
    internal Sequence? waitingOn;
    internal List<Sequence>? waiters;
    internal Sequence? parent;      // set on a routine run inside another sequence: it belongs to that sequence
    internal long resumeFrame;      // earliest frame it may resume
    internal double resumeAt;       // scaled time a seconds-wait ends
    internal Func<bool>? until;

    internal Sequence(Component host, IEnumerator routine)
    {
        Host = host;
        this.routine = routine;
        hostStamp = host.Owner.DeactivationCount;
    }

    public Component Host { get; }
    public bool IsDone { get; internal set; }
    public bool IsStopped { get; internal set; }
    public bool IsRunning => !IsDone && !IsStopped;

    /// <summary>The host object was deactivated or destroyed since the start, or the host component was taken off it.</summary>
    internal bool HostGone => Host.removed || Host.Owner.IsDestroyed || Host.Owner.DeactivationCount != hostStamp;

    /// <summary>
    /// Stops it before its next segment; a segment that is running finishes. The routine it is running inside it
    /// stops with it, and so does every sequence waiting for it, as those could never resume.
    /// A separate sequence it only waits for carries on.
    /// </summary>
    public void Stop() => Halt();

    internal void Halt()
    {
        if (!IsRunning) return;
        IsStopped = true;
        if (waitingOn is { } inner && inner.parent == this) inner.Halt();
        if (waiters == null) return;
        var list = waiters;
        waiters = null;
        foreach (var w in list) if (w.waitingOn == this) w.Halt();
    }
}
