using System.Numerics;
using Hushwood.Game.Doors;
using Hushwood.Game.Interaction;
using Hushwood.Game.Puzzles;
using Hushwood.Game.Tests.Weapons;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Tests.Puzzles;

/// <summary>
/// The shell dispenser beside the attic's target boards, worked with the door button: each press drops a shell that
/// the hand loads into the shotgun, so he can keep shooting at the boards; once the third board is down the button
/// gives nothing more.
/// </summary>
public class ShellDispenserInTheHouseTests
{
    [Fact]
    public void The_dispenser_feeds_the_shotgun_one_shell_a_press_until_the_third_board_is_shot_and_then_gives_nothing()
    {
        var a = new ArmedPlayer();
        a.House.Ai.Enabled = false;
        var boards = a.House.Find(HouseNames.GameController).GetComponent<PricktavlorVind>()!;
        var load = a.Inventory.GetComponent<checkShotgun>()!;
        var button = a.House.Find(TapTargetNames.ShellButtonName);
        var doorButton = a.House.Find(HudNames.DoorButton);
        string shellName = TapTargetNames.ShellTemplateName + "(Clone)";

        // in front of the boards, the dispenser on the wall to his right
        a.House.PlacePlayer(new Vector3(8f, AtticY, 3.5f), 180f);
        a.House.Frames(2);
        a.Take("shotgun");
        Assert.Equal(0f, load.HowMuchAmmo);

        for (int i = 0; i < 3; i++)
        {
            int before = a.Scene.FindAllIncludingInactive(shellName).Count();
            a.Hands.Look(button);
            a.Hands.PressDoor();
            a.House.Run(1f);
            var shells = a.Scene.FindAllIncludingInactive(shellName).ToList();
            Assert.Equal(before + 1, shells.Count);
            a.Hands.TakeInView(shells[^1]);
            a.House.Frames(2);
            Assert.Equal(1f, load.HowMuchAmmo);

            var face = a.House.Find("PricktavlaFace" + (i + 1));
            a.Aim(face.Transform.Position);
            a.Click();
            Assert.Equal(i + 1f, boards.skjutCounter);
            Assert.Equal(0f, load.HowMuchAmmo);
            Assert.Equal(i < 2 ? "newammo" : SceneObject.Untagged, button.Tag);
        }

        // the boards are done: their door is an ordinary door, and the dispenser offers nothing to the door button
        Assert.Equal(DoorTags.InnerClosed, boards.door.Tag);
        int left = a.Scene.FindAllIncludingInactive(shellName).Count();
        a.Hands.Look(button);
        a.House.Frames(2);
        Assert.False(doorButton.ActiveInHierarchy, "the spent dispenser offers nothing");
        a.House.Run(1f);
        Assert.Equal(left, a.Scene.FindAllIncludingInactive(shellName).Count());
    }
}
