using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Escape;

/// <summary>A broken car door that the scene lets lie for a while and then clears away.</summary>
public sealed class destroyCarDoor : Component
{
    public float brokenCardoorTimer;
    public bool destroyBrokenCardorr;

    protected override void Update()
    {
        if (!destroyBrokenCardorr) return;
        brokenCardoorTimer -= Time.DeltaTime;
        if (brokenCardoorTimer > 0f) return;
        destroyBrokenCardorr = false;
        Scene.Destroy(Owner);
    }
}
