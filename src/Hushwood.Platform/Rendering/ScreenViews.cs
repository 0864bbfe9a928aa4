namespace Hushwood.Platform.Rendering;

/// <summary>
/// Which live screens a frame needs: a camera that draws into a monitor's screen is worth drawing only while a surface
/// that shows its picture may be seen. Left undrawn, the screen keeps its last picture, which nobody sees; the frame
/// it comes into view again it is drawn afresh before anything shows it.
/// </summary>
public static class ScreenViews
{
    /// <summary>
    /// True when one of <paramref name="renderers"/> that is on and carries <paramref name="target"/> (on its material
    /// or its second material) lies where <paramref name="mayBeSeen"/> says it may be seen.
    /// </summary>
    public static bool IsShown(RenderTarget target, IReadOnlyList<MeshRenderer> renderers, Func<BoundingBox, bool> mayBeSeen)
    {
        ArgumentNullException.ThrowIfNull(target);
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Mesh == null || !Shows(r, target) || !r.IsActiveAndEnabled) continue;
            if (mayBeSeen(r.Mesh.Bounds.Transformed(r.Transform.WorldMatrix))) return true;
        }
        return false;
    }

    static bool Shows(MeshRenderer r, RenderTarget target) =>
        ReferenceEquals(r.SharedMaterial?.ScreenTexture, target) || ReferenceEquals(r.SecondMaterial?.ScreenTexture, target);
}
