using System.Numerics;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Tests.Physics;

/// <summary>
/// A volume that code walks along looks for what it meets among the resting colliders it gathered round itself: it
/// still meets everything on its way when it walks far past where it gathered them, when a collider is switched on,
/// switched off or set moving near it after it gathered them.
/// </summary>
public class VolumeNeighbourhoodTests
{
    const float Stride = 0.05f;
    /// <summary>Where the volume starts along x: well away from the world's origin, where a collider not yet placed would stand.</summary>
    const float Start = 30f;

    /// <summary>A 1 m volume in an empty world, walked along +x a stride a step from <see cref="Start"/> by <see cref="Walk"/>.</summary>
    static (PhysicsScene s, SceneObject volume, Recorder log) Setup()
    {
        var s = PhysicsScene.Create();
        var volume = s.Box("Senses", new Vector3(Start, 1f, 0f), new Vector3(1f), trigger: true);
        var log = volume.AddComponent<Recorder>();
        s.Steps(2);
        return (s, volume, log);
    }

    static void Walk(PhysicsScene s, SceneObject volume, int steps, float stride = Stride)
    {
        for (int i = 0; i < steps; i++)
        {
            volume.Transform.Position += new Vector3(stride, 0f, 0f);
            s.Steps(1);
        }
    }

    [Fact]
    public void A_volume_walking_a_row_of_posts_far_past_where_it_began_enters_and_leaves_each_in_turn()
    {
        var (s, volume, log) = Setup();
        for (int i = 1; i <= 4; i++) s.Box($"Post{i}", new Vector3(Start + i * 3f, 1f, 0f), new Vector3(0.5f));
        s.Steps(1);

        Walk(s, volume, 300); // 15 m on, well past the last post

        var seen = log.Log.Where(l => !l.StartsWith("stay")).ToList();
        Assert.Equal(new[]
        {
            "enter Post1", "exit Post1", "enter Post2", "exit Post2", "enter Post3", "exit Post3", "enter Post4", "exit Post4",
        }, seen);
        // 0.75 m of overlap each side of a post's middle (both halves and the contact margin): about 30 strides
        Assert.InRange(log.Count("stay Post1"), 28, 32);
    }

    public enum Change { SwitchedOnAroundIt, SwitchedOffWhileInside, MovedOntoIt }

    [Theory]
    [InlineData(Change.SwitchedOnAroundIt, new[] { "enter Late", "stay Late" })]
    [InlineData(Change.SwitchedOffWhileInside, new string[0])]
    [InlineData(Change.MovedOntoIt, new[] { "enter Late", "stay Late" })]
    public void A_collider_changed_near_a_walking_volume_after_it_looked_round_is_met_the_next_step_as_it_now_stands(Change change, string[] nextStep)
    {
        var (s, volume, log) = Setup();
        // a post where the volume will be 1.5 m on, well within what it gathers round itself at the start; or off to its side
        var late = s.Box("Late", new Vector3(Start + 1.5f, 1f, change == Change.MovedOntoIt ? 4f : 0f), new Vector3(0.5f));
        if (change == Change.SwitchedOnAroundIt) late.SetActive(false);
        Walk(s, volume, 30);
        Assert.Equal(change == Change.SwitchedOffWhileInside, log.Log.Contains("stay Late"));
        log.Log.Clear();

        if (change == Change.SwitchedOnAroundIt) late.SetActive(true);
        if (change == Change.SwitchedOffWhileInside) late.SetActive(false);
        if (change == Change.MovedOntoIt) late.Transform.Position = volume.Transform.Position + new Vector3(Stride, 0f, 0f);
        Walk(s, volume, 1);

        Assert.Equal(nextStep, log.Log);
        Walk(s, volume, 5);
        Assert.Equal(change != Change.SwitchedOffWhileInside, log.Log.Contains("stay Late"));
    }

    [Fact]
    public void A_collider_that_came_to_rest_near_a_walking_volume_after_it_looked_round_is_met_as_soon_as_they_overlap()
    {
        var (s, volume, log) = Setup();
        var post = s.Box("Post", new Vector3(Start + 1.5f, 1f, 4f), new Vector3(0.5f));
        Walk(s, volume, 4);
        // set down across its way, then left until it rests again, while the volume creeps on a hair a step
        post.Transform.Position = new Vector3(Start + 1.5f, 1f, 0f);
        Walk(s, volume, 40, stride: 0.001f);
        Assert.Empty(log.Log);

        int steps = 0;
        for (; steps < 40 && !log.Log.Contains("enter Post"); steps++) Walk(s, volume, 1);

        float gap = post.Transform.Position.X - volume.Transform.Position.X;
        // the step the boxes first overlap (half a metre and a quarter between their middles), not a stride later
        Assert.InRange(gap, 0.75f - Stride, 0.75f);
    }
}
