using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Weapons;

/// <summary>The gas can, which blows up when it is shot: its explosion goes off and the can is gone.</summary>
public sealed class explode : Component
{
    /// <summary>The explosion, waiting switched off under the can.</summary>
    public SceneObject? explosion;
    /// <summary>The can itself.</summary>
    public SceneObject? parent;

    public void explodeNow()
    {
        if (explosion.Exists()) explosion!.SetActive(true);
        if (parent.Exists()) Blasted.Spent(parent!, explosion);
    }
}

/// <summary>What is left of a thing that blew up: nothing one can see, take or bump into.</summary>
public static class Blasted
{
    public static void Spent(SceneObject thing, SceneObject? explosion)
    {
        foreach (var r in thing.GetComponentsInChildren<MeshRenderer>())
            if (explosion == null || !r.Owner.IsDescendantOf(explosion)) r.Enabled = false;
        // the can is not there to be picked up and poured any more: off the hand's layer, its box gone
        thing.Tag = SceneObject.Untagged;
        thing.Layer = 0;
        foreach (var c in thing.GetComponents<BoxCollider>()) c.Enabled = false;
        if (thing.GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
    }
}
