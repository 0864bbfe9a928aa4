/*
 * Tests three helpers that accompany Mortha, each in an otherwise empty scene: MorthaFootstep,
 * destroyTempNav and stopMortha. Each test builds only the objects its component touches, steps
 * the clock with RunUntil, and reads sound counts, tags or destroyed objects. Checks come before
 * and after the expected moment, so an effect that comes too early fails as well.
 */
using System.Numerics;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Anim = Hushwood.Platform.Animation.Animation;

namespace Hushwood.Game.Tests.Captors;

/// <summary>The small parts that go with her: her footsteps, the noise marker's end, the attic planks.</summary>
public class MorthaCompanionTests
{
    [Theory]
    [InlineData(0, 0, false, true)]
    [InlineData(0, 0, true, true)]
    [InlineData(4, 0, false, false)] // practice: silent
    [InlineData(0, 2, true, false)]  // alone without Roderu: silent
    public void Her_walk_sounds_a_step_at_each_footfall_on_the_ground_she_is_on(int difficulty, int mode, bool gravel, bool heard)
    {
        var f = new CaptorFixture();
        f.Engine.Settings.SetInt(Game.Settings.SettingsKeys.DiffData, difficulty);
        f.Engine.Settings.SetInt(Game.Settings.SettingsKeys.MorthaRoderuBoth, mode);
        var body = f.Scene.CreateObject("MorthaBody");
        var anim = body.AddComponent<Anim>().WithClips(MorthaClipSet.Walk());
        var holder = f.Scene.CreateObject("MorthaFootstep");
        var source = holder.AddComponent<AudioSource>();
        // The footstep sits on its own object, beside the sound source. eventHolder ties it to the
        // body that plays the walk.
        var footstep = holder.AddComponent(new MorthaFootstep { eventHolder = body });
        // only the set for the ground she is on has a clip: a step taken from the other set would make no sound
        var tread = new[] { new AudioClip("tread", new float[AudioSystem.SampleRate]) };
        footstep.footstepMortha = gravel ? Array.Empty<AudioClip>() : tread;
        footstep.footstepGrusMortha = gravel ? tread : Array.Empty<AudioClip>();
        footstep.walkGrus = gravel;
        f.Engine.Frame(CaptorFixture.Frame);
        anim.Play(MorthaClips.Walk);
        f.RunUntil(0.3);
        Assert.Equal(heard ? 1 : 0, source.OneShotCount);
        // the second footfall comes half a stride later
        f.RunUntil(0.3 + MorthaClipSet.StrideSeconds / 2);
        // OneShotCount adds up over the whole run, so 2 means one step for each of the two
        // footfalls. The silent cases must still read 0.
        Assert.Equal(heard ? 2 : 0, source.OneShotCount);
    }

    [Fact]
    public void A_noise_marker_clears_itself_away_after_five_seconds()
    {
        var f = new CaptorFixture();
        var marker = f.Scene.CreateObject("TempNavObjects(Clone)");
        marker.AddComponent<destroyTempNav>();
        // Checked at 4.8 and 5.3 seconds, on either side of the five-second life.
        f.RunUntil(4.8);
        Assert.False(marker.IsDestroyed);
        f.RunUntil(5.3);
        Assert.True(marker.IsDestroyed);
    }

    [Fact]
    public void Mortha_walking_into_the_attic_knocks_the_loose_planks_down_once()
    {
        var f = new CaptorFixture();
        f.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var planks = new[] { "PlankaVind", "PlankaVind2" }.Select((n, i) =>
        {
            var p = f.Box(n, new Vector3(i * 2f, 1f, 4f), new Vector3(1.5f, 0.1f, 0.3f));
            // Kinematic bodies ignore gravity, so the planks hang in place until stopMortha
            // releases them.
            p.AddComponent(new Rigidbody { IsKinematic = true });
            p.AddComponent<AudioSource>();
            return p;
        }).ToArray();
        var volume = f.Scene.CreateObject("stopMorthaVolume", new Vector3(0f, 1.5f, 0f));
        volume.AddComponent(new BoxCollider { Size = new Vector3(3f, 3f, 3f), IsTrigger = true });
        var stop = volume.AddComponent<stopMortha>();
        stop.planka1 = planks[0];
        stop.planka2 = planks[1];
        stop.taBortPlanka = new AudioClip("clatter", new float[AudioSystem.SampleRate]);

        // She starts six metres back. The volume reaches only 1.5 m from its centre, so her box
        // lies clear of it and the planks must still be held at 0.2 seconds.
        var mortha = f.Box("MorthaParent", new Vector3(0f, 1.5f, -6f), new Vector3(1f, 3f, 1f), tag: MorthaNames.Tag);
        f.RunUntil(0.2);
        Assert.True(planks[0].GetComponent<Rigidbody>()!.IsKinematic);
        mortha.Transform.Position = new Vector3(0f, 1.5f, 0f);
        f.RunUntil(0.5);
        Assert.All(planks, p => Assert.False(p.GetComponent<Rigidbody>()!.IsKinematic));
        Assert.All(planks, p => Assert.Equal(stopMortha.LooseTag, p.Tag));
        // One clatter for each plank although she stays inside the volume. With the volume
        // destroyed, going in again cannot set it off a second time.
        Assert.All(planks, p => Assert.Equal(1, p.GetComponent<AudioSource>()!.OneShotCount));
        Assert.True(volume.IsDestroyed);
    }
}
