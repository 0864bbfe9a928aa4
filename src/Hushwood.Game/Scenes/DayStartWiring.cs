using System.Numerics;
using Hushwood.Game.Audio;
using Hushwood.Game.Content;
using Hushwood.Game.Content.Sounds;
using Hushwood.Game.DayCycle;
using Hushwood.Game.Player;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Scenes;

/// <summary>
/// Puts the day counter into the game scene with everything a morning works on: the screen (black, captions, blood,
/// the controls), the bed view and its sounds, the music, the creaking floors, the practice message, the grenade
/// boxes, the placement sets, the teddy. The scene then stands as a morning expects it: the player lies in bed (the
/// bed view on, the player's body off), the controls and the stick are hidden and one grenade box waits to be chosen.
/// </summary>
public static class DayStartWiring
{

    /// <summary>The teddy sits on the second bedroom's bed.</summary>
    static readonly Vector3 TeddyHome = new(16.4f, UpperY + Beds.Clearance + 0.62f, 3.6f);

    /// <summary>What the mornings put into the scene: the day counter, and the house's ambiences it fades.</summary>
    public sealed record Parts(startNewDay Day, Ambiences Ambiences);

    public static Parts Attach(Scene scene, GameContent content, House.House house, PlayerRig rig, Hud hud)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(rig);
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(house);
        var kit = new HouseKit(scene, content);
        var bed = house.PlayerInBed;
        var bedGroup = bed.Parent ?? bed;
        var day = scene.CreateObject(HouseNames.DayCounter).AddComponent<startNewDay>();

        // the screen
        day.blackScreenTexture = hud.BlackScreen;
        day.day1 = hud.DayCaptions[0].image; day.day1Text = hud.DayCaptions[0].holder;
        day.day2 = hud.DayCaptions[1].image; day.day2Text = hud.DayCaptions[1].holder;
        day.day3 = hud.DayCaptions[2].image; day.day3Text = hud.DayCaptions[2].holder;
        day.day4 = hud.DayCaptions[3].image; day.day4Text = hud.DayCaptions[3].holder;
        day.day5LastDay = hud.DayCaptions[4].image; day.day5LastDayText = hud.DayCaptions[4].holder;
        day.bloodscreenDay4 = hud.BloodScreenDay4;
        day.crouchButton = hud.CrouchButton;
        day.crouchButtonParent = hud.CrouchButtonParent;
        day.optionButton = hud.OptionButton;
        day.allBedButtons = hud.AllBedButtons;
        day.mittPrick = hud.CentreDot;
        day.MorthaMessage = hud.MorthaMessage;

        // the player in bed, then on his feet
        day.playerInBed = bed;
        day.animationHolder = bed;
        day.Player = rig.Player;
        day.playerCam = rig.MainCamera.Transform;
        day.clipPlaneHolder = rig.MainCamera;
        day.joystick = rig.MoveStick.Owner;
        day.joystickTexture = rig.MoveStick.gui;
        day.joystickRingTexture = rig.MoveStick.joystickRing;
        day.savedValue = rig.Look.senseHolder;
        day.bloodOnBed = BloodOnBed(scene, bedGroup);

        // sounds
        var inBed = scene.CreateObject(SoundHolderNames.InBedSound, bedGroup);
        inBed.Transform.Position = bed.Transform.Position;
        SoundPlayerRig.InBed(inBed, content.Sounds);
        day.soundHolder = inBed;
        var ambiences = SoundPlayerRig.AllAmbiences(scene, content.Sounds);
        day.soundHolder2 = ambiences.House.Owner;
        rig.Controller.backgroundSoundHolder = ambiences.House.Owner;
        rig.Controller.outsideSoundHolder = ambiences.Outside.Owner;
        rig.Controller.outsideTakSoundHolder = ambiences.Roof.Owner;
        rig.Controller.kloakSoundHolder = ambiences.Sewer.Owner;
        rig.Controller.vindSoundHolder = ambiences.Attic.Owner;
        // a player who leaves the world is put back in the yard, where the night is heard
        if (rig.Player.GetComponent<playerResetFloor>() is { } outOfBounds)
        {
            outOfBounds.playerResetPos = house.PlayerResetPos;
            outOfBounds.Sound1 = ambiences.Sewer.Owner;
            outOfBounds.Sound2 = ambiences.Outside.Owner;
        }
        day.kliverUrBedLjud = Holder(scene, SoundHolderNames.ClimbOutSound, bedGroup, content.Sounds[SoundNames.FromBed]);
        // the day start switches on the one that fits the look, when music is on
        day.musicHolder = Holder(scene, SoundHolderNames.Music, null, content.Sounds[SoundHolderNames.Music], loop: true);
        day.musicHolderNightmare = Holder(scene, SoundHolderNames.MusicNightmare, null, content.Sounds[SoundHolderNames.MusicNightmare], loop: true);
        day.LeaksNormal = scene.CreateObject(HouseNames.LeaksNormal);
        day.LeaksNightmare = scene.CreateObject(HouseNames.LeaksNightmare);
        day.LeaksNightmare.SetActive(false);

        // the house's set-up
        day.KnarrandeGolv = CreakingFloors(kit, SoundHolderNames.CreakingFloor, NormalCreaks);
        day.KnarrandeGolvExtreme = CreakingFloors(kit, SoundHolderNames.CreakingFloorExtreme, ExtremeCreaks);
        var boxes = house.Fittings.GrenadeBoxes;
        day.granatBox1 = Inactive(boxes[0]);
        day.granatBox2 = Inactive(boxes[1]);
        day.granatBox3 = Inactive(boxes[2]);
        WirePlacementSets(house.PlacementSets, day);
        day.Teddy = TeddyArt.Template(content);
        var teddyPos = kit.Point(HouseNames.TeddyPos, bedGroup, TeddyHome, 200f);
        day.TeddyPos = teddyPos.Transform;
        var teddy = scene.Instantiate(day.Teddy, TeddyHome, teddyPos.Transform.Rotation);
        teddy.Name = startNewDay.TeddyName;

        // the morning starts with the player lying in bed and nothing on the screen but black
        bed.SetActive(true);
        rig.Player.SetActive(false);
        rig.MoveStick.Owner.SetActive(false);
        if (rig.MoveStick.gui != null) rig.MoveStick.gui.Alpha = 0f;
        if (rig.MoveStick.joystickRing != null) rig.MoveStick.joystickRing.Alpha = 0f;
        return new Parts(day, ambiences);
    }

    // creaking boards where Mortha hears a careless step: the landing, the corridors, the cellar stairs' foot
    static readonly (Vector3 a, Vector3 b)[] NormalCreaks =
    {
        (new(8f, UpperY, CorridorZ0 + 0.3f), new(10.5f, UpperY + 0.6f, CorridorZ1 - 0.3f)),
        (new(22f, UpperY, CorridorZ0 + 0.3f), new(24.5f, UpperY + 0.6f, CorridorZ1 - 0.3f)),
        (new(14f, GroundY, CorridorZ0 + 0.3f), new(16.5f, GroundY + 0.6f, CorridorZ1 - 0.3f)),
    };

    // extreme adds more boards, and puts them where there is no way round
    static readonly (Vector3 a, Vector3 b)[] ExtremeCreaks =
    {
        (new(8f, UpperY, CorridorZ0 + 0.3f), new(10.5f, UpperY + 0.6f, CorridorZ1 - 0.3f)),
        (new(15f, UpperY, CorridorZ0 + 0.3f), new(17.5f, UpperY + 0.6f, CorridorZ1 - 0.3f)),
        (new(22f, UpperY, CorridorZ0 + 0.3f), new(24.5f, UpperY + 0.6f, CorridorZ1 - 0.3f)),
        (new(6f, GroundY, CorridorZ0 + 0.3f), new(8.5f, GroundY + 0.6f, CorridorZ1 - 0.3f)),
        (new(14f, GroundY, CorridorZ0 + 0.3f), new(16.5f, GroundY + 0.6f, CorridorZ1 - 0.3f)),
        (new(26f, GroundY, CorridorZ0 + 0.3f), new(28.5f, GroundY + 0.6f, CorridorZ1 - 0.3f)),
    };

    /// <summary>An inactive group of floor volumes: the boards that give a step away once the difficulty switches them on.</summary>
    static SceneObject CreakingFloors(HouseKit kit, string name, (Vector3 a, Vector3 b)[] boards)
    {
        var group = kit.Group(name);
        for (int i = 0; i < boards.Length; i++) kit.Volume($"{name}{i + 1}", group, boards[i].a, boards[i].b);
        group.SetActive(false);
        return group;
    }

    /// <summary>
    /// Every placement set's group and spots for the day counter. Each spot is switched on by itself when the day
    /// draws its set: the second key and the extra lock's part only when the options ask.
    /// </summary>
    static void WirePlacementSets(IReadOnlyList<PlacementSet> sets, startNewDay day)
    {
        if (sets.Count != 5) throw new InvalidOperationException($"the day counter draws from five placement sets, the house has {sets.Count}");
        foreach (var set in sets)
        {
            foreach (var spot in set.Spots) spot.SetActive(false);
            set.SecondKey.SetActive(false);
            set.Extreme.SetActive(false);
        }
        var (p1, p2, p3, p4, p5) = (sets[0], sets[1], sets[2], sets[3], sets[4]);
        day.OP1 = p1.Group;
        (day.OP1_1, day.OP1_2, day.OP1_3, day.OP1_4, day.OP1_5, day.OP1_6) = Six(p1.Spots);
        (day.OP1_SecKey, day.OP1_Extreme) = (p1.SecondKey, p1.Extreme);
        day.OP2 = p2.Group;
        (day.OP2_1, day.OP2_2) = (Spot(p2, 2, 0), Spot(p2, 2, 1));
        (day.OP2_SecKey, day.OP2_Extreme) = (p2.SecondKey, p2.Extreme);
        day.OP3 = p3.Group;
        (day.OP3_1, day.OP3_2, day.OP3_3, day.OP3_4) = (Spot(p3, 4, 0), Spot(p3, 4, 1), Spot(p3, 4, 2), Spot(p3, 4, 3));
        (day.OP3_SecKey, day.OP3_Extreme) = (p3.SecondKey, p3.Extreme);
        day.OP4 = p4.Group;
        (day.OP4_1, day.OP4_2, day.OP4_3, day.OP4_4) = (Spot(p4, 4, 0), Spot(p4, 4, 1), Spot(p4, 4, 2), Spot(p4, 4, 3));
        (day.OP4_SecKey, day.OP4_Extreme) = (p4.SecondKey, p4.Extreme);
        day.OP5 = p5.Group;
        (day.OP5_1, day.OP5_2, day.OP5_3) = (Spot(p5, 3, 0), Spot(p5, 3, 1), Spot(p5, 3, 2));
        (day.OP5_SecKey, day.OP5_Extreme) = (p5.SecondKey, p5.Extreme);

        static (SceneObject, SceneObject, SceneObject, SceneObject, SceneObject, SceneObject) Six(IReadOnlyList<SceneObject> s) =>
            s.Count == 6 ? (s[0], s[1], s[2], s[3], s[4], s[5]) : throw new InvalidOperationException($"the first placement set has {s.Count} spots, the day counter six");

        static SceneObject Spot(PlacementSet set, int count, int i) =>
            set.Spots.Count == count ? set.Spots[i] : throw new InvalidOperationException($"placement set \"{set.Group.Name}\" has {set.Spots.Count} spots, the day counter {count}");
    }

    /// <summary>A dark stain on the pillow end of the player's bed, shown from the fourth day.</summary>
    static SceneObject BloodOnBed(Scene scene, SceneObject parent)
    {
        var decal = scene.CreateObject(HouseNames.BloodOnBed, parent);
        decal.Transform.Position = new Vector3(1.7f, UpperY + Beds.Clearance + 0.61f, 1.5f);
        var r = decal.AddComponent<MeshRenderer>();
        r.Mesh = MeshBuilder.Box(new Vector3(1.3f, 0.02f, 1.0f), "BloodOnBed");
        r.Material = new Material("BloodOnBed", new Rgba(0.28f, 0.02f, 0.02f)) { Smoothness = 0.35f };
        decal.SetActive(false);
        return decal;
    }

    /// <summary>A sound holder that plays its clip while it is active (inactive until then).</summary>
    static SceneObject Holder(Scene scene, string name, SceneObject? parent, AudioClip? clip, bool loop = false)
    {
        var o = scene.CreateObject(name, parent);
        o.SetActive(false);
        var source = o.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.PlayOnEnable = true;
        source.SpatialBlend = 0f;
        return o;
    }

    static SceneObject Inactive(SceneObject o)
    {
        o.SetActive(false);
        return o;
    }
}
