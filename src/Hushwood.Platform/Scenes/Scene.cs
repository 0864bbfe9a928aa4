using System.Numerics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Timing;
using Hushwood.Platform.UI;

namespace Hushwood.Platform.Scenes;

/// <summary>
/// The objects of one loaded scene, their lookups, copies and destruction, and the per-scene services
/// (timed sequences, physics, shared state) that a load resets.
/// </summary>
public sealed class Scene
{
    readonly List<SceneObject> _roots = new();
    readonly List<SceneObject> _objects = new();
    readonly Dictionary<string, List<SceneObject>> _byName = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<SceneObject>> _byTag = new(StringComparer.Ordinal);
    readonly List<Component> _components = new();
    // the same components split by the callbacks their types override, for the step, frame and interface passes
    readonly List<Component> _fixedUpdaters = new();
    readonly List<Component> _updaters = new();
    readonly List<Component> _guiComponents = new();
    readonly CallbackTable _callbacks = new();
    // components by the kind asked for in lookups (cameras, clip holders, widgets), made on the first lookup
    readonly Dictionary<Type, ComponentIndex> _indexes = new();
    readonly List<ComponentIndex> _indexList = new();
    readonly List<Component> _startQueue = new();
    readonly List<(SceneObject obj, double due)> _destroyQueue = new();
    readonly Dictionary<Type, object> _shared = new();
    readonly Predicate<Component> _isGone;
    int _nextCreationIndex;
    int _constructionDepth;
    int _componentLoops;        // passes over _components under way; removals wait for them to end
    bool _componentsToDrop;

    internal Scene(Engine engine, string name, int buildIndex)
    {
        Engine = engine;
        Name = name;
        BuildIndex = buildIndex;
        Sequences = new SequenceRunner(this);
        _isGone = c => c.removed || c.Owner.IsDestroyed || c.Owner.Scene != this;
    }

    public Engine Engine { get; }
    public string Name { get; }
    public int BuildIndex { get; }
    public SequenceRunner Sequences { get; }
    public RenderSettings Render { get; } = new();

    /// <summary>Per-scene services the engine layers attach (physics world, navigation, UI); reset with the scene.</summary>
    public T Shared<T>() where T : class, new()
    {
        if (!_shared.TryGetValue(typeof(T), out var o)) _shared[typeof(T)] = o = new T();
        return (T)o;
    }

    public T Shared<T>(Func<Scene, T> make) where T : class
    {
        if (!_shared.TryGetValue(typeof(T), out var o)) _shared[typeof(T)] = o = make(this);
        return (T)o;
    }

    public bool TryGetShared<T>(out T? value) where T : class
    {
        bool found = _shared.TryGetValue(typeof(T), out var o);
        value = o as T;
        return found;
    }

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Every object of the scene in creation order, inactive ones included.</summary>
    public IReadOnlyList<SceneObject> Objects => _objects;

    public bool IsConstructing => _constructionDepth > 0;

    /// <summary>
    /// When a transform that static colliders hang on last changed (see <see cref="Transform"/>): while it stays
    /// the same, physics leaves every static collider where it is without looking at it.
    /// </summary>
    internal long WatchedTransformChangedAt { get; set; }

    /// <summary>
    /// Bumped when a component joins or leaves an object or an object changes layer: who hears whose trigger and
    /// contact reports may have changed, so the physics looks again at pairs it could otherwise take as unchanged.
    /// </summary>
    internal int ListeningVersion { get; set; }

    // ---- creation ------------------------------------------------------------------------------

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(this, name) { creationIndex = _nextCreationIndex++ };
        o.constructed = _constructionDepth == 0;
        if (parent == null) _roots.Add(o); else o.SetParentRaw(parent);
        _objects.Add(o);
        AddIndex(_byName, name, o);
        AddIndex(_byTag, o.Tag, o);
        o.RefreshHierarchy();
        return o;
    }

    /// <summary>A new object at <paramref name="position"/>, relative to its parent when it has one.</summary>
    public SceneObject CreateObject(string name, Vector3 position, SceneObject? parent = null)
    {
        var o = CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        return o;
    }

    /// <summary>Builds a copy of a template named "Template(Clone)". Its activation runs now, its first activation before its first step.</summary>
    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        SceneObject root;
        _constructionDepth++;
        try
        {
            root = template.Build(this);
        }
        finally
        {
            _constructionDepth--;
        }
        if (parent != null) root.SetParent(parent, false);
        root.Name = template.Name + "(Clone)";
        root.Transform.Position = position;
        root.Transform.Rotation = rotation;
        if (_constructionDepth == 0) FinishConstruction(root);
        return root;
    }

    public SceneObject Instantiate(Template template) => Instantiate(template, Vector3.Zero, Quaternion.Identity);

    /// <summary>Runs a scene builder with callbacks held back until every object is wired.</summary>
    internal void Build(Action<Scene> builder)
    {
        _constructionDepth++;
        try { builder(this); }
        finally { _constructionDepth--; }
        foreach (var root in _roots.ToArray()) FinishConstruction(root);
    }

    void FinishConstruction(SceneObject root)
    {
        MarkConstructed(root);
        Activate(root);

        static void MarkConstructed(SceneObject o)
        {
            o.constructed = true;
            foreach (var ch in o.Children) MarkConstructed(ch);
        }

        void Activate(SceneObject o)
        {
            foreach (var c in o.Components.ToArray()) RefreshComponent(c);
            foreach (var ch in o.Children.ToArray()) Activate(ch);
        }
    }

    // ---- lookups (active objects only, first created wins) ----------------------------------

    public SceneObject? Find(string name)
    {
        if (!_byName.TryGetValue(name, out var list)) return null;
        foreach (var o in list) if (o.ActiveInHierarchy && !o.IsDestroyed) return o;
        return null;
    }

    /// <summary>Any object of that name, active or not (for the engine's own tools: runner queries, tests).</summary>
    public SceneObject? FindIncludingInactive(string name)
    {
        if (!_byName.TryGetValue(name, out var list)) return null;
        foreach (var o in list) if (!o.IsDestroyed) return o;
        return null;
    }

    public IEnumerable<SceneObject> FindAllIncludingInactive(string name)
    {
        if (!_byName.TryGetValue(name, out var list)) yield break;
        foreach (var o in list.ToArray()) if (!o.IsDestroyed) yield return o;
    }

    public SceneObject? FindWithTag(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list)) return null;
        foreach (var o in list) if (o.ActiveInHierarchy && !o.IsDestroyed) return o;
        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        FindAllWithTag(tag, found);
        return found;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the active objects of a tag; returns how many. Allocates nothing once the list has grown.</summary>
    public int FindAllWithTag(string tag, List<SceneObject> results)
    {
        results.Clear();
        if (_byTag.TryGetValue(tag, out var list))
            foreach (var o in list) if (o.ActiveInHierarchy && !o.IsDestroyed) results.Add(o);
        return results.Count;
    }

    /// <summary>Components of a type on active objects, in creation order.</summary>
    public List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        FindComponents(found, includeInactive);
        return found;
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the components of a type, in creation order; returns how many.
    /// Allocates nothing once the list has grown, for lookups made every frame.
    /// </summary>
    public int FindComponents<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        var list = ComponentsOf<T>();
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && IsFindable(list[i], includeInactive)) results.Add(t);
        return results.Count;
    }

    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        var list = ComponentsOf<T>();
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && IsFindable(list[i], includeInactive)) return t;
        return null;
    }

    /// <summary>
    /// Every component of the scene that is a <typeparamref name="T"/>, in the order they were added, removed ones
    /// possibly among them (test them as <see cref="FindComponents{T}(List{T}, bool)"/> does). The scene's own list:
    /// walk it without running component code, which may add or remove components.
    /// </summary>
    internal IReadOnlyList<Component> ComponentsOf<T>() where T : class
    {
        if (typeof(T) == typeof(Component)) return _components;
        if (_indexes.TryGetValue(typeof(T), out var index)) return index.Items;
        index = new TypeIndex<T>();
        foreach (var c in _components)
            if (c is T && !_isGone(c)) index.Items.Add(c);
        _indexes[typeof(T)] = index;
        _indexList.Add(index);
        return index.Items;
    }

    internal bool IsFindable(Component c, bool includeInactive) =>
        !c.removed && !c.Owner.IsDestroyed && c.Owner.Scene == this && (includeInactive || c.Owner.ActiveInHierarchy);

    // ---- destruction ---------------------------------------------------------------------------

    /// <summary>Destroys the object (and its children) at the end of this frame, or <paramref name="delaySeconds"/> of game time later.</summary>
    public void Destroy(SceneObject? obj, float delaySeconds = 0f)
    {
        if (obj == null || obj.IsDestroyed) return;
        _destroyQueue.Add((obj, Engine.Time.Time + Math.Max(0f, delaySeconds)));
    }

    /// <summary>Applies due destroys: end of frame.</summary>
    internal void ApplyDestroys()
    {
        if (_destroyQueue.Count == 0) return;
        double now = Engine.Time.Time;
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            var (obj, due) = _destroyQueue[i];
            if (due > now + GameTime.Tolerance) continue;
            _destroyQueue.RemoveAt(i--);
            DestroyNow(obj);
        }
    }

    internal void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        if (obj.Parent == null) _roots.Remove(obj); else obj.DetachFromParent();
        MarkDestroyed(obj);
        obj.RefreshHierarchy(); // the whole branch goes inactive, parents' callbacks first
        Forget(obj);

        static void MarkDestroyed(SceneObject o)
        {
            o.IsDestroyed = true;
            foreach (var ch in o.Children) MarkDestroyed(ch);
        }

        void Forget(SceneObject o)
        {
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c.awoken && !c.removed) Invoke(c, Callback.OnDestroy);
                DropComponent(c);
            }
            _objects.Remove(o);
            RemoveIndex(_byName, o.Name, o);
            RemoveIndex(_byTag, o.Tag, o);
            foreach (var ch in o.Children) Forget(ch);
        }
    }

    /// <summary>Everything not kept through the load is destroyed; the survivors are handed back.</summary>
    internal List<SceneObject> TearDown()
    {
        var survivors = _roots.Where(r => r.SurvivesLoad && !r.IsDestroyed).ToList();
        foreach (var r in _roots.ToArray()) if (!r.SurvivesLoad) DestroyNow(r);
        Sequences.StopAll();
        _destroyQueue.Clear();
        foreach (var s in _shared.Values) (s as IDisposable)?.Dispose();
        _shared.Clear();
        return survivors;
    }

    /// <summary>Moves a survivor of the previous scene into this one, keeping its components and their state.</summary>
    internal void Adopt(SceneObject root)
    {
        var old = root.Scene;
        Move(root);
        _roots.Add(root);

        void Move(SceneObject o)
        {
            old._objects.Remove(o);
            RemoveIndex(old._byName, o.Name, o);
            RemoveIndex(old._byTag, o.Tag, o);
            foreach (var c in o.Components) old.DropComponent(c);
            o.Scene = this;
            o.creationIndex = _nextCreationIndex++;
            _objects.Add(o);
            AddIndex(_byName, o.Name, o);
            AddIndex(_byTag, o.Tag, o);
            foreach (var c in o.Components)
            {
                Enlist(c);
                if (c.startQueued) _startQueue.Add(c); // not started yet: its first activation comes here
            }
            foreach (var ch in o.Children) Move(ch);
        }
    }

    // ---- component lifecycle ---------------------------------------------------------------

    internal void ComponentAdded(Component c)
    {
        Enlist(c);
        RefreshComponent(c);
    }

    /// <summary>Puts a component on the scene's list, the lists of the passes it takes part in and the lookups of its kind.</summary>
    void Enlist(Component c)
    {
        _components.Add(c);
        var use = _callbacks.Of(c);
        c.uses = use;
        if ((use & CallbackUse.FixedUpdate) != 0) _fixedUpdaters.Add(c);
        if ((use & CallbackUse.Update) != 0) _updaters.Add(c);
        if ((use & CallbackUse.Gui) != 0) _guiComponents.Add(c);
        for (int i = 0; i < _indexList.Count; i++)
            if (_indexList[i].Accepts(c)) _indexList[i].Items.Add(c);
    }

    internal void ComponentRemoved(Component c)
    {
        if (c.liveEnabled) { c.liveEnabled = false; Invoke(c, Callback.OnDisable); }
        DropComponent(c); // the start queue lets it go at its next pass
    }

    /// <summary>Takes a component out of the scene's list, or marks it for that when a pass over the list is under way.</summary>
    void DropComponent(Component c)
    {
        // lookups never run component code while they walk their lists, so those let it go at once
        for (int i = 0; i < _indexList.Count; i++)
            if (_indexList[i].Accepts(c)) _indexList[i].Items.Remove(c);
        if (_componentLoops > 0) { _componentsToDrop = true; return; }
        _components.Remove(c);
        var use = _callbacks.Of(c);
        if ((use & CallbackUse.FixedUpdate) != 0) _fixedUpdaters.Remove(c);
        if ((use & CallbackUse.Update) != 0) _updaters.Remove(c);
        if ((use & CallbackUse.Gui) != 0) _guiComponents.Remove(c);
    }

    void DropGoneComponents()
    {
        if (!_componentsToDrop || _componentLoops > 0) return;
        _componentsToDrop = false;
        _components.RemoveAll(_isGone);
        _fixedUpdaters.RemoveAll(_isGone);
        _updaters.RemoveAll(_isGone);
        _guiComponents.RemoveAll(_isGone);
    }

    /// <summary>Brings a component's callbacks in line with its enabled flag and its object's activity.</summary>
    internal void RefreshComponent(Component c)
    {
        if (ShouldBeLive(c))
        {
            if (!c.awoken)
            {
                c.awoken = true;
                Invoke(c, Callback.Awake);
                if (!ShouldBeLive(c)) return; // Awake switched it off again
            }
            if (c.liveEnabled) return;
            c.liveEnabled = true;
            Invoke(c, Callback.OnEnable);
            if (!c.started && !c.startQueued) { c.startQueued = true; _startQueue.Add(c); }
        }
        else if (c.liveEnabled)
        {
            c.liveEnabled = false;
            Invoke(c, Callback.OnDisable);
        }
    }

    static bool ShouldBeLive(Component c)
    {
        var o = c.Owner;
        return c.Enabled && o.constructed && o.ActiveInHierarchy && !o.IsDestroyed && !c.removed;
    }

    /// <summary>Runs first activations that are due: components live since the last pass, in the order they went live.</summary>
    internal void RunPendingStarts()
    {
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var c = _startQueue[i];
            bool gone = c.removed || c.Owner.IsDestroyed || c.Owner.Scene != this;
            if (!gone && !c.liveEnabled) continue; // waits for its first enable on an active object
            _startQueue.RemoveAt(i--);
            c.startQueued = false;
            if (gone) continue;
            c.started = true;
            Invoke(c, Callback.Start);
        }
    }

    internal void RunFixedUpdates()
    {
        RunPendingStarts();
        RunPass(_fixedUpdaters, Callback.FixedUpdate);
    }

    internal void RunUpdates()
    {
        RunPendingStarts();
        RunPass(_updaters, Callback.Update);
    }

    /// <summary>
    /// One callback on every started, live component whose type has it (in the order they were added). Components
    /// added meanwhile wait for the next pass.
    /// </summary>
    void RunPass(List<Component> components, Callback callback)
    {
        _componentLoops++;
        try
        {
            int n = components.Count;
            for (int i = 0; i < n; i++)
            {
                var c = components[i];
                if (c.liveEnabled && c.started) Invoke(c, callback);
            }
        }
        finally
        {
            _componentLoops--;
            DropGoneComponents();
        }
    }

    /// <summary>The immediate-mode interface of every started, live component that draws one.</summary>
    internal void RunGui(IImmediateGui gui)
    {
        _componentLoops++;
        try
        {
            int n = _guiComponents.Count;
            for (int i = 0; i < n; i++)
            {
                var c = _guiComponents[i];
                if (!c.liveEnabled || !c.started || !c.RunWantsGui) continue;
                try { c.RunOnGui(gui); }
                catch (Exception e) when (Engine.CatchComponentErrors) { ReportError(c, e); }
            }
        }
        finally
        {
            _componentLoops--;
            DropGoneComponents();
        }
    }

    internal enum Callback { Awake, OnEnable, OnDisable, Start, FixedUpdate, Update, OnDestroy }

    /// <summary>Calls one lifecycle callback; an error is logged and the frame goes on (unless tests want it thrown).</summary>
    void Invoke(Component c, Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Awake: c.RunAwake(); break;
                case Callback.OnEnable: c.RunOnEnable(); break;
                case Callback.OnDisable: c.RunOnDisable(); break;
                case Callback.Start: c.RunStart(); break;
                case Callback.FixedUpdate: c.RunFixedUpdate(); break;
                case Callback.Update: c.RunUpdate(); break;
                case Callback.OnDestroy: c.RunOnDestroy(); break;
            }
        }
        catch (Exception e) when (Engine.CatchComponentErrors)
        {
            ReportError(c, e);
        }
    }

    internal void SafeCall(Component c, Action a)
    {
        try { a(); }
        catch (Exception e) when (Engine.CatchComponentErrors) { ReportError(c, e); }
    }

    /// <summary>As <see cref="SafeCall(Component, Action)"/> without a closure: pass a static lambda and its argument (a trigger's other collider).</summary>
    internal void SafeCall<TArg>(Component c, TArg arg, Action<Component, TArg> call)
    {
        try { call(c, arg); }
        catch (Exception e) when (Engine.CatchComponentErrors) { ReportError(c, e); }
    }

    void ReportError(Component c, Exception e) => Engine.Log.Error($"{c}: {e.GetType().Name}: {e.Message}");

    // ---- indexes ---------------------------------------------------------------------------------

    internal void AddRoot(SceneObject o) => _roots.Add(o);
    internal void RemoveRoot(SceneObject o) => _roots.Remove(o);

    internal void Rename(SceneObject o, string oldName, string newName)
    {
        if (o.IsDestroyed) return;
        RemoveIndex(_byName, oldName, o);
        AddIndex(_byName, newName, o);
    }

    internal void Retag(SceneObject o, string oldTag, string newTag)
    {
        if (o.IsDestroyed) return;
        RemoveIndex(_byTag, oldTag, o);
        AddIndex(_byTag, newTag, o);
    }

    static void AddIndex(Dictionary<string, List<SceneObject>> index, string key, SceneObject o)
    {
        if (!index.TryGetValue(key, out var list)) index[key] = list = new List<SceneObject>(1);
        int at = list.Count;
        while (at > 0 && list[at - 1].creationIndex > o.creationIndex) at--;
        list.Insert(at, o);
    }

    static void RemoveIndex(Dictionary<string, List<SceneObject>> index, string key, SceneObject o)
    {
        if (!index.TryGetValue(key, out var list)) return;
        // the list is in creation order (see AddIndex): found by halving, not by a walk of every untagged object
        int lo = 0, hi = list.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            int at = list[mid].creationIndex;
            if (at == o.creationIndex)
            {
                if (ReferenceEquals(list[mid], o)) { list.RemoveAt(mid); return; }
                break;
            }
            if (at < o.creationIndex) lo = mid + 1; else hi = mid - 1;
        }
        list.Remove(o);
    }

    public override string ToString() => Name;
}
