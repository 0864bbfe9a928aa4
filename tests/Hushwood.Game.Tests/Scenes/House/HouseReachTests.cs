using System.Numerics;
using Hushwood.Game.Doors;
using Hushwood.Game.Interaction;
using Hushwood.Game.Player;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Tests.Scenes.House;

/// <summary>
/// The hands' reach against the house's walls: with its doors and cupboards open, every thing of every placement set,
/// every target and every door can be reached from some place on its floor where the player stands or crouches.
/// Nothing is left that a player could only have taken through a wall, a floor or a piece of furniture.
/// </summary>
public class HouseReachTests
{
    const int Probed = 1 << HouseLayers.Item;
    static readonly float StandingEye = PlayerRig.StandingHeight / 2 + 0.02f + PlayerRig.HeadHeight;
    static readonly float CrouchedEye = playerCrawl.CrouchHeight / 2 + 0.02f + playerCrawl.HeadCrouching.Y;

    static HouseScene OpenHouse(int set)
    {
        var house = new HouseScene();
        var scene = house.Scene;
        if (set > 0)
        {
            var group = scene.FindIncludingInactive(HouseNames.PlacementSet(set))!;
            group.SetActive(true);
            foreach (var spot in group.Children) spot.SetActive(true);
        }
        foreach (var door in house.Fixtures.All)
            if (door.Holder.GetComponent<Animation>() is { } anim && anim.HasClip(door.Kind.Open)) anim.Play(door.Kind.Open);
        // and the crow's cage door, as an arrow springs it: what the crow keeps is reached through it from outside
        scene.FindIncludingInactive("BurDoor")!.GetComponent<Animation>()!.Play(Hushwood.Game.Figures.CreatureClips.CageDoorOpen);
        house.Engine.Run(3f);
        return house;
    }

    /// <summary>Whether the player's hand or door button reaches <paramref name="thing"/> from some place around it, within <paramref name="reach"/>.</summary>
    static bool Reachable(Scene scene, SceneObject thing, float reach)
    {
        var physics = scene.Physics();
        var player = scene.FindIncludingInactive(HouseNames.Player)!;
        var at = thing.Transform.TransformPoint(thing.GetComponent<BoxCollider>()!.Center);
        for (float r = 0.7f; r <= reach; r += 0.35f)
            for (int a = 0; a < 24; a++)
            {
                float angle = a * MathF.PI / 12f;
                var around = new Vector3(at.X + r * MathF.Cos(angle), 0f, at.Z + r * MathF.Sin(angle));
                // the floor of the thing's own storey, or the top of something he can stand on beside it
                foreach (float above in new[] { 2.5f, 0.5f })
                {
                    if (!physics.Raycast(around with { Y = at.Y + above }, -Vector3.UnitY, 4f, out var floor) || floor.Normal.Y < 0.7f) continue;
                    foreach (bool low in new[] { false, true })
                    {
                        var body = low ? new[] { 0.55f, 0.8f } : new[] { 0.55f, 1.2f, 1.85f };
                        if (body.Any(h => physics.OverlapSphere(floor.Point + Vector3.UnitY * h, PlayerRig.Radius - 0.02f).Any(c => !c.Owner.IsDescendantOf(player)))) continue;
                        var eye = floor.Point + Vector3.UnitY * (low ? CrouchedEye : StandingEye);
                        if (Vector3.Distance(eye, at) > reach) continue;
                        if (ViewProbe.Cast(scene, eye, at - eye, reach, Probed, player, out var hit) && hit.Object.IsDescendantOf(thing)) return true;
                    }
                }
            }
        return false;
    }

    static void AllReachable(Scene scene, IEnumerable<SceneObject> things, Func<SceneObject, float> reach, string what)
    {
        var left = things.Where(o => !Reachable(scene, o, reach(o))).Select(o => $"{o.Name} [{o.Tag}]").ToList();
        Assert.True(left.Count == 0, $"{what}: out of reach from everywhere but through something solid: {string.Join(", ", left)}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Every_thing_of_a_set_is_within_the_hands_reach_from_somewhere_on_its_side_of_the_walls(int set)
    {
        var house = OpenHouse(set);
        var things = house.Scene.FindIncludingInactive(HouseNames.PlacementSet(set))!.GetComponentsInChildren<BoxCollider>()
            .Select(c => c.Owner).Where(o => o.Layer == HouseLayers.Item).ToList();
        Assert.NotEmpty(things);
        AllReachable(house.Scene, things, _ => PickUp.Reach, $"set {set}");
    }

    [Fact]
    public void Every_target_and_door_is_within_the_door_buttons_reach_from_somewhere_on_its_side_of_the_walls()
    {
        var house = OpenHouse(0);
        var things = house.Scene.FindComponents<BoxCollider>()
            .Where(c => !c.IsTrigger && c.Owner.Layer == HouseLayers.Item && c.Owner.Tag != SceneObject.Untagged)
            .Select(c => c.Owner).Distinct().ToList();
        Assert.Contains(things, o => o.Tag == DoorTags.InnerOpen);
        AllReachable(house.Scene, things, _ => openDoors.Reach, "the targets and doors");
    }
}
