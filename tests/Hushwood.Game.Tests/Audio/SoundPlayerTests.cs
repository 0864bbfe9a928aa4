/*
 * Checks which clip each sound player plays and by which route: a free point sound, a restart of
 * its own source, or a one-shot laid over it. The players are found by class, operation and clip
 * field name through the fixture's reflection helpers, so renaming one of those in the game breaks
 * a row here at run time, not at compile time. Clips hold one constant level, so a sample read
 * from the mix identifies the clip and its gain. Hear also moves the play heads on, so checks on
 * play position must come before it.
 */
using System.Numerics;
using Hushwood.Game.Audio;
using Hushwood.Platform.Audio;
using static Hushwood.Game.Tests.Audio.SoundPlayerFixture;

namespace Hushwood.Game.Tests.Audio;

public class SoundPlayerTests
{
    /// <summary>
    /// Each row names the player class, the operation to call and the clip field it should play.
    /// </summary>
    [Theory]
    [InlineData("soundEffects", "playerCaught", "PCaught")]
    [InlineData("soundEffects", "playerCaughtNightmare", "PCaughtNightmare")]
    [InlineData("soundEffects", "openExitDoor", "exitDoorOpen")]
    [InlineData("soundEffects", "playerGetHit", "playerHit")]
    [InlineData("soundEffects", "hukarSig", "hukaSig")]
    [InlineData("soundEffects", "standUp", "stand")]
    [InlineData("soundEffects", "underBed", "bedNer")]
    [InlineData("soundEffects", "fromBed", "bedUpp")]
    [InlineData("soundEffects", "manakinLook", "manakin")]
    [InlineData("soundEffects", "CrossbowShoot", "taserGunShoot")]
    [InlineData("soundEffects", "CrossbowLoad", "taserGunLoad")]
    [InlineData("soundEffects", "CoffinIn", "inCoffin")]
    [InlineData("soundEffects", "CoffinUt", "OutCoffin")]
    [InlineData("soundEffects", "playerLandSound", "landSound")]
    [InlineData("soundEffects", "playerLandBRSound", "landBRSound")]
    [InlineData("soundEffects", "playerFallFloor", "fallFloor")]
    [InlineData("soundEffects", "GunShoot", "gunShot")]
    [InlineData("soundEffects", "GunShootOpen", "gunShotOpen")]
    [InlineData("soundEffects", "loadShotgun", "shotgunLoad")]
    [InlineData("soundEffects", "emptyShotgun", "shotgunEmpty")]
    [InlineData("soundEffects", "loadedPickup", "pickUpLoaded")]
    [InlineData("soundEffects", "clickStartButton", "ClickStartButton")]
    [InlineData("soundEffects", "landInWater", "plaskljud")]
    [InlineData("soundEffects", "TurnOnCam", "turnOnCameras")]
    [InlineData("soundEffects", "SwitchCam", "switchCam")]
    [InlineData("soundEffects", "InOutHeli", "inoutHeli")]
    [InlineData("soundEffectsBeds", "playerCaught", "PCaught")]
    [InlineData("endSound", "startEndSound", "playerEnd")]
    public void An_operation_plays_its_clip_once_at_the_players_position_to_its_end(string player, string operation, string clip)
    {
        var f = new SoundPlayerFixture();
        var at = new Vector3(0, 0, 5); // straight ahead of ears at the origin
        var p = f.Player(player, at);
        // Every clip field gets a different level, so an operation that plays a neighbouring
        // field's clip fails on the number.
        float level = FillWithLevels(p, clip);
        f.ListenAt(at);

        Call(p, operation);
        p.Owner.SetActive(false); // whoever asked may be switched off at once: the sound goes on

        Assert.Equal(1, f.Audio.PointSoundCount);
        Assert.Equal(level, f.Hear(), 5); // full volume, right where the player stands
        f.ListenAt(Vector3.Zero);
        // Gain falls as one over distance: a clip at level 0.05 is heard at 0.01 from 5 away.
        Assert.Equal(level / at.Length(), f.Hear(), 4); // and nowhere else: it fades with distance from there
        // The clips last 1 s, so after 1.1 s the point sound must have ended and been dropped from
        // the count.
        f.Run(1.1f);
        Assert.Equal(0, f.Audio.PointSoundCount);
    }

    [Theory]
    [InlineData("soundEffects2", "swordSwing", "sword")]
    [InlineData("soundEffects2", "pallidoraPain", "pain")]
    [InlineData("soundEffects2", "pallidoraDie", "die")]
    [InlineData("SoundEffectsPlayerInBed", "startTextSound", "startText")]
    public void An_operation_restarts_the_own_source_with_its_clip_cutting_off_what_it_played(string player, string operation, string clip)
    {
        var f = new SoundPlayerFixture();
        var p = f.Player(player, withSource: true);
        float level = FillWithLevels(p, clip);
        var source = p.GetComponent<AudioSource>()!;
        // A level far above those FillWithLevels hands out here, so any remainder of the old sound
        // would show in the mix.
        source.Clip = Steady(0.9f);
        source.Play();
        // Moves the play head off zero; without this the later check on Time could not tell a
        // restart from a mere change of clip.
        f.Run(0.3f);

        Call(p, operation);

        // Exact equality holds because the clip was filled with the same product, 0.01 times the
        // field's place, that FillWithLevels returns.
        Assert.Equal(level, source.Clip!.Samples[0]);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Equal(level, f.Hear(), 5); // the earlier sound is gone, not mixed under it
        // The sound went through the player's own source, not out as a separate point sound.
        Assert.Equal(0, f.Audio.PointSoundCount);
    }

    [Fact]
    public void The_sword_player_loads_the_swing_into_its_source_when_it_starts_without_playing_it()
    {
        var f = new SoundPlayerFixture();
        var p = (soundEffects2)f.Player("soundEffects2", withSource: true);
        p.sword = Steady(0.3f);
        // A second clip with another level, so the check shows that the swing is the one chosen.
        p.pain = Steady(0.4f);
        // A single frame is enough for the component's start to run.
        f.Run(Frame);
        var source = p.GetComponent<AudioSource>()!;
        Assert.Same(p.sword, source.Clip);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_player_without_its_clip_plays_nothing()
    {
        var f = new SoundPlayerFixture();
        // No clip field is set on this player, so both calls below meet a null clip.
        var fx = (soundEffects)f.Player("soundEffects");
        fx.playerCaught();
        fx.GunShoot();
        var own = (soundEffects2)f.Player("soundEffects2", withSource: true);
        // Only the swing is given; the clip for pallidoraDie stays null, yet the call must still
        // stop the source.
        own.sword = Steady(0.3f);
        own.swordSwing();
        own.pallidoraDie(); // the swing is cut off, and nothing takes its place
        var bg = (backgroundSound)f.Player("backgroundSound", withSource: true);
        bg.buttonClick();

        Assert.Equal(0, f.Audio.PointSoundCount);
        Assert.False(own.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal(0, bg.GetComponent<AudioSource>()!.OneShotCount);
        // Catches sound by any route, including one the three counts above would miss.
        Assert.Equal(0f, f.Hear());
    }

    [Fact]
    public void The_button_click_plays_over_the_ambience_without_stopping_it()
    {
        var f = new SoundPlayerFixture();
        var bg = (backgroundSound)f.Player("backgroundSound", withSource: true);
        var source = bg.GetComponent<AudioSource>()!;
        // Longer than the test and looped, so the ambience cannot end by itself.
        source.Clip = Steady(0.2f, 3f);
        source.Loop = true;
        source.Volume = 0.4f;
        source.Play();
        bg.knappLjud = Steady(0.5f);

        bg.buttonClick();

        Assert.True(source.IsPlaying);
        Assert.Equal(1, source.OneShotCount);
        // The source's volume scales the one-shot too: (0.2 + 0.5) * 0.4 = 0.28, against 0.08 for
        // the ambience alone.
        Assert.Equal((0.2f + 0.5f) * 0.4f, f.Hear(), 5); // both, at the source's volume
    }
}
