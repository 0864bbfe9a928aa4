namespace Hushwood.Game.Names;

/// <summary>The names of the four staged endings of a lost game, their cameras and their clips.</summary>
public static class GameOverStageNames
{
    public static readonly string[] Stages = ["GameOverScene1", "GameOverScene2", "GameOverScene3", "GameOverScene4"];
    /// <summary>Each stage's own camera.</summary>
    public const string Camera = "StageCamera";
    /// <summary>The one clip a stage plays from the moment it is switched on.</summary>
    public const string TimelineClip = "Stage";
}
