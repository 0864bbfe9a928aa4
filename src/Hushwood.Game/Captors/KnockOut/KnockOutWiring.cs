using Hushwood.Game.Pause;
using Hushwood.Game.Scenes;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Captors.KnockOut;

/// <summary>
/// The captors' knock-outs: their restarts on the game controller, with the restart places the house has for each,
/// and the messages that say one is down and for how long, by difficulty and by what knocked them out.
/// </summary>
public static class KnockOutWiring
{
    /// <summary>What the knock-outs brought: the two restarts and each captor's messages by name.</summary>
    public sealed record Parts(morthaRestart MorthaRestart, roderuRestart RoderuRestart, IReadOnlyDictionary<string, SceneObject> Messages);

    /// <summary>The messages of one captor: the object names, each with the difficulty and whether a shot put them down.</summary>
    public static readonly (string suffix, int difficulty, bool shot)[] Kinds =
    {
        ("GoneNormalText1", 0, false), ("GoneEasyText1", 1, false), ("GoneHardText1", 2, false), ("GoneExtremeText1", 3, false),
        ("GoneNormalShotText", 0, true), ("GoneEasyShotText", 1, true), ("GoneHardShotText", 2, true), ("GoneExtremeShotText", 3, true),
    };

    public const string MorthaPrefix = "mortha", RoderuPrefix = "roderu";

    public static Parts Attach(Scene scene, House house, Hud hud, Interaction.ItemsWiring.Parts items, MorthaWiring.Parts mortha, RoderuWiring.Parts roderu)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(house);
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(mortha);
        ArgumentNullException.ThrowIfNull(roderu);
        var controller = items.Controller;

        var her = controller.AddComponent<morthaRestart>();
        her.Mortha = mortha.Root;
        her.MorthaBody = mortha.Ai.morthaDisaper;
        her.MorthaEyeLock = mortha.EyeLock;
        Places(her, house.Starts.MorthaRestarts);
        var him = controller.AddComponent<roderuRestart>();
        him.Roderu = roderu.Root;
        him.MorthaBody = roderu.Body;
        him.RoderuEyes = roderu.Eyes;
        Places(him, house.Starts.RoderuRestarts);

        var messages = new Dictionary<string, SceneObject>();
        foreach (var (suffix, difficulty, shot) in Kinds)
        {
            messages[MorthaPrefix + suffix] = Message(hud, MorthaPrefix + suffix, GoneWords.For("Mortha", "She", difficulty, shot));
            messages[RoderuPrefix + suffix] = Message(hud, RoderuPrefix + suffix, GoneWords.For("Roderu", "He", difficulty, shot));
        }
        var m = mortha.Ai;
        (m.morthaGoneNormalText1, m.morthaGoneEasyText1, m.morthaGoneHardText1, m.morthaGoneExtremeText1) =
            (messages["morthaGoneNormalText1"], messages["morthaGoneEasyText1"], messages["morthaGoneHardText1"], messages["morthaGoneExtremeText1"]);
        (m.morthaGoneNormalShotText, m.morthaGoneEasyShotText, m.morthaGoneHardShotText, m.morthaGoneExtremeShotText) =
            (messages["morthaGoneNormalShotText"], messages["morthaGoneEasyShotText"], messages["morthaGoneHardShotText"], messages["morthaGoneExtremeShotText"]);
        var r = roderu.Ai;
        (r.morthaGoneNormalText1, r.morthaGoneEasyText1, r.morthaGoneHardText1, r.morthaGoneExtremeText1) =
            (messages["roderuGoneNormalText1"], messages["roderuGoneEasyText1"], messages["roderuGoneHardText1"], messages["roderuGoneExtremeText1"]);
        (r.morthaGoneNormalShotText, r.morthaGoneEasyShotText, r.morthaGoneHardShotText, r.morthaGoneExtremeShotText) =
            (messages["roderuGoneNormalShotText"], messages["roderuGoneEasyShotText"], messages["roderuGoneHardShotText"], messages["roderuGoneExtremeShotText"]);
        return new Parts(her, him, messages);
    }

    static void Places(CaptorRestart restart, IReadOnlyList<Transform> places)
    {
        if (places.Count != 4) throw new InvalidOperationException($"{restart}: a captor's restart needs four places, the house has {places.Count}");
        (restart.MorthaStartPos1, restart.MorthaStartPos2, restart.MorthaStartPos3, restart.MorthaStartPos4) = (places[0], places[1], places[2], places[3]);
    }

    /// <summary>
    /// A message across the upper middle of the screen, large and pale red with a shadow, over the game's other words:
    /// the object stays on so its fader runs; the words show while the fader says.
    /// </summary>
    static SceneObject Message(Hud hud, string name, string words)
    {
        var o = hud.Canvas.CreateChild(name);
        var text = o.AddComponent<Text>();
        text.Rect = new UiRect(0.1f, 0.16f, 0.8f, 0.08f);
        text.Value = words;
        text.Size = 0.045f;
        text.Color = new Rgba(0.97f, 0.62f, 0.5f);
        text.Shadow = true;
        text.SortOrder = 23;
        text.Enabled = false;
        o.AddComponent<MorthaGoneText>().text = text;
        return o;
    }
}

/// <summary>What a knock-out message says: that the captor is down, and roughly how long before they are on their feet again.</summary>
public static class GoneWords
{
    /// <summary>The seconds a knock-out keeps the captor away: the body lies, fades, then the restart counts down.</summary>
    public static float Away(int difficulty, bool shot)
    {
        float lying = RestartTimes.LyingTime(difficulty, LimpBodyTimes.FadeStart) + LimpBodyTimes.Fade;
        return lying + (shot ? RestartTimes.AfterShot(difficulty, 0f) : RestartTimes.AfterArrow(difficulty, 0f));
    }

    public static string For(string name, string pronoun, int difficulty, bool shot)
    {
        float away = Away(difficulty, shot);
        string when = away switch
        {
            < 25f => $"{pronoun} will be up again in a moment. Run!",
            < 40f => $"{pronoun} will be up again in about half a minute.",
            < 100f => $"{pronoun} will be back in about a minute.",
            _ => $"{pronoun} will be back in about two minutes.",
        };
        return $"{name} is down. {when}";
    }
}

/// <summary>How long the captors' limp bodies lie before they fade, and how long the fade takes.</summary>
public static class LimpBodyTimes
{
    public const float FadeStart = 10f;
    public const float Fade = 5f;
}
