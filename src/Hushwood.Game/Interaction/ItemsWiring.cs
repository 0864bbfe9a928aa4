using System.Numerics;
using Hushwood.Game.Audio;
using Hushwood.Game.Content;
using Hushwood.Game.Content.Sounds;
using Hushwood.Game.Player;
using Hushwood.Game.Scenes;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Settings;
using Hushwood.Platform.Input;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Interaction;

/// <summary>
/// Puts carrying into a scene that has the player: the items and their forms, the hand, drop, throw and fire buttons
/// with the names and messages near the middle of the screen, the probe on the view and the inventory on the game
/// controller, all wired to each other.
/// </summary>
public static class ItemsWiring
{

    /// <summary>Copies are put down this far in front of the body, clear of its capsule even for the long crowbar.</summary>
    static readonly Vector3 DropPointAt = new(0f, 0.3f, 1.3f);
    static readonly Vector3 ThrowPointAt = new(0.2f, -0.1f, 1.1f);

    static readonly Rgba ButtonColour = new(0.12f, 0.1f, 0.09f, 0.7f);
    static readonly Rgba LabelColour = new(0.95f, 0.9f, 0.8f);

    /// <summary>What carrying put into the scene: the game controller it made, the inventory on it, the hand probe, its ring, the group of its buttons and texts, and the helicopter symbol it shows.</summary>
    public sealed record Parts(SceneObject Controller, InventoryController Inventory, PickUp Probe, SceneObject HandRing, SceneObject Controls,
        SceneObject HelicopterSymbol);

    /// <summary>Wires carrying into <paramref name="scene"/> around the player <paramref name="rig"/>.</summary>
    public static Parts Attach(Scene scene, GameContent content, PlayerRig rig, Hud? hud, ItemForms forms)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(rig);

        var controller = scene.CreateObject(HouseNames.GameController);
        var inventory = controller.AddComponent<InventoryController>();
        controller.AddComponent<checkShotgun>();

        ArgumentNullException.ThrowIfNull(forms);
        var view = rig.MainCamera;

        var controls = scene.CreateObject(HudNames.ItemControls);
        // the game's screen brings its own hand and drop buttons; a bare room gets these
        var hand = hud?.PickUpButton.GetComponent<Button>() ?? MakeButton(controls, HudNames.PickUpButton, "Take", new UiRect(0.8f, 0.5f, 0.14f, 0.09f), GameActions.Use);
        var drop = hud?.DropButton.GetComponent<Button>() ?? MakeButton(controls, HudNames.DropButton, "Drop", new UiRect(0.8f, 0.62f, 0.14f, 0.07f), GameActions.Drop);
        var spin = MakeButton(controls, HudNames.SpinButton, "Turn", new UiRect(0.64f, 0.5f, 0.14f, 0.09f), GameActions.Use);
        // the throw and fire buttons each sit in a holder of their own, which hiding and the car take away and give back
        var throwButton = MakeButton(controls.CreateChild(HudNames.ThrowButtonParent), HudNames.ThrowButton, "Throw", new UiRect(0.64f, 0.62f, 0.14f, 0.07f), GameActions.Throw);
        var shoot = MakeButton(controls.CreateChild(HudNames.ShootGunButtonParent), HudNames.ShootButton, "Fire", new UiRect(0.8f, 0.38f, 0.14f, 0.09f), GameActions.Fire);
        var shootTaser = MakeButton(controls.CreateChild(HudNames.ShootTaserButtonParent), HudNames.ShootTaserButton, "Fire", new UiRect(0.8f, 0.38f, 0.14f, 0.09f), GameActions.Fire);
        var ring = controls.CreateChild(HudNames.HandRing).AddComponent<Image>();
        ring.Rect = UiRect.Centered(0.5f, 0.5f, 0.03f, 0.03f);
        ring.AspectWidthInHeights = 0.03f;
        ring.Sprite = content.StickRing;
        ring.Color = new Rgba(1f, 1f, 1f, 0.7f);
        ring.RaycastTarget = false;
        ring.Owner.SetActive(false);

        hand.Owner.AddComponent(new SeeObjects { btn1 = hand, handHolder = view });
        drop.Owner.AddComponent(new dropObjects { btn1 = drop, gameController = controller });

        foreach (var item in ItemCatalog.All)
        {
            if (item.NameText == null || inventory.nameTexts.ContainsKey(item.NameText)) continue;
            inventory.nameTexts[item.NameText] = NameText(controls, item.NameText, item.Label);
        }
        inventory.nameTexts[ItemCatalog.AmmoText] = NameText(controls, ItemCatalog.AmmoText, "Shotgun shell");
        inventory.nameTexts[ItemCatalog.TaserArrowText] = NameText(controls, ItemCatalog.TaserArrowText, "Crossbow bolt");
        inventory.nameTexts[ItemCatalog.ManualText] = NameText(controls, ItemCatalog.ManualText, "Helicopter manual");
        foreach (var (name, words) in Messages.All) inventory.messageTexts[name] = MessageText(controls, name, words);

        var symbol = controls.CreateChild(HouseNames.HelicopterSymbol).AddComponent<Image>();
        symbol.Rect = new UiRect(0.03f, 0.03f, 0.06f, 0.06f);
        symbol.AspectWidthInHeights = 0.06f;
        symbol.Color = new Rgba(0.85f, 0.8f, 0.3f, 0.8f);
        symbol.RaycastTarget = false;
        symbol.Owner.SetActive(false);

        var dropPoint = scene.CreateObject(PlayerNames.DropPoint, DropPointAt, rig.Player);
        var throwPoint = scene.CreateObject(PlayerNames.ThrowPoint, ThrowPointAt, view);
        var shootRay = Hidden(scene.CreateObject(WeaponNames.GunRay, view));
        var shootTaserRay = Hidden(scene.CreateObject(WeaponNames.CrossbowRay, view));

        inventory.gameController = controller;
        inventory.PickUpHolder = view;
        inventory.mittenRing = ring.Owner;
        inventory.pickUpButton = hand.Owner;
        inventory.dropButton = drop.Owner;
        inventory.dropObjectButton = drop.Owner;
        inventory.throwButton = throwButton.Owner;
        inventory.shootButton = shoot.Owner;
        inventory.shootRay = shootRay;
        inventory.shootTaserButton = shootTaser.Owner;
        inventory.shootTaserRay = shootTaserRay;
        inventory.dropPoint = dropPoint;
        inventory.throwPoint = throwPoint;
        Array.Copy(forms.HandForms, inventory.handForms, ItemCatalog.Count);
        Array.Copy(forms.DropTemplates, inventory.dropTemplates, ItemCatalog.Count);
        inventory.newtaserGunLoaded = forms.LoadedTaser;
        inventory.newhandgranatKastas = forms.ThrownGrenade;
        inventory.newmeatKitchen = forms.KitchenMeat;
        inventory.spawnMeat1 = forms.MeatPlaces[0];
        inventory.spawnMeat2 = forms.MeatPlaces[1];
        inventory.spawnMeat3 = forms.MeatPlaces[2];

        var probe = view.AddComponent<PickUp>();
        probe.gameController = controller;
        // probe.Roderu stays unset: Roderu is not in the house yet, and the probe skips him until his wiring hands him over
        probe.SeeRay = view;
        probe.soundHolder = rig.SoundEffects.Owner;
        probe.pickUpButton = hand.Owner;
        probe.spinnButton = spin.Owner;
        probe.dropObjectButton = drop.Owner;
        probe.mittenRing = ring.Owner;
        probe.throwButton = throwButton.Owner;
        probe.shootButton = shoot.Owner;
        probe.shootRay = shootRay;
        probe.shootTaserButton = shootTaser.Owner;
        probe.shootTaserRay = shootTaserRay;
        probe.oldShotgunAnim = forms.HandForms[(int)Item.ShotGun];
        probe.taserGunArrow = forms.TaserArrow;
        probe.plockaUppObject = content.Sounds[PickUpSounds.Object];
        probe.plockaUppCrowbar = content.Sounds[PickUpSounds.Crowbar];
        probe.plockaUppNyckel = content.Sounds[PickUpSounds.Key];
        probe.plockaUppGascan = content.Sounds[PickUpSounds.GasCan];
        probe.readHeliManual = content.Sounds[PickUpSounds.Manual];
        probe.helicopterSymbol = symbol.Owner;
        probe.youCanControlHelicopterText = inventory.Message(Messages.YouCanControlHelicopter);
        probe.ShotgunLoadedText = inventory.Message(Messages.ShotgunLoaded);
        probe.TaserGunLoadedText = inventory.Message(Messages.TaserGunLoaded);
        probe.NeedShotgunText = inventory.Message(Messages.NeedShotgun);
        probe.NeedtaserGunText = inventory.Message(Messages.NeedTaserGun);
        return new Parts(controller, inventory, probe, ring.Owner, controls, symbol.Owner);
    }

    static Button MakeButton(SceneObject hud, string name, string label, UiRect rect, string action)
    {
        var button = hud.CreateChild(name).AddComponent<Button>();
        button.Rect = rect;
        button.Color = ButtonColour;
        button.SortOrder = 20;
        var text = button.Owner.CreateChild(name + "Label").AddComponent<Text>();
        text.Rect = new UiRect(0, 0, 1, 1);
        text.Value = label;
        text.Size = 0.03f;
        text.Color = LabelColour;
        text.SortOrder = 21;
        button.Owner.AddComponent(new ButtonBinding { Action = action });
        button.Owner.AddComponent<TouchControl>();
        button.Owner.SetActive(false);
        return button;
    }

    /// <summary>An item's name, just under the middle of the screen where the eye already is.</summary>
    static SceneObject NameText(SceneObject hud, string name, string words)
    {
        var text = hud.CreateChild(name).AddComponent<Text>();
        text.Rect = new UiRect(0.3f, 0.55f, 0.4f, 0.05f);
        text.Value = words;
        text.Size = 0.032f;
        text.Color = LabelColour;
        text.SortOrder = 22;
        return Hidden(text.Owner);
    }

    /// <summary>A message, higher up, so it never covers an item's name.</summary>
    static SceneObject MessageText(SceneObject hud, string name, string words)
    {
        var text = hud.CreateChild(name).AddComponent<Text>();
        text.Rect = new UiRect(0.2f, 0.3f, 0.6f, 0.06f);
        text.Value = words;
        text.Size = 0.034f;
        text.Color = new Rgba(0.95f, 0.75f, 0.6f);
        text.SortOrder = 22;
        return Hidden(text.Owner);
    }

    static SceneObject Hidden(SceneObject o)
    {
        o.SetActive(false);
        return o;
    }
}
