namespace Hushwood.Game.Names;

/// <summary>The player's own parts: his rig, his camera's points, the holders his components read.</summary>
public static class PlayerNames
{
    public const string DropPoint = "dropPoint";
    public const string ThrowPoint = "throwPoint";
    public const string Tag = "Player";
    public const string Head = "CameraShakeAnim";
    public const string CameraTag = "MainCamera";
    public const string Stick = "JoystickParent";
    public const string Swipe = "swipe";
    public const string FallSound = "FallsoundHolder";
    public const string Sensitivity = "SensitivityHolder";
}
