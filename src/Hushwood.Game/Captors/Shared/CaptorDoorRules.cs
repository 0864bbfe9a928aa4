namespace Hushwood.Game.Captors.Shared;

/// <summary>
/// Where the captors differ at doors. <paramref name="LetSideDoorsBe"/>: a door a slanting ray meets that the
/// captor's way does not pass through is passed by (Mortha), or tried like any other (Roderu).
/// <paramref name="LockedGiveUpBelow"/>: the exclusive top of the waypoint draw after giving up on a locked door.
/// </summary>
public sealed record CaptorDoorRules(bool LetSideDoorsBe, int LockedGiveUpBelow)
{
    public static readonly CaptorDoorRules Mortha = new(LetSideDoorsBe: true, LockedGiveUpBelow: 33);
    public static readonly CaptorDoorRules Roderu = new(LetSideDoorsBe: false, LockedGiveUpBelow: 19);
}
