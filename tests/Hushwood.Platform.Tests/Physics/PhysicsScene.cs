using System.Numerics;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Platform.Tests.Physics;

/// <summary>A tiny scene with the engine's physics, built object by object by each test.</summary>
internal sealed class PhysicsScene
{
    PhysicsScene(Engine engine)
    {
        Engine = engine;
    }

    public Engine Engine { get; }
    public Scene Scene => Engine.Scene;
    public PhysicsWorld World => Scene.Physics();

    public static PhysicsScene Create()
    {
        var engine = EngineServices.AddDefaults(new Engine()) ;
        engine.CatchComponentErrors = false;
        engine.Scenes.Register("Physics", _ => { });
        engine.Scenes.LoadNow("Physics");
        return new PhysicsScene(engine);
    }

    /// <summary>Runs <paramref name="count"/> frames of exactly one physics step each.</summary>
    public void Steps(int count)
    {
        for (int i = 0; i < count; i++) Engine.Frame(GameTime.PhysicsStep);
    }

    public SceneObject Box(string name, Vector3 position, Vector3 size, bool trigger = false, int layer = 0, SceneObject? parent = null)
    {
        var o = Scene.CreateObject(name, parent);
        o.Transform.Position = position;
        o.Layer = layer;
        var box = new BoxCollider { Size = size, IsTrigger = trigger };
        o.AddComponent(box);
        return o;
    }

    /// <summary>A 20 × 20 m slab whose top is at <paramref name="top"/>.</summary>
    public SceneObject Floor(float top = 0f, string name = "Floor") => Box(name, new Vector3(0, top - 0.25f, 0), new Vector3(20, 0.5f, 20));

    public SceneObject Body(string name, Vector3 position, Vector3 size, float mass = 1f, bool gravity = true)
    {
        var o = Box(name, position, size);
        var rb = o.AddComponent<Rigidbody>();
        rb.Mass = mass;
        rb.UseGravity = gravity;
        return o;
    }

    public CharacterBody Character(Vector3 feet, float height = 2f, float radius = 0.4f)
    {
        var o = Scene.CreateObject("Player");
        o.Tag = "Player";
        // the transform sits at the capsule's middle, as the player's root does
        o.Transform.Position = feet + new Vector3(0, height / 2f + 0.02f, 0);
        var body = new CharacterBody { Height = height, Radius = radius };
        o.AddComponent(body);
        return body;
    }
}

/// <summary>Writes down every trigger and contact report its object receives.</summary>
internal sealed class Recorder : Component
{
    public readonly List<string> Log = new();

    public int Count(string what) => Log.Count(l => l == what);

    protected override void OnTriggerEnter(Collider other) => Log.Add("enter " + other.Name);
    protected override void OnTriggerStay(Collider other) => Log.Add("stay " + other.Name);
    protected override void OnTriggerExit(Collider other) => Log.Add("exit " + other.Name);
    protected override void OnContactEnter(Collider other) => Log.Add("touch " + other.Name);
    protected override void OnContactStay(Collider other) => Log.Add("touching " + other.Name);
    protected override void OnContactExit(Collider other) => Log.Add("untouch " + other.Name);
}

/// <summary>Walks a character each physics step, as the player's controller does: stick motion plus gravity.</summary>
internal sealed class Walker : Component
{
    public Vector3 Speed;
    public CharacterBody? Body;

    protected override void FixedUpdate()
    {
        var dt = Time.DeltaTime;
        Body!.Move((Speed + new Vector3(0, -9.81f, 0)) * dt);
    }
}
