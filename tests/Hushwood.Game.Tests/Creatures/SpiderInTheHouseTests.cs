using System.Numerics;
using Hushwood.Game.Caught;
using Hushwood.Game.Creatures.Spider;
using Hushwood.Game.Player;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Tests.Captors;
using Hushwood.Game.Tests.Player;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Tests.Creatures;

/// <summary>The cellar's big spider and its hatch, met in the real house: walked into, run from, shut away.</summary>
public class SpiderInTheHouseTests
{
    /// <summary>In the east room's south-west, clear of the guillotine in its middle, and a step inside the spider's ground.</summary>
    static readonly Vector3 OutsideDoor = new(26f, CellarY, 3f), InsideArea = new(33.1f, CellarY, 3f);

    sealed class Cellar
    {
        public Cellar()
        {
            // she is kept out of it: the spider is the point
            House = MorthaInHouse.AwakeAndHeld();
            Spider = House.Find("Spider").GetComponent<spiderControll>()!;
            Driver = new PlayerDriver(House.Engine);
            House.PlacePlayer(OutsideDoor, 90f);
            House.Frames(2);
        }

        public MorthaInHouse House { get; }
        public spiderControll Spider { get; }
        public PlayerDriver Driver { get; }
        public Vector3 SpiderAt => Spider.Transform.Position;

        /// <summary>A stand-in for a shot arrow: a small body tagged "arrow" put into a volume.</summary>
        public SceneObject Arrow(Vector3 at)
        {
            var arrow = House.Scene.CreateObject("TestArrow", at - new Vector3(1.2f, 0f, 0f));
            arrow.Tag = shootSpiderButton.ArrowTag;
            arrow.AddComponent<SphereCollider>().Radius = 0.05f;
            arrow.AddComponent(new Rigidbody { Mass = 0.05f, IsKinematic = true });
            // it flies in from the room, along the line a shot from there takes
            for (int i = 0; i < 30; i++)
            {
                arrow.Transform.Position += new Vector3(0.04f, 0f, 0f);
                House.Frames(1);
            }
            return arrow;
        }

        public Vector3 HatchTarget => House.Find("shootSpiderButton").Transform.Position;
    }

    [Fact]
    public void The_spider_rushes_a_player_in_its_area_bites_him_sits_on_him_and_the_day_ends_with_it_home_again()
    {
        var c = new Cellar();
        var h = c.House;
        var heard = new List<string>();
        Hushwood.Platform.Audio.AudioSystem.Of(h.Engine)!.Started += s => heard.Add(s.Clip.Name);
        Assert.True(c.Spider.spiderInNest, "it waits in its nest");
        var home = c.SpiderAt;
        c.Driver.WalkStraightTo(InsideArea, 0.3f, 4f);
        Assert.True(c.Spider.huntPlayer, "a player in its area is hunted");
        Assert.False(c.Spider.spiderInNest);

        // he stands still: it comes for him across the room and bites
        var caught = h.Player.GetComponent<playerCaught>()!;
        var moves = h.Player.GetComponent<FPSControllerNEW>()!;
        h.Until(() => c.Spider.SpiderBitePlayer, 6f);
        Assert.True(Vector3.Distance(c.SpiderAt, home) > 1.5f, "it left its nest to reach him");
        Assert.True(caught.spiderBitePlayer, "the bite is marked on his catch");
        Assert.True(h.Ai.playerFallDeath && h.Ai.playerGetCaught, "Mortha stands down while the spider has him");
        Assert.True(c.Spider.spider2AnimHolder.IsPlaying(Hushwood.Game.Figures.CreatureClips.SpiderAttack));
        h.Frames(2);
        Assert.Equal(0f, moves.forwardSpeed);
        // it hissed once as it came and shrieked once as it bit, however long the chase
        Assert.Equal(1, heard.Count(n => n == Hushwood.Game.Content.Sounds.CreatureSounds.SpiderSee));
        Assert.Equal(1, heard.Count(n => n == Hushwood.Game.Content.Sounds.CreatureSounds.SpiderAttack));

        // a moment later it sits on him, right in his face
        h.RunFor(spiderControll.OnPlayerAfter + 0.1f);
        Assert.True(Vector3.Distance(c.SpiderAt, h.Find("spiderPlayerPosition").Transform.Position) < 0.05f);

        // the day ends; by the morning it is back in its nest with its area armed again
        var night = h.Find(HouseNames.GameController).GetComponent<endDay>()!;
        h.Until(() => night.enDayStart, 6f);
        h.Until(() => !night.enDayStart, 15f);
        Assert.True(Vector3.Distance(c.SpiderAt, home) < 0.3f, $"it should be home, at {c.SpiderAt}");
        Assert.True(c.Spider.spiderInNest);
        Assert.False(c.Spider.SpiderBitePlayer);
        Assert.False(c.Spider.soundSeePlayed || c.Spider.soundAttackPlayed, "its cries are armed again for the next hunt");
        Assert.False(caught.spiderBitePlayer);
        Assert.True(h.Active("SpiderTrigger1"));
        Assert.False(h.Active("spiderTrigger2"));
    }

    [Fact]
    public void A_player_who_gets_out_first_is_let_go_the_spider_waits_at_its_back_off_point_and_walks_home()
    {
        var c = new Cellar();
        var h = c.House;
        c.Driver.WalkStraightTo(InsideArea, 0.3f, 4f);
        Assert.True(c.Spider.huntPlayer);
        c.Driver.WalkStraightTo(OutsideDoor, 0.3f, 4f);
        Assert.False(c.Spider.huntPlayer, "out of its room he is let go");
        Assert.True(c.Spider.spiderResetNow);
        Assert.False(c.Spider.SpiderBitePlayer, "he got out unbitten");

        h.Until(() => c.Spider.spiderBackoff, 8f);
        var waiting = c.SpiderAt;
        Assert.True(Vector3.Distance(waiting, CritterPlaces.SpiderBackOffSpot) < 2.5f, $"it waits at its back-off point, not at {waiting}");
        h.RunFor(spiderControll.BackOffSeconds - 1f);
        Assert.True(Vector3.Distance(c.SpiderAt, waiting) < 0.3f, "it waits there");
        h.Until(() => c.Spider.spiderInNest, 10f);
        Assert.False(c.Spider.spiderRunToNest);
        var (x0, z0, x1, z1) = CritterPlaces.NestArea;
        Assert.InRange(c.SpiderAt.X, x0, x1);
        Assert.InRange(c.SpiderAt.Z, z0, z1);
        Assert.True(h.Player.GetComponent<FPSControllerNEW>()!.forwardSpeed > 0f, "he was never taken");
    }

    [Fact]
    public void The_hatch_shot_shut_with_the_spider_at_home_shuts_it_away_for_good()
    {
        var c = new Cellar();
        var h = c.House;
        var hatch = h.Find("SpiderLucka").GetComponent<Animation>()!;
        c.Arrow(c.HatchTarget);
        Assert.True(hatch.IsPlaying(Hushwood.Game.Figures.CreatureClips.HatchClose), "the hatch falls");
        Assert.False(h.Active("Spider"), "the spider is shut away");

        // its room is safe now: walking in and standing there starts nothing
        c.Driver.WalkStraightTo(InsideArea, 0.3f, 4f);
        h.RunFor(4f);
        Assert.False(c.Spider.huntPlayer);
        Assert.False(h.Player.GetComponent<playerCaught>()!.spiderBitePlayer);
        Assert.True(h.Player.GetComponent<FPSControllerNEW>()!.forwardSpeed > 0f);
        // a second arrow changes nothing
        c.Arrow(c.HatchTarget);
        Assert.False(h.Active("Spider"));
    }

    [Fact]
    public void The_hatch_shot_shut_while_the_spider_is_out_shuts_it_out_of_its_nest_and_it_hunts()
    {
        var c = new Cellar();
        var h = c.House;
        c.Driver.WalkStraightTo(InsideArea, 0.3f, 4f);
        c.Driver.WalkStraightTo(OutsideDoor, 0.3f, 4f);
        Assert.False(c.Spider.spiderInNest);
        Assert.False(c.Spider.huntPlayer);
        c.Arrow(c.HatchTarget);
        Assert.True(h.Active("Spider"), "the spider is still out");
        Assert.True(c.Spider.huntPlayer, "shut out, it hunts");
        Assert.Equal(shootSpiderButton.ShutOutNest, h.Find("spiderNestPosition").Transform.LocalPosition);
        Assert.Equal(shootSpiderButton.ShutOutStart, h.Find("spiderStartPosition").Transform.LocalPosition);
        Assert.False(h.Active("SpiderTrigger1"));
        Assert.False(h.Active("spiderTrigger2"));
    }

    [Fact]
    public void Meat_laid_on_its_plate_from_outside_its_ground_draws_the_spider_to_eat_it_and_then_home_and_the_plate_takes_one_piece_at_a_time()
    {
        var c = new Cellar();
        var h = c.House;
        var inventory = h.Find(HouseNames.GameController).GetComponent<Hushwood.Game.Interaction.InventoryController>()!;
        var dish = h.Find("spiderPlate");
        var meatShown = h.Find("SpiderMeatOnPlate");
        Assert.False(meatShown.ActiveSelf, "the plate starts empty");
        var home = c.SpiderAt;

        // with meat in his hand he lays it on the plate from the room, west of the spider's ground
        Carry(c, "meat");
        Assert.True(inventory.havemeat);
        c.Driver.PressHand(dish, -Vector3.UnitX);
        Assert.False(inventory.havemeat, "the meat left his hand");
        Assert.True(meatShown.ActiveSelf, "the meat lies on the plate");
        Assert.True(c.Spider.foodTime);
        Assert.False(c.Spider.huntPlayer, "he stayed outside its ground");

        // a second piece is not taken while the first waits
        Carry(c, "meat");
        c.Driver.StandBy(dish, -Vector3.UnitX);
        h.Run(0.2f);
        Assert.False(h.Active(HudNames.PickUpButton), "the plate offers nothing while meat lies on it");
        Assert.True(inventory.havemeat);

        // it leaves its nest for the plate and eats there, then goes home and the plate is empty again
        h.Until(() => c.Spider.spiderStartEat, 10f);
        Assert.False(c.Spider.foodTime);
        Assert.True(Vector3.Distance(c.SpiderAt, home) > 1f, "it left its nest to eat");
        Assert.True(Vector3.Distance(c.SpiderAt, dish.Transform.Position) < 1.5f, "it eats at the plate");
        Assert.True(meatShown.ActiveSelf, "the meat lasts while it eats");
        h.Run(spiderControll.EatSeconds + 0.5f);
        Assert.False(meatShown.ActiveSelf, "the meat is eaten");
        h.Until(() => c.Spider.spiderInNest, 15f);
        Assert.True(c.Spider.spiderInNest, "fed, it goes back to its nest");

        // now the plate takes the piece he still holds
        c.Driver.PressHand(dish, -Vector3.UnitX);
        Assert.False(inventory.havemeat);
        Assert.True(c.Spider.foodTime);
    }

    /// <summary>A thing of the house laid at his feet and taken with the hand button.</summary>
    static void Carry(Cellar c, string tag)
    {
        var h = c.House;
        var player = h.Player.Transform;
        var forward = Vector3.Normalize(new Vector3(player.Forward.X, 0f, player.Forward.Z));
        var thing = Hushwood.Game.Scenes.House.Items.Lying(h.Scene, new Hushwood.Game.Content.GameContent().Items, tag, tag + "Laid", null,
            c.Driver.Feet + forward * 1.2f + new Vector3(0f, 0.02f, 0f), 90f);
        h.Frames(2);
        c.Driver.TakeInView(thing);
        h.Frames(2);
    }
}
