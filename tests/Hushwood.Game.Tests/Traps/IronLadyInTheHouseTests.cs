using System.Numerics;
using Hushwood.Game.Captors.Roderu;
using Hushwood.Game.Doors;
using Hushwood.Game.Interaction;
using Hushwood.Game.Tests.Captors;
using Hushwood.Game.Tests.Player;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Runner;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Tests.Traps;

/// <summary>
/// The iron lady slammed shut on Roderu with its lever, then swung open again with the door button, so that the
/// security key on his limp body can be taken before he comes round. All with the player's own look and buttons.
/// </summary>
public class IronLadyInTheHouseTests
{
    static readonly Vector3 InTheCabinet = new(18.1f, UpperY, 23.0f);
    static readonly Vector3 ByTheLever = new(21.6f, UpperY, 20.6f);
    /// <summary>In front of the cabinet, facing its leaves.</summary>
    static readonly Vector3 BeforeTheCabinet = new(18.1f, UpperY, 20.2f);

    static SceneObject Leaf(RoderuInHouse h, string holder) => h.Find(holder + "Leaf");

    [Fact]
    public void Shut_on_Roderu_the_iron_lady_opens_again_to_the_door_button_and_he_takes_the_security_key_off_the_limp_body()
    {
        // Roderu alone, so that Mortha stays out of it
        var h = new RoderuInHouse(5, RoderuInHouse.Mode(2));
        h.UntilHeWakes();
        h.PlaceRoderu(InTheCabinet, 0f);
        h.PlacePlayer(ByTheLever, 0f);
        h.Frames(3);
        var driver = new PlayerDriver(h.Engine);
        var leafH = Leaf(h, HouseNames.IronLadyDoorH);
        var leafV = Leaf(h, HouseNames.IronLadyDoorV);
        Assert.Equal(SceneObject.Untagged, leafH.Tag);

        driver.Look(h.Find(HouseNames.IronLadyLeverCollider));
        driver.PressDoor();
        h.Until(() => h.Ai.hitByIronLady, 2f);
        h.RunFor(1.5);
        var body = h.Scene.Find(RoderuTemplates.RagdollName + "(Clone)");
        Assert.NotNull(body);
        Assert.True(leafH.GetComponent<Collider>()!.Enabled && leafV.GetComponent<Collider>()!.Enabled, "the shut leaves are solid");
        Assert.Equal(DoorTags.IronLadyClosed, leafH.Tag);
        Assert.Equal(DoorTags.IronLadyClosed, leafV.Tag);

        var key = body!.FindChild(RoderuNames.SecurityKey)!;
        h.PlacePlayer(BeforeTheCabinet, 0f);
        h.Frames(2);

        // the door button on one leaf swings both open
        driver.Look(leafH);
        driver.PressDoor();
        h.RunFor(1.0);
        Assert.False(leafH.GetComponent<Collider>()!.Enabled || leafV.GetComponent<Collider>()!.Enabled, "both leaves stand open");
        Assert.Equal(SceneObject.Untagged, leafH.Tag);
        Assert.Equal(SceneObject.Untagged, leafV.Tag);
        Assert.True(h.Ai.hitByIronLady, "he is still out cold");

        var inventory = h.Find(HouseNames.GameController).GetComponent<InventoryController>()!;
        driver.StandBy(key, -Vector3.UnitZ);
        driver.TakeInView(key);
        h.Frames(3);
        Assert.True(inventory.havesecurityKey, "the security key is in his hand");
    }

    [Fact]
    public void An_open_iron_lady_offers_nothing_to_the_door_button_and_shut_again_it_reopens_each_time()
    {
        var h = new RoderuInHouse(5, RoderuInHouse.Mode(2));
        h.UntilHeWakes();
        // he stays where he is: the cabinet is the point
        h.Ai.Enabled = false;
        h.PlacePlayer(BeforeTheCabinet, 0f);
        h.Frames(3);
        var driver = new PlayerDriver(h.Engine);
        var leafH = Leaf(h, HouseNames.IronLadyDoorH);
        var button = h.Find(HudNames.DoorButton);
        driver.Look(leafH);
        h.Frames(2);
        Assert.False(button.ActiveInHierarchy, "a leaf standing open is nothing to open");

        for (int round = 0; round < 2; round++)
        {
            h.PlacePlayer(ByTheLever, 0f);
            h.Frames(2);
            driver.Look(h.Find(HouseNames.IronLadyLeverCollider));
            driver.PressDoor();
            h.RunFor(tortyrLeverBack + 0.2);
            Assert.Equal(DoorTags.IronLadyClosed, leafH.Tag);
            h.PlacePlayer(BeforeTheCabinet, 0f);
            h.Frames(2);
            driver.Look(leafH);
            driver.PressDoor();
            h.RunFor(1.0);
            Assert.False(leafH.GetComponent<Collider>()!.Enabled, $"round {round + 1}: the leaf swung open");
        }
    }

    const double tortyrLeverBack = openDoors.LeverBackSeconds;
}
