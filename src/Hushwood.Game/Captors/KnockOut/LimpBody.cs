using System.Numerics;
using Hushwood.Game.Figures;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Figures.FigureJoints;

namespace Hushwood.Game.Captors.KnockOut;

/// <summary>
/// A captor's figure gone limp: built by the same figure builder as the standing captor, so it looks like them, and
/// then cut at its joints into a handful of bodies (pelvis, torso, head, the upper and lower arms, the legs), each
/// with its own shape and weight, held together at the hips, the waist, the neck, the shoulders and the elbows by
/// joints that bend only as far as a body does. It starts in the captor's standing pose and crumples from there.
/// The parts never push each other apart, and the player walks through the heap rather than climbing onto it.
/// </summary>
public static class LimpBody
{
    /// <summary>One part of the limp body: the joint it is cut at, the part it hangs from, its weight and its limits.</summary>
    public sealed record PartJoint(string Joint, string? HangsFrom, float Mass, Vector3 Axis, float Swing, float Twist);

    /// <summary>The cut, from the pelvis outwards: the order the parts are made in.</summary>
    public static readonly IReadOnlyList<PartJoint> Parts = new PartJoint[]
    {
        new(Pelvis, null, 16f, Vector3.UnitY, 0f, 0f),
        new(Torso, Pelvis, 20f, Vector3.UnitY, 35f, 25f),
        new(Neck, Torso, 6f, Vector3.UnitY, 45f, 50f),
        new(ArmL, Torso, 3f, -Vector3.UnitY, 100f, 60f),
        new(ArmR, Torso, 3f, -Vector3.UnitY, 100f, 60f),
        new(ForearmL, ArmL, 2f, -Vector3.UnitY, 80f, 15f),
        new(ForearmR, ArmR, 2f, -Vector3.UnitY, 80f, 15f),
        new(LegL, Pelvis, 8f, -Vector3.UnitY, 60f, 15f),
        new(LegR, Pelvis, 8f, -Vector3.UnitY, 60f, 15f),
    };

    /// <summary>The parts are heavy with the air's drag and their own stiffness, so a heap settles rather than twitches.</summary>
    const float LinearDamping = 0.02f, AngularDamping = 0.08f;

    /// <summary>A built limp body: its figure and its parts by joint name.</summary>
    public sealed record Built(SceneObject Root, Figure Figure, IReadOnlyDictionary<string, SceneObject> Parts)
    {
        public SceneObject Pelvis => Parts[FigureJoints.Pelvis];
        public SceneObject Torso => Parts[FigureJoints.Torso];
        public SceneObject Head => Parts[FigureJoints.Neck];
        public IEnumerable<Rigidbody> Bodies => Parts.Values.Select(p => p.GetComponent<Rigidbody>()!);
    }

    /// <summary>Builds the limp figure of <paramref name="look"/> under <paramref name="root"/>, standing at its origin and facing +Z.</summary>
    public static Built Build(Scene scene, SceneObject root, FigureLook look)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(look);
        var figure = FigureBuilder.Build(scene, root, look);
        var parts = new Dictionary<string, SceneObject>();
        // each part leaves the figure's tree for the root, where it stands, so the physics moves it on its own
        foreach (var piece in Parts)
            parts[piece.Joint] = figure.Bone.FindChild(piece.Joint) ?? throw new InvalidOperationException($"the figure of {look.Name} has no joint \"{piece.Joint}\"");
        foreach (var part in parts.Values) part.SetParent(root, worldPositionStays: true);
        foreach (var piece in Parts)
        {
            var part = parts[piece.Joint];
            // solid to the house, but a hand reaches past one part for what hangs on another (the key on his belt)
            part.Layer = HouseLayers.SeeThrough;
            Shape(part, piece.Joint, look);
            part.AddComponent(new Rigidbody { Mass = piece.Mass, LinearDamping = LinearDamping, AngularDamping = AngularDamping });
            if (piece.HangsFrom is { } parent)
                part.AddComponent(new BodyJoint
                {
                    ConnectedBody = parts[parent].GetComponent<Rigidbody>(),
                    Anchor = Vector3.Zero,
                    Axis = piece.Axis,
                    SwingLimit = piece.Swing,
                    TwistLimit = piece.Twist,
                });
        }
        root.AddComponent<LimpBodyParts>();
        return new Built(root, figure, parts);
    }

    /// <summary>The part's solid shape, in its joint's space at the base height (the figure's scale applies on top).</summary>
    static void Shape(SceneObject part, string joint, FigureLook look)
    {
        float b = look.Build;
        bool trousers = look.Garment == Garment.Trousers;
        switch (joint)
        {
            case Pelvis when trousers:
                part.AddComponent(new BoxCollider { Center = new Vector3(0f, -0.06f, 0f), Size = new Vector3(0.7f * b, 0.4f, 0.5f * b) });
                break;
            case Pelvis:
                // the long skirt hangs from the hips to the ankles: it lies with them
                part.AddComponent(new BoxCollider { Center = new Vector3(0f, -0.58f, 0f), Size = new Vector3(0.95f * b, 1.42f, 0.8f * b) });
                break;
            case Torso:
                part.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.5f, 0.02f), Size = new Vector3(0.76f * b, 1.0f, 0.5f * b) });
                break;
            case Neck:
                part.AddComponent(new SphereCollider { Center = new Vector3(0f, 0.4f, 0.04f), Radius = 0.21f * look.Face.Width });
                break;
            case ArmL or ArmR:
                part.AddComponent(new CapsuleCollider { Center = new Vector3(0f, -0.28f, 0f), Height = 0.66f, Radius = 0.085f * b });
                break;
            case ForearmL or ForearmR:
                part.AddComponent(new CapsuleCollider { Center = new Vector3(0f, -0.3f, 0f), Height = 0.62f, Radius = 0.07f * b });
                break;
            case LegL or LegR:
                part.AddComponent(new CapsuleCollider { Center = new Vector3(0f, -0.68f, 0.02f), Height = 1.4f, Radius = trousers ? 0.13f * b : 0.08f });
                break;
        }
    }
}

/// <summary>
/// Keeps a limp body's parts out of each other's way and out of the player's: none of its shapes blocks another,
/// nor the player's body (who would otherwise be lifted onto the heap or shove it about).
/// </summary>
public sealed class LimpBodyParts : Component
{
    protected override void Start() => Unblock(Scene.Find(HouseNames.Player));

    /// <summary>Stops the body's shapes blocking each other and, when given, the player's.</summary>
    public void Unblock(SceneObject? player)
    {
        var physics = Scene.Physics();
        var mine = Owner.GetComponentsInChildren<Collider>().Where(c => !c.IsTrigger).ToList();
        for (int i = 0; i < mine.Count; i++)
            for (int j = i + 1; j < mine.Count; j++)
                physics.IgnoreCollision(mine[i], mine[j]);
        if (player?.GetComponent<CharacterBody>() is { } capsule)
            foreach (var c in mine) physics.IgnoreCollision(c, capsule);
    }
}
