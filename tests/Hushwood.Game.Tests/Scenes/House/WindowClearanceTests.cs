using System.Numerics;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Tests.Scenes.House;

/// <summary>No wall of the house runs through a window: each window's opening is clear through the wall and a step either side of it.</summary>
public class WindowClearanceTests : IClassFixture<HouseScene>
{
    readonly HouseScene _house;

    public WindowClearanceTests(HouseScene house) => _house = house;

    /// <summary>The world box of a collider standing square to the world.</summary>
    static (Vector3 min, Vector3 max) Box(BoxCollider c)
    {
        var centre = c.Transform.TransformPoint(c.Center);
        var half = Vector3.Abs(Vector3.Transform(c.Size * c.Transform.LossyScale / 2, c.Transform.Rotation));
        return (centre - half, centre + half);
    }

    static bool Overlap((Vector3 min, Vector3 max) a, (Vector3 min, Vector3 max) b) =>
        a.min.X < b.max.X && b.min.X < a.max.X && a.min.Y < b.max.Y && b.min.Y < a.max.Y && a.min.Z < b.max.Z && b.min.Z < a.max.Z;

    /// <summary>A window's opening, a little inside its frame, stretched a step through its wall both ways.</summary>
    static (Vector3 min, Vector3 max) Through((Vector3 min, Vector3 max) pane)
    {
        var size = pane.max - pane.min;
        var depth = size.X < size.Z ? new Vector3(0.6f, 0f, 0f) : new Vector3(0f, 0f, 0.6f);
        var inset = new Vector3(0.02f) - depth / 0.6f * 0.02f;
        return (pane.min + inset - depth, pane.max - inset + depth);
    }

    [Fact]
    public void No_wall_runs_through_a_window()
    {
        var scene = _house.Scene;
        // the walls: built as one object of boxes each, named as walls (the glass in them apart)
        var walls = scene.FindComponents<BoxCollider>().Where(c => !c.IsTrigger && c.Owner.GetComponent<NavLinkOnly>() != null &&
            (c.Owner.Name.Contains("Wall", StringComparison.Ordinal) || c.Owner.Name.Contains("Partition", StringComparison.Ordinal)) &&
            !c.Owner.Name.EndsWith("Glass", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(walls);
        var windows = new List<(string name, SceneObject? wall, (Vector3, Vector3) box)>();
        foreach (var glass in scene.FindComponents<BoxCollider>().Where(c => c.Owner.Name.EndsWith("Glass", StringComparison.Ordinal) && c.Owner.Parent?.GetComponent<NavLinkOnly>() != null))
            windows.Add((glass.Owner.Name, glass.Owner.Parent, Through(Box(glass))));
        // the attic's barred window has bars, not glass
        var attic = (new Vector3(Attic.BarredWindowX - Attic.BarredWindowWidth / 2f, AtticY + 1.2f, Z1 - 0.2f),
            new Vector3(Attic.BarredWindowX + Attic.BarredWindowWidth / 2f, AtticY + 2.8f, Z1 + 0.2f));
        windows.Add(("the attic's barred window", scene.Find("WallNorthAttic"), Through(attic)));
        Assert.True(windows.Count > 10, "the check should see the house's windows");

        var through = new List<string>();
        foreach (var (name, wall, box) in windows)
            foreach (var c in walls)
                if (c.Owner != wall && Overlap(Box(c), box)) through.Add($"{c.Owner.Name} runs through {name} ({box})");
        Assert.True(through.Count == 0, string.Join("\n", through));
    }
}
