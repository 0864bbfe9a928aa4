using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.Baby;

/// <summary>Something shown for a moment: it switches its object off again <see cref="seconds"/> after it was switched on.</summary>
public sealed class BriefShow : Component
{
    public float seconds = 1f;
    float _left;

    protected override void OnEnable() => _left = seconds;

    protected override void Update()
    {
        _left -= Time.DeltaTime;
        if (_left <= 0f) Owner.SetActive(false);
    }
}
