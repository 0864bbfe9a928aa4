/*
 * Holds the names of the on-screen controls, overlays and prompts as plain constants, without
 * state or lookups. The value is what has to agree with the object's name in the HUD; the
 * constant's own name often differs from it, as with CentreDot and mittPrick. Renaming a constant
 * is therefore harmless to a lookup, while editing its text means renaming the object too.
 */
namespace Hushwood.Game.Names;

/// <summary>The on-screen controls and overlays the game finds or shows by name.</summary>
public static class HudNames
{
    public const string Canvas = "HUD";
    public const string CrouchParent = "CrouchButtonParent";
    /// <summary>
    /// MorthaNames.CrouchPicture starts with the same stem but ends in Picture, so it names a
    /// different object.
    /// </summary>
    public const string CrouchButton = "PlayerHukarSigButton";
    public const string ClimbButton = "climbButton";
    public const string FreezeScreen = "FreezeScreen";
    public const string OptionButton = "optionButton";
    public const string AllBedButtons = "AllBedButtons";
    public const string PickUpButton = "pickUpButton";
    /// <summary>
    /// Parent and button have separate names here, as for crouching, throwing and shooting, so code
    /// can address either one alone.
    /// </summary>
    public const string DropParent = "DropButtonParent";
    public const string DropButton = "dropButton";
    public const string DoorButton = "openDoorButton";
    public const string CentreDot = "mittPrick";
    public const string BlackScreen = "blackScreenTexture";
    /// <summary>
    /// The only blood overlay in this class with a small s in "screen"; a case-sensitive comparison
    /// depends on it.
    /// </summary>
    public const string BloodDay4 = "bloodscreenDay4";
    public const string MorthaMessage = "MorthaMessage";
    public const string ItemControls = "ItemControls";
    public const string SpinButton = "SpinButton";
    public const string ReleaseTrapButton = "removeBeartrapButton";
    /// <summary>The well crank's hold button.</summary>
    public const string CrankButton = "brunnsVevButton";
    /// <summary>The remote control's button, shown once he carries it.</summary>
    public const string RemoteButton = "remoteButton";
    public const string ReleaseTrapBar = "removeBar";
    public const string ThrowButton = "ThrowButton";
    public const string ShootButton = "ShootButton";
    public const string ShootTaserButton = "ShootTaserButton";
    public const string ThrowButtonParent = "ThrowButtonParent";
    public const string ShootGunButtonParent = "ShootGunButtonParent";
    public const string ShootTaserButtonParent = "ShootTaserButtonParent";
    public const string HandRing = "mittenRing";
    public const string BloodStuck = "bloodScreenTexture";
    public const string BloodHit = "bloodScreenHitTexture";
    /// <summary>
    /// Separate from the baby's teeth marks, which BabyNames.BloodScreenBitenTexture names
    /// babyBiteMarks.
    /// </summary>
    public const string BloodBiten = "bloodScreenBitenTexture";
    public const string BlackScreenMonsterEat = "blackScreenMonsterEat";
    public const string GameOverText = "gameOverText";
    // the desktop player's prompt and the sound captions
    public const string DesktopPrompt = "desktopPrompt";
    public const string CrosshairPrompt = "crosshairPrompt";
    public const string CornerPrompt = "cornerPrompt";
    public const string SoundCaptions = "soundCaptions";
}
