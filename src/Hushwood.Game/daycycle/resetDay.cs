using Hushwood.Platform.Animation;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.daycycle;

/// <summary>Shuts the house for the night: every door, drawer and cupboard of the lists plays its closing clip.</summary>
public sealed class resetDay : Component
{
    public const string DoorClose = "HouseDoorClose";
    public const string DrawerClose = "drawerClose";
    public const string GardeClose = "GarderobClose";
    public const string CabinetClose = "CabinetDoorClose";
    public const string WardrobeClose = "WardrobeClose";
    public const string KitchenClose = "KitchenDoorClose";

    // the clip holders, set in the scene, numbered as the house numbers them
    public readonly SceneObject?[] door = new SceneObject?[12];
    public readonly SceneObject?[] loda = new SceneObject?[12];
    public readonly SceneObject?[] garderob = new SceneObject?[3];
    public readonly SceneObject?[] cabinetDoor = new SceneObject?[5];
    public readonly SceneObject?[] wardrobe = new SceneObject?[2];
    public readonly SceneObject?[] kitchenDoor = new SceneObject?[6];

    /// <summary>Each list with the clip that shuts it.</summary>
    public IEnumerable<(SceneObject?[] holders, string clip)> Lists()
    {
        yield return (door, DoorClose);
        yield return (loda, DrawerClose);
        yield return (garderob, GardeClose);
        yield return (cabinetDoor, CabinetClose);
        yield return (wardrobe, WardrobeClose);
        yield return (kitchenDoor, KitchenClose);
    }

    public void resetDays()
    {
        foreach (var (holders, clip) in Lists())
            for (int i = 0; i < holders.Length; i++)
            {
                var anim = holders[i].Exists() ? holders[i]!.GetComponent<Animation>() : null;
                if (anim == null) Engine.Log.Write($"{this}: the holder {i + 1} for \"{clip}\" is not set");
                else anim.Play(clip);
            }
    }
}
