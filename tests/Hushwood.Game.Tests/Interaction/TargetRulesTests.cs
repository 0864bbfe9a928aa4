/*
 * Checks what happens when the player uses the hand on the house's targets: planks, padlocks,
 * holders, the wheel, the safe and others. A test builds its own TargetRoom, puts an item in the
 * hand with Hold, moves the target before the eyes with Bring and uses it with Press. Results are
 * read from messages, tags, active objects, held items and the escape flags on CheckExitDoor. Two
 * tables cover the wrong and the right item for many targets, and the remaining tests follow
 * targets with counters, delays or links to other objects.
 */
using Hushwood.Game.Interaction;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Tests.Interaction;

/// <summary>The hand used on the house's targets: each target with the wrong thing, and with the right one.</summary>
/// <summary>One set of generated art and sound for the rooms of this class.</summary>
public sealed class SharedContent
{
    /// <summary>
    /// Built once for each test class that takes this fixture and handed to all its rooms. Each
    /// test still makes its own scene, so a target used in one test is fresh in the next.
    /// </summary>
    public Hushwood.Game.Content.GameContent Content { get; } = new();
}

public class TargetRulesTests(SharedContent shared) : IClassFixture<SharedContent>
{
    /// <summary>
    /// Wrong use comes in two kinds, a bare hand and an unsuitable item. The safe key at
    /// padlockMainDoor, for instance, must be answered like no key at all, by asking for the
    /// padlock key.
    /// </summary>
    public static TheoryData<string, string, string> Missing => new()
    {
        // target, held (empty: nothing) | message
        { "planka1", "", "NeedCrowbarText" },
        { "woodlock", "vas", "NeedCrowbarText" },
        { "kabel", "crowbar", "NeedCuttingPliersText" },
        { "boxChain1", "", "NeedCuttingPliersText" },
        { "padlockMainDoor", "safekey", "NeedPadlockKeyText" },
        { "padlockKloak", "", "NeedPadlockKeyText" },
        { "handWheelMount", "handle", "NeedHandWheelText" },
        { "boatRattPlace", "", "NeedboatRattText" },
        { "safeDoor", "padlockkey", "NeedSafeKeyText" },
        { "sparkPlugPlace", "vas", "NeedSparkPlugText" },
        { "weaponLockerDoorLeaf", "", "NeedweaponKeyText" },
        { "extraLockScrew", "crowbar", "NeedwrenchText" },
        { "screwBackyard", "", "NeedwrenchText" },
        { "specialkeyhole", "weaponkey", "NeedspecialKeyText" },
        { "babyPlate", "vas", "DirtyPlateText" },
        { "pictureHolder", "", "somethingMissingHereText" },
        { "glassfuseHolder", "sparkplug", "NeedglassFuseText" },
        { "fixRotor", "", "NeedFixRotorBladeText" },
    };

    [Theory]
    [MemberData(nameof(Missing))]
    public void With_the_wrong_thing_a_target_says_what_is_missing_and_stays_as_it_is(string target, string held, string message)
    {
        var t = new TargetRoom(content: shared.Content);
        t.Hold(held);
        var o = t.Bring(target);
        // Kept from before the press, because a finished target often changes its tag; an equal
        // tag afterwards shows that the refusal left it usable.
        string tag = o.Tag;

        t.Press(o);

        Assert.Equal(new[] { message }, t.Showing());
        Assert.Equal(tag, o.Tag);
        Assert.True(o.ActiveSelf);
        Assert.Equal(held == "" ? Array.Empty<Item>() : new[] { ItemOf(held) }, t.Room.HeldFlags());
        // A refusal must use up the request too, or it would still be pending in the following
        // frames.
        Assert.False(t.Probe.pickUp);
        // the answer goes after the message time
        t.Room.Run(3.2f);
        Assert.Empty(t.Showing());
    }

    [Fact]
    public void The_hand_button_says_use_on_a_target_and_take_on_an_item()
    {
        var t = new TargetRoom(content: shared.Content);
        t.Hold("crowbar");
        var label = t.Room.HandButton.GetComponentInChildren<Platform.UI.Text>()!;
        var plank = t.Bring("planka1");
        t.Room.LookAt(plank);
        Assert.True(t.Room.HandButton.ActiveSelf);
        Assert.Equal(PickUp.UseLabel, label.Value);

        // Both targets would otherwise stand ahead of the player, and the view could rest on the
        // plank instead of the key.
        t.PutAway(plank);
        var key = t.Room.Lay("padlockkey", 0f, 2f);
        t.Room.LookAt(key);
        Assert.True(t.Room.HandButton.ActiveSelf);
        Assert.Equal(PickUp.TakeLabel, label.Value);
    }

    /// <summary>
    /// The tag after use is often Untagged, but not for every target: kabel and fixRotor keep
    /// theirs and babyPlate becomes plate. For rows with an empty hand the "stays" value has no
    /// effect, since the held items are then expected to be empty either way.
    /// </summary>
    public static TheoryData<string, string, string, bool, string> Done => new()
    {
        // target, held | escape flag set (empty: none), item stays in the hand, tag after
        { "planka1", "crowbar", "", true, SceneObject.Untagged },
        { "woodlock", "crowbar", "", true, SceneObject.Untagged },
        { "kabel", "avbitare", "electricityBort", true, "kabel" },
        { "padlockMainDoor", "padlockkey", "hangLockBort", true, SceneObject.Untagged },
        { "handWheelMount", "doorburwheel", "", false, SceneObject.Untagged },
        { "safeDoor", "safekey", "", true, SceneObject.Untagged },
        { "sparkPlugPlace", "sparkplug", "sparkPlugOK", false, SceneObject.Untagged },
        { "boatRattPlace", "boatratt", "rattBoatOK", false, SceneObject.Untagged },
        { "weaponLockerDoorLeaf", "weaponkey", "", true, SceneObject.Untagged },
        { "extraLockScrew", "wrench", "", true, SceneObject.Untagged },
        { "screwBackyard", "wrench", "", true, SceneObject.Untagged },
        { "specialkeyhole", "specialkey", "", false, SceneObject.Untagged },
        { "babyPlate", "meat", "", false, "plate" },
        { "glassfuseHolder", "glassfuse", "", false, SceneObject.Untagged },
        { "fixRotor", "ducttape", "rotorIsFixed", false, "fixrotor" },
        { "diary", "", "", true, SceneObject.Untagged },
        { "diary", "crowbar", "", true, SceneObject.Untagged },
        { "kloakSpak", "", "grindBoatBort", true, SceneObject.Untagged },
        { "handWheelInPlace", "", "burBort", true, SceneObject.Untagged },
    };

    [Theory]
    [MemberData(nameof(Done))]
    public void With_the_right_thing_a_target_does_its_job(string target, string held, string flag, bool stays, string tagAfter)
    {
        var t = new TargetRoom(content: shared.Content);
        t.Hold(held);
        var o = t.Bring(target);

        t.Press(o);

        Assert.Empty(t.Showing());
        Assert.Equal(tagAfter, o.Tag);
        // The whole list is checked, so a target that sets a neighbour's flag fails as well; an
        // empty expected flag matches none. planka1 expects none because one plank is not enough.
        // Flag finds the fields by name through reflection, so renaming one in CheckExitDoor
        // breaks this at run time, not when compiling.
        foreach (var f in new[] { "plankorBort", "hangLockBort", "electricityBort", "burBort", "handtagOK", "grindBoatBort", "sparkPlugOK", "rattBoatOK", "rotorIsFixed" })
            Assert.True(t.Flag(f) == (f == flag), $"{f} should {(f == flag ? "" : "not ")}be set");
        Assert.Equal(held == "" || !stays ? Array.Empty<Item>() : new[] { ItemOf(held) }, t.Room.HeldFlags());
        // a placed item stays in its target: nothing is dropped
        Assert.DoesNotContain(t.Scene.Objects, x => x.Name.StartsWith("new") && x.Name.EndsWith("(Clone)"));
        // An item that was used up must also vanish from the hand, not just lose its held flag.
        if (!stays && held != "") Assert.False(t.Inventory.HandForm(ItemOf(held))!.ActiveSelf);
    }

    /// <summary>
    /// Each row names one object that the finished target switches on and, where there is one, an
    /// object it switches off. A target with several effects, such as kabel, has several rows.
    /// </summary>
    [Theory]
    [InlineData("kabel", "greenLamp", "redLamp")]
    [InlineData("kabel", "kabelAv", "electricityHolder")]
    [InlineData("handWheelMount", "handWheelInPlace", null)]
    [InlineData("sparkPlugPlace", "sparkPlugInPlace", null)]
    [InlineData("boatRattPlace", "boatRattInPlace", null)]
    [InlineData("specialkeyhole", "specialKeyInPlace", "ExtremeNavStopper")]
    [InlineData("babyPlate", "meatOnPlate", null)]
    [InlineData("glassfuseHolder", "glassfuseInPlace", null)]
    [InlineData("glassfuseHolder", "falluckaLockedSound", null)]
    [InlineData("fixRotor", "heliRotorFixed", "heliRotorBroken")]
    [InlineData("kloakSpak", "GrindWaterSound", null)]
    public void A_done_target_switches_what_shows_it(string target, string shown, string? hidden)
    {
        var t = new TargetRoom(content: shared.Content);
        var o = t.Bring(target);
        if (hidden != null) Assert.True(t.Named(hidden).ActiveInHierarchy || t.Named(hidden).ActiveSelf);
        // The starting state is checked first, so the test can't pass on a room where the object
        // was showing all along.
        Assert.False(t.Named(shown).ActiveSelf);
        // The item each target needs, matching the table of right uses. kloakSpak is missing
        // because it is worked with a bare hand.
        var needs = new Dictionary<string, string>
        {
            ["kabel"] = "avbitare", ["handWheelMount"] = "doorburwheel", ["sparkPlugPlace"] = "sparkplug", ["boatRattPlace"] = "boatratt",
            ["specialkeyhole"] = "specialkey", ["babyPlate"] = "meat", ["glassfuseHolder"] = "glassfuse", ["fixRotor"] = "ducttape",
        };
        if (needs.TryGetValue(target, out var item)) t.Hold(item);
        t.Press(o);
        Assert.True(t.Named(shown).ActiveSelf);
        if (hidden != null) Assert.False(t.Named(hidden).ActiveSelf);
    }

    [Fact]
    public void The_first_plank_only_loosens_the_way_every_later_one_clears_the_door()
    {
        var t = new TargetRoom(content: shared.Content);
        t.Hold("crowbar");
        var first = t.Bring("planka1");
        t.Press(first);
        Assert.False(t.Flag("plankorBort"));
        // The counter goes from 0 to 1 on the first plank and stays at 1 on the second, which sets
        // the flag instead. It therefore marks that one plank is off and is no count of planks
        // removed.
        Assert.Equal(1f, t.Probe.plankaCounter);
        // Once the body is no longer kinematic, physics can move it, so the plank comes loose and
        // is not simply hidden.
        Assert.False(first.GetComponent<Rigidbody>()!.IsKinematic);
        t.PutAway(first);
        var second = t.Bring("planka2");
        t.Press(second);
        Assert.True(t.Flag("plankorBort"));
        Assert.False(second.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Equal(1f, t.Probe.plankaCounter);
    }

    [Fact]
    public void The_second_chain_drops_the_box_lock_and_frees_its_lid()
    {
        var t = new TargetRoom(content: shared.Content);
        t.Hold("avbitare");
        var boxLock = t.Named("boxLockVind").GetComponent<Rigidbody>()!;
        var first = t.Bring("boxChain1");
        t.Press(first);
        // A cut chain is marked by its collider being switched off. After one chain the box lock
        // is still kinematic and the lid's push object still hidden; both change only with the
        // second.
        Assert.False(first.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(boxLock.IsKinematic);
        Assert.False(t.Named("PushboxLockVind").ActiveSelf);
        // The first chain is not put away, although both are brought to the same point; its
        // collider is off by now.
        var second = t.Bring("boxChain2");
        t.Press(second);
        Assert.False(second.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(boxLock.IsKinematic);
        Assert.True(t.Named("PushboxLockVind").ActiveSelf);
        Assert.True(t.Named("NOS").ActiveSelf);
        Assert.Equal(new[] { Item.WireCutter }, t.Room.HeldFlags());
    }

    [Fact]
    public void The_sewer_padlock_lets_the_locker_open_and_the_lever_show()
    {
        var t = new TargetRoom(content: shared.Content);
        // The door's tag goes from Untagged to FreedLock when the padlock is opened, and back to
        // Untagged once the door itself has been used, so it can be opened only after the padlock
        // and only once.
        var door = t.Named("kloakLockerDoor");
        Assert.Equal(SceneObject.Untagged, door.Tag);
        // Looked up with Named, because Bring switches on the target and its parents and would
        // spoil a check for a hidden object.
        Assert.False(t.Named("kloakSpak").ActiveSelf);
        t.Hold("padlockkey");
        t.Press(t.Bring("padlockKloak"));
        Assert.Equal(TargetTags.FreedLock, door.Tag);
        Assert.True(t.Named("kloakSpak").ActiveSelf);
        t.Press(t.Bring("kloakLockerDoor"));
        Assert.Equal(SceneObject.Untagged, door.Tag);
        Assert.True(door.GetComponent<Animation>()!.IsPlaying("kloakLockerOpen"));
    }

    [Fact]
    public void The_wheel_turns_freely_without_the_hard_lock_and_opens_the_cage_after_its_bolt_is_back()
    {
        var t = new TargetRoom(content: shared.Content);
        var wheel = t.Bring("handWheelInPlace");
        t.Press(wheel);
        Assert.True(t.Flag("burBort"));
        Assert.False(t.Scene.FindIncludingInactive(HudNames.SpinButton)!.ActiveSelf);
        Assert.True(t.Named("burDoorClosed").ActiveSelf);
        // The escape flag is set at the press, but the cage door changes only after this delay.
        // The checks fall about 0.2 seconds before and 0.2 seconds after it.
        t.Room.Run(PickUp.BurDoorSeconds - 0.2f);
        Assert.True(t.Named("burDoorClosed").ActiveSelf);
        t.Room.Run(0.4f);
        Assert.False(t.Named("burDoorClosed").ActiveSelf);
        Assert.True(t.Named("burDoorOpen").ActiveSelf);
    }

    [Fact]
    public void With_the_hard_lock_up_the_wheel_is_blocked_until_the_screw_is_out()
    {
        var t = new TargetRoom(difficulty: 2, content: shared.Content);
        // The hard lock's flag is read only after a frame has run in the new room.
        t.Room.Engine.Frame(ItemRoom.Frame);
        Assert.True(t.Exits.hardLockActivated);
        var wheel = t.Bring("handWheelInPlace");
        t.Press(wheel);
        Assert.False(t.Flag("burBort"));
        Assert.Equal(new[] { "CantDoThatYetText" }, t.Showing());
        // The blocked wheel keeps its tag and so can be tried again once the screw is out.
        Assert.Equal("handwheelspinn", wheel.Tag);
        Assert.True(wheel.GetComponent<Animation>()!.IsPlaying("handWheelBlocked"));

        t.Hold("wrench");
        var screw = t.Bring("extraLockScrew");
        t.Press(screw);
        Assert.True(t.Probe.hardLockOK);
        t.PutAway(screw);
        // Waits out the "can't do that yet" message, which would otherwise still show and fail the
        // last check.
        t.Room.Run(3.2f);
        t.Press(t.Bring("handWheelInPlace"));
        Assert.True(t.Flag("burBort"));
        Assert.Empty(t.Showing());
    }

    /// <summary>
    /// Unlike the special key, which is used up in its keyhole, the safe key stays held, so both
    /// its inventory flag and its form in the hand are checked.
    /// </summary>
    [Fact]
    public void A_safe_opened_with_its_key_leaves_the_key_in_the_hand()
    {
        var t = new TargetRoom(content: shared.Content);
        t.Hold("safekey");
        var safe = t.Bring("safeDoor");
        t.Press(safe);
        Assert.True(safe.GetComponent<Animation>()!.IsPlaying("SafeDoorOpen"));
        Assert.True(t.Inventory.havesafekey);
        Assert.True(t.Inventory.HandForm(Item.SafeKey)!.ActiveSelf);
    }

    /// <summary>
    /// The three orders put each piece last once, so no single piece can be the one that opens the
    /// door.
    /// </summary>
    [Theory]
    [InlineData("tavlabit1", "tavlabit2", "tavlabit3")]
    [InlineData("tavlabit3", "tavlabit1", "tavlabit2")]
    [InlineData("tavlabit2", "tavlabit3", "tavlabit1")]
    public void The_third_picture_piece_in_any_order_opens_the_picture_door(string a, string b, string c)
    {
        var t = new TargetRoom(content: shared.Content);
        var door = t.Probe.tavelbitdoor!;
        Assert.Equal("innerdoorLocked", door.Tag);
        // Brought only once, since the holder stays usable for the first two pieces. Each press
        // empties the hand for the next Hold.
        var holder = t.Bring("pictureHolder");
        foreach (var piece in new[] { a, b })
        {
            t.Hold(piece);
            t.Press(holder);
            Assert.Equal("pictureholder", holder.Tag);
            Assert.Equal("innerdoorLocked", door.Tag);
        }
        t.Hold(c);
        t.Press(holder);
        Assert.Equal(3f, t.Probe.tavlaBitarCounter);
        Assert.Equal(SceneObject.Untagged, holder.Tag);
        Assert.Equal("innerdoorClosed", door.Tag);
        Assert.True(t.Named("tavelbitdoorLock").GetComponent<Animation>()!.IsPlaying("tavelLockOpen"));
        Assert.True(new[] { "tavelbit1InPlace", "tavelbit2InPlace", "tavelbit3InPlace" }.All(n => t.Named(n).ActiveSelf));
        Assert.Empty(t.Room.HeldFlags());
    }

    /// <summary>
    /// The difficulty numbers do not run from easy to hard: 1 gives 5 shells, 0 and 4 give 3, 2
    /// gives 1 and 3 gives none. A number outside that range, here 9, gives none either.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(0, 3)]
    [InlineData(4, 3)]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    [InlineData(9, 0)]
    public void The_weapon_locker_holds_more_shells_the_easier_the_game(int difficulty, int shells)
    {
        var t = new TargetRoom(difficulty, content: shared.Content);
        t.Hold("weaponkey");
        t.Press(t.Bring("weaponLockerDoorLeaf"));
        var shown = Enumerable.Range(1, 5).Where(i => t.Named("extraAmmo" + i).ActiveSelf).ToList();
        // Shells must fill up from extraAmmo1 without gaps: 3 shells means exactly 1, 2 and 3, and
        // 0 means an empty list.
        Assert.Equal(Enumerable.Range(1, shells), shown);
        Assert.All(shown, i => Assert.Equal(ItemCatalog.AmmoTag, t.Named("extraAmmo" + i).Tag));
    }

    [Fact]
    public void The_diary_moves_the_bookcase_two_seconds_later_and_its_grinding_stops_after_five()
    {
        var t = new TargetRoom(content: shared.Content);
        t.Press(t.Bring("diary"));
        var bookcase = t.Named("Bokhylla").GetComponent<Animation>()!;
        var sound = t.Named("BokhyllaSound");
        // Counted from the press, the checks fall at about 1.8 seconds, before the move; at 2.2,
        // with bookcase and sound running; and at 7.2, just past the 2 + 5 seconds at which the
        // sound ends.
        t.Room.Run(1.8f);
        Assert.False(bookcase.IsPlaying("BokhyllaMove"));
        t.Room.Run(0.4f);
        Assert.True(bookcase.IsPlaying("BokhyllaMove"));
        Assert.True(sound.ActiveSelf);
        t.Room.Run(5f);
        Assert.False(sound.ActiveSelf);
    }

    [Fact]
    public void The_backyard_screw_lets_the_hatch_wind_down_and_the_water_drain()
    {
        var t = new TargetRoom(content: shared.Content);
        // The test creates this object and wires it to the probe by hand, so that its being
        // switched off with the hatch can be seen.
        var monster = t.Scene.CreateObject("monsterBackyard");
        t.Probe.monsterBackyard = monster;
        t.Hold("wrench");
        t.Press(t.Bring("screwBackyard"));
        // Stops 0.2 seconds before the delay is over, while the upper water must still show; the
        // next run ends 0.2 seconds after it.
        t.Room.Run(PickUp.BackyardHatchDelay - 0.2f);
        Assert.True(t.Named("stopWaterUppe").ActiveSelf);
        t.Room.Run(0.4f);
        Assert.False(t.Named("stopWaterUppe").ActiveSelf);
        Assert.True(t.Named("stopWaterNere").ActiveSelf);
        Assert.True(t.Named("vevBackyardSound").ActiveSelf);
        Assert.True(t.Named("vevBackyard").GetComponent<Animation>()!.IsPlaying("Vevlucka"));
        Assert.False(monster.ActiveSelf);
    }

    [Fact]
    public void The_fuse_disarms_the_trapdoor_and_turns_its_lamp_green()
    {
        var t = new TargetRoom(content: shared.Content);
        // PickUp is given only the owner object, so it has to reach the fuse through the
        // ITrapdoorFuse interface; the fake's own type is known only to this class.
        var trap = t.Scene.CreateObject("falluckaTrigger").AddComponent<FakeTrapdoor>();
        t.Probe.falluckaTrigger = trap.Owner;
        var lamp = t.Named("falluckaLampa").GetComponent<Platform.Rendering.MeshRenderer>()!;
        var before = lamp.Material!.Color;
        t.Hold("glassfuse");
        t.Press(t.Bring("glassfuseHolder"));
        Assert.True(trap.falluckaDisarmed);
        // Bounds instead of an exact colour, so the shade of green may change. The earlier colour
        // serves only the failure text.
        Assert.True(lamp.Material!.Color.G > 0.8f && lamp.Material.Color.R < 0.3f, $"the lamp should be green, was {before} and is {lamp.Material.Color}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Meat_on_the_plate_tells_the_baby_whether_it_was_wired_or_came_into_the_house_later(bool wired)
    {
        var t = new TargetRoom(content: shared.Content);
        var baby = t.Scene.CreateObject("baby").AddComponent<FakeBaby>();
        // When not wired, the baby exists in the scene but the probe has no reference from the
        // test, so using the plate has to find it.
        if (wired) t.Probe.baby = baby.Owner;
        t.Hold("meat");
        t.Press(t.Bring("babyPlate"));
        Assert.True(baby.meatOnPlate);
    }

    [Theory]
    [InlineData("gasolineplace", "", true)]
    [InlineData("gasolineplaceHeli", "crowbar", true)]
    [InlineData("gasolineplace", "gascan", false)]
    public void A_fuel_cap_shows_only_the_ring_and_asks_for_fuel_without_the_can(string cap, string held, bool asks)
    {
        var t = new TargetRoom(content: shared.Content);
        t.Hold(held);
        var o = t.Bring(cap);
        t.Room.LookAt(o);
        Assert.False(t.Room.HandButton.ActiveSelf);
        Assert.True(t.Scene.FindIncludingInactive(HudNames.HandRing)!.ActiveSelf);
        // Press can't be used, as it demands a visible button and a fuel cap shows only the ring.
        // The request is set directly while the view still rests on the cap.
        t.Probe.pickUp = true;
        t.Room.Engine.Frame(ItemRoom.Frame);
        Assert.Equal(asks ? new[] { "NeedGasolineText" } : Array.Empty<string>(), t.Showing());
        // The request is used up in each case, also with the can in hand, when no message appears.
        Assert.False(t.Probe.pickUp);
    }

    [Fact]
    public void A_fuel_cap_sits_on_the_fillers_layer_and_the_hands()
    {
        var t = new TargetRoom(content: shared.Content);
        foreach (var cap in new[] { "gasolineplace", "gasolineplaceHeli" })
        {
            Assert.Equal(HouseLayers.Filler, t.Named(cap).Layer);
            // One object can't be on both layers, so a second one named after the cap sits on the
            // item layer. It carries the cap's own tag, so the tag read from it is the same as
            // from the cap.
            Assert.Equal(HouseLayers.Item, t.Named(cap + "Hand").Layer);
            Assert.Equal(cap, t.Named(cap + "Hand").Tag);
        }
    }

    static Item ItemOf(string tag) => ItemCatalog.TryFromTag(tag, out var info) ? info.Item : throw new ArgumentException(tag);

    /// <summary>
    /// Holds nothing but the flag, so a test sees whether the fuse reached the trapdoor without
    /// needing a real one.
    /// </summary>
    sealed class FakeTrapdoor : Component, ITrapdoorFuse
    {
        public bool falluckaDisarmed { get; set; }
    }

    sealed class FakeBaby : Component, IBabyPlate
    {
        public bool meatOnPlate { get; set; }
    }
}
