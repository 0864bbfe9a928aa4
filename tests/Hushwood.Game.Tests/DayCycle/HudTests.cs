using Hushwood.Game.Scenes;
using Hushwood.Game.Settings;
using Hushwood.Platform.Input;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Tests.DayCycle;

/// <summary>The first morning's game scene built once for a test class that only reads it.</summary>
public sealed class FirstMorning
{
    internal Morning Morning { get; } = new();
}

/// <summary>The game's screen in the real scene as the first morning starts: the names the game looks up and the keys the buttons name.</summary>
public class HudTests : IClassFixture<FirstMorning>
{
    readonly Morning _m;

    public HudTests(FirstMorning first) => _m = first.Morning;

    public static TheoryData<string, string?, string> Buttons => new()
    {
        { HudNames.CrouchButton, HudNames.CrouchParent, GameActions.Crouch },
        { HudNames.OptionButton, null, GameActions.Options },
        { HudNames.PickUpButton, null, GameActions.Use },
        { HudNames.DropButton, HudNames.DropParent, GameActions.Drop },
        { HudNames.DoorButton, null, GameActions.Door },
        { Hud.BedButtonName(1), HudNames.AllBedButtons, GameActions.Hide },
        { Hud.BedButtonName(4), HudNames.AllBedButtons, GameActions.Hide },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_button_is_found_by_its_name_hidden_at_first_and_names_the_key_that_works_it(string name, string? parent, string action)
    {
        var m = _m;
        var o = m.Find(name);

        if (parent != null) Assert.Equal(parent, o.Parent!.Name);
        Assert.False(o.ActiveInHierarchy);
        var button = o.GetComponent<Button>()!;
        Assert.Equal(m.Engine.DesktopInput.Bindings.Hint(action), button.KeyHint);
        Assert.False(string.IsNullOrEmpty(button.KeyHint));
        Assert.Equal(action, o.GetComponent<ButtonBinding>()!.Action);
    }

    [Fact]
    public void The_four_hide_buttons_wait_under_their_group_and_the_stick_is_the_rigs()
    {
        var m = _m;

        Assert.Equal(Enumerable.Range(1, 4).Select(Hud.BedButtonName), m.Find(HudNames.AllBedButtons).Children.Select(c => c.Name));
        Assert.Same(m.Find("JoystickParent"), m.Day.joystick);
        Assert.Same(m.Find(HudNames.CentreDot), m.Day.mittPrick);
    }

}

/// <summary>The game's screen laid out in windows of every shape: each case lights every button of a house of its own.</summary>
public class HudLayoutTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(2560, 1080)]
    [InlineData(720, 1280)]
    public void In_any_window_the_controls_stay_on_the_screen_clear_of_each_other_with_readable_words(int w, int h)
    {
        var m = new Morning();
        m.Engine.Input.ScreenWidth = w;
        m.Engine.Input.ScreenHeight = h;
        var names = new[] { HudNames.CrouchButton, HudNames.OptionButton, HudNames.PickUpButton, HudNames.DropButton, HudNames.DoorButton, Hud.BedButtonName(1) };
        // everything on at once, as it never is in play, to see that nothing would cover anything else
        m.Find(HudNames.AllBedButtons).SetActive(true);
        foreach (var name in names) m.Find(name).SetActive(true);
        m.Engine.Frame(Morning.Frame);
        var rects = names.ToDictionary(n => n, n => m.Find(n).GetComponent<Button>()!.PixelRect(w, h));

        foreach (var (name, (x, y, rw, rh)) in rects)
        {
            Assert.True(x >= 0 && y >= 0 && x + rw <= w && y + rh <= h, $"{name} at ({x}, {y}, {rw}, {rh}) leaves a {w}x{h} window");
            Assert.Equal(rw, rh, 3); // square in any shape of window
        }
        foreach (var a in names)
            foreach (var b in names)
                if (string.CompareOrdinal(a, b) < 0) Assert.False(Overlap(rects[a], rects[b]), $"{a} and {b} overlap in a {w}x{h} window");
        var label = m.Find(HudNames.CrouchButton + "Label").GetComponent<Text>()!;
        Assert.True(label.Size * h >= 12f, $"the button words are {label.Size * h} pixels high in a {w}x{h} window");
    }

    static bool Overlap((float x, float y, float w, float h) a, (float x, float y, float w, float h) b) =>
        a.x < b.x + b.w && b.x < a.x + a.w && a.y < b.y + b.h && b.y < a.y + a.h;
}
