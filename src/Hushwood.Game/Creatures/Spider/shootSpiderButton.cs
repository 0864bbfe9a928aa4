using System.Numerics;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Creatures.Spider;

/// <summary>
/// The target by the spider's hatch. An arrow in it (or a call of <see cref="closeSpiderlucka"/>) lets the hatch
/// fall, once: with the spider at home it is shut away for good; with the spider out, it is shut out of its nest
/// and hunts; while it is biting nothing happens.
/// </summary>
public sealed class shootSpiderButton : Component
{
    public const string ArrowTag = "arrow";
    /// <summary>Where the hatch moves the nest and the spider's start when it shuts the spider out, in the nest's parent's space.</summary>
    public static readonly Vector3 ShutOutNest = new(20.28f, 91.04f, -17.06f), ShutOutStart = new(22.68f, 90.5774f, -9.64f);

    public bool buttonShot;
    /// <summary>The hatch's animation holder, with its audio source.</summary>
    public SceneObject luckaAnim = null!;
    /// <summary>The spider's object, with its <see cref="spiderControll"/>.</summary>
    public SceneObject spider = null!;
    public SceneObject? spiderTrigger1, spiderTrigger2, leaveTrigger, shootbutton, foodPos;
    public SceneObject spiderNestpos = null!, spiderStartpos = null!;
    /// <summary>The hatch's fall (faller: falls).</summary>
    public AudioClip? luckaFaller;

    protected override void Start()
    {
        this.Require(luckaAnim);
        this.Require(spider);
        this.Require(spiderNestpos);
        this.Require(spiderStartpos);
    }

    protected override int ReportLayers => ~0;
    protected override bool HearsVolumes => true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == ArrowTag) closeSpiderlucka();
    }

    public void closeSpiderlucka()
    {
        if (buttonShot || !spider.Exists() || spider.GetComponent<spiderControll>() is not { } s) return;
        if (s.spiderInNest)
        {
            buttonShot = true;
            Fall();
            foreach (var o in new[] { spider, spiderTrigger1, spiderTrigger2, leaveTrigger, foodPos, spiderNestpos, shootbutton })
                o?.SetActive(false);
        }
        else if (!s.SpiderBitePlayer)
        {
            buttonShot = true;
            Fall();
            spiderNestpos.Transform.LocalPosition = ShutOutNest;
            spiderStartpos.Transform.LocalPosition = ShutOutStart;
            s.huntPlayer = true;
            s.foodTime = false;
            spiderTrigger1?.SetActive(false);
            spiderTrigger2?.SetActive(false);
        }
    }

    void Fall()
    {
        luckaAnim.GetComponent<Animation>()?.Play(Figures.CreatureClips.HatchClose);
        if (luckaFaller != null) luckaAnim.GetComponent<AudioSource>()?.PlayOneShot(luckaFaller, 1f);
    }
}
