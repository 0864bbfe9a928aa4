using System.Numerics;
using Hushwood.Game.Player;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Tests.Player;

/// <summary>The volumes at the edge of the world and the player's own reset: what they put back and what they leave.</summary>
public class EdgeOfTheWorldTests
{
    static readonly Vector3 Home = new(-10f, 0f, -10f);

    /// <summary>The room with a volume in front of the player at z 1..2 carrying <paramref name="tag"/>, and the faders of a reset.</summary>
    static (PlayerRoom room, FaderLog left, FaderLog entered) Room(string tag, bool withHome = true)
    {
        FaderLog? left = null, entered = null;
        SceneObject? home = null;
        var room = PlayerRoom.Create(furnish: s =>
        {
            var volume = s.CreateObject("Edge", new Vector3(0, 1.5f, 1.5f));
            volume.Tag = tag;
            var box = volume.AddComponent<BoxCollider>();
            box.Size = new Vector3(10, 3, 1);
            box.IsTrigger = true;
            volume.AddComponent<OutOfBoundsVolume>();
            s.CreateObject(OutOfBoundsVolume.ObjectResetPoint, new Vector3(5, 0.5f, -5));
            if (withHome) home = s.CreateObject("playerResetPos", Home);
            left = s.CreateObject("Sewer").AddComponent<FaderLog>();
            entered = s.CreateObject("Yard").AddComponent<FaderLog>();
        });
        var reset = room.Rig.Player.GetComponent<playerResetFloor>()!;
        reset.playerResetPos = home?.Transform;
        reset.Sound1 = left!.Owner;
        reset.Sound2 = entered!.Owner;
        return (room, left, entered);
    }

    [Fact]
    public void A_player_walking_into_the_edge_stands_again_at_the_reset_place_and_the_ambiences_change_over()
    {
        var (room, left, entered) = Room(playerResetFloor.ResetFloorTag);
        room.Input.MoveStick = new Vector2(0, 1);
        room.Seconds(0.4f);
        room.Input.MoveStick = Vector2.Zero;
        room.Seconds(0.5f);
        Assert.Equal(Home.X, room.Position.X, 2);
        // put back as he stepped in, he walked on from there while the stick was held
        Assert.InRange(room.Position.Z, Home.Z, Home.Z + 2f);
        // on his feet on the floor there, not in it nor above it
        Assert.InRange(room.Position.Y, 1.2f, 1.26f);
        Assert.True(room.Controller.PlayerIsGrounded);
        Assert.Equal(["down"], left.Log);
        Assert.Equal(["up"], entered.Log);
    }

    [Theory]
    [InlineData("golv", true)]                               // a volume of another kind
    [InlineData(playerResetFloor.ResetFloorTag, false)]      // the edge, but nowhere to go
    public void Otherwise_the_player_walks_on_through_it(string tag, bool withHome)
    {
        var (room, left, entered) = Room(tag, withHome);
        room.Input.MoveStick = new Vector2(0, 1);
        room.Seconds(0.6f);
        Assert.InRange(room.Position.Z, 2.5f, 3.1f);
        Assert.Empty(left.Log);
        Assert.Empty(entered.Log);
    }

    [Fact]
    public void A_loose_thing_falling_into_the_edge_is_put_back_at_rest_at_the_reset_point_and_other_bodies_stay()
    {
        var (room, _, _) = Room(playerResetFloor.ResetFloorTag);
        var loose = PlayerRoom.Box(room.Scene, "Vase", new Vector3(2, 2.8f, 1.5f), new Vector3(0.3f, 0.3f, 0.3f));
        loose.Layer = new OutOfBoundsVolume().itemLayer;
        loose.AddComponent(new Rigidbody { Mass = 1f });
        // a held thing moved by code, and a limp body that is no thing to take
        var held = PlayerRoom.Box(room.Scene, "Lamp", new Vector3(-2, 1.5f, 1.5f), new Vector3(0.3f, 0.3f, 0.3f));
        held.Layer = loose.Layer;
        held.AddComponent(new Rigidbody { IsKinematic = true });
        var limp = PlayerRoom.Box(room.Scene, "Ragdoll", new Vector3(-4, 2.8f, 1.5f), new Vector3(0.3f, 0.3f, 0.3f));
        limp.AddComponent(new Rigidbody { Mass = 1f });
        room.Seconds(0.6f);
        Assert.Equal(-4f, limp.Transform.Position.X, 2);
        Assert.Equal(1.5f, limp.Transform.Position.Z, 1);
        var body = loose.GetComponent<Rigidbody>()!;
        Assert.Equal(new Vector3(5, 0.5f, -5).X, body.Position.X, 1);
        Assert.Equal(-5f, body.Position.Z, 1);
        Assert.InRange(body.Position.Y, 0f, 0.6f);
        Assert.Equal(new Vector3(-2, 1.5f, 1.5f), held.Transform.Position);
    }
}
