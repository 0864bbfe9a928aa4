using System.Runtime.CompilerServices;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game;

/// <summary>A component was put into the scene without a reference it cannot work without.</summary>
public sealed class MissingReferenceException(string message) : InvalidOperationException(message);

/// <summary>
/// The check a component makes of its wired references when it first activates. A reference the component cannot
/// do without is declared non-nullable and checked here, so a mis-wired house fails as it loads, naming the object
/// and the field; a reference that may come later (a captor that is not in this game yet) is declared nullable and
/// every use of it skips while it is missing.
/// </summary>
public static class RequiredReferences
{
    /// <summary>Throws when <paramref name="value"/> was never set or its object is gone.</summary>
    public static void Require<T>(this Component owner, T? value, [CallerArgumentExpression(nameof(value))] string field = "") where T : class
    {
        bool missing = value switch
        {
            null => true,
            SceneObject o => o.IsDestroyed,
            Component c => !c.Exists(),
            Transform t => t.Owner.IsDestroyed,
            _ => false,
        };
        if (missing)
            throw new MissingReferenceException($"\"{owner.Owner.Name}\" has a {owner.GetType().Name} whose {field} is not wired");
    }
}
