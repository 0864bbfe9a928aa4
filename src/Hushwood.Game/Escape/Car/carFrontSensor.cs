using System.Collections;
using Hushwood.Game.Interaction;
using Hushwood.Game.Settings;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Escape;

/// <summary>
/// The volume in front of the car, at the garage's front. A ram with the garage door shut only stops the car against
/// the door. With it open each ram cracks the brick wall behind it further, and the third goes through: the view
/// cuts to the car bursting out into the night.
/// </summary>
public sealed class carFrontSensor : Component
{
    public const string HeadClip = "HeadForward";
    /// <summary>The car stands against the wall this long before the controls come back.</summary>
    public const float SettleSeconds = 1f;

    public SceneObject gameController = null!;
    public SceneObject? forwardButton, ReverseButton, outOffCarButton;
    /// <summary>The garage door stands open, so the car meets the brick wall.</summary>
    public bool garagedoorOpen;
    /// <summary>How many rams the brick wall has taken.</summary>
    public float hitGaragedoorCounter;
    public SceneObject brickWallStart = null!, brickWallBroken = null!;
    public Texture? brokenTextureMin, brokenTextureMax;
    public SceneObject camInCar = null!, escapeCam = null!, escapeCamNoMortha = null!;
    public SceneObject? mortha;
    public SceneObject? dust1, dust2;
    public SceneObject? headAnim;
    public SceneObject? carForwardSound, engineOnSound, crashSound, crashSoundPort, CarHitTriggers;
    public SceneObject? shouldOpenDoorFirstText, optionButton;
    public bool textTimerOnOff;
    public float textTimer;
    public bool textShown;

    enum FollowUp { Door, Wall, Crack }

    protected override void Start()
    {
        this.Require(gameController);
        this.Require(brickWallStart);
        this.Require(brickWallBroken);
        this.Require(camInCar);
        this.Require(escapeCam);
        this.Require(escapeCamNoMortha);
    }

    /// <summary>What it feels is a volume too: the car's bumpers (the helicopter's nose).</summary>
    protected override bool HearsVolumes => true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == EscapeNames.CarTag) StartSequence(Rammed());
    }

    IEnumerator Rammed()
    {
        if (gameController.GetComponent<checkTheCar>() is { } car)
        {
            car.reverseOK = true;
            car.forwardOK = false;
            car.carMoving = false;
        }

        FollowUp next;
        if (!garagedoorOpen) next = FollowUp.Door;
        else if (hitGaragedoorCounter == 0f)
        {
            hitGaragedoorCounter = 1f;
            Crack(brokenTextureMin);
            Show(dust1, true);
            next = FollowUp.Wall;
        }
        else if (hitGaragedoorCounter == 1f)
        {
            Crack(brokenTextureMax);
            hitGaragedoorCounter = 2f;
            Show(dust2, true);
            next = FollowUp.Crack;
        }
        else
        {
            BreakOut();
            yield break;
        }

        headAnim?.GetComponent<Animation>()?.Play(HeadClip);
        Show(carForwardSound, false);
        Show(engineOnSound, true);
        Show(garagedoorOpen ? crashSound : crashSoundPort, true);
        Show(CarHitTriggers, false);
        yield return Wait.Seconds(SettleSeconds);
        Show(forwardButton, false);
        Show(ReverseButton, true);
        Show(outOffCarButton, true);
        Show(optionButton, true);
        switch (next)
        {
            case FollowUp.Crack:
                Show(carForwardSound, false);
                Show(engineOnSound, true);
                Show(crashSound, true);
                break;
            case FollowUp.Door when !textShown:
                textShown = true;
                Show(shouldOpenDoorFirstText, true);
                textTimer = 0f;
                textTimerOnOff = true;
                break;
        }
    }

    /// <summary>The wall gives: the view cuts outside as the car comes through it into the night.</summary>
    void BreakOut()
    {
        brickWallStart.SetActive(false);
        brickWallBroken.SetActive(true);
        camInCar.SetActive(false);
        Show(mortha, false);
        (Engine.Settings.GetInt(SettingsKeys.DiffData) == 4 ? escapeCamNoMortha : escapeCam).SetActive(true);
        Scene.Render.FogEnabled = false;
        Show(optionButton, false);
        if (Scene.Find(EscapeNames.MorthaRagdollClone) is { } limp) Scene.Destroy(limp);
        Show(crashSound, true);
        Show(CarHitTriggers, false);
    }

    void Crack(Texture? texture)
    {
        if (texture == null) return;
        foreach (var r in brickWallStart.GetComponentsInChildren<MeshRenderer>())
            if (r.SharedMaterial is { } m)
            {
                var cracked = m.Clone();
                cracked.MainTexture = texture;
                r.Material = cracked;
            }
    }

    protected override void Update()
    {
        if (!textTimerOnOff) return;
        textTimer += Time.DeltaTime;
        if (textTimer <= InventoryController.TextSeconds) return;
        textTimer = 0f;
        textTimerOnOff = false;
        Show(shouldOpenDoorFirstText, false);
    }

    static void Show(SceneObject? o, bool on) => InventoryController.Show(o, on);
}
