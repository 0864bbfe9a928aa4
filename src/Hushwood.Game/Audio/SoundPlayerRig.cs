using System.Numerics;
using Hushwood.Game.Content.Sounds;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Audio;

/// <summary>
/// Puts the sound players into a scene with their clips from the catalogue, so a scene builder adds each in one
/// call. Positional one-shot players need no source; the others get one set up for what they play.
/// </summary>
public static class SoundPlayerRig
{

    /// <summary>The house's one-shot player, on an object "SoundEffects" at <paramref name="at"/>.</summary>
    public static soundEffects SoundEffects(Scene scene, GameSounds sounds, Vector3 at, SceneObject? parent = null)
    {
        var fx = scene.CreateObject(SoundHolderNames.SoundEffects, at, parent).AddComponent<soundEffects>();
        fx.PCaught = sounds[SoundNames.Caught];
        fx.PCaughtNightmare = sounds[SoundNames.CaughtNightmare];
        fx.exitDoorOpen = sounds[SoundNames.ExitDoorOpen];
        fx.playerHit = sounds[SoundNames.PlayerHit];
        fx.hukaSig = sounds[SoundNames.Crouch];
        fx.stand = sounds[SoundNames.Stand];
        fx.bedNer = sounds[SoundNames.UnderBed];
        fx.bedUpp = sounds[SoundNames.FromBed];
        fx.manakin = sounds[SoundNames.Mannequin];
        fx.taserGunShoot = sounds[SoundNames.CrossbowShoot];
        fx.taserGunLoad = sounds[SoundNames.CrossbowLoad];
        fx.inCoffin = sounds[SoundNames.CoffinIn];
        fx.OutCoffin = sounds[SoundNames.CoffinOut];
        fx.landSound = sounds[SoundNames.Land];
        fx.landBRSound = sounds[SoundNames.LandBathroom];
        fx.fallFloor = sounds[SoundNames.FallFloor];
        fx.gunShot = sounds[SoundNames.GunShot];
        fx.gunShotOpen = sounds[SoundNames.GunOpen];
        fx.shotgunLoad = sounds[SoundNames.ShotgunLoad];
        fx.shotgunEmpty = sounds[SoundNames.ShotgunEmpty];
        fx.pickUpLoaded = sounds[SoundNames.LoadedPickup];
        fx.ClickStartButton = sounds[SoundNames.StartButton];
        fx.plaskljud = sounds[SoundNames.Splash];
        fx.turnOnCameras = sounds[SoundNames.CamerasOn];
        fx.switchCam = sounds[SoundNames.SwitchCamera];
        fx.inoutHeli = sounds[SoundNames.HelicopterDoor];
        return fx;
    }

    /// <summary>The sword and the creature's cries on <paramref name="holder"/>, through a positioned source of its own.</summary>
    public static soundEffects2 SoundEffects2(SceneObject holder, GameSounds sounds)
    {
        Source(holder, spatialBlend: 1f);
        var fx = holder.AddComponent<soundEffects2>();
        fx.sword = sounds[SoundNames.Sword];
        fx.pain = sounds[SoundNames.CreaturePain];
        fx.die = sounds[SoundNames.CreatureDie];
        return fx;
    }


    /// <summary>
    /// An ambience: a loop (the house's unless <paramref name="clip"/> names another) playing everywhere alike from
    /// when the object is active, at <paramref name="volume"/> (silent to be faded up, or already at full level).
    /// </summary>
    public static backgroundSound BackgroundSound(Scene scene, GameSounds sounds, float volume = backgroundSound.FullVolume, string name = SoundHolderNames.HouseAmbience, string clip = SoundNames.Ambience)
    {
        var holder = scene.CreateObject(name);
        holder.SetActive(false);
        var source = Source(holder, spatialBlend: 0f);
        source.Clip = sounds[clip];
        source.Loop = true;
        source.PlayOnEnable = true;
        source.Volume = volume;
        var bg = holder.AddComponent<backgroundSound>();
        bg.knappLjud = sounds[SoundNames.ButtonClick];
        holder.SetActive(true);
        return bg;
    }

    /// <summary>
    /// The house's ambience and the four the player walks into from it, all silent: the day start fades the house
    /// up, and from then on the floor under the player fades each one up or down.
    /// </summary>
    public static Ambiences AllAmbiences(Scene scene, GameSounds sounds) => new(
        BackgroundSound(scene, sounds, 0f, SoundHolderNames.HouseAmbience, SoundNames.Ambience),
        BackgroundSound(scene, sounds, 0f, SoundHolderNames.OutsideAmbience, SoundNames.AmbienceOutside),
        BackgroundSound(scene, sounds, 0f, SoundHolderNames.RoofAmbience, SoundNames.AmbienceRoof),
        BackgroundSound(scene, sounds, 0f, SoundHolderNames.SewerAmbience, SoundNames.AmbienceSewer),
        BackgroundSound(scene, sounds, 0f, SoundHolderNames.AtticAmbience, SoundNames.AmbienceAttic));

    /// <summary>The sound of the day's caption, on the bed the player wakes in, heard as if in the head.</summary>
    public static SoundEffectsPlayerInBed InBed(SceneObject bed, GameSounds sounds)
    {
        Source(bed, spatialBlend: 0f);
        var fx = bed.AddComponent<SoundEffectsPlayerInBed>();
        fx.startText = sounds[SoundNames.DayCaption];
        return fx;
    }

    /// <summary>The under-bed catch, played where <paramref name="bed"/> stands.</summary>
    public static soundEffectsBeds Bed(SceneObject bed, GameSounds sounds)
    {
        var fx = bed.AddComponent<soundEffectsBeds>();
        fx.PCaught = sounds[SoundNames.CaughtUnderBed];
        return fx;
    }

    /// <summary>The end scene's sound player, on an object at <paramref name="at"/>.</summary>
    public static endSound EndSound(Scene scene, GameSounds sounds, Vector3 at)
    {
        var fx = scene.CreateObject("endSound", at).AddComponent<endSound>();
        fx.playerEnd = sounds[SoundNames.Ending];
        return fx;
    }

    /// <summary>The floor knock of a loose item; the item also needs a trigger volume that reaches its underside.</summary>
    public static onlySound OnlySound(SceneObject item, GameSounds sounds)
    {
        Source(item, spatialBlend: 1f);
        var fx = item.AddComponent<onlySound>();
        fx.ObjectLjud = sounds[SoundNames.ObjectFalls];
        return fx;
    }

    static AudioSource Source(SceneObject holder, float spatialBlend)
    {
        var source = holder.GetComponent<AudioSource>() ?? holder.AddComponent<AudioSource>();
        source.SpatialBlend = spatialBlend;
        return source;
    }
}

/// <summary>The ambiences of the game scene: the house, the yard, the roof, the cellar and sewer, the attic.</summary>
public sealed record Ambiences(backgroundSound House, backgroundSound Outside, backgroundSound Roof, backgroundSound Sewer, backgroundSound Attic);
