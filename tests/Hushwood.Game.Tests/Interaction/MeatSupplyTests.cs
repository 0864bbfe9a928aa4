/*
 * Follows the kitchen's meat in an ItemRoom: one piece is laid out at the start, and taking it
 * starts a wait after which one fresh piece appears. Fresh finds these pieces by the name of their
 * copy, which differs from that of meat the player has dropped.
 */
using Hushwood.Game.Interaction;

namespace Hushwood.Game.Tests.Interaction;

public class MeatSupplyTests
{
    static List<Hushwood.Platform.Scenes.SceneObject> Fresh(ItemRoom room) => room.Named(InventoryController.KitchenMeatCopy);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_kitchen_lays_out_one_piece_at_one_of_its_places_when_the_game_begins(int seed)
    {
        var room = new ItemRoom(seed);
        var meat = Assert.Single(Fresh(room));
        Assert.Equal("meat", meat.Tag);
        Assert.Contains(ItemRoom.MeatPlaces, p => (p - meat.Transform.Position).Length() < 1e-3f);
        // spawnMeatNumber counts from 1, so place 2 is MeatPlaces[1].
        Assert.Equal(ItemRoom.MeatPlaces[(int)room.Inventory.spawnMeatNumber - 1], meat.Transform.Position);
    }

    [Fact]
    public void Taken_meat_is_replaced_thirty_seconds_later()
    {
        var room = new ItemRoom();
        room.Take(Fresh(room)[0]);
        Assert.True(room.Inventory.havemeat);
        room.LookAway();

        // 29 and then 30.5 seconds bracket the thirty-second wait.
        room.Run(29f);
        Assert.Empty(Fresh(room));
        room.Run(1.5f);
        Assert.Single(Fresh(room));
    }

    [Fact]
    public void Meat_taken_twice_never_makes_two_fresh_pieces()
    {
        var room = new ItemRoom();
        room.Take(Fresh(room)[0]);
        room.LookAway();
        room.Drop();
        room.Run(5f);
        // the same piece taken again from the floor starts a second wait
        room.Take(Assert.Single(room.Named("newmeat(Clone)")));
        room.LookAway();

        // The waits would end about 30 and 35 seconds after the first taking; this runs to about
        // 45, past both.
        room.Run(40f);
        Assert.Single(Fresh(room));
    }
}
