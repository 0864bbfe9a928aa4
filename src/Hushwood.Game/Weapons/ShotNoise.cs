using Hushwood.Game.Traps;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Weapons;

/// <summary>
/// The noise of a shot or a blast, left where it happened: Mortha hears it wherever she is and comes to search the
/// spot. It tells her at once and is gone.
/// </summary>
public sealed class ShotNoise : Component
{
    /// <summary>Mortha's noise spot.</summary>
    public Template? spawnObject;

    protected override void Start()
    {
        NoiseSpot.Raise(this, Scene.Find(CaptorNames.Mortha), spawnObject);
        Scene.Destroy(Owner);
    }
}
