using System.Numerics;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Tests.Physics;

/// <summary>Two bodies joined at a point with limits, as a limp figure's parts are.</summary>
public class BodyJointTests
{
    /// <summary>An upper arm hanging from a fixed shoulder, and a forearm hanging from its elbow.</summary>
    static (PhysicsScene s, SceneObject shoulder, SceneObject upper, SceneObject lower, BodyJoint elbow) Arm(float swing = 80f)
    {
        var s = PhysicsScene.Create();
        var shoulder = s.Body("Shoulder", new Vector3(0f, 3f, 0f), new Vector3(0.3f, 0.3f, 0.3f));
        shoulder.GetComponent<Rigidbody>()!.IsKinematic = true;
        var upper = s.Body("Upper", new Vector3(0f, 2.5f, 0f), new Vector3(0.15f, 0.8f, 0.15f), mass: 3f);
        upper.AddComponent(new BodyJoint { ConnectedBody = shoulder.GetComponent<Rigidbody>(), Anchor = new Vector3(0f, 0.5f, 0f), SwingLimit = 100f, TwistLimit = 30f });
        var lower = s.Body("Lower", new Vector3(0f, 1.7f, 0f), new Vector3(0.12f, 0.8f, 0.12f), mass: 2f);
        var elbow = lower.AddComponent(new BodyJoint { ConnectedBody = upper.GetComponent<Rigidbody>(), Anchor = new Vector3(0f, 0.4f, 0f), SwingLimit = swing, TwistLimit = 10f });
        return (s, shoulder, upper, lower, elbow);
    }

    [Fact]
    public void Joined_bodies_hang_together_at_their_joints_instead_of_falling_apart()
    {
        var (s, shoulder, upper, lower, _) = Arm();
        // a shove sideways on the forearm swings the arm about, but it stays hung together
        s.Steps(1);
        Assert.Equal(2, s.World.JointCount);
        lower.GetComponent<Rigidbody>()!.Velocity = new Vector3(4f, 0f, 0f);
        s.Steps(200);
        var elbowOnUpper = upper.Transform.TransformPoint(new Vector3(0f, -0.4f, 0f));
        var elbowOnLower = lower.Transform.TransformPoint(new Vector3(0f, 0.4f, 0f));
        Assert.True(Vector3.Distance(elbowOnUpper, elbowOnLower) < 0.05f, $"the elbow came apart by {Vector3.Distance(elbowOnUpper, elbowOnLower):0.00} m");
        var shoulderOnUpper = upper.Transform.TransformPoint(new Vector3(0f, 0.4f, 0f));
        Assert.True(Vector3.Distance(shoulderOnUpper, shoulder.Transform.Position + new Vector3(0f, -0.1f, 0f)) < 0.15f);
    }

    [Fact]
    public void A_joint_bends_no_further_than_its_limit()
    {
        var (s, _, upper, lower, _) = Arm(swing: 30f);
        s.Steps(1);
        // the forearm is flung up: the elbow stops it at 30 degrees off the upper arm's line
        lower.GetComponent<Rigidbody>()!.AngularVelocity = new Vector3(0f, 0f, 12f);
        float worst = 0f;
        for (int i = 0; i < 100; i++)
        {
            s.Steps(1);
            var a = Vector3.Normalize(Vector3.Transform(-Vector3.UnitY, upper.Transform.Rotation));
            var b = Vector3.Normalize(Vector3.Transform(-Vector3.UnitY, lower.Transform.Rotation));
            worst = MathF.Max(worst, MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1f, 1f)) * 180f / MathF.PI);
        }
        Assert.InRange(worst, 5f, 36f);
    }

    [Fact]
    public void Joined_bodies_do_not_collide_and_do_again_once_the_joint_is_gone()
    {
        var (s, _, upper, lower, elbow) = Arm();
        s.Steps(1);
        var a = upper.GetComponent<BoxCollider>()!;
        var b = lower.GetComponent<BoxCollider>()!;
        Assert.True(s.World.IsIgnored(a, b));
        elbow.Enabled = false;
        Assert.False(elbow.IsMade);
        Assert.False(s.World.IsIgnored(a, b));
        Assert.Equal(1, s.World.JointCount);
        // and the forearm falls away
        s.Steps(60);
        Assert.True(lower.Transform.Position.Y < 0.5f, $"the forearm should have dropped, it is at {lower.Transform.Position}");
    }

    [Fact]
    public void A_joint_waits_for_a_body_switched_off_and_holds_again_when_it_is_back()
    {
        var (s, _, upper, lower, elbow) = Arm();
        s.Steps(1);
        lower.SetActive(false);
        s.Steps(1);
        Assert.False(elbow.IsMade);
        lower.SetActive(true);
        s.Steps(1);
        Assert.True(elbow.IsMade);
        s.Steps(100);
        var elbowOnUpper = upper.Transform.TransformPoint(new Vector3(0f, -0.4f, 0f));
        var elbowOnLower = lower.Transform.TransformPoint(new Vector3(0f, 0.4f, 0f));
        Assert.True(Vector3.Distance(elbowOnUpper, elbowOnLower) < 0.05f);
    }
}

/// <summary>A volume switched on round a static collider that stands still (a captor waiting in a cabinet).</summary>
public class SwitchedOnVolumeTests
{
    /// <summary>A recorder whose volume asks to hear what stands inside it when it is switched on.</summary>
    sealed class InsideEar : Component
    {
        public readonly List<string> Log = new();
        protected override bool HearsWhatIsInside => true;
        protected override void OnTriggerEnter(Collider other) => Log.Add("enter " + other.Name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_volume_switched_on_round_a_resting_static_hears_it_only_when_it_asks_to(bool asks)
    {
        var s = PhysicsScene.Create();
        // a captor's solid shape, moved there by code and standing still since, long enough to rest
        var captor = s.Box("Captor", new Vector3(5f, 1f, 0f), new Vector3(0.6f, 2f, 0.6f));
        s.Steps(2);
        captor.Transform.Position = new Vector3(0f, 1f, 0f);
        s.Steps(60);
        var zone = s.Box("Spikes", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f), trigger: true);
        List<string> log = asks ? zone.AddComponent<InsideEar>().Log : zone.AddComponent<Recorder>().Log;
        var volume = zone.GetComponent<BoxCollider>()!;
        volume.Enabled = false;
        s.Steps(30);
        volume.Enabled = true;
        s.Steps(2);
        Assert.Equal(asks ? 1 : 0, log.Count(l => l == "enter Captor"));
        // either way the two rest again: nothing looks for pairs any more
        s.Steps(5);
        Assert.Equal(0, s.World.MoversLastStep);
    }
}
