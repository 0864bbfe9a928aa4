using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;
using Anim = Hushwood.Platform.Animation.Animation;

namespace Hushwood.Playground;

/// <summary>
/// Opens and closes the demo door by playing its clips, and rewinds it: the opening clip played at a large
/// negative speed runs back to its first pose in a frame and stops there, so the leaf snaps shut.
/// </summary>
public sealed class DoorSwing : Component
{
    public const string OpenClip = "DoorOpen";
    public const string CloseClip = "DoorClose";
    public const float RewindSpeed = -50f;

    public Anim? holder;
    /// <summary>The door button's label, kept saying what a press will do.</summary>
    public Text? label;

    public bool IsOpen { get; private set; }

    protected override void Start() => ShowLabel();

    public void Open()
    {
        if (IsOpen || holder == null) return;
        // the rewind leaves its speed on the clip; an ordinary opening plays forwards again
        if (holder[OpenClip] is { } state) state.Speed = 1f;
        holder.Play(OpenClip);
        IsOpen = true;
        ShowLabel();
    }

    public void Close()
    {
        if (!IsOpen || holder == null) return;
        holder.Play(CloseClip);
        IsOpen = false;
        ShowLabel();
    }

    public void Swing()
    {
        if (IsOpen) Close(); else Open();
    }

    public void Rewind()
    {
        if (holder?[OpenClip] is not { } state) return;
        state.Speed = RewindSpeed;
        holder.Play(OpenClip);
        IsOpen = false;
        ShowLabel();
    }

    void ShowLabel()
    {
        if (label != null) label.Value = IsOpen ? "Close the door" : "Open the door";
    }
}
