/*
 * Drives the probe and the inventory through an ItemRoom: a thing is laid on the floor, the view
 * is turned on it, and the hand button or the probe's pickUp flag asks for it. The tests then read
 * the held flags, the hand forms, the buttons and the copies left in the scene. Nothing moves on
 * until the engine is stepped, so each action is followed by a frame or a longer run before its
 * result is checked.
 */
using System.Numerics;
using Hushwood.Game.Interaction;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Tests.Interaction;

public class PickUpTests
{
    /// <summary>
    /// The 4.3 and 6 rows bracket the probe's reach. The last row repeats the distance of the
    /// first, so only the layer can make the difference.
    /// </summary>
    [Theory]
    [InlineData(3.5f, HouseLayers.Item, true)]
    [InlineData(4.3f, HouseLayers.Item, true)]
    [InlineData(6f, HouseLayers.Item, false)]
    [InlineData(3.5f, 0, false)]
    public void The_probe_offers_an_item_in_reach_on_the_item_layer_only(float distance, int layer, bool offered)
    {
        var room = new ItemRoom();
        // the eye stands 2.6 above the floor: lay the crowbar so the ray to its middle is as long as asked
        float eye = room.Rig.MainCamera.Transform.Position.Y;
        // The ray is the long side of a right triangle with the eye's height as one leg. For 3.5
        // it gives the root of 12.25 - 6.76, about 2.34 along the floor. A distance shorter than
        // the eye's height would give NaN.
        float z = MathF.Sqrt(distance * distance - eye * eye);
        var crowbar = room.Lay("crowbar", 0f, z, layer);
        room.LookAt(crowbar);
        room.Engine.Frame(ItemRoom.Frame);

        Assert.Equal(offered, room.HandButton.ActiveSelf);
        Assert.Equal(offered, room.Inventory.NameText("CrowbarText")!.ActiveSelf);
        Assert.Equal(offered, room.Scene.FindIncludingInactive(HudNames.HandRing)!.ActiveSelf);
    }

    [Theory]
    [InlineData("crowbar", Item.Crowbar, "CrowbarText", true)]
    [InlineData("padlockkey", Item.PadlockKey, "PadlockKeyText", true)]
    [InlineData("tavlabit2", Item.PicturePiece2, ItemCatalog.PictureText, false)]
    [InlineData("handgranat", Item.HandGrenade, "handgrenadeText", false)]
    public void Taking_an_item_sets_its_flag_alone_and_shows_it_in_the_hand(string tag, Item item, string nameText, bool nameHidden)
    {
        var room = new ItemRoom();
        var lying = room.Lay(tag, 0f, 2.5f);
        room.LookAt(lying);
        Assert.True(room.Inventory.NameText(nameText)!.ActiveSelf);

        room.HandButton.GetComponent<Button>()!.Click();
        room.Engine.Frame(ItemRoom.Frame - 0.0001f); // the frame of the press: the name's fate is decided here
        bool nameAfterPress = room.Inventory.NameText(nameText)!.ActiveSelf;

        Assert.Equal(new[] { item }, room.HeldFlags());
        Assert.True(room.Inventory.HandForm(item)!.ActiveSelf);
        // Together with the line above, this proves that the item's own form is the only one
        // showing.
        Assert.Single(room.Inventory.handForms, f => f!.ActiveSelf);
        Assert.True(lying.IsDestroyed);
        Assert.True(room.DropButton.ActiveSelf);
        // The table says whether the name goes with the press: those of the crowbar and the
        // padlock key do, while those of the picture piece and the grenade are still up after this
        // frame.
        Assert.Equal(!nameHidden, nameAfterPress);
        Assert.Equal(item == Item.HandGrenade, room.Scene.FindIncludingInactive(HudNames.ThrowButton)!.ActiveSelf);
    }

    [Fact]
    public void A_message_shows_for_three_seconds_and_then_goes()
    {
        var room = new ItemRoom();
        room.Lay("ammo", 0f, 2.5f);
        var shell = room.Scene.Find("ammoOnFloor")!;
        room.Take(shell); // no shotgun in the hand: the probe says one is needed
        room.LookAway();
        var need = room.Inventory.Message(Messages.NeedShotgun)!;

        // With the frames run since the press, the two checks fall at about 2.83 and 3.23 seconds,
        // on either side of the three.
        room.Run(2.8f);
        Assert.True(need.ActiveSelf);
        room.Run(0.4f);
        Assert.False(need.ActiveSelf);
    }

    [Fact]
    public void Taking_a_second_item_drops_the_first_where_it_can_be_taken_again()
    {
        var room = new ItemRoom();
        room.Hold("crowbar");
        var key = room.Lay("padlockkey", 1.2f, 3f);
        room.Take(key);

        // Nothing pressed the drop button: taking the key is itself what put the crowbar down and
        // cleared its flag.
        Assert.Equal(new[] { Item.PadlockKey }, room.HeldFlags());
        Assert.False(room.Inventory.HandForm(Item.Crowbar)!.ActiveSelf);
        Assert.True(room.Inventory.HandForm(Item.PadlockKey)!.ActiveSelf);
        var dropped = Assert.Single(room.Named("newcrowbar(Clone)"));
        Assert.Equal("crowbar", dropped.Tag);
        Assert.Equal(HouseLayers.Item, dropped.Layer);

        // The copy must have come to rest first, since Take aims once at where the thing is and a
        // moving one could slip out of the view.
        room.Run(2f);
        room.Take(dropped);
        Assert.Equal(new[] { Item.Crowbar }, room.HeldFlags());
        Assert.Single(room.Named("newpadlockkey(Clone)"));
    }

    [Fact]
    public void A_dropped_item_is_pushed_forward_and_comes_to_rest_on_the_floor()
    {
        var room = new ItemRoom();
        room.Hold("gascan");
        // Facing +X, the push shows in X alone, so the Z check below catches any sideways drift.
        // The drop point moves with the player and is therefore read after the turn and before the
        // drop.
        room.Rig.Player.Transform.Rotation = Rotations.Euler(0, 90f, 0); // turned to face +X
        room.Engine.Frame(ItemRoom.Frame);
        var from = room.Scene.Find(PlayerNames.DropPoint)!.Transform.Position;
        room.Drop();

        Assert.Empty(room.HeldFlags());
        Assert.False(room.Inventory.HandForm(Item.GasCan)!.ActiveSelf);
        Assert.False(room.DropButton.ActiveSelf);
        var can = Assert.Single(room.Named("newgasCan(Clone)"));
        Assert.Same(can, room.Inventory.dropObject);
        room.Run(3f);

        var body = can.GetComponent<Rigidbody>()!;
        Assert.True(can.Transform.Position.X > from.X + 0.2f, $"the can should land ahead of where it was let go, is at {can.Transform.Position}");
        Assert.InRange(can.Transform.Position.Z, from.Z - 0.3f, from.Z + 0.3f);
        Assert.InRange(can.Transform.Position.Y, -0.7f, 0.3f);
        Assert.True(body.Velocity.Length() < 0.1f, $"the can should lie still, moves at {body.Velocity}");
    }

    [Fact]
    public void Dropping_with_empty_hands_makes_nothing_and_only_starts_the_timeout()
    {
        var room = new ItemRoom();
        // The count already includes the kitchen's first piece of meat, which is also why that
        // copy's name is let through below.
        int before = room.Scene.Objects.Count;
        room.Inventory.CheckInventory();
        room.Engine.Frame(ItemRoom.Frame);

        Assert.Null(room.Inventory.dropObject);
        Assert.DoesNotContain(room.Scene.Objects, o => o.Name.EndsWith("(Clone)") && o.Name != "NewSpawnMeat(Clone)");
        Assert.Equal(before, room.Scene.Objects.Count);
        // The timeout is started even though there was nothing to drop.
        Assert.True(room.Inventory.textTimerOnOff);
    }

    [Fact]
    public void A_caught_player_takes_nothing_and_sees_no_hand_button()
    {
        var room = new ItemRoom();
        var crowbar = room.Lay("crowbar", 0f, 2.5f);
        room.LookAt(crowbar);
        // The crowbar is already in view and in reach, and pickUp stands for a press, so
        // playerTaken has to overrule both the offer and the taking.
        room.Probe.playerTaken = true;
        room.Probe.pickUp = true;
        room.Run(0.2f);

        Assert.False(room.HandButton.ActiveSelf);
        Assert.Empty(room.HeldFlags());
        Assert.False(crowbar.IsDestroyed);
    }

    [Fact]
    public void A_press_waits_while_the_view_meets_nothing_and_takes_the_next_item_looked_at()
    {
        var room = new ItemRoom();
        room.LookAway();
        room.Probe.pickUp = true;
        room.Run(0.5f);
        // The press is kept until an item uses it up: after half a second with nothing in view it
        // is still set, and it is cleared only once the key is taken.
        Assert.True(room.Probe.pickUp);

        var key = room.Lay("safekey", 0f, 2.5f);
        room.LookAt(key);
        room.Engine.Frame(ItemRoom.Frame);
        Assert.Equal(new[] { Item.SafeKey }, room.HeldFlags());
        Assert.False(room.Probe.pickUp);
    }

    [Fact]
    public void A_grenade_thrown_from_the_hand_flies_off_and_cannot_be_taken()
    {
        var room = new ItemRoom();
        room.Hold("handgranat");
        room.Inventory.ThrowHandGrenade();
        room.Engine.Frame(ItemRoom.Frame);

        Assert.Empty(room.HeldFlags());
        Assert.False(room.Scene.FindIncludingInactive(HudNames.ThrowButton)!.ActiveSelf);
        var thrown = Assert.Single(room.Named(ItemCatalog.ThrownGrenadeTemplate + "(Clone)"));
        // Items are recognised by their tag, so a thrown grenade without one is no longer
        // something to take.
        Assert.Equal(SceneObject.Untagged, thrown.Tag);
        // The dot product is the part of the velocity that points along the view: 5 m/s straight
        // ahead gives 5, the same speed sideways gives 0.
        Assert.True(Vector3.Dot(thrown.GetComponent<Rigidbody>()!.Velocity, room.Rig.MainCamera.Transform.Forward) > 1f);
    }

    [Fact]
    public void An_item_left_on_its_target_leaves_the_hand_without_a_copy()
    {
        var room = new ItemRoom();
        room.Hold("glassfuse");
        // Unlike a drop, this clears the flag and hides the hand form without putting a copy into
        // the scene, because the fuse stays where it was used.
        room.Inventory.TakeFromHand(Item.GlassFuse);
        room.Engine.Frame(ItemRoom.Frame);

        Assert.Empty(room.HeldFlags());
        Assert.False(room.Inventory.HandForm(Item.GlassFuse)!.ActiveSelf);
        Assert.False(room.DropButton.ActiveSelf);
        Assert.Empty(room.Named("newglassFuse(Clone)"));
    }
}
