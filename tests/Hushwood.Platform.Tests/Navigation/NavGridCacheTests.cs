using System.Numerics;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Physics;
using static Hushwood.Platform.Tests.Navigation.NavFixture;

namespace Hushwood.Platform.Tests.Navigation;

/// <summary>The kept grids are the process's: these tests run alone, so no other test's bakes push theirs out between two loads.</summary>
[CollectionDefinition(nameof(NavGridCacheTests), DisableParallelization = true)]
public class NavGridCacheCollection;

/// <summary>A scene loaded again with the same colliders gets the grid baked before; anything else bakes anew.</summary>
[Collection(nameof(NavGridCacheTests))]
public class NavGridCacheTests
{
    // each test has scene names of its own
    static Engine Room(string name, float wallX, bool withObstacle = false)
    {
        var engine = EngineServices.AddDefaults(new Engine());
        engine.CatchComponentErrors = false;
        engine.Scenes.Register(name, s =>
        {
            Floor(s, -5, -5, 5, 5);
            Wall(s, new Vector2(wallX, -5), new Vector2(wallX, 5));
            if (withObstacle) s.CreateObject("Crate", new Vector3(-2, 0.5f, 0)).AddComponent(new NavObstacle { Size = new Vector3(1, 1, 1) });
        });
        engine.Scenes.LoadNow(name);
        return engine;
    }

    [Fact]
    public void The_same_scene_again_gets_an_equal_grid_of_its_own_whose_carving_is_not_shared()
    {
        string name = "cache-same-" + Guid.NewGuid();
        var first = Room(name, 3f, withObstacle: true);
        var second = Room(name, 3f, withObstacle: true);
        NavGrid a = first.Nav().Grid!, b = second.Nav().Grid!;
        Assert.NotSame(a, b);
        Assert.True(a.SharesFloorWith(b));
        Assert.Equal(a.NodeCount, b.NodeCount);
        for (int n = 0; n < a.NodeCount; n++)
        {
            Assert.Equal(a.IsFloor(n), b.IsFloor(n));
            Assert.Equal(a.IsWalkable(n), b.IsWalkable(n));
        }
        var crate = new Vector3(-2, 0, 0);
        Assert.False(first.Nav().OnWalkableCell(crate));
        Assert.False(second.Nav().OnWalkableCell(crate));
        // the crate taken away in one house opens its cells there only
        first.Scene.Find("Crate")!.SetActive(false);
        first.Run(0.1f);
        Assert.True(first.Nav().OnWalkableCell(crate));
        Assert.False(second.Nav().OnWalkableCell(crate));
        // and a third load starts with the crate's cells carved, as baked
        Assert.False(Room(name, 3f, withObstacle: true).Nav().OnWalkableCell(crate));
    }

    [Theory]
    [InlineData(1f)]      // the wall a metre over
    [InlineData(0.001f)]  // a millimetre: still another scene
    public void A_collider_moved_even_slightly_bakes_a_new_grid(float shift)
    {
        string name = "cache-moved-" + Guid.NewGuid();
        var before = Room(name, 3f).Nav();
        var after = Room(name, 3f + shift).Nav();
        Assert.False(before.Grid!.SharesFloorWith(after.Grid!));
        if (shift >= 1f)
        {
            // 0.4 m from the old wall's face is walkable; the moved wall stands there now
            Assert.True(before.OnWalkableCell(new Vector3(3.5f, 0, 0)));
            Assert.False(after.OnWalkableCell(new Vector3(4f, 0, 0)));
            Assert.True(before.OnWalkableCell(new Vector3(4f, 0, 0)));
        }
    }

    [Fact]
    public void A_grid_kept_from_before_is_found_only_by_the_same_settings_and_replays_the_bake_log()
    {
        string name = "cache-log-" + Guid.NewGuid();
        Engine Load(float maxExtent)
        {
            var engine = EngineServices.AddDefaults(new Engine());
            engine.GetSystem<NavigationSystem>()!.Settings.MaxExtent = maxExtent;
            engine.Scenes.Register(name, s => Floor(s, 0, 0, 12, 4));
            engine.Scenes.LoadNow(name);
            return engine;
        }
        // a floor wider than the bake may reach: the bake says it clipped it
        var first = Load(6f);
        var again = Load(6f);
        Assert.Contains(first.Log.Lines, l => l.Contains("baking only the first"));
        Assert.Contains(again.Log.Lines, l => l.Contains("baking only the first"));
        Assert.True(first.Nav().Grid!.SharesFloorWith(again.Nav().Grid!));
        Assert.False(again.Nav().OnWalkableCell(new Vector3(9, 0, 2)));
        // a wider reach is another bake, of the whole floor
        var wider = Load(20f);
        Assert.False(first.Nav().Grid!.SharesFloorWith(wider.Nav().Grid!));
        Assert.DoesNotContain(wider.Log.Lines, l => l.Contains("baking only the first"));
        Assert.True(wider.Nav().OnWalkableCell(new Vector3(9, 0, 2)));
    }

    [Fact]
    public void A_house_loaded_again_gets_a_copy_of_its_search_that_finds_the_same_paths_before_and_after_a_door_opens()
    {
        string name = "cache-search-" + Guid.NewGuid();
        // a wall across the room with two doorways: the one at z = -5 shut by a carving door, the one at z = 5 open
        Engine Load()
        {
            var engine = EngineServices.AddDefaults(new Engine());
            engine.CatchComponentErrors = false;
            engine.Scenes.Register(name, s =>
            {
                Floor(s, -10, -10, 10, 10);
                Wall(s, new Vector2(0, -10), new Vector2(0, -6));
                Wall(s, new Vector2(0, -4), new Vector2(0, 4));
                Wall(s, new Vector2(0, 6), new Vector2(0, 10));
                s.CreateObject("Door", new Vector3(0, 1, -5)).AddComponent(new NavObstacle { Size = new Vector3(0.3f, 2, 2.2f) });
            });
            engine.Scenes.LoadNow(name);
            return engine;
        }
        var first = Load();
        int copies = NavPathfinderCache.Copies;
        var second = Load();
        Assert.Equal(copies + 1, NavPathfinderCache.Copies);
        var routes = new (Vector3 from, Vector3 to)[]
        {
            (new(-5, 0, -5), new(5, 0, -5)), (new(-8, 0, 8), new(8, 0, -8)), (new(-2, 0, 0), new(-2, 0, 9)), (new(6, 0, 6), new(-6, 0, -7)),
        };
        void Same(float least, float most)
        {
            foreach (var (from, to) in routes)
            {
                NavPath a = first.Nav().CalculatePath(from, to), b = second.Nav().CalculatePath(from, to);
                Assert.Equal(NavPathStatus.Complete, a.Status);
                Assert.Equal(a.Status, b.Status);
                Assert.Equal(a.Corners, b.Corners);
            }
            Assert.InRange(Length(first.Nav().CalculatePath(routes[0].from, routes[0].to)), least, most);
        }
        // shut: round by the far doorway, over 20 m; open: straight through, 10 m
        Same(20f, 23f);
        foreach (var e in new[] { first, second })
        {
            e.Scene.Find("Door")!.SetActive(false);
            e.Run(0.1f);
        }
        Same(9.9f, 10.5f);
    }

    static float Length(NavPath path)
    {
        float d = 0f;
        for (int i = 1; i < path.Corners.Count; i++) d += Vector3.Distance(path.Corners[i - 1], path.Corners[i]);
        return d;
    }
}
