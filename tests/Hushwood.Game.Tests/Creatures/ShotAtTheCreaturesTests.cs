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

    [Fact]
    public void A_bolt_shot_into_the_crows_cage_springs_its_door_and_the_crow_bursts_out_and_back()
    {
        var (x0, z0, x1, z1) = CritterPlaces.Cage;
        var a = Armed(new Vector3((x0 + x1) / 2, AtticY, z0 - 4f), 0f);
        var crow = a.House.Find("CrowCage").GetComponent<CrowControl>()!;
        a.Aim(new Vector3((x0 + x1) / 2, AtticY + 1.1f, (z0 + z1) / 2));
        a.Click();
        a.House.Until(() => crow.crowNotShotAgain, 2f);
        Assert.True(crow.burdoorIsOpen, "the bolt sprang the cage's door");
        a.House.Until(() => a.House.Active("CrowBur") && !crow.shootInBur, 2f);
    }

    [Fact]
    public void A_bolt_in_the_target_by_the_hatch_drops_it_on_the_spider_at_home()
    {
        var a = Armed(new Vector3(28f, CellarY, 10.5f), 90f);
        var hatch = a.House.Find("shootSpiderButton").GetComponent<shootSpiderButton>()!;
        a.Aim(a.House.Find("shootSpiderButton").Transform.Position);
        a.Click();
        a.House.Until(() => hatch.buttonShot, 2f);
        Assert.False(a.House.Active("Spider"), "the spider is shut away");
    }
}
