using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Doors;

/// <summary>A back door that falls shut by itself a while after it was opened, and locks when it closes.</summary>
public sealed class OpenCloseBackdoor : DoorComponent
{
    public const float StaysOpenSeconds = 3f;

    public OpenCloseBackdoor() : base(DoorProfiles.BackDoor) { }

    protected override IEnumerable<object?> AfterOpened()
    {
        yield return Wait.Seconds(StaysOpenSeconds);
        // its own closing clip: the door has no other to play
        if (DoorOpen) (animHolder ?? GetComponent<Animation>())?.Play(Profile.CloseClip!);
    }
}
