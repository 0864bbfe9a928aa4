using System.Numerics;

namespace Hushwood.Platform.Scenes;

/// <summary>A named, tagged object of a scene with a transform, children and components.</summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    readonly List<Component> _components = new();
    readonly List<SceneObject> _children = new();
    bool _activeSelf = true;
    int _layer;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        _name = name;
        Transform = new Transform(this);
    }

    public Scene Scene { get; internal set; }
    string _name;
    string _tag = Untagged;

    public string Name
    {
        get => _name;
        set { if (_name != value) { Scene.Rename(this, _name, value); _name = value; } }
    }

    /// <summary>Free string; "Untagged" when none. Doors and items keep their state in it.</summary>
    public string Tag
    {
        get => _tag;
        set { if (_tag != value) { Scene.Retag(this, _tag, value); _tag = value; } }
    }

    /// <summary>False while a builder or a template is still putting the object together: no callbacks run yet.</summary>
    internal bool constructed;
    /// <summary>Bumped when a component is added or removed, so what listens on the object can be worked out again.</summary>
    internal int componentsVersion;
    public Transform Transform { get; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Layer 0..31, tested by ray masks as bit (1 &lt;&lt; layer).</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), "layers are 0..31");
            if (_layer == value) return;
            _layer = value;
            Scene.ListeningVersion++;
        }
    }

    /// <summary>Kept through scene loads (only root objects can survive).</summary>
    public bool SurvivesLoad { get; set; }

    public bool IsDestroyed { get; internal set; }
    internal bool destroyQueued;

    /// <summary>Bumped each time the object stops being active in the hierarchy; sequences use it to know they were stopped.</summary>
    internal int DeactivationCount { get; private set; }

    internal int creationIndex;

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy { get; private set; } = true;

    public void SetActive(bool value)
    {
        if (IsDestroyed || _activeSelf == value) return;
        _activeSelf = value;
        RefreshHierarchy();
    }

    public void SetParent(SceneObject? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        if (IsDestroyed) return;
        if (parent != null)
        {
            if (parent.IsDestroyed) throw new InvalidOperationException($"'{Name}' cannot go under '{parent.Name}', which is destroyed");
            if (parent.Scene != Scene) throw new InvalidOperationException($"'{Name}' cannot go under '{parent.Name}' of another scene");
            if (parent.IsDescendantOf(this)) throw new InvalidOperationException($"'{parent.Name}' is below '{Name}'");
        }
        Vector3 pos = Transform.Position;
        Quaternion rot = Transform.Rotation;
        Vector3 scale = Transform.LossyScale;
        if (Parent == null) Scene.RemoveRoot(this); else Parent._children.Remove(this);
        Parent = parent;
        if (parent == null) Scene.AddRoot(this); else parent._children.Add(this);
        Transform.Changed(); // the world pose now hangs on other transforms
        if (worldPositionStays)
        {
            Transform.Position = pos;
            Transform.Rotation = rot;
            Vector3 ps = parent?.Transform.LossyScale ?? Vector3.One;
            Transform.LocalScale = new Vector3(ps.X != 0 ? scale.X / ps.X : 0, ps.Y != 0 ? scale.Y / ps.Y : 0, ps.Z != 0 ? scale.Z / ps.Z : 0);
        }
        RefreshHierarchy();
    }

    public bool IsDescendantOf(SceneObject other)
    {
        for (var p = this; p != null; p = p.Parent) if (p == other) return true;
        return false;
    }

    public SceneObject Root
    {
        get
        {
            var o = this;
            while (o.Parent != null) o = o.Parent;
            return o;
        }
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Owner != null) throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.Owner.Name}'");
        component.Owner = this;
        _components.Add(component);
        componentsVersion++;
        Scene.ListeningVersion++;
        if (IsDestroyed)
        {
            // nothing calls a component of a dead object; say so rather than fail later
            Scene.Engine.Log.Write($"{component.GetType().Name} added to '{Name}', which is destroyed: it will never run");
            component.removed = true;
            return component;
        }
        Scene.ComponentAdded(component);
        return component;
    }

    /// <summary>Removes a component at once (a collider taken off an arrow that sticks).</summary>
    public void RemoveComponent(Component component)
    {
        if (!_components.Remove(component)) return;
        componentsVersion++;
        Scene.ListeningVersion++;
        component.removed = true;
        Scene.ComponentRemoved(component);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components) if (c is T t) return t;
        return null;
    }

    /// <summary>Looks a component up by its type name, as "CameraFollowExample".</summary>
    public Component? GetComponent(string typeName)
    {
        foreach (var c in _components) if (c.GetType().Name == typeName) return c;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var c in _components) if (c is T t) yield return t;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with this object's components of a type; returns how many.</summary>
    public int GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in _components) if (c is T t) results.Add(t);
        return results.Count;
    }

    /// <summary>This object's and all descendants' components of a type, active or not, depth first.</summary>
    public List<T> GetComponentsInChildren<T>() where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list);
        return list;
    }

    /// <summary>As <see cref="GetComponentsInChildren{T}()"/> into a list kept by the caller (cleared first); returns how many.</summary>
    public int GetComponentsInChildren<T>(List<T> results) where T : class
    {
        results.Clear();
        Collect(this, results);
        return results.Count;

        static void Collect(SceneObject o, List<T> list)
        {
            foreach (var c in o._components) if (c is T t) list.Add(t);
            foreach (var ch in o._children) Collect(ch, list);
        }
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        if (GetComponent<T>() is { } t) return t;
        foreach (var ch in _children) if (ch.GetComponentInChildren<T>() is { } found) return found;
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent) if (o.GetComponent<T>() is { } t) return t;
        return null;
    }

    /// <summary>A direct or deeper child by name, inactive ones included.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var ch in _children)
        {
            if (ch.Name == name) return ch;
            if (ch.FindChild(name) is { } deeper) return deeper;
        }
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Makes a new child object at the parent's origin.</summary>
    public SceneObject CreateChild(string name) => Scene.CreateObject(name, this);

    internal void AttachChild(SceneObject child) => _children.Add(child);
    internal void DetachFromParent()
    {
        if (Parent != null) { Parent._children.Remove(this); Parent = null; }
    }

    internal void SetParentRaw(SceneObject parent)
    {
        Parent = parent;
        parent._children.Add(this);
    }

    /// <summary>
    /// Brings the activity of this object and its branch in line with the active flags, then runs the callbacks.
    /// Every object of the branch carries its new state before the first callback runs, so an activation
    /// callback on a parent already finds its children active (and a deactivation one finds them inactive).
    /// </summary>
    internal void RefreshHierarchy()
    {
        if (UpdateActivity()) NotifyActivity();
    }

    bool UpdateActivity()
    {
        bool now = !IsDestroyed && _activeSelf && (Parent == null || Parent.ActiveInHierarchy);
        bool changed = now != ActiveInHierarchy;
        if (changed)
        {
            ActiveInHierarchy = now;
            if (!now) DeactivationCount++;
        }
        // children may still differ when only this object's parent link changed
        foreach (var ch in _children) changed |= ch.UpdateActivity();
        return changed;
    }

    void NotifyActivity()
    {
        // callbacks may add or remove components and children; walk what was there when they began
        if (_components.Count == 1) Scene.RefreshComponent(_components[0]);
        else if (_components.Count > 1) foreach (var c in _components.ToArray()) Scene.RefreshComponent(c);
        if (_children.Count == 1) _children[0].NotifyActivity();
        else if (_children.Count > 1) foreach (var ch in _children.ToArray()) ch.NotifyActivity();
    }

    public override string ToString() => Name;
}

public static class SceneObjectExtensions
{
    /// <summary>True for an object that was set and has not been destroyed; a destroyed reference reads as missing.</summary>
    public static bool Exists(this SceneObject? o) => o != null && !o.IsDestroyed;

    public static bool Exists(this Component? c) => c != null && c.Owner is { } o && !o.IsDestroyed && !c.removed;
}
