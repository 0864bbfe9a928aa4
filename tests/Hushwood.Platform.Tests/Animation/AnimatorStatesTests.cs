/*
 * Checks named states laid over a clip holder: how a state fades in its clip, and what happens
 * when a state is asked for twice or is unknown. Spider gives each test a fresh rig whose leaf x
 * shows the blend, and Step moves the clock.
 */
namespace Hushwood.Platform.Tests.Animation;

using Hushwood.Platform.Animation;

public class AnimatorStatesTests
{
    static (AnimationRig rig, AnimatorStates states) Spider()
    {
        var rig = new AnimationRig(AnimationRig.HoldAt("Idle", 0f), AnimationRig.HoldAt("Walk", 10f), AnimationRig.Slide("Die"));
        var states = new AnimatorStates(rig.Holder).Add("idle", "Idle", 0f).Add("walk", "Walk", 0.5f).Add("die", "Die", 0f);
        return (rig, states);
    }

    [Fact]
    public void Entering_a_state_cross_fades_to_its_clip_with_its_fade()
    {
        var (rig, states) = Spider();
        states.Play("idle");
        rig.Step();
        states.Play("walk");

        // 0.2 s into walk's 0.5 s fade gives it a weight of 0.4, so x is 0.4 * 10 = 4.
        rig.Step(0.1f, 2);
        Assert.Equal(4f, rig.LeafX, 3);
        Assert.True(states.IsIn("walk"));
        Assert.True(rig.Holder.IsPlaying("Idle"));

        rig.Step(0.1f, 4);
        Assert.Equal(10f, rig.LeafX, 3);
        Assert.False(rig.Holder.IsPlaying("Idle"));
    }

    [Fact]
    public void Asking_for_the_current_state_again_does_not_restart_it_unless_told_to()
    {
        var (rig, states) = Spider();
        states.Play("die");
        rig.Step(0.1f, 12);
        Assert.False(rig.Holder.IsPlaying("Die"));

        // A restart would put x at 3 here; the finished clip leaves its last pose instead.
        states.Play("die");
        rig.Step(0.1f, 3);
        Assert.Equal(10f, rig.LeafX, 3);

        states.Play("die", restart: true);
        rig.Step(0.1f, 3);
        Assert.Equal(3f, rig.LeafX, 3);
    }

    [Fact]
    public void Unknown_states_and_clips_are_refused_clearly()
    {
        var (rig, states) = Spider();
        Assert.False(states.Play("fly"));
        Assert.Null(states.Current);
        Assert.Contains(rig.Engine.Log.Lines, l => l.Contains("\"fly\""));
        // The holder has no clip of this name, so Add itself throws, before any Play.
        var e = Assert.Throws<ArgumentException>(() => states.Add("run", "Run"));
        Assert.Contains("\"Run\"", e.Message);
    }
}
