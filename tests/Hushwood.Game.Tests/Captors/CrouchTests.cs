/*
 * Drives the crouch button in the full house scene and checks the things a crouch changes
 * together: flags, body height, walking speeds, head position and button picture. Tap feeds one
 * key press through the engine's input source to crouch, while standing up is done by clicking the
 * UI button directly, so each route is used once. The steps depend on their order, because the
 * foot level and sprite read while he stands are the reference for the later checks.
 */
using System.Numerics;
using Hushwood.Game.Player;
using Hushwood.Game.Scenes;
using Hushwood.Platform.Input;
using Hushwood.Platform.Physics;
using Hushwood.Platform.UI;
using Key = Hushwood.Platform.Input.Key;

namespace Hushwood.Game.Tests.Captors;

/// <summary>The crouch button in the real house, pressed by key and by hand.</summary>
public class CrouchTests
{
    /// <summary>A keyboard that holds one key down for a frame, as the window reports it.</summary>
    sealed class Keyboard(Key key) : IInputSource
    {
        /// <summary>
        /// Counts the polls so far. Only the first, at 0, reports the key as down, so another press
        /// needs a new Keyboard.
        /// </summary>
        int _frame;

        public void Poll(InputState state, float unscaledDelta) => state.SetKey(key, _frame++ == 0);
    }

    static void Tap(MorthaInHouse h, Key key)
    {
        // The press lands on the first poll and later polls report the key as up. Clearing the
        // source afterwards keeps this keyboard out of the rest of the test.
        h.Engine.InputSource = new Keyboard(key);
        h.Engine.Run(0.1f, MorthaInHouse.Frame);
        h.Engine.InputSource = null;
    }

    [Fact]
    public void The_crouch_key_lowers_the_player_and_the_button_stands_him_up_again()
    {
        var h = new MorthaInHouse();
        h.UntilSheWakes();
        h.Run(0.5f);
        var buttonObject = h.Scene.Find(HudNames.CrouchButton)!;
        var crawl = buttonObject.GetComponent<playerCrawl>()!;
        var button = buttonObject.GetComponent<Button>()!;
        var body = h.Player.GetComponent<CharacterBody>()!;
        var controller = h.Player.GetComponent<FPSControllerNEW>()!;
        var head = h.Player.FindChild(PlayerNames.Head)!.Transform;
        // The position is the middle of the body, so half its height comes off to give the level
        // of his feet.
        float feet = h.Player.Transform.Position.Y - body.Height / 2f;
        var picture = crawl.button!;
        // Read before the key press, since crouching replaces the sprite and the NotSame check
        // needs the old one.
        var standing = picture.Sprite;

        Tap(h, Key.C);
        h.Run(0.3f);
        Assert.True(crawl.PlayerHukarSig);
        Assert.True(controller.playerCrouch);
        Assert.Equal(playerCrawl.CrouchHeight, body.Height);
        Assert.Equal((1f, 1f, 1f), (controller.forwardSpeed, controller.backwardSpeed, controller.sidestepSpeed));
        Assert.Equal(playerCrawl.HeadCrouching, head.LocalPosition);
        Assert.Same(crawl.crouchTexture, picture.Sprite);
        Assert.NotSame(standing, picture.Sprite);
        // his feet stay on the floor: the body shrinks towards them rather than hanging in the air
        Assert.InRange(h.Player.Transform.Position.Y - body.Height / 2f - feet, -0.1f, 0.1f);

        button.Click();
        h.Run(0.3f);
        Assert.False(crawl.PlayerHukarSig);
        Assert.False(controller.playerCrouch);
        Assert.Equal(PlayerRig.StandingHeight, body.Height);
        Assert.Equal((PlayerRig.StandingForward, PlayerRig.StandingBackward, PlayerRig.StandingSideways), (controller.forwardSpeed, controller.backwardSpeed, controller.sidestepSpeed));
        Assert.Equal(playerCrawl.HeadStanding, head.LocalPosition);
        Assert.Same(crawl.standTexture, picture.Sprite);
        Assert.InRange(h.Player.Transform.Position.Y - body.Height / 2f - feet, -0.1f, 0.1f);

        // standing up when already standing changes nothing
        crawl.standUp();
        h.Run(0.2f);
        Assert.Equal(PlayerRig.StandingHeight, body.Height);
        Assert.False(crawl.PlayerHukarSig);
    }
}
