/*
 * Checks the rules by which SceneCheck finds broken objects in a scene dump: too low, at no finite
 * position, or copied too often. The tests build small dumps from Obj, and Check turns them into
 * JSON and hands them over with fixed limits. Expected results therefore depend on those limits
 * and on the two objects that Check puts in each dump.
 */
using System.Text.Json;
using Hushwood.Game.Scenes.House;
using Hushwood.Tools.Soak;

namespace Hushwood.Game.Tests.Tools.Soak;

public sealed class SceneCheckTests
{
    /// <summary>One object of a dump as the runner writes it; y is a number or a string such as "NaN".</summary>
    static object Obj(string name, object y, bool active = true, int layer = 0) =>
        new { name, parent = (string?)null, tag = "Untagged", layer, active, position = new object[] { 1.5, y, 2.5 }, components = Array.Empty<string>() };

    /// <summary>
    /// The limits are fixed here so that cases can sit on either side of them: -39 passes and -41
    /// fails, 30 copies pass and 31 fail.
    /// </summary>
    static IReadOnlyList<SoakFinding> Check(IEnumerable<object> objects, out string? scene, string sceneName = "Scene")
    {
        // These two must give no finding themselves, or the cases that expect none would fail. A
        // case that adds its own "Player" makes a second object of that name, and the low one must
        // still be found.
        var all = new List<object> { Obj("Player", 5.2), Obj("Floor", 0.0) };
        all.AddRange(objects);
        // Going through text matters: JSON has no number for NaN or infinity, so those heights
        // arrive as strings. The document is disposed on return, so findings must not depend on it
        // afterwards.
        using var doc = JsonDocument.Parse(JsonSerializer.Serialize(new { scene = sceneName, t = 42.5, frame = 2550, objects = all }));
        return SceneCheck.Check(doc.RootElement, new SoakLimits { LowestY = -40, MostCopies = 30 }, out scene);
    }

    static IEnumerable<object> Copies(string name, int count) => Enumerable.Range(0, count).Select(i => Obj(name, 5.0));

    /// <summary>
    /// A null kind means no finding. In the pile-up cases, 20 markers and 11 with the "Old" ending
    /// count together as 31, over the limit of 30, while two different names with 30 each are
    /// counted apart.
    /// </summary>
    public static TheoryData<string, object[], SoakFailureKind?> Cases => new()
    {
        { "a quiet house", [Obj("crowbarOP2", 5.1, layer: HouseLayers.Item)], null },
        { "the player below the world", [Obj("Player", -41.0)], SoakFailureKind.BelowWorld },
        { "an item below the world", [Obj("crowbarOP2", -300.0, layer: HouseLayers.Item)], SoakFailureKind.BelowWorld },
        { "an item deep in the well, still inside", [Obj("crowbarOP2", -39.0, layer: HouseLayers.Item)], null },
        { "an inactive item of another placement anywhere", [Obj("crowbarOP4", -300.0, active: false, layer: HouseLayers.Item)], null },
        { "scenery low down is no item", [Obj("ResetFloorBelow", -300.0)], null },
        { "a captor at NaN", [Obj("MorthaParent", "NaN")], SoakFailureKind.NaN },
        { "an item at infinity", [Obj("meatOP1", "-Infinity", layer: HouseLayers.Item)], SoakFailureKind.NaN },
        { "thirty noise markers", Copies("TempNavObjects(Clone)", 30).ToArray(), null },
        { "markers piling up, old and new together", Copies("TempNavObjects(Clone)", 20).Concat(Copies("TempNavObjects(Clone)Old", 11)).ToArray(), SoakFailureKind.PileUp },
        { "inactive trap copies piling up", Enumerable.Range(0, 31).Select(_ => Obj("BearTrap(Clone)", 5.0, active: false)).ToArray(), SoakFailureKind.PileUp },
        { "different copies, each few", Copies("TempNavObjects(Clone)", 30).Concat(Copies("TempNavObjectsRoderu(Clone)", 30)).ToArray(), null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_dump_shows_what_a_sound_game_never_shows(string what, object[] objects, SoakFailureKind? expected)
    {
        var findings = Check(objects, out _);

        // Exactly one finding is expected, so 31 copies must be reported once and not once per
        // copy.
        if (expected is { } kind) Assert.Equal(kind, Assert.Single(findings).Kind);
        else Assert.True(findings.Count == 0, $"{what}: {string.Join("; ", findings)}");
    }

    [Fact]
    public void A_finding_names_the_object_and_the_game_time_and_the_scene_comes_back()
    {
        var findings = Check([Obj("Player", -55.0)], out string? scene, "Menu");

        Assert.Equal("Menu", scene);
        // The time is the dump's t of 42.5 set in Check, and the height is the -55 given above.
        Assert.Equal("\"Player\" at y -55 at 42.5 s", Assert.Single(findings).Detail);
    }
}
