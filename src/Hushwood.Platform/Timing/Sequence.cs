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
    internal Sequence? parent;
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

    internal bool HostGone => Host.Owner.IsDestroyed || Host.Owner.DeactivationCount != hostStamp;

    /// <summary>Stops it before its next segment; a segment that is running finishes.</summary>
    public void Stop() => IsStopped = true;
}
