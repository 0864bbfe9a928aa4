using System.Numerics;
using Hushwood.Game.Figures;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Tests.Scenes.House;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Tests.Figures;

/// <summary>The moon's light on the moving figures in the real house: out in the yard they take it, under the roofs they do not.</summary>
public class MoonFillTests
{
    const float Frame = 1f / 60f;

    static Material Skin(Figure f) => f.HeadPivot.FindChild("Skull")!.GetComponent<MeshRenderer>()!.SharedMaterial!;

    static void Run(HouseScene h, float seconds)
    {
        for (int i = 0; i < (int)(seconds / Frame); i++) h.Engine.Frame(Frame);
    }

    [Fact]
    public void A_figure_in_the_front_yard_takes_the_moons_light_one_in_the_living_room_does_not_and_it_fades_as_she_goes_in()
    {
        var h = new HouseScene();
        var look = FigureLooks.Mortha;
        var yard = h.Scene.CreateObject("InTheYard", new Vector3(18f, Levels.YardY, -8f));
        var room = h.Scene.CreateObject("InTheRoom", new Vector3(6f, Levels.GroundY, 5f));
        var outside = FigureBuilder.Build(h.Scene, yard, look with { Name = "InTheYard" });
        var inside = FigureBuilder.Build(h.Scene, room, look with { Name = "InTheRoom" });
        var own = look.Skin * look.SkinGlow;

        Run(h, 1.5f);
        Assert.True(Skin(outside).Emission.B > own.B + 0.03f, $"her face in the yard is lit by the moon ({Skin(outside).Emission})");
        Assert.True(Skin(outside).Emission.B > Skin(outside).Emission.R, "and the light is the moon's blue");
        Assert.Equal(own, Skin(inside).Emission);

        // she walks into the hall: within a second the moonlight has left her
        yard.Transform.Position = new Vector3(18f, Levels.GroundY, 5f);
        Run(h, 1.2f);
        Assert.Equal(own, Skin(outside).Emission);
    }
}
