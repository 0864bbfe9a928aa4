using Hushwood.Game.Interaction;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Tests.Captors;

namespace Hushwood.Game.Tests.Interaction;

/// <summary>Wherever in the real kitchen the game lays its meat out, a player walks up to it and takes it with the hand button.</summary>
public class KitchenMeatPlacesTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void The_player_takes_the_kitchen_meat_from_each_of_its_places(int seed, int place)
    {
        // nobody home but the baby, so nobody comes for him in the kitchen
        var h = BabyInHouse.Alone(seed);
        h.PlayMorning();
        Assert.Equal(place, (int)h.Inventory.spawnMeatNumber);
        var meat = Assert.Single(h.Scene.FindAllIncludingInactive(InventoryController.KitchenMeatCopy).Where(m => m.ActiveInHierarchy));
        Assert.True((meat.Transform.Position - h.Find(Items.MeatPlace(place)).Transform.Position).Length() < 0.05f, $"the meat should lie at its place {place}");

        h.Driver.StandBy(meat);
        h.Driver.TakeInView(meat);
        h.Frames(2);
        Assert.True(h.Inventory.havemeat, $"the player should carry the meat he took from place {place}");
    }
}
