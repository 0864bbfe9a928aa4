using System.Numerics;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Scenes;

namespace Hushwood.Playground;

/// <summary>Sends an agent from stop to stop and back round, resting a moment at each one it reaches.</summary>
public sealed class NavPatrol : Component
{
    public NavAgent? agent;
    public Vector3[] stops = Array.Empty<Vector3>();
    public float rest = 1.5f;
    /// <summary>Closer than this along the path counts as there.</summary>
    public float arrivalDistance = 0.05f;

    int _next;
    bool _resting;
    float _rested;

    /// <summary>The stop the agent is heading for.</summary>
    public Vector3 Goal => stops.Length > 0 ? stops[_next] : Transform.Position;

    /// <summary>How many stops it has reached.</summary>
    public int Arrivals { get; private set; }

    protected override void Start()
    {
        if (agent != null && stops.Length > 0) agent.Destination = stops[0];
    }

    protected override void Update()
    {
        if (agent == null || stops.Length == 0 || !Arrived()) return;
        if (!_resting)
        {
            _resting = true;
            _rested = 0f;
            Arrivals++;
        }
        _rested += Time.DeltaTime;
        if (_rested < rest) return;
        _resting = false;
        _next = (_next + 1) % stops.Length;
        agent.Destination = stops[_next];
    }

    /// <summary>A partial path (the door shut on the way) ends short of the stop and does not count.</summary>
    bool Arrived() =>
        agent!.HasPath && agent.PathStatus == NavPathStatus.Complete && agent.RemainingDistance <= arrivalDistance && agent.Velocity == Vector3.Zero;
}
