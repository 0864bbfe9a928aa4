using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Animation;

/// <summary>
/// A ready-made animated float: holds the value a clip writes and hands each change to <see cref="Apply"/>
/// (set a material's alpha, a light's intensity) so a component does not need to implement the interface itself.
/// </summary>
public sealed class FloatChannel : Component, IAnimatedFloat
{
    float _value;

    public string Channel { get; set; } = "alpha";

    /// <summary>Called with the new value whenever it changes.</summary>
    public Action<float>? Apply { get; set; }

    public float Value
    {
        get => _value;
        set
        {
            if (_value == value) return;
            _value = value;
            Apply?.Invoke(value);
        }
    }
}
