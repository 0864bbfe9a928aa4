using System.Numerics;
using Hushwood.Game.Captors.KnockOut;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Game.Captors.Roderu;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Tests.Captors;

/// <summary>The captors' limp bodies as physics: they fall from the captor's standing pose, hold together at their joints and come to rest on the floor.</summary>
public sealed class LimpBodyTests
{
    static Template Body(string captor, bool shot) => captor == "Mortha" ? MorthaTemplates.Ragdoll(shot) : RoderuTemplates.Ragdoll(shot);

    static (CaptorFixture f, SceneObject body, Dictionary<string, float> reach) Fall(string captor, bool shot, float yaw, Vector3? playerAt = null)
    {
        var f = new CaptorFixture();
        f.Box("FloorPL1", new Vector3(0f, -0.5f, 0f), new Vector3(30f, 1f, 30f), tag: "golv");
        if (playerAt is { } p) f.Scene.CreateObject(HouseNames.Player, p);
        var body = f.Scene.Instantiate(Body(captor, shot), Vector3.Zero, Rotations.Euler(0f, yaw, 0f));
        // how far each part stands from the part it hangs from, as built
        var reach = body.GetComponentsInChildren<BodyJoint>().ToDictionary(j => j.Owner.Name, j => Vector3.Distance(j.Transform.Position, j.ConnectedBody!.Transform.Position));
        f.RunUntil(8);
        return (f, body, reach);
    }

    [Theory]
    [InlineData("Mortha", false, 0f)]
    [InlineData("Mortha", true, 135f)]
    [InlineData("Roderu", false, 270f)]
    [InlineData("Roderu", true, 30f)]
    public void A_limp_body_falls_in_one_piece_and_comes_to_rest_on_the_floor(string captor, bool shot, float yaw)
    {
        var (f, body, reach) = Fall(captor, shot, yaw);
        var bodies = body.GetComponentsInChildren<Rigidbody>();
        Assert.Equal(LimpBody.Parts.Count, bodies.Count);
        Assert.Equal(LimpBody.Parts.Count - 1, f.Scene.Physics().JointCount);
        foreach (var rb in bodies)
        {
            var at = rb.Position;
            // lying: nothing stands above knee height, nothing under the boards, nothing far from where the captor stood
            Assert.InRange(at.Y, -0.02f, 1.1f);
            Assert.True(new Vector2(at.X, at.Z).Length() < 3.6f, $"{rb.Owner.Name} ended at {at}");
            Assert.True(rb.IsSleeping || rb.Velocity.Length() < 0.2f, $"{rb.Owner.Name} still moves at {rb.Velocity.Length():0.00} m/s");
        }
        // every joint held: each part is as far from the part it hangs from as it was standing
        foreach (var joint in body.GetComponentsInChildren<BodyJoint>())
            Assert.InRange(Vector3.Distance(joint.Transform.Position, joint.ConnectedBody!.Transform.Position), reach[joint.Owner.Name] - 0.06f, reach[joint.Owner.Name] + 0.06f);
    }

    [Fact]
    public void A_standing_captor_falls_the_way_they_faced()
    {
        var (_, body, _) = Fall("Mortha", shot: false, yaw: 90f);
        var head = body.FindChild("Neck")!.Transform.Position;
        Assert.True(head.X > 1.5f, $"facing +X she fell with her head at {head}");
    }

    [Fact]
    public void A_shot_throws_the_body_away_from_the_player_without_flinging_it_across_the_room()
    {
        var (_, body, _) = Fall("Roderu", shot: true, yaw: 180f, playerAt: new Vector3(0f, 1.5f, -4f));
        var pelvis = body.FindChild("Pelvis")!.Transform.Position;
        // he faced the player, so the topple alone would lay him towards him: the shot lays him the other way
        Assert.True(pelvis.Z > 0.3f, $"the pelvis came to rest at {pelvis}");
        Assert.True(pelvis.Z < 6f, $"the pelvis flew to {pelvis}");
    }

    [Fact]
    public void The_parts_do_not_block_each_other_or_the_player()
    {
        var f = new CaptorFixture();
        var player = f.Scene.CreateObject(HouseNames.Player, new Vector3(0f, 1f, 0f));
        var capsule = player.AddComponent(new CharacterBody { Radius = 0.4f, Height = 2f });
        var body = f.Scene.Instantiate(Body("Mortha", false), Vector3.Zero, Quaternion.Identity);
        f.RunUntil(0.1);
        var solids = body.GetComponentsInChildren<Collider>().Where(c => !c.IsTrigger).ToList();
        Assert.True(solids.Count >= LimpBody.Parts.Count);
        foreach (var a in solids)
        {
            Assert.True(f.Scene.Physics().IsIgnored(a, capsule), $"{a.Owner.Name} blocks the player");
            foreach (var b in solids.Where(b => b != a)) Assert.True(f.Scene.Physics().IsIgnored(a, b), $"{a.Owner.Name} blocks {b.Owner.Name}");
        }
    }
}
