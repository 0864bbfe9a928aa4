/*
 * Lays out a black backdrop, the plain mark and the title, then hands the mark's image and both
 * its textures to splashScreenStart, which runs the timed sequence and loads the menu.
 */
using Hushwood.Game.Content;
using Hushwood.Game.Settings;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Scenes;

/// <summary>The first scene: the studio's mark on black.</summary>
public static class SplashScene
{
    public static void Build(Scene scene, GameContent content)
    {
        var cam = scene.CreateObject("Main Camera").AddComponent<Camera>();
        cam.ClearColor = Rgba.Black;

        var canvas = scene.CreateObject("Canvas");
        var back = canvas.CreateChild("Background").AddComponent<Image>();
        back.Color = Rgba.Black;

        var logoObj = canvas.CreateChild("Logo");
        var logo = logoObj.AddComponent<Image>();
        logo.Rect = new UiRect(0.5f, 0.18f, 0f, 0.5f);
        logo.AspectWidthInHeights = 0.5f;
        logo.Sprite = content.LogoPlain;

        var title = canvas.CreateChild("StudioName").AddComponent<Text>();
        title.Rect = new UiRect(0, 0.7f, 1, 0.08f);
        title.Value = "HUSHWOOD";
        title.Size = 0.07f;
        title.Color = new Rgba(0.8f, 0.76f, 0.66f);

        var splashObj = scene.CreateObject("SplashScreen");
        // Must sit on the same object as the splash component, which looks for it on its owner and
        // skips the sting silently if there is none.
        splashObj.AddComponent<AudioSource>();
        var splash = splashObj.AddComponent<splashScreenStart>();
        splash.sound2 = content.SplashSting;
        // The sequence swaps this image's sprite to the smeared texture and back to the plain one
        // it starts with.
        splash.zorvik = logo;
        splash.zorvikVanlig = content.LogoPlain;
        splash.zorvikUtsmetad = content.LogoSmeared;
    }
}
