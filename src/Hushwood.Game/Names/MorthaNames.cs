/*
 * Gathers the names and tags that Mortha's code compares, along with those of her own parts. Where
 * another class already owns a value, such as a door state, a surface or her root object, the
 * constant refers to that class, so the text is kept in one place and cannot drift apart. The
 * remaining values are written out here and must match the objects and tags themselves.
 */
namespace Hushwood.Game.Names;

/// <summary>Tags and names Mortha compares.</summary>
public static class MorthaNames
{
    public const string Parent = CaptorNames.Mortha;
    public const string Tag = "mortha";
    public const string PlayerTag = PlayerNames.Tag;
    /// <summary>
    /// "(Clone)" is part of the compared text, and the Old form adds its suffix after it, so an
    /// exact comparison tells the two apart.
    /// </summary>
    public const string NoiseMarker = "TempNavObjects(Clone)";
    public const string NoiseMarkerOld = "TempNavObjects(Clone)Old";
    /// <summary>
    /// Not a shortened form of NoiseMarker: "TempNav(Clone)" is no prefix of
    /// "TempNavObjects(Clone)", so neither test finds the other's marker.
    /// </summary>
    public const string LeftoverMarker = "TempNav(Clone)";
    public const string LeftoverMarkerOld = "TempNav(Clone)Old";
    public const string NoiseObjectTag = "noiseobject";
    public const string StairCollider = HouseNames.StairCollider;
    /// <summary>
    /// An object name, "Golv", whereas FloorTag below is the tag "golv"; swapping them would break
    /// a case-sensitive match.
    /// </summary>
    public const string StairPatch = HouseNames.StairPatch;
    public const string GravelTag = SurfaceTags.Gravel;
    public const string FloorTag = SurfaceTags.Wood;

    public const string DoorClosed = DoorTags.InnerClosed;
    public const string DoorLocked = DoorTags.InnerLocked;
    /// <summary>
    /// A value of its own beside DoorLocked, so a door locked by the player can be told from one
    /// that is otherwise locked.
    /// </summary>
    public const string PlayerLockedDoor = DoorTags.PlayerLocked;
    public const string WardrobeClosed = "gardedoorclosed";
    public const string CabinRightClosed = "cabinRclose";
    public const string CabinLeftClosed = "cabinLclose";

    // her parts, which her wiring and her catch find on her
    public const string Eyes = "MorthaEyes";
    public const string EyePoint = "morthaEye";
    public const string BoneController = "boneController";
    public const string DoorRay = "doorRay";
    public const string CheckGround = "checkGround";
    public const string BearTrapSpot = "bearTrapSP";
    public const string Footstep = "MorthaFootstep";
    public const string Voice = "morthaSounds";
    public const string HuntMusic = "morthaHuntMusicHolder";
    public const string Steam = "diskSteam";
    public const string DishSound = "diskSound";
    /// <summary>The steam's puffs, numbered from 0, and the clip that lifts them.</summary>
    public const string SteamPuff = "Puff";
    public const string SteamRise = "SteamRise";
    public const string PianoSound = "pianoSound";
    public const string NearVolume = "PlayerNearMortha";
    public const string SeeVolume = "morthaSeePlayerTrigger";
    public const string CloseSensor = "MorthaCloseSensor";
    public const string Lock = "MorthaEyeLock";
    public const string CrouchPicture = "PlayerHukarSigPicture";
}
