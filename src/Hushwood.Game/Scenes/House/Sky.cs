using Hushwood.Game.Content;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Scenes.House;

/// <summary>The night over the grounds: the painted sky round the player wherever he stands, and the moon's pale light from where it hangs in it.</summary>
public static class Sky
{
    public const string DomeName = "NightSky", MoonName = "Moonlight";
    /// <summary>Any size inside the view's far clip does: the dome is drawn behind everything else.</summary>
    const float Radius = 20f;

    public static void Build(HouseKit kit, SceneObject world)
    {
        var dome = kit.Scene.CreateObject(DomeName, world);
        var r = dome.AddComponent<MeshRenderer>();
        r.Mesh = MeshBuilder.Dome(Radius, SkyArt.LowestElevation, 40, 14, "SkyDome");
        r.SharedMaterial = kit.Content.Material("NightSky");
        dome.AddComponent<FollowViewCamera>();

        var moon = kit.Scene.CreateObject(MoonName, world);
        moon.Transform.Rotation = Rotations.LookRotation(-SkyArt.MoonDirection);
        var light = moon.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = SkyArt.MoonColour;
        light.Intensity = SkyArt.MoonIntensity;
        // it never moves: its light on the still grounds is worked in, with the house's own shade kept out of the rooms
        light.IsStatic = true;
    }
}
