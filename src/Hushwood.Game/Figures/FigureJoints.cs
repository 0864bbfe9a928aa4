using System.Numerics;

namespace Hushwood.Game.Figures;

/// <summary>
/// The joints every figure has: empty pivots the clips turn, named the same on every figure, and where each sits in
/// its parent at the base height. Their paths run from the figure's body object (the one holding its clips).
/// </summary>
public static class FigureJoints
{
    public const string Pelvis = "Pelvis";
    public const string LegL = "LegL", LegR = "LegR";
    public const string Torso = "Torso";
    public const string ArmL = "ArmL", ArmR = "ArmR", ForearmL = "ForearmL", ForearmR = "ForearmR";
    public const string Neck = "Neck", Head = "Head";

    public static readonly Vector3 PelvisAt = new(0f, 1.4f, 0f);
    public const float HipSpacing = 0.16f;
    public static readonly Vector3 TorsoAt = new(0f, 0.05f, 0f);
    /// <summary>The right shoulder; the left is its mirror. Sideways it widens with the figure's build.</summary>
    public static readonly Vector3 ShoulderAt = new(0.46f, 0.86f, -0.02f);
    public static readonly Vector3 ElbowAt = new(0f, -0.58f, 0f);
    /// <summary>The neck's foot, brought forward by the figure's stoop.</summary>
    public static readonly Vector3 NeckAt = new(0f, 0.98f, 0f);
    public static readonly Vector3 HeadAt = new(0f, 0.14f, 0.02f);

    public static string PelvisPath(string bone) => $"{bone}/{Pelvis}";
    public static string LegPath(string bone, string leg) => $"{PelvisPath(bone)}/{leg}";
    public static string TorsoPath(string bone) => $"{PelvisPath(bone)}/{Torso}";
    public static string ArmPath(string bone, string arm) => $"{TorsoPath(bone)}/{arm}";
    public static string ForearmPath(string bone, string arm, string forearm) => $"{ArmPath(bone, arm)}/{forearm}";
    public static string NeckPath(string bone) => $"{TorsoPath(bone)}/{Neck}";
    public static string HeadPath(string bone) => $"{NeckPath(bone)}/{Head}";
}
