using System.Numerics;
using Hushwood.Game.Doors;
using Hushwood.Game.Tests.Player;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Runner;

namespace Hushwood.Game.Tests.Doors;

/// <summary>A leaf that shuts on a player standing in its way: it ends solid, with him out of it on the side he stood.</summary>
public class ClosingLeafTests
{
    const float Half = 0.05f; // half the room door's thickness

    [Theory]
    [InlineData(-0.3f)]   // in the doorway on the room's side, his front in the leaf's place
    [InlineData(0.3f)]    // a step through, his back in the leaf's place
    public void A_door_that_closes_on_the_player_pushes_him_out_of_its_leaf_and_then_stops_him(float fromWall)
    {
        var room = new DoorRoom();
        var body = room.Rig.Body;
        var player = room.Rig.Player;
        var leaf = room.Door.Leaf;
        room.Face(room.Door, 0f);
        room.Press();
        room.Run(1f);
        Assert.Equal(DoorTags.InnerOpen, leaf.Tag);

        // he steps into the doorway, where the shut leaf will stand, and shuts it with the button
        float wall = DoorRoom.WallZ;
        PlayerPose.Teleport(room.Scene, new Vector3(0.3f, 0f, wall + fromWall), fromWall < 0 ? 0f : 180f);
        room.Run(0.2f);
        new PlayerDriver(room.Engine).Look(leaf);
        room.Press();
        room.Run(1f);
        Assert.Equal(DoorTags.InnerClosed, leaf.Tag);

        float side = MathF.Sign(fromWall);
        float gap = side * (player.Transform.Position.Z - wall) - Half - body.Radius;
        Assert.True(gap > -0.02f, $"the player should stand clear of the shut leaf on his side, overlaps it by {-gap:F2} m at {player.Transform.Position}");

        // he walks at the shut door for two seconds: it holds him
        player.Transform.Rotation = Rotations.Euler(0f, side < 0 ? 0f : 180f, 0f);
        room.Engine.Input.MoveStick = new Vector2(0f, 1f);
        room.Run(2f);
        room.Engine.Input.MoveStick = Vector2.Zero;
        room.Run(0.1f);
        Assert.True(side * (player.Transform.Position.Z - wall) > Half, $"the shut door should stop him, he is at {player.Transform.Position}");
        Assert.False(room.Scene.Physics().IsIgnored(leaf.GetComponent<Collider>()!, body));
    }

    [Fact]
    public void A_player_standing_where_the_open_leaf_comes_to_rest_is_pushed_out_of_it_too()
    {
        var room = new DoorRoom();
        var body = room.Rig.Body;
        var player = room.Rig.Player;
        var leaf = room.Door.Leaf;
        // before the doorway on the room's side, where the leaf swings open to, near the hinge
        PlayerPose.Teleport(room.Scene, new Vector3(-0.7f, 0f, DoorRoom.WallZ - 1.2f), 0f);
        room.Run(0.2f);
        new PlayerDriver(room.Engine).Look(leaf);
        room.Press();
        room.Run(1f);
        Assert.Equal(DoorTags.InnerOpen, leaf.Tag);
        room.Run(0.1f);

        var box = leaf.GetComponent<BoxCollider>()!;
        var inLeaf = Vector3.Transform(player.Transform.Position - leaf.Transform.TransformPoint(box.Center), Quaternion.Inverse(leaf.Transform.Rotation));
        Assert.True(MathF.Abs(inLeaf.Z) > box.Size.Z / 2 + body.Radius - 0.02f, $"the player should stand clear of the open leaf, {MathF.Abs(inLeaf.Z):F2} m from its middle");
    }
}
