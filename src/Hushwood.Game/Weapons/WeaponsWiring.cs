using Hushwood.Game.Captors;
using Hushwood.Game.Content;
using Hushwood.Game.Content.Sounds;
using Hushwood.Game.Escape;
using Hushwood.Game.Hiding;
using Hushwood.Game.Interaction;
using Hushwood.Game.Player;
using Hushwood.Game.Scenes;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Settings;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Weapons;

/// <summary>
/// Arms the player: the shotgun on its firing ray and its fire button, the crossbow on its ray and its button, the
/// throw button for the grenade, and the pepper spray's button, cloud and count, offered in the coffins and the car.
/// The fire and throw buttons' holders go away with the other controls while he hides.
/// </summary>
public static class WeaponsWiring
{
    public sealed record Parts(shootGun Gun, ShootArrow Crossbow, sprayPepper Spray, checkSprayCounter SprayCount, SceneObject SprayButton,
        SceneObject SprayEmptyText);

    public static Parts Attach(Scene scene, GameContent content, PlayerRig rig, Hud hud, ItemsWiring.Parts items, WeaponParts.Parts weapons,
        MorthaWiring.Parts mortha, RoderuWiring.Parts? roderu, HidingWiring.Parts hiding, insideCarButton? car)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(rig);
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(weapons);
        ArgumentNullException.ThrowIfNull(mortha);
        ArgumentNullException.ThrowIfNull(hiding);
        var inventory = items.Inventory;
        var view = rig.MainCamera;

        // the shotgun: its ray under the view carries it, the fire button pulls its trigger
        var gunRay = inventory.shootRay!;
        var noisePoint = scene.CreateObject(WeaponNames.NoisePoint, view);
        var gun = gunRay.AddComponent(new shootGun
        {
            gameController = items.Controller,
            SeeRay1 = view.Transform,
            Mortha = mortha.Root,
            Roderu = roderu?.Root,
            playerShootAnim = weapons.HeldItems,
            shotgunAnim = weapons.HeldGun,
            shootButton = inventory.shootButton,
            soundHolder = rig.SoundEffects.Owner,
            morthaHearSound = WeaponTemplates.ShotNoise,
            noiceDP = noisePoint.Transform,
            RoderuSoffa = roderu?.Sleeping,
            morthaForceRagdoll = roderu?.Ai.morthaForceRagdoll,
            morthaGoneEasyShotText = roderu?.Ai.morthaGoneEasyShotText,
            morthaGoneNormalShotText = roderu?.Ai.morthaGoneNormalShotText,
            morthaGoneHardShotText = roderu?.Ai.morthaGoneHardShotText,
            morthaGoneExtremeShotText = roderu?.Ai.morthaGoneExtremeShotText,
            burVindOpen = weapons.BarredWindow,
            monsterSoundWater = weapons.WaterMonsterSound,
            muzzleFlash = weapons.MuzzleFlash,
        });
        inventory.shootButton!.AddComponent(new shootGunButton { shootHolder = gunRay });

        // the crossbow
        var crossbowRay = inventory.shootTaserRay!;
        var crossbow = crossbowRay.AddComponent(new ShootArrow
        {
            SeeRay = view.Transform,
            arrow = weapons.FlyingArrow,
            bulletSpawn = weapons.CrossbowMouth.Transform,
            shootButton = inventory.shootTaserButton,
            pickUpHolder = view,
            Arrow = items.Probe.taserGunArrow,
            soundHolder = rig.SoundEffects.Owner,
            sleepingRagdoll = roderu?.Ai.morthaRagdoll,
        });
        inventory.shootTaserButton!.AddComponent(new shootArrowButton { shootHolder = crossbowRay });

        // the grenade
        inventory.throwButton!.AddComponent(new throwHandGrenadeButton { Inventory = items.Controller });

        // the pepper spray: its button and its message, the count on the game controller, the cloud in front of the view
        var sprayButton = Hud.RoundButton(scene, hud.Canvas, WeaponNames.SprayButton, "Spray", GameActions.Fire, 0.5f, 0.78f, 0.14f);
        sprayButton.SetActive(false);
        var emptyText = EmptyMessage(items.Controls);
        var count = items.Controller.AddComponent(new checkSprayCounter { sprayEmptyText = emptyText });
        var cloud = weapons.SprayCloud;
        var views = new List<Transform>();
        foreach (var coffin in hiding.Coffins) views.Add(coffin.underBedCam!);
        if (car?.underBedCam is { } seat) views.Add(seat.Transform);
        views.Add(view.Transform);
        cloud.AddComponent(new PepperCloud { views = views.ToArray(), mist = weapons.Mist.Select(m => m.Transform).ToArray() });
        var spray = sprayButton.AddComponent(new sprayPepper { spray = cloud, soundHolder = null, checkSpray = items.Controller });
        var offered = items.Controller.AddComponent(new SprayOffered { sprayButton = sprayButton, coffins = hiding.Coffins, car = car });

        // hiding and the car put the spray in his hands, and take the fire and throw buttons away meanwhile
        var throwHolder = inventory.throwButton.Parent!;
        var gunHolder = inventory.shootButton.Parent!;
        var crossbowHolder = inventory.shootTaserButton.Parent!;
        foreach (var bed in hiding.BedButtons) Holders(bed.controls);
        foreach (var coffin in hiding.Coffins)
        {
            Holders(coffin.controls);
            coffin.spraySoundholder = sprayButton;
            coffin.sprayButton = sprayButton;
            coffin.sprayParticle = cloud;
        }
        if (car != null)
        {
            car.shootButtonHolder = crossbowHolder;
            car.shootGunButtonHolder = gunHolder;
            car.spraySoundholder = sprayButton;
            car.sprayButton = sprayButton;
            car.sprayParticle = cloud;
        }
        _ = offered;
        return new Parts(gun, crossbow, spray, count, sprayButton, emptyText);

        void Holders(HidingControls controls)
        {
            controls.shootButtonHolder = crossbowHolder;
            controls.shootGunButtonHolder = gunHolder;
            controls.throwButtonHolder = throwHolder;
        }
    }

    /// <summary>The spray's empty message, where the hand's messages stand.</summary>
    static SceneObject EmptyMessage(SceneObject controls)
    {
        var text = controls.CreateChild(WeaponNames.SprayEmptyText).AddComponent<Text>();
        text.Rect = new UiRect(0.2f, 0.3f, 0.6f, 0.06f);
        text.Value = "The pepper spray is empty";
        text.Size = 0.034f;
        text.Color = new Rgba(0.95f, 0.75f, 0.6f);
        text.SortOrder = 22;
        text.Owner.SetActive(false);
        return text.Owner;
    }
}
