using System.Numerics;
using Hushwood.Game.Player;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Tests.Player;

/// <summary>
/// Every place of the house and its grounds where the player's crouched body fits, and whether he can get from each
/// back to the bedroom he wakes in: the real capsule is dropped onto every floor on a fine grid, then moved from each
/// place a step every way with its own collide-and-slide (its step height and slope limit) and let fall where the
/// floor ends; the house's ladders carry him up, the window jump carries him through, and the waters end his day.
/// The doors count as open (a door he came through he opens again). Crouched, he fits wherever standing he fits and
/// more, so a place he cannot leave crouched he cannot leave at all.
/// </summary>
sealed class StuckPlaceSweep
{
    public const float Step = 0.5f;
    /// <summary>How far a single step may drop him before the sweep calls it a fall and follows it down.</summary>
    const float FallStep = 0.5f;
    const int MaxFallSteps = 80;

    readonly Scene _scene;
    readonly CharacterBody _body;
    readonly float _x0, _z0;
    readonly int _w, _d;
    readonly List<Vector3> _feet = new();
    readonly Dictionary<int, List<int>> _columns = new();
    readonly List<int>[] _cameFrom;
    readonly List<int>[] _leadsTo;
    readonly HashSet<int> _sinks = new();

    public IReadOnlyList<Vector3> Places => _feet;

    public StuckPlaceSweep(Scene scene, (float x0, float z0, float x1, float z1) area)
    {
        _scene = scene;
        var player = scene.FindIncludingInactive(HouseNames.Player)!;
        _body = player.GetComponent<CharacterBody>()!;
        _body.Height = playerCrawl.CrouchHeight;
        (_x0, _z0) = (area.x0, area.z0);
        _w = (int)MathF.Ceiling((area.x1 - area.x0) / Step) + 1;
        _d = (int)MathF.Ceiling((area.z1 - area.z0) / Step) + 1;
        Sample();
        _cameFrom = new List<int>[_feet.Count];
        _leadsTo = new List<int>[_feet.Count];
        for (int i = 0; i < _cameFrom.Length; i++) { _cameFrom[i] = new List<int>(4); _leadsTo[i] = new List<int>(8); }
        Walk();
    }

    float Half => _body.Height / 2f;

    int Column(Vector3 p)
    {
        int cx = (int)MathF.Round((p.X - _x0) / Step), cz = (int)MathF.Round((p.Z - _z0) / Step);
        return cx < 0 || cz < 0 || cx >= _w || cz >= _d ? -1 : cz * _w + cx;
    }

    /// <summary>Stands the capsule with its feet at the point, as a teleport does, and settles it onto what is under it.</summary>
    Vector3 Settle(Vector3 feet)
    {
        // a hand's breadth up, pushed out of whatever it overlaps, and let down just onto what is under it (a longer
        // drop would slide it down a slope)
        _body.Transform.Position = feet + new Vector3(0f, Half + 0.1f, 0f);
        _body.Move(Vector3.Zero);
        _body.Move(new Vector3(0f, -0.11f, 0f));
        return _body.Transform.Position - new Vector3(0f, Half, 0f);
    }

    void Sample()
    {
        var physics = _scene.Physics();
        for (int cz = 0; cz < _d; cz++)
        for (int cx = 0; cx < _w; cx++)
        {
            float x = _x0 + cx * Step, z = _z0 + cz * Step;
            var floors = physics.RaycastAll(new Vector3(x, 60f, z), -Vector3.UnitY, 120f)
                .Where(h => h.Normal.Y > 0.7f).Select(h => h.Point.Y).OrderBy(y => y).ToList();
            int col = cz * _w + cx;
            foreach (float y in floors)
            {
                var at = Settle(new Vector3(x, y, z));
                // a place the body does not fit pushes it out elsewhere: that place is someone else's sample
                if (new Vector2(at.X - x, at.Z - z).Length() > 0.15f || MathF.Abs(at.Y - y) > 0.4f || !_body.IsGrounded) continue;
                if (!_columns.TryGetValue(col, out var list)) _columns[col] = list = new List<int>();
                // a step's tread and the ramp laid over it are one place to stand
                if (list.Any(k => MathF.Abs(_feet[k].Y - at.Y) < 0.3f)) continue;
                list.Add(_feet.Count);
                _feet.Add(at);
            }
        }
    }

    /// <summary>The sampled place the feet have come to rest at, if any lies within a few centimetres of grid.</summary>
    int PlaceAt(Vector3 feet)
    {
        int best = -1;
        float bestD = 0.6f;
        int c0 = Column(feet);
        if (c0 < 0) return -1;
        int cx0 = c0 % _w, cz0 = c0 / _w;
        for (int dz = -1; dz <= 1; dz++)
        for (int dx = -1; dx <= 1; dx++)
        {
            int cx = cx0 + dx, cz = cz0 + dz;
            if (cx < 0 || cz < 0 || cx >= _w || cz >= _d || !_columns.TryGetValue(cz * _w + cx, out var list)) continue;
            foreach (int i in list)
            {
                var p = _feet[i];
                if (MathF.Abs(p.Y - feet.Y) > 0.45f) continue;
                float dd = Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(feet.X, feet.Z)) + MathF.Abs(p.Y - feet.Y);
                if (dd < bestD) { bestD = dd; best = i; }
            }
        }
        return best;
    }

    static readonly Vector2[] Ways =
    {
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    };

    /// <summary>From each place, a step every way with the body's own moves, and a fall wherever the floor ends.</summary>
    void Walk()
    {
        for (int i = 0; i < _feet.Count; i++)
        {
            foreach (var way in Ways)
            {
                Settle(_feet[i]);
                var move = new Vector3(way.X, 0f, way.Y) * (Step * (MathF.Abs(way.X) > 0.9f || MathF.Abs(way.Y) > 0.9f ? 1f : 1.4143f));
                for (int k = 0; k < 4; k++) _body.Move(move / 4f + new Vector3(0f, -0.02f, 0f));
                for (int f = 0; f < MaxFallSteps && !_body.IsGrounded; f++) _body.Move(new Vector3(0f, -FallStep, 0f));
                var end = _body.Transform.Position - new Vector3(0f, Half, 0f);
                int j = PlaceAt(end);
                if (j >= 0 && j != i) Way(i, j);
            }
        }
    }

    void Way(int from, int to)
    {
        _cameFrom[to].Add(from);
        _leadsTo[from].Add(to);
    }

    /// <summary>A one-way way from every place within <paramref name="reach"/> of <paramref name="from"/> on its floor to the place at <paramref name="to"/>.</summary>
    public void Carry(Vector3 from, float reach, Vector3 to)
    {
        int j = PlaceAt(Settle(to));
        if (j < 0) throw new InvalidOperationException($"nothing to land on at {to}");
        for (int i = 0; i < _feet.Count; i++)
        {
            var p = _feet[i];
            if (MathF.Abs(p.Y - from.Y) < 0.5f && Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(from.X, from.Z)) <= reach) Way(i, j);
        }
    }

    /// <summary>Every place inside the box (a volume's world bounds): standing there ends his day, which wakes him in bed.</summary>
    public void EndsTheDay((Vector3 min, Vector3 max) box)
    {
        for (int i = 0; i < _feet.Count; i++)
        {
            var p = _feet[i];
            var c = p + new Vector3(0f, Half, 0f);
            if (c.X + _body.Radius > box.min.X && c.X - _body.Radius < box.max.X && c.Z + _body.Radius > box.min.Z && c.Z - _body.Radius < box.max.Z
                && p.Y + _body.Height > box.min.Y && p.Y < box.max.Y) _sinks.Add(i);
        }
    }

    /// <summary>
    /// The places he can get to from <paramref name="bed"/> from which no way leads back to it nor into a day's end.
    /// A place he cannot get to at all (inside the walls, under the yard) is no trap.
    /// </summary>
    public List<Vector3> Stuck(Vector3 bed)
    {
        int start = PlaceAt(Settle(bed));
        if (start < 0) throw new InvalidOperationException($"the bedroom floor at {bed} was not sampled");
        var reached = Flood(new[] { start }, _leadsTo, stopAt: _sinks);
        var back = Flood(_sinks.Append(start), _cameFrom, stopAt: null);
        Reached = reached.Count(r => r);
        ReachedPlaces = Enumerable.Range(0, _feet.Count).Where(i => reached[i]).Select(i => _feet[i]).ToList();
        return Enumerable.Range(0, _feet.Count).Where(i => reached[i] && !back[i]).Select(i => _feet[i]).ToList();
    }

    /// <summary>How many places he can get to from the bed.</summary>
    public int Reached { get; private set; }
    public List<Vector3> ReachedPlaces { get; private set; } = new();

    bool[] Flood(IEnumerable<int> from, List<int>[] ways, HashSet<int>? stopAt)
    {
        var seen = new bool[_feet.Count];
        var queue = new Queue<int>();
        foreach (int s in from) if (!seen[s]) { seen[s] = true; queue.Enqueue(s); }
        while (queue.Count > 0)
        {
            int j = queue.Dequeue();
            // a water ends the day there: he goes no further from it
            if (stopAt != null && stopAt.Contains(j)) continue;
            foreach (int i in ways[j])
                if (!seen[i]) { seen[i] = true; queue.Enqueue(i); }
        }
        return seen;
    }

    /// <summary>Stuck places gathered into clumps of neighbours, biggest first: where and how many.</summary>
    public static List<(Vector3 at, int count)> Clumps(List<Vector3> stuck)
    {
        var left = new List<Vector3>(stuck);
        var clumps = new List<(Vector3, int)>();
        while (left.Count > 0)
        {
            var members = new List<Vector3> { left[^1] };
            left.RemoveAt(left.Count - 1);
            for (int k = 0; k < members.Count; k++)
                for (int m = left.Count - 1; m >= 0; m--)
                    if (Vector3.Distance(left[m], members[k]) < Step * 1.6f) { members.Add(left[m]); left.RemoveAt(m); }
            clumps.Add((members.Aggregate(Vector3.Zero, (a, b) => a + b) / members.Count, members.Count));
        }
        return clumps.OrderByDescending(c => c.Item2).ToList();
    }
}
