using Hushwood.Platform.Physics;

namespace Hushwood.Platform.Scenes;

/// <summary>
/// The components of one kind in a scene, in the order they joined it (the order of the scene's own list), kept
/// up to date as components are added, removed and destroyed. Lookups and systems that serve one kind of
/// component walk only these, not every component of the house.
/// </summary>
internal abstract class ComponentIndex
{
    public readonly List<Component> Items = new();

    public abstract bool Accepts(Component c);
}

/// <summary>The components that are a <typeparamref name="T"/> (a class or an interface).</summary>
internal sealed class TypeIndex<T> : ComponentIndex where T : class
{
    public override bool Accepts(Component c) => c is T;
}

/// <summary>Which per-step, per-frame and interface callbacks a component type overrides, so passes skip the rest.</summary>
[Flags]
internal enum CallbackUse
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    Gui = 4,
    TriggerEnter = 8,
    TriggerStay = 16,
    TriggerExit = 32,
    ContactEnter = 64,
    ContactStay = 128,
    ContactExit = 256,
    Triggers = TriggerEnter | TriggerStay | TriggerExit,
    Contacts = ContactEnter | ContactStay | ContactExit,
}

/// <summary>
/// Works out, once per component type, which callbacks it overrides (trigger and contact reports go only to those).
/// A type's answer never changes, so it is kept for the whole process: a scene loaded again (every test's house)
/// does not look its types up afresh. Scenes of engines on other threads share it.
/// </summary>
internal sealed class CallbackTable
{
    const System.Reflection.BindingFlags Instance =
        System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public;

    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, CallbackUse> ByType = new();
    static readonly Func<Type, CallbackUse> Work = Find;

    public CallbackUse Of(Component c) => ByType.GetOrAdd(c.GetType(), Work);

    static CallbackUse Find(Type type)
    {
        var use = CallbackUse.None;
        if (Overrides(type, "FixedUpdate")) use |= CallbackUse.FixedUpdate;
        if (Overrides(type, "Update")) use |= CallbackUse.Update;
        // only a type that overrides WantsGui can ask for the interface pass; the default says no
        if (OverridesProperty(type, "WantsGui")) use |= CallbackUse.Gui;
        (string method, CallbackUse flag)[] reports =
        {
            ("OnTriggerEnter", CallbackUse.TriggerEnter), ("OnTriggerStay", CallbackUse.TriggerStay), ("OnTriggerExit", CallbackUse.TriggerExit),
            ("OnContactEnter", CallbackUse.ContactEnter), ("OnContactStay", CallbackUse.ContactStay), ("OnContactExit", CallbackUse.ContactExit),
        };
        foreach (var (method, flag) in reports)
            if (Overrides(type, method, typeof(Collider))) use |= flag;
        return use;
    }

    static bool Overrides(Type type, string method, params Type[] parameters)
    {
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            var m = t.GetMethod(method, Instance | System.Reflection.BindingFlags.DeclaredOnly, parameters);
            if (m != null && m.IsVirtual && m.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        }
        return false;
    }

    static bool OverridesProperty(Type type, string property)
    {
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            var p = t.GetProperty(property, Instance | System.Reflection.BindingFlags.DeclaredOnly);
            var getter = p?.GetGetMethod(nonPublic: true);
            if (getter != null && getter.IsVirtual && getter.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        }
        return false;
    }
}
