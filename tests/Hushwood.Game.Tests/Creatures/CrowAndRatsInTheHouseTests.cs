using System.Numerics;
using Hushwood.Game.Content.Sounds;
using Hushwood.Game.Creatures.Crow;
using Hushwood.Game.Creatures.Rats;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Tests.Captors;
using Hushwood.Game.Tests.Player;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Tests.Creatures;

/// <summary>The attic's crow and the cellar's rats in the real house.</summary>
public class CrowAndRatsInTheHouseTests
{
    static (MorthaInHouse house, List<string> heard) Awake()
    {
        var h = new MorthaInHouse(5);
        h.UntilSheWakes();
        var heard = new List<string>();
        AudioSystem.Of(h.Engine)!.Started += s => heard.Add(s.Clip.Name);
        return (h, heard);
    }

    /// <summary>A stand-in for a shot arrow: a small body tagged "arrow" flown from the attic floor into the cage.</summary>
    static void ShootIntoTheCage(MorthaInHouse h)
    {
        var (x0, z0, x1, _) = CritterPlaces.Cage;
        var arrow = h.Scene.CreateObject("TestArrow", new Vector3((x0 + x1) / 2, AtticY + 1.2f, z0 - 2f));
        arrow.Tag = crowArrowShot.ArrowTag;
        arrow.AddComponent<SphereCollider>().Radius = 0.05f;
        arrow.AddComponent(new Rigidbody { Mass = 0.05f, IsKinematic = true });
        for (int i = 0; i < 25; i++)
        {
            arrow.Transform.Position += new Vector3(0f, 0f, 0.1f);
            h.Frames(1);
        }
        h.Scene.Destroy(arrow);
        h.Frames(1);
    }

    [Fact]
    public void An_arrow_in_the_cage_springs_its_door_and_sends_the_crow_out_and_back_a_second_only_makes_it_cry()
    {
        var (h, heard) = Awake();
        h.Ai.Enabled = false;
        var crow = h.Find("CrowCage").GetComponent<CrowControl>()!;
        var door = h.Find("BurDoor");
        Assert.True(h.Active("CrowBur"), "it sits in its cage");
        Assert.NotEqual(CrowControl.OpenDoorTag, door.Tag);

        ShootIntoTheCage(h);
        Assert.True(crow.burdoorIsOpen);
        Assert.Equal(CrowControl.OpenDoorTag, door.Tag);
        Assert.Contains(CreatureSounds.CrowShot, heard);
        h.Until(() => h.Active("CrowBur"), 1.5f);
        Assert.False(h.Active("CrowFlyEat"));
        Assert.False(h.Active("CrowFlyBack"));
        Assert.False(crow.shootInBur);
        Assert.True(crow.crowNotShotAgain);

        int cries = heard.Count(n => n == CreatureSounds.CrowShot);
        ShootIntoTheCage(h);
        h.Frames(5);
        Assert.Equal(cries + 1, heard.Count(n => n == CreatureSounds.CrowShot));
        Assert.True(h.Active("CrowBur"), "the second time it stays on its perch");
        Assert.False(h.Active("CrowFlyEat"));
        Assert.True(crow.burdoorIsOpen, "the door stays open");
    }

    [Fact]
    public void The_rats_run_about_the_cellar_and_pause()
    {
        var (h, _) = Awake();
        h.Ai.Enabled = false;
        var rats = h.Scene.FindComponents<ratController>();
        Assert.Equal(CritterPlaces.RatSpots.Length, rats.Count);
        var starts = rats.Select(r => r.Transform.Position).ToArray();
        var farthest = new float[rats.Count];
        var paused = new bool[rats.Count];
        for (int f = 0; f < 60 * 30; f++)
        {
            h.Frames(1);
            for (int i = 0; i < rats.Count; i++)
            {
                farthest[i] = MathF.Max(farthest[i], Vector3.Distance(starts[i], rats[i].Transform.Position));
                if (rats[i].wait) paused[i] = true;
                Assert.InRange(rats[i].Transform.Position.Y, CellarY - 0.1f, CellarY + 0.5f);
            }
        }
        for (int i = 0; i < rats.Count; i++)
        {
            Assert.True(farthest[i] > 1.5f, $"rat {i + 1} got only {farthest[i]:0.0} m from where it started");
            Assert.True(paused[i], $"rat {i + 1} never paused");
        }
    }

    [Fact]
    public void A_player_who_runs_into_a_rat_is_bitten_and_its_squeak_calls_Mortha()
    {
        var (h, heard) = Awake();
        var rat = h.Scene.FindComponents<ratController>()[0];
        h.PlacePlayer(rat.Transform.Position + new Vector3(-2.5f, 0f, 0f), 90f);
        h.Frames(2);
        var driver = new PlayerDriver(h.Engine);
        for (int i = 0; i < 40 && !heard.Contains(CreatureSounds.RatSqueak); i++)
            driver.WalkStraightTo(rat.Transform.Position, 0.2f, 0.25f);
        Assert.Contains(CreatureSounds.RatSqueak, heard);
        Assert.True(h.Active(HudNames.BloodStuck), "the bite bleeds on his view");
        h.Until(() => h.Scene.Find("TempNavObjects(Clone)") != null, 3f);
        var marker = h.Scene.Find("TempNavObjects(Clone)")!;
        Assert.True(Vector3.Distance(marker.Transform.Position, h.Player.Transform.Position) < 4f, "the noise is where it bit him");
        h.Until(() => h.Ai.target == marker.Transform, 3f);
    }
}
