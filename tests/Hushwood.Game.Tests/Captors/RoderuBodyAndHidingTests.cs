using System.Numerics;
using Hushwood.Game.Tests.Player;
using Hushwood.Platform.Physics;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Tests.Captors;

/// <summary>Roderu in the real house: a body the player cannot walk through, who still sees him close, and who loses him in every hiding place.</summary>
public sealed class RoderuBodyAndHidingTests
{
    static RoderuInHouse Awake()
    {
        // Roderu alone, so Mortha's eyes and hands stay out of it
        var h = new RoderuInHouse(5, RoderuInHouse.Mode(2));
        h.UntilHeWakes();
        return h;
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    [Fact]
    public void Walking_into_his_back_the_player_is_stopped_by_his_body_and_seen_close()
    {
        var h = Awake();
        // he stands in the corridor looking east; the player comes at his back from the west
        h.PlaceRoderu(new Vector3(16f, GroundY, 12f), 90f);
        h.PlacePlayer(new Vector3(12f, GroundY, 12f), 90f);
        h.Frames(3);
        Assert.False(h.Ai.huntPlayer, "the test needs the player unseen at first");
        var driver = new PlayerDriver(h.Engine);
        float nearest = float.MaxValue;
        bool hunted = false;
        for (int i = 0; i < 60 * 3 && !hunted; i++)
        {
            h.Engine.Input.MoveStick = new Vector2(0f, 1f);
            h.Engine.Frame(RoderuInHouse.Frame);
            nearest = MathF.Min(nearest, Vector2.Distance(Flat(h.Player.Transform.Position), Flat(h.Position)));
            hunted = h.Ai.huntPlayer;
        }
        h.Engine.Input.MoveStick = Vector2.Zero;
        float capsule = h.Player.GetComponent<CharacterBody>()!.Radius;
        // his body holds the player off: he never comes inside it
        Assert.True(nearest > Game.Captors.RoderuWiring.SolidRadius + capsule - 0.05f, $"the player came within {nearest:0.00} m of his middle");
        Assert.True(hunted, "close behind him he should notice the player and hunt him");
    }

    public enum Hide { Wardrobe, CrawlHole, Vent }

    [Theory]
    [InlineData(Hide.Wardrobe)]
    [InlineData(Hide.CrawlHole)]
    [InlineData(Hide.Vent)]
    public void Hidden_in_a_wardrobe_a_crawl_hole_or_the_vent_the_player_is_lost_to_Roderu_too(Hide place)
    {
        var h = Awake();
        var (hideAt, yaw, roderuAt, roderuYaw) = place switch
        {
            Hide.Wardrobe => (new Vector3(1.05f, UpperY, 7.4f), 90f, new Vector3(5f, UpperY, 7.4f), 270f),
            Hide.CrawlHole => (new Vector3(6f, CellarY, 12f), 0f, new Vector3(6f, CellarY, 15.5f), 180f),
            _ => (new Vector3(1.3f, CellarY, 6f), 0f, new Vector3(4.5f, CellarY, 6f), 270f),
        };
        if (place != Hide.Wardrobe) new PlayerDriver(h.Engine).Crouch(true);
        h.PlacePlayer(hideAt, yaw);
        h.Run(0.3f);
        Assert.True(h.Ai.playerHiding, "the hiding place should tell him the player hides");
        Assert.True(h.Ai.playerInHole);
        h.PlaceRoderu(roderuAt, roderuYaw);
        bool sawHim = false;
        for (int i = 0; i < 60 * 2 && !sawHim; i++)
        {
            h.Engine.Frame(RoderuInHouse.Frame);
            sawHim = h.Ai.seePlayer || h.Ai.morthaIsFollow || h.Ai.playerGetCaught;
        }
        Assert.False(sawHim, "hidden, the player should not be seen or taken by him");

        // out of hiding, on the same spot's doorstep, he is seen: the test's look reaches him
        h.PlacePlayer(Vector3.Lerp(hideAt, roderuAt, 0.45f) with { Y = hideAt.Y }, yaw);
        h.Run(0.3f);
        Assert.False(h.Ai.playerHiding, "leaving the place should tell him the player no longer hides");
        for (int i = 0; i < 60 * 2 && !sawHim; i++)
        {
            h.Engine.Frame(RoderuInHouse.Frame);
            sawHim = h.Ai.seePlayer || h.Ai.morthaIsFollow;
        }
        Assert.True(sawHim, "out in the open before him the player should be seen");
    }
}
