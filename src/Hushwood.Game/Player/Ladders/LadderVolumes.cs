using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Player.Ladders;

/// <summary>A ladder's volume that hears only the player's body and tells his <see cref="PlayerclimbLadder"/>.</summary>
public abstract class LadderVolume : Component
{
    /// <summary>The player, who carries the climb.</summary>
    public SceneObject player = null!;
    PlayerclimbLadder? _climb;

    protected PlayerclimbLadder? Climb => _climb ??= player.Exists() ? player.GetComponent<PlayerclimbLadder>() : null;

    protected static bool IsPlayer(Collider other) => other.Owner.Tag == PlayerNames.Tag;

    protected override void Start() => this.Require(player);
}

/// <summary>The space in front of a ladder: he is at the ladder while in it.</summary>
public sealed class climbLadder : LadderVolume
{
    protected override void OnTriggerStay(Collider other)
    {
        if (IsPlayer(other) && Climb is { } c) c.playerclimbing = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsPlayer(other) || Climb is not { } c) return;
        c.playerclimbing = false;
        c.seeLadder = false;
    }
}

/// <summary>The foot of a ladder: he is at the ladder, and the volume that lets him off it at the top wakes.</summary>
public sealed class DownFromLadder : LadderVolume
{
    /// <summary>The ladder's further volume, woken while he stands at the foot.</summary>
    public SceneObject? ladderTrigger1;

    protected override void OnTriggerStay(Collider other)
    {
        if (!IsPlayer(other) || Climb is not { } c) return;
        c.playerclimbing = true;
        if (ladderTrigger1.Exists() && !ladderTrigger1!.ActiveSelf) ladderTrigger1.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsPlayer(other) && Climb is { } c) c.seeLadder = false;
    }
}

/// <summary>The top of a ladder: while he is in it, a climb that loses sight of the rungs steps off onto the floor above.</summary>
public sealed class UpFromLadder : LadderVolume
{
    protected override void OnTriggerStay(Collider other)
    {
        if (IsPlayer(other) && Climb is { } c) c.playerIsUp = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsPlayer(other) && Climb is { } c) c.playerIsUp = false;
    }
}

/// <summary>Beyond the top of a ladder: leaving it puts the foot's further volume back to sleep.</summary>
public sealed class LeaveLadder : LadderVolume
{
    public SceneObject? ladderTrigger1;

    protected override void OnTriggerExit(Collider other)
    {
        if (IsPlayer(other) && ladderTrigger1.Exists()) ladderTrigger1!.SetActive(false);
    }
}
