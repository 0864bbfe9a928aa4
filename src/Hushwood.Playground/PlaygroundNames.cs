namespace Hushwood.Playground;

/// <summary>The names the demo scene's builder gives and its tests look up.</summary>
public static class PlaygroundNames
{
    public const string Scene = "Playground";

    public const string Player = "Player";
    public const string CameraPivot = "CameraPivot";
    public const string MainCamera = "Main Camera";

    public const string StairWall = "StairWall";
    public const string Landing = "Landing";

    public const string DropBox = "DropBox";
    public const string OtherLayerBox = "OtherLayerBox";
    public const string LaneRay = "LaneRay";
    public const string LaneReadout = "LaneReadout";

    public const string Door = "Door";
    public const string Hinge = "Hinge";
    public const string Leaf = "Leaf";
    public const string Agent = "NavFigure";

    public const string Lamp = "Lamp";
    public const string LampButton = "LampButton";
    public const string FogToggle = "FogToggle";
    public const string NoticeDropdown = "NoticeDropdown";
    public const string Notice = "Notice";
    public const string BrightnessSlider = "BrightnessSlider";
    public const string DoorButton = "DoorButton";
    public const string RewindButton = "RewindButton";
    public const string DropButton = "DropButton";

    public const string Clock = "Clock";
    public const string Guide = "Guide";

    /// <summary>The dropped box is the only thing on this layer, so the lane ray looks for it alone.</summary>
    public const int DropLayer = 8;
    public const int OtherLayer = 9;
    /// <summary>The player's capsule, which the camera's arm looks past.</summary>
    public const int PlayerLayer = 2;
}
