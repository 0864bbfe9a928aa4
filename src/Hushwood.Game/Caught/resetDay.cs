/*
 * Starts the closing animations of the house's doors and drawers in one pass. The scene puts each
 * animated object in a slot, either straight into an array or through a numbered property over the
 * same slot. Lists pairs each array with one clip name, and resetDays walks those pairs, looks up
 * the Animation on each holder and plays the clip. The garage door stands outside the pairs and is
 * handled last. The slots must be filled before resetDays runs, since it reads them afresh on each
 * call and keeps no state of its own.
 */
using Hushwood.Platform.Animation;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Caught;

/// <summary>Shuts the house for the night: every door, drawer and cupboard of the lists plays its closing clip.</summary>
public sealed class resetDay : Component
{
    /// <summary>
    /// These names are passed to Animation.Play as plain strings, so the compiler cannot catch a
    /// mismatch with the clips on the holders. Case differs between them: the drawer clip starts
    /// with a small letter.
    /// </summary>
    public const string DoorClose = "HouseDoorClose";
    public const string DrawerClose = "drawerClose";
    public const string GardeClose = "GarderobClose";
    public const string CabinetClose = "CabinetDoorClose";
    public const string WardrobeClose = "WardrobeClose";
    public const string KitchenClose = "KitchenDoorClose";

    // the clip holders, set in the scene, numbered as the house numbers them
    public readonly SceneObject?[] door = new SceneObject?[12];
    /// <summary>
    /// The length must cover the highest numbered property: loda12 uses index 11, so a shorter
    /// array would throw there. A longer one needs no change in resetDays, which goes by Length.
    /// </summary>
    public readonly SceneObject?[] loda = new SceneObject?[12];
    /// <summary>The wardrobes (garderob: wardrobe).</summary>
    public readonly SceneObject?[] garderob = new SceneObject?[3];
    public readonly SceneObject?[] cabinetDoor = new SceneObject?[5];
    public readonly SceneObject?[] wardrobe = new SceneObject?[2];
    public readonly SceneObject?[] kitchenDoor = new SceneObject?[6];
    /// <summary>The garage's tip-up door, outside the numbered lists; it shuts with a room door's clip. Optional: a house without a garage has none.</summary>
    public SceneObject? garageDoor;

    // each holder also by its own name, as the scene sets them
    public SceneObject? door1 { get => door[0]; set => door[0] = value; }
    /// <summary>
    /// Numbers count from 1 and slots from 0, so door2 is door[1]. The property stores nothing
    /// itself; a write through either route is seen by the other.
    /// </summary>
    public SceneObject? door2 { get => door[1]; set => door[1] = value; }
    public SceneObject? door3 { get => door[2]; set => door[2] = value; }
    public SceneObject? door4 { get => door[3]; set => door[3] = value; }
    public SceneObject? door5 { get => door[4]; set => door[4] = value; }
    public SceneObject? door6 { get => door[5]; set => door[5] = value; }
    public SceneObject? door7 { get => door[6]; set => door[6] = value; }
    public SceneObject? door8 { get => door[7]; set => door[7] = value; }
    public SceneObject? door9 { get => door[8]; set => door[8] = value; }
    public SceneObject? door10 { get => door[9]; set => door[9] = value; }
    public SceneObject? door11 { get => door[10]; set => door[10] = value; }
    public SceneObject? door12 { get => door[11]; set => door[11] = value; }
    public SceneObject? loda1 { get => loda[0]; set => loda[0] = value; }
    public SceneObject? loda2 { get => loda[1]; set => loda[1] = value; }
    public SceneObject? loda3 { get => loda[2]; set => loda[2] = value; }
    public SceneObject? loda4 { get => loda[3]; set => loda[3] = value; }
    public SceneObject? loda5 { get => loda[4]; set => loda[4] = value; }
    public SceneObject? loda6 { get => loda[5]; set => loda[5] = value; }
    public SceneObject? loda7 { get => loda[6]; set => loda[6] = value; }
    public SceneObject? loda8 { get => loda[7]; set => loda[7] = value; }
    public SceneObject? loda9 { get => loda[8]; set => loda[8] = value; }
    public SceneObject? loda10 { get => loda[9]; set => loda[9] = value; }
    public SceneObject? loda11 { get => loda[10]; set => loda[10] = value; }
    public SceneObject? loda12 { get => loda[11]; set => loda[11] = value; }
    /// <summary>
    /// Kept apart from wardrobe1 and wardrobe2, because the two groups close with different clips.
    /// </summary>
    public SceneObject? garderob1 { get => garderob[0]; set => garderob[0] = value; }
    public SceneObject? garderob2 { get => garderob[1]; set => garderob[1] = value; }
    public SceneObject? garderob3 { get => garderob[2]; set => garderob[2] = value; }
    public SceneObject? cabinetDoor1 { get => cabinetDoor[0]; set => cabinetDoor[0] = value; }
    public SceneObject? cabinetDoor2 { get => cabinetDoor[1]; set => cabinetDoor[1] = value; }
    public SceneObject? cabinetDoor3 { get => cabinetDoor[2]; set => cabinetDoor[2] = value; }
    public SceneObject? cabinetDoor4 { get => cabinetDoor[3]; set => cabinetDoor[3] = value; }
    public SceneObject? cabinetDoor5 { get => cabinetDoor[4]; set => cabinetDoor[4] = value; }
    public SceneObject? wardrobe1 { get => wardrobe[0]; set => wardrobe[0] = value; }
    public SceneObject? wardrobe2 { get => wardrobe[1]; set => wardrobe[1] = value; }
    public SceneObject? kitchenDoor1 { get => kitchenDoor[0]; set => kitchenDoor[0] = value; }
    public SceneObject? kitchenDoor2 { get => kitchenDoor[1]; set => kitchenDoor[1] = value; }
    public SceneObject? kitchenDoor3 { get => kitchenDoor[2]; set => kitchenDoor[2] = value; }
    public SceneObject? kitchenDoor4 { get => kitchenDoor[3]; set => kitchenDoor[3] = value; }
    public SceneObject? kitchenDoor5 { get => kitchenDoor[4]; set => kitchenDoor[4] = value; }
    public SceneObject? kitchenDoor6 { get => kitchenDoor[5]; set => kitchenDoor[5] = value; }

    /// <summary>Each list with the clip that shuts it.</summary>
    public IEnumerable<(SceneObject?[] holders, string clip)> Lists()
    {
        // Yields the array itself, not a copy, so a caller sees and can change the live slots. A
        // new kind of holder needs its own pair here to be shut by resetDays.
        yield return (door, DoorClose);
        yield return (loda, DrawerClose);
        yield return (garderob, GardeClose);
        yield return (cabinetDoor, CabinetClose);
        yield return (wardrobe, WardrobeClose);
        yield return (kitchenDoor, KitchenClose);
    }

    /// <summary>
    /// Only starts the clips and returns without waiting for them to finish. It does not check
    /// whether a door is open before playing.
    /// </summary>
    public void resetDays()
    {
        foreach (var (holders, clip) in Lists())
            for (int i = 0; i < holders.Length; i++)
            {
                // An unset slot and a holder without an Animation both give null here, so they end
                // in the same log message.
                var anim = holders[i].Exists() ? holders[i]!.GetComponent<Animation>() : null;
                // Logs and carries on, so one empty slot does not keep the rest from closing. The
                // number is the property's, not the index: an empty cabinetDoor[4] is reported as
                // holder 5 for "CabinetDoorClose".
                if (anim == null) Engine.Log.Write($"{this}: the holder {i + 1} for \"{clip}\" is not set");
                else anim.Play(clip);
            }
        // Skipped without a log entry when absent, unlike the numbered slots, because a house may
        // have no garage.
        if (garageDoor.Exists() && garageDoor!.GetComponent<Animation>() is { } garage) garage.Play(DoorClose);
    }
}
