using System.Numerics;
using Hushwood.Platform.Animation;
using static Hushwood.Game.Captors.Mortha.MorthaFigure;

namespace Hushwood.Game.Captors.Mortha;

/// <summary>
/// Mortha's clips, keyframed on the pivots of <see cref="MorthaFigure"/>. A pivot turned about X swings what hangs
/// from it backwards for positive angles and forwards for negative ones (the world's pitch convention).
/// </summary>
public static class MorthaClipSet
{
    /// <summary>One stride of the walk at playback speed 1: two footfalls, each calling her footstep.</summary>
    public const float StrideSeconds = 1.2f;

    public static AnimationClip[] All() => new[] { Walk(), Idle(), Look(), Dishes(), Piano(), LookBed(), Hit(), ArrowHit(), PepperHit() };

    static Vector3 X(float degrees) => new(degrees, 0f, 0f);

    /// <summary>
    /// A slow, heavy walk: long swings of the legs under the dress, the body dropping onto each foot as it lands and
    /// rolling over to it, the stooped back leaning into the stride, the arms swinging against the legs with the
    /// forearms bending as they come forward, the head held level and staring ahead.
    /// </summary>
    public static AnimationClip Walk()
    {
        const float t = StrideSeconds, h = t / 2f, q = t / 4f;
        static Vector3 Hip(float x, float y) => new(x, y, 0f);
        return new ClipBuilder(MorthaClips.Walk, t).Loop()
            .Rotate(LegPath(LegL), (0f, X(-22f)), (h, X(20f)), (t, X(-22f)))
            .Rotate(LegPath(LegR), (0f, X(20f)), (h, X(-22f)), (t, X(20f)))
            .Rotate(ArmPath(ArmL), (0f, new Vector3(18f, 0f, -5f)), (h, new Vector3(-20f, 0f, -5f)), (t, new Vector3(18f, 0f, -5f)))
            .Rotate(ArmPath(ArmR), (0f, new Vector3(-20f, 0f, 5f)), (h, new Vector3(18f, 0f, 5f)), (t, new Vector3(-20f, 0f, 5f)))
            .Rotate(ForearmPath(ArmL, ForearmL), (0f, X(-8f)), (h, X(-28f)), (t, X(-8f)))
            .Rotate(ForearmPath(ArmR, ForearmR), (0f, X(-28f)), (h, X(-8f)), (t, X(-28f)))
            // the weight drops as a foot lands and rises over it; the hips sway to the foot that carries them
            .Move(PelvisPath, (0f, Hip(0f, 1.36f)), (q, Hip(0.035f, 1.42f)), (h, Hip(0f, 1.36f)), (h + q, Hip(-0.035f, 1.42f)), (t, Hip(0f, 1.36f)))
            .Rotate(TorsoPath, (0f, new Vector3(9f, -6f, 3f)), (q, new Vector3(7f, 0f, 0f)), (h, new Vector3(9f, 6f, -3f)), (h + q, new Vector3(7f, 0f, 0f)), (t, new Vector3(9f, -6f, 3f)))
            .Rotate(HeadPath, (0f, new Vector3(-8f, 5f, -2f)), (q, new Vector3(-5f, 0f, 0f)), (h, new Vector3(-8f, -5f, 2f)), (h + q, new Vector3(-5f, 0f, 0f)), (t, new Vector3(-8f, 5f, -2f)))
            .Event(0.02f, MorthaClips.StepEvent)
            .Event(h + 0.02f, MorthaClips.StepEvent)
            .Build();
    }

    /// <summary>Standing: slow, heavy breathing, the hands folded in front of the apron.</summary>
    public static AnimationClip Idle()
    {
        const float t = 3.2f, h = t / 2f;
        return new ClipBuilder(MorthaClips.Idle, t).Loop()
            .Move(PelvisPath, (0f, new Vector3(0f, 1.4f, 0f)), (t, new Vector3(0f, 1.4f, 0f)))
            .Rotate(ArmPath(ArmL), (0f, new Vector3(-14f, 0f, 12f)), (t, new Vector3(-14f, 0f, 12f)))
            .Rotate(ArmPath(ArmR), (0f, new Vector3(-14f, 0f, -12f)), (t, new Vector3(-14f, 0f, -12f)))
            .Rotate(ForearmPath(ArmL, ForearmL), (0f, new Vector3(-55f, 25f, 0f)), (t, new Vector3(-55f, 25f, 0f)))
            .Rotate(ForearmPath(ArmR, ForearmR), (0f, new Vector3(-55f, -25f, 0f)), (t, new Vector3(-55f, -25f, 0f)))
            .Rotate(TorsoPath, (0f, X(1f)), (h, X(-2f)), (t, X(1f)))
            .Rotate(HeadPath, (0f, new Vector3(4f, 0f, 2f)), (h, new Vector3(2f, 0f, -2f)), (t, new Vector3(4f, 0f, 2f)))
            .Build();
    }

    /// <summary>Searching: she stands and turns her head slowly from side to side, leaning to listen.</summary>
    public static AnimationClip Look()
    {
        const float t = 4f;
        return new ClipBuilder(MorthaClips.Look, t).Loop()
            .Move(PelvisPath, (0f, new Vector3(0f, 1.4f, 0f)), (t, new Vector3(0f, 1.4f, 0f)))
            .Rotate(HeadPath, (0f, new Vector3(0f, 0f, 0f)), (t * 0.25f, new Vector3(5f, -55f, 6f)), (t * 0.5f, new Vector3(0f, 0f, 0f)), (t * 0.75f, new Vector3(5f, 55f, -6f)), (t, new Vector3(0f, 0f, 0f)))
            .Rotate(TorsoPath, (0f, X(4f)), (t * 0.25f, new Vector3(6f, -15f, 0f)), (t * 0.5f, X(4f)), (t * 0.75f, new Vector3(6f, 15f, 0f)), (t, X(4f)))
            .Rotate(ArmPath(ArmL), (0f, new Vector3(0f, 0f, -8f)), (t, new Vector3(0f, 0f, -8f)))
            .Rotate(ArmPath(ArmR), (0f, new Vector3(0f, 0f, 8f)), (t, new Vector3(0f, 0f, 8f)))
            .Build();
    }

    /// <summary>At the sink: bent a little over the basin, the hands scrubbing in small circles.</summary>
    public static AnimationClip Dishes()
    {
        const float t = 1.4f, h = t / 2f;
        return new ClipBuilder(MorthaClips.Dishes, t).Loop()
            .Rotate(TorsoPath, (0f, X(14f)), (t, X(14f)))
            .Rotate(HeadPath, (0f, X(18f)), (t, X(18f)))
            .Rotate(ArmPath(ArmL), (0f, new Vector3(-40f, 0f, 8f)), (h, new Vector3(-48f, 8f, 12f)), (t, new Vector3(-40f, 0f, 8f)))
            .Rotate(ArmPath(ArmR), (0f, new Vector3(-46f, 0f, -8f)), (h, new Vector3(-38f, -8f, -12f)), (t, new Vector3(-46f, 0f, -8f)))
            .Rotate(ForearmPath(ArmL, ForearmL), (0f, X(-50f)), (h, X(-62f)), (t, X(-50f)))
            .Rotate(ForearmPath(ArmR, ForearmR), (0f, X(-60f)), (h, X(-48f)), (t, X(-60f)))
            .Build();
    }

    /// <summary>At the piano: upright, both forearms out over the keys, the hands rising and falling in turn.</summary>
    public static AnimationClip Piano()
    {
        const float t = 1.6f, q = t / 4f;
        return new ClipBuilder(MorthaClips.Piano, t).Loop()
            .Rotate(TorsoPath, (0f, X(6f)), (2 * q, new Vector3(8f, 4f, 0f)), (t, X(6f)))
            .Rotate(HeadPath, (0f, X(10f)), (2 * q, new Vector3(8f, -6f, 3f)), (t, X(10f)))
            .Rotate(ArmPath(ArmL), (0f, new Vector3(-30f, 0f, 14f)), (q, new Vector3(-34f, 0f, 14f)), (2 * q, new Vector3(-30f, 0f, 10f)), (t, new Vector3(-30f, 0f, 14f)))
            .Rotate(ArmPath(ArmR), (0f, new Vector3(-34f, 0f, -14f)), (2 * q, new Vector3(-30f, 0f, -14f)), (3 * q, new Vector3(-34f, 0f, -10f)), (t, new Vector3(-34f, 0f, -14f)))
            .Rotate(ForearmPath(ArmL, ForearmL), (0f, X(-55f)), (q, X(-48f)), (2 * q, X(-55f)), (t, X(-55f)))
            .Rotate(ForearmPath(ArmR, ForearmR), (0f, X(-55f)), (2 * q, X(-55f)), (3 * q, X(-48f)), (t, X(-55f)))
            .Build();
    }

    /// <summary>At the bed: she bends deep at the waist and cranes her head down to look under it, and stays there.</summary>
    public static AnimationClip LookBed()
    {
        const float t = 1.6f;
        return new ClipBuilder(MorthaClips.LookBed, t).Wrap(WrapMode.ClampForever)
            .Rotate(TorsoPath, (0f, X(0f)), (t * 0.6f, X(62f)), (t, X(66f)))
            .Rotate(HeadPath, (0f, X(0f)), (t * 0.6f, X(20f)), (t, new Vector3(28f, 0f, 8f)))
            .Rotate(ArmPath(ArmL), (0f, X(0f)), (t, new Vector3(-50f, 0f, -10f)))
            .Rotate(ArmPath(ArmR), (0f, X(0f)), (t, new Vector3(-60f, 0f, 10f)))
            .Rotate(ForearmPath(ArmR, ForearmR), (0f, X(0f)), (t, X(-30f)))
            .Move(PelvisPath, (0f, new Vector3(0f, 1.4f, 0f)), (t, new Vector3(0f, 1.2f, -0.3f)))
            .Build();
    }

    /// <summary>The strike: the right arm drawn high behind her, then brought down hard in front.</summary>
    public static AnimationClip Hit()
    {
        return new ClipBuilder(MorthaClips.Hit, 1.1f).Wrap(WrapMode.ClampForever)
            .Rotate(ArmPath(ArmR), (0f, X(0f)), (0.45f, new Vector3(-170f, 0f, -10f)), (0.62f, new Vector3(-40f, 0f, -5f)), (1.1f, new Vector3(-20f, 0f, 0f)))
            .Rotate(ForearmPath(ArmR, ForearmR), (0f, X(0f)), (0.45f, X(-40f)), (0.62f, X(-5f)), (1.1f, X(-10f)))
            .Rotate(TorsoPath, (0f, X(0f)), (0.45f, new Vector3(-8f, 15f, 0f)), (0.62f, new Vector3(20f, -10f, 0f)), (1.1f, X(12f)))
            .Rotate(ArmPath(ArmL), (0f, X(0f)), (0.45f, new Vector3(-30f, 0f, -20f)), (1.1f, X(0f)))
            .Build();
    }

    /// <summary>An arrow: she jerks back, the arms fly up, and she sags at the knees.</summary>
    public static AnimationClip ArrowHit()
    {
        return new ClipBuilder(MorthaClips.ArrowHit, 1.8f).Wrap(WrapMode.ClampForever)
            .Rotate(TorsoPath, (0f, X(0f)), (0.25f, X(-24f)), (0.9f, X(-10f)), (1.8f, new Vector3(30f, 0f, 12f)))
            .Rotate(HeadPath, (0f, X(0f)), (0.25f, X(-30f)), (1.8f, new Vector3(35f, 10f, 0f)))
            .Rotate(ArmPath(ArmL), (0f, X(0f)), (0.3f, new Vector3(-110f, 0f, -30f)), (1.8f, new Vector3(-10f, 0f, -10f)))
            .Rotate(ArmPath(ArmR), (0f, X(0f)), (0.3f, new Vector3(-120f, 0f, 30f)), (1.8f, new Vector3(-15f, 0f, 10f)))
            .Move(PelvisPath, (0f, new Vector3(0f, 1.4f, 0f)), (0.9f, new Vector3(0f, 1.35f, -0.1f)), (1.8f, new Vector3(0f, 1.05f, 0f)))
            .Build();
    }

    /// <summary>Pepper in the face: both hands clutch at the eyes, the head thrown about.</summary>
    public static AnimationClip PepperHit()
    {
        const float t = 2.4f;
        return new ClipBuilder(MorthaClips.PepperHit, t).Wrap(WrapMode.Once)
            .Rotate(ArmPath(ArmL), (0f, X(0f)), (0.25f, new Vector3(-120f, 0f, 24f)), (t - 0.3f, new Vector3(-125f, 0f, 24f)), (t, X(0f)))
            .Rotate(ArmPath(ArmR), (0f, X(0f)), (0.25f, new Vector3(-120f, 0f, -24f)), (t - 0.3f, new Vector3(-125f, 0f, -24f)), (t, X(0f)))
            .Rotate(ForearmPath(ArmL, ForearmL), (0f, X(0f)), (0.25f, new Vector3(-95f, 30f, 0f)), (t - 0.3f, new Vector3(-95f, 30f, 0f)), (t, X(0f)))
            .Rotate(ForearmPath(ArmR, ForearmR), (0f, X(0f)), (0.25f, new Vector3(-95f, -30f, 0f)), (t - 0.3f, new Vector3(-95f, -30f, 0f)), (t, X(0f)))
            .Rotate(HeadPath, (0f, X(0f)), (0.4f, new Vector3(20f, 25f, 0f)), (0.9f, new Vector3(25f, -25f, 0f)), (1.4f, new Vector3(20f, 20f, 0f)), (t, X(0f)))
            .Rotate(TorsoPath, (0f, X(0f)), (0.4f, X(18f)), (t - 0.3f, X(14f)), (t, X(0f)))
            .Build();
    }
}
