using System.Numerics;
using Hushwood.Game.Interaction;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Tests.Weapons;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Tests.Interaction;

/// <summary>
/// What the player lets go of in the ground floor's corridor: a dropped thing comes to rest a short step from where it
/// left his hand, and a thrown grenade tumbles along the boards and settles before its fuse burns down.
/// </summary>
public class DroppedThingsTests
{
    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>He stands in the middle of the corridor facing its long open run west, with the thing in his hand.</summary>
    static (ArmedPlayer a, SceneObject from) Holding(string tag, string point)
    {
        var a = new ArmedPlayer();
        a.House.Ai.Enabled = false;
        a.House.PlacePlayer(new Vector3(24f, GroundY, 12f), 270f);
        a.House.Frames(2);
        a.Take(tag);
        a.Aim(new Vector3(10f, GroundY + 1f, 12f));
        return (a, a.House.Find(point));
    }

    [Theory]
    [InlineData("glassfuse")]
    [InlineData("crowbar")]
    [InlineData("padlockkey")]
    [InlineData("doorburwheel")]
    public void A_dropped_thing_comes_to_rest_within_a_step_of_his_hand(string tag)
    {
        var (a, point) = Holding(tag, PlayerNames.DropPoint);
        var from = point.Transform.Position;
        a.Press(HudNames.DropButton);
        var dropped = a.Scene.FindAllWithTag(tag).Single(o => o.Name.EndsWith("(Clone)", StringComparison.Ordinal));
        var body = dropped.GetComponent<Rigidbody>()!;
        // where it first comes down on the boards
        Vector3? landed = null;
        for (int i = 0; i < 180; i++)
        {
            a.House.Frames(1);
            landed ??= dropped.Transform.Position.Y < GroundY + 0.3f ? dropped.Transform.Position : null;
        }
        Assert.True(landed != null, $"the {tag} should have come down on the boards");
        float slid = Flat(dropped.Transform.Position - landed!.Value).Length();
        Assert.True(slid < 0.25f, $"the {tag} slid {slid:0.00} m from where it came down");
        Assert.True(body.Velocity.Length() < 0.05f, $"the {tag} should lie still, moves at {body.Velocity}");
        float went = Flat(dropped.Transform.Position - from).Length();
        Assert.True(went < 2f, $"the {tag} lies {went:0.00} m from where it left his hand");
        Assert.InRange(dropped.Transform.Position.Y, GroundY - 0.05f, GroundY + 0.5f);
    }

    [Fact]
    public void A_thrown_grenade_tumbles_and_settles_on_the_boards_before_it_goes_off()
    {
        var (a, point) = Holding("handgranat", PlayerNames.ThrowPoint);
        var from = point.Transform.Position;
        a.Press(HudNames.ThrowButton);
        var grenade = a.Scene.Find(ItemCatalog.ThrownGrenadeTemplate + "(Clone)")!;
        var body = grenade.GetComponent<Rigidbody>()!;
        float spin = 0f;
        Vector3? landed = null;
        // most of the fuse: it flies, lands, skids and is still before the blast
        for (int i = 0; i < 130; i++)
        {
            a.House.Frames(1);
            spin = MathF.Max(spin, body.AngularVelocity.Length());
            landed ??= grenade.Transform.Position.Y < GroundY + 0.3f ? grenade.Transform.Position : null;
        }
        Assert.True(spin > 2f, $"the grenade should tip and turn as it lands, turned at most {spin:0.0} rad/s");
        Assert.True(landed != null, "the grenade should have come down on the boards");
        float skid = Flat(grenade.Transform.Position - landed!.Value).Length();
        Assert.True(skid < 1f, $"the grenade skidded {skid:0.00} m along the boards");
        Assert.True(body.Velocity.Length() < 0.1f, $"the grenade should have settled before the blast, moves at {body.Velocity}");
        float went = Flat(grenade.Transform.Position - from).Length();
        // a throw carries it a few metres down the corridor
        Assert.InRange(went, 3f, 8f);
        Assert.InRange(grenade.Transform.Position.Y, GroundY - 0.05f, GroundY + 0.5f);
    }
}
