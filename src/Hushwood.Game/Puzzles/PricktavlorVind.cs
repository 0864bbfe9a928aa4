using Hushwood.Game.Doors;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Puzzles;

/// <summary>
/// The attic's three target boards (pricktavlor) on "GameController": they slide to and fro while the player
/// stands in front of them; each one hit stops dead with its lamp gone green, and the third opens the door beside
/// them. The hits come from the crossbow's bolts and the shotgun (<see cref="tavla1"/> to <see cref="tavla3"/>).
/// </summary>
public sealed class PricktavlorVind : Component
{
    public static readonly string[] MovingClips = { "Skjutplatta1", "Skjutplatta2", "Skjutplatta3" };
    public static readonly string[] DeadClips = { "Skjutplatta1Dead", "Skjutplatta2Dead", "Skjutplatta3Dead" };
    public const string LockClip = "tavelLockOpen";

    /// <summary>The door the boards keep locked, and its lock.</summary>
    public SceneObject door = null!;
    public SceneObject? doorLock;
    public SceneObject Pricktavla1 = null!, Pricktavla2 = null!, Pricktavla3 = null!;
    public MeshRenderer? lamp1, lamp2, lamp3;
    public SceneObject? hitSound1, hitSound2, hitSound3;
    public float skjutCounter;
    public SceneObject? doorUnlockSound;
    public bool skjutplatta1Dead, skjutplatta2Dead, skjutplatta3Dead;
    public SceneObject? skjutplattorSound;
    /// <summary>The shell dispenser's button, untagged once the boards are done.</summary>
    public SceneObject? spawnAmmoButton;

    static readonly Rgba Green = new(0.15f, 0.85f, 0.2f);

    protected override void Start()
    {
        this.Require(door);
        this.Require(Pricktavla1);
        this.Require(Pricktavla2);
        this.Require(Pricktavla3);
    }

    SceneObject Board(int i) => i switch { 0 => Pricktavla1, 1 => Pricktavla2, _ => Pricktavla3 };
    bool Dead(int i) => i switch { 0 => skjutplatta1Dead, 1 => skjutplatta2Dead, _ => skjutplatta3Dead };

    public void plattorAnimStart()
    {
        for (int i = 0; i < 3; i++)
            if (!Dead(i) && Board(i).GetComponent<Animation>() is { } a && !a.IsPlaying(MovingClips[i])) a.Play(MovingClips[i]);
        if (skjutplattorSound.Exists() && !skjutplattorSound!.ActiveSelf) skjutplattorSound.SetActive(true);
    }

    public void plattorAnimStop()
    {
        for (int i = 0; i < 3; i++) Board(i).GetComponent<Animation>()?.Stop(MovingClips[i]);
        if (skjutplattorSound.Exists()) skjutplattorSound!.SetActive(false);
    }

    /// <summary>Board 1 was hit (by a bolt or a shot): the weapons call this once they exist.</summary>
    public void tavla1() => Hit(0, ref skjutplatta1Dead, lamp1, hitSound1);
    public void tavla2() => Hit(1, ref skjutplatta2Dead, lamp2, hitSound2);
    public void tavla3() => Hit(2, ref skjutplatta3Dead, lamp3, hitSound3);

    void Hit(int i, ref bool dead, MeshRenderer? lamp, SceneObject? sound)
    {
        var board = Board(i);
        // a board counts once: the hit untags it, and an untagged board is no target
        if (dead || board.Tag == SceneObject.Untagged) return;
        skjutCounter += 1;
        dead = true;
        if (lamp != null) lamp.Material.Color = Green;
        if (board.GetComponent<Animation>() is { } a)
        {
            a.Stop(MovingClips[i]);
            a.Play(DeadClips[i]);
        }
        if (sound.Exists()) sound!.SetActive(true);
        board.Tag = SceneObject.Untagged;
        if (skjutCounter < 3) return;
        door.Tag = DoorTags.InnerClosed;
        doorLock?.GetComponent<Animation>()?.Play(LockClip);
        if (doorUnlockSound.Exists()) doorUnlockSound!.SetActive(true);
        if (spawnAmmoButton.Exists()) spawnAmmoButton!.Tag = SceneObject.Untagged;
        plattorAnimStop();
    }
}

/// <summary>The volume in front of the target boards: they move while the player stands in it.</summary>
public sealed class SkjutplattorAnimTrigger : Component
{
    public SceneObject gameController = null!;

    protected override void Start() => this.Require(gameController);

    protected override void OnTriggerStay(Platform.Physics.Collider other)
    {
        if (other.Owner.Tag == PlayerNames.Tag) gameController.GetComponent<PricktavlorVind>()?.plattorAnimStart();
    }

    protected override void OnTriggerExit(Platform.Physics.Collider other)
    {
        if (other.Owner.Tag == PlayerNames.Tag) gameController.GetComponent<PricktavlorVind>()?.plattorAnimStop();
    }
}
