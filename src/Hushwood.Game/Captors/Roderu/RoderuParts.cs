using System.Collections;
using System.Numerics;
using Hushwood.Game.Captors.KnockOut;
using Hushwood.Game.Content;
using Hushwood.Game.Interaction;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Captors.Roderu;

/// <summary>The clock's warning by his chair: it rings once each time it is shown and puts itself away.</summary>
public sealed class ClockSignal : Component
{
    public const float ShowFor = 2.5f;

    protected override void OnEnable() => StartSequence(PutAway());

    IEnumerator PutAway()
    {
        yield return Wait.Seconds(ShowFor);
        Owner.SetActive(false);
    }
}

/// <summary>
/// Roderu's limp bodies: his own figure cut into parts that fall and fold at their joints (<see cref="LimpBody"/>),
/// with the security key on his belt for the player to take while he lies there (<paramref name="keyArt"/> dresses
/// it; without it the body carries no key). A shot body is thrown away from the player as it appears.
/// </summary>
public static class RoderuTemplates
{
    public const string RagdollName = "RoderuRagdoll";
    public const string RagdollShotName = "RoderuRagdollShoot";
    /// <summary>Where the key hangs on his hip, in the pelvis's space.</summary>
    public static readonly Vector3 KeyOnHip = new(0.62f, -0.05f, 0.15f);

    public static Template Ragdoll(bool shot, ItemArt? keyArt = null, AudioClip? fallSound = null) => new(shot ? RagdollShotName : RagdollName, scene =>
    {
        var root = scene.CreateObject(shot ? RagdollShotName : RagdollName);
        var body = LimpBody.Build(scene, root, RoderuFigure.Look);
        RoderuRagdollFade fade = shot ? root.AddComponent<RoderuRagdollShotFade>() : root.AddComponent<RoderuRagdollFade>();
        fade.ragdollFade = false;
        fade.ragdollTexture = body.Torso.FindChild("Bodice");
        fade.rend = fade.ragdollTexture?.GetComponent<MeshRenderer>();
        if (keyArt != null)
        {
            var key = Scenes.House.Items.Lying(scene, keyArt, ItemCatalog.Of(Item.SecurityKey).Tag, RoderuNames.SecurityKey, body.Pelvis, Vector3.Zero);
            key.Transform.LocalPosition = KeyOnHip;
            key.Transform.LocalRotation = Rotations.Euler(0f, 0f, 80f);
            fade.SecurityKey = key;
        }
        LimpBodyDressing.Land(body, fallSound);
        if (shot) body.Torso.AddComponent<adForceToBody>();
        return root;
    });
}
