using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Physics;

internal enum PairKind { Trigger, Contact }

/// <summary>
/// Turns the pairs found in each step into enter (once), stay (every step while they overlap, the first one
/// included) and exit (once) reports, sent to both colliders' objects: to each component there, disabled ones
/// too, that handles that report and hears the other collider (its layers, and volumes only when it says so).
/// A pair whose collider left the world is dropped without an exit. A live pair of two colliders that are both
/// at rest this step (resting statics, sleeping bodies) is not looked for again: neither moved, so it still overlaps.
/// <para>
/// The pairs sit in one flat table of slots, reused; each collider keeps the slots of the pairs it is in, so a
/// pair is found by walking the shorter of its two colliders' short lists. A step allocates nothing.
/// </para>
/// </summary>
internal sealed class PairTracker
{
    struct Pair
    {
        public ColliderBinding A, B; // the volume first
        public long FoundStep;
        public int Version;          // bumped when the slot is freed, so a walk can tell a reused slot
        public bool Used, Live;
    }

    readonly PhysicsWorld _world;
    readonly PairKind _kind;
    Pair[] _pairs = new Pair[64];
    int _used;                          // slots ever handed out; the free ones below it are on _free
    readonly List<int> _free = new();
    // live pairs in the order they began, and this step's new pairs in the order they were found
    readonly List<int> _live = new();
    readonly List<int> _new = new();
    // copies walked while callbacks change the pairs: (slot, version)
    readonly List<(int slot, int version)> _walk = new();
    long _step;

    public PairTracker(PhysicsWorld world, PairKind kind)
    {
        _world = world;
        _kind = kind;
    }

    public int Count => _live.Count;

    public void BeginStep(long step)
    {
        _step = step;
        _new.Clear();
    }

    public void Add(ColliderBinding a, ColliderBinding b)
    {
        // the volume hears first, then whoever came in
        if (!a.IsTrigger && b.IsTrigger) (a, b) = (b, a);
        int slot = Find(a, b);
        if (slot >= 0)
        {
            _pairs[slot].FoundStep = _step;
            return;
        }
        slot = _free.Count > 0 ? Pop() : Grow();
        ref var p = ref _pairs[slot];
        p.A = a;
        p.B = b;
        p.FoundStep = _step;
        p.Used = true;
        p.Live = false;
        a.Pairs[(int)_kind].Add(slot);
        b.Pairs[(int)_kind].Add(slot);
        _new.Add(slot);
    }

    public bool IsLive(ColliderBinding a, ColliderBinding b)
    {
        int slot = Find(a, b);
        return slot >= 0 && _pairs[slot].Live;
    }

    /// <summary>Every pair of a collider goes, without a report.</summary>
    public void Forget(ColliderBinding c)
    {
        var mine = c.Pairs[(int)_kind];
        while (mine.Count > 0) Free(mine[^1]);
    }

    public void Forget(ColliderBinding a, ColliderBinding b)
    {
        int slot = Find(a, b);
        if (slot >= 0) Free(slot);
    }

    public void Dispatch()
    {
        // exits: live pairs not found this step (both colliders still in the world), unless neither moved
        Snapshot(_live);
        foreach (var (slot, version) in _walk)
        {
            ref var p = ref _pairs[slot];
            if (!p.Used || p.Version != version || !p.Live || p.FoundStep == _step) continue;
            if (!p.A.LookedThisStep && !p.B.LookedThisStep) { p.FoundStep = _step; continue; }
            var (a, b) = (p.A, p.B);
            Free(slot);
            Send(a, b, CallbackUse.TriggerExit, CallbackUse.ContactExit);
        }
        // enters
        Snapshot(_new);
        foreach (var (slot, version) in _walk)
        {
            ref var p = ref _pairs[slot];
            if (!p.Used || p.Version != version || p.Live) continue;
            p.Live = true;
            _live.Add(slot);
            Send(p.A, p.B, CallbackUse.TriggerEnter, CallbackUse.ContactEnter);
        }
        // stays, every step while overlapping, to the objects that handle them
        Snapshot(_live);
        foreach (var (slot, version) in _walk)
        {
            ref var p = ref _pairs[slot];
            if (!p.Used || p.Version != version || !p.Live) continue;
            if (!p.A.HearsStay(_kind) && !p.B.HearsStay(_kind)) continue;
            Send(p.A, p.B, CallbackUse.TriggerStay, CallbackUse.ContactStay);
        }
        // the live list keeps its order and loses the pairs that ended
        int keep = 0;
        for (int i = 0; i < _live.Count; i++)
        {
            int slot = _live[i];
            if (_pairs[slot].Used && _pairs[slot].Live) _live[keep++] = slot;
        }
        _live.RemoveRange(keep, _live.Count - keep);
    }

    /// <summary>The pair's slot, or -1: a walk of the shorter of the two colliders' lists.</summary>
    int Find(ColliderBinding a, ColliderBinding b)
    {
        var la = a.Pairs[(int)_kind];
        var lb = b.Pairs[(int)_kind];
        var (list, other) = la.Count <= lb.Count ? (la, b) : (lb, a);
        for (int i = 0; i < list.Count; i++)
        {
            int slot = list[i];
            ref var p = ref _pairs[slot];
            if (p.A == other || p.B == other) return slot;
        }
        return -1;
    }

    void Free(int slot)
    {
        ref var p = ref _pairs[slot];
        if (!p.Used) return;
        p.A.Pairs[(int)_kind].Remove(slot);
        p.B.Pairs[(int)_kind].Remove(slot);
        p.A = p.B = null!;
        p.Used = false;
        p.Live = false;
        p.Version++;
        _free.Add(slot);
    }

    int Pop()
    {
        int slot = _free[^1];
        _free.RemoveAt(_free.Count - 1);
        return slot;
    }

    int Grow()
    {
        if (_used == _pairs.Length) Array.Resize(ref _pairs, _pairs.Length * 2);
        return _used++;
    }

    void Snapshot(List<int> slots)
    {
        _walk.Clear();
        for (int i = 0; i < slots.Count; i++) _walk.Add((slots[i], _pairs[slots[i]].Version));
    }

    void Send(ColliderBinding a, ColliderBinding b, CallbackUse trigger, CallbackUse contact)
    {
        var phase = _kind == PairKind.Trigger ? trigger : contact;
        Deliver(a, b, phase);
        Deliver(b, a, phase);
    }

    void Deliver(ColliderBinding selfBinding, ColliderBinding otherBinding, CallbackUse phase)
    {
        Collider self = selfBinding.Collider, other = otherBinding.Collider;
        if (!_world.IsRegistered(self) || !_world.IsRegistered(other)) return;
        var components = self.Owner.Components;
        var engine = self.Owner.Scene.Engine;
        int otherLayer = 1 << other.Owner.Layer;
        bool volumes = selfBinding.IsTrigger && otherBinding.IsTrigger;
        // walked by index: a callback may add or remove components
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if ((c.uses & phase) == 0 || !c.Exists()) continue;
            if ((c.RunReportLayers & otherLayer) == 0 || (volumes && !c.RunHearsVolumes)) continue;
            try
            {
                switch (phase)
                {
                    case CallbackUse.TriggerEnter: c.RunOnTriggerEnter(other); break;
                    case CallbackUse.TriggerStay: c.RunOnTriggerStay(other); break;
                    case CallbackUse.TriggerExit: c.RunOnTriggerExit(other); break;
                    case CallbackUse.ContactEnter: c.RunOnContactEnter(other); break;
                    case CallbackUse.ContactStay: c.RunOnContactStay(other); break;
                    case CallbackUse.ContactExit: c.RunOnContactExit(other); break;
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
