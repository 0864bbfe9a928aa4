/*
 * Arms a player in the real house, aims and clicks, then waits for the creature or target to
 * react. Mortha's AI is switched off first, so she does not interrupt, though her state can still
 * be read. A bolt needs some frames to arrive, so results of a crossbow shot are polled within a
 * time limit and not read straight after the click.
 */
using System.Numerics;
using Hushwood.Game.Creatures.Crow;
using Hushwood.Game.Creatures.Spider;
using Hushwood.Game.Interaction;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Tests.Weapons;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Tests.Creatures;

/// <summary>The crossbow's own bolt, loosed by the player, at the crow's cage and at the target by the spider's hatch.</summary>
public class ShotAtTheCreaturesTests
{
    /// <summary>
    /// Places him first and lets two frames pass, then takes the crossbow and after it the bolt, so
    /// he ends up where the test wants him with a shot ready.
    /// </summary>
    static ArmedPlayer Armed(Vector3 feet, float yaw)
    {
        var a = new ArmedPlayer();
        a.House.Ai.Enabled = false;
        a.House.PlacePlayer(feet, yaw);
        a.House.Frames(2);
        a.Take("tasergun");
        a.Take(ItemCatalog.TaserArrowTag);
        return a;
    }

    /// <summary>The player with a loaded weapon: the shotgun and a shell, or the crossbow and a bolt.</summary>
    static ArmedPlayer Loaded(string weapon, Vector3 feet, float yaw)
    {
        if (weapon == "tasergun") return Armed(feet, yaw);
        var a = new ArmedPlayer();
        a.House.Ai.Enabled = false;
        a.House.PlacePlayer(feet, yaw);
        a.House.Frames(2);
        a.Take("shotgun");
        a.Take(ItemCatalog.AmmoTag);
        return a;
    }

    [Theory]
    [InlineData("shotgun")]
    [InlineData("tasergun")]
    public void The_spider_shot_as_it_walks_off_stops_dies_and_enrages_Mortha_and_is_gone_a_while_later(string weapon)
    {
        // armed in the room's south-west, he steps onto its ground and straight back: it comes out, lets him go and
        // walks off to wait by the north wall
        var outside = new Vector3(26f, CellarY, 3f);
        // Weapon and ammunition are taken outside the spider's ground, so the hunt begins only
        // with the step made below.
        var a = Loaded(weapon, outside, 90f);
        var spider = a.House.Find("Spider").GetComponent<spiderControll>()!;
        a.Hands.WalkStraightTo(new Vector3(32.9f, CellarY, 3f), 0.3f, 4f);
        Assert.True(spider.huntPlayer, "a player on its ground is hunted");
        a.Hands.WalkStraightTo(outside, 0.3f, 4f);
        Assert.True(spider.spiderResetNow);
        // Waits until it has come west of X 32 on its way, so that the shot meets it in the open
        // and not in its nest.
        a.House.Until(() => spider.Transform.Position.X < 32f, 6f);
        Assert.False(spider.SpiderBitePlayer);

        a.Aim(spider.Transform.Position + new Vector3(0f, 0.5f, 0f));
        a.Click();
        // (a bolt takes a few frames to get there)
        for (int i = 0; i < 30 && !spider.spiderDead; i++) a.House.Frames(1);
        Assert.True(spider.spiderDead, $"the {weapon} should kill the spider");
        Assert.Contains(Hushwood.Game.Content.Sounds.CreatureSounds.SpiderDie, a.Sounds);
        Assert.True(a.House.Ai.babyIsShot, "its death puts Mortha in a rage");
        Assert.True(spider.spider2AnimHolder.IsPlaying(spiderControll.DieState));
        // A living spider would set off home after this pause, so staying within 0.3 of the spot
        // for its whole length shows that death stopped the routine.
        var where = spider.Transform.Position;
        a.House.Run(spiderControll.BackOffSeconds);
        Assert.True(Vector3.Distance(where, spider.Transform.Position) < 0.3f, "dead, it walks no further, nor home");
        a.House.Until(() => !a.House.Active("Spider"), spider.spiderDeadTimer + 1f);
        Assert.False(a.House.Active("SpiderTrigger1"), "its ground is no longer watched");
    }

    [Fact]
    public void A_rat_shot_where_it_pauses_squeals()
    {
        var a = Loaded("shotgun", new Vector3(20f, CellarY, 8f), 0f);
        var rat = a.House.Scene.FindComponents<Hushwood.Game.Creatures.Rats.ratController>()
            .OrderBy(r => Vector3.Distance(r.Transform.Position, a.Hands.Feet)).First();
        // A moving rat could leave the line of fire between aiming and shooting, so the shot waits
        // for one that is pausing, has no speed left and is within 12 of him.
        a.House.Until(() => rat.wait && rat.agent!.Velocity == Vector3.Zero && Vector3.Distance(rat.Transform.Position, a.Hands.Feet) < 12f, 30f);
        // He is put 3 away on its low-Z side with yaw 0, which faces towards higher Z and so
        // towards the rat.
        a.House.PlacePlayer(rat.Transform.Position + new Vector3(0f, 0f, -3f), 0f);
        a.House.Frames(1);
        // Rats may have squeaked before the shot, so only the increase of exactly one is tested.
        int squeals = a.Sounds.Count(n => n == Hushwood.Game.Content.Sounds.CreatureSounds.RatSqueak);
        a.Aim(rat.Transform.Position + new Vector3(0f, 0.18f, 0f));
        a.Click();
        Assert.Equal(squeals + 1, a.Sounds.Count(n => n == Hushwood.Game.Content.Sounds.CreatureSounds.RatSqueak));
    }

    [Fact]
    public void A_bolt_shot_into_the_crows_cage_springs_its_door_and_the_crow_bursts_out_and_back()
    {
        var (x0, z0, x1, z1) = CritterPlaces.Cage;
        // Centred on the cage's width and 4 short of its near edge, he faces it squarely; the aim
        // is then at the middle of its floor plan, 1.1 above the attic floor.
        var a = Armed(new Vector3((x0 + x1) / 2, AtticY, z0 - 4f), 0f);
        var crow = a.House.Find("CrowCage").GetComponent<CrowControl>()!;
        a.Aim(new Vector3((x0 + x1) / 2, AtticY + 1.1f, (z0 + z1) / 2));
        a.Click();
        a.House.Until(() => crow.crowNotShotAgain, 2f);
        Assert.True(crow.burdoorIsOpen, "the bolt sprang the cage's door");
        // The burst has two ends to wait for: the crow shown in its cage and the shot flag cleared
        // again, both on the same frame.
        a.House.Until(() => a.House.Active("CrowBur") && !crow.shootInBur, 2f);
    }

    [Fact]
    public void A_bolt_in_the_target_by_the_hatch_drops_it_on_the_spider_at_home()
    {
        // He shoots from the room without having set foot on the spider's ground, so the spider is
        // still at home when the hatch comes down.
        var a = Armed(new Vector3(28f, CellarY, 10.5f), 90f);
        var hatch = a.House.Find("shootSpiderButton").GetComponent<shootSpiderButton>()!;
        a.Aim(a.House.Find("shootSpiderButton").Transform.Position);
        a.Click();
        a.House.Until(() => hatch.buttonShot, 2f);
        Assert.False(a.House.Active("Spider"), "the spider is shut away");
    }
}
