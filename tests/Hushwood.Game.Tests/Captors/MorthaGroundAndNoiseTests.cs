/*
 * Runs EnemyAIMortha over bare boxes and named markers and reads back what the floor or a noise
 * changed in her. The floor tests share OnGround, which leaves her disabled so that a test can lay
 * its floor and preset walkGrus before switching her on. The noise test builds its own waypoints
 * and has no floor. RunUntil takes total running time, not a further span.
 */
using System.Numerics;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Platform.Audio;

namespace Hushwood.Game.Tests.Captors;

/// <summary>What the ground under her and the noises in the house do to her.</summary>
public class MorthaGroundAndNoiseTests
{
    static (CaptorFixture f, EnemyAIMortha ai, MorthaFootstep steps) OnGround()
    {
        var f = new CaptorFixture();
        var ai = f.Mortha(Vector3.Zero);
        // The probe hangs 0.6 above her origin, and the floor boxes (centre -0.5, height 1) have
        // their tops at 0, so it starts clear of them.
        var probe = ai.Owner.CreateChild("checkGround");
        probe.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        ai.checkGround = probe;
        var holder = ai.Owner.CreateChild("MorthaFootstep");
        holder.AddComponent<AudioSource>();
        var steps = holder.AddComponent<MorthaFootstep>();
        return (f, ai, steps);
    }

    [Fact]
    public void On_the_stairs_her_reach_grows_and_the_landing_patch_puts_it_back()
    {
        var (f, ai, steps) = OnGround();
        var stairs = f.Box("StairColliderC", new Vector3(0f, -0.5f, 0f), new Vector3(4f, 1f, 4f));
        ai.Enabled = true;
        f.RunUntil(0.1);
        Assert.True(ai.seeStairs);
        Assert.Equal(4.5f, ai.attackDistance);

        // Both boxes fill the same space, so the stairs have to go before the floor comes, or the
        // probe could still meet them.
        f.Scene.Destroy(stairs);
        f.Box("Golv", new Vector3(0f, -0.5f, 0f), new Vector3(4f, 1f, 4f), tag: "grus");
        steps.walkGrus = true;
        f.RunUntil(0.3);
        Assert.False(ai.seeStairs);
        Assert.Equal(4f, ai.attackDistance);
        // the patch's own tag has the last word: gravel under it
        Assert.True(steps.walkGrus);
    }

    /// <summary>
    /// The tagged rows start from the opposite value, so passing proves a change; the untagged row
    /// starts true and proves that the old choice is kept.
    /// </summary>
    [Theory]
    [InlineData("grus", false, true)]
    [InlineData("golv", true, false)]
    [InlineData("Untagged", true, true)]
    public void The_floor_under_her_chooses_her_gravel_or_board_steps(string tag, bool before, bool after)
    {
        var (f, ai, steps) = OnGround();
        f.Box("FloorPL1", new Vector3(0f, -0.5f, 0f), new Vector3(4f, 1f, 4f), tag: tag);
        steps.walkGrus = before;
        ai.Enabled = true;
        f.RunUntil(0.1);
        Assert.Equal(after, steps.walkGrus);
        Assert.Equal(4f, ai.attackDistance);
    }

    /// <summary>
    /// The current marker wins even when the old one is there too; the old one alone sends her to
    /// Nav9. With neither she stays bound for Nav7, where she was already going, so in that row
    /// only the piano and safe-timer flags show that the noise was handled.
    /// </summary>
    [Theory]
    [InlineData(true, false, "TempNavObjects(Clone)")]
    [InlineData(true, true, "TempNavObjects(Clone)")]
    [InlineData(false, true, "Nav9")]
    [InlineData(false, false, "Nav7")]
    public void A_noise_sends_her_to_its_marker_hurrying(bool current, bool old, string goesTo)
    {
        var f = new CaptorFixture();
        f.Scene.CreateObject("Nav7", new Vector3(10f, 0f, 0f));
        f.Scene.CreateObject("Nav9", new Vector3(-10f, 0f, 0f));
        if (current) f.Scene.CreateObject(MorthaNames.NoiseMarker, new Vector3(0f, 0f, 8f));
        if (old) f.Scene.CreateObject(MorthaNames.NoiseMarkerOld, new Vector3(0f, 0f, -8f));
        var ai = f.Mortha(Vector3.Zero);
        ai.Enabled = true;
        f.RunUntil(0.05);
        Assert.Equal("Nav7", ai.target!.Owner.Name);
        ai.morthaHearObject = true;
        ai.morthaPlayPiano = true;
        f.RunUntil(0.15);
        Assert.Equal(goesTo, ai.target!.Owner.Name);
        Assert.False(ai.morthaPlayPiano);
        Assert.True(ai.resetSafeTimer);
    }
}
