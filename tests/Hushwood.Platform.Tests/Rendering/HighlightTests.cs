/*
 * Checks that a highlight adds its glow to one object and its children, and takes it away again
 * when another object, or none, is shown. All the renderers share one material, so a glow written
 * straight into it would light up everything.
 */
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Tests.Rendering;

public class HighlightTests
{
    static (Scene scene, SceneObject a, SceneObject b, Material shared) TwoThingsOfOneMaterial()
    {
        var engine = new Engine { CatchComponentErrors = false };
        SceneObject a = null!, b = null!;
        var shared = new Material("Tin", Rgba.Grey) { Emission = new Rgba(0.1f, 0f, 0f) };
        engine.Scenes.Register("Test", s =>
        {
            a = s.CreateObject("A");
            // a thing of two parts: the glow reaches the child too
            foreach (var o in new[] { a, s.CreateObject("APart", a) }) o.AddComponent<MeshRenderer>().SharedMaterial = shared;
            b = s.CreateObject("B");
            b.AddComponent<MeshRenderer>().SharedMaterial = shared;
        });
        // Tuple elements are evaluated from left to right, so LoadNow has run the callback and
        // filled a and b before they are read. Moved to the end, it would leave them null.
        return (engine.Scenes.LoadNow("Test"), a, b, shared);
    }

    /// <summary>
    /// Reads the material the renderer holds now, which while it glows is not the shared one: the
    /// shared emission stays at 0.1 meanwhile.
    /// </summary>
    static Rgba EmissionOf(SceneObject o) => o.GetComponent<MeshRenderer>()!.SharedMaterial!.Emission;

    [Fact]
    public void Only_the_shown_thing_glows_and_the_last_one_goes_back_as_it_was()
    {
        var (_, a, b, shared) = TwoThingsOfOneMaterial();
        var highlight = new Highlight { Glow = new Rgba(0.2f, 0.2f, 0.2f) };
        highlight.Show(a);
        Assert.Same(a, highlight.Target);
        // The glow is added to the material's own emission channel by channel: 0.1 + 0.2 = 0.3 in
        // red, 0 + 0.2 in the others.
        Assert.Equal(new Rgba(0.3f, 0.2f, 0.2f), EmissionOf(a));
        Assert.Equal(new Rgba(0.3f, 0.2f, 0.2f), EmissionOf(a.FindChild("APart")!));
        Assert.Equal(new Rgba(0.1f, 0f, 0f), EmissionOf(b));
        Assert.Equal(new Rgba(0.1f, 0f, 0f), shared.Emission);

        highlight.Show(b);
        Assert.Equal(new Rgba(0.1f, 0f, 0f), EmissionOf(a));
        Assert.Equal(new Rgba(0.3f, 0.2f, 0.2f), EmissionOf(b));

        // showing the same thing again adds nothing more; showing nothing puts it back
        highlight.Show(b);
        // Adding the glow a second time would give 0.5 in red.
        Assert.Equal(new Rgba(0.3f, 0.2f, 0.2f), EmissionOf(b));
        highlight.Show(null);
        Assert.Null(highlight.Target);
        Assert.Equal(new Rgba(0.1f, 0f, 0f), EmissionOf(b));
        Assert.Equal(new Rgba(0.1f, 0f, 0f), shared.Emission);
    }
}
