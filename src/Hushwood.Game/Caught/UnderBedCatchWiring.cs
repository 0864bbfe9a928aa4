using Hushwood.Game.Audio;
using Hushwood.Game.Captors;
using Hushwood.Game.Content;
using Hushwood.Game.Hiding;
using Hushwood.Game.Interaction;
using Hushwood.Game.Player;
using Hushwood.Game.Scenes;
using Hushwood.Game.Scenes.House;

namespace Hushwood.Game.Caught;

/// <summary>
/// Puts the catch under a bed into the house: the grab's sound by each bed, and the night that follows it on the game
/// controller, wired to the beds' views and buttons, the player, Mortha and the screen. Roderu, the baby, the restarts,
/// the monster's water and the furniture tidy-up are left for those parts to fill when they come.
/// </summary>
public static class UnderBedCatchWiring
{
    public sealed record Parts(playerCaughtUnderBed Night, soundEffectsBeds[] Grabs);

    public static Parts Attach(GameContent content, House house, PlayerRig rig, Hud hud, DayStartWiring.Parts morning, ItemsWiring.Parts items,
        MorthaWiring.Parts mortha, HidingWiring.Parts hiding)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(house);
        ArgumentNullException.ThrowIfNull(rig);
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(morning);
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(mortha);
        ArgumentNullException.ThrowIfNull(hiding);
        var grabs = house.Beds.Select(b => SoundPlayerRig.Bed(b.SoundHolder, content.Sounds)).ToArray();

        var night = items.Controller.AddComponent<playerCaughtUnderBed>();
        var day = morning.Day;
        night.gameController = items.Controller;
        night.blackScreenTexture = hud.BlackScreen;
        night.daysCountHolder = day.Owner;
        night.playerBedAnim = day.playerInBed;
        night.playerInBedCam = day.playerInBed;
        night.Mortha = mortha.Root;
        night.Player = rig.Player;
        night.PlayerStartPos = house.Starts.Player;
        night.MorthaStartPos = house.Starts.Mortha;
        night.playerCam = rig.MainCamera.Transform;
        night.playerHead = rig.Head.Transform;
        night.joystick = rig.MoveStick.Owner;
        night.joystickTexture = rig.MoveStick.gui;
        night.joystickRingTexture = rig.MoveStick.joystickRing;
        night.crouchButton = hud.CrouchButton;
        night.optionButton = hud.OptionButton;
        night.mittPrick = hud.CentreDot;
        night.allBedButtons = hud.AllBedButtons;
        HidingBed Bed(int n) => house.Beds.Single(b => b.Number == n);
        (night.bedCam1Holder, night.bedCam1) = (Bed(1).ViewHolder, Bed(1).View);
        (night.bedCam2Holder, night.bedCam2) = (Bed(2).ViewHolder, Bed(2).View);
        (night.bedCam3Holder, night.bedCam3) = (Bed(3).ViewHolder, Bed(3).View);
        (night.bedCam4Holder, night.bedCam4) = (Bed(4).ViewHolder, Bed(4).View);
        (night.bedButton1, night.bedButton2, night.bedButton3, night.bedButton4) =
            (hiding.BedButtons[0].Owner, hiding.BedButtons[1].Owner, hiding.BedButtons[2].Owner, hiding.BedButtons[3].Owner);
        // the door and hand probes both look out of the view
        night.DoorHolder = rig.MainCamera;
        night.PickUpHolder = rig.MainCamera;
        night.dropButtonHolder = hud.DropButtonParent;
        night.dropButton = hud.DropButton;
        night.soundHolder2 = morning.Ambiences.House.Owner;
        night.morthaHuntMusicHolder = mortha.HuntMusic;
        return new Parts(night, grabs);
    }
}
