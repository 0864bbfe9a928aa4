using System.Numerics;
using Hushwood.Game.doors;
using Hushwood.Game.interaction;
using Hushwood.Game.scenes;
using Hushwood.Game.scenes.house;
using Hushwood.Game.Tests.Scenes;
using Hushwood.Platform;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;
using Hushwood.Runner;

namespace Hushwood.Game.Tests.Scenarios;

/// <summary>
/// The house's walls against the player's hands, played in the real house: what lies or stands beyond a wall cannot
/// be taken or opened from the wrong room, and what he drops stays on his side of it.
/// </summary>
public class WallsInTheHouseTests
{
    const float Frame = 1f / 60f;

    /// <summary>The house with the first placement set laid out and the player up, as the first morning leaves them.</summary>
    static HouseScene FirstSetOut()
    {
        var house = new HouseScene();
        var scene = house.Scene;
        var day = scene.FindComponent<Hushwood.Game.daycycle.startNewDay>(includeInactive: true)!;
        var (group, spots, key, extreme) = day.PlacementSet(1);
        group!.SetActive(true);
        foreach (var spot in spots.Append(key).Append(extreme)) spot?.SetActive(true);
        scene.FindIncludingInactive(HouseNames.PlayerInBed)!.SetActive(false);
        scene.FindIncludingInactive(HouseNames.Player)!.SetActive(true);
        house.Engine.Frame(Frame);
        return house;
    }

    static Vector3 Middle(SceneObject o) => o.Transform.TransformPoint(o.GetComponent<BoxCollider>()!.Center);

    static void StandAndLook(Engine engine, Vector3 feet, Vector3 at)
    {
        PlayerPose.Teleport(engine.Scene, feet, 0f);
        engine.Frame(Frame);
        PlayerPose.LookAt(engine.Scene, at);
        engine.Run(0.2f);
    }

    static void Click(Scene scene, string button)
    {
        scene.FindIncludingInactive(button)!.GetComponent<Button>()!.Click();
        scene.Engine.Frame(Frame);
    }

    /// <summary>What the view's plain ray on the probe's layers meets, walls and all left out: the thing the old hand found.</summary>
    static SceneObject? OnTheLayers(Scene scene, float reach)
    {
        var view = scene.Find(HouseNames.MainCamera)!.Transform;
        return scene.Physics().Raycast(view.Position, view.Forward, reach, 1 << HouseKit.ItemLayer, out var hit) ? hit.Object : null;
    }

    [Fact]
    public void From_the_second_bedroom_the_glass_fuse_in_the_corridor_behind_the_wall_cannot_be_taken_but_in_the_corridor_it_can()
    {
        var house = FirstSetOut();
        var scene = house.Scene;
        var inventory = scene.Find(HouseNames.GameController)!.GetComponent<InventoryController>()!;
        var hand = scene.FindIncludingInactive(ItemsWiring.HandButtonName)!;
        var fuse = scene.FindIncludingInactive(HouseNames.PlacementSet(1))!.GetComponentsInChildren<BoxCollider>()
            .Select(c => c.Owner).Single(o => o.Tag == "glassfuse");
        var at = Middle(fuse);
        Assert.InRange(at.Z, Levels.CorridorZ0, Levels.CorridorZ1); // it lies in the upstairs corridor
        Assert.InRange(at.Y, Levels.UpperY - 0.1f, Levels.UpperY + 0.5f);

        // in the second bedroom, a step from the corridor wall and a little to the east of the fuse
        var bedroom = new Vector3(at.X + 1f, Levels.UpperY, Levels.CorridorZ0 - 1.2f);
        StandAndLook(house.Engine, bedroom, at);
        Assert.Same(fuse, OnTheLayers(scene, PickUp.Reach)); // in reach, with only the wall between
        Assert.False(hand.ActiveSelf, "the hand should not reach the fuse through the bedroom wall");
        Click(scene, ItemsWiring.HandButtonName);
        house.Engine.Run(0.3f);
        Assert.Null(inventory.Held);
        Assert.False(fuse.IsDestroyed);

        // out in the corridor the same fuse is taken
        StandAndLook(house.Engine, new Vector3(at.X + 2f, Levels.UpperY, Levels.CorridorZ0 + 2f), at);
        Assert.True(hand.ActiveSelf, "the hand should offer the fuse in the corridor");
        Click(scene, ItemsWiring.HandButtonName);
        Assert.Equal(Item.GlassFuse, inventory.Held);
    }

    [Fact]
    public void The_third_bedrooms_wardrobe_does_not_open_from_the_bathroom_but_opens_in_the_bedroom()
    {
        var house = FirstSetOut();
        var scene = house.Scene;
        var wardrobe = house.Fixtures.All.Single(d => d.Holder.Parent?.Name == "WardrobeBedroom3");
        var leaf = wardrobe.Leaf;
        var at = Middle(leaf);
        var doorButton = scene.FindIncludingInactive(Hud.DoorButtonName)!;
        var anim = wardrobe.Holder.GetComponent<Platform.Animation.Animation>()!;

        // in the bathroom, east of the wall it shares with the third bedroom
        StandAndLook(house.Engine, new Vector3(11f, Levels.UpperY, at.Z - 1.2f), at);
        Assert.Same(leaf, OnTheLayers(scene, openDoors.Reach));
        Assert.False(doorButton.ActiveInHierarchy, "the door button should not reach the wardrobe through the wall");
        Click(scene, Hud.DoorButtonName);
        house.Engine.Run(1f);
        Assert.False(anim.IsPlaying(wardrobe.Kind.Open));
        Assert.Equal(wardrobe.Kind.ClosedTag, leaf.Tag);

        // in front of it in the bedroom it opens
        StandAndLook(house.Engine, new Vector3(at.X, Levels.UpperY, at.Z - 2f), at);
        doors.HouseWalk.Press(house.Engine);
        house.Engine.Run(1f);
        Assert.NotEqual(wardrobe.Kind.ClosedTag, leaf.Tag);
    }
}
