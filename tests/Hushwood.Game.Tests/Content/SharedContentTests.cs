/*
 * Checks that content made by separate content objects or engines in one process is shared by
 * reference, and that shared pictures are frozen. Materials are the exception: each content object
 * has its own, though their textures are the same object. The tests compare references for sharing
 * and whole pixel arrays for content, and the last one loads the house in two engines to check the
 * sharing through real audio sources.
 */
using Hushwood.CommandLine;
using Hushwood.Game.Content;
using Hushwood.Game.Content.Sounds;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Settings;

namespace Hushwood.Game.Tests.Content;

/// <summary>Generated pictures and sounds are made once per process and shared, and nobody can change a shared one.</summary>
public class SharedContentTests
{
    [Fact]
    public void Two_engines_draw_the_same_frozen_pictures_and_play_the_same_clips()
    {
        var a = new GameContent();
        var b = new GameContent();
        Assert.NotSame(a.Material("Floorboards"), b.Material("Floorboards")); // each engine may tint its own
        var picture = a.Material("Floorboards").MainTexture!;
        Assert.Same(picture, b.Material("Floorboards").MainTexture);
        Assert.Same(a.LogoPlain, b.LogoPlain);
        Assert.Same(BloodArt.Hit(), BloodArt.Hit());
        Assert.True(picture.IsFrozen);
        Assert.Same(a.Sounds[SoundNames.GunShot], b.Sounds[SoundNames.GunShot]);
    }

    [Fact]
    public void A_shared_picture_refuses_every_write()
    {
        var picture = new GameContent().Material("Brick").MainTexture!;
        // A copy taken before the refused writes, so the comparison below also catches a write
        // that throws only after it has changed a pixel.
        var before = picture.Pixels.ToArray();
        Assert.Throws<InvalidOperationException>(() => picture.SetPixel(0, 0, Rgba.White));
        Assert.Throws<InvalidOperationException>(() => picture.MarkChanged());
        Assert.Throws<InvalidOperationException>(() => picture.Repeat = false);
        Assert.Equal(before, picture.Pixels.ToArray());
        // a picture of one's own stays paintable
        var own = new Texture("own", 2, 2);
        own.SetPixel(1, 1, Rgba.White);
        Assert.Equal(Rgba.White, own.GetPixel(1, 1));
    }

    [Fact]
    public void A_shared_picture_is_the_one_its_recipe_paints()
    {
        var shared = new GameContent().Material("Wallpaper").MainTexture!;
        // The colours and the last argument must match those the content paints this wallpaper
        // with, since the comparison is pixel for pixel; a change to them there has to be repeated
        // here.
        var painted = TexturePainter.Wallpaper("Wallpaper", new Rgba(0.45f, 0.4f, 0.3f), new Rgba(0.38f, 0.32f, 0.24f), 7);
        Assert.Equal(painted.Pixels.ToArray(), shared.Pixels.ToArray());
    }

    [Fact]
    public void A_second_engine_loads_the_house_with_the_sounds_the_first_one_made()
    {
        var first = GameHost.CreateEngine(new LaunchOptions { Headless = true }, new MemorySettingsStore(), 1);
        first.Scenes.LoadNow(SceneNames.Game);
        var second = GameHost.CreateEngine(new LaunchOptions { Headless = true }, new MemorySettingsStore(), 1);
        second.Scenes.LoadNow(SceneNames.Game);
        // Compares by reference, so a second clip with equal samples would not pass for the shared
        // one.
        var clips = new HashSet<Platform.Audio.AudioClip>(ReferenceEqualityComparer.Instance);
        foreach (var source in first.Scene.FindComponents<Platform.Audio.AudioSource>()) if (source.Clip != null) clips.Add(source.Clip);
        Assert.NotEmpty(clips);
        // Sources without a clip are skipped on both sides; each remaining clip of the second
        // house must be an object already found in the first.
        foreach (var source in second.Scene.FindComponents<Platform.Audio.AudioSource>())
            if (source.Clip != null) Assert.Contains(source.Clip, clips);
    }
}
