using System.Numerics;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Tests.Physics;

/// <summary>
/// How far ahead of the player's capsule a volume hears him: exactly where the capsule's front meets the volume's face,
/// within the one step he covers, whether the volume is set off from its object, turned, scaled, a sphere, or moves itself.
/// </summary>
public class TriggerReachTests
{
    const float Radius = 0.5f, Height = 2.4f, Speed = 5f;
    /// <summary>The near face of every volume below lies this far along Z from the capsule's start.</summary>
    const float Face = 4.5f;

    public static TheoryData<string> Kinds => new() { "box", "set off", "turned", "scaled", "child", "sphere", "moving" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_volume_hears_the_capsule_when_its_front_reaches_the_face(string kind)
    {
        var s = PhysicsScene.Create();
        s.Floor();
        var body = s.Character(Vector3.Zero, Height, Radius);
        s.Steps(3);
        var zone = Volume(s, kind);
        float? gap = null;
        // the capsule's front to the volume's face, along the walk, when the volume first hears him
        zone.AddComponent(new Probe(c =>
        {
            if (c != body || gap != null) return;
            float shift = kind == "moving" ? zone.Transform.Position.Z - 5f : 0f;
            gap = Face + shift - (body.Transform.Position.Z + Radius);
        }));
        if (kind == "moving") zone.AddComponent(new Mover { Speed = -Speed });
        else body.Owner.AddComponent(new Walker { Body = body, Speed = new Vector3(0, 0, Speed) });
        s.Steps(100);
        Assert.NotNull(gap);
        // one step covers Speed × 0.02 = 0.1 m: he is heard on the step his front crosses the face, not before
        Assert.InRange(gap!.Value, -Speed * 0.02f - 1e-3f, 1e-3f);
    }

    /// <summary>A volume whose face towards the capsule lies at z = <see cref="Face"/>, 2 m wide and tall.</summary>
    static SceneObject Volume(PhysicsScene s, string kind)
    {
        SceneObject zone;
        switch (kind)
        {
            case "set off":
                zone = s.Scene.CreateObject("Zone");
                zone.Transform.Position = new Vector3(0, 0, 3);
                zone.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 1), Center = new Vector3(0, 1, 2), IsTrigger = true });
                return zone;
            case "turned":
                zone = s.Box("Zone", new Vector3(0, 1.1f, 5), new Vector3(1, 2, 2), trigger: true);
                zone.Transform.Rotation = Rotations.Euler(0, 90, 0);
                return zone;
            case "scaled":
                var big = s.Scene.CreateObject("Big");
                big.Transform.LocalScale = new Vector3(2, 2, 2);
                zone = s.Scene.CreateObject("Zone", big);
                zone.Transform.Position = new Vector3(0, 1.1f, 5);
                zone.AddComponent(new BoxCollider { Size = new Vector3(1, 1, 0.5f), IsTrigger = true });
                return zone;
            case "child":
                var holder = s.Scene.CreateObject("Holder");
                holder.Transform.Position = new Vector3(3, 0, 2);
                zone = s.Scene.CreateObject("Zone", holder);
                zone.Transform.LocalPosition = new Vector3(-3, 1.1f, 3);
                zone.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 1), IsTrigger = true });
                return zone;
            case "sphere":
                zone = s.Scene.CreateObject("Zone");
                zone.Transform.Position = new Vector3(0, 1.22f, Face + 1f);
                zone.AddComponent(new SphereCollider { Radius = 1f, IsTrigger = true });
                return zone;
            default:
                // lifted off the floor a little so it never touches the slab
                return s.Box("Zone", new Vector3(0, 1.1f, 5), new Vector3(2, 2, 1), trigger: true);
        }
    }

    /// <summary>Carries its object along Z every physics step, as a captor's senses walk with her.</summary>
    sealed class Mover : Component
    {
        public float Speed;
        protected override void FixedUpdate() => Transform.Position += new Vector3(0, 0, Speed * Time.DeltaTime);
    }

    sealed class Probe(Action<Collider> entered) : Component
    {
        protected override void OnTriggerEnter(Collider other) => entered(other);
    }
}
