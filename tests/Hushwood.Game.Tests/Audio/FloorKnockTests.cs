/*
 * Moves a trigger box from the air into a surface under different tags and counts the one-shots on
 * the box's source, so contact, the exact case of the tag and silence while resting are checked
 * together.
 */
using System.Numerics;
using Hushwood.Game.Audio;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Tests.Audio;

public class FloorKnockTests
{
    [Theory]
    [InlineData("golv", 1)]
    [InlineData("Golv", 0)]
    [InlineData("Untagged", 0)]
    [InlineData("Player", 0)]
    public void A_falling_object_knocks_once_on_what_is_tagged_as_floor_and_on_nothing_else(string tag, int knocks)
    {
        var f = new SoundPlayerFixture();
        // The surface's top lies at y = 0: its centre at -0.25 plus half its height of 0.5.
        var surface = f.Scene.CreateObject("Surface", new Vector3(0, -0.25f, 0));
        surface.Tag = tag;
        surface.AddComponent(new BoxCollider { Size = new Vector3(4, 0.5f, 4) });

        var item = f.Scene.CreateObject("Vase", new Vector3(0, 2, 0));
        item.AddComponent(new BoxCollider { Size = new Vector3(0.3f, 0.3f, 0.3f), IsTrigger = true });
        var source = item.AddComponent<AudioSource>();
        var knock = item.AddComponent<onlySound>();
        knock.ObjectLjud = SoundPlayerFixture.Steady(0.5f, 2f);
        for (int i = 0; i < 3; i++) f.Engine.Frame(GameTime.PhysicsStep);
        Assert.Equal(0, source.OneShotCount);

        // At y = 0.1 the 0.3 cube reaches down to -0.05 and overlaps the surface; at y = 2 it hung
        // clear.
        item.Transform.Position = new Vector3(0, 0.1f, 0); // lands, and lies there for a while
        for (int i = 0; i < 10; i++) f.Engine.Frame(GameTime.PhysicsStep);

        Assert.Equal(knocks, source.OneShotCount);
    }
}
