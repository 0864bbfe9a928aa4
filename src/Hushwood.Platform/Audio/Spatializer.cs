using System.Numerics;

namespace Hushwood.Platform.Audio;

/// <summary>How loud a sound at a point is in each ear of the listener.</summary>
public static class Spatializer
{
    /// <summary>What the far ear still hears of a sound fully to one side (the head shades it, it does not block it).</summary>
    public const float FarEarFloor = 0.25f;

    /// <summary>The share of the way from min to max distance over which a sound fades out to nothing.</summary>
    public const float FadeOutShare = 0.25f;

    /// <summary>
    /// Inverse-distance roll-off: full volume inside <paramref name="minDistance"/>, halving with each doubling of
    /// the distance beyond it, and a gentle fade to silence over the last stretch before <paramref name="maxDistance"/>.
    /// </summary>
    public static float Attenuation(float distance, float minDistance, float maxDistance)
    {
        if (!float.IsFinite(distance) || distance >= maxDistance) return 0f;
        if (distance <= minDistance) return 1f;
        float gain = minDistance / distance;
        float fadeStart = maxDistance - FadeOutShare * (maxDistance - minDistance);
        if (distance > fadeStart) gain *= (maxDistance - distance) / (maxDistance - fadeStart);
        return gain;
    }

    /// <summary>Where a point lies from the listener: -1 fully left, 0 ahead or behind (or at the listener), 1 fully right.</summary>
    public static float Pan(Vector3 listenerPosition, Vector3 listenerRight, Vector3 point)
    {
        Vector3 to = point - listenerPosition;
        float len = to.Length();
        if (len < 1e-4f || !float.IsFinite(len)) return 0f;
        return Math.Clamp(Vector3.Dot(to / len, listenerRight), -1f, 1f);
    }

    /// <summary>Ear gains for a pan: the near ear at full level, the far ear falling on a quarter sine to <see cref="FarEarFloor"/>.</summary>
    public static (float left, float right) PanGains(float pan)
    {
        float far = FarEarFloor + (1f - FarEarFloor) * MathF.Cos(MathF.Abs(pan) * MathF.PI * 0.5f);
        return pan >= 0 ? (far, 1f) : (1f, far);
    }

    /// <summary>Both ear gains of a sound, blending from flat (0) to fully positioned (1).</summary>
    public static (float left, float right) Gains(in ListenerPose listener, Vector3 point, float spatialBlend, float minDistance, float maxDistance)
    {
        if (spatialBlend <= 0f) return (1f, 1f);
        float distance = Vector3.Distance(listener.Position, point);
        float att = 1f + (Attenuation(distance, minDistance, maxDistance) - 1f) * spatialBlend;
        var (pl, pr) = PanGains(Pan(listener.Position, listener.Right, point));
        float l = 1f + (pl - 1f) * spatialBlend, r = 1f + (pr - 1f) * spatialBlend;
        return (l * att, r * att);
    }
}

/// <summary>Where the ears are: a position and the direction of the right ear.</summary>
public readonly record struct ListenerPose(Vector3 Position, Vector3 Right)
{
    public static ListenerPose Origin => new(Vector3.Zero, Vector3.UnitX);
}
