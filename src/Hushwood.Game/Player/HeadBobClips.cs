using System.Numerics;
using Hushwood.Platform.Animation;

namespace Hushwood.Game.Player;

/// <summary>
/// The bob of the player's view while he walks, one clip a day: the first day light, the second wearier, the third
/// a limp. Each loops over two footfalls and calls "step" at the bottom of each. The clips only move the view, never
/// turn it: a bob stopped mid-stride leaves the view a few centimetres low, not tilted.
/// </summary>
public static class HeadBobClips
{
    public static AnimationClip[] All() => [Day1(), Day2(), Day3(), Hurt()];

    /// <summary>A bite at his ankle: the view jolts down and back, shakes and settles.</summary>
    public static AnimationClip Hurt() => new ClipBuilder(Footsteps.PlayerHurt, 0.5f)
        .Move("", (0f, Vector3.Zero), (0.06f, new Vector3(0.03f, -0.12f, -0.05f)), (0.14f, new Vector3(-0.04f, -0.08f, -0.03f)), (0.24f, new Vector3(0.02f, -0.1f, 0f)),
            (0.5f, Vector3.Zero))
        .Build();

    public static AnimationClip Day1() => Bob(Footsteps.HeadBobDay1, length: 0.9f, drop: 0.045f, sway: 0.025f, limp: 0f);

    public static AnimationClip Day2() => Bob(Footsteps.HeadBobDay2, length: 1.05f, drop: 0.06f, sway: 0.035f, limp: 0f);

    public static AnimationClip Day3() => Bob(Footsteps.HeadBobDay3, length: 1.1f, drop: 0.055f, sway: 0.03f, limp: 0.035f);

    /// <summary>Down at each footfall (a quarter and three quarters in), up between, swaying to the side of the foot.</summary>
    static AnimationClip Bob(string name, float length, float drop, float sway, float limp)
    {
        float q = length / 4f;
        // the limp drops the second footfall deeper, as if one leg gives
        var positions = new (float, Vector3)[]
        {
            (0f, Vector3.Zero),
            (q, new Vector3(sway, -drop, 0f)),
            (2f * q, Vector3.Zero),
            (3f * q, new Vector3(-sway, -drop - limp, 0f)),
            (length, Vector3.Zero),
        };
        return new ClipBuilder(name, length).Loop()
            .Move("", positions)
            .Event(q, Footsteps.StepEvent)
            .Event(3f * q, Footsteps.StepEvent)
            .Build();
    }
}
