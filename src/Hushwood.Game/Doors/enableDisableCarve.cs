using Hushwood.Platform.Navigation;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Doors;

/// <summary>
/// An old door's carving of the captors' walkable area, kept by one flag: every frame its obstacle carves exactly
/// while <see cref="doorOpenCarve"/> is set. The old door beside it writes the flag as its leaf opens and closes.
/// </summary>
public sealed class enableDisableCarve : Component
{
    /// <summary>The door's navigation obstacle.</summary>
    public NavObstacle? Innerdoor;
    public bool doorOpenCarve;

    protected override void Update()
    {
        if (Innerdoor != null && Innerdoor.Enabled != doorOpenCarve) Innerdoor.Enabled = doorOpenCarve;
    }
}
