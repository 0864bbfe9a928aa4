using System.Numerics;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Caught;

/// <summary>What every night does to set the house up for the morning: captors back at their starts, the player in bed, clips run back.</summary>
public static class NightPlacing
{
    /// <summary>The captor out of play for a moment, back at his start, and in play again.</summary>
    public static void ReturnCaptor(SceneObject? captor, Transform? start)
    {
        if (captor == null || start == null) return;
        captor.SetActive(false);
        captor.Transform.Position = start.Position;
        captor.SetActive(true);
    }

    /// <summary>The start pose marks the floor under the player's feet: the body stands on it, facing its way.</summary>
    public static void PlacePlayer(SceneObject player, Transform start)
    {
        float lift = player.GetComponent<CharacterBody>() is { } body ? body.Height / 2f - body.Center.Y + body.SkinWidth : 0f;
        player.Transform.Position = start.Position + new Vector3(0f, lift, 0f);
        player.Transform.Rotation = Rotations.Euler(0f, start.EulerAngles.Y, 0f);
    }

    /// <summary>A clip run back to its first pose almost at once (a reversed clip ends at its start).</summary>
    public static void Rewind(Animation? anim, string clip, float speed)
    {
        if (anim == null || !anim.HasClip(clip)) return;
        anim.Play(clip);
        anim[clip]!.Speed = speed;
    }
}
