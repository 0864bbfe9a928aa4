using System.Collections;
using Hushwood.Game.Caught;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Puzzles;

/// <summary>
/// The furniture tidy-up (on "GameController"): each night, and after Mortha's rounds, every piece that was
/// knocked over is put back. A piece that falls renames itself with "(Clone)" after its plain name; the tidy-up
/// removes that copy, lays a fresh one from the piece's template at its place and, half a second later, gives it
/// the plain name again. Pieces that stand where they belong are passed over without a wait.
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

    /// <summary>The pieces in the order they are tidied: each template (named as the piece) and its place.</summary>
    public readonly List<(Template piece, Transform place)> pieces = new();

    public void Add(Template piece, Transform place)
    {
        ArgumentNullException.ThrowIfNull(piece);
        ArgumentNullException.ThrowIfNull(place);
        pieces.Add((piece, place));
    }

    public IEnumerator cleanUp()
    {
        foreach (var (piece, place) in pieces.ToArray())
        {
            var name = piece.Name;
            var fallen = Scene.Find(name + Fallen);
            if (fallen == null) continue;
            Scene.Destroy(fallen);
            if (Array.IndexOf(Pictures, name) >= 0 && Scene.Find(name + Fallen + Fallen) is { } twice) Scene.Destroy(twice);
            var fresh = Scene.Instantiate(piece, place.Position, place.Rotation);
            yield return Wait.Seconds(RenameAfterSeconds);
            if (fresh.Exists() && fresh.Name == name + Fallen) fresh.Name = name;
        }
    }
}
