using System.Numerics;
using Hushwood.CommandLine;
using Hushwood.Game.Doors;
using Hushwood.Game.Interaction;
using Hushwood.Game.Scenes;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Tests.Scenes.House;
using Hushwood.Game.Tests.Player;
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
        var day = scene.FindComponent<Hushwood.Game.DayCycle.startNewDay>(includeInactive: true)!;
        var (group, spots, key, extreme) = day.PlacementSet(1);
        group!.SetActive(true);
        foreach (var spot in spots.Append(key).Append(extreme)) spot?.SetActive(true);
        scene.FindIncludingInactive(HouseNames.PlayerInBed)!.SetActive(false);
        scene.FindIncludingInactive(HouseNames.Player)!.SetActive(true);
        // and the stick and the look pad back under his thumbs
        scene.FindIncludingInactive(PlayerNames.Stick)!.SetActive(true);
        scene.FindIncludingInactive(PlayerNames.Swipe)!.SetActive(true);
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
        return scene.Physics().Raycast(view.Position, view.Forward, reach, 1 << HouseLayers.Item, out var hit) ? hit.Object : null;
    }

    [Fact]
    public void From_the_second_bedroom_the_glass_fuse_in_the_corridor_behind_the_wall_cannot_be_taken_but_in_the_corridor_it_can()
    {
        var house = FirstSetOut();
        var scene = house.Scene;
        var inventory = scene.Find(HouseNames.GameController)!.GetComponent<InventoryController>()!;
        var hand = scene.FindIncludingInactive(HudNames.PickUpButton)!;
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
        Click(scene, HudNames.PickUpButton);
        house.Engine.Run(0.3f);
        Assert.Null(inventory.Held);
        Assert.False(fuse.IsDestroyed);

        // out in the corridor the same fuse is taken
        StandAndLook(house.Engine, new Vector3(at.X + 2f, Levels.UpperY, Levels.CorridorZ0 + 2f), at);
        Assert.True(hand.ActiveSelf, "the hand should offer the fuse in the corridor");
        Click(scene, HudNames.PickUpButton);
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
        var doorButton = scene.FindIncludingInactive(HudNames.DoorButton)!;
        var anim = wardrobe.Holder.GetComponent<Platform.Animation.Animation>()!;

        // in the bathroom, east of the wall it shares with the third bedroom
        StandAndLook(house.Engine, new Vector3(11f, Levels.UpperY, at.Z - 1.2f), at);
        Assert.Same(leaf, OnTheLayers(scene, openDoors.Reach));
        Assert.False(doorButton.ActiveInHierarchy, "the door button should not reach the wardrobe through the wall");
        Click(scene, HudNames.DoorButton);
        house.Engine.Run(1f);
        Assert.False(anim.IsPlaying(wardrobe.Kind.Open));
        Assert.Equal(wardrobe.Kind.ClosedTag, leaf.Tag);

        // in front of it in the bedroom it opens
        StandAndLook(house.Engine, new Vector3(at.X, Levels.UpperY, at.Z - 2f), at);
        new PlayerDriver(house.Engine).PressDoor();
        house.Engine.Run(1f);
        Assert.NotEqual(wardrobe.Kind.ClosedTag, leaf.Tag);
    }

    /// <summary>Where a level ray from the player's middle along <paramref name="heading"/> meets the first solid.</summary>
    static Vector3 WallAhead(Scene scene, Vector3 heading)
    {
        var player = scene.Find(HouseNames.Player)!;
        Assert.True(scene.Physics().Raycast(player.Transform.Position, heading, 10f, PhysicsWorld.AllLayers, out var hit), "a wall should stand ahead");
        return hit.Point;
    }

    [Fact]
    public void A_fuse_dropped_facing_the_corridor_wall_lies_in_the_corridor_not_in_the_bedroom_behind_it()
    {
        var house = FirstSetOut();
        var scene = house.Scene;
        var inventory = scene.Find(HouseNames.GameController)!.GetComponent<InventoryController>()!;
        var fuse = scene.FindIncludingInactive(HouseNames.PlacementSet(1))!.GetComponentsInChildren<BoxCollider>()
            .Select(c => c.Owner).Single(o => o.Tag == "glassfuse");
        StandAndLook(house.Engine, new Vector3(Middle(fuse).X + 2f, Levels.UpperY, Levels.CorridorZ0 + 2f), Middle(fuse));
        Click(scene, HudNames.PickUpButton);
        Assert.Equal(Item.GlassFuse, inventory.Held);

        // a step from the corridor's south wall, away from the bedroom door, facing it
        float face = Levels.CorridorZ0 + HouseKit.InnerWall / 2;
        PlayerPose.Teleport(scene, new Vector3(16f, Levels.UpperY, face + 0.65f), 180f);
        house.Engine.Run(0.2f);
        Assert.Equal(face, WallAhead(scene, -Vector3.UnitZ).Z, 2);
        Click(scene, HudNames.DropButton);
        house.Engine.Run(2f);

        Assert.Null(inventory.Held);
        var dropped = Assert.Single(scene.FindAllIncludingInactive("newglassFuse(Clone)"));
        Assert.True(dropped.Transform.Position.Z > face, $"the fuse should lie in the corridor, lies at {dropped.Transform.Position}");
        Assert.InRange(dropped.Transform.Position.Y, Levels.UpperY - 0.05f, Levels.UpperY + 0.5f);
    }

    [Fact]
    public void A_player_caught_facing_the_houses_outer_wall_drops_what_he_holds_inside_the_house()
    {
        var engine = GameHost.CreateEngine(new LaunchOptions { Headless = true }, new Platform.Settings.MemorySettingsStore(), 5);
        engine.Scenes.LoadNow(SceneNames.Game);
        engine.Run(24f); // the first morning hands him control
        var scene = engine.Scene;
        var inventory = scene.Find(HouseNames.GameController)!.GetComponent<InventoryController>()!;

        // a crowbar laid on the corridor floor before him, taken with the hand
        var corridor = new Vector3(3f, Levels.UpperY, (Levels.CorridorZ0 + Levels.CorridorZ1) / 2);
        var crowbar = scene.Instantiate(inventory.dropTemplates[(int)Item.Crowbar]!, corridor + new Vector3(1.5f, 0.05f, 0f), Quaternion.Identity);
        engine.Run(1f);
        StandAndLook(engine, corridor, Middle(crowbar));
        Click(scene, HudNames.PickUpButton);
        Assert.Equal(Item.Crowbar, inventory.Held);

        // at the corridor's west end, a step from the outer wall, facing out of the house
        PlayerPose.Teleport(scene, corridor, 270f);
        engine.Run(0.2f);
        float face = WallAhead(scene, -Vector3.UnitX).X;
        Assert.InRange(face, Levels.X0 - 0.1f, Levels.X0 + HouseKit.OuterWall);
        PlayerPose.Teleport(scene, corridor with { X = face + 0.65f }, 270f);
        engine.Run(0.2f);
        scene.FindIncludingInactive(HouseNames.Player)!.GetComponent<Hushwood.Game.Caught.playerCaught>()!.morthaTakePlayer = true;
        engine.Run(1.5f);

        Assert.Null(inventory.Held);
        var dropped = Assert.Single(scene.FindAllIncludingInactive("newcrowbar(Clone)"));
        Assert.True(dropped.Transform.Position.X > face, $"the crowbar should lie inside the house, lies at {dropped.Transform.Position}");
        Assert.InRange(dropped.Transform.Position.Y, Levels.UpperY - 0.05f, Levels.UpperY + 0.5f);
    }

    [Fact]
    public void The_bedroom_door_shut_on_the_player_in_its_doorway_leaves_him_in_the_bedroom_and_holds_him_there()
    {
        var house = FirstSetOut();
        var scene = house.Scene;
        var engine = house.Engine;
        var player = scene.Find(HouseNames.Player)!;
        var body = player.GetComponent<CharacterBody>()!;
        var door = house.Fixtures.InnerDoors.OrderBy(d => Vector3.Distance(d.Holder.Transform.Position, new Vector3(4.5f, Levels.UpperY, Levels.CorridorZ0))).First();
        var leaf = door.Leaf;
        var box = leaf.GetComponent<BoxCollider>()!;
        Assert.Equal(DoorTags.InnerClosed, leaf.Tag);
        // the shut leaf: its middle, the way across the doorway from the hinge, the way through it into the bedroom
        var middle = Middle(leaf) with { Y = Levels.UpperY };
        var across = Vector3.Normalize((middle - door.Holder.Transform.Position) with { Y = 0f });
        var intoBedroom = Vector3.Transform(Vector3.UnitZ, leaf.Transform.Rotation) with { Y = 0f };
        intoBedroom = Vector3.Normalize(intoBedroom) * MathF.Sign(Vector3.Dot(new Vector3(4.5f, Levels.UpperY, 5f) - middle, intoBedroom));

        StandAndLook(engine, middle + intoBedroom * 2f, Middle(leaf));
        new PlayerDriver(engine).PressDoor();
        engine.Run(1.2f);
        Assert.Equal(DoorTags.InnerOpen, leaf.Tag);

        // in the doorway on the bedroom's side, towards the latch, his front where the shut leaf will stand
        StandAndLook(engine, middle + across * 0.4f + intoBedroom * 0.3f, Middle(leaf));
        new PlayerDriver(engine).PressDoor();
        engine.Run(1.2f);
        Assert.Equal(DoorTags.InnerClosed, leaf.Tag);
        float gap = Vector3.Dot((player.Transform.Position - middle) with { Y = 0f }, intoBedroom) - box.Size.Z / 2 - body.Radius;
        Assert.True(gap > -0.02f, $"the shut leaf should have pushed him back into the bedroom, overlaps him by {-gap:F2} m");

        // he walks at the shut door: it holds him in the bedroom
        var heading = -intoBedroom;
        player.Transform.Rotation = Rotations.Euler(0f, MathF.Atan2(heading.X, heading.Z) * Rotations.Rad2Deg, 0f);
        engine.Input.MoveStick = new Vector2(0f, 1f);
        engine.Run(2f);
        engine.Input.MoveStick = Vector2.Zero;
        engine.Run(0.1f);
        Assert.True(Vector3.Dot((player.Transform.Position - middle) with { Y = 0f }, intoBedroom) > box.Size.Z / 2,
            $"the shut door should hold him in the bedroom, he is at {player.Transform.Position}");
    }
}
