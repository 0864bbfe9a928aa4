using System.Collections;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Puzzles;

/// <summary>
/// The lock in the crawl tunnel: the first time the player pushes into it, it gives way ("TunnelLock"), no longer
/// stops him, and is gone 20 s later.
/// </summary>
public sealed class moveTunnellock : Component
{
    public const string Clip = "TunnelLock";
    public const float GoneAfterSeconds = 20f;

    public bool LockMoved;
    public AudioClip? ObjectLjud;
    /// <summary>The lock's solid body, which stops the player no more once the lock has given way.</summary>
    public Collider? lockCollider;

    protected override void OnTriggerEnter(Collider other)
    {
        if (LockMoved || other.Owner.Tag != PlayerNames.Tag) return;
        LockMoved = true;
        GetComponent<Animation>()?.Play(Clip);
        if (ObjectLjud != null) AudioSystem.PlayClipAtPoint(Scene, ObjectLjud, Transform.Position, 1f);
        if (lockCollider != null) lockCollider.Enabled = false;
        StartSequence(Gone());
    }

    IEnumerator Gone()
    {
        yield return Wait.Seconds(GoneAfterSeconds);
        Scene.Destroy(Owner);
    }
}
