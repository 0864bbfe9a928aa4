/*
 * Puts each press handler on a button object in a scene from CaptorFixture and steps the engine
 * once. An unwired handler must make that frame throw, naming its object and its field, while a
 * wired hand handler must get through the frame and then carry a click on to the probe's pickUp
 * flag.
 */
using Hushwood.Game.Doors;
using Hushwood.Game.Interaction;
using Hushwood.Game.Tests.Captors;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Tests.Interaction;

/// <summary>An on-screen button that was not told what it drives fails as the house starts, not silently on the first press.</summary>
public class ButtonWiringTests
{
    public static TheoryData<string, string> Buttons => new()
    {
        { "hand", "handHolder" },
        { "drop", "gameController" },
        { "door", "doorScriptHolder" },
    };

    /// <summary>
    /// "door" is served by the default arm, so a new row in Buttons needs its own arm here or it is
    /// tested as a pressOpenDoor.
    /// </summary>
    static Component Handler(string which) => which switch
    {
        "hand" => new SeeObjects(),
        "drop" => new dropObjects(),
        _ => new pressOpenDoor(),
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_button_without_what_it_drives_fails_naming_the_field(string which, string field)
    {
        var f = new CaptorFixture();
        var o = f.Scene.CreateObject(which + "Button");
        o.AddComponent<Button>();
        o.AddComponent(Handler(which));
        var error = Assert.Throws<MissingReferenceException>(() => f.Engine.Frame(CaptorFixture.Frame));
        Assert.Contains($"\"{which}Button\"", error.Message);
        Assert.EndsWith($"whose {field} is not wired", error.Message);
    }

    [Fact]
    public void A_wired_hand_button_starts_and_its_press_reaches_the_probe()
    {
        var f = new CaptorFixture();
        var view = f.Scene.CreateObject("View");
        var probe = view.AddComponent<PickUp>();
        var o = f.Scene.CreateObject("handButton");
        var button = o.AddComponent<Button>();
        o.AddComponent(new SeeObjects { handHolder = view });
        // The handler starts in this frame, so it has to run before the click.
        f.Engine.Frame(CaptorFixture.Frame);
        button.Click();
        Assert.True(probe.pickUp);
    }
}
