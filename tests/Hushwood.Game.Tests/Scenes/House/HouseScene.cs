using System.Numerics;
using Hushwood.CommandLine;
using Hushwood.Game;
using Hushwood.Game.DayCycle;
using Hushwood.Game.Scenes;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Settings;

namespace Hushwood.Game.Tests.Scenes.House;

/// <summary>The game scene loaded once, headless, for a test class to read (and, where a test moves things, to put back).</summary>
public sealed class HouseScene
{
    public HouseScene()
    {
        Engine = GameHost.CreateEngine(new LaunchOptions { Headless = true }, new MemorySettingsStore(), 1);
        Engine.Scenes.LoadNow(SceneNames.Game);
        // the house as built: the first morning's set-up (items, grenade box, the climb out of bed) is left out
        Engine.Scene.FindIncludingInactive(HouseNames.DayCounter)!.GetComponent<startNewDay>()!.Enabled = false;
        Engine.Frame(1 / 60f);
    }

    public Engine Engine { get; }
    public Scene Scene => Engine.Scene;
    public HouseFixtures Fixtures => Scene.Shared<HouseFixtures>();

    public SceneObject One(string name)
    {
        var all = Scene.FindAllIncludingInactive(name).ToList();
        Assert.True(all.Count == 1, $"\"{name}\" should be in the house once, found {all.Count}");
        return all[0];
    }

    /// <summary>Whether a world point lies inside a solid box collider of anything but the objects <paramref name="skip"/> says.</summary>
    public SceneObject? SolidAt(Vector3 point, Func<SceneObject, bool> skip)
    {
        foreach (var c in Scene.FindComponents<BoxCollider>())
        {
            if (c.IsTrigger || skip(c.Owner)) continue;
            var local = c.Transform.InverseTransformPoint(point) - c.Center;
            var half = c.Size / 2;
            if (MathF.Abs(local.X) < half.X && MathF.Abs(local.Y) < half.Y && MathF.Abs(local.Z) < half.Z) return c.Owner;
        }
        return null;
    }

    /// <summary>The world box of an object's box collider, for colliders that stand square to the world.</summary>
    public static (Vector3 min, Vector3 max) Bounds(SceneObject o)
    {
        var c = o.GetComponent<BoxCollider>()!;
        var centre = o.Transform.TransformPoint(c.Center);
        var half = Vector3.Abs(Vector3.Transform(c.Size / 2, o.Transform.Rotation));
        return (centre - half, centre + half);
    }
}
