using Hushwood.Game.Captors;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Game.Caught;
using Hushwood.Game.Content;
using Hushwood.Game.Content.Sounds;
using Hushwood.Game.Interaction;
using Hushwood.Game.Player;
using Hushwood.Game.Scenes;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Settings;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Traps;

/// <summary>
/// The house's traps: Mortha's bear traps made live (their snap, their hold on his foot, the marker that calls her),
/// the release button with its bar, and the view that looks for a sprung trap to free him from.
/// </summary>
public static class TrapsWiring
{
    public sealed record Parts(seeBearTrap View, removeBeartrap Release, Template BearTrap, Template BearTrapNightmare, ElectricTrigger Electric, spikeTrigger Spikes,
        IReadOnlyList<freezeTrap> FreezeTraps, skullTrigger Skull);

    /// <param name="roderu">Roderu, when he is in the house: the deadly traps tell him too.</param>
    public static Parts Attach(Scene scene, GameContent content, House house, PlayerRig rig, Hud hud, ItemsWiring.Parts items, MorthaWiring.Parts mortha,
        TargetParts targets, TrapPlaces places, RoderuWiring.Parts? roderu)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(rig);
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(mortha);
        ArgumentNullException.ThrowIfNull(house);
        ArgumentNullException.ThrowIfNull(targets);
        ArgumentNullException.ThrowIfNull(places);

        var snap = content.Sounds[TrapSounds.Snap];
        var onFloor = content.Sounds[TrapSounds.OnFloor];
        void Arm(SceneObject trap, bool nightmare)
        {
            trap.AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = 2f, MaxDistance = 30f });
            var bear = trap.AddComponent<BearTrap>();
            bear.ObjectLjud = snap;
            bear.BeartrapOnFloor = onFloor;
            bear.spawnObject = MarkerTemplates.Mortha;
            if (nightmare) trap.AddComponent<organicBeartrap>();
        }
        var plain = MorthaTemplates.BearTrap(nightmare: false, t => Arm(t, false));
        var organic = MorthaTemplates.BearTrap(nightmare: true, t => Arm(t, true));
        mortha.Ai.bearTrap = plain;
        mortha.Ai.bearTrapNightmare = organic;

        // the release button, low in the middle of the screen, with its bar filling along its foot
        var buttonObject = Hud.RoundButton(scene, hud.Canvas, HudNames.ReleaseTrapButton, "Free", GameActions.ReleaseTrap, 0.5f, 0.72f, 0.15f);
        var bar = buttonObject.CreateChild(HudNames.ReleaseTrapBar).AddComponent(new Image
        {
            Rect = new UiRect(0.08f, 0.82f, 0.84f, 0.1f),
            Color = new Rgba(0.75f, 0.12f, 0.08f, 0.95f),
            SortOrder = 23,
            RaycastTarget = false,
            FillAmount = 0f,
        });
        var release = buttonObject.AddComponent(new removeBeartrap { removeBar = bar, rayHolder = rig.MainCamera });
        buttonObject.SetActive(false);

        var view = rig.MainCamera.AddComponent(new seeBearTrap
        {
            gameController = items.Controller,
            SeeRay = rig.MainCamera,
            player = rig.Player,
            joystick = rig.MoveStick.Owner,
            crawlButton = hud.CrouchButton,
            crawlButtonParent = hud.CrouchButtonParent,
            allBedButtons = hud.AllBedButtons,
            button = buttonObject,
            removeBar = bar,
            removeBeartrapSound = content.Sounds[TrapSounds.Release],
            removeBeartrapOrganicSound = content.Sounds[TrapSounds.ReleaseOrganic],
        });
        if (rig.MainCamera.GetComponent<AudioSource>() == null) rig.MainCamera.AddComponent(new AudioSource());

        // the live puddle by the cable box
        var electricVolume = targets.electricTrap ?? throw new InvalidOperationException("the house has no electric trap");
        electricVolume.AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = 2f, MaxDistance = 20f });
        var electric = electricVolume.AddComponent(new ElectricTrigger
        {
            Player = rig.Player, mortha = mortha.Root, roderu = roderu?.Root, playerHukaKnapp = hud.CrouchButton,
            zapSound = content.Sounds[TrapSounds.Zap],
        });

        // the iron lady's spikes, driven in by its closing leaves
        var ironLady = house.Fittings.IronLady;
        var spikes = ironLady.Spikes.AddComponent(new spikeTrigger
        {
            mortha = mortha.Root, roderu = roderu?.Root, player = rig.Player, playerHukaKnapp = hud.CrouchButton,
            HdoorAnim = ironLady.DoorH.Holder.GetComponent<Animation>()!, VdoorAnim = ironLady.DoorV.Holder.GetComponent<Animation>()!,
        });

        // the cellar's freeze traps, armed where they stand, and the skull over the passage
        var steam = content.Sounds[TrapSounds.Freeze];
        var freezers = places.FreezeTraps.Select(place =>
        {
            place.Trap.AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = 2f, MaxDistance = 25f });
            return place.Trap.AddComponent(new freezeTrap
            {
                spawnObject = MarkerTemplates.Mortha, Mortha = mortha.Root, gameController = items.Controller, steam = place.Steam,
                red = place.Red, green = place.Green, rend = place.Lamp, freezeSound = steam, startArmed = true,
            });
        }).ToArray();
        var skull = places.Skull.Volume.AddComponent(new skullTrigger { skull = places.Skull.Skull });
        return new Parts(view, release, plain, organic, electric, spikes, freezers, skull);
    }
}
