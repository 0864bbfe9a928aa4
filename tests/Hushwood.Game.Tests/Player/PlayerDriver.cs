using System.Numerics;
using Hushwood.Game.Doors;
using Hushwood.Game.Interaction;
using Hushwood.Game.Player;
using Hushwood.Game.Scenes;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;
using Hushwood.Runner;

namespace Hushwood.Game.Tests.Player;

/// <summary>
/// The player's hands and feet in the real house, for the scenarios: he walks with the movement stick, turns and
/// looks as the script's <c>teleport</c> and <c>lookat</c> do, and works the house with the on-screen buttons
/// (the door button, the hand button, the crouch button), each of which must be showing when he presses it.
/// </summary>
sealed class PlayerDriver
{
    public const float Frame = 1f / 60f;

    public PlayerDriver(Engine engine) => Engine = engine;

    public Engine Engine { get; }
    Scene Scene => Engine.Scene;
    SceneObject Player => Scene.Find(HouseNames.Player)!;
    SceneObject Camera => Scene.FindIncludingInactive(HouseNames.MainCamera)!;

    public Vector3 Feet => Player.Transform.Position - new Vector3(0, 1.2f, 0);

    /// <summary>A catch has taken the player's body out of play.</summary>
    bool Taken => Scene.Find(HouseNames.Player) == null;

    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    // ---- walking

    /// <summary>
    /// Walks with the stick straight towards <paramref name="goal"/> until within <paramref name="within"/> metres;
    /// a closed room door in the way is opened with the door button first. The number of doors he opened.
    /// </summary>
    public int WalkStraightTo(Vector3 goal, float within, float maxSeconds = 20f)
    {
        int opened = 0;
        // a walk ends early when a catch takes the player out of the house's play
        for (int frame = 0; frame < maxSeconds * 60 && !Taken && Flat(goal - Feet).Length() > within; frame++)
            opened += StepTowards(goal);
        Release();
        return opened;
    }

    /// <summary>
    /// Walks with the stick along the path the house's navigation plans to <paramref name="goal"/>, turning towards
    /// each corner and opening the shut doors on the way with the door button. The number of doors he opened.
    /// </summary>
    public int WalkAlongPathTo(Vector3 goal, float within, float maxSeconds = 40f)
    {
        int opened = 0;
        var path = Scene.Navigation().CalculatePath(Feet, goal);
        Assert.Equal(NavPathStatus.Complete, path.Status);
        var corners = new Queue<Vector3>(path.Corners.Skip(1));
        for (int frame = 0; frame < maxSeconds * 60 && Vector3.Distance(Feet, goal) > within; frame++)
        {
            while (corners.Count > 1 && Flat(corners.Peek() - Feet).Length() < 0.6f) corners.Dequeue();
            opened += StepTowards(corners.Count > 0 ? corners.Peek() : goal);
        }
        Engine.Input.MoveStick = Vector2.Zero;
        Engine.Run(0.3f, Frame);
        Assert.True(Vector3.Distance(Feet, goal) <= within + 0.5f, $"the walk ended at {Feet}, short of {goal}");
        return opened;
    }

    /// <summary>One frame of a walk: turn towards the point and push the stick, or open the shut door in the way.</summary>
    int StepTowards(Vector3 point)
    {
        var to = Flat(point - Feet);
        if (to.Length() > 1e-3f)
        {
            Player.Transform.Rotation = Rotations.Euler(0, MathF.Atan2(to.X, to.Z) * Rotations.Rad2Deg, 0);
            if (ClosedDoorAhead(to) is { } leaf)
            {
                Engine.Input.MoveStick = Vector2.Zero;
                OpenWithButton(leaf);
                return 1;
            }
        }
        Engine.Input.MoveStick = new Vector2(0, 1);
        Engine.Frame(Frame);
        return 0;
    }

    void Release()
    {
        Engine.Input.MoveStick = Vector2.Zero;
        Engine.Frame(Frame);
    }

    /// <summary>A closed room door's leaf within arm's reach along the way the player walks.</summary>
    public SceneObject? ClosedDoorAhead(Vector3 heading)
    {
        var eye = Camera.Transform.Position;
        var along = Vector3.Normalize(heading);
        foreach (float drop in new[] { 0.3f, 1.0f })
        {
            if (Scene.Physics().Raycast(eye - Vector3.UnitY * drop, along, 2.2f, 1 << HouseLayers.Item, out var hit) && hit.Object.Tag == DoorTags.InnerClosed)
                return hit.Object;
        }
        return null;
    }

    // ---- looking

    /// <summary>Looks at a point, as the script's <c>lookat</c> does, and lets two frames pass.</summary>
    public void LookAt(Vector3 point)
    {
        PlayerPose.LookAt(Scene, point);
        Engine.Frame(Frame);
        Engine.Frame(Frame);
    }

    /// <summary>Looks at the middle of the face the target turns to the player (a drawer's front, not its inside).</summary>
    public void Look(SceneObject target) => LookAt(FacingMiddle(target));

    /// <summary>The middle of the side of the target's box turned most towards the player's eye, just inside it.</summary>
    public Vector3 FacingMiddle(SceneObject target)
    {
        var box = target.GetComponent<BoxCollider>()!;
        var t = target.Transform;
        var centre = t.TransformPoint(box.Center);
        var eye = Camera.Transform.Position;
        var local = Vector3.Transform(eye - centre, Quaternion.Inverse(t.Rotation));
        var axis = MathF.Abs(local.X) >= MathF.Abs(local.Y) && MathF.Abs(local.X) >= MathF.Abs(local.Z) ? Vector3.UnitX * MathF.Sign(local.X)
            : MathF.Abs(local.Y) >= MathF.Abs(local.Z) ? Vector3.UnitY * MathF.Sign(local.Y) : Vector3.UnitZ * MathF.Sign(local.Z);
        return t.TransformPoint(box.Center + axis * box.Size / 2 * 0.9f);
    }

    // ---- pressing

    /// <summary>Presses the door button, which must be showing.</summary>
    public void PressDoor() => Press(HudNames.DoorButton, "the door button should show while the player looks at something it works");

    /// <summary>Looks at the middle of the leaf, presses the door button and waits for the leaf to open.</summary>
    public void OpenWithButton(SceneObject leaf, float wait = 1.2f)
    {
        Look(leaf);
        PressDoor();
        Engine.Run(wait, Frame);
    }

    /// <summary>Crouches or stands up with the crouch button.</summary>
    public void Crouch(bool low)
    {
        var button = Scene.FindIncludingInactive(HudNames.CrouchButton)!;
        if (button.GetComponent<playerCrawl>()!.PlayerHukarSig == low) return;
        Press(HudNames.CrouchButton, "the crouch button should show");
    }

    void Press(string buttonName, string whyItShows)
    {
        var button = Scene.FindIncludingInactive(buttonName)!;
        Assert.True(button.ActiveInHierarchy, whyItShows);
        button.GetComponent<Button>()!.Click();
        Engine.Frame(Frame);
    }

    // ---- taking

    /// <summary>Looks at the thing where it lies and takes it with the hand button; one lying low (under a bed) is looked at crouching.</summary>
    public void TakeInView(SceneObject item)
    {
        var middle = Middle(item);
        PlayerPose.LookAt(Scene, middle);
        Engine.Run(0.2f, Frame);
        if (!Scene.FindIncludingInactive(HudNames.PickUpButton)!.ActiveInHierarchy)
        {
            Crouch(true);
            Engine.Run(0.3f, Frame);
            PlayerPose.LookAt(Scene, middle);
            Engine.Run(0.2f, Frame);
        }
        Press(HudNames.PickUpButton, $"the hand button should show while the player looks at the {item.Tag}");
    }

    /// <summary>
    /// Puts the player where his view meets <paramref name="o"/> first, beside it on its floor: standing, or crouched
    /// where only a low look reaches it (under a bed).
    /// </summary>
    public void StandBy(SceneObject o, Vector3? side = null)
    {
        var at = Middle(o);
        float floor = FloorUnder(at.Y);
        var sides = new List<Vector3>();
        if (side is { } s) sides.Add(s);
        sides.AddRange(new[] { Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitX, new(0.7f, 0, 0.7f), new(-0.7f, 0, 0.7f), new(0.7f, 0, -0.7f), new(-0.7f, 0, -0.7f) });
        foreach (bool low in new[] { false, true })
        {
            float eyeHeight = low ? playerCrawl.CrouchHeight / 2 + 0.02f + playerCrawl.HeadCrouching.Y : PlayerRig.StandingHeight / 2 + 0.02f + PlayerRig.HeadHeight;
            foreach (float d in new[] { 2.0f, 1.5f, 2.8f })
                foreach (var dir in sides)
                {
                    var feet = new Vector3(at.X, floor, at.Z) + dir * d;
                    // only where the hand would reach it from: the captors walk on while he tries places
                    var eye = feet + Vector3.UnitY * eyeHeight;
                    if (!ViewProbe.Cast(Scene, eye, at - eye, PickUp.Reach, 1 << HouseLayers.Item, Scene.Find(HouseNames.Player), out var seen) || seen.Object != o) continue;
                    Crouch(low);
                    PlayerPose.Teleport(Scene, feet, null);
                    Engine.Frame(Frame);
                    Engine.Frame(Frame);
                    PlayerPose.LookAt(Scene, at);
                    Engine.Frame(Frame);
                    if (ViewProbe.Cast(Camera, PickUp.Reach, 1 << HouseLayers.Item, out var hit) && hit.Object == o) return;
                }
        }
        Assert.Fail($"no place by {o.Name} at {at} from which the hand reaches it");
    }

    /// <summary>Stands by the thing and presses whichever hand button shows for it (the turn button for a wheel).</summary>
    public void PressHand(SceneObject o, Vector3? side = null)
    {
        StandBy(o, side);
        Engine.Run(0.1f, Frame);
        var spin = Scene.FindIncludingInactive(HudNames.SpinButton)!;
        Press(spin.ActiveInHierarchy ? HudNames.SpinButton : HudNames.PickUpButton, $"a hand button should show at {o.Name} ({o.Tag})");
    }

    public static Vector3 Middle(SceneObject o) => o.Transform.TransformPoint(o.GetComponent<BoxCollider>()!.Center);

    static float FloorUnder(float y) => new[] { Levels.SewerY, Levels.CellarY, Levels.GroundY, Levels.UpperY, Levels.AtticY }.Where(f => f <= y + 0.05f).DefaultIfEmpty(Levels.CellarY).Max();
}
