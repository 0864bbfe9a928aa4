using System.Numerics;
using Hushwood.Game.Interaction;
using Hushwood.Game.Weapons;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Tests.Weapons;

/// <summary>The crossbow and its one bolt in the real house: loosed with the left mouse button, taken back where it falls.</summary>
public class CrossbowInTheHouseTests
{
    static SceneObject? Bolt(ArmedPlayer a) => a.Scene.Find(WeaponNames.FlyingArrow + "(Clone)");

    [Fact]
    public void The_bolt_knocks_Mortha_out_and_drops_where_he_takes_it_back_and_loads_it_again()
    {
        var a = new ArmedPlayer();
        a.House.PlaceMortha(ArmedPlayer.MorthaInCorridor, 270f);
        a.House.PlacePlayer(ArmedPlayer.PlayerInCorridor, 270f);
        a.House.Frames(2);
        a.Take("tasergun");
        Assert.False(a.Showing(HudNames.ShootTaserButton), "an unloaded crossbow has no fire button");
        a.Take(ItemCatalog.TaserArrowTag);
        Assert.True(a.Showing(HudNames.ShootTaserButton));
        var hands = a.House.Find(HouseNames.MainCamera).GetComponent<PickUp>()!;
        Assert.True(hands.havetaserGunArrow);

        a.Aim(a.MorthaChest);
        a.Click();
        Assert.False(hands.havetaserGunArrow, "the bolt has left the crossbow");
        Assert.False(a.Showing(HudNames.ShootTaserButton));
        a.House.Until(() => a.House.Ai.hitByArrow, 1f);
        var stuck = Bolt(a);
        Assert.NotNull(stuck);
        Assert.True(stuck!.IsDescendantOf(a.House.Ai.Owner), "the bolt sticks in her");

        // she reels and falls; the bolt drops from her to the boards
        a.House.Run(4f);
        Assert.NotNull(a.Scene.Find("MorthaRagdoll(Clone)"));
        Assert.Null(Bolt(a));
        var dropped = a.Scene.Find(WeaponNames.PickableArrow + "(Clone)");
        Assert.NotNull(dropped);
        Assert.InRange(dropped!.Transform.Position.Y, GroundY - 0.05f, GroundY + 0.5f);

        // he walks up to it and loads it again
        a.Hands.StandBy(dropped);
        a.Hands.TakeInView(dropped);
        a.House.Frames(2);
        Assert.True(hands.havetaserGunArrow, "the bolt taken from the floor is loaded in the crossbow again");
        Assert.True(a.Showing(HudNames.ShootTaserButton));
    }

    [Fact]
    public void A_bolt_that_has_flown_more_than_two_seconds_strikes_nothing()
    {
        var a = new ArmedPlayer();
        a.House.Ai.Enabled = false;
        // out in the long strip of yard east of the field, under the open sky
        var yard = new Vector3(78f, YardY, -22f);
        a.House.PlacePlayer(yard, 0f);
        a.House.Frames(2);
        a.Take("tasergun");
        a.Take(ItemCatalog.TaserArrowTag);
        // as steep as he can look, at a kite far overhead that the crossbow aims at and the bolt never reaches
        var up = a.Hands.Feet + new Vector3(0f, 2.5f, 0f) + new Vector3(0f, MathF.Sin(1.39f), MathF.Cos(1.39f)) * 95f;
        var kite = a.Scene.CreateObject("kite", up);
        kite.AddComponent<Hushwood.Platform.Physics.BoxCollider>().Size = new Vector3(30f, 1f, 30f);
        a.House.Frames(1);
        a.Aim(up);
        a.Click();
        var bolt = Bolt(a);
        Assert.NotNull(bolt);
        a.House.Run(2.2f);
        Assert.True(bolt!.GetComponent<arrowHit>()!.timer, "two seconds on, the bolt is spent");

        // she steps to where it comes down
        var body = bolt.GetComponent<Hushwood.Platform.Physics.Rigidbody>()!;
        var (p, v) = (bolt.Transform.Position, body.Velocity);
        float h = p.Y - YardY, g = 9.81f;
        float t = (v.Y + MathF.Sqrt(v.Y * v.Y + 2f * g * h)) / g;
        var landing = new Vector3(p.X + v.X * t, YardY, p.Z + v.Z * t);
        Assert.True(a.House.Agent.Warp(landing + new Vector3(0.8f, 0f, 0f)), $"she cannot stand at {landing}");
        float nearest = float.MaxValue;
        var chest = () => a.House.Ai.Owner.Transform.Position + new Vector3(0f, 1.5f, 0f);
        a.House.Until(() =>
        {
            nearest = MathF.Min(nearest, Vector3.Distance(bolt.Transform.Position, chest()));
            return bolt.Transform.Position.Y < YardY + 0.3f;
        }, 12f);
        a.House.Run(0.5f);
        Assert.False(a.House.Ai.hitByArrow, "a spent bolt falls on her harmlessly");
        Assert.False(bolt.IsDescendantOf(a.House.Ai.Owner));
        Assert.True(nearest < 1.5f, $"the bolt should come down through her, not {nearest} m off");
    }

    [Fact]
    public void A_bolt_that_misses_drops_by_the_wall_where_he_takes_it_back_and_loads_it_again()
    {
        var a = new ArmedPlayer();
        a.House.Ai.Enabled = false;
        a.House.PlacePlayer(ArmedPlayer.PlayerInCorridor, 270f);
        a.House.Frames(2);
        a.Take("tasergun");
        a.Take(ItemCatalog.TaserArrowTag);
        var hands = a.House.Find(HouseNames.MainCamera).GetComponent<PickUp>()!;

        // at the corridor's south wall, a few steps off
        a.Aim(ArmedPlayer.PlayerInCorridor + new Vector3(-1f, 1.6f, -3f));
        a.Click();
        var bolt = Bolt(a);
        Assert.NotNull(bolt);
        Assert.False(hands.havetaserGunArrow);
        a.House.Run(1.5f);
        Assert.Null(a.Scene.Find(WeaponNames.PickableArrow + "(Clone)"));

        // spent and lying still on the boards, it is the bolt he can take
        a.House.Until(() => a.Scene.Find(WeaponNames.PickableArrow + "(Clone)") != null, 6f);
        Assert.True(bolt!.GetComponent<arrowHit>()!.timer, "it strikes nothing before it is spent");
        Assert.Null(Bolt(a));
        var dropped = a.Scene.Find(WeaponNames.PickableArrow + "(Clone)")!;
        a.House.Run(1f);
        var p = dropped.Transform.Position;
        Assert.InRange(p.Y, GroundY - 0.05f, GroundY + 0.5f);
        Assert.True(Vector3.Distance(new Vector3(p.X, GroundY, p.Z), ArmedPlayer.PlayerInCorridor) < 4f, $"the bolt should lie by the wall it struck, not at {p}");

        a.Hands.StandBy(dropped);
        a.Hands.TakeInView(dropped);
        a.House.Frames(2);
        Assert.True(hands.havetaserGunArrow, "the missed bolt taken from the floor is loaded in the crossbow again");
        Assert.True(a.Showing(HudNames.ShootTaserButton));
    }

    [Fact]
    public void A_bolt_that_drops_into_the_backyard_water_comes_back_to_the_bank()
    {
        var a = new ArmedPlayer();
        a.House.Ai.Enabled = false;
        // the bolt the player could take, as one falls off a captor knocked out at the water
        var crossbow = a.House.Find(WeaponNames.CrossbowRay).GetComponent<ShootArrow>()!;
        var flying = a.Scene.Instantiate(crossbow.arrow!, new Vector3(0f, -50f, 0f), Quaternion.Identity);
        var template = flying.GetComponent<arrowHit>()!.Taserarrow!;
        a.Scene.Destroy(flying);
        var (x0, z0, x1, z1) = Hushwood.Game.Scenes.House.Grounds.BackyardWater;
        var bolt = a.Scene.Instantiate(template, new Vector3((x0 + x1) / 2f, BackyardWaterY + 1f, (z0 + z1) / 2f), Quaternion.Identity);
        a.House.Run(2f);
        var p = bolt.Transform.Position;
        Assert.True(p.X < x0 && p.Y > BackyardWaterY, $"the bolt should lie on the bank, not at {p}");
        Assert.Equal(WeaponNames.PickableArrowTag, bolt.Tag);
    }

    /// <summary>
    /// The bolt flies where the crosshair points: a post standing between the crossbow's mouth (low, to the right)
    /// and the view's line, as a wall's corner does when he aims just past it, does not stop it; nor does a
    /// creature's volume round the mouth that the view's line runs through.
    /// </summary>
    [Theory]
    [InlineData("corner")]
    [InlineData("creature")]
    public void The_bolt_follows_the_crosshair_past_what_only_the_mouth_is_behind(string what)
    {
        var a = new ArmedPlayer();
        a.House.Ai.Enabled = false;
        a.House.PlaceMortha(ArmedPlayer.MorthaInCorridor, 90f);
        a.House.PlacePlayer(ArmedPlayer.PlayerInCorridor, 270f);
        a.House.Frames(2);
        a.Take("tasergun");
        a.Take(ItemCatalog.TaserArrowTag);
        // she stands close, so the bolt reaches her within its first step of flight
        a.House.PlaceMortha(ArmedPlayer.PlayerInCorridor + new Vector3(-2.4f, 0f, 0f), 90f);
        a.House.Frames(2);
        a.Aim(a.MorthaChest);
        a.House.Frames(2);

        var view = a.House.Find(HouseNames.MainCamera).Transform;
        var mouth = a.House.Find(WeaponNames.CrossbowRay).GetComponent<ShootArrow>()!.bulletSpawn!.Position;
        var eye = view.Position;
        var toMouth = mouth - eye;
        var offLine = toMouth - view.Forward * Vector3.Dot(toMouth, view.Forward);
        Assert.True(offLine.Length() > 0.1f, $"the crossbow's mouth should sit off the view's line, not {offLine.Length()} m");
        if (what == "corner")
        {
            // halfway between the mouth and the point 2 m along the view, well clear of the view's line
            var post = a.Scene.CreateObject("post", (mouth + eye + view.Forward * ShootArrow.Ahead) / 2f);
            post.AddComponent<Hushwood.Platform.Physics.BoxCollider>().Size = new Vector3(offLine.Length() * 0.6f);
        }
        else
        {
            // round the mouth, the eye just outside it: the bolt's line from the eye runs through it
            var creature = a.Scene.CreateObject("creature", mouth);
            creature.Tag = WeaponNames.CreatureTag;
            var volume = creature.AddComponent<Hushwood.Platform.Physics.SphereCollider>();
            volume.Radius = (offLine.Length() + toMouth.Length()) / 2f;
            volume.IsTrigger = true;
        }
        a.House.Frames(1);

        a.Click();
        a.House.Until(() => a.House.Ai.hitByArrow, 1f);
        Assert.True(a.House.Ai.hitByArrow, $"the bolt should strike her past the {what}");
    }
}
