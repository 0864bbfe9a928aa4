using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Weapons;

/// <summary>A flash that shows for a moment each time it is switched on (the gun's muzzle), then goes out by itself.</summary>
public sealed class FlashOnce : Component
{
    public float seconds = 0.07f;
    float _left;

    protected override void OnEnable() => _left = seconds;

    protected override void Update()
    {
        _left -= Time.DeltaTime;
        if (_left <= 0f) Owner.SetActive(false);
    }
}
