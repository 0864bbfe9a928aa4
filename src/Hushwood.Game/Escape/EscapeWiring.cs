using System.Numerics;
using Hushwood.Game.Content;
using Hushwood.Game.Content.Sounds;
using Hushwood.Game.Interaction;
using Hushwood.Game.Scenes;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Escape;

/// <summary>
/// Puts the ways out into the game scene: the targets round the house with what they switch, the answers and
/// sounds of the hand probe, the door locks on the lockable doors, and the escapes' state on the game controller.
/// Needs the house, the player and carrying in the scene already.
/// </summary>
public static class EscapeWiring
{
    /// <summary>The mounted door lock stands this far out from its spot on the wall, so the hand meets the lock first.</summary>
    const float LockStandOff = 0.14f;

    public static CheckExitDoor Attach(Scene scene, GameContent content, ItemsWiring.Parts items, Hud? hud, TargetParts targets)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(targets);
        var (controller, inventory, probe, _, controls, _) = items;

        var exits = controller.AddComponent<CheckExitDoor>();
        exits.gameController = controller;
        exits.InventoryController = controller;
        exits.seeHolder = probe.Owner;
        exits.soundHolder = probe.soundHolder;
        exits.Buttons = controls;
        // a room without the game's screen has only carrying's own drop button
        exits.DropButton = hud?.DropButtonParent ?? probe.dropObjectButton;
        exits.blackScreenTexture = hud?.BlackScreen;
        exits.OptionButton = hud?.OptionButton;
        exits.mittPrick = hud?.CentreDot;
        exits.CrouchButtonParent = hud?.CrouchButtonParent;
        exits.allBedButtons = hud?.AllBedButtons;

        targets.WireInto(probe);
        targets.WireInto(exits);
        Messages(probe, inventory);
        Sounds(probe, content.Sounds);
        SpinButton(scene, probe);
        DoorLocks(scene, content, controller, inventory);
        return exits;
    }

    static void Messages(PickUp probe, InventoryController inventory)
    {
        SceneObject? M(string name) => inventory.Message(name);
        probe.NeedCuttingPliersText = M("NeedCuttingPliersText");
        probe.NeedCrowbarText = M("NeedCrowbarText");
        probe.NeedPadlockKeyText = M("NeedPadlockKeyText");
        probe.NeedHandWheelText = M("NeedHandWheelText");
        probe.CantDoThatYetText = M("CantDoThatYetText");
        probe.NeedDoorHandleText = M("NeedDoorHandleText");
        probe.NeedboatRattText = M("NeedboatRattText");
        probe.NeedSafeKeyText = M("NeedSafeKeyText");
        probe.NeedSparkPlugText = M("NeedSparkPlugText");
        probe.NeedGasolineText = M("NeedGasolineText");
        probe.NeedweaponKeyText = M("NeedweaponKeyText");
        probe.NeedwrenchText = M("NeedwrenchText");
        probe.NeedspecialKeyText = M("NeedspecialKeyText");
        probe.DirtyPlateText = M("DirtyPlateText");
        probe.somethingMissingHereText = M("somethingMissingHereText");
        // one text object each, whichever spelling a field uses
        probe.NeedGlassfuseText = M("NeedglassFuseText");
        probe.NeedToFixThatText = M("NeedFixRotorBladeText");

        var exits = inventory.GetComponent<CheckExitDoor>()!;
        exits.CantopenDoorYetText = M("CantopenDoorYetText");
        exits.CantStartTheBoatYetText = M("CantStartTheBoatYetText");
        exits.needBoatKeyText = M("NeedBoatKeyText");
        exits.needOpenGateFirts = M("needOpenGateFirst");
        exits.CantStartTheHelicopterYetText = M("CantStartTheHelicopterYetText");
    }

    static void Sounds(PickUp p, GameSounds s)
    {
        p.placeDoorLockSound = s[TargetSounds.PlaceDoorLock];
        p.breakWoodlock = s[TargetSounds.BreakWood];
        p.klippKabelSound = s[TargetSounds.CutCable];
        p.removePadlockSound = s[TargetSounds.RemovePadlock];
        p.openKloakLockerSound = s[TargetSounds.OpenSewerLocker];
        p.PullKloakSpakSound = s[TargetSounds.PullSewerLever];
        p.placeHandWheelSound = s[TargetSounds.PlaceHandWheel];
        p.spinnHandWheelSound = s[TargetSounds.SpinHandWheel];
        p.blockedHandWheelSound = s[TargetSounds.BlockedHandWheel];
        p.placeHandtagSound = s[TargetSounds.PlaceHandle];
        p.tryckNerHandtagSound = s[TargetSounds.PressHandle];
        p.boatrattInPlaceSound = s[TargetSounds.BoatWheelInPlace];
        p.safeDoorSound = s[TargetSounds.SafeDoor];
        p.safeDoorLockedSound = s[TargetSounds.SafeLocked];
        p.sparkPlugInPlaceSound = s[TargetSounds.PartInPlace];
        p.openWeaponDoorSound = s[TargetSounds.WeaponDoor];
        p.screwSound = s[TargetSounds.Screw];
        p.specialKeyInPlaceSound = s[TargetSounds.SpecialKey];
        p.placeMeatSound = s[TargetSounds.PlaceMeat];
        p.diaryMoveSound = s[TargetSounds.DiaryMove];
        p.tavelbitdoorLockSound = s[TargetSounds.PictureLock];
        p.tejparRotor = s[TargetSounds.TapeRotor];
        p.bomSound = s[TargetSounds.Bar];
    }

    /// <summary>The turn button works the hand wheel: a press is a press of the hand, read by the same probe.</summary>
    static void SpinButton(Scene scene, PickUp probe)
    {
        var spin = probe.spinnButton?.GetComponent<Button>();
        if (spin == null || spin.Owner.GetComponent<SeeObjects>() != null) return;
        spin.Owner.AddComponent(new SeeObjects { btn1 = spin, handHolder = probe.Owner });
    }

    /// <summary>Every spot beside a door's latch gets the lock that the player can screw on there.</summary>
    static void DoorLocks(Scene scene, GameContent content, SceneObject controller, InventoryController inventory)
    {
        var lying = inventory.dropTemplates[(int)Item.DoorLock];
        var mounted = new Template(TargetNames.DoorLockInPlace, s =>
        {
            // the lock as it hangs on the wall: the lying lock's body, held still, pickable by its tag
            var o = Items.Lying(s, content.Items, ItemCatalog.Of(Item.DoorLock).Tag, TargetNames.DoorLockInPlace, null, Vector3.Zero);
            return o;
        });
        foreach (var door in scene.Shared<HouseFixtures>().All)
            foreach (var spot in door.Holder.Children.ToList())
            {
                if (spot.Tag != TargetTags.PlaceDoorLock) continue;
                // which face of the wall the spot is on: the door swings towards its holder's forward
                var forward = door.Holder.Transform.Forward;
                float side = MathF.Sign(Vector3.Dot(spot.Transform.Position - door.Holder.Transform.Position, forward));
                var at = scene.CreateObject(TargetNames.LockSpotPoint, spot);
                at.Transform.Position = spot.Transform.Position + forward * side * LockStandOff;
                at.Transform.Rotation = Platform.Scenes.Rotations.LookRotation(forward * side);
                spot.AddComponent(new PlaceDoorLock
                {
                    gameController = controller,
                    door = door.Leaf,
                    doorLockSP = at,
                    doorLock = lying,
                    doorLockInPlace = mounted,
                    tagName = DoorKinds.InnerClosed,
                });
            }
    }
}
