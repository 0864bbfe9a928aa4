/*
 * Drives a built house scene through simulated time to check two creatures: the thing in the
 * backyard water and the ghost girl the teddy calls. The water tests begin with Awake, which hands
 * back a house where Mortha is up and a list that keeps filling with the names of started sounds,
 * and both use WalkMorthaPast to send her by the water. The ghost test runs a House of its own and
 * works through the player: take the teddy, drop it, then watch her. Each step starts from the
 * state the one before it left, so the waits cannot be reordered freely.
 */
using System.Numerics;
using Hushwood.Game.Caught;
using Hushwood.Game.Content.Sounds;
using Hushwood.Game.Creatures.Ghost;
using Hushwood.Game.Creatures.Water;
using Hushwood.Game.DayCycle;
using Hushwood.Game.Interaction;
using Hushwood.Game.Player;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Tests.Captors;
using Hushwood.Game.Tests.Player;
using Hushwood.Game.Tests.Scenes.House;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Runner;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Tests.Creatures;

/// <summary>The drowned thing of the backyard water and the ghost girl by the cradle, in the real house.</summary>
public class WaterAndGhostInTheHouseTests
{
    static readonly Vector3 BesideTheWater = new(32.5f, YardY, 45f);

    static (MorthaInHouse house, List<string> heard) Awake()
    {
        var h = new MorthaInHouse(5);
        h.UntilSheWakes();
        var heard = new List<string>();
        // Subscribed after she wakes, so sounds from before that are missing from the list. It
        // goes on filling after the return, which lets a test look at it later.
        AudioSystem.Of(h.Engine)!.Started += s => heard.Add(s.Clip.Name);
        return (h, heard);
    }

    /// <summary>Mortha's legs take her along the water's west side, her mind out of it.</summary>
    static void WalkMorthaPast(MorthaInHouse h)
    {
        // The mind goes off before the destination is set, so that it cannot choose another one
        // over it; the agent still walks.
        h.Ai.Enabled = false;
        Assert.True(h.Agent.Warp(new Vector3(29f, YardY, 34f)));
        h.Frames(2);
        // From z 34 to z 52 is about 18 units, so at speed 2 the walk takes about 9 s. Callers
        // wait at most 8 s for what should happen on the way.
        h.Agent.Speed = 2f;
        h.Agent.SetDestination(new Vector3(30f, YardY, 52f));
    }

    [Fact]
    public void Mortha_walking_past_the_backyard_water_makes_the_thing_splash_up_beside_her_and_sink_again()
    {
        var (h, heard) = Awake();
        var water = h.Find("MonsterTriggerBackyard").GetComponent<MonsterTriggerBackyard>()!;
        var monster = h.Find("WaterMonster");
        WalkMorthaPast(h);
        h.Until(() => water.MorthaRoderuPass, 8f);
        h.Until(() => monster.ActiveSelf, 1f);
        var at = h.Find("MorthaPosition").Transform.Position;
        // The marker gives X and Z, while the height must be the water's own, so the marker's Y is
        // left out of the comparison.
        Assert.True(Vector3.Distance(new Vector3(at.X, MonsterTriggerBackyard.BackyardWaterY, at.Z), monster.Transform.Position) < 0.01f, "it breaks the surface beside her");
        Assert.True(monster.GetComponent<Animation>()!.IsPlaying(Hushwood.Game.Figures.CreatureClips.MonsterSplash));
        Assert.Contains(CreatureSounds.MonsterSplash, heard);
        h.RunFor(MonsterTriggerBackyard.SplashSeconds + 0.2f);
        Assert.False(monster.ActiveSelf, "it sinks out of sight again");
        Assert.False(water.MorthaRoderuPass);
        // Tells the harmless splash from the attack, which uses the same monster object.
        Assert.False(h.Player.GetComponent<playerCaught>()!.monsterTakePlayer, "a splash takes no one");
    }

    [Fact]
    public void A_player_who_walks_into_the_backyard_water_is_taken_at_once_and_a_captor_passing_then_makes_no_splash()
    {
        var (h, heard) = Awake();
        h.Ai.Enabled = false;
        var water = h.Find("MonsterTriggerBackyard").GetComponent<MonsterTriggerBackyard>()!;
        var monster = h.Find("WaterMonster");
        h.PlacePlayer(BesideTheWater, 90f);
        h.Frames(2);
        var driver = new PlayerDriver(h.Engine);
        // At most 30 short steps towards a point 4 units further along X, stopping as soon as the
        // water has him. Since the loop can also end by running out of steps, the flag is asserted
        // after it.
        for (int i = 0; i < 30 && !water.playerFaceMonster; i++) driver.WalkStraightTo(BesideTheWater + new Vector3(4f, 0f, 0f), 0.5f, 0.1f);
        Assert.True(water.playerFaceMonster, "he is in the water");
        Assert.True(h.Player.GetComponent<FPSControllerNEW>()!.forwardSpeed <= MonsterTrigger.HeldSpeed, "in the water he can hardly move");
        var anim = monster.GetComponent<Animation>()!;
        h.Until(() => monster.ActiveSelf && anim.IsPlaying(Hushwood.Game.Figures.CreatureClips.MonsterAttack), 1f);
        Assert.Equal(MonsterTriggerBackyard.BackyardWaterY, monster.Transform.Position.Y, 3);
        // Flattened before measuring, so the height between his body and the water surface counts
        // neither in the distance nor in the facing. A dot product over 0.9 allows about 25
        // degrees off straight ahead.
        var toIt = monster.Transform.Position - h.Player.Transform.Position;
        toIt.Y = 0f;
        Assert.InRange(toIt.Length(), 2f, 4.5f);
        Assert.True(Vector3.Dot(Vector3.Normalize(toIt), h.Player.Transform.Forward) > 0.9f, "it rises right in front of him");

        // while it has him, Mortha walking by raises no splash
        int splashes = heard.Count(n => n == CreatureSounds.MonsterSplash);
        // The splashes were counted before she sets off, so the later comparison is about this
        // walk alone.
        WalkMorthaPast(h);
        var night = h.Find(HouseNames.GameController).GetComponent<endDay>()!;
        // Waits for the night that follows the taking to begin, then looks at the water while the
        // monster is still up.
        h.Until(() => night.enDayStart, 8f);
        Assert.Equal(splashes, heard.Count(n => n == CreatureSounds.MonsterSplash));
        Assert.False(water.MorthaRoderuPass);
        Assert.True(monster.ActiveSelf, "it still has him: no splash sank it");
        Assert.False(anim.IsPlaying(Hushwood.Game.Figures.CreatureClips.MonsterSplash));
    }

    sealed class House : HouseRun
    {
        public House() : base(null, 3) { }
    }

    [Fact]
    public void Laid_in_the_cradle_the_teddy_calls_the_ghost_girl_who_stares_at_him_fading_in_and_out_and_is_gone_after_38_s()
    {
        var house = new House();
        house.RunTo(23);
        var driver = new PlayerDriver(house.Engine);
        var teddy = house.Find(startNewDay.TeddyName);
        driver.StandBy(teddy);
        driver.TakeInView(teddy);
        house.Frames(2);
        // Without the teddy in hand the drop below would lay nothing in the cradle, so this is
        // checked before going on.
        Assert.True(house.Find(HouseNames.GameController).GetComponent<InventoryController>()!.haveteddy);
        Assert.False(house.Active("pallidora"), "she is nowhere until the teddy is home");

        PlayerPose.Teleport(house.Scene, new Vector3(51f, YardY, 50.7f), 0f);
        house.Frames(2);
        // He stands at z 50.7 and looks at a point 2 units ahead and 1.1 above the yard, which
        // aims the drop.
        driver.LookAt(new Vector3(51f, YardY + 1.1f, 52.7f));
        house.Find(HudNames.DropButton).GetComponent<Platform.UI.Button>()!.Click();
        house.Until(() => house.Active("pallidora"), 10f);
        var stare = house.Scene.FindComponents<PallidoraLookAtPlayer>()[0];
        var eye = house.Find(HouseNames.MainCamera).Transform;
        Assert.True(stare.PallidoraAppear);

        // she fades in for 5 s, out for 4, and so on, her face turned to him all the while
        float AlphaAfter(float seconds)
        {
            // Time runs first and the pose is checked at the end of the span, so each call samples
            // one moment. The samples fall 2, 4.5 and 7.5 s after she came: two within the 5 s
            // fade in, the third 2.5 s into the 4 s fade out.
            house.RunFor(seconds);
            var toHim = eye.Position - stare.Transform.Position;
            toHim.Y = 0f;
            Assert.True(Vector3.Dot(stare.Transform.Forward, Vector3.Normalize(toHim)) > 0.99f, "she stares at him");
            Assert.True(MathF.Abs(stare.Transform.Forward.Y) < 1e-3f, "she stands upright");
            return stare.Alpha;
        }
        float a1 = AlphaAfter(2f), a2 = AlphaAfter(2.5f);
        Assert.True(a2 > a1 && a1 > 0f, $"she fades in ({a1:0.00}, then {a2:0.00})");
        float a3 = AlphaAfter(3f);
        Assert.True(a3 < a2, $"then out ({a3:0.00})");
        // he walks round her: she keeps her eyes on him
        driver.WalkStraightTo(new Vector3(55f, YardY, 47f), 0.5f, 3f);
        AlphaAfter(0.1f);
        // The 7.6 s are the four AlphaAfter spans, 2 + 2.5 + 3 + 0.1. The walk round her is not in
        // that sum, so the 2 s margin has to cover it too.
        house.RunFor(PallidoraLookAtPlayer.Fades.Sum() - 7.6f - 2f);
        Assert.True(house.Active("pallidora"), "she is still there a little before her time is up");
        house.RunFor(2.5f);
        Assert.False(house.Active("pallidora"), "38.5 s after she came she is gone");
    }
}
