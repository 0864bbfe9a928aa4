/*
 * Checks the five placement sets of the built house and plays one round of taking, dropping and
 * taking again in it. The two theories only read the house shared through the class fixture,
 * looking at the items while their sets are still switched off. The player's round changes the
 * scene, so it builds a house of its own and first switches on what the first morning would.
 * Things and Middle serve the tests: one gathers a set's items, the other gives the point to aim
 * the view at.
 */
using System.Numerics;
using Hushwood.Game.Interaction;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Tests.Scenes.House;
using Hushwood.Game.Tests.Player;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;
using Hushwood.Runner;

namespace Hushwood.Game.Tests.Interaction;

/// <summary>The items in the real house: what each placement set holds and a player taking, dropping and taking again.</summary>
public class HouseItemsTests : IClassFixture<HouseScene>
{
    readonly HouseScene _house;
    public HouseItemsTests(HouseScene house) { _house = house; }

    /// <summary>
    /// Goes from box colliders to their owners, so an item with two boxes would be counted twice
    /// and one without a box would be missed. The sets are inactive when the theories call this, so
    /// the search has to reach inactive children too.
    /// </summary>
    static List<SceneObject> Things(SceneObject set) =>
        set.GetComponentsInChildren<BoxCollider>().Select(c => c.Owner).Where(o => o.Layer == HouseLayers.Item).ToList();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Every_set_holds_each_item_once_with_two_shells_a_bolt_and_the_manual(int set)
    {
        var group = _house.One(HouseNames.PlacementSet(set));
        var things = Things(group);
        var counts = things.GroupBy(o => o.Tag).ToDictionary(g => g.Key, g => g.Count());

        // the teddy is carried like an item but lies in the second bedroom, the bird seed by the crow's plate and the
        // weapon locker's key in the crow's cage: never in a set
        var elsewhere = new[] { Item.Teddy, Item.BirdSeed, Item.WeaponKey };
        // Taken from the catalogue, so an item added there is expected once in each set unless it
        // is also listed in elsewhere.
        var placed = ItemCatalog.All.Where(i => !elsewhere.Contains(i.Item)).ToList();
        foreach (var item in placed) Assert.True(counts.GetValueOrDefault(item.Tag) == 1, $"set {set} should hold one {item.Tag}");
        foreach (var item in elsewhere) Assert.False(counts.ContainsKey(ItemCatalog.Of(item).Tag), $"set {set} should hold no {item}");
        Assert.Equal(2, counts[ItemCatalog.AmmoTag]);
        Assert.Equal(1, counts[ItemCatalog.TaserArrowTag]);
        Assert.Equal(1, counts[ItemCatalog.ManualTag]);
        // The 4 is two shells, one bolt and one manual. With 20 placed items the set must hold 24
        // things, so a stray object on the item layer fails here even if its tag is not checked
        // above.
        Assert.Equal(placed.Count + 4, things.Count);
        // nothing shows before the day switches the set on
        Assert.All(things, o => Assert.False(o.ActiveInHierarchy));

        // An item's spot is its parent object. Single throws if the tag is missing or found twice.
        string Spot(string tag) => things.Single(o => o.Tag == tag).Parent!.Name;
        Assert.Equal(HouseNames.PlacementSet(set) + "_SecKey", Spot("securitykey"));
        Assert.Equal(HouseNames.PlacementSet(set) + "_Extreme", Spot("wrench"));
        Assert.Equal(HouseNames.PlacementSet(set) + "_Extreme", Spot("specialkey"));
        // The other things must hang on a numbered spot: a parent ending in "_7" passes, one
        // ending in "_Extreme" does not.
        Assert.All(things.Where(o => o.Tag is not ("securitykey" or "wrench" or "specialkey")),
            o => Assert.Matches($"^{HouseNames.PlacementSet(set)}_[0-9]+$", o.Parent!.Name));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_main_door_items_lie_indoors_on_the_two_storeys_and_nothing_lies_inside_a_solid(int set)
    {
        var things = Things(_house.One(HouseNames.PlacementSet(set)));
        foreach (var item in Items.MainDoorItems)
        {
            var p = things.Single(o => o.Tag == ItemCatalog.Of(item).Tag).Transform.Position;
            Assert.True(p.X > Levels.X0 && p.X < Levels.X1 && p.Z > Levels.Z0 && p.Z < Levels.Z1, $"{item} of set {set} lies outside the house at {p}");
            // The upper limit, half a metre under the attic floor, keeps these items on the two
            // storeys below it.
            Assert.InRange(p.Y, Levels.GroundY - 0.01f, Levels.AtticY - 0.5f);
        }
        foreach (var o in things)
        {
            var box = o.GetComponent<BoxCollider>()!;
            var middle = o.Transform.TransformPoint(box.Center);
            // The middle lies in the item's own box, so objects on the item layer are passed over;
            // otherwise each item would be reported as lying inside itself.
            var solid = _house.SolidAt(middle, other => other.Layer == HouseLayers.Item);
            Assert.True(solid == null, $"the {o.Tag} of set {set} at {middle} lies inside {solid?.Name}");
        }
    }

    [Fact]
    public void A_player_in_the_house_takes_an_item_of_the_day_drops_it_and_takes_another()
    {
        // A house of its own, because this test switches objects on and moves the player, which
        // would upset the theories that expect the sets to be inactive.
        var house = new HouseScene();
        var scene = house.Scene;
        var set = scene.FindIncludingInactive(HouseNames.PlacementSet(1))!;
        // as the first morning does: the set and its numbered spots out, the player out of bed
        var day = scene.FindComponent<Hushwood.Game.DayCycle.startNewDay>(includeInactive: true)!;
        var (group, spots, _, _) = day.PlacementSet(1);
        group!.SetActive(true);
        // An item shows only when its spot and the group above it are both active, so both are
        // switched on. An entry in spots may be null and is then skipped.
        foreach (var spot in spots) spot?.SetActive(true);
        scene.FindIncludingInactive(HouseNames.PlayerInBed)!.SetActive(false);
        scene.FindIncludingInactive(HouseNames.Player)!.SetActive(true);
        var inventory = scene.Find(HouseNames.GameController)!.GetComponent<InventoryController>()!;
        var hand = scene.FindIncludingInactive(HudNames.PickUpButton)!;
        var fuse = Things(set).Single(o => o.Tag == "glassfuse");
        var crowbar = Things(set).Single(o => o.Tag == "crowbar");

        // up in the corridor, a few steps from the fuse on its floor
        PlayerPose.Teleport(scene, new Vector3(12.5f, Levels.UpperY, 12f), 90f);
        house.Engine.Frame(1 / 60f);
        PlayerPose.LookAt(scene, Middle(fuse));
        house.Engine.Run(0.1f);
        Assert.True(hand.ActiveSelf, "the hand button should show while the player looks at the fuse");
        hand.GetComponent<Button>()!.Click();
        house.Engine.Frame(1 / 60f);
        Assert.True(inventory.haveglassFuse);
        Assert.Equal(Item.GlassFuse, inventory.Held);

        scene.FindIncludingInactive(HudNames.DropButton)!.GetComponent<Button>()!.Click();
        // Gives the copy time to fall and settle before its height is checked.
        house.Engine.Run(2f);
        Assert.Null(inventory.Held);
        var dropped = Assert.Single(scene.FindAllIncludingInactive("newglassFuse(Clone)"));
        // The narrow band around the upper floor shows that the fuse stayed on this storey and did
        // not fall through the boards.
        Assert.InRange(dropped.Transform.Position.Y, Levels.UpperY - 0.1f, Levels.UpperY + 0.5f);

        // down in the hall, in front of the display cabinet: its glass door opened with the door button
        PlayerPose.Teleport(scene, new Vector3(14.6f, Levels.GroundY, 8.5f), 270f);
        house.Engine.Frame(1 / 60f);
        // The crowbar is behind the glass, so the door has to be open before the view is turned on
        // it.
        new PlayerDriver(house.Engine).OpenWithButton(scene.Find(HouseNames.DisplayDoorHall + "Leaf")!);
        PlayerPose.LookAt(scene, Middle(crowbar));
        house.Engine.Run(0.1f);
        Assert.True(hand.ActiveSelf, "the hand button should show while the player looks at the crowbar");
        hand.GetComponent<Button>()!.Click();
        house.Engine.Frame(1 / 60f);
        Assert.Equal(Item.Crowbar, inventory.Held);
        // ActiveInHierarchy also requires the parents of the hand form to be active, so the
        // crowbar is really shown in the hand and not merely switched on under a hidden object.
        Assert.True(inventory.HandForm(Item.Crowbar)!.ActiveInHierarchy);
    }

    /// <summary>
    /// The box centre is in the object's own space, so it is turned into a world point. Aiming
    /// there and not at the object's origin keeps the view on the collider.
    /// </summary>
    static Vector3 Middle(SceneObject o) => o.Transform.TransformPoint(o.GetComponent<BoxCollider>()!.Center);
}
