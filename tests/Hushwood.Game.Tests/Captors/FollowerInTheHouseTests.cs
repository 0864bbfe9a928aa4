using System.Numerics;
using Hushwood.Game.Captors.Follower;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Game.Captors.Roderu;
using Hushwood.Game.Caught;
using Hushwood.Game.Hiding;
using Hushwood.Game.Settings;
using Hushwood.Game.Tests.Player;
using Hushwood.Game.Tests.Scenes.House;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Settings;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Tests.Captors;

/// <summary>The real house with the follower let in, on its first morning; the captors' minds are switched off so they leave him to it.</summary>
sealed class FollowerInHouse : HouseRun
{
    public FollowerInHouse(int seed, bool followerOn = true) : base(Store(followerOn), seed)
    {
        Root = Find(FollowerNames.Root);
        Ai = Root.GetComponent<AIfollow>()!;
        Player = Find(HouseNames.Player);
        Catch = Player.GetComponent<playerCaught>()!;
    }

    static MemorySettingsStore Store(bool on)
    {
        var store = new MemorySettingsStore();
        if (on) store.SetInt(SettingsKeys.Follower, 1);
        return store;
    }

    public SceneObject Root { get; }
    public AIfollow Ai { get; }
    public SceneObject Player { get; }
    public playerCaught Catch { get; }
    public NavAgent Agent => Ai.navComponent!;

    /// <summary>Runs the morning until the player has his legs, then sends the captors' minds off.</summary>
    public void Morning()
    {
        var mortha = Find(CaptorNames.Mortha).GetComponent<EnemyAIMortha>()!;
        var roderu = Find(CaptorNames.Roderu).GetComponent<EnemyAIRoderu>()!;
        Until(() => mortha.Enabled && roderu.Enabled, 60f);
        mortha.Enabled = roderu.Enabled = false;
    }

    public void PlacePlayer(Vector3 feet, float yaw)
    {
        var body = Player.GetComponent<Platform.Physics.CharacterBody>()!;
        Player.Transform.Position = feet + new Vector3(0f, body.Height / 2f + 0.05f, 0f);
        Player.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
    }

    public void PlaceFollower(Vector3 at, float yaw)
    {
        Assert.True(Agent.Warp(at), $"the follower cannot stand at {at}");
        Root.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
    }

    /// <summary>Any request a threat makes of the player's catch component.</summary>
    public bool AnyCatch => Catch.morthaTakePlayer || Catch.roderuTakePlayer || Catch.monsterTakePlayer || Catch.spiderTakePlayer
        || Catch.BabyBitePlayer || Catch.PlayerGetsElectric || Catch.PlayerGetTortyr || Catch.startFOV || Catch.startFOVRoderu;
}

/// <summary>The masked follower in the real house: his rounds, his chase, his doors, his harmless blow, and the wardrobe.</summary>
public class FollowerInTheHouseTests
{
    [Fact]
    public void Without_the_setting_he_stands_out_of_the_house_and_the_wardrobe_still_knows_him()
    {
        var h = new FollowerInHouse(seed: 4, followerOn: false);
        h.Run(3f);
        Assert.False(h.Root.ActiveSelf);
        var wardrobe = h.Find("triggerCloseGarderobdoor").GetComponent<triggerCloseGarderobdoor>()!;
        Assert.Same(h.Root, wardrobe.nos);
        Assert.Same(h.Root, wardrobe.watcherV!.nos);
        Assert.Same(h.Root, wardrobe.watcherH!.nos);

        h.Store.SetInt(SettingsKeys.Follower, 1);
        h.Run(0.2f);
        Assert.True(h.Root.ActiveSelf, "the setting lets him in at once");
        h.Store.SetInt(SettingsKeys.Follower, 7);
        h.Run(0.2f);
        Assert.False(h.Root.ActiveSelf, "only 1 counts as on");
    }

    [Fact]
    public void He_walks_from_waypoint_to_waypoint_at_his_own_pace()
    {
        var h = new FollowerInHouse(seed: 6);
        h.Morning();
        // the player out of his way: shut in his bedroom, far from the corridor
        var reached = new List<string>();
        Transform? heading = h.Ai.target;
        for (int i = 0; i < 60 * 120 && reached.Count < 2; i++)
        {
            h.Frames(1);
            if (h.Ai.seePlayer) continue;
            if (heading != null && h.Ai.target != heading && Vector3.Distance(heading.Position, h.Root.Transform.Position) <= AIfollow.ArrivedWithin + 0.2f)
                reached.Add(heading.Owner.Name);
            heading = h.Ai.target;
            if (h.Agent.Velocity.Length() > 0.5f) Assert.InRange(h.Agent.Speed, 0f, AIfollow.WalkSpeed);
        }
        Assert.True(reached.Count >= 2, $"he reached only {string.Join(", ", reached)} in two minutes");
        Assert.All(reached, name => Assert.Matches("^Nav([1-9]|1[0-9])$", name));
        Assert.False(h.AnyCatch);
    }

    [Theory]
    // the upper corridor: the player to the east, the follower coming from the west facing him, past the side doors
    [InlineData(12f, 24f)]
    [InlineData(9f, 14f)]
    public void A_player_he_sees_is_followed_at_the_run_and_struck_at_but_never_caught(float followerX, float playerX)
    {
        var h = new FollowerInHouse(seed: 8);
        h.Morning();
        double day = h.Day.daysCounter;
        h.PlacePlayer(new Vector3(playerX, UpperY, 12f), 270f);
        h.PlaceFollower(new Vector3(followerX, UpperY, 12f), 90f);
        h.Until(() => h.Ai.seePlayer, 2f);
        h.Until(() => h.Agent.Velocity.Length() > AIfollow.WalkSpeed + 0.5f, 3f);
        Assert.Equal(AIfollow.FollowSpeed, h.Agent.Speed);
        Assert.True(h.Ai.following);
        Assert.Same(h.Player.Transform, h.Ai.target);

        h.Until(() => h.Ai.attacking, 6f);
        var anim = h.Ai.animationHolder!.GetComponent<Platform.Animation.Animation>()!;
        Assert.True(anim.IsPlaying(FollowerNames.Attack));
        Assert.Equal(AIfollow.AttackPlayback, anim[FollowerNames.Attack]!.Speed);
        // a few swings: still no catch, no night, the player on his feet
        h.Run(4f);
        Assert.False(h.AnyCatch);
        Assert.Equal(day, h.Day.daysCounter);
        Assert.True(h.Player.ActiveInHierarchy);

    }

    [Fact]
    public void Hiding_in_the_two_leaf_wardrobe_hides_him_until_the_follower_opens_its_leaves()
    {
        var h = new FollowerInHouse(seed: 9);
        h.Morning();
        // the player before the wardrobe in the second bedroom, the follower by the window watching him
        h.PlacePlayer(new Vector3(12.3f, UpperY, 7.8f), 270f);
        h.PlaceFollower(new Vector3(15.5f, UpperY, 7.8f), 270f);
        h.Run(0.2f);
        Assert.True(h.Ai.seePlayer);
        // he walks in with the stick: the leaves shut on him
        var driver = new PlayerDriver(h.Engine);
        driver.WalkStraightTo(new Vector3(10f, UpperY, 7.8f), 0.3f, 4f);
        Assert.True(h.Ai.playerHiding, $"feet at {driver.Feet}, leaf {h.Find(HouseNames.TwoLeafDoorV + "Leaf").Tag}, follower at {h.Root.Transform.Position}");
        h.Until(() => h.Ai.playerHiding, 2f);
        var leafV = h.Find(HouseNames.TwoLeafDoorV + "Leaf");
        Assert.Equal(triggerCloseGarderobdoor.OccupiedV, leafV.Tag);

        // the follower comes up to the leaves, stands at them three seconds and pulls them open: the wardrobe gives him up
        h.Until(() => h.Ai.DoorBefore != null, 5f);
        Assert.True(h.Ai.DoorBefore!.Tag is triggerCloseGarderobdoor.OccupiedV or triggerCloseGarderobdoor.OccupiedH);
        Assert.True(h.Ai.playerHiding);
        float waited = h.Ai.DoorWaited + h.Until(() => !h.Ai.playerHiding, 6f);
        Assert.InRange(waited, FollowerDoors.OpenAfter - 0.05f, FollowerDoors.OpenAfter + 0.1f);
        Assert.NotEqual(triggerCloseGarderobdoor.OccupiedV, leafV.Tag);
        // out in the open again he is seen and struck at, and still nobody is caught
        h.Until(() => h.Ai.attacking, 3f);
        Assert.False(h.AnyCatch);
    }
    [Theory]
    [InlineData(FollowerNames.TeleportMonster, 18f, GroundY, 12f, 26.55f, GroundY, 20.5f)]
    [InlineData(FollowerNames.MomTeleport, 18f, CellarY, 7f, 32f, CellarY, 18f)]
    public void Walking_into_a_teleport_unseen_sends_him_ahead_to_its_point(string volume, float fx, float fy, float fz, float tx, float ty, float tz)
    {
        var h = new FollowerInHouse(seed: 10);
        h.Morning();
        var point = volume == FollowerNames.TeleportMonster ? h.Find(FollowerNames.TeleportPoint) : h.Find(FollowerNames.MomTeleportPoint);
        // the follower far off upstairs, looking at a wall, where he cannot see the player's walk
        h.PlaceFollower(new Vector3(8f, UpperY, 12f), 270f);
        h.PlacePlayer(new Vector3(fx, fy, fz), 0f);
        h.Run(0.3f);
        Assert.False(h.Ai.seePlayer);
        new PlayerDriver(h.Engine).WalkAlongPathTo(new Vector3(tx, ty, tz), 0.6f);
        Assert.True(Vector3.Distance(point.Transform.Position, h.Root.Transform.Position) < 2f,
            $"he should stand at {point.Transform.Position}, not {h.Root.Transform.Position}");
        Assert.True(h.Root.ActiveSelf);
        Assert.True(h.Ai.Enabled);
    }

    [Fact]
    public void While_he_sees_the_player_a_teleport_leaves_him_where_he_is()
    {
        var h = new FollowerInHouse(seed: 10);
        h.Morning();
        // he watches from the corridor as the player walks into the stair hall's volume
        h.PlacePlayer(new Vector3(26.55f, GroundY, 15f), 0f);
        h.PlaceFollower(new Vector3(26.55f, GroundY, 12.5f), 0f);
        h.Run(0.2f);
        Assert.True(h.Ai.seePlayer);
        var driver = new PlayerDriver(h.Engine);
        var inside = new Vector3(26.55f, GroundY, 20.5f);
        driver.WalkStraightTo(inside, 0.5f, 4f);
        Assert.True(Vector3.Distance(driver.Feet, inside) < 1.2f, $"the walk ended at {driver.Feet}, outside the stair hall's volume");
        Assert.True(Vector3.Distance(h.Find(FollowerNames.TeleportPoint).Transform.Position, h.Root.Transform.Position) > 5f);
    }
}
