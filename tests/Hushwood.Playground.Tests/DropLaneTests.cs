/*
 * Checks the lane where a box falls into the path of a ray that looks for it. The box moves by
 * physics, LaneRay casts along its own forward direction and keeps the result in LastHit, and the
 * readout text reports it. Another box stands nearer in the same line, and the lane's ray has to
 * pass it by.
 */
using System.Numerics;
using Hushwood.Playground;
using Hushwood.Platform.Physics;
using Hushwood.Platform.UI;

namespace Hushwood.Playground.Tests;

public class DropLaneTests
{
    [Fact]
    public void The_dropped_box_comes_to_rest_on_the_floor_and_the_lane_ray_hits_it_and_not_the_other_box()
    {
        var w = new PlaygroundWorld();
        var box = w.Get<Rigidbody>(PlaygroundNames.DropBox);
        var ray = w.Get<LaneRay>(PlaygroundNames.LaneRay);

        w.Run(4f);
        // Position is the box's centre, so at rest it lies half a side above the floor at height
        // 0.
        Assert.InRange(box.Position.Y, DropLane.DropSize / 2 - 0.02f, DropLane.DropSize / 2 + 0.02f);
        Assert.True(box.Velocity.Length() < 0.05f, $"still moving at {box.Velocity}");

        Assert.NotNull(ray.LastHit);
        Assert.Equal(PlaygroundNames.DropBox, ray.LastHit!.Value.Object.Name);
        Assert.Contains(PlaygroundNames.DropBox, w.Get<Text>(PlaygroundNames.LaneReadout).Value);

        // the other box really stands in the lane, nearer the ray's start: a ray on every layer stops at it
        var t = ray.Transform;
        Assert.True(w.Scene.Physics().Raycast(t.Position, t.Forward, ray.range, PhysicsWorld.AllLayers, out var first));
        Assert.Equal(PlaygroundNames.OtherLayerBox, first.Object.Name);
        Assert.True(first.Distance < ray.LastHit.Value.Distance);
    }

    [Fact]
    public void While_the_box_is_in_the_air_the_ray_finds_nothing_and_the_readout_says_so()
    {
        var w = new PlaygroundWorld();
        var ray = w.Get<LaneRay>(PlaygroundNames.LaneRay);
        // The world's constructor has already run one frame, so the box has barely begun to fall.
        Assert.Null(ray.LastHit);
        Assert.Contains("nothing", w.Get<Text>(PlaygroundNames.LaneReadout).Value);
        Assert.False(w.Object("RayHitMarker").ActiveSelf);
    }

    [Fact]
    public void The_drop_button_lifts_the_box_back_up_and_it_falls_onto_the_lane_again()
    {
        var w = new PlaygroundWorld();
        var box = w.Get<Rigidbody>(PlaygroundNames.DropBox);
        var ray = w.Get<LaneRay>(PlaygroundNames.LaneRay);
        w.Run(4f);
        Assert.NotNull(ray.LastHit);

        w.Get<Button>(PlaygroundNames.DropButton).Click();
        // The lift and the new ray result are read after a frame, not straight after the click.
        w.Frame();
        Assert.True(box.Position.Y > 3f, $"the box is at {box.Position}");
        Assert.Null(ray.LastHit);

        // The ray can meet the box while it is still falling, so the two seconds that follow let
        // it settle before its height is measured.
        Assert.True(w.RunUntil(() => ray.LastHit is { } hit && hit.Object.Name == PlaygroundNames.DropBox, 3f));
        w.Run(2f);
        Assert.InRange(box.Position.Y, DropLane.DropSize / 2 - 0.02f, DropLane.DropSize / 2 + 0.02f);
        Assert.Equal(DropLane.DropFrom.Z, box.Position.Z, 1);
    }
}
