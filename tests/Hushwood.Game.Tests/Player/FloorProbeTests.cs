/*
 * Checks what the controller learns from the surfaces around the player: the tag of the floor
 * below picks the footstep flags and fades the ambiences, and a tagged box close ahead sets the
 * ladder flag. Floors are swapped by building the room with another tag or by placing the player
 * elsewhere, followed by a few steps so that the controller looks again. Several cases check that
 * an answer is kept when the new surface says nothing, so the state before the step matters as
 * much as the surface.
 */
using System.Numerics;
using Hushwood.Game.Player;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Tests.Player;

public class FloorProbeTests
{
    /// <summary>
    /// Gathers the sound objects handed to the controller, so that a test can read all that they
    /// were told as one string.
    /// </summary>
    sealed class Ambience
    {
        public readonly Dictionary<string, FaderLog> Faders = new();
        public SceneObject LadderSound = null!;

        /// <summary>What each fader was told, "name:op,op" in a fixed order, silent faders left out.</summary>
        public string Told() => string.Join(" ", Faders.Where(f => f.Value.Log.Count > 0).Select(f => $"{f.Key}:{string.Join(",", f.Value.Log)}"));
    }

    static (PlayerRoom room, Ambience ambience) Standing(string floorTag)
    {
        var ambience = new Ambience();
        var room = PlayerRoom.Create(floorTag, furnish: s =>
        {
            // The order of this list is the order in which the expected strings name the faders,
            // so a new name here must fit in with the rows of the theory.
            foreach (var name in new[] { "outside", "outsideTak", "background", "kloak", "vind" })
                ambience.Faders[name] = s.CreateObject(name + "Sound").AddComponent<FaderLog>();
            ambience.LadderSound = s.CreateObject("climbLadderSound");
        });
        // The holders have to be in place before the steps below, since the orders to the faders
        // are given while the engine runs.
        var c = room.Controller;
        c.outsideSoundHolder = ambience.Faders["outside"].Owner;
        c.outsideTakSoundHolder = ambience.Faders["outsideTak"].Owner;
        c.backgroundSoundHolder = ambience.Faders["background"].Owner;
        c.kloakSoundHolder = ambience.Faders["kloak"].Owner;
        c.vindSoundHolder = ambience.Faders["vind"].Owner;
        c.climbLadderSound = ambience.LadderSound;
        // flags from an earlier floor, so a floor that sets none shows it
        var f = room.Rig.Footsteps;
        (f.walkConcrete, f.walkMatta, f.walkWater) = (true, true, true);
        // The controller looks at the floor only while the engine runs, so without these steps the
        // log would be empty and the preset flags untouched.
        room.Steps(2);
        return (room, ambience);
    }

    /// <summary>
    /// After the tag come the concrete, carpet and water flags, the fader orders and whether the
    /// ladder sound object stays active. Three true flags mean that the floor left the preset
    /// alone, as the attic floor, the gravel and an untagged floor do. Only "golv" and "golvVind"
    /// switch the ladder sound off.
    /// </summary>
    [Theory]
    [InlineData("concrete", true, false, false, "background:down kloak:up", true)]
    [InlineData("golv", false, false, false, "outside:down,stop background:up kloak:down,stop vind:down,stop", false)]
    [InlineData("matta", false, true, false, "", true)]
    [InlineData("balkong", true, false, false, "outside:up background:down vind:down,stop", true)]
    [InlineData("golvVind", true, true, true, "outsideTak:down,stop background:down vind:up", false)]
    [InlineData("outsideTak", true, false, false, "outsideTak:up background:down vind:down,stop", true)]
    [InlineData("objectresetfloor", false, false, true, "", true)]
    [InlineData("grus", true, true, true, "", true)]
    [InlineData("Untagged", true, true, true, "", true)]
    public void The_floor_under_the_feet_picks_the_footsteps_and_the_ambience(string tag, bool concrete, bool matta, bool water, string told, bool ladderSoundOn)
    {
        var (room, ambience) = Standing(tag);
        var f = room.Rig.Footsteps;
        Assert.Equal((concrete, matta, water), (f.walkConcrete, f.walkMatta, f.walkWater));
        Assert.Equal(told, ambience.Told());
        Assert.Equal(ladderSoundOn, ambience.LadderSound.ActiveSelf);
    }

    [Fact]
    public void Walking_off_a_carpet_onto_an_unknown_floor_keeps_the_carpet_steps()
    {
        var room = PlayerRoom.Create("matta", furnish: s =>
        {
            // a gravel strip beyond the carpet
            PlayerRoom.Box(s, "Gravel", new Vector3(0, -0.25f, -6f), new Vector3(6, 0.5f, 4)).Tag = "grus";
        });
        room.Steps(2);
        Assert.True(room.Rig.Footsteps.walkMatta);
        // The strip reaches from z -8 to -4 with its top at 0, so this puts him over its middle,
        // with his feet 0.02 above it.
        room.Rig.Player.Transform.Position = new Vector3(0, 1.22f, -6f);
        room.Steps(5);
        Assert.True(room.Rig.Footsteps.walkMatta);
        Assert.False(room.Rig.Footsteps.walkConcrete);
    }

    [Fact]
    public void A_ladder_straight_ahead_is_seen_until_something_else_is_in_front()
    {
        SceneObject ladder = null!, shelf = null!;
        var room = PlayerRoom.Create(furnish: s =>
        {
            // Both boxes have their front face at z 1.3 - 0.1 = 1.2, from which the distances
            // below are counted. They stand 20 apart so that only one can be in front of him, and
            // only this one gets the ladder tag.
            ladder = PlayerRoom.Box(s, "Ladder", new Vector3(-10, 2, 1.3f), new Vector3(1, 4, 0.2f));
            ladder.Tag = FPSControllerNEW.LadderTag;
            shelf = PlayerRoom.Box(s, "Shelf", new Vector3(10, 2, 1.3f), new Vector3(1, 4, 0.2f));
        });
        var player = room.Rig.Player.Transform;
        Assert.False(room.Controller.seeLadder);

        player.Position = new Vector3(-10, 1.22f, 0.5f); // 0.7 m before the ladder
        room.Steps(1);
        Assert.True(room.Controller.seeLadder);

        player.Position = new Vector3(0, 1.22f, 0.5f); // nothing within a metre: the last answer stands
        room.Steps(1);
        Assert.True(room.Controller.seeLadder);

        // The shelf is as near as the ladder was but lacks the tag, and so clears the flag. The
        // last case needs this: with the flag already false, seeing the ladder from 2.2 m would
        // turn it true.
        player.Position = new Vector3(10, 1.22f, 0.5f);
        room.Steps(1);
        Assert.False(room.Controller.seeLadder);

        player.Position = new Vector3(-10, 1.22f, -1f); // 2.2 m away: too far
        room.Steps(1);
        Assert.False(room.Controller.seeLadder);
    }
}
