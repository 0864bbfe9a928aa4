using System.Numerics;
using Hushwood.Game.Figures;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.Mortha;

/// <summary>
/// Mortha's body, built from her look (<see cref="FigureLooks.Mortha"/>) by the figure builder every captor shares:
/// a tall, gaunt, stooped old woman in a long dark dress and a stained apron, grey hair dragged back into a bun, deep
/// eyes under a hard brow. Her joints are empty pivots, so her clips turn them. About 3.2 m to the top of her bun: a
/// head taller than the player, low enough for the house's doorways.
/// </summary>
public sealed class MorthaFigure
{
    public static FigureLook Look => FigureLooks.Mortha;
    public static readonly string BodyName = FigureBuilder.BodyName(FigureLooks.Mortha);
    public static readonly string BoneName = FigureBuilder.BoneName(FigureLooks.Mortha);
    public static readonly string EyeColorName = FigureBuilder.EyeColorName(FigureLooks.Mortha);
    /// <summary>Her eyes above the floor.</summary>
    public const float EyeHeight = 2.86f;

    // pivot names, also the paths her clips use
    public const string Pelvis = FigureJoints.Pelvis;
    public const string LegL = FigureJoints.LegL, LegR = FigureJoints.LegR;
    public const string Torso = FigureJoints.Torso;
    public const string ArmL = FigureJoints.ArmL, ArmR = FigureJoints.ArmR, ForearmL = FigureJoints.ForearmL, ForearmR = FigureJoints.ForearmR;
    public const string Neck = FigureJoints.Neck, Head = FigureJoints.Head;

    public static string PelvisPath => FigureJoints.PelvisPath(BoneName);
    public static string LegPath(string leg) => FigureJoints.LegPath(BoneName, leg);
    public static string TorsoPath => FigureJoints.TorsoPath(BoneName);
    public static string ArmPath(string arm) => FigureJoints.ArmPath(BoneName, arm);
    public static string ForearmPath(string arm, string forearm) => FigureJoints.ForearmPath(BoneName, arm, forearm);
    public static string NeckPath => FigureJoints.NeckPath(BoneName);
    public static string HeadPath => FigureJoints.HeadPath(BoneName);

    public static Rgba Dress => Look.Clothes;
    public static Rgba ApronCloth => Look.Apron;
    public static Rgba Skin => Look.Skin;
    public static Rgba Hair => Look.Hair;

    MorthaFigure() { }

    /// <summary>The visible body (hidden when she falls as a limp body); it holds her clips.</summary>
    public SceneObject Body { get; private init; } = null!;
    public SceneObject HeadPivot { get; private init; } = null!;
    /// <summary>The left eye, whose material colour is her eye colour; the right eye follows it.</summary>
    public SceneObject EyeColor { get; private init; } = null!;
    public Vector3 EyeLocal { get; private init; }

    public static MorthaFigure Build(Scene scene, SceneObject root)
    {
        var f = FigureBuilder.Build(scene, root, Look);
        return new MorthaFigure { Body = f.Body, HeadPivot = f.HeadPivot, EyeColor = f.EyeColor, EyeLocal = f.EyeLocal };
    }
}
