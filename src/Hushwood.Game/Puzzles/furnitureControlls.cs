using System.Collections;
using System.Numerics;
using Hushwood.Game.Caught;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Puzzles;

/// <summary>
/// The furniture tidy-up (on "GameController"): each night, and after Mortha's rounds, every piece that was
/// knocked over is put back. A piece that falls renames itself with "(Clone)" after its plain name; the tidy-up
/// removes that copy, lays a fresh one from the piece's template at its place and, half a second later, gives it
/// the plain name again. A piece the house built without a template is put back itself: to the place, the body
/// and the colliders it had when the game began. Pieces that stand where they belong are passed over without a wait.
/// </summary>
public sealed class furnitureControlls : Component, IFurnitureTidy
{
    public const string Fallen = "(Clone)";
    public const float RenameAfterSeconds = 0.5f;

    /// <summary>
    /// The pictures: a picture can fall a second time before the tidy-up (its fresh copy, not yet renamed, gains
    /// another "(Clone)"), so these are also looked for as "(Clone)(Clone)".
    /// </summary>
    public static readonly string[] Pictures = { "TavlaTrappRoom", "TavlaTrappa", "TavlaToa", "TavlaTVroom" };

    /// <summary>The eleven pieces the house may hold, in the order they are tidied.</summary>
    public static readonly string[] Furniture =
    {
        "TavlaTrappRoom", "TavlaTrappa", "LitetBordPianoRoom", "TavlaToa", "TavlaTVroom", "LampaTVroom", "Galge", "Galge2",
        "TavlaPL2", "LampaMatsal", "LitetBordMatsal",
    };

    /// <summary>The pieces with a template: each template (named as the piece) and its place.</summary>
    public readonly List<(Template piece, Transform place)> pieces = new();

    /// <summary>A piece built without a template, as it stood when the game began.</summary>
    sealed record Standing(SceneObject Piece, Vector3 Position, Quaternion Rotation, (Collider collider, bool enabled)[] Colliders,
        (Rigidbody body, bool kinematic)[] Bodies);

    readonly Dictionary<string, Standing> _standing = new(StringComparer.Ordinal);

    protected override void Start()
    {
        foreach (var name in Furniture)
        {
            if (pieces.Any(p => p.piece.Name == name) || Scene.Find(name) is not { } piece) continue;
            _standing[name] = new Standing(piece, piece.Transform.Position, piece.Transform.Rotation,
                piece.GetComponentsInChildren<Collider>().Select(c => (c, c.Enabled)).ToArray(),
                piece.GetComponentsInChildren<Rigidbody>().Select(b => (b, b.IsKinematic)).ToArray());
        }
    }

    public void Add(Template piece, Transform place)
    {
        ArgumentNullException.ThrowIfNull(piece);
        ArgumentNullException.ThrowIfNull(place);
        pieces.Add((piece, place));
    }

    public IEnumerator cleanUp()
    {
        foreach (var name in Furniture.Concat(pieces.Select(p => p.piece.Name).Where(n => Array.IndexOf(Furniture, n) < 0)).ToArray())
        {
            if (_standing.TryGetValue(name, out var standing))
            {
                if (!standing.Piece.Exists() || !standing.Piece.Name.StartsWith(name + Fallen, StringComparison.Ordinal)) continue;
                StandBack(standing);
                yield return Wait.Seconds(RenameAfterSeconds);
                if (standing.Piece.Exists()) standing.Piece.Name = name;
                continue;
            }
            if (pieces.FirstOrDefault(p => p.piece.Name == name) is not { piece: { } piece, place: { } place }) continue;
            var fallen = Scene.Find(name + Fallen);
            if (fallen == null) continue;
            Scene.Destroy(fallen);
            if (Array.IndexOf(Pictures, name) >= 0 && Scene.Find(name + Fallen + Fallen) is { } twice) Scene.Destroy(twice);
            var fresh = Scene.Instantiate(piece, place.Position, place.Rotation);
            yield return Wait.Seconds(RenameAfterSeconds);
            if (fresh.Exists() && fresh.Name == name + Fallen) fresh.Name = name;
        }
    }

    static void StandBack(Standing s)
    {
        foreach (var (body, _) in s.Bodies)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        s.Piece.Transform.Position = s.Position;
        s.Piece.Transform.Rotation = s.Rotation;
        foreach (var (body, kinematic) in s.Bodies) body.IsKinematic = kinematic;
        foreach (var (collider, enabled) in s.Colliders) collider.Enabled = enabled;
    }
}
