using System.Numerics;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.Shared;

/// <summary>
/// A walker's legs and clips: its navigation agent's speed and stopping distance, whether it moves, the clips it
/// cross-fades and the playback of its "Walk", and how it turns to face a point. The agent and the clip holder are
/// read from the walker's own fields each time, so what the scene hands it later is used.
/// </summary>
public sealed class CaptorBody
{
    readonly Component _owner;
    readonly Func<NavAgent?> _agent;
    readonly Func<Animation?> _anim;
    readonly string _walk, _idle;

    public CaptorBody(Component owner, Func<NavAgent?> agent, Func<Animation?> anim, string walkClip, string idleClip)
    {
        _owner = owner;
        _agent = agent;
        _anim = anim;
        _walk = walkClip;
        _idle = idleClip;
    }

    public float AgentSpeed
    {
        set { if (_agent() is { } a) a.Speed = value; }
    }

    public float StoppingDistance
    {
        set { if (_agent() is { } a) a.StoppingDistance = value; }
    }

    public bool AgentMoving => _agent() is { } a && a.Velocity != Vector3.Zero;

    public void CrossFade(string clip)
    {
        if (_anim() is { } anim && anim.HasClip(clip)) anim.CrossFade(clip);
    }

    public void WalkPlayback(float playbackSpeed)
    {
        if (_anim() is { } anim && anim.HasClip(_walk)) anim[_walk]!.Speed = playbackSpeed;
    }

    public void WalkOrIdle() => CrossFade(AgentMoving ? _walk : _idle);

    /// <summary>
    /// A "Walk" still playing under a walker that no longer moves fades into the idle: its legs stop, and so do the
    /// steps the walk's events sound. Any other clip (a strike, a look under a bed) is left as it is.
    /// </summary>
    public void StopWalkingInPlace()
    {
        if (!AgentMoving && _anim() is { } anim && anim.IsPlaying(_walk)) CrossFade(_idle);
    }

    /// <summary>The agent's speed and the "Walk" playback together.</summary>
    public void Pace(float agentSpeed, float playbackSpeed)
    {
        AgentSpeed = agentSpeed;
        WalkPlayback(playbackSpeed);
    }

    /// <summary>Turns the forward direction towards a point by at most <paramref name="rate"/> radians a second this step, upright.</summary>
    public void TurnTowards(Vector3 point, float rate)
    {
        var t = _owner.Transform;
        var to = point - t.Position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-8f) return;
        var forward = t.Forward;
        forward.Y = 0f;
        if (forward.LengthSquared() < 1e-8f) forward = Vector3.UnitZ;
        var turned = Rotations.RotateTowards(Vector3.Normalize(forward), Vector3.Normalize(to), rate * _owner.Time.DeltaTime);
        t.Rotation = Rotations.LookRotation(turned);
    }

    /// <summary>Faces a point at once, upright.</summary>
    public void FaceAt(Vector3 point)
    {
        var t = _owner.Transform;
        var to = point - t.Position;
        to.Y = 0f;
        if (to.LengthSquared() > 1e-8f) t.Rotation = Rotations.LookRotation(to);
    }
}
