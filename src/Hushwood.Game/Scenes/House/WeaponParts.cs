using System.Numerics;
using Hushwood.Game.Content;
using Hushwood.Game.Content.Sounds;
using Hushwood.Game.Doors;
using Hushwood.Game.Interaction;
using Hushwood.Game.Weapons;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Scenes.House;

/// <summary>The templates the weapons copy at run time that need no content of their own.</summary>
public static class WeaponTemplates
{
    /// <summary>The noise of a shot or a blast, which Mortha hears at once.</summary>
    public static readonly Template ShotNoise = new(WeaponNames.ShotNoise, s =>
    {
        var o = s.CreateObject(WeaponNames.ShotNoise);
        o.AddComponent(new ShotNoise { spawnObject = MarkerTemplates.Mortha });
        return o;
    });
}

/// <summary>
/// What the weapons bring into the house besides the items themselves: the shotgun's kick and flash, the player's
/// flinch, the crossbow's mouth, its bolt in flight and the bolt to take again, the pepper cloud, the barred
/// window in the attic with its target, and the backyard water's monster stirring.
/// </summary>
public static class WeaponParts
{
    public sealed record Parts(SceneObject HeldGun, SceneObject HeldItems, SceneObject MuzzleFlash, SceneObject CrossbowMouth,
        Template FlyingArrow, Template PickableArrow, SceneObject SprayCloud, SceneObject[] Mist, SceneObject BarredWindow,
        SceneObject WindowTarget, SceneObject WaterMonsterSound);

    /// <summary>The barred window's grille, over the window in the attic's north wall.</summary>
    public static readonly Vector3 WindowAt = new(Attic.BarredWindowX - Attic.BarredWindowWidth / 2f + 0.02f, AtticY + 1.2f, Z1 - HouseKit.OuterWall / 2 - 0.08f);

    public static Parts Build(Scene scene, GameContent content, ItemForms forms)
    {
        ArgumentNullException.ThrowIfNull(forms);
        var art = content.Items;
        var gun = forms.HandForms[(int)Item.ShotGun]!;
        var held = gun.Parent!;
        gun.GetComponent<Animation>()!.WithClips(GunClips());
        held.AddComponent<Animation>().AddClip(FlinchClip());

        var flash = scene.CreateObject(WeaponNames.MuzzleFlash, gun);
        flash.Transform.LocalPosition = new Vector3(0f, 0.06f, 0.85f);
        flash.AddComponent(new Light { Color = new Rgba(1f, 0.8f, 0.45f), Intensity = 4f, Range = 9f });
        // a burst of flame out of the barrels, long along the shot and ragged
        var flame = MeshShapes.Deform(MeshShapes.Icosphere(0.5f, 1, "muzzleFlame"),
            v => new Vector3(v.X * (0.8f + 0.4f * MathF.Abs(MathF.Sin(v.Y * 9f))), v.Y * (0.8f + 0.4f * MathF.Abs(MathF.Cos(v.X * 9f))), v.Z));
        flash.Transform.LocalScale = new Vector3(0.12f, 0.12f, 0.3f);
        flash.AddComponent(new MeshRenderer
        {
            Mesh = flame,
            Material = new Material("muzzleFlash", new Rgba(1f, 0.62f, 0.2f)) { Unlit = true, Emission = new Rgba(1f, 0.55f, 0.15f), Blend = BlendMode.Additive },
        });
        flash.AddComponent<FlashOnce>();
        flash.SetActive(false);

        var crossbow = forms.HandForms[(int)Item.TaserGun]!;
        var mouth = scene.CreateObject(WeaponNames.Muzzle, crossbow.Parent!.Parent);
        mouth.Transform.LocalPosition = new Vector3(0.3f, -0.25f, 0.9f);

        var pickable = PickableArrow(content);
        var cloud = SprayCloud(scene, content, out var mist);
        var (window, target) = BarredWindow(scene, content);
        var waterSound = scene.CreateObject(WeaponNames.WaterMonsterSound, new Vector3(39f, BackyardWaterY, 45f));
        waterSound.AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = 4f, MaxDistance = 40f });
        waterSound.AddComponent(new SoundObject { clip = content.Sounds[SoundNames.CreaturePain] });
        waterSound.SetActive(false);

        LostBoltReturns(scene, content);
        return new Parts(gun, held, flash, mouth, FlyingArrow(content, pickable), pickable, cloud, mist, window, target, waterSound);
    }

    /// <summary>A bolt that falls into the well or the backyard water comes back to the bank, not lost for good.</summary>
    static void LostBoltReturns(Scene scene, GameContent content)
    {
        var kit = new HouseKit(scene, content);
        var group = scene.CreateObject("lostBoltReturns");
        var well = Grounds.WellCentre;
        Volume(new Vector3(well.X - 1.6f, -14f, well.Z - 1.6f), new Vector3(well.X + 1.6f, -9.5f, well.Z + 1.6f), new Vector3(well.X + 2.6f, YardY + 0.5f, well.Z));
        var (x0, z0, x1, z1) = Grounds.BackyardWater;
        Volume(new Vector3(x0, BackyardWaterY - 2.5f, z0), new Vector3(x1, BackyardWaterY - 0.2f, z1), new Vector3(x0 - 1f, YardY + 0.5f, (z0 + z1) / 2f));

        void Volume(Vector3 a, Vector3 b, Vector3 bank)
        {
            var volume = kit.Volume("teleportTaserArrow", group, a, b);
            var point = scene.CreateObject("taserArrowTelePoint", bank, group);
            volume.AddComponent(new teleportTaserArrow { taserArrowTelePoint = point.Transform });
        }
    }

    /// <summary>The gun's kick with each shot, and the kick of the last shell that leaves it broken open and empty.</summary>
    static AnimationClip[] GunClips()
    {
        var rest = new Vector3(0f, -12f, 0f);
        var kick = new Vector3(-14f, -12f, 0f);
        var open = new Vector3(28f, -12f, 0f);
        return new AnimationClip[]
        {
            new ClipBuilder(WeaponNames.ShootClip, 0.35f).Rotate("", (0f, rest), (0.05f, kick), (0.35f, rest)).Build(),
            new ClipBuilder(WeaponNames.ShootEmptyClip, 0.7f).Rotate("", (0f, kick), (0.3f, rest), (0.7f, open)).Build(),
        };
    }

    /// <summary>The player's hands jolted back by the shot.</summary>
    static AnimationClip FlinchClip() =>
        new ClipBuilder(WeaponNames.PlayerShootClip, 0.4f)
            .Move("", (0f, Vector3.Zero), (0.04f, new Vector3(0f, 0.03f, -0.12f)), (0.4f, Vector3.Zero))
            .Rotate("", (0f, Vector3.Zero), (0.04f, new Vector3(-6f, 0f, 0f)), (0.4f, Vector3.Zero))
            .Build();

    /// <summary>The bolt in flight: a thin solid body tagged "arrow", its shock's sparks switched off until it strikes.</summary>
    static Template FlyingArrow(GameContent content, Template pickable) => new(WeaponNames.FlyingArrow, s =>
    {
        var o = s.CreateObject(WeaponNames.FlyingArrow);
        o.Tag = WeaponNames.ArrowTag;
        content.Items.Dress(o, WeaponNames.PickableArrowTag);
        o.AddComponent<BoxCollider>().Size = new Vector3(0.05f, 0.05f, 0.5f);
        o.AddComponent(new Rigidbody { Mass = 0.1f });
        var sparks = o.CreateChild("electricity");
        sparks.AddComponent(new Light { Color = new Rgba(0.5f, 0.7f, 1f), Intensity = 2.5f, Range = 4f });
        sparks.AddComponent(new MeshRenderer
        {
            Mesh = content.Box(new Vector3(0.12f, 0.12f, 0.12f)),
            Material = new Material("sparks", new Rgba(0.6f, 0.8f, 1f)) { Unlit = true, Emission = new Rgba(0.6f, 0.8f, 1f), Blend = BlendMode.Additive },
        });
        sparks.SetActive(false);
        o.AddComponent(new arrowHit { Taserarrow = pickable, electricity = sparks, depth = 0.12f });
        return o;
    });

    /// <summary>The bolt to take again: it falls where the flying one stuck, heard when it lands on the boards.</summary>
    static Template PickableArrow(GameContent content) => new(WeaponNames.PickableArrow, s =>
    {
        var o = s.CreateObject(WeaponNames.PickableArrow);
        o.Tag = WeaponNames.PickableArrowTag;
        o.Layer = HouseLayers.Item;
        var (centre, size) = ItemArt.Reach(WeaponNames.PickableArrowTag);
        var box = o.AddComponent<BoxCollider>();
        box.Center = centre;
        box.Size = Vector3.Max(size, new Vector3(0.06f));
        content.Items.Dress(o, WeaponNames.PickableArrowTag);
        o.AddComponent(LooseBody.Of(0.2f));
        var volume = o.CreateChild("arrowFallsVolume");
        volume.Transform.LocalPosition = centre;
        var trigger = volume.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = box.Size + new Vector3(0.08f);
        volume.AddComponent(new arrowFalls { ParentObject = o, spawnObject = MarkerTemplates.Mortha, ObjectLjud = content.Sounds[NoiseSounds.LightThing] });
        return o;
    });

    /// <summary>The pepper cloud: a few puffs of orange mist, put in front of whichever view sprays it.</summary>
    static SceneObject SprayCloud(Scene scene, GameContent content, out SceneObject[] mist)
    {
        var cloud = scene.CreateObject(WeaponNames.SprayCloud);
        cloud.AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = 2f, MaxDistance = 20f });
        cloud.AddComponent(new SoundObject { clip = content.Sounds[SoundNames.PepperSpray] });
        var ball = MeshShapes.Icosphere(0.5f, 1, "pepperMist");
        mist = new SceneObject[4];
        for (int i = 0; i < mist.Length; i++)
        {
            var puff = mist[i] = cloud.CreateChild("mist" + i);
            puff.Transform.LocalPosition = new Vector3((i % 2 - 0.5f) * 0.5f, (i / 2 - 0.5f) * 0.4f, 0.3f * i);
            puff.Transform.LocalScale = new Vector3(0.7f + 0.2f * i);
            puff.AddComponent(new MeshRenderer
            {
                Mesh = ball,
                Material = new Material("pepperMist", new Rgba(0.9f, 0.5f, 0.25f, 0.4f)) { Blend = BlendMode.Transparent, Emission = new Rgba(0.12f, 0.06f, 0.02f) },
            });
        }
        cloud.SetActive(false);
        return cloud;
    }

    /// <summary>The grille over the attic's north window, locked by a plate a shot or a bolt breaks off.</summary>
    static (SceneObject window, SceneObject target) BarredWindow(Scene scene, GameContent content)
    {
        var kit = new HouseKit(scene, content);
        var window = scene.CreateObject(WeaponNames.BarredWindow, WindowAt);
        var hinge = scene.CreateObject(FixtureKit.HingePath, window);
        // across the whole of the narrow window
        for (int i = 0; i < 4; i++)
        {
            var bar = kit.Piece("windowBar" + i, hinge, new Vector3(0.08f + 0.22f * i, 0.8f, 0f), new Vector3(0.05f, 1.6f, 0.05f), "Iron", solid: true);
            bar.Layer = HouseLayers.SeeThrough;
        }
        kit.Piece("windowBarTop", hinge, new Vector3(0.42f, 1.6f, 0f), new Vector3(0.86f, 0.06f, 0.06f), "Iron");
        kit.Piece("windowBarBottom", hinge, new Vector3(0.42f, 0.02f, 0f), new Vector3(0.86f, 0.06f, 0.06f), "Iron");
        window.AddComponent<Animation>().AddClip(new ClipBuilder(WeaponNames.WindowOpenClip, 1.2f)
            .Rotate(FixtureKit.HingePath, (0f, Vector3.Zero), (0.5f, new Vector3(0f, 70f, 0f)), (0.8f, new Vector3(0f, 62f, 0f)), (1.2f, new Vector3(0f, 66f, 0f))).Build());
        var target = kit.Piece(WeaponNames.BarredWindowTarget, hinge, new Vector3(0.7f, 0.8f, -0.06f), new Vector3(0.2f, 0.2f, 0.05f), "Rust", solid: true);
        target.Tag = WeaponNames.WindowTargetTag;
        return (window, target);
    }
}
