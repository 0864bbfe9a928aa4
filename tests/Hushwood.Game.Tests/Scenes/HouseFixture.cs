using Hushwood.CommandLine;
using Hushwood.Platform;
using Hushwood.Platform.Settings;

namespace Hushwood.Game.Tests.Scenes;

/// <summary>The game scene built once for a test class, headless, with a fixed seed.</summary>
public sealed class HouseFixture
{
    public HouseFixture()
    {
        Engine = GameHost.CreateEngine(new LaunchOptions { Headless = true }, new MemorySettingsStore(), 1);
        Engine.Scenes.LoadNow(SceneNames.Game);
        Engine.Frame(1 / 60f);
    }

    public Engine Engine { get; }
}
