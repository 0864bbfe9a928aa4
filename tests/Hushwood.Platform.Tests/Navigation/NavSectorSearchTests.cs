using System.Numerics;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Scenes;
using static Hushwood.Platform.Tests.Navigation.NavFixture;

namespace Hushwood.Platform.Tests.Navigation;

/// <summary>
/// The search over sectors in a small house of several blocks: three rooms off a corridor with doorways, a wide
/// hall, stairs of steps up to a landing, a ladder to a loft and a one-way drop back. Wherever the search over the
/// whole grid finds a path, the sector search finds one too, with the same outcome, about the same length and, for a
/// destination cut off, the same end; and a door's carving changes the sectors only of the blocks it touches.
/// </summary>
public class NavSectorSearchTests
{
    static readonly Vector3[] Places =
    {
        new(2, 0, 2), new(10, 0, 3), new(20, 0, 2), new(30, 0, 3),  // the rooms and the hall
        new(15, 0, 10.5f), new(1, 0, 10.5f),                       // the corridor, both ends
        new(29, 0, 21), new(4, 0, 21),                             // the hall's far corners
        new(34, 2.4f, 20), new(34, 2.4f, 2),                        // the landing up the stairs
        new(10, 4f, 30), new(2, 4f, 28),                            // the loft up the ladder
    };

    static NavObstacle _door = null!;

    /// <summary>32 x 24 m of ground floor, the stairs and landing east of it, the loft north of it.</summary>
    static void House(Scene s)
    {
        Floor(s, 0, 0, 32, 24);
        // rooms along the south, the corridor z in [8, 13], the hall north of it
        Wall(s, new Vector2(0, 8), new Vector2(4, 8));
        Wall(s, new Vector2(6, 8), new Vector2(14, 8));
        Wall(s, new Vector2(16, 8), new Vector2(26, 8));
        Wall(s, new Vector2(28, 8), new Vector2(32, 8));
        Wall(s, new Vector2(8, 0), new Vector2(8, 8));
        Wall(s, new Vector2(16, 0), new Vector2(16, 8));
        Wall(s, new Vector2(24, 0), new Vector2(24, 8));
        Wall(s, new Vector2(0, 13), new Vector2(12, 13));
        Wall(s, new Vector2(17, 13), new Vector2(32, 13));
        // a door in the doorway of the second room, shut
        _door = s.CreateObject("Door", new Vector3(15, 1.5f, 8)).AddComponent(new NavObstacle { Size = new Vector3(2, 3, 0.1f) });
        // steps east from the corridor's end up to a landing along x in [33, 36]
        for (int i = 1; i <= 8; i++) Box(s, "Step", new Vector3(32 + 0.5f, i * 0.3f / 2, 9 + (i - 0.5f) * 0.5f - 8 * 0.5f + 4), new Vector3(1, i * 0.3f, 0.5f));
        Floor(s, 33, 0, 36, 24, 2.4f);
        // the loft north of the hall, up a ladder
        Floor(s, 0, 26, 14, 32, 4f);
        s.CreateObject("Ladder").AddComponent(new NavLink { StartPoint = new Vector3(6, 0, 23), EndPoint = new Vector3(6, 4, 27) });
        s.CreateObject("Drop").AddComponent(new NavLink { StartPoint = new Vector3(12, 4, 27), EndPoint = new Vector3(12, 0, 22), Bidirectional = false });
    }

    public static TheoryData<int> From() => new(Enumerable.Range(0, Places.Length));

    [Theory]
    [MemberData(nameof(From))]
    public void The_sector_search_finds_what_the_whole_grid_search_finds(int from)
    {
        var nav = Load(House).Nav();
        Assert.True(nav.Sectors!.SectorCount > 8, "the house spans many blocks");
        for (int to = 0; to < Places.Length; to++)
        {
            if (to == from) continue;
            var grid = nav.CalculateGridPath(Places[from], Places[to]);
            var sectors = nav.CalculatePath(Places[from], Places[to]);
            string route = $"{Places[from]} to {Places[to]}";
            if (sectors.Status != NavPathStatus.Invalid) Assert.True(nav.LastPathFoundOverGates, $"{route}: searched over the whole grid");
            Assert.True(grid.Status == sectors.Status, $"{route}: {sectors.Status}, the whole grid says {grid.Status}");
            Assert.True(sectors.Length <= grid.Length * 1.1f + 0.5f, $"{route}: {sectors.Length:0.0} m, the whole grid {grid.Length:0.0} m");
            Assert.True(Vector3.Distance(sectors.Corners[^1], grid.Corners[^1]) < 0.3f, $"{route}: ends at {sectors.Corners[^1]}, not {grid.Corners[^1]}");
            Assert.True(WalksOnCells(nav, sectors), $"{route}: leaves the walkable cells");
        }
    }

    [Fact]
    public void A_door_changes_only_the_sectors_of_the_blocks_it_touches_and_the_search_follows_it()
    {
        var nav = Load(House).Nav();
        var sectors = nav.Sectors!;
        var grid = nav.Grid!;
        Assert.True(nav.NearestPoint(new Vector3(15, 0, 9), 0.5f, out var atDoor));
        Assert.True(nav.NearestPoint(new Vector3(29, 0, 21), 0.5f, out var farAway));
        int doorBlock = sectors.BlockOf(atDoor.Node), farBlock = sectors.BlockOf(farAway.Node);
        Assert.NotEqual(doorBlock, farBlock);
        var inRoom = new Vector3(12, 0, 4);
        var inCorridor = new Vector3(15, 0, 11);
        // the doorway is the only way into the second room, and its door is shut: the path ends at the door
        var before = nav.CalculatePath(inCorridor, inRoom);
        Assert.Equal(NavPathStatus.Partial, before.Status);
        Assert.True(nav.LastPathFoundOverGates);
        Assert.InRange(before.Corners[^1].Z, 8.2f, 9.5f);
        int doorSector = sectors.SectorOf(atDoor.Node), farSector = sectors.SectorOf(farAway.Node);

        _door.Enabled = false;
        var open = nav.CalculatePath(inCorridor, inRoom);
        Assert.Equal(NavPathStatus.Complete, open.Status);
        Assert.NotEqual(doorSector, sectors.SectorOf(atDoor.Node)); // cut again
        Assert.Equal(farSector, sectors.SectorOf(farAway.Node));     // left alone
        Assert.Equal(nav.CalculateGridPath(inCorridor, inRoom).Length, open.Length, 0.5f);

        _door.Enabled = true;
        var shut = nav.CalculatePath(inCorridor, inRoom);
        Assert.Equal(NavPathStatus.Partial, shut.Status);
        Assert.True(nav.LastPathFoundOverGates);
        Assert.Equal(before.Corners[^1], shut.Corners[^1]);
        Assert.Equal(farSector, sectors.SectorOf(farAway.Node));
        Assert.True(WalksOnCells(nav, shut));
    }

    /// <summary>Each straight leg walks over walkable cells, stepping up and down as the floor allows, as an agent walks it.</summary>
    static bool WalksOnCells(NavWorld nav, NavPath path)
    {
        var c = path.Corners;
        for (int i = 1; i < c.Count; i++)
            if (!path.IsLinkSegment(i - 1) && nav.Grid!.Trace(path.NodeAt(i - 1), c[i - 1], c[i]) < 0) return false;
        return true;
    }
}
