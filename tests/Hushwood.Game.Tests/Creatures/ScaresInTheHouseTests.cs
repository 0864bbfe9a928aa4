/*
 * Walks the awake player up to two scares and checks both what they do and how often they are
 * heard. Each test starts from the same helper, which records the name of every clip the audio
 * system starts, so a scare that should sound once is proved by counting its name after a second
 * approach.
 */
using System.Numerics;
using Hushwood.Game.Content.Sounds;
using Hushwood.Game.Creatures.Water;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Tests.Captors;
using Hushwood.Game.Tests.Player;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Tests.Creatures;

/// <summary>The study's mannequin and the thing's first showing in the backyard water, walked into in the real house.</summary>
public class ScaresInTheHouseTests
{
    /// <summary>
    /// The listener is attached after the house has been brought to its waking state, so sounds
    /// from before that are not in the list.
    /// </summary>
    static (MorthaInHouse house, List<string> heard, PlayerDriver driver) Awake()
    {
        var h = MorthaInHouse.AwakeAndHeld();
        var heard = new List<string>();
        AudioSystem.Of(h.Engine)!.Started += s => heard.Add(s.Clip.Name);
        return (h, heard, new PlayerDriver(h.Engine));
    }

    [Fact]
    public void The_mannequin_grinds_round_to_face_a_player_who_comes_into_the_study_and_is_heard_only_the_first_time()
    {
        var (h, heard, driver) = Awake();
        var manikin = h.Find("Manikin").Transform;
        var before = manikin.Forward;
        h.PlacePlayer(new Vector3(23.5f, UpperY, 3.2f), 0f);
        h.Frames(2);
        driver.WalkStraightTo(new Vector3(23.5f, UpperY, 5.5f), 0.3f, 2f);
        h.RunFor(3f);
        var toHim = h.Player.Transform.Position - manikin.Position;
        // Only the turn about the upright axis matters, so the height difference is removed before
        // the direction is normalised.
        toHim.Y = 0f;
        // For unit vectors the dot product is the cosine of the angle between them: above 0.97
        // means within about 14 degrees of him, and below 0.9 means it has swung by more than
        // about 25.
        Assert.True(Vector3.Dot(manikin.Forward, Vector3.Normalize(toHim)) > 0.97f, "it has turned to face him");
        Assert.True(Vector3.Dot(before, manikin.Forward) < 0.9f, "it was not facing him before");
        Assert.Equal(1, heard.Count(n => n == SoundNames.Mannequin));

        // out and in again: it turns again, but silently
        driver.WalkStraightTo(new Vector3(23.5f, UpperY, 3.2f), 0.3f, 2f);
        h.RunFor(3f);
        driver.WalkStraightTo(new Vector3(23.5f, UpperY, 5.5f), 0.3f, 2f);
        h.RunFor(1f);
        Assert.Equal(1, heard.Count(n => n == SoundNames.Mannequin));
    }

    [Fact]
    public void The_first_time_he_comes_up_to_the_backyard_water_the_thing_shows_itself_floating_once()
    {
        var (h, heard, driver) = Awake();
        var monster = h.Find("WaterMonster");
        var (bx0, _, _, bz1) = Grounds.BackyardWater;
        // The shore point lies 5 beyond the water's high-Z edge; the walk of 3.2 towards lower Z
        // brings him to about 1.8 from it.
        var shore = new Vector3(bx0 + 3f, YardY, bz1 + 5f);
        h.PlacePlayer(shore, 180f);
        h.Frames(2);
        Assert.False(monster.ActiveSelf);
        driver.WalkStraightTo(shore - new Vector3(0f, 0f, 3.2f), 0.3f, 2f);
        Assert.True(monster.ActiveSelf, "it shows itself in the water");
        Assert.True(monster.GetComponent<Animation>()!.IsPlaying(Hushwood.Game.Figures.CreatureClips.MonsterIdle));
        Assert.Equal(MonsterTriggerBackyard.BackyardWaterY, monster.Transform.Position.Y, 3);
        // The count is kept and compared again after he has gone back and returned, so a second
        // showing would be caught by its splash.
        int splashes = heard.Count(n => n == CreatureSounds.MonsterSplash);
        Assert.Equal(1, splashes);
        // it does so once only
        driver.WalkStraightTo(shore, 0.3f, 2f);
        driver.WalkStraightTo(shore - new Vector3(0f, 0f, 3.2f), 0.3f, 2f);
        Assert.Equal(splashes, heard.Count(n => n == CreatureSounds.MonsterSplash));
    }
}
