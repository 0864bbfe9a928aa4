using System.Numerics;
using Hushwood.Game.Audio;
using Hushwood.Game.DayCycle;
using Hushwood.Game.Caught;
using Hushwood.Game.Player;
using Hushwood.Game.Scenes;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Tests.Scenes.House;
using Hushwood.Platform;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Settings;

namespace Hushwood.Game.Tests.Caught;

/// <summary>
/// A captor's AI as the catches and the night see it: every flag they read or write, and nothing else. Put on an
/// object named as the captor's root, it stands in for the AI another part of the game brings.
/// </summary>
sealed class CaptorStandIn : Component, IMorthaCatchState, IRoderuCatchState, IFallDeathFlags
{
    public bool playerHidingUnderBed { get; set; }
    public bool hidingUnderBed1 { get; set; }
    public bool hidingUnderBed2 { get; set; }
    public bool hidingUnderBed3 { get; set; }
    public bool hidingUnderBed4 { get; set; }
    public bool dontHitPlayer { get; set; }
    public bool playerGetCaught { get; set; }
    public bool attackingPlayer { get; set; }
    public bool huntPlayer { get; set; }
    public bool playerInHole { get; set; }
    public bool MorthaGonnaSmack { get; set; }
    public bool monsterGetPlayer { get; set; }
    public bool hitByArrow { get; set; }
    public bool hitByIronLady { get; set; }
    public bool morthaHearObject { get; set; }
    public bool waypointStop { get; set; }
    public bool seePlayerTimer { get; set; }
    public bool resetSafeTimer { get; set; }
    public bool MorthaMoving { get; set; }
    public bool babyIsShot { get; set; }
    public bool ragdollSpawn { get; set; }
    public float timer { get; set; }
    public bool playerCaughtLastTime { get; set; }
    public bool roderuGetPlayer { get; set; }
    public bool morthaIsWithBaby { get; set; }
    public bool morthaGetPlayer { get; set; }
    public bool roderuSleeping { get; set; }
    public bool hitByGun { get; set; }
    public bool roderuElectric { get; set; }
    public bool roderuGuarding { get; set; }
    public bool roderuGuardingSeePlayer { get; set; }
    public bool playerFallDeath { get; set; }
}

/// <summary>A control of the player's that lives on an object of its own, as the door probe may.</summary>
sealed class TakenControlStandIn : Component, IPlayerTakenControl
{
    public bool playerTaken { get; set; }
}

/// <summary>
/// The real house with the player awake and on his feet at once (the first morning switched off), and stand-ins
/// for both captors' AI, so a test can request a catch and step through it frame by frame.
/// </summary>
sealed class CatchStage : HouseRun
{
    public CatchStage(MemorySettingsStore? store = null, bool morningRuns = false, int seed = 2) : base(store, seed)
    {
        Mortha = Captor(CaptorNames.Mortha, Find(HouseNames.MorthaStartPos).Transform.Position);
        Roderu = Captor(CaptorNames.Roderu, Find(HouseNames.RoderuStartPos).Transform.Position);
        if (!morningRuns)
        {
            Day.Enabled = false;
            Find(HouseNames.PlayerInBed).SetActive(false);
            Player.SetActive(true);
            foreach (var name in new[] { HudNames.OptionButton, HudNames.CrouchButton }) Find(name).SetActive(true);
            Find(PlayerNames.Stick).SetActive(true);
        }
        Engine.Frame(Frame);
    }

    public CaptorStandIn Mortha { get; }
    public CaptorStandIn Roderu { get; }

    public SceneObject Player => Find(HouseNames.Player);
    public playerCaught Catch => Player.GetComponent<playerCaught>()!;
    public FPSControllerNEW Controller => Player.GetComponent<FPSControllerNEW>()!;
    public SceneObject Controllers => Find(HouseNames.GameController);
    public endDay Night => Controllers.GetComponent<endDay>()!;
    public playerInBeartrap Overlays => Controllers.GetComponent<playerInBeartrap>()!;
    public Camera View => Find(HouseNames.MainCamera).GetComponent<Camera>()!;
    public Animation CameraClips => Find(HouseNames.MainCamera).GetComponent<Animation>()!;
    public soundEffects Sounds => Scene.FindComponent<soundEffects>(includeInactive: true)!;

    CaptorStandIn Captor(string name, Vector3 at)
    {
        var o = Scene.FindIncludingInactive(name) ?? Scene.CreateObject(name, at);
        // the stand-in takes the place of the captor's own mind, so the flags the tests set are the ones read
        foreach (var mind in o.GetComponents<ICaptorCatchState>().OfType<Component>().Where(c => c is not CaptorStandIn).ToList())
            o.RemoveComponent(mind);
        // and with no mind her legs stay still: the night's moves are the only ones
        if (o.GetComponent<Platform.Navigation.NavAgent>() is { } legs) legs.Enabled = false;
        return o.GetComponent<CaptorStandIn>() ?? o.AddComponent<CaptorStandIn>();
    }
}
