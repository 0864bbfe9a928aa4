namespace Hushwood.Game.Hiding;

/// <summary>The watcher on the other leaf, which opens with "HgarderobDoorOpen" and takes the first with it.</summary>
public sealed class IfHgarderobDoorOpens : WardrobeLeafWatcher
{
    protected override string MyOpenClip => "HgarderobDoorOpen";
    protected override string OtherOpenClip => "VgarderobDoorOpen";
}
