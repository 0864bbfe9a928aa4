using System.Numerics;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Tests.Physics;

/// <summary>
/// A trigger volume that code moves (a captor's senses walking with her) reports as the overlap really is on every
/// step, whether the move was a hair or a stride, while it moves and once it has come to rest; rays find it where
/// it now stands.
/// </summary>
public class MovingVolumeTests
{
    const float HalfWidth = 0.5f, CapsuleRadius = 0.4f;

    /// <summary>
    /// A 1 m volume with a recorder at chest height and the player's capsule standing at the origin, in a room whose
    /// one loose crate has come to rest, as the house's things have: the world has stepped and gone still.
    /// </summary>
    static (PhysicsScene s, SceneObject volume, Recorder log, CharacterBody player) Setup(float startX)
    {
        var s = PhysicsScene.Create();
        s.Floor();
        var crate = s.Body("Crate", new Vector3(6f, 0.5f, 6f), new Vector3(0.5f));
        var player = s.Character(Vector3.Zero, height: 2f, radius: CapsuleRadius);
        var volume = s.Box("Senses", new Vector3(startX, 1f, 0f), new Vector3(2 * HalfWidth), trigger: true);
        var log = volume.AddComponent<Recorder>();
        s.Steps(300);
        Assert.False(s.World.SimulatedLastStep); // the crate sleeps
        return (s, volume, log, player);
    }

    static bool Overlapping(float x) => MathF.Abs(x) < HalfWidth + CapsuleRadius;

    [Theory]
    [InlineData(0.013f)] // hairs: well inside the margin the tree keeps round a moving shape
    [InlineData(0.05f)]  // a walk
    [InlineData(0.35f)]  // strides, past the margin every step
    public void A_volume_moved_across_a_standing_player_enters_stays_every_step_and_exits_once(float stepLength)
    {
        float x = -3.004f;
        var (s, volume, log, _) = Setup(x);
        var expected = new List<string>();
        bool inside = false;
        for (int i = 0; x < 3f && i < 1000; i++)
        {
            x += stepLength;
            volume.Transform.Position = new Vector3(x, 1f, 0f);
            s.Steps(1);
            bool now = Overlapping(x);
            if (now && !inside) expected.Add("enter Player");
            if (now) expected.Add("stay Player");
            if (!now && inside) expected.Add("exit Player");
            inside = now;
        }
        Assert.Contains("enter Player", expected);
        Assert.Equal(expected, log.Log);
    }

    [Fact]
    public void A_volume_that_came_to_rest_after_small_moves_is_found_by_a_player_walking_in_and_out()
    {
        var (s, volume, log, player) = Setup(-3.004f);
        // it creeps to 2 m off the player and stops there, long enough to rest again
        for (float x = -3.004f; x < -2f; x += 0.02f)
        {
            volume.Transform.Position = new Vector3(x, 1f, 0f);
            s.Steps(1);
        }
        s.Steps(60);
        Assert.Empty(log.Log);
        float volumeX = volume.Transform.Position.X;
        // the player walks through it and on
        var walker = player.Owner.AddComponent(new Walker { Body = player, Speed = new Vector3(-1.5f, 0, 0) });
        bool inside = false;
        int enters = 0, exits = 0, steps = 0;
        for (int i = 0; i < 150; i++)
        {
            s.Steps(1);
            float px = player.Transform.Position.X;
            bool now = MathF.Abs(px - volumeX) < HalfWidth + CapsuleRadius - 0.05f;
            bool clear = MathF.Abs(px - volumeX) > HalfWidth + CapsuleRadius + 0.05f;
            string? last = log.Log.Count > 0 ? log.Log[^1] : null;
            if (now) Assert.Equal("stay Player", last);
            if (clear && inside) Assert.NotEqual("stay Player", last);
            if (now) steps++;
            inside = !clear && (inside || now);
        }
        enters = log.Count("enter Player");
        exits = log.Count("exit Player");
        walker.Enabled = false;
        Assert.True(steps > 5);
        Assert.Equal(1, enters);
        Assert.Equal(1, exits);
    }

    [Fact]
    public void A_ray_that_looks_for_volumes_finds_a_moving_one_where_it_now_stands()
    {
        var (s, volume, _, _) = Setup(0f);
        for (int i = 1; i <= 100; i++)
        {
            float x = 0.03f * i;
            volume.Transform.Position = new Vector3(x, 1f, 0f);
            s.Steps(1);
            // along z through its far edge, clear of the player's capsule; and where it stood before
            Assert.True(s.World.Raycast(new Vector3(x + 0.45f, 1f, -5f), Vector3.UnitZ, 20f, PhysicsWorld.AllLayers, out var hit, hitTriggers: true));
            Assert.Equal("Senses", hit.Collider.Name);
            Assert.InRange(hit.Distance, 5f - HalfWidth - 0.01f, 5f - HalfWidth + 0.01f);
            if (x > 1f) Assert.False(s.World.Raycast(new Vector3(x - 0.6f, 1.5f, -5f), Vector3.UnitZ, 20f, PhysicsWorld.AllLayers, out _, hitTriggers: true));
        }
    }
}
