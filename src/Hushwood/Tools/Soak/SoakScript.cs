using Hushwood.Game.Names;
using System.Globalization;
using Hushwood.Game.Interaction;
using Hushwood.Game.Scenes;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Settings;
using Hushwood.Platform.Input;

namespace Hushwood.Tools.Soak;

/// <summary>
/// Writes the random play of a soak game from its seed: the stick and the look held this way and that, every
/// bound key tapped, the on-screen buttons pressed, teleports to points inside the house, and short waits between,
/// with a look over the scene every so often. The same seed always gives the same steps.
/// </summary>
public static class SoakScript
{
    /// <summary>Game seconds between two looks over the scene.</summary>
    public const double ObserveEverySeconds = 15;

    /// <summary>The longest single wait; long waits are left out, the game is played in short steps.</summary>
    public const double LongestWaitSeconds = 3;

    const double FrameSeconds = 1.0 / 60;

    /// <summary>Every key a binding names, and the keys that move between on-screen buttons and press one.</summary>
    public static readonly IReadOnlyList<Key> Keys = GameActions.Defaults
        .SelectMany(a => new[] { a.Primary, a.Secondary })
        .Where(c => c.Kind == InputKind.Key)
        .Select(c => (Key)c.Index)
        .Concat([Key.Tab, Key.Enter])
        .Distinct()
        .ToArray();

    /// <summary>The game's on-screen buttons by the names the scene gives them.</summary>
    public static readonly IReadOnlyList<string> Buttons =
    [
        HudNames.CrouchButton, HudNames.PickUpButton, HudNames.DoorButton, HudNames.DropButton, HudNames.OptionButton,
        Hud.BedButtonName(1), Hud.BedButtonName(2), Hud.BedButtonName(3), Hud.BedButtonName(4),
        HudNames.SpinButton, HudNames.ThrowButton, HudNames.ShootButton, HudNames.ShootTaserButton,
    ];

    static readonly float[] Floors = [Levels.CellarY, Levels.GroundY, Levels.UpperY, Levels.AtticY];

    /// <summary>The steps of <paramref name="gameSeconds"/> of play, ending on a look over the scene and "quit".</summary>
    public static IEnumerable<SoakStep> Steps(int seed, double gameSeconds)
    {
        var random = new Random(seed);
        double played = 0, nextObserve = 0;
        // each round of the loop lets at least one frame pass, so it ends after gameSeconds * 60 rounds at most
        while (played < gameSeconds)
        {
            if (played >= nextObserve)
            {
                yield return new ObserveStep();
                nextObserve += ObserveEverySeconds;
            }
            foreach (var step in Action(random))
            {
                // the frames an opened pause is left up count as played: they are frames of the game all the same
                if (step is SendStep { Line: var line } && line.StartsWith("frames ", StringComparison.Ordinal))
                    played += int.Parse(line.AsSpan(7), CultureInfo.InvariantCulture) * FrameSeconds;
                yield return step;
            }
            var (wait, seconds) = Wait(random);
            played += seconds;
            yield return wait;
        }
        yield return new ObserveStep();
        yield return new SendStep("quit");
    }

    static IEnumerable<SoakStep> Action(Random random)
    {
        int roll = random.Next(100);
        if (roll < 22) yield return new SendStep($"stick {Axis(random)} {Axis(random)}");
        else if (roll < 25) yield return new SendStep("stick 0 0");
        else if (roll < 40) yield return new SendStep($"look {Axis(random)} {Number(random.NextDouble() - 0.5)}");
        else if (roll < 43) yield return new SendStep("look 0 0");
        else if (roll < 65)
        {
            var key = Keys[random.Next(Keys.Count)];
            yield return new SendStep($"key {key}");
            // the options screen would pause the game: it is closed again after a moment
            if (key == Key.Escape)
            {
                yield return new SendStep($"frames {random.Next(1, 30)}");
                yield return new SendStep($"key {key}");
            }
        }
        else if (roll < 90)
        {
            string button = Buttons[random.Next(Buttons.Count)];
            yield return new PressStep(button);
            // the menu button pauses the game too: it is closed again the same way
            if (button == HudNames.OptionButton)
            {
                yield return new SendStep($"frames {random.Next(1, 30)}");
                yield return new SendStep($"key {Key.Escape}");
            }
        }
        else yield return Teleport(random);
    }

    /// <summary>A point over one of the house's floors, at least a metre inside its outer walls, facing any way.</summary>
    static SendStep Teleport(Random random)
    {
        double x = Levels.X0 + 1 + random.NextDouble() * (Levels.X1 - Levels.X0 - 2);
        double z = Levels.Z0 + 1 + random.NextDouble() * (Levels.Z1 - Levels.Z0 - 2);
        double y = Floors[random.Next(Floors.Length)] + 0.1;
        return new SendStep($"teleport {Number(x)} {Number(y)} {Number(z)} {random.Next(0, 360)}");
    }

    static (SoakStep step, double seconds) Wait(Random random)
    {
        if (random.Next(3) == 0)
        {
            int frames = random.Next(1, 31);
            return (new SendStep($"frames {frames}"), frames * FrameSeconds);
        }
        // whole tenths of a second are whole numbers of frames
        double seconds = random.Next(1, (int)(LongestWaitSeconds * 10) + 1) / 10.0;
        return (new SendStep($"wait {Number(seconds)}"), Math.Round(seconds / FrameSeconds) * FrameSeconds);
    }

    static string Axis(Random random) => Number(random.NextDouble() * 2 - 1);

    static string Number(double value) => Math.Round(value, 2).ToString("0.##", CultureInfo.InvariantCulture);
}
