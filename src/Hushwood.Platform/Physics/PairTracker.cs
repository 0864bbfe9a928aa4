using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Physics;

internal enum PairKind { Trigger, Contact }

/// <summary>
/// Turns the pairs found in each step into enter (once), stay (every step while they overlap, the first one
/// included) and exit (once) reports, sent to every component on both colliders' objects, disabled ones too.
/// A pair whose collider left the world is dropped without an exit.
/// </summary>
internal sealed class PairTracker
{
    readonly PhysicsWorld _world;
    readonly PairKind _kind;
    // pairs overlapping as of the last report, in the order they began
    readonly Dictionary<PairKey, (Collider a, Collider b)> _live = new();
    readonly List<PairKey> _liveOrder = new();
    readonly Dictionary<PairKey, (Collider a, Collider b)> _found = new();
    readonly List<PairKey> _foundOrder = new();
    readonly List<PairKey> _snapshot = new();

    public PairTracker(PhysicsWorld world, PairKind kind)
    {
        _world = world;
        _kind = kind;
    }

    public int Count => _live.Count;

    public void BeginStep()
    {
        _found.Clear();
        _foundOrder.Clear();
    }

    public void Add(PairKey key, Collider a, Collider b)
    {
        // the volume hears first, then whoever came in
        if (!a.IsTrigger && b.IsTrigger) (a, b) = (b, a);
        if (_found.TryAdd(key, (a, b))) _foundOrder.Add(key);
    }

    public bool IsLive(Collider a, Collider b) => _live.ContainsKey(PairKey.Of(a, b));

    public void Forget(Collider c)
    {
        if (c.PhysicsId == 0) return;
        long id = c.PhysicsId;
        if (_live.Count > 0) _liveOrder.RemoveAll(k => k.Contains(id) && _live.Remove(k));
        if (_found.Count > 0) _foundOrder.RemoveAll(k => k.Contains(id) && _found.Remove(k));
    }

    public void Forget(PairKey key)
    {
        if (_live.Remove(key)) _liveOrder.Remove(key);
        if (_found.Remove(key)) _foundOrder.Remove(key);
    }

    public void Dispatch()
    {
        // exits: pairs that no longer overlap (both colliders still in the world)
        foreach (var key in Snapshot(_liveOrder))
        {
            if (_found.ContainsKey(key) || !_live.Remove(key, out var pair)) continue;
            _liveOrder.Remove(key);
            Send(pair.a, pair.b, Phase.Exit);
        }
        // enters
        foreach (var key in Snapshot(_foundOrder))
        {
            if (_live.ContainsKey(key) || !_found.TryGetValue(key, out var pair)) continue;
            _live[key] = pair;
            _liveOrder.Add(key);
            Send(pair.a, pair.b, Phase.Enter);
        }
        // stays, every step while overlapping
        foreach (var key in Snapshot(_liveOrder))
            if (_live.TryGetValue(key, out var pair)) Send(pair.a, pair.b, Phase.Stay);
    }

    /// <summary>A copy to walk while callbacks change the pairs (one buffer, reused).</summary>
    List<PairKey> Snapshot(List<PairKey> keys)
    {
        _snapshot.Clear();
        _snapshot.AddRange(keys);
        return _snapshot;
    }

    enum Phase { Enter, Stay, Exit }

    void Send(Collider a, Collider b, Phase phase)
    {
        Deliver(a, b, phase);
        Deliver(b, a, phase);
    }

    void Deliver(Collider self, Collider other, Phase phase)
    {
        if (!_world.IsRegistered(self) || !_world.IsRegistered(other)) return;
        var components = self.Owner.Components;
        var engine = self.Owner.Scene.Engine;
        // walked by index: a callback may add or remove components, and this runs for every pair every step
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Exists()) continue;
            try
            {
                switch (_kind, phase)
                {
                    case (PairKind.Trigger, Phase.Enter): c.RunOnTriggerEnter(other); break;
                    case (PairKind.Trigger, Phase.Stay): c.RunOnTriggerStay(other); break;
                    case (PairKind.Trigger, Phase.Exit): c.RunOnTriggerExit(other); break;
                    case (PairKind.Contact, Phase.Enter): c.RunOnContactEnter(other); break;
                    case (PairKind.Contact, Phase.Stay): c.RunOnContactStay(other); break;
                    case (PairKind.Contact, Phase.Exit): c.RunOnContactExit(other); break;
                }
            }
            catch (Exception e) when (engine.CatchComponentErrors)
            {
                engine.Log.Error($"{c}: {e.GetType().Name}: {e.Message}");
            }
            if (!_world.IsRegistered(self) || !_world.IsRegistered(other)) return;
        }
    }
}
