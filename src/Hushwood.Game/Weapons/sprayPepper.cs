using System.Collections;
using Hushwood.Game.Hiding;
using Hushwood.Game.Interaction;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Weapons;

/// <summary>
/// The pepper spray's button, offered where the player shelters (a coffin, the car): each press puffs a cloud for a
/// second while puffs are left; with none left it says so.
/// </summary>
public sealed class sprayPepper : ButtonHandler, IPepperSpray
{
    public const float PuffSeconds = 1f;

    /// <summary>The cloud, and the hiss that goes with it.</summary>
    public SceneObject? spray, soundHolder;
    public SceneObject? checkSpray;

    /// <summary>A puff is in progress.</summary>
    public bool sprayTime { get; set; }

    protected override void Awake()
    {
        base.Awake();
        this.Require(spray);
        this.Require(checkSpray);
    }

    protected override void Pressed()
    {
        var counter = checkSpray.Exists() ? checkSpray!.GetComponent<checkSprayCounter>() : null;
        if (counter == null) return;
        if (counter.sprayCounter <= 0f)
        {
            counter.checkingSpray();
            return;
        }
        if (sprayTime) return;
        StartSequence(Puff(counter));
    }

    IEnumerator Puff(checkSprayCounter counter)
    {
        if (spray.Exists()) spray!.SetActive(true);
        if (soundHolder.Exists()) soundHolder!.SetActive(true);
        sprayTime = true;
        counter.sprayCounter -= 1f;
        yield return Wait.Seconds(PuffSeconds);
        if (spray.Exists()) spray!.SetActive(false);
        if (soundHolder.Exists()) soundHolder!.SetActive(false);
        sprayTime = false;
    }
}
