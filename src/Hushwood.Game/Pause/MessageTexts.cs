using System.Collections;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Pause;

/// <summary>
/// A message that sinks a little as it shows and is hidden three seconds after its user sets <see cref="travelDown"/>;
/// shown again later it travels only when set again.
/// </summary>
public class TextInactivate : Component
{
    public bool travelDown;
    public float timer = 3f;

    protected virtual float Height => 14.15f;

    protected override void Start()
    {
        SetY(Height);
        travelDown = true;
    }

    protected override void Update()
    {
        if (!travelDown) return;
        var p = Transform.LocalPosition;
        SetY(p.Y - 0.001f);
        timer -= Time.DeltaTime;
        if (timer >= 0f) return;
        travelDown = false;
        timer = 3f;
        SetY(Height);
        Owner.SetActive(false);
    }

    void SetY(float y)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new System.Numerics.Vector3(p.X, y, p.Z);
    }
}

/// <summary>The same message behaviour at the second message's height.</summary>
public sealed class TextInactive2 : TextInactivate
{
    protected override float Height => 14.27f;
}

/// <summary>A message that removes itself three seconds after it first shows.</summary>
public sealed class DestroyText : Component
{
    protected override void Start() => StartSequence(Remove());

    IEnumerator Remove()
    {
        yield return Wait.Seconds(3f);
        Scene.Destroy(Owner);
    }
}

/// <summary>
/// The word that a captor is down: while <see cref="textOnOff"/> is set the message shows, for
/// <see cref="ShowFor"/> seconds, then it is put away until a knock-out sets the flag again.
/// </summary>
public sealed class MorthaGoneText : Component, Caught.IGoneText
{
    public const float ShowFor = 5f;

    public bool textOnOff { get; set; }
    public float timer;
    /// <summary>The message on the screen (a picture or words).</summary>
    public UiElement? text;

    protected override void Update()
    {
        if (!textOnOff) return;
        if (text != null) text.Enabled = true;
        timer += Time.DeltaTime;
        if (timer <= ShowFor) return;
        textOnOff = false;
        timer = 0f;
        if (text != null) text.Enabled = false;
    }
}
