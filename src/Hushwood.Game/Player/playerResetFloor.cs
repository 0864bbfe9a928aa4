using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Player;

/// <summary>
/// The edge of the world for the player: when his body enters a volume tagged "resetfloor" (past the fence, or
/// under the grounds where he would fall for ever) he is put back on his feet at <see cref="playerResetPos"/>, and
/// the ambience he left fades down while the one of that place fades up. The floor his body touches tells the
/// captors' restarts on the game controller on which floor he is, so a captor who comes back comes back there.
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
    /// <summary>Carries the captors' restarts (filled in when they exist), told on which floor he is.</summary>
    public SceneObject? gameController;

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

    protected override void OnContactStay(Collider other)
    {
        switch (other.Owner.Name)
        {
            case HouseNames.FloorPL1 or HouseNames.CellarFloor or HouseNames.Furniture4PL1: TellFloor(first: true); break;
            case HouseNames.FloorPL2: TellFloor(first: false); break;
        }
    }

    void TellFloor(bool first)
    {
        if (!gameController.Exists()) return;
        foreach (var restart in gameController!.GetComponents<IPlayerFloor>())
        {
            restart.playerOnFirstFloor = first;
            restart.playerOnSecondFloor = !first;
        }
    }

    static IAmbienceFader? On(SceneObject? holder) => holder.Exists() ? holder!.GetComponent<IAmbienceFader>() : null;
}

/// <summary>A captor's restart, which brings a knocked-out captor back on the player's floor: the cellar and the ground floor count as the first.</summary>
public interface IPlayerFloor
{
    bool playerOnFirstFloor { get; set; }
    bool playerOnSecondFloor { get; set; }
}
