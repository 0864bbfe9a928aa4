using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Playground;

/// <summary>Whether a drop-down of the scene shows its list, asked every frame into a list the caller keeps (no allocation).</summary>
public static class OpenLists
{
    public static bool AnyOpen(Scene scene, List<Dropdown> buffer)
    {
        scene.FindComponents(buffer);
        foreach (var list in buffer) if (list.IsOpen) return true;
        return false;
    }
}
