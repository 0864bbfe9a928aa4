/*
 * Puts the player into two deadly traps and checks whether the catch is raised on Mortha's AI.
 * Each trap is tried both live and harmless: the puddle with and without its live holder, the
 * cabinet open and then shut. Awake hands over a house where she is already up, and the puddle
 * tests leave her running, so they read her flags a few frames after the walk.
 */
using System.Numerics;
using Hushwood.Game.Caught;
using Hushwood.Game.Tests.Captors;
using Hushwood.Game.Tests.Player;
using Hushwood.Platform.Animation;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Tests.Traps;

/// <summary>The live puddle by the cable box and the iron lady's spikes, met in the real house.</summary>
public class DeadlyTrapsInTheHouseTests
{
    static MorthaInHouse Awake()
    {
        var h = new MorthaInHouse(5);
        h.UntilSheWakes();
        return h;
    }

    static bool HeadPlays(MorthaInHouse h, string clip) => h.Find(PlayerNames.Head).GetComponent<Animation>()!.IsPlaying(clip);

    [Fact]
    public void Walking_into_the_live_puddle_by_the_cable_box_starts_the_electric_catch()
    {
        var h = Awake();
        var puddle = h.Find("ElectricTrigger").Transform.Position;
        // Only X and Z come from the trigger; GroundY replaces its height so that he stands on the
        // floor.
        h.PlacePlayer(new Vector3(puddle.X, GroundY, puddle.Z + 2.5f), 180f);
        h.Frames(2);
        new PlayerDriver(h.Engine).WalkStraightTo(new Vector3(puddle.X, GroundY, puddle.Z), 0.2f, 2f);
        // IsPlaying holds only while the clip runs, so the check follows closely on the walk.
        h.Frames(3);
        Assert.True(HeadPlays(h, playerCaught.ElectricClip), "the shock throws his head about");
        Assert.True(h.Ai.playerGetCaught, "she takes it as a catch and leaves him be");
        Assert.True(h.Ai.monsterGetPlayer);
    }

    [Fact]
    public void Once_the_cable_is_cut_the_puddle_is_dead()
    {
        var h = Awake();
        var puddle = h.Find("ElectricTrigger").Transform.Position;
        // the cut takes the live holder away, as the cutting pliers do
        h.Find("electricityHolder").SetActive(false);
        h.PlacePlayer(new Vector3(puddle.X, GroundY, puddle.Z + 2.5f), 180f);
        h.Frames(2);
        // The same walk as into the live puddle, so the holder is the one thing that differs.
        new PlayerDriver(h.Engine).WalkStraightTo(new Vector3(puddle.X, GroundY, puddle.Z), 0.2f, 2f);
        h.Frames(3);
        Assert.False(HeadPlays(h, playerCaught.ElectricClip));
        Assert.False(h.Ai.playerGetCaught);
    }

    [Fact]
    public void Standing_in_the_open_iron_lady_is_safe_until_its_leaves_slam_shut_on_him()
    {
        var h = Awake();
        // The flag checked below is hers, so she is switched off to keep her own hunt out of the
        // result.
        h.Ai.Enabled = false;
        h.PlacePlayer(new Vector3(18.1f, UpperY, 23.0f), 0f);
        h.Run(1f);
        Assert.False(h.Ai.playerGetCaught, "the spikes stay back while the cabinet stands open");
        // the lever is shot: both leaves slam shut
        h.Find(HouseNames.GameController).GetComponent<tortyrtub>()!.shootSpak();
        h.Run(0.6f);
        Assert.True(h.Ai.playerGetCaught, "the spikes catch him as the leaves close");
    }
}
