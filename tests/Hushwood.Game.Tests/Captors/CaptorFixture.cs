using System.Numerics;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Platform;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Anim = Hushwood.Platform.Animation.Animation;

namespace Hushwood.Game.Tests.Captors;

/// <summary>An empty scene with physics, to stand Mortha's parts in without the house.</summary>
sealed class CaptorFixture
{
    public const float Frame = 1f / 60f;

    public CaptorFixture()
    {
        Engine = EngineServices.AddDefaults(new Engine());
        Engine.CatchComponentErrors = false;
        Engine.Scenes.Register("Captors", _ => { });
        Engine.Scenes.LoadNow("Captors");
    }

    public Engine Engine { get; }
    public Scene Scene => Engine.Scene;

    /// <summary>Runs whole frames until <paramref name="seconds"/> of game time have passed since the scene loaded.</summary>
    public void RunUntil(double seconds)
    {
        int budget = (int)(Math.Max(0, seconds - Engine.Time.Time) / Frame * 4) + 600;
        for (int i = 0; Engine.Time.Time < seconds - 1e-6; i++)
        {
            Assert.True(i < budget, $"game time stood at {Engine.Time.Time:0.00} s short of {seconds:0.00} s: is the game paused?");
            Engine.Frame(Frame);
        }
    }

    /// <summary>A solid box standing at a point, optionally under a parent.</summary>
    public SceneObject Box(string name, Vector3 at, Vector3 size, SceneObject? parent = null, string? tag = null)
    {
        var o = Scene.CreateObject(name, at, parent);
        if (parent != null) o.Transform.Position = at;
        if (tag != null) o.Tag = tag;
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    /// <summary>A door: a holder with short clips of the given names, and a leaf below it carrying the tag.</summary>
    public (Anim holder, SceneObject leaf) Door(Vector3 at, string tag, params string[] clips)
    {
        var holder = Scene.CreateObject("DoorHolder", at);
        var anim = holder.AddComponent<Anim>();
        // each clip lasts a tenth of a second: it counts as playing only just after a play
        foreach (var c in clips) anim.AddClip(new Platform.Animation.ClipBuilder(c, 0.1f).Move("Hinge", (0f, Vector3.Zero), (0.1f, Vector3.UnitY * 0.01f)).Build());
        var hinge = holder.CreateChild("Hinge");
        var leaf = Box("DoorLeaf", at, new Vector3(1.8f, 3.3f, 0.1f), hinge, tag);
        return (anim, leaf);
    }

    /// <summary>Mortha's mind alone on an object, facing +Z, with a door ray at her chest; nothing else is wired.</summary>
    public EnemyAIMortha Mortha(Vector3 at)
    {
        var root = Scene.CreateObject("MorthaParent", at);
        root.Tag = MorthaNames.Tag;
        var ray = root.CreateChild("doorRay");
        ray.Transform.LocalPosition = new Vector3(0f, 2f, 0.7f);
        var ai = new EnemyAIMortha { Enabled = false };
        root.AddComponent(ai);
        ai.doorRay = ray;
        return ai;
    }
}
