/*
 * Checks that an eye or a sensor with an unset reference throws on an engine frame, with a message
 * that leads to the faulty object. Eyes builds one fully wired eye with Mortha and a player in
 * view; the tests then unset a field or destroy the player and run a frame. The same setup left
 * intact proves that the failures come from the missing reference alone.
 */
using System.Numerics;
using Hushwood.Game.Captors;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Tests.Captors;

/// <summary>A mis-wired eye or sensor stops the house as it starts, naming the object and the field left unset.</summary>
public class RequiredReferenceTests
{
    sealed class Eyes
    {
        public readonly CaptorFixture F = new();
        public readonly EnemyEye Eye;
        public readonly EnemyAIMortha Ai;
        public readonly SceneObject Player;

        /// <summary>
        /// The eye is added before its fields are set, which works because the references are
        /// checked on a frame and not while the component is being added.
        /// </summary>
        public Eyes()
        {
            Ai = F.Mortha(Vector3.Zero);
            Player = F.Box("Player", new Vector3(0.5f, 1.2f, 10f), new Vector3(1f, 2.4f, 1f), tag: "Player");
            var eyes = F.Scene.CreateObject("MorthaEyes", new Vector3(0f, 2.8f, 0f));
            eyes.AddComponent(new Camera { FieldOfView = 70f });
            Eye = eyes.AddComponent<EnemyEye>();
            Eye.myTransform = eyes.Transform;
            Eye.target = Player.Transform;
            Eye.mortha = Ai.Owner;
        }
    }

    [Theory]
    [InlineData("target")]
    [InlineData("myTransform")]
    [InlineData("mortha")]
    public void An_eye_missing_a_wired_reference_fails_on_its_first_frame_naming_it(string field)
    {
        var e = new Eyes();
        switch (field)
        {
            case "target": e.Eye.target = null!; break;
            case "myTransform": e.Eye.myTransform = null!; break;
            case "mortha": e.Eye.mortha = null!; break;
        }
        var error = Assert.Throws<MissingReferenceException>(() => e.F.Engine.Frame(CaptorFixture.Frame));
        Assert.Contains("\"MorthaEyes\"", error.Message);
        Assert.Contains("EnemyEye", error.Message);
        Assert.Contains(field, error.Message);
    }

    [Fact]
    public void An_eye_whose_player_is_gone_by_the_time_it_opens_fails_as_unwired()
    {
        var e = new Eyes();
        // With the eye switched off, the frame after the player's destruction passes without an
        // error. The check comes only once the eye is on again, and a target that was wired but
        // since destroyed counts as unset.
        e.Eye.Owner.SetActive(false);
        e.F.Scene.Destroy(e.Player);
        e.F.Engine.Frame(CaptorFixture.Frame);
        e.Eye.Owner.SetActive(true);
        var error = Assert.Throws<MissingReferenceException>(() => e.F.Engine.Frame(CaptorFixture.Frame));
        Assert.Contains("target", error.Message);
    }

    [Fact]
    public void An_eye_wired_in_full_sees_and_needs_no_crouch_button()
    {
        var e = new Eyes();
        // The null check shows that playerCrouch is optional: the frame below runs without it and
        // the player is still seen.
        Assert.Null(e.Eye.playerCrouch);
        e.F.Engine.Frame(CaptorFixture.Frame);
        Assert.True(e.Ai.seePlayer);
    }

    [Fact]
    public void A_sensor_without_its_captor_fails_naming_the_sensor()
    {
        var f = new CaptorFixture();
        var volume = f.Scene.CreateObject("PlayerNearMortha");
        volume.AddComponent<PlayerNearMortha>();
        var error = Assert.Throws<MissingReferenceException>(() => f.Engine.Frame(CaptorFixture.Frame));
        // The whole message is compared here, so any rewording breaks this test, while the eye
        // tests look only for the names inside it.
        Assert.Equal("\"PlayerNearMortha\" has a PlayerNearMortha whose Mortha is not wired", error.Message);
    }
}
