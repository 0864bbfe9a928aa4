using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Player;

/// <summary>
/// The edge of the world for the player: when his body enters a volume tagged "resetfloor" (past the fence, or
/// under the grounds where he would fall for ever) he is put back on his feet at <see cref="playerResetPos"/>, and
/// the ambience he left fades down while the one of that place fades up.
/// </summary>
public sealed class playerResetFloor : Component
{
    public const string ResetFloorTag = "resetfloor";

    /// <summary>The body put back; its own object when the scene sets none.</summary>
    public SceneObject? player;
    /// <summary>The floor point he is put back on.</summary>
    public Transform? playerResetPos;
    /// <summary>Faded down when he is put back.</summary>
    public SceneObject? Sound1;
    /// <summary>Faded up when he is put back.</summary>
    public SceneObject? Sound2;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != ResetFloorTag) return;
        if (playerResetPos == null)
        {
            Engine.Log.Write($"{this}: the player left the world at {Transform.Position} and there is no place to put him back");
            return;
        }
        var body = player.Exists() ? player! : Owner;
        var at = playerResetPos.Position;
        // the capsule's pivot is its middle: its feet go on the point
        if (body.GetComponent<CharacterBody>() is { } capsule) at.Y += capsule.Height / 2 - capsule.Center.Y + capsule.SkinWidth;
        body.Transform.Position = at;
        if (On(Sound1) is { } down) down.fadeDown = true;
        if (On(Sound2) is { } up) up.fadeUp = true;
    }

    static IAmbienceFader? On(SceneObject? holder) => holder.Exists() ? holder!.GetComponent<IAmbienceFader>() : null;
}
