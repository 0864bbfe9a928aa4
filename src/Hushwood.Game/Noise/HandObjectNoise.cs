using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Noise;

/// <summary>
/// A thing the player carries, dropped or thrown: heard by Mortha when it lands on a hard floor; a carpet silences it
/// for good; a wall, the attic floor (and for some the roof) only knock; out of the world it is put back in the house,
/// out of the water back on the bank. Touching the player does nothing.
/// </summary>
public abstract class HandObjectNoise : NoiseSource
{
    /// <summary>Where a thing that left the world is put back, and where one fished out of the water is.</summary>
    public Transform? objectResetPos, objectResetPosMonster;
    /// <summary>It has landed on a carpet: no sound or noise from it again.</summary>
    public bool noSound;

    /// <summary>Whether a landing already heard keeps it quiet from then on.</summary>
    protected abstract bool HeardOnce { get; }
    /// <summary>Whether the roof knocks too.</summary>
    protected abstract bool KnocksOnRoof { get; }
    protected abstract bool AlreadyHeard { get; set; }

    protected override void OnTriggerEnter(Collider other)
    {
        var tag = TagOf(other);
        if (NoiseTags.Hard(tag))
        {
            if (noSound || (HeardOnce && AlreadyHeard)) return;
            AlreadyHeard = true;
            PlayLanding();
            NotifyMorthaByMode();
            StartSequence(MorthaMarker(MarkerVariant.B));
            return;
        }
        switch (tag)
        {
            case NoiseTags.Carpet:
                noSound = true;
                break;
            case NoiseTags.AtticFloor or NoiseTags.Walls:
            case NoiseTags.Roof when KnocksOnRoof:
                if (!noSound) PlayLanding();
                break;
            case NoiseTags.OutOfBounds:
                PutBack(objectResetPos ??= Scene.FindIncludingInactive(HouseNames.ObjectResetPoint)?.Transform);
                break;
            case NoiseTags.Water:
                PutBack(objectResetPosMonster ??= Scene.FindIncludingInactive(HouseNames.ObjectResetPointMonster)?.Transform);
                break;
        }
    }

    void PutBack(Transform? at)
    {
        if (ParentObject == null || at == null) return;
        ParentObject.Transform.Position = at.Position;
        if (ParentObject.GetComponent<Rigidbody>() is { } body && !body.IsKinematic) body.Velocity = System.Numerics.Vector3.Zero;
    }
}
