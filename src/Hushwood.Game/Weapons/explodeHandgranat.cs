using System.Collections;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Weapons;

/// <summary>A thrown hand grenade: its fuse burns down from the throw, then it blows up where it lies, loud enough for Mortha to come.</summary>
public sealed class explodeHandgranat : Component
{
    public SceneObject? explosion;
    /// <summary>The grenade's body.</summary>
    public SceneObject? parent;
    /// <summary>The noise object left where it blew up.</summary>
    public Template? morthaHearSound;
    /// <summary>The fuse, in seconds from the throw.</summary>
    public float time = 3f;
    bool _gone;

    protected override void Start() => StartSequence(Fuse());

    IEnumerator Fuse()
    {
        yield return Wait.Seconds(time);
        explodeNow();
    }

    public void explodeNow()
    {
        if (_gone) return;
        _gone = true;
        if (explosion.Exists()) explosion!.SetActive(true);
        if (!parent.Exists()) return;
        Blasted.Spent(parent!, explosion);
        if (morthaHearSound != null) Scene.Instantiate(morthaHearSound, parent!.Transform.Position, parent.Transform.Rotation);
    }
}
