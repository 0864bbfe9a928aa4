using System.Numerics;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Tests.Navigation;

/// <summary>Small scenes of boxes for the navigation tests, loaded in an engine with the standard services.</summary>
internal static class NavFixture
{
    public const float Frame = 1f / 60f;

    public static Engine Load(Action<Scene> build)
    {
        var engine = EngineServices.AddDefaults(new Engine());
        engine.CatchComponentErrors = false;
        engine.Scenes.Register("nav", build);
        engine.Scenes.LoadNow("nav");
        return engine;
    }

    public static SceneObject Box(Scene s, string name, Vector3 center, Vector3 size, float yaw = 0f)
    {
        var o = s.CreateObject(name, center);
        o.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        o.AddComponent(new BoxCollider { Size = size });
        return o;
    }

    /// <summary>A floor slab 0.2 thick whose top is at <paramref name="y"/>.</summary>
    public static SceneObject Floor(Scene s, float x0, float z0, float x1, float z1, float y = 0f) =>
        Box(s, "Floor", new Vector3((x0 + x1) / 2, y - 0.1f, (z0 + z1) / 2), new Vector3(x1 - x0, 0.2f, z1 - z0));

    /// <summary>A wall 0.2 thick and 3 high standing on <paramref name="y"/>, from one floor point to another.</summary>
    public static SceneObject Wall(Scene s, Vector2 a, Vector2 b, float y = 0f)
    {
        Vector2 mid = (a + b) / 2, d = b - a;
        float yaw = MathF.Atan2(d.X, d.Y) * Rotations.Rad2Deg;
        return Box(s, "Wall", new Vector3(mid.X, y + 1.5f, mid.Y), new Vector3(0.2f, 3f, d.Length()), yaw);
    }

    public static NavAgent Agent(Scene s, Vector3 at, float speed = 3f)
    {
        var o = s.CreateObject("Agent", at);
        var agent = o.AddComponent(new NavAgent { Speed = speed });
        return agent;
    }

    public static NavWorld Nav(this Engine engine) => engine.Scene.Navigation();

    public static bool OnWalkableCell(this NavWorld world, Vector3 p) =>
        world.NearestPoint(p, 0.01f, out var hit) && hit.Distance < 0.01f;

    /// <summary>Every point along the path, a few centimetres apart, lies on a walkable cell.</summary>
    public static bool StaysOnWalkableCells(this NavWorld world, NavPath path)
    {
        var c = path.Corners;
        for (int i = 1; i < c.Count; i++)
        {
            if (path.IsLinkSegment(i - 1)) continue;
            int steps = (int)MathF.Ceiling(Vector3.Distance(c[i - 1], c[i]) / 0.05f);
            for (int k = 0; k <= steps; k++)
            {
                var p = Vector3.Lerp(c[i - 1], c[i], steps == 0 ? 0 : k / (float)steps);
                if (!world.NearestPoint(p, 0.5f, out var hit) || new Vector2(hit.Position.X - p.X, hit.Position.Z - p.Z).Length() > 1e-3f) return false;
            }
        }
        return true;
    }

    /// <summary>Runs frames until the condition holds or the time runs out; true if it held.</summary>
    public static bool RunUntil(this Engine engine, Func<bool> condition, float seconds)
    {
        for (int i = 0; i < (int)(seconds / Frame); i++)
        {
            engine.Frame(Frame);
            if (condition()) return true;
        }
        return false;
    }
}
