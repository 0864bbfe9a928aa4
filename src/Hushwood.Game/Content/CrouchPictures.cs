using Hushwood.Platform.Rendering;

namespace Hushwood.Game.Content;

/// <summary>The crouch button's two pictures: a figure standing, and one crouched low.</summary>
public static class CrouchPictures
{
    public static Texture Standing() => Figure("CrouchStand", crouched: false);
    public static Texture Crouching() => Figure("CrouchLow", crouched: true);

    static Texture Figure(string name, bool crouched) => TexturePainter.Paint(name, 64, (u, v) =>
    {
        // v runs down the picture; the figure stands on its bottom edge
        float y = 1f - v;
        float headY = crouched ? 0.5f : 0.8f, headX = crouched ? 0.56f : 0.5f;
        bool head = (u - headX) * (u - headX) + (y - headY) * (y - headY) < 0.012f;
        bool trunk = crouched
            ? MathF.Abs(u - 0.45f) < 0.1f && y > 0.22f && y < 0.44f
            : MathF.Abs(u - 0.5f) < 0.08f && y > 0.4f && y < 0.7f;
        bool legs = crouched
            ? (y > 0.1f && y < 0.24f && u > 0.32f && u < 0.68f) && !(u > 0.44f && u < 0.56f && y < 0.18f)
            : y > 0.1f && y < 0.42f && (MathF.Abs(u - 0.44f) < 0.035f || MathF.Abs(u - 0.56f) < 0.035f);
        return head || trunk || legs ? new Rgba(0.9f, 0.88f, 0.84f, 0.95f) : new Rgba(0f, 0f, 0f, 0f);
    });
}
