/*
 * Plays the crow and the rats through the real house, with Mortha awake and the player's hands and
 * feet driven frame by frame. Each test starts from Awake, which also records the names of the
 * sounds started from then on. The crow is sent out either by an arrow in its cage or by seed on
 * its plate, and both open the cage door that the key is reached through. Noise meant for Mortha
 * shows up as a marker object and as flags on her AI; tests that only need those flags, or no
 * captor at all, switch her AI off so that she cannot interrupt.
 */
using System.Numerics;
using Hushwood.Game.Content.Sounds;
using Hushwood.Game.Creatures.Crow;
using Hushwood.Game.Creatures.Rats;
using Hushwood.Game.Interaction;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Tests.Captors;
using Hushwood.Game.Tests.Player;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Tests.Creatures;

/// <summary>The attic's crow and the cellar's rats in the real house.</summary>
public class CrowAndRatsInTheHouseTests
{
    static (MorthaInHouse house, List<string> heard) Awake()
    {
        var h = new MorthaInHouse(5);
        h.UntilSheWakes();
        var heard = new List<string>();
        // Subscribed only after she wakes, so the sounds of the opening are not in the list.
        AudioSystem.Of(h.Engine)!.Started += s => heard.Add(s.Clip.Name);
        return (h, heard);
    }

    /// <summary>A stand-in for a shot arrow: a small body tagged "arrow" flown from the attic floor into the cage.</summary>
    static void ShootIntoTheCage(MorthaInHouse h)
    {
        var (x0, z0, x1, _) = CritterPlaces.Cage;
        // Starts centred on the cage's width, 2 m in front of its near side and 1.2 m above the
        // attic floor.
        var arrow = h.Scene.CreateObject("TestArrow", new Vector3((x0 + x1) / 2, AtticY + 1.2f, z0 - 2f));
        arrow.Tag = crowArrowShot.ArrowTag;
        arrow.AddComponent<SphereCollider>().Radius = 0.05f;
        // Kinematic, so that neither gravity nor a hit bends the path; only the steps below move
        // it.
        arrow.AddComponent(new Rigidbody { Mass = 0.05f, IsKinematic = true });
        // 25 steps of 0.1 m carry it from 2 m before the cage to 0.5 m inside. A frame runs after
        // each step so that the physics sees it on the way instead of jumping through.
        for (int i = 0; i < 25; i++)
        {
            arrow.Transform.Position += new Vector3(0f, 0f, 0.1f);
            h.Frames(1);
        }
        // Removed so that it cannot trigger the cage again; the extra frame lets the removal take
        // effect before the caller goes on.
        h.Scene.Destroy(arrow);
        h.Frames(1);
    }

    [Fact]
    public void An_arrow_in_the_cage_springs_its_door_and_sends_the_crow_out_and_back_a_second_only_makes_it_cry()
    {
        var (h, heard) = Awake();
        h.Ai.Enabled = false;
        var crow = h.Find("CrowCage").GetComponent<CrowControl>()!;
        var door = h.Find("BurDoor");
        Assert.True(h.Active("CrowBur"), "it sits in its cage");
        Assert.NotEqual(CrowControl.OpenDoorTag, door.Tag);

        ShootIntoTheCage(h);
        Assert.True(crow.burdoorIsOpen);
        Assert.Equal(CrowControl.OpenDoorTag, door.Tag);
        Assert.Contains(CreatureSounds.CrowShot, heard);
        h.Until(() => h.Active("CrowBur"), 1.5f);
        Assert.False(h.Active("CrowFlyEat"));
        Assert.False(h.Active("CrowFlyBack"));
        Assert.False(crow.shootInBur);
        Assert.True(crow.crowNotShotAgain);

        // Counted from here, so the second shot must add exactly one cry, whatever was heard
        // before.
        int cries = heard.Count(n => n == CreatureSounds.CrowShot);
        ShootIntoTheCage(h);
        h.Frames(5);
        Assert.Equal(cries + 1, heard.Count(n => n == CreatureSounds.CrowShot));
        Assert.True(h.Active("CrowBur"), "the second time it stays on its perch");
        Assert.False(h.Active("CrowFlyEat"));
        Assert.True(crow.burdoorIsOpen, "the door stays open");
    }

    [Fact]
    public void Through_the_open_cage_door_his_hand_reaches_the_key_but_he_cannot_crawl_in()
    {
        var (h, _) = Awake();
        h.Ai.Enabled = false;
        ShootIntoTheCage(h);
        // Waits until the crow is home and no longer flying, so that it plays no part in what
        // follows.
        h.Until(() => h.Active("CrowBur") && !h.Find("CrowCage").GetComponent<CrowControl>()!.isFlying, 10f);
        var (x0, z0, _, _) = CritterPlaces.Cage;
        // The middle of the door opening: the cage's corner, plus the offset to the door, plus
        // half the door's width.
        var doorway = new Vector3(x0 + CritterPlaces.CageDoorFrom + CritterPlaces.CageDoorWidth / 2, AtticY, z0);
        h.PlacePlayer(doorway - new Vector3(0f, 0f, 1.5f), 0f);
        h.Frames(2);
        var hands = new PlayerDriver(h.Engine);
        hands.Crouch(true);
        h.Run(0.5f);

        // crouched as low as he goes, he pushes on at the doorway for a while
        hands.WalkStraightTo(CritterPlaces.TreasureAt, 0.1f, 4f);
        // The cage begins at z0 and he comes from the smaller z, so feet still below z0 have not
        // passed the doorway, though the walk aims at the treasure inside.
        Assert.True(hands.Feet.Z < z0, $"he should stay outside the cage, not stand at {hands.Feet}");

        var inventory = h.Find(HouseNames.GameController).GetComponent<InventoryController>()!;
        hands.PressHand(h.Find("crowsKey"), -Vector3.UnitZ);
        Assert.True(inventory.haveweaponKey, "the key is reached through the doorway by hand");
    }

    [Fact]
    public void The_rats_run_about_the_cellar_and_pause()
    {
        var (h, _) = Awake();
        h.Ai.Enabled = false;
        var rats = h.Scene.FindComponents<ratController>();
        Assert.Equal(CritterPlaces.RatSpots.Length, rats.Count);
        var starts = rats.Select(r => r.Transform.Position).ToArray();
        // The greatest distance is kept frame by frame, because a rat may be back near its start
        // when the run ends.
        var farthest = new float[rats.Count];
        var paused = new bool[rats.Count];
        // 1800 frames, which is half a minute at 60 frames a second, to give each rat time for
        // both a run and a pause.
        for (int f = 0; f < 60 * 30; f++)
        {
            h.Frames(1);
            for (int i = 0; i < rats.Count; i++)
            {
                farthest[i] = MathF.Max(farthest[i], Vector3.Distance(starts[i], rats[i].Transform.Position));
                if (rats[i].wait) paused[i] = true;
                // Checked on each frame, so a rat that sinks through the floor or climbs, even
                // briefly, fails the test.
                Assert.InRange(rats[i].Transform.Position.Y, CellarY - 0.1f, CellarY + 0.5f);
            }
        }
        for (int i = 0; i < rats.Count; i++)
        {
            Assert.True(farthest[i] > 1.5f, $"rat {i + 1} got only {farthest[i]:0.0} m from where it started");
            Assert.True(paused[i], $"rat {i + 1} never paused");
        }
    }

    [Fact]
    public void A_player_who_runs_into_a_rat_is_bitten_and_its_squeak_calls_Mortha()
    {
        var (h, heard) = Awake();
        // Her AI stays on in this test, because its last step needs her to choose the noise as her
        // target.
        var rat = h.Scene.FindComponents<ratController>()[0];
        h.PlacePlayer(rat.Transform.Position + new Vector3(-2.5f, 0f, 0f), 90f);
        h.Frames(2);
        var driver = new PlayerDriver(h.Engine);
        // The rat moves, so he walks in short stretches of at most a quarter of a second and aims
        // afresh each time, for about 10 s at the most, and stops at the first squeak.
        for (int i = 0; i < 40 && !heard.Contains(CreatureSounds.RatSqueak); i++)
            driver.WalkStraightTo(rat.Transform.Position, 0.2f, 0.25f);
        Assert.Contains(CreatureSounds.RatSqueak, heard);
        Assert.True(h.Active(HudNames.BloodStuck), "the bite bleeds on his view");
        h.Until(() => h.Scene.Find("TempNavObjects(Clone)") != null, 3f);
        var marker = h.Scene.Find("TempNavObjects(Clone)")!;
        Assert.True(Vector3.Distance(marker.Transform.Position, h.Player.Transform.Position) < 4f, "the noise is where it bit him");
        // Compared with the marker's own transform, so going to some other place nearby does not
        // count.
        h.Until(() => h.Ai.target == marker.Transform, 3f);
    }

    /// <summary>The player with the bag of seed from beside the crow's plate in his hand, and the seed strewn on the plate.</summary>
    static (CrowControl crow, PlayerDriver hands, InventoryController inventory) Feed(MorthaInHouse h)
    {
        var crow = h.Find("CrowCage").GetComponent<CrowControl>()!;
        var hands = new PlayerDriver(h.Engine);
        var inventory = h.Find(HouseNames.GameController).GetComponent<InventoryController>()!;
        hands.PressHand(h.Find("birdSeedBag"));
        Assert.True(inventory.havebirdSeed, "the bag of seed is taken with the hand button");
        hands.PressHand(h.Find("seedPlate"));
        // Either flag will do, since the crow may have left its perch already by the time the
        // press returns.
        Assert.True(crow.CrowStartEat || crow.isFlying, "seed on its plate calls the crow out");
        return (crow, hands, inventory);
    }

    [Fact]
    public void Seed_strewn_on_its_plate_sends_the_crow_out_to_eat_and_back_and_the_plate_wants_seed_again()
    {
        var (h, _) = Awake();
        h.Ai.Enabled = false;
        var crow = h.Find("CrowCage").GetComponent<CrowControl>()!;
        var plate = h.Find("seedPlate");
        var hands = new PlayerDriver(h.Engine);

        // with empty hands the plate only says something is missing
        hands.PressHand(plate);
        h.Frames(2);
        Assert.True(h.Active("somethingMissingHereText"));
        Assert.False(crow.CrowStartEat);
        Assert.True(h.Active("CrowBur"));

        var (_, _, inventory) = Feed(h);
        h.Frames(2);
        Assert.True(crow.isFlying);
        Assert.True(crow.burdoorIsOpen, "it flies out through its door");
        Assert.False(h.Active("CrowBur"));
        // Without its tag the plate cannot be used while the crow is out; the tag is back at the
        // end, once the crow is home.
        Assert.Equal(SceneObject.Untagged, plate.Tag);
        Assert.True(inventory.havebirdSeed, "a handful is strewn, the bag stays in the hand");
        // The waits follow the visit in order: crow and seed at the plate, seed gone, crow on its
        // perch. Each has its own limit, so a stage that hangs is the one that fails.
        h.Until(() => h.Active("CrowEat") && h.Active("Seed"), 2f);
        h.Until(() => !h.Active("Seed"), 4f);
        h.Until(() => h.Active("CrowBur"), 4f);
        Assert.False(crow.isFlying);
        Assert.False(crow.CrowStartEat);
        Assert.False(h.Active("CrowEat"));
        Assert.Equal(CrowControl.SeedPlateTag, plate.Tag);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_key_the_crow_keeps_taken_while_it_sits_brings_its_attack_and_Mortha_but_not_while_it_eats(bool whileItEats)
    {
        var (h, heard) = Awake();
        h.Ai.Enabled = false;
        var (crow, hands, inventory) = Feed(h);
        // it is down at the plate pecking, or home on its perch again
        if (whileItEats) h.Until(() => h.Active("CrowEat"), 2f);
        else h.Until(() => h.Active("CrowBur") && !crow.isFlying, 10f);
        // No noise may be pending before the theft, or the marker awaited later would prove
        // nothing.
        Assert.Null(h.Scene.Find("TempNavObjects(Clone)"));

        // in through the open door to the key on the straw under its perch
        hands.PressHand(h.Find("crowsKey"));
        Assert.True(inventory.haveweaponKey, "the key is taken with the hand button");
        Assert.False(inventory.havebirdSeed, "the bag was put down for it");
        h.Frames(3);
        if (whileItEats)
        {
            Assert.False(crow.playerSteal);
            // The crow is let home and given 3 s more, longer than the 2.5 s the other case allows
            // for the alarm, so a late attack would still be caught.
            h.Until(() => h.Active("CrowBur") && !crow.isFlying, 8f);
            h.Run(3f);
            Assert.False(crow.isAttacking, "back on its perch it never knows");
            Assert.Null(h.Scene.Find("crowMorthaHear"));
            Assert.Null(h.Scene.Find("TempNavObjects(Clone)"));
            Assert.False(h.Ai.morthaHearObject);
            return;
        }
        Assert.True(crow.isAttacking, "it flies at the thief");
        Assert.True(h.Find("CrowBur").GetComponent<Platform.Animation.Animation>()!.IsPlaying(Hushwood.Game.Figures.CreatureClips.CrowAttack));
        // The marker comes at the end of the attack, so the attack and theft flags must already be
        // cleared when it appears.
        h.Until(() => h.Scene.Find("TempNavObjects(Clone)") != null, 2.5f);
        Assert.False(crow.isAttacking);
        Assert.False(crow.playerSteal);
        // The flag is set from outside her AI, which is switched off here, so it can be read
        // without her setting out.
        Assert.True(h.Ai.morthaHearObject, "Mortha hears the row as the player's own noise");
        var marker = h.Scene.Find("TempNavObjects(Clone)")!;
        Assert.True(Vector3.Distance(marker.Transform.Position, h.Find("MorthaHearSP").Transform.Position) < 0.5f, "she comes to the cage");
    }
}
