using Hushwood.Game.Captors.Mortha;
using Hushwood.Game.Captors.Shared;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.Follower;

/// <summary>
/// The doors the follower opens: a door one of its door rays meets (or the leaf its doorway guard holds it short of) whose
/// tag is in <see cref="Opens"/> is opened after it has stood 3 s before it. Any other door it does not open.
/// </summary>
public sealed class FollowerDoors
{
    public const float OpenAfter = 3f;

    /// <summary>The tags of the doors it opens, with the clip each plays on the door.</summary>
    public static readonly IReadOnlyDictionary<string, string> Opens = new Dictionary<string, string>
    {
        [FollowerNames.OldDoorClosed] = FollowerNames.OldDoorOpen,
        [FollowerNames.OldLeftDoorClosed] = FollowerNames.OldLeftDoorOpen,
        [FollowerNames.WardrobeLeafV] = FollowerNames.WardrobeLeafVOpen,
        [FollowerNames.WardrobeLeafH] = FollowerNames.WardrobeLeafHOpen,
        // the house's own inner doors, which the captors open too: without them it would stand at every shut door
        [MorthaNames.DoorClosed] = MorthaClips.HouseDoorOpen,
    };

    readonly Component _owner;
    readonly Func<SceneObject?> _ray;
    readonly Func<DoorwayGuard?> _doorway;

    public FollowerDoors(Component owner, Func<SceneObject?> ray, Func<DoorwayGuard?> doorway)
    {
        _owner = owner;
        _ray = ray;
        _doorway = doorway;
    }

    /// <summary>How long it has stood before the door it means to open.</summary>
    public float Waited { get; private set; }

    /// <summary>The door it stands before now, or nothing.</summary>
    public SceneObject? Before { get; private set; }

    /// <summary>One step: true while it stands before a door it will open (it should not walk on).</summary>
    public bool Step(float dt)
    {
        var leaf = DoorInTheWay();
        if (leaf == null || !Opens.TryGetValue(leaf.Tag, out var clip))
        {
            Before = null;
            Waited = 0f;
            return false;
        }
        if (leaf != Before) Waited = 0f;
        Before = leaf;
        Waited += dt;
        if (Waited < OpenAfter) return true;
        CaptorDoors.PlayOnDoor(leaf, clip);
        Waited = 0f;
        Before = null;
        return false;
    }

    /// <summary>
    /// The first door to open that one of the three door rays meets (the captors' rays; a slanting one only counts a
    /// house door that lies across his way), else the leaf the doorway guard sees across the way.
    /// </summary>
    SceneObject? DoorInTheWay()
    {
        if (_ray() is { } ray)
        {
            var physics = _owner.Physics();
            var (ahead, halfRight, halfLeft) = CaptorDoors.RayDirections(_owner, ray.Transform);
            var directions = new[] { ahead, halfRight, halfLeft };
            for (int i = 0; i < directions.Length; i++)
            {
                if (!physics.Raycast(ray.Transform.Position, directions[i], CaptorDoors.RayLength, CaptorDoors.RayMask, out RaycastHit hit)
                    || !Opens.ContainsKey(hit.Object.Tag)) continue;
                // a house door beside a corridor he walks down is let be, as the captors let it be
                if (i > 0 && CaptorDoors.BesideTheWay(_doorway(), hit.Object)) continue;
                return hit.Object;
            }
        }
        return _doorway()?.DoorAhead;
    }
}
