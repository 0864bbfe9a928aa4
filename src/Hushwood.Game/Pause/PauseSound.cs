namespace Hushwood.Game.Pause;

/// <summary>The menu and game's click sound, from the holder's ambience player.</summary>
static class PauseSound
{
    public static void Click(Platform.Scenes.SceneObject? soundHolder) =>
        soundHolder?.GetComponent<Audio.backgroundSound>()?.buttonClick();
}
