namespace Hushwood.Game.Hiding;

/// <summary>The watcher on the leaf that opens first with "VgarderobDoorOpen".</summary>
public sealed class IfgarderobDoorOpens : WardrobeLeafWatcher
{
    protected override string MyOpenClip => "VgarderobDoorOpen";
    protected override string OtherOpenClip => "HgarderobDoorOpen";
}
