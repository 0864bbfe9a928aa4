using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Audio;

/// <summary>
/// The house's one-shot sounds. Logic components reach it through their sound holder and ask for one sound by
/// name; each plays once at full volume at this object's position and rings to its end even if whoever asked is
/// switched off the next moment (a catch deactivates half the house). A clip left unset plays nothing.
/// </summary>
public sealed class soundEffects : Component, Player.IPlayerLandSound
{
    public AudioClip? PCaught;
    public AudioClip? PCaughtNightmare;
    public AudioClip? exitDoorOpen;
    public AudioClip? playerHit;
    /// <summary>The crouch (huka sig: crouch).</summary>
    public AudioClip? hukaSig;
    public AudioClip? stand;
    public AudioClip? bedNer;
    public AudioClip? bedUpp;
    public AudioClip? manakin;
    public AudioClip? taserGunShoot;
    public AudioClip? taserGunLoad;
    public AudioClip? inCoffin;
    public AudioClip? OutCoffin;
    public AudioClip? landSound;
    public AudioClip? landBRSound;
    public AudioClip? fallFloor;
    public AudioClip? gunShot;
    public AudioClip? gunShotOpen;
    public AudioClip? shotgunLoad;
    public AudioClip? shotgunEmpty;
    public AudioClip? pickUpLoaded;
    public AudioClip? ClickStartButton;
    /// <summary>The splash (plask: splash, ljud: sound).</summary>
    public AudioClip? plaskljud;
    public AudioClip? turnOnCameras;
    public AudioClip? switchCam;
    public AudioClip? inoutHeli;

    public void playerCaught() => PointSound.Play(this, PCaught);
    public void playerCaughtNightmare() => PointSound.Play(this, PCaughtNightmare);
    public void openExitDoor() => PointSound.Play(this, exitDoorOpen);
    public void playerGetHit() => PointSound.Play(this, playerHit);
    public void hukarSig() => PointSound.Play(this, hukaSig);
    public void standUp() => PointSound.Play(this, stand);
    public void underBed() => PointSound.Play(this, bedNer);
    public void fromBed() => PointSound.Play(this, bedUpp);
    public void manakinLook() => PointSound.Play(this, manakin);
    public void CrossbowShoot() => PointSound.Play(this, taserGunShoot);
    public void CrossbowLoad() => PointSound.Play(this, taserGunLoad);
    public void CoffinIn() => PointSound.Play(this, inCoffin);
    public void CoffinUt() => PointSound.Play(this, OutCoffin);
    public void playerLandSound() => PointSound.Play(this, landSound);
    public void playerLandBRSound() => PointSound.Play(this, landBRSound);
    public void playerFallFloor() => PointSound.Play(this, fallFloor);
    public void GunShoot() => PointSound.Play(this, gunShot);
    public void GunShootOpen() => PointSound.Play(this, gunShotOpen);
    public void loadShotgun() => PointSound.Play(this, shotgunLoad);
    public void emptyShotgun() => PointSound.Play(this, shotgunEmpty);
    public void loadedPickup() => PointSound.Play(this, pickUpLoaded);
    public void clickStartButton() => PointSound.Play(this, ClickStartButton);
    public void landInWater() => PointSound.Play(this, plaskljud);
    public void TurnOnCam() => PointSound.Play(this, turnOnCameras);
    public void SwitchCam() => PointSound.Play(this, switchCam);
    public void InOutHeli() => PointSound.Play(this, inoutHeli);
}
