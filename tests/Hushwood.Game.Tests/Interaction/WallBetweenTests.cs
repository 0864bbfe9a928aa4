using System.Numerics;
using Hushwood.Game.Content;
using Hushwood.Game.Interaction;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;
using Hushwood.Runner;

namespace Hushwood.Game.Tests.Interaction;

/// <summary>The hand against the house's solids: what stands between the player and a thing hides it; its own holder does not.</summary>
public class HandProbeWallTests
{
    static SceneObject Solid(Scene scene, string name, Vector3 centre, Vector3 size, int layer = 0, bool trigger = false, SceneObject? parent = null)
    {
        var o = scene.CreateObject(name, parent);
        o.Transform.Position = centre;
        o.Layer = layer;
        o.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });
        return o;
    }

    static void Press(ItemRoom room)
    {
        room.HandButton.GetComponent<Button>()!.Click();
        room.Engine.Frame(ItemRoom.Frame);
    }

    [Theory]
    [InlineData(0)]                       // plaster and boards
    [InlineData(HouseLayers.Filler)]     // the fuel caps' layer
    [InlineData(HouseLayers.Hide)]      // the layer the captors' eyes look through
    public void An_item_behind_a_wall_of_any_layer_is_neither_offered_nor_taken(int layer)
    {
        var room = new ItemRoom(more: (scene, _) => Solid(scene, "Wall", new Vector3(0, 2f, 1.6f), new Vector3(6f, 4f, 0.25f), layer));
        var crowbar = room.Lay("crowbar", 0f, 2.6f);
        room.LookAt(crowbar);
        // the item lies in reach and on the hand's layer: only the wall is in the way
        Assert.True(room.Scene.Physics().Raycast(room.Rig.MainCamera.Transform.Position, room.Rig.MainCamera.Transform.Forward, PickUp.Reach, room.Probe.layerMask, out var through));
        Assert.Same(crowbar, through.Object);

        Assert.False(room.HandButton.ActiveSelf, "the hand should not reach through the wall");
        Assert.False(room.Inventory.NameText("CrowbarText")!.ActiveSelf);
        room.Probe.pickUp = true;
        room.Run(0.2f);
        Assert.Empty(room.HeldFlags());
        Assert.False(crowbar.IsDestroyed);
    }

    public static TheoryData<string> Reachable() => new() { "on a table", "in its tray", "at his feet", "past a hiding volume", "set into a wall" };

    [Theory]
    [MemberData(nameof(Reachable))]
    public void What_the_player_really_reaches_is_still_offered_and_taken(string where)
    {
        SceneObject? thing = null;
        var room = new ItemRoom(more: (scene, content) =>
        {
            switch (where)
            {
                case "on a table":
                    Solid(scene, "Table", new Vector3(0, 0.5f, 2.6f), new Vector3(1.2f, 1f, 1.2f));
                    thing = Items.Lying(scene, content.Items, "crowbar", "crowbarOnTable", null, new Vector3(0, 1f, 2.6f));
                    break;
                case "in its tray":
                    // a tray that holds the key sunk in it: the tray is the key's own holder
                    var tray = Solid(scene, "Tray", new Vector3(0, 0.55f, 2f), new Vector3(0.6f, 0.3f, 0.6f));
                    thing = Items.Lying(scene, content.Items, "safekey", "keyInTray", tray, new Vector3(0, 0.5f, 2f));
                    break;
                case "at his feet":
                    thing = Items.Lying(scene, content.Items, "safekey", "keyAtFeet", null, new Vector3(0, 0f, 0.75f));
                    break;
                case "past a hiding volume":
                    Solid(scene, "HideVolume", new Vector3(0, 1.5f, 1.5f), new Vector3(3f, 3f, 1f), HouseLayers.Hide, trigger: true);
                    thing = Items.Lying(scene, content.Items, "crowbar", "crowbarBeyond", null, new Vector3(0, 0f, 2.6f));
                    break;
                case "set into a wall":
                    // the cut-off cable's box, its face flush with the wall's
                    Solid(scene, "Wall", new Vector3(0, 2f, 3.2f), new Vector3(6f, 4f, 0.4f));
                    thing = Solid(scene, "kabel", new Vector3(0, 2.2f, 3.1f), new Vector3(0.4f, 0.4f, 0.2f), HouseLayers.Item);
                    thing.Tag = "kabel";
                    break;
            }
        });
        room.LookAt(thing!);
        Assert.True(room.HandButton.ActiveSelf, $"the hand should reach the {thing!.Tag} {where}");
        if (thing.Tag == "kabel") return;
        Press(room);
        Assert.Single(room.HeldFlags());
        Assert.True(thing.IsDestroyed);
    }

    [Fact]
    public void A_door_lock_spot_is_offered_on_the_near_face_of_its_wall_and_never_on_the_far_one()
    {
        // the two lock spots of a door sit on the two faces of its wall; from the south only the south one is in view
        var room = new Hushwood.Game.Tests.Doors.DoorRoom();
        var south = room.Door.Holder.FindChild("doorlockCollider2")!;
        var north = room.Door.Holder.FindChild("doorlockCollider1")!;
        Assert.True(north.Transform.Position.Z > Hushwood.Game.Tests.Doors.DoorRoom.WallZ && south.Transform.Position.Z < Hushwood.Game.Tests.Doors.DoorRoom.WallZ);
        room.Inventory.havedoorlock = true;
        var hand = room.Scene.FindIncludingInactive(HudNames.PickUpButton)!;
        // off to the side, away from the doorway, so the near spot does not cover the far one
        PlayerPose.Teleport(room.Scene, new Vector3(north.Transform.Position.X + 1.5f, 0f, 1.2f), 0f);
        room.Engine.Frame(ItemRoom.Frame);

        PlayerPose.LookAt(room.Scene, north.Transform.Position);
        room.Run(0.1f);
        Assert.False(hand.ActiveSelf, "the spot on the far face of the wall should not be offered");
        PlayerPose.LookAt(room.Scene, south.Transform.Position);
        room.Run(0.1f);
        Assert.True(hand.ActiveSelf, "the spot on the near face should be offered");
    }
}

/// <summary>Dropping and throwing against a wall: the thing lands on the player's side of it, however near he stands.</summary>
public class DropWallTests
{
    const float Thickness = 0.25f;

    /// <summary>A wall across the room whose near face stands <paramref name="face"/> ahead of the player.</summary>
    static SceneObject Wall(ItemRoom room, float face, int layer)
    {
        var wall = room.Scene.CreateObject("Wall", new Vector3(0, 2f, face + Thickness / 2));
        wall.Layer = layer;
        wall.AddComponent(new BoxCollider { Size = new Vector3(8f, 4f, Thickness) });
        room.Engine.Frame(ItemRoom.Frame);
        return wall;
    }

    /// <summary>The far end of a copy's box along +z, where the wall stands.</summary>
    static float FarEnd(SceneObject o)
    {
        var box = o.GetComponent<BoxCollider>()!;
        var half = box.Size / 2;
        float most = float.MinValue;
        foreach (float x in new[] { -1f, 1f })
            foreach (float y in new[] { -1f, 1f })
                foreach (float z in new[] { -1f, 1f })
                    most = MathF.Max(most, o.Transform.TransformPoint(box.Center + half * new Vector3(x, y, z)).Z);
        return most;
    }

    [Theory]
    [InlineData("crowbar", 1.0f, 0)]                    // the point it is let go at lies inside the wall
    [InlineData("gascan", 1.0f, HouseLayers.Hide)]
    [InlineData("padlockkey", 0.9f, HouseLayers.Filler)] // past it, in the next room
    [InlineData("crowbar", 0.56f, 0)]                   // the player stands against the wall: no room before him
    [InlineData("safekey", 0.56f, HouseLayers.Hide)]
    public void A_thing_dropped_facing_a_wall_lands_on_the_players_side_of_it(string tag, float face, int layer)
    {
        var room = new ItemRoom();
        room.Hold(tag);
        Wall(room, face, layer);
        var standing = room.Rig.Player.Transform.Position;
        room.Drop();
        room.Run(2.5f);

        ItemCatalog.TryFromTag(tag, out var info);
        var copy = Assert.Single(room.Named(info.DropTemplate + "(Clone)"));
        Assert.True(FarEnd(copy) < face + 0.02f, $"the {tag} should lie before the wall's face at z = {face}, reaches z = {FarEnd(copy)}");
        Assert.InRange(copy.Transform.Position.Y, -0.1f, 0.6f);
        Assert.True(copy.GetComponent<Rigidbody>()!.Velocity.Length() < 0.1f, "it should have come to rest");
        Assert.True(Vector3.Distance(standing, room.Rig.Player.Transform.Position) < 0.05f, "the drop should not shove the player");

        // and, a step back, he takes it up again
        room.Engine.Input.MoveStick = new Vector2(0f, -1f);
        room.Run(0.3f);
        room.Engine.Input.MoveStick = Vector2.Zero;
        room.Engine.Frame(ItemRoom.Frame);
        room.Take(copy);
        Assert.Equal(new[] { info.Item }, room.HeldFlags());
    }

    [Fact]
    public void A_thing_dropped_in_the_open_is_still_let_go_at_the_drop_point()
    {
        var room = new ItemRoom();
        room.Hold("crowbar");
        var point = room.Scene.Find(PlayerNames.DropPoint)!.Transform.Position;
        room.Drop();
        var copy = Assert.Single(room.Named("newcrowbar(Clone)"));
        Assert.True(Vector3.Distance(point, copy.Transform.Position) < 0.05f, $"let go at {copy.Transform.Position}, the drop point is {point}");
    }

    [Fact]
    public void A_grenade_thrown_at_a_near_wall_bounces_back_into_the_room()
    {
        var room = new ItemRoom();
        room.Hold("handgranat");
        Wall(room, 0.9f, 0);
        // looking straight at the wall
        PlayerPose.LookAt(room.Scene, room.Rig.MainCamera.Transform.Position + Vector3.UnitZ);
        room.Engine.Frame(ItemRoom.Frame);
        room.Inventory.ThrowHandGrenade();
        room.Run(1.5f);
        var thrown = Assert.Single(room.Named(ItemCatalog.ThrownGrenadeTemplate + "(Clone)"));
        Assert.True(FarEnd(thrown) < 0.92f, $"the grenade should be on the near side of the wall, is at {thrown.Transform.Position}");
    }
}
