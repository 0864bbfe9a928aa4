using System.Numerics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Tests.Rendering;

public class ScreenViewsTests
{
    static readonly RenderTarget Shown = new("Shown", 32, 24);
    static readonly RenderTarget Other = new("Other", 32, 24);

    /// <summary>A unit-box monitor glass at x = 10 and a plain wall at the origin; the glass carries <paramref name="screen"/> as its first or second material.</summary>
    static List<MeshRenderer> Room(RenderTarget screen, bool onSecondMaterial, bool glassOn)
    {
        var engine = new Engine { CatchComponentErrors = false };
        engine.Scenes.Register("Test", s =>
        {
            var wall = s.CreateObject("Wall", Vector3.Zero).AddComponent<MeshRenderer>();
            wall.Mesh = MeshBuilder.Box(Vector3.One);
            wall.SharedMaterial = new Material("Plaster", Rgba.White);
            var glassObject = s.CreateObject("Glass", new Vector3(10f, 0f, 0f));
            var glass = glassObject.AddComponent<MeshRenderer>();
            glass.Mesh = MeshBuilder.Box(Vector3.One);
            var picture = new Material("Screen", Rgba.White) { Unlit = true, ScreenTexture = screen };
            if (onSecondMaterial)
            {
                glass.SharedMaterial = new Material("Frame", Rgba.White);
                glass.SecondMaterial = picture;
            }
            else glass.SharedMaterial = picture;
            glassObject.SetActive(glassOn);
        });
        return engine.Scenes.LoadNow("Test").FindComponents<MeshRenderer>();
    }

    /// <summary>A view that sees what lies within a metre of x.</summary>
    static Func<BoundingBox, bool> SeesAround(float x) => box => MathF.Abs(box.Center.X - x) < 1f;

    // where the screen is, whether it is on, where the view looks, and whether the target must be drawn
    public static TheoryData<bool, bool, float, bool> Cases => new()
    {
        { false, true, 10f, true },    // the glass in view
        { true, true, 10f, true },     // the picture laid over the glass as its second material
        { false, true, 0f, false },    // the view on the wall only
        { false, false, 10f, false },  // the glass switched off where the view looks
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_target_is_drawn_only_while_a_surface_showing_it_may_be_seen(bool onSecondMaterial, bool glassOn, float lookAt, bool expected)
    {
        var renderers = Room(Shown, onSecondMaterial, glassOn);
        Assert.Equal(expected, ScreenViews.IsShown(Shown, renderers, SeesAround(lookAt)));
    }

    [Fact]
    public void A_screen_showing_another_camera_does_not_count()
    {
        var renderers = Room(Other, onSecondMaterial: false, glassOn: true);
        Assert.True(ScreenViews.IsShown(Other, renderers, SeesAround(10f)));
        Assert.False(ScreenViews.IsShown(Shown, renderers, SeesAround(10f)));
    }

    [Fact]
    public void The_screen_is_tested_where_it_stands_in_the_world()
    {
        var renderers = Room(Shown, onSecondMaterial: false, glassOn: true);
        var seen = new List<BoundingBox>();
        ScreenViews.IsShown(Shown, renderers, b => { seen.Add(b); return false; });
        var box = Assert.Single(seen);
        Assert.Equal(new Vector3(10f, 0f, 0f), box.Center);
    }
}
