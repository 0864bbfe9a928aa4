using System.Numerics;
using Hushwood.Platform.Animation;

namespace Hushwood.Game.Caught;

/// <summary>
/// What the view does when the player is taken. The camera clips move the camera under its head: it drops to the
/// boards, or crumples sideways, or sinks and shakes under a bite and comes back up. The head's clip shakes the
/// whole head with the current. Each starts from the camera's resting pose, so running a clip back puts the view
/// where it was.
/// </summary>
public static class CatchClips
{
    /// <summary>How far below the eye the floor lies when the player stands.</summary>
    const float EyeAboveFloor = 2.55f;

    public static AnimationClip[] Camera() => [Fall(), Collapse(), Bite()];

    /// <summary>Knees give, then the body drops forward onto the floor and the view rolls onto its side, looking up.</summary>
    public static AnimationClip Fall() => new ClipBuilder(playerCaught.DieClip, 1.3f)
        .Move("", (0f, Vector3.Zero), (0.3f, new Vector3(0f, -0.45f, 0.05f)), (0.95f, new Vector3(0.1f, -EyeAboveFloor + 0.35f, 0.35f)),
            (1.1f, new Vector3(0.12f, -EyeAboveFloor + 0.45f, 0.38f)), (1.3f, new Vector3(0.12f, -EyeAboveFloor + 0.3f, 0.4f)))
        .Rotate("", (0f, Vector3.Zero), (0.3f, new Vector3(12f, 0f, 6f)), (0.95f, new Vector3(-20f, 10f, 72f)),
            (1.1f, new Vector3(-26f, 12f, 80f)), (1.3f, new Vector3(-24f, 12f, 78f)))
        .Build();

    /// <summary>The legs go from under him sideways: the view swings down to the left and lands on its cheek.</summary>
    public static AnimationClip Collapse() => new ClipBuilder(playerCaught.DieSidewaysClip, 1.1f)
        .Move("", (0f, Vector3.Zero), (0.25f, new Vector3(-0.15f, -0.3f, 0f)), (0.8f, new Vector3(-0.6f, -EyeAboveFloor + 0.4f, 0.1f)),
            (0.95f, new Vector3(-0.62f, -EyeAboveFloor + 0.5f, 0.1f)), (1.1f, new Vector3(-0.65f, -EyeAboveFloor + 0.32f, 0.12f)))
        .Rotate("", (0f, Vector3.Zero), (0.25f, new Vector3(4f, 0f, -15f)), (0.8f, new Vector3(8f, -8f, -82f)),
            (0.95f, new Vector3(6f, -8f, -88f)), (1.1f, new Vector3(8f, -8f, -86f)))
        .Build();

    /// <summary>The bite: the player doubles over, shaking, stays down, and straightens again by the end.</summary>
    public static AnimationClip Bite()
    {
        const float length = 7f;
        var moves = new List<(float, Vector3)> { (0f, Vector3.Zero), (0.35f, new Vector3(0f, -0.9f, 0.15f)) };
        var turns = new List<(float, Vector3)> { (0f, Vector3.Zero), (0.35f, new Vector3(38f, 0f, 6f)) };
        // a quick shake while the teeth are in, fading as the pain settles
        for (int i = 1; i <= 24; i++)
        {
            float t = 0.35f + i * 0.2f;
            float strength = 1f - i / 30f;
            float side = i % 2 == 0 ? 1f : -1f;
            moves.Add((t, new Vector3(side * 0.04f * strength, -0.9f - 0.05f * strength * (i % 3 == 0 ? 1f : 0f), 0.15f)));
            turns.Add((t, new Vector3(38f + side * 4f * strength, side * 3f * strength, 6f - side * 5f * strength)));
        }
        moves.Add((6f, new Vector3(0f, -0.8f, 0.12f)));
        turns.Add((6f, new Vector3(30f, 0f, 4f)));
        moves.Add((length, Vector3.Zero));
        turns.Add((length, Vector3.Zero));
        return new ClipBuilder(playerCaught.BabyBiteClip, length).Move("", moves.ToArray()).Rotate("", turns.ToArray()).Build();
    }

    /// <summary>The current through the head: a hard, fast, uneven shake that never settles.</summary>
    public static AnimationClip Electric()
    {
        const float length = 4f, step = 0.04f;
        var turns = new List<(float, Vector3)> { (0f, Vector3.Zero) };
        int n = (int)(length / step);
        for (int i = 1; i < n; i++)
        {
            // a fixed uneven pattern: the same every time, never a plain back and forth
            float a = MathF.Sin(i * 2.7f) * 7f, b = MathF.Sin(i * 1.9f + 1f) * 5f, c = MathF.Sin(i * 3.3f + 2f) * 9f;
            turns.Add((i * step, new Vector3(a - 10f * Math.Min(1f, i * step), b, c)));
        }
        turns.Add((length, new Vector3(-10f, 0f, 0f)));
        return new ClipBuilder(playerCaught.ElectricClip, length).Rotate("", turns.ToArray()).Build();
    }
}
