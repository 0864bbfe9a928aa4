/*
 * Runs MarkerProtocol in an empty room to check how noise markers replace one another. A new
 * marker carries the current name, and a standing one is renamed old before it is cleared. Room
 * builds the engine, the scene and a host component, on which the tests start the protocol as a
 * sequence that advances with the engine's frames.
 */
using System.Numerics;
using Hushwood.Game.Noise;
using Hushwood.Platform;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Tests.Noise;

public class MarkerProtocolTests
{
    const float Frame = 1f / 60f;
    static readonly NoiseMarkerKind Kind = NoiseMarkerKind.Mortha;

    /// <summary>
    /// Empty on purpose: a sequence needs a component to run on.
    /// </summary>
    sealed class Host : Component { }

    static (Engine engine, Host host, Template template) Room()
    {
        var engine = EngineServices.AddDefaults(new Engine());
        // Lets an exception inside a component or sequence fail the test instead of being caught
        // by the engine.
        engine.CatchComponentErrors = false;
        engine.Scenes.Register("Room", _ => { });
        engine.Scenes.LoadNow("Room");
        var host = engine.Scene.CreateObject("Source").AddComponent<Host>();
        return (engine, host, Kind.Template());
    }

    [Theory]
    [InlineData(MarkerVariant.A, 1)]
    [InlineData(MarkerVariant.B, 0)]
    public void A_noise_while_only_an_older_marker_is_left_clears_it_and_leaves_a_new_one_only_in_variant_A(MarkerVariant variant, int current)
    {
        var (engine, host, template) = Room();
        var scene = engine.Scene;
        // A fresh instance bears the current name, so renaming it sets up the case of an old
        // marker with no current one.
        scene.Instantiate(template).Name = Kind.Old;
        host.StartSequence(MarkerProtocol.Run(scene, Kind, template, Vector3.One, Quaternion.Identity, variant));
        engine.Frame(Frame);

        Assert.Empty(scene.FindAllIncludingInactive(Kind.Old));
        Assert.Equal(current, scene.FindAllIncludingInactive(Kind.Current).Count());
    }

    [Fact]
    public void A_noise_while_a_marker_stands_renames_it_old_lays_the_new_one_and_clears_the_old_half_a_second_later()
    {
        var (engine, host, template) = Room();
        var scene = engine.Scene;
        var first = scene.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        Assert.Equal(Kind.Current, first.Name);
        Assert.Equal(Kind.Tag, first.Tag);
        host.StartSequence(MarkerProtocol.Run(scene, Kind, template, new Vector3(3f, 0f, 0f), Quaternion.Identity, MarkerVariant.B));

        // No frame has run yet: the sequence does its renaming and placing at once, up to its
        // first wait.
        Assert.Equal(Kind.Old, first.Name);
        var newest = Assert.Single(scene.FindAllIncludingInactive(Kind.Current));
        Assert.Equal(new Vector3(3f, 0f, 0f), newest.Transform.Position);
        // Checks at 0.4 and then 0.6 seconds bracket the half-second wait without depending on the
        // exact frame.
        engine.Run(0.4f, Frame);
        Assert.False(first.IsDestroyed);
        engine.Run(0.2f, Frame);
        Assert.True(first.IsDestroyed);
        Assert.False(newest.IsDestroyed);
    }
}
