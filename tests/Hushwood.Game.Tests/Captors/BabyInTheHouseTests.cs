using System.Numerics;
using Hushwood.Game.Captors.Baby;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Settings;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Settings;

namespace Hushwood.Game.Tests.Captors;

/// <summary>The baby in its home in the real house: its rounds, its bite, the meat that calms and feeds it, the captors by it.</summary>
public class BabyInTheHouseTests
{
    /// <summary>A point of the home's yard outside the zone, west of it, from where the player walks in.</summary>
    static readonly Vector3 ZoneEdgeWest = BabyPlaces.MiddleAt + new Vector3(-BabyPlaces.ZoneHalf - 1.5f, 0f, 0f);

    [Fact]
    public void Left_alone_it_sleeps_rings_the_bell_visits_the_outhouse_and_the_fence_and_eats_from_the_plate_at_each_spot()
    {
        var h = BabyInHouse.Alone();
        var spots = new Dictionary<string, Vector3>
        {
            ["sleeping"] = h.Baby.bedPoint!.Position, ["ringingBell"] = h.Baby.bellPoint!.Position, ["inOutHouse"] = h.Baby.outHousePoint!.Position,
            ["outsideBur"] = h.Baby.outsideBurPoint!.Position, ["eatingMeat"] = h.Baby.platePoint!.Position,
        };
        var seen = new Dictionary<string, Vector3>();
        bool bellRang = false;
        var clock = h.Baby.clock!.GetComponent<Platform.Animation.Animation>()!;
        void Note()
        {
            var b = h.Baby;
            foreach (var (stay, on) in new[] { ("sleeping", b.sleeping), ("ringingBell", b.ringingBell), ("inOutHouse", b.inOutHouse), ("outsideBur", b.outsideBur), ("eatingMeat", b.eatingMeat) })
                if (on && !seen.ContainsKey(stay)) seen[stay] = h.BabyAt;
            bellRang |= clock.IsPlaying(BabyClips.BellClip);
        }

        // the four stays of its rounds come by themselves in the course of the day
        h.Until(() => { Note(); return seen.Count == 4; }, 420f);
        Assert.True(bellRang, "arriving at the bell it sets the yard clock going");
        Assert.False(h.Baby.eatingMeat);

        // with meat on the plate it goes to eat
        h.PlayMorning();
        h.TakeKitchenMeat();
        h.PutPlayer(BabyPlaces.PlateAt + new Vector3(-4f, 0f, 0f), 90f);
        h.Driver.PressHand(h.Find("babyPlate"));
        Assert.True(h.Baby.meatOnPlate, "meat laid on the plate is the baby's");
        Assert.True(h.Find("meatOnPlate").ActiveSelf);
        // and he leaves the zone before it comes
        h.PutPlayer(ZoneEdgeWest + new Vector3(-8f, 0f, 0f), 270f);
        h.Until(() => { Note(); return h.Baby.eatingMeat; }, 40f);

        foreach (var (stay, at) in seen)
            Assert.True(Vector3.Distance(at, spots[stay]) < 1.5f, $"it was {stay} at {at}, not at its spot {spots[stay]}");
        // the meal lasts 6 s and leaves the plate empty
        h.Until(() => !h.Baby.eatingMeat, 8f);
        Assert.False(h.Baby.meatOnPlate);
        Assert.False(h.Find("meatOnPlate").ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_who_walks_into_its_zone_is_run_at_and_bitten_unless_he_carries_meat(bool carriesMeat)
    {
        var h = BabyInHouse.Alone();
        h.PlayMorning();
        if (carriesMeat) h.TakeKitchenMeat();
        h.PutPlayer(ZoneEdgeWest, 90f);
        Assert.False(h.Baby.playerwithBaby);

        if (carriesMeat)
        {
            // he walks right up to it and stands by it: it stands still and never bites
            h.RunWithoutBite(20f, h.StepTowardsBaby);
            Assert.True(h.Baby.playerwithBaby);
            Assert.True(h.Baby.distance < EnemyAIBaby.BiteRange, $"he should have come within reach, was {h.Baby.distance:0.0} m off");
            Assert.Equal(0f, h.Baby.navComponent!.Speed);
            return;
        }

        // it runs at him once he is within 10 m of it in its zone, and bites
        h.Until(() => { h.StepTowardsBaby(); return h.Baby.babyHunting; }, 20f);
        h.Engine.Input.MoveStick = Vector2.Zero;
        h.Until(() => h.Catch.playerIsBiten, 10f);
        // stunned: he cannot move, and the marks of the teeth are on the screen
        h.Frames(5);
        Assert.Equal(0f, h.Controller.forwardSpeed);
        Assert.True(h.Find(Names.BabyNames.BloodScreenBitenTexture).ActiveSelf);
        // it goes home, and he gets up again
        h.Until(() => h.Baby.target == h.Baby.bedPoint && h.Baby.navComponent!.Speed > 0f, 6f);
        h.Until(() => !h.Catch.playerIsBiten, 12f);
        Assert.Equal(5f, h.Controller.forwardSpeed);
    }

    [Fact]
    public void With_Mortha_in_its_zone_it_neither_runs_at_nor_bites_the_player_and_it_does_once_she_is_gone()
    {
        var store = new MemorySettingsStore();
        store.SetInt(SettingsKeys.MorthaRoderuBoth, 1);
        var h = new BabyInHouse(3, store);
        h.PlayMorning();
        // Mortha stands in the zone, her mind off so she neither sees nor catches anyone
        var mortha = h.Find(MorthaNames.Parent);
        mortha.GetComponent<EnemyAIMortha>()!.Enabled = false;
        var agent = mortha.GetComponent<NavAgent>()!;
        Assert.True(agent.Warp(BabyPlaces.MiddleAt + new Vector3(-9f, 0f, -9f)));
        h.Frames(3);
        Assert.True(h.Baby.morthaIsHear, "the zone should know Mortha is in it");
        Assert.True(mortha.GetComponent<EnemyAIMortha>()!.morthaIsWithBaby);

        h.PutPlayer(ZoneEdgeWest, 90f);
        h.RunWithoutBite(25f, () =>
        {
            h.StepTowardsBaby();
            Assert.False(h.Baby.babyHunting, "it hunted with Mortha in its zone");
        });
        Assert.True(h.Baby.distance < EnemyAIBaby.BiteRange, $"he should have come within reach, was {h.Baby.distance:0.0} m off");

        // she goes: the same player, where he stands, is bitten
        Assert.True(agent.Warp(new Vector3(8.6f, Levels.GroundY, 18.5f)));
        h.Until(() => h.Catch.playerIsBiten, 10f);
        Assert.False(h.Baby.morthaIsHear);
    }

    [Fact]
    public void Shot_it_lies_dead_through_the_day_and_walks_again_the_next_morning()
    {
        var h = BabyInHouse.Alone();
        h.PlayMorning();
        // the hit, set as a shot sets it
        ((Hushwood.Game.Caught.IBabyCatchState)h.Baby).hitByGun = true;
        h.RunFor(1f);
        Assert.True(h.Baby.babyDead);
        var at = h.BabyAt;
        h.RunFor(30f);
        Assert.True(h.Baby.babyDead);
        Assert.True(Vector3.Distance(at, h.BabyAt) < 0.05f, "a dead baby does not move");
        Assert.False(h.Baby.Collider1!.GetComponent<Platform.Physics.Collider>()!.Enabled);

        // the day ends (he falls into the well), and the next morning it goes about again
        h.PutPlayer(Grounds.WellCentre + new Vector3(0f, 1.5f, 0f), 0f);
        h.Until(() => !h.Baby.babyDead, 30f);
        Assert.False(h.Baby.hitByGun);
        Assert.Equal(2f, h.Day.daysCounter);
        Assert.Equal(EnemyAIBaby.WalkSpeed, h.Baby.navComponent!.Speed);
        h.RunFor(1f);
        Assert.True(h.Baby.Collider1!.GetComponent<Platform.Physics.Collider>()!.Enabled);
        var clips = h.Baby.animationHolder!.GetComponent<Platform.Animation.Animation>()!;
        Assert.False(clips.IsPlaying(BabyClips.DeadShot));
        Assert.True(clips.IsPlaying(), "alive again, it moves with its clips");
        h.Until(() => Vector3.Distance(at, h.BabyAt) > 0.5f, 40f);
    }

    [Fact]
    public void Its_rattle_knocked_down_onto_the_outhouse_step_calls_Mortha_to_the_baby()
    {
        var store = new MemorySettingsStore();
        store.SetInt(SettingsKeys.MorthaRoderuBoth, 1);
        var h = new BabyInHouse(3, store);
        h.PlayMorning();
        var rattle = h.Find(BabyPlaces.RattleName);
        var at = rattle.Transform.Position;
        Assert.Null(h.Scene.Find(MorthaNames.NoiseMarker));

        // he steps up to the outhouse door, by the shelf beside it, and walks on along its front
        h.PutPlayer(new Vector3(67.7f, Levels.YardY, 65.4f), 90f);
        h.Engine.Input.MoveStick = new Vector2(0f, 1f);
        h.Frames(20);
        h.Engine.Input.MoveStick = Vector2.Zero;
        h.Until(() => h.Scene.Find(MorthaNames.NoiseMarker) != null, 4f);
        var marker = h.Scene.Find(MorthaNames.NoiseMarker)!;
        Assert.True(rattle.Transform.Position.Y < at.Y - 1f, "the rattle fell off its shelf");
        Assert.True(Vector3.Distance(marker.Transform.Position, rattle.Transform.Position) < 1.5f, "the mark lies where it landed");
        Assert.True(h.Find(MorthaNames.Parent).GetComponent<EnemyAIMortha>()!.morthaHearObject, "Mortha heard it");
        h.RunFor(5.5f);
        Assert.Equal(BabyPlaces.RattleName + "(Clone)", rattle.Name);
    }

    [Fact]
    public void The_night_puts_its_rattle_back_on_its_shelf_as_it_stood()
    {
        var store = new MemorySettingsStore();
        store.SetInt(SettingsKeys.MorthaRoderuBoth, 1);
        var h = new BabyInHouse(3, store);
        h.PlayMorning();
        var rattle = h.Find(BabyPlaces.RattleName);
        var (at, turned) = (rattle.Transform.Position, rattle.Transform.Rotation);
        // he brushes past it by the outhouse door and knocks it down
        h.PutPlayer(new Vector3(67.7f, Levels.YardY, 65.4f), 90f);
        h.Engine.Input.MoveStick = new Vector2(0f, 1f);
        h.Frames(20);
        h.Engine.Input.MoveStick = Vector2.Zero;
        h.RunFor(7.5f);
        Assert.True(rattle.Transform.Position.Y < at.Y - 1f, "the rattle fell off its shelf");
        Assert.Equal(BabyPlaces.RattleName + "(Clone)", rattle.Name);

        // the day ends (he falls into the well); by the next morning it stands on the shelf again, as it did
        h.PutPlayer(Grounds.WellCentre + new Vector3(0f, 1.5f, 0f), 0f);
        h.Until(() => h.Day.daysCounter == 2f, 40f);
        h.RunFor(BabyInHouse.MorningOver);
        Assert.True(Vector3.Distance(at, rattle.Transform.Position) < 0.05f, $"the rattle should stand on its shelf at {at}, not at {rattle.Transform.Position}");
        Assert.True(Quaternion.Dot(turned, rattle.Transform.Rotation) is > 0.999f or < -0.999f, "it stands as it stood");
        Assert.Equal(BabyPlaces.RattleName, rattle.Name);

        // and the second day he brushes past it the same way and knocks it down again
        h.PutPlayer(new Vector3(67.7f, Levels.YardY, 65.4f), 90f);
        h.Engine.Input.MoveStick = new Vector2(0f, 1f);
        h.Frames(20);
        h.Engine.Input.MoveStick = Vector2.Zero;
        h.RunFor(2f);
        Assert.True(rattle.Transform.Position.Y < at.Y - 1f, $"the rattle fell off its shelf again, not at {rattle.Transform.Position}; he stands at {h.Driver.Feet}");
    }
}
