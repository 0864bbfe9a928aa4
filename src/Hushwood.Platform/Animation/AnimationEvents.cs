using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Animation;

/// <summary>
/// The methods a clip's events may call on this object, registered by name by the components that offer them,
/// usually in their <c>Awake</c>: <c>AnimationEvents.On(Owner).Register("step", step)</c>. No reflection: a name
/// nobody registered is reported in the log once per holder and ignored. Handlers run whether or not their
/// component is enabled, as long as the object is active.
/// </summary>
public sealed class AnimationEvents : Component
{
    readonly Dictionary<string, List<Action>> _handlers = new(StringComparer.Ordinal);
    readonly List<Action> _calling = new();
    bool _invoking;

    /// <summary>The registry of an object, added the first time it is asked for.</summary>
    public static AnimationEvents On(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.GetComponent<AnimationEvents>() ?? obj.AddComponent<AnimationEvents>();
    }

    /// <summary>Adds a handler for events named <paramref name="method"/>; several handlers of one name run in the order added.</summary>
    public void Register(string method, Action handler)
    {
        if (string.IsNullOrEmpty(method)) throw new ArgumentException("an animation event handler needs a name", nameof(method));
        ArgumentNullException.ThrowIfNull(handler);
        if (!_handlers.TryGetValue(method, out var list)) _handlers[method] = list = new List<Action>(1);
        list.Add(handler);
    }

    public bool Unregister(string method, Action handler) =>
        _handlers.TryGetValue(method, out var list) && list.Remove(handler);

    public bool Has(string method) => _handlers.TryGetValue(method, out var list) && list.Count > 0;

    /// <summary>Calls every handler of the name; false when there is none. A handler that throws is logged and the rest still run.</summary>
    internal bool Invoke(string method)
    {
        if (!_handlers.TryGetValue(method, out var list) || list.Count == 0) return false;
        // walked from a copy, as a handler may register or drop handlers; the buffer is reused unless a handler
        // fires events of this object in turn
        var calling = _invoking ? new List<Action>(list) : _calling;
        if (!_invoking) { calling.Clear(); calling.AddRange(list); }
        bool outer = !_invoking;
        _invoking = true;
        try
        {
            for (int i = 0; i < calling.Count; i++)
                Scene.SafeCall(calling[i].Target as Component ?? this, calling[i]);
        }
        finally
        {
            if (outer) { _invoking = false; _calling.Clear(); }
        }
        return true;
    }
}
