using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Tests.Scenes.House;

/// <summary>The barred crate in the cellar, as the player sees it from the room: the bar shows across its face.</summary>
public class WoodlockCrateTests(HouseScene house) : IClassFixture<HouseScene>
{
    static BoundingBox Drawn(SceneObject o)
    {
        var r = o.GetComponent<MeshRenderer>()!;
        return r.Mesh!.Bounds.Transformed(r.Transform.WorldMatrix);
    }

    /// <summary>The mean brightness of a material's surface: its colour over its whole texture.</summary>
    static float Brightness(Material m)
    {
        float sum = 0f;
        int n = 0;
        if (m.MainTexture is { } t)
            for (int y = 0; y < t.Height; y += 4)
                for (int x = 0; x < t.Width; x += 4, n++)
                {
                    var c = t.GetPixel(x, y);
                    sum += (c.R + c.G + c.B) / 3f;
                }
        float texture = n > 0 ? sum / n : 1f;
        return texture * (m.Color.R + m.Color.G + m.Color.B) / 3f;
    }

    [Fact]
    public void The_bar_lies_across_the_crates_face_in_front_of_its_boards()
    {
        var crate = Drawn(house.One("WoodlockCrate"));
        var bar = Drawn(house.One("woodlockMesh"));
        // the crate stands against the south wall: its face looks north, into the room
        Assert.True(bar.Min.Z >= crate.Max.Z - 1e-3f, $"the bar ({bar.Min.Z:0.000}..{bar.Max.Z:0.000}) should stand proud of the face at {crate.Max.Z:0.000}");
        Assert.True(bar.Max.Z - crate.Max.Z < 0.2f, "the bar lies on the face, not out in the room");
        Assert.InRange(bar.Min.X, crate.Min.X, crate.Max.X);
        Assert.InRange(bar.Max.X, crate.Min.X, crate.Max.X);
        Assert.True(bar.Size.X > crate.Size.X * 0.8f, "the bar runs across the face");
        Assert.InRange(bar.Center.Y, crate.Min.Y + crate.Size.Y * 0.5f, crate.Max.Y);
    }

    [Fact]
    public void The_bar_is_lighter_wood_than_the_boards_behind_it_so_it_reads_in_the_dark()
    {
        var crate = house.One("WoodlockCrate").GetComponent<MeshRenderer>()!.SharedMaterial!;
        var bar = house.One("woodlockMesh").GetComponent<MeshRenderer>()!.SharedMaterial!;
        Assert.True(Brightness(bar) > Brightness(crate) * 1.25f, $"the bar ({Brightness(bar):0.000}) should be lighter than the crate ({Brightness(crate):0.000})");
    }
}
