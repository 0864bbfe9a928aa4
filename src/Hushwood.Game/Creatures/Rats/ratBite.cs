using Hushwood.Game.Caught;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Creatures.Rats;

/// <summary>
/// The rat's teeth: a player it runs into is bitten (his view flinches and bleeds) and it squeaks, loud enough for
/// Mortha to come; an arrow or Mortha's foot only makes it shriek. Either way it runs off at once.
/// </summary>
public sealed class ratBite : Component
{
    public const string ArrowTag = "arrow";
    public const float NoiseGoneAfter = 6f;

    /// <summary>The player's head-bob holder, with the clip "playerHurt".</summary>
    public SceneObject? playerAnim;
    /// <summary>The noise that falls where the rat bit, for Mortha to hear.</summary>
    public Template? noiseobject;
    public Transform? noiseDropPoint;
    /// <summary>The game controller, with the blood overlays.</summary>
    public SceneObject? gameController;
    /// <summary>The rat, with its <see cref="ratController"/>.</summary>
    public SceneObject ratController = null!;
    public AudioClip? ratNoise, ratNoise2;

    protected override void Start() => this.Require(ratController);

    protected override bool HearsVolumes => true;

    protected override void OnTriggerEnter(Collider other)
    {
        string tag = other.Owner.Tag;
        if (tag == PlayerNames.Tag)
        {
            playerAnim?.GetComponent<Animation>()?.Play(Player.Footsteps.PlayerHurt);
            gameController?.GetComponent<playerInBeartrap>()?.playerStuck();
            if (noiseobject != null && noiseDropPoint != null)
                Scene.Destroy(Scene.Instantiate(noiseobject, noiseDropPoint.Position, noiseDropPoint.Rotation), NoiseGoneAfter);
            EndPause();
            GetComponent<AudioSource>()?.PlayOneShot(ratNoise, 1f);
        }
        else if (tag is ArrowTag or MorthaNames.Tag)
        {
            EndPause();
            GetComponent<AudioSource>()?.PlayOneShot(ratNoise2, 1f);
        }
    }

    void EndPause()
    {
        if (ratController.GetComponent<ratController>() is { } rat) rat.Waittimer = 100f;
    }
}
