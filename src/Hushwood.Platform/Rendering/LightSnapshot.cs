using System.Numerics;

namespace Hushwood.Platform.Rendering;

/// <summary>What a set of lamps was at one moment (place, aim, colour, strength, reach, on or off), to tell later whether any of them changed.</summary>
public sealed class LightSnapshot
{
    readonly State[] _states;

    LightSnapshot(IReadOnlyList<Light> lights)
    {
        Lights = lights.ToArray();
        _states = Lights.Select(State.Of).ToArray();
    }

    public IReadOnlyList<Light> Lights { get; }

    public static LightSnapshot Of(IReadOnlyList<Light> lights) => new(lights);

    /// <summary>True when a lamp has moved, turned, been switched or changed its colour, strength, reach or cone since.</summary>
    public bool Changed()
    {
        for (int i = 0; i < _states.Length; i++)
            if (_states[i] != State.Of(_states[i].Light)) return true;
        return false;
    }

    readonly record struct State(Light Light, LightType Type, Vector3 Position, Quaternion Rotation, Rgba Color, float Intensity, float Range, float SpotAngle, bool On)
    {
        public static State Of(Light l) =>
            new(l, l.Type, l.Transform.Position, l.Transform.Rotation, l.Color, l.Intensity, l.Range, l.SpotAngle, l.IsActiveAndEnabled);
    }
}
