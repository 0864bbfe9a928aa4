/*
 * Plays hiding through the real house: the player is placed by a bed, coffin, wardrobe or crawl
 * hole, the engine runs so the house can notice him, and key taps, buttons or his position do the
 * hiding. Each test begins with Awake, which gives a fresh house with Mortha already up. The
 * outcome is read from her AI flags, from which HUD buttons and hiding views are active, and from
 * where the bodies stand. Order matters: place, run some frames, then tap or check, as a check
 * straight after placing could read the state of the old position.
 */
using System.Numerics;
using Hushwood.Game.Caught;
using Hushwood.Game.DayCycle;
using Hushwood.Game.Hiding;
using Hushwood.Game.Player;
using Hushwood.Game.Scenes;
using Hushwood.Game.Tests.Captors;
using Hushwood.Game.Tests.Player;
using Hushwood.Platform.Input;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;
using static Hushwood.Game.Scenes.House.Levels;
using Key = Hushwood.Platform.Input.Key;

namespace Hushwood.Game.Tests.Hiding;

/// <summary>Hiding in the real house with the player's own keys and buttons, and what Mortha makes of it.</summary>
public class HidingInTheHouseTests
{
    const float Frame = MorthaInHouse.Frame;

    /// <summary>A keyboard that holds one key down for a frame, as the window reports it.</summary>
    sealed class Keyboard(Key key) : IInputSource
    {
        int _frame;

        /// <summary>
        /// The count is raised after the comparison, so the key is down on the first poll and up on
        /// the later ones.
        /// </summary>
        public void Poll(InputState state, float unscaledDelta) => state.SetKey(key, _frame++ == 0);
    }

    /// <summary>
    /// A new Keyboard is made for each tap, since a used one would stay up. The source is taken off
    /// afterwards, so nothing keeps writing the key's state.
    /// </summary>
    static void Tap(MorthaInHouse h, Key key)
    {
        h.Engine.InputSource = new Keyboard(key);
        h.Run(0.1f);
        h.Engine.InputSource = null;
    }

    static MorthaInHouse Awake()
    {
        var h = new MorthaInHouse(5);
        h.UntilSheWakes();
        return h;
    }

    static Vector3 StandUp(MorthaInHouse h, int bed) => h.Find("playerPosition" + bed).Transform.Position;

    /// <summary>Stands him beside the bed and hides him under it with the hide key.</summary>
    static void UnderBed(MorthaInHouse h, int bed)
    {
        h.PlacePlayer(StandUp(h, bed), bedButton.StandHeading(bed));
        h.Run(0.3f);
        Assert.True(h.Active(Hud.BedButtonName(bed)), "the bed's hide button should show beside it");
        Tap(h, Key.H);
        Assert.False(h.Player.ActiveSelf, "under the bed his body is out of the house");
        Assert.True(h.Ai.hidingUnderBed1 || h.Ai.hidingUnderBed2 || h.Ai.hidingUnderBed3 || h.Ai.hidingUnderBed4);
    }

    [Fact]
    public void Under_a_bed_as_she_walks_past_he_is_not_seen_and_the_key_brings_him_out_at_the_beds_side()
    {
        var h = Awake();
        UnderBed(h, 1);
        Assert.True(h.Active("underBed1"), "the view from under the bed should be on");
        // she crosses his bedroom past the bed's open side
        h.PlaceMortha(new Vector3(6.5f, UpperY, 8.5f), 180f);
        // Her target lies straight ahead, at the same X and 7.3 units down the room, so her way is
        // known and leads past the bed.
        h.Ai.target = h.Scene.CreateObject("TestWalkTo", new Vector3(6.5f, UpperY, 1.2f)).Transform;
        h.Ai.waypointStop = false;
        h.Ai.waypointStart = true;
        int seen = 0;
        // Stepping 360 single frames and counting catches a sighting that lasts only one frame,
        // which a check at the end would miss.
        for (int i = 0; i < 60 * 6; i++)
        {
            h.Engine.Frame(Frame);
            if (h.Ai.seePlayer || h.Ai.morthaIsFollow) seen++;
        }
        Assert.Equal(0, seen);
        Assert.False(h.Ai.playerGetCaught);
        // Without this the test could pass with her standing still: where she starts is 7.3 from
        // the target, well outside 3.
        Assert.True(Vector3.Distance(h.Ai.Owner.Transform.Position, new Vector3(6.5f, UpperY, 1.2f)) < 3f, "she should have walked on past the bed");

        Tap(h, Key.H);
        Assert.True(h.Player.ActiveSelf);
        Assert.False(h.Active("underBed1"));
        var feet = h.Player.Transform.Position;
        Assert.True(Vector3.Distance(new Vector3(feet.X, 0, feet.Z), new Vector3(StandUp(h, 1).X, 0, StandUp(h, 1).Z)) < 0.3f, $"he should stand up at the bed's side, stands at {feet}");
        Assert.False(h.Ai.hidingUnderBed1 || h.Ai.playerHidingUnderBed, "she should know he no longer lies there");
    }

    [Fact]
    public void Found_under_a_bed_she_stands_there_three_seconds_turns_his_view_to_her_and_the_night_follows()
    {
        var h = Awake();
        var day = h.Day;
        // she stands across his bedroom and sees him by his bed; he slides under it the moment she starts after him
        h.PlaceMortha(new Vector3(7.5f, UpperY, 8.8f), 200f);
        h.PlacePlayer(StandUp(h, 1), 30f);
        // He must not hide before she follows him: this test is about a hiding place she saw him
        // take.
        h.Until(() => h.Ai.morthaIsFollow, 2f);
        Tap(h, Key.H);
        Assert.False(h.Player.ActiveSelf);
        var view = h.Find(HouseNames.BedCam(1));
        var eyes = view.GetComponent<bedEyes>()!;

        // Until gives back the seconds it waited, counted from after the tap, so her walk to the
        // bed is included; that is why only a lower limit is checked.
        float atBed = h.Until(() => h.Ai.morthaLookUnderBed, 6f);
        Assert.True(atBed >= EnemyAIMorthaBedLook, $"she should look {EnemyAIMorthaBedLook} s before she drags him out, took {atBed}");
        Assert.True(Vector3.Distance(h.Ai.Owner.Transform.Position, h.Find("bedtargetTemp1").Transform.Position) < 4f);
        Assert.True(eyes.lookAtMortha, "his view should be told to turn to her");
        h.Run(1f);
        var toHer = Vector3.Normalize(h.Ai.Owner.Transform.Position - view.Transform.Position);
        // A dot product of two unit vectors over 0.9 puts her within about 26 degrees of the
        // middle of his view.
        Assert.True(Vector3.Dot(view.Transform.Forward, toHer) > 0.9f, "the view from under the bed should have turned to her");

        h.Until(() => day.daysCounter == 2f, 15f);
        h.Until(() => h.Active(HudNames.CentreDot), 30f);
        Assert.True(h.Player.ActiveSelf);
        Assert.False(h.Active("underBed1"));
        Assert.False(h.Ai.morthaLookUnderBed || h.Ai.hidingUnderBed1 || h.Ai.playerHidingUnderBed, "the night should put her flags back");
        Assert.False(h.Find(Hud.BedButtonName(1)).GetComponent<bedButton>()!.PlayerHiding);
        Assert.True(eyes.Enabled && view.GetComponent<CameraFollowExample>()!.Enabled, "the bed's view should take the look stick again");
        Assert.True(Vector3.Distance(h.Player.Transform.Position, h.Find(HouseNames.PlayerStartPos).Transform.Position) < 2f, "the morning starts by his own bed");
    }

    [Fact]
    public void Caught_beside_the_coffin_he_finds_its_hide_button_gone_and_the_H_key_no_longer_lays_him_in_it()
    {
        var h = Awake();
        h.PlacePlayer(h.Find("playerPositionCoffinHouse").Transform.Position, 0f);
        h.Run(0.3f);
        var coffin = h.Find(HidingWiring.CoffinButtonName("House"));
        Assert.True(coffin.ActiveInHierarchy, "the coffin offers its button while he stands by it");

        // an ordinary catch, where he stands
        var caught = h.Player.GetComponent<playerCaught>()!;
        // The catch is started by setting its flags, with him left where he stands, so the button
        // cannot have gone because he walked away from the coffin.
        caught.morthaTakePlayer = true;
        caught.startFOV = true;
        h.Run(0.5f);
        Assert.False(coffin.ActiveInHierarchy, "the catch puts the coffin's button away with the bed buttons");
        Tap(h, Key.H);
        Assert.False(h.Active("inCoffinHouse"), "mid-catch the H key must not lay him in the coffin");
    }

    const float EnemyAIMorthaBedLook = Hushwood.Game.Captors.Mortha.EnemyAIMortha.BedLook;

    public enum Place { Open, Coffin, Wardrobe }

    /// <summary>
    /// The open row is the control: it shows that she does see him when nothing hides him, so the
    /// false rows are not just a blind Mortha.
    /// </summary>
    [Theory]
    [InlineData(Place.Open, true)]
    [InlineData(Place.Coffin, false)]
    [InlineData(Place.Wardrobe, false)]
    public void In_a_coffin_or_a_wardrobe_he_is_out_of_her_sight_where_in_the_open_she_sees_him(Place place, bool seen)
    {
        var h = Awake();
        switch (place)
        {
            case Place.Open:
                h.PlacePlayer(new Vector3(32f, UpperY, 4.5f), 0f);
                // Heading 180 faces -Z, so she looks straight at him from 4 units away; the coffin
                // case puts her at the same spot.
                h.PlaceMortha(new Vector3(32f, UpperY, 8.5f), 180f);
                break;
            case Place.Coffin:
                h.PlacePlayer(h.Find("playerPositionCoffinHouse").Transform.Position, 0f);
                h.Run(0.3f);
                Tap(h, Key.H);
                Assert.True(h.Active("inCoffinHouse"), "the H key should lay him in the coffin");
                h.PlaceMortha(new Vector3(32f, UpperY, 8.5f), 180f);
                break;
            case Place.Wardrobe:
                h.PlacePlayer(new Vector3(1.05f, UpperY, 7.4f), 90f);
                h.Run(0.2f);
                // Heading 270 faces -X, towards him in the wardrobe 5.45 units away along the same
                // Z.
                h.PlaceMortha(new Vector3(6.5f, UpperY, 7.4f), 270f);
                break;
        }
        bool sawHim = false;
        for (int i = 0; i < 60 * 2 && !sawHim; i++)
        {
            h.Engine.Frame(Frame);
            sawHim = h.Ai.seePlayer || h.Ai.morthaIsFollow;
        }
        Assert.Equal(seen, sawHim);
    }

    [Fact]
    public void In_a_crawl_hole_she_neither_sees_nor_takes_him_and_he_cannot_stand_up_there()
    {
        var h = Awake();
        var driver = new PlayerDriver(h.Engine);
        driver.Crouch(true);
        h.PlacePlayer(new Vector3(6f, CellarY, 12f), 0f);
        h.Run(0.3f);
        Assert.True(h.Ai.playerInHole && h.Ai.playerHiding, "the hole should tell her he is in it");
        Assert.False(h.Active(HudNames.CrouchButton), "the crouch button should go in the hole");
        var hole = h.Player.Transform.Position;
        // She is put on the nearest walkable point, looked for within 3 units, because a spot
        // picked by hand could lie off the navigation mesh.
        Assert.True(h.Scene.Navigation().NearestPoint(hole + new Vector3(0f, 0f, 3f), 3f, out var near));
        h.PlaceMortha(near.Position, 180f);
        h.Ai.target = h.Player.Transform;
        // Sight is forced on her, so the test shows the hole taking it away, not merely that she
        // failed to notice him.
        h.Ai.seePlayer = true;
        for (int i = 0; i < 60 * 3; i++) h.Engine.Frame(Frame);
        Assert.False(h.Ai.playerGetCaught, "she should not take him out of the hole");
        Assert.False(h.Ai.seePlayer, "the hole should take back the sight she had of him");

        h.PlacePlayer(new Vector3(6f, CellarY, 16f), 0f);
        h.Run(0.3f);
        Assert.False(h.Ai.playerInHole);
        Assert.True(h.Active(HudNames.CrouchButton), "the crouch button should come back out of the hole");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_beds_hide_button_shows_while_he_stands_beside_it_and_goes_when_he_walks_off(int bed)
    {
        var h = Awake();
        var name = Hud.BedButtonName(bed);
        var side = StandUp(h, bed);
        // Plans counts from 0 while beds count from 1. Atan2 of X and Z turns the outward
        // direction into a heading in degrees: (0, 0, 1) gives 0 and (1, 0, 0) gives 90.
        var outward = Hushwood.Game.Scenes.House.Beds.Plans[bed - 1].Outward;
        // walk off from beside the bed, facing away from it
        h.PlacePlayer(side, MathF.Atan2(outward.X, outward.Z) * Rotations.Rad2Deg);
        h.Run(0.3f);
        Assert.True(h.Active(name));
        for (int other = 1; other <= 4; other++)
            if (other != bed) Assert.False(h.Active(Hud.BedButtonName(other)), $"bed {other}'s button should not show by bed {bed}");
        // Full stick forward walks him along the way he faces, which is away from the bed; it is
        // let go again before the button is checked.
        h.Engine.Input.MoveStick = new Vector2(0f, 1f);
        h.Run(1f);
        h.Engine.Input.MoveStick = Vector2.Zero;
        h.Run(0.2f);
        Assert.False(h.Active(name), "the button should go as he walks off");
    }
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_vent_shuts_her_eyes_to_him_where_a_crawl_hole_leaves_them_open(bool vent)
    {
        var h = Awake();
        new PlayerDriver(h.Engine).Crouch(true);
        h.PlacePlayer(vent ? new Vector3(1.3f, CellarY, 6f) : new Vector3(6f, CellarY, 12f), 0f);
        h.Run(0.3f);
        // playerInHole is true in both places, so it cannot tell them apart; the difference is
        // whether her eyes object is active, off for the vent and on for the hole.
        var eyes = h.Find(Hushwood.Game.Names.MorthaNames.Eyes);
        Assert.True(h.Ai.playerInHole);
        Assert.Equal(!vent, eyes.ActiveSelf);

        h.PlacePlayer(new Vector3(6f, CellarY, 16f), 0f);
        h.Run(0.3f);
        Assert.True(eyes.ActiveSelf, "out of the vent or the hole her eyes are open to him again");
    }

    [Fact]
    public void Stepping_into_the_two_leaf_wardrobe_shuts_both_leaves_on_him_and_its_button_opens_both_again()
    {
        var h = Awake();
        var controller = h.Player.GetComponent<FPSControllerNEW>()!;
        var (leafV, leafH) = (h.Find(HouseNames.TwoLeafDoorV + "Leaf"), h.Find(HouseNames.TwoLeafDoorH + "Leaf"));
        h.PlacePlayer(new Vector3(10f, UpperY, 7.8f), 270f);
        h.Run(1.5f);
        // The tags of the leaves tell the state: both must carry their occupied tag, compared as a
        // pair so a failure shows the two together.
        Assert.Equal((triggerCloseGarderobdoor.OccupiedV, triggerCloseGarderobdoor.OccupiedH), (leafV.Tag, leafH.Tag));
        // Inside he is slowed to 1, and opening the wardrobe must bring back both standing speeds
        // from PlayerRig.
        Assert.Equal(1f, controller.forwardSpeed);
        Assert.True(h.Active(HidingWiring.WardrobeButtonName), "the button that opens the wardrobe should show inside it");

        h.Find(HidingWiring.WardrobeButtonName).GetComponent<Button>()!.Click();
        h.Run(1.5f);
        Assert.NotEqual(triggerCloseGarderobdoor.OccupiedV, leafV.Tag);
        Assert.NotEqual(triggerCloseGarderobdoor.OccupiedH, leafH.Tag);
        Assert.Equal((PlayerRig.StandingForward, PlayerRig.StandingSideways), (controller.forwardSpeed, controller.sidestepSpeed));
        Assert.False(h.Active(HidingWiring.WardrobeButtonName));
    }
}
