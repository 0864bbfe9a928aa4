using System.Numerics;
using Hushwood.Game.Content;
using Hushwood.Game.Content.Sounds;
using Hushwood.Game.Interaction;
using Hushwood.Game.Player;
using Hushwood.Game.Scenes;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Doors;

/// <summary>
/// Puts the doors to work in a scene with the house and the player: a door component on every door, drawer and
/// cupboard of the house, the door probe on the view with the door button, the tap targets, the security door's
/// closing volume, and the security room's monitors on the game controller.
/// </summary>
public static class DoorsWiring
{
    /// <param name="fittings">The house's iron lady, security room and window; a room built without them (a test room) passes null.</param>
    public static openDoors Attach(Scene scene, GameContent content, PlayerRig rig, Hud? hud, ItemsWiring.Parts items, HouseFittings? fittings) =>
        Attach(scene, content, rig, hud, items, fittings, out _);

    /// <param name="taps">The tap targets it made: the yard clock on the bell post and its bell among them.</param>
    public static openDoors Attach(Scene scene, GameContent content, PlayerRig rig, Hud? hud, ItemsWiring.Parts items, HouseFittings? fittings, out TapTargets taps)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(rig);
        ArgumentNullException.ThrowIfNull(items);

        var sounds = content.Sounds;
        var fixtures = scene.Shared<HouseFixtures>();
        var ironLady = fittings?.IronLady;
        foreach (var door in fixtures.All) AttachDoor(door, sounds, rig.Body, ironLady);
        var security = fixtures.All.FirstOrDefault(d => d.Holder.Name == HouseNames.SecurityDoor);
        if (fittings?.Security.CloseDoorVolume is { } volume && security != null)
            volume.AddComponent(new closeSecDoor { securityDoor = security.Holder, securityDoorLeaf = security.Leaf });
        if (fittings?.Window is { } window)
            AttachWindow(window, sounds);

        var controller = items.Controller;
        var cameras = Monitors(fittings?.Security, controller);
        var desk = fittings?.Security.Desk;
        CameraSounds? cameraSounds = null;
        if (desk != null)
        {
            Positional(desk);
            cameraSounds = desk.AddComponent(new CameraSounds { turnOnCameras = sounds[SoundNames.CamerasOn], switchCam = sounds[SoundNames.SwitchCamera] });
        }

        taps = TapTargets.Build(scene, content, fittings);
        var inventory = items.Inventory;
        var view = rig.MainCamera;
        var probe = view.AddComponent(new openDoors
        {
            doorRay = view,
            gameController = controller,
            securityDoor = security?.Holder,
            openDoorButton = hud?.OpenDoorButton,
            mittenRing = items.HandRing,
            soundEffects = cameraSounds,
            doorLocked = sounds[DoorSounds.DoorLocked],
            badrumsskopDoorOpen = sounds[DoorSounds.BathroomCabinet],
            microDoorOpen = sounds[DoorSounds.MicroDoor],
            tortyrSpakSound = sounds[DoorSounds.Lever],
            pianoLuckaOpen = sounds[DoorSounds.Lid],
            klockLuckaOpen = sounds[DoorSounds.ClockHatch],
            pianoSound = sounds[DoorSounds.Piano],
            bomSound = sounds[DoorSounds.YardClock],
            metalboxOpen = sounds[DoorSounds.MetalBox],
            pianoCaller = taps.PianoCaller,
            microCaller = taps.MicroCaller,
            radioSound = taps.RadioSound,
            backyardClock = taps.BackyardClock,
            tortyrDoorH = ironLady?.DoorH.Holder,
            tortyrDoorV = ironLady?.DoorV.Holder,
            tortyrSpak = ironLady?.Lever,
            tortyrSpakCollider = ironLady?.LeverCollider,
            morthaHearSound = taps.NoiseTemplate,
            noiceDP = taps.NoisePoint,
            spawnAmmo = taps.ShellTemplate,
            ammoSpawnPoint = taps.ShellSpawnPoint,
            checkPcrouch = hud?.CrouchButton,
            winController = fittings?.Window.Controller,
            NeedsecurityKeyText = inventory?.Message("NeedsecurityKeyText"),
            doorBlockedText = inventory?.Message("doorBlockedText"),
            camButton = cameras.camButton,
            camSwitchButton = cameras.camSwitchButton,
        });

        if (probe.openDoorButton?.GetComponent<Button>() is { } button)
            probe.openDoorButton.AddComponent(new pressOpenDoor { btn1 = button, doorScriptHolder = view });
        return probe;
    }

    /// <summary>The monitors' controller on the game controller, with the cameras, screens, pans and lamps of the house.</summary>
    static cameraController Monitors(SecurityRoom? room, SceneObject controller)
    {
        var cameras = new cameraController();
        for (int i = 0; room != null && i < cameraController.Count && i < room.Cameras.Count; i++)
        {
            var camera = room.Cameras[i];
            cameras.securityCams[i] = camera.Camera;
            cameras.securityCamScreens[i] = camera.Screen;
            cameras.securityCamAnims[i] = camera.Anim;
            cameras.lamps[i] = camera.Lamp;
        }
        cameras.camButton = room?.CamerasButton;
        cameras.camChangeButton = room?.CameraChangeButton;
        cameras.camSwitchButton = room?.CameraSwitchButton;
        if (cameras.camSwitchButton != null) cameras.camSwitchButton.AddComponent(new camController { switchButton = cameras.camSwitchButton });
        return controller.AddComponent(cameras);
    }

    /// <summary>The family member that suits a door of the house, or null for the things that open once (lids, hatches).</summary>
    public static Component? MemberFor(Door door)
    {
        string name = door.Holder.Name;
        if (name == HouseNames.SecurityDoor) return new OpenCloseSecDoor();
        if (name == HouseNames.BackDoor) return new openCloseBackyardDoor();
        // the main door's tags belong to its escape: it never offers itself to the door button
        if (name == HouseNames.MainDoor) return new OpenCloseDoorVind { tagName = SceneObject.Untagged, openTagName = SceneObject.Untagged };
        // the blocked attic door keeps its blocked tag
        if (name is HouseNames.AtticDoor or HouseNames.AtticDoorBlocked) return new OpenCloseDoorVind { tagName = door.Kind.ClosedTag };
        // the garage door tips up like a room door opens, with no lock to fit on it
        if (door.Kind == DoorKinds.Garage) return new OpenCloseDoorVind { tagName = DoorKinds.InnerClosed };
        var k = door.Kind;
        if (k == DoorKinds.Inner) return new OpenCloseDoors();
        // a door locked by a puzzle rather than a key (the picture door) closes as a plain door once it is freed
        if (k == DoorKinds.Security) return new OpenCloseDoorVind { tagName = DoorKinds.InnerClosed };
        // the remote's small door: once its lock is off it opens and closes as a small door
        if (k == DoorKinds.Small) return new OpenCloseSmallDoors();
        if (k == DoorKinds.Garde) return new OpenCloseGarde1();
        if (k == DoorKinds.Locker) return new OpenCloseKyl();
        if (k == DoorKinds.Cabinet) return new openCloseCabinetdoor();
        if (k == DoorKinds.Kitchen) return new OpenCloseKitchenDoor1();
        if (k == DoorKinds.Kitchen2) return new OpenCloseKitchenDoor2();
        if (k == DoorKinds.ShowerLeft) return new openCloseDuschkabinL();
        if (k == DoorKinds.ShowerRight) return new openCloseDuschkabinR();
        if (k == DoorKinds.DisplayHall) return new openCloseVitrindoorR();
        if (k == DoorKinds.DisplayLeft) return new openCloseVitrindoorVRL();
        if (k == DoorKinds.DisplayRight) return new openCloseVitrindoorVRR();
        if (k == DoorKinds.Drawer) return new OpenCloseLoda1();
        if (k == DoorKinds.WardrobeLeafV || k == DoorKinds.WardrobeLeafH)
            return new lockerdoorscript { openClip = k.Open, closeClip = k.Close! };
        if (k == DoorKinds.IronLadyH) return new openCloseIronlady();
        return null;
    }

    static void AttachDoor(Door door, GameSounds sounds, Collider? player, IronLady? ironLady)
    {
        var member = MemberFor(door);
        if (member == null) return;
        var holder = door.Holder;
        var anim = holder.GetComponent<Animation>();
        Positional(holder);
        switch (member)
        {
            case DoorComponent d:
                d.animHolder = anim;
                d.door = door.Leaf;
                Sounds(d, door.Kind, sounds);
                if (d.Profile.HasObstacle) d.Innerdoor = Obstacle(door.Leaf);
                if (d.Profile.HasLockSpots)
                {
                    d.doorlockCollider1 = holder.FindChild(FixtureKit.LockSpot(1));
                    d.doorlockCollider2 = holder.FindChild(FixtureKit.LockSpot(2));
                }
                if (d is OpenCloseLoda1 drawer) drawer.player = player;
                else Sweep(door);
                break;
            case lockerdoorscript l:
                l.animHolder = anim;
                l.door = door.Leaf;
                l.doorLjud = sounds[DoorSounds.WardrobeOpen];
                l.doorLjudClose = sounds[DoorSounds.WardrobeClose];
                break;
            case openCloseIronlady iron:
                var other = ironLady?.DoorV;
                // checked as the leaves first move: a house without the other leaf fails as it loads
                iron.animH = anim!;
                iron.doorH = door.Leaf;
                iron.animV = other?.Holder.GetComponent<Animation>()!;
                iron.doorV = other?.Leaf!;
                iron.doorOpenClose = sounds[DoorSounds.IronLady];
                break;
        }
        holder.AddComponent(member);
    }

    static void Sounds(DoorComponent d, DoorKind kind, GameSounds s)
    {
        (string? open, string? close, string? locked) = d switch
        {
            OpenCloseSecDoor => (DoorSounds.DoorOpen, DoorSounds.DoorClose, DoorSounds.HeavyLock),
            OpenCloseKyl => (DoorSounds.LockerOpen, DoorSounds.LockerClose, null),
            OpenCloseGarde1 => (DoorSounds.WardrobeOpen, DoorSounds.WardrobeClose, null),
            openCloseCabinetdoor or OpenCloseKitchenDoor1 or OpenCloseKitchenDoor2 => (DoorSounds.CabinetOpen, DoorSounds.CabinetClose, null),
            openCloseVitrindoorR or openCloseVitrindoorVRL or openCloseVitrindoorVRR or openCloseDuschkabinL or openCloseDuschkabinR
                => (DoorSounds.GlassDoor, DoorSounds.GlassDoor, null),
            OpenCloseLoda1 => (DoorSounds.DrawerOut, DoorSounds.DrawerIn, null),
            _ => (DoorSounds.DoorOpen, DoorSounds.DoorClose, DoorSounds.DoorLocked),
        };
        d.doorOpen = open == null ? null : s[open];
        d.doorClose = close == null ? null : s[close];
        d.doorLockedLjud = locked == null ? null : s[locked];
        if (d is OpenCloseSecDoor) d.doorUnLockedLjud = s[DoorSounds.DoorUnlocked];
    }

    /// <summary>
    /// The leaf's obstacle: as big as the leaf, it rides with it and carves only while the door is open, and only
    /// where the leaf has come to rest, so a swing changes the captors' grid twice rather than every frame.
    /// </summary>
    static NavObstacle? Obstacle(SceneObject leaf)
    {
        if (leaf.GetComponent<BoxCollider>() is not { } box) return null;
        var obstacle = leaf.AddComponent(new NavObstacle { Center = box.Center, Size = box.Size, CarveOnlyStationary = true });
        obstacle.Enabled = false;
        return obstacle;
    }

    /// <summary>The volume round a leaf's swing, on the holder, where the player is let through a moving leaf.</summary>
    static void Sweep(Door door)
    {
        if (door.Leaf.GetComponent<BoxCollider>() is not { } box) return;
        var holder = door.Holder;
        // the leaf hangs from the hinge, which stands at the holder's origin while closed
        var centre = door.Moving.Transform.LocalPosition + door.Leaf.Transform.LocalPosition + box.Center;
        float width = box.Size.X;
        var volume = holder.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = centre;
        volume.Size = new Vector3(width + 0.2f, box.Size.Y, 2f * width + 0.2f);
    }

    static void AttachWindow(JumpWindow jump, GameSounds sounds)
    {
        var window = jump.Holder;
        var pane = jump.Sash;
        if (pane.GetComponent<BoxCollider>() is not { } box) return;
        Positional(window);
        var volume = window.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = pane.Transform.LocalPosition + box.Center;
        volume.Size = new Vector3(box.Size.X + 0.4f, box.Size.Y, 2f * box.Size.X);
        window.AddComponent(new openCloseWindow { window = pane, windowSound = sounds[DoorSounds.Window] });
    }

    static void Positional(SceneObject o)
    {
        if (o.GetComponent<AudioSource>() != null) return;
        var source = o.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.MaxDistance = 25f;
    }
}
