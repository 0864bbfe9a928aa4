using Hushwood.Game.Caught;
using Hushwood.Game.Content;
using Hushwood.Game.Menu;
using Hushwood.Game.Options;
using Hushwood.Game.Player;
using Hushwood.Game.Scenes;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Pause;

/// <summary>
/// Puts the pause into the game scene: the option button (Escape) opens the option screen over the stopped game,
/// Back (Escape again) resumes it, Leave asks whether the player is sure and then goes to the menu. The music
/// objects keep to the music switch, the scene's start undoes any pause left behind, and the nightmare look
/// reddens the bed the player wakes in.
/// </summary>
public static class PauseWiring
{
    public const string AreYouSureName = "AreYouSureText", YesName = "AreYouSureYes", NoName = "AreYouSureNo";

    public sealed record Parts(clickOptionButtonIG Open, closeOptionMenuIG Close, OptionScreen.Parts Screen, SceneObject AreYouSure);

    public static Parts Attach(Scene scene, GameContent content, Hud hud, PlayerRig rig, DayStartWiring.Parts morning, CatchWiring.Parts catches)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(rig);
        ArgumentNullException.ThrowIfNull(morning);
        ArgumentNullException.ThrowIfNull(catches);
        var day = morning.Day;
        var click = morning.Ambiences.House.Owner;

        // music keeps to the switch whoever turns a holder on, and answers to the music volume
        foreach (var holder in new[] { day.musicHolder, day.musicHolderNightmare })
        {
            if (holder == null) continue;
            if (holder.GetComponent<AudioSource>() is { } source) source.Channel = AudioChannel.Music;
            holder.AddComponent<stopMusik>();
        }

        var screen = OptionScreen.Build(scene, hud.Canvas, new OptionScreen.Context(true, day.musicHolder, day.musicHolderNightmare, rig.Look.senseHolder, null, click));
        screen.Root.SetActive(false);

        var openButton = hud.OptionButton.GetComponent<Button>() ?? throw new InvalidOperationException("the option button has no button");
        var open = hud.OptionButton.AddComponent<clickOptionButtonIG>();
        open.btn1 = openButton;
        open.optionMenu = screen.Root;
        open.optionButton = hud.OptionButton;
        open.joystick = rig.MoveStick.Owner;
        open.crouchButton = hud.CrouchButton;
        open.bedButtons = hud.AllBedButtons;
        open.soundHolder = click;

        var close = screen.Back.AddComponent<closeOptionMenuIG>();
        close.btn1 = screen.Back;
        close.optionMenu = screen.Root;
        close.optionButton = hud.OptionButton;
        close.joystick = rig.MoveStick.Owner;
        close.crouchButton = hud.CrouchButton;
        close.bedButtons = hud.AllBedButtons;
        close.soundHolder = click;
        close.savedValue = rig.Look.senseHolder;
        screen.Keys.Back += close.TaskOnClick;

        // leaving: are you sure?
        var sure = OptionKit.Panel(hud.Canvas, AreYouSureName, OptionScreen.Order + 40, OptionKit.PanelColour);
        var sureKeys = sure.AddComponent<MenuNavigation>();
        OptionKit.Words(sure, "AreYouSureWords", "Leave this game for the menu?\nNothing of it is kept.", new UiRect(0.15f, 0.32f, 0.7f, 0.16f), 0.045f, OptionKit.LabelColour, OptionScreen.Order + 41);
        var yes = OptionKit.Button(sure, YesName, "Leave", new UiRect(0.3f, 0.56f, 0.17f, 0.075f), OptionScreen.Order + 42);
        var no = OptionKit.Button(sure, NoName, "Stay", new UiRect(0.53f, 0.56f, 0.17f, 0.075f), OptionScreen.Order + 42, OptionKit.QuietButtonColour, keyHint: "Esc");
        sureKeys.FirstFocus = no;
        sure.SetActive(false);

        var leave = screen.Start.AddComponent<BackToMenu>();
        leave.btn1 = screen.Start;
        leave.AreYouSureText = sure;
        leave.OptionMenu = screen.Root;
        leave.soundHolder = click;
        var stay = no.AddComponent<AreYouSureNo>();
        stay.btn1 = no;
        stay.OptionMenu = screen.Root;
        stay.AreYouSureText = sure;
        stay.soundHolder = click;
        var go = yes.AddComponent<AreYouSureYes>();
        go.btn1 = yes;
        go.savedValue = rig.Look.senseHolder;
        go.soundHolder = click;
        go.gameController = catches.Menu.Owner;
        catches.Menu.optionMenu = screen.Root;

        // the scene's start undoes a pause a game or an interstitial left behind
        catches.Menu.AddComponent<backToMenu>();
        catches.Menu.AddComponent<LoadVideos>();
        catches.Menu.AddComponent<StopAllSound>();

        // the nightmare reddens the house's wallpaper and linen, and the blood on the bed
        catches.Menu.AddComponent<ChangeToNightmareColorShared>().materials = new[] { content.Material("Wallpaper"), content.Material("Linen") };
        var bed = day.playerInBed?.Parent ?? day.playerInBed;
        if (bed != null)
            foreach (var r in bed.GetComponentsInChildren<MeshRenderer>())
                if (!r.IsStatic) r.AddComponent<ChangeToNightmareColorNoGloss>();

        return new Parts(open, close, screen, sure);
    }
}
