namespace Hushwood.Game.Names;

/// <summary>Roderu's objects and the names and tags he finds things by.</summary>
public static class RoderuNames
{
    public const string Parent = CaptorNames.Roderu;
    public const string Tag = "roderu";
    public const string PlayerTag = PlayerNames.Tag;
    /// <summary>The point on the player he follows and turns to.</summary>
    public const string PlayerSee = "PlayerSee";
    public const string NoiseMarker = "TempNavObjectsRoderu(Clone)";
    public const string NoiseMarkerOld = "TempNavObjectsRoderu(Clone)Old";
    public const string NoiseObjectTag = "noiseobjectroderu";

    public const string Body = "roderu";
    /// <summary>The sleeping figure in his chair, which the weapons find by this name.</summary>
    public const string Sleeping = WeaponNames.RoderuOnBed;
    public const string SleepingEye = "SleepingroderuEye";
    public const string Eyes = "RoderuEyes";
    public const string EyePoint = "roderuEye";
    public const string BoneController = "boneControllerRoderu";
    public const string DoorRay = "doorRayRoderu";
    public const string CheckGround = "checkGroundRoderu";
    public const string Footstep = "RoderuFootstep";
    public const string Voice = "roderuSounds";
    public const string NearVolume = "PlayerNearRoderu";
    public const string ClockSignal = "KlockSignal";
    public const string RedEyes = "redEyes";
    public const string SecurityKey = "SecurityKey";
    public const string RadioSound = "radioSound";
    /// <summary>What a security camera shows while its alarm lasts: Roderu's marker where it saw the player.</summary>
    public const string CameraAlarm = "camAlarmNoise";
    public const string MonitorLamp = "monitorLamp";
    /// <summary>The monitor button's tag while it can be pressed.</summary>
    public const string CamButtonTag = "cambutton";
}
