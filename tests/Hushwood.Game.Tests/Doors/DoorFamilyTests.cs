/*
 * Runs door components on small hand-built scenes, without the house, the player's probe or the
 * door button. Bench builds a holder with an Animation, a hinge and a leaf, adds the component
 * under test and steps the engine in fixed frames. The tests start a clip by name, as a press
 * would, and then read the leaf's tag, its collider and the component's flags at chosen times.
 * Those times are set around the component's own delays, so a changed delay or clip length means
 * changed numbers here. The jump window has its own scene, since it needs a player's body and a
 * trigger volume.
 */
using System.Numerics;
using Hushwood.Game.Doors;
using Hushwood.Platform;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Tests.Doors;

/// <summary>Each member of the door family on a bare holder: a leaf it tags, the clips it watches, nothing else.</summary>
public class DoorFamilyTests
{
    const float Frame = 1f / 60f;

    /// <summary>
    /// A one-door scene for a component type given at run time. The type needs a public constructor
    /// without parameters, since it is made through Activator.
    /// </summary>
    sealed class Bench
    {
        public Bench(Type member, params string[] clips)
        {
            Engine = EngineServices.AddDefaults(new Engine(null, 3));
            // Left on, this would let a component's exception be swallowed and show up only as a
            // wrong tag later.
            Engine.CatchComponentErrors = false;
            // The builder runs inside LoadNow, so Holder, Leaf, Anim and Member are null until
            // that call returns.
            Engine.Scenes.Register("Bench", scene =>
            {
                Holder = scene.CreateObject("Holder");
                Anim = Holder.AddComponent<Animation>();
                // Opening and closing clips alike turn the hinge from 0 to 90 degrees in 1 s. The
                // tests tell them apart by name only, so the angle of the leaf says nothing about
                // its state here.
                foreach (var c in clips) Anim.AddClip(new ClipBuilder(c, 1f).Rotate("Hinge", (0f, Vector3.Zero), (1f, new Vector3(0, 90f, 0))).Build());
                var hinge = scene.CreateObject("Hinge", Holder);
                Leaf = scene.CreateObject("Leaf", hinge);
                // Half the leaf's 1.8 m width, which puts one edge of its box on the hinge.
                Leaf.Transform.LocalPosition = new Vector3(0.9f, 1.5f, 0f);
                Leaf.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 3f, 0.1f);
                Member = (Component)Activator.CreateInstance(member)!;
                // The leaf and its starting tag are set before the component joins the holder, so
                // it finds them in place from its first frame. A member that is not a
                // DoorComponent gets neither, and its test has to set them.
                if (Member is DoorComponent d) { d.door = Leaf; Leaf.Tag = d.tagName; }
                Holder.AddComponent(Member);
            });
            Engine.Scenes.LoadNow("Bench");
            Engine.Frame(Frame);
        }

        public Engine Engine { get; }
        public SceneObject Holder { get; private set; } = null!;
        public SceneObject Leaf { get; private set; } = null!;
        public Animation Anim { get; private set; } = null!;
        public Component Member { get; private set; } = null!;

        public void Run(float seconds)
        {
            // Time goes in whole frames, so a run is rounded up: 0.25 s is 15 frames, and 0.26 s
            // is 16. Rounding in the float sum can add one frame more, which is why the tests keep
            // a margin around each delay.
            for (float t = 0; t < seconds; t += Frame) Engine.Frame(Frame);
        }
    }

    /// <summary>
    /// Each row holds the type, its opening and closing clips, the tags for open and closed, the
    /// seconds until each tag appears, and whether the collider is off meanwhile. OpenCloseGarde1,
    /// for one, takes its open tag after 0.3 s, its closed tag after 0.2 s, and has no collider in
    /// between. The security door's closed tag is the locked one, as it starts without being
    /// unlocked.
    /// </summary>
    public static TheoryData<Type, string, string, string, string, float, float, bool> Members => new()
    {
        { typeof(OpenCloseSecDoor), "HouseDoorOpen", "HouseDoorClose", "innerdoorOpen", "innerdoorLocked", 1f, 1f, false },
        { typeof(OpenCloseDoors), "HouseDoorOpen", "HouseDoorClose", "innerdoorOpen", "innerdoorClosed", 0.6f, 0.6f, false },
        { typeof(OpenCloseDoorVind), "HouseDoorOpen", "HouseDoorClose", "innerdoorOpen", "innerdoorClosed", 0.6f, 0.6f, false },
        { typeof(openCloseBackyardDoor), "HouseDoorOpen", "HouseDoorClose", "innerdoorOpen", "innerdoorClosed", 0.6f, 0.6f, false },
        { typeof(OpenCloseSmallDoors), "SmallDoorOpen", "SmallDoorClose", "smalldoorOpen", "smalldoorClosed", 1f, 1f, false },
        { typeof(OpenCloseKyl), "WardrobeOpen", "WardrobeClose", "lockerdooropen", "lockerdoorclosed", 0.5f, 0.5f, true },
        { typeof(OpenCloseGarde1), "GarderobOpen", "GarderobClose", "gardedooropen", "gardedoorclosed", 0.3f, 0.2f, true },
        { typeof(openCloseCabinetdoor), "CabinetDoorOpen", "CabinetDoorClose", "cabinetdooropen", "cabinetdoorclosed", 0.5f, 0.5f, true },
        { typeof(OpenCloseKitchenDoor1), "KitchenDoorOpen", "KitchenDoorClose", "kitchendoorOpen", "kitchendoorclosed", 0.5f, 0.5f, true },
        { typeof(OpenCloseKitchenDoor2), "KitchenDoor2Open", "KitchenDoor2Close", "kitchenDoor2Open", "kitchenDoor2Closed", 0.5f, 0.5f, true },
        { typeof(openCloseVitrindoorR), "VitrindoorHallOpen", "VitrindoorHallClose", "vitrindoorRopen", "vitrindoorRclosed", 1f, 1f, true },
        { typeof(openCloseVitrindoorVRL), "VitrindoorVRLOpen", "VitrindoorVRLClose", "vitrindoorVRLopen", "vitrindoorVRLclosed", 1f, 1f, true },
        { typeof(openCloseVitrindoorVRR), "VitrindoorVRROpen", "VitrindoorVRRClose", "vitrindoorVRRopen", "vitrindoorVRRclosed", 1f, 1f, true },
        { typeof(OpenCloseLoda1), "drawerOpen", "drawerClose", "draweropen", "drawerclosed", 0.5f, 0.5f, false },
        { typeof(OpenCloseLoda2), "Loda2Open", "Loda2Close", "loda2Open", "loda2Closed", 0.5f, 0.5f, false },
        { typeof(openCloseDuschkabinL), "DCdoorLopen", "DCdoorLclose", "cabinLopen", "cabinLclose", 1f, 1f, false },
        { typeof(openCloseDuschkabinR), "DCdoorRopen", "DCdoorRClose", "cabinRopen", "cabinRclose", 1f, 1f, false },
        { typeof(OpenCloseOldDoor), "InnerdoorOpen", "InnerdoorClose", "doorOpen", "doorClosed", 2f, 2f, true },
        { typeof(OpenCloseLeftOldDoor), "InnerdoorLeftOpen", "InnerdoorLeftClose", "doorLeftOpen", "doorLeftClosed", 2f, 2f, true },
    };

    [Theory]
    [MemberData(nameof(Members))]
    public void A_member_goes_untagged_while_its_clip_plays_and_takes_its_state_tag_after_its_delay(
        Type member, string open, string close, string openTag, string closedTag, float openDelay, float closeDelay, bool colliderOff)
    {
        // The closed tag checked below was copied from the member's own tagName by Bench, so this
        // compares the component's default with the table.
        var bench = new Bench(member, open, close);
        var collider = bench.Leaf.GetComponent<Collider>()!;
        Assert.Equal(closedTag, bench.Leaf.Tag);

        bench.Anim.Play(open);
        bench.Engine.Frame(Frame);
        Assert.Equal(SceneObject.Untagged, bench.Leaf.Tag);
        Assert.Equal(!colliderOff, collider.Enabled);
        // The delay is bracketed: still untagged about 0.1 s before it, tagged about 0.1 s after.
        // For a delay of 0.5 s that means a look at roughly 0.4 s and another at 0.6 s.
        bench.Run(openDelay - 0.1f);
        Assert.Equal(SceneObject.Untagged, bench.Leaf.Tag);
        bench.Run(0.2f);
        Assert.Equal(openTag, bench.Leaf.Tag);
        Assert.True(collider.Enabled);

        // Tags can come long before the 1 s clip ends, at 0.3 s for OpenCloseGarde1. The wait lets
        // the opening clip run out, so the closing starts from a door at rest.
        bench.Run(1f);
        bench.Anim.Play(close);
        bench.Engine.Frame(Frame);
        Assert.Equal(SceneObject.Untagged, bench.Leaf.Tag);
        Assert.Equal(!colliderOff, collider.Enabled);
        bench.Run(closeDelay - 0.1f);
        Assert.Equal(SceneObject.Untagged, bench.Leaf.Tag);
        bench.Run(0.2f);
        Assert.Equal(closedTag, bench.Leaf.Tag);
        Assert.True(collider.Enabled);
    }

    [Fact]
    public void A_closing_clip_started_while_the_leaf_still_opens_wins_and_leaves_the_door_closed()
    {
        // the day's end closes every door at once, some of them mid-swing
        var bench = new Bench(typeof(OpenCloseDoors), "HouseDoorOpen", "HouseDoorClose");
        bench.Anim.Play("HouseDoorOpen");
        // Half of this door's 0.6 s opening delay, so its open tag is still due when the closing
        // starts.
        bench.Run(0.3f);
        bench.Anim.Play("HouseDoorClose");
        // Long enough for both delays, the opening's due at 0.6 s and the closing's at about 0.9
        // s, so a late opening that still took effect would be seen.
        bench.Run(1.5f);
        Assert.Equal("innerdoorClosed", bench.Leaf.Tag);
        Assert.False(((DoorComponent)bench.Member).DoorOpen);
    }

    [Fact]
    public void The_back_door_falls_shut_by_itself_and_locks()
    {
        var bench = new Bench(typeof(OpenCloseBackdoor), "BackDoorOpen", "BackDoorClose", "BackDoorLocked");
        // Set by hand after the bench's first frame, so the locked tag at the end can only come
        // from the door's own closing.
        bench.Leaf.Tag = "innerdoorClosed";
        bench.Anim.Play("BackDoorOpen");
        bench.Run(1.1f);
        Assert.Equal("innerdoorOpen", bench.Leaf.Tag);
        bench.Run(3f);
        // Nothing in the test plays this clip. It lasts 1 s and is running about 4.1 s after the
        // opening began, so the door must have started it by itself after roughly 3.1 s or later.
        Assert.True(bench.Anim.IsPlaying("BackDoorClose"));
        bench.Run(1.1f);
        Assert.Equal("innerdoorLocked", bench.Leaf.Tag);
    }

    [Fact]
    public void A_blocked_old_door_reads_as_locked_without_a_key_every_frame()
    {
        var bench = new Bench(typeof(OpenCloseOldDoor), "InnerdoorOpen", "InnerdoorClose");
        var old = (OpenCloseOldDoor)bench.Member;
        old.DoorBlocked = true;
        bench.Engine.Frame(Frame);
        Assert.Equal(OpenCloseOldDoor.BlockedTag, bench.Leaf.Tag);
        old.DoorBlocked = false;
        // The blocked tag is not taken back by the test's change of flag alone; the test restores
        // the closed one. One more frame then shows that an unblocked door leaves it alone, where
        // a blocked one would write its own tag over it.
        bench.Leaf.Tag = "doorClosed";
        bench.Engine.Frame(Frame);
        Assert.Equal("doorClosed", bench.Leaf.Tag);
    }

    [Theory]
    [InlineData(typeof(OpenCloseOldDoor), "InnerdoorOpen", "InnerdoorClose")]
    [InlineData(typeof(OpenCloseLeftOldDoor), "InnerdoorLeftOpen", "InnerdoorLeftClose")]
    public void An_old_doors_carving_flag_carves_from_its_opening_to_the_end_of_its_closing(Type member, string open, string close)
    {
        var bench = new Bench(member, open, close);
        var obstacle = bench.Leaf.AddComponent(new Hushwood.Platform.Navigation.NavObstacle { Size = new Vector3(1.8f, 3f, 0.1f) });
        // Starts disabled, so that when it is found enabled later, the carve component must have
        // done it.
        obstacle.Enabled = false;
        var carve = bench.Holder.AddComponent(new enableDisableCarve { Innerdoor = obstacle });
        bench.Run(0.2f);
        Assert.False(carve.doorOpenCarve);
        Assert.False(obstacle.Enabled, "a shut old door carves nothing");

        bench.Anim.Play(open);
        bench.Run(0.1f);
        Assert.True(carve.doorOpenCarve);
        Assert.True(obstacle.Enabled, "the opening leaf carves");
        // Past the old doors' 2 s delay, so this looks at a door at rest and not at one still
        // opening.
        bench.Run(3f);
        Assert.True(obstacle.Enabled, "the open leaf carves");

        bench.Anim.Play(close);
        // The 1 s closing clip is about over here, but the closed tag is due only after 2 s.
        // Carving has to last until the door counts as shut, and the next 1.5 s go past that
        // point.
        bench.Run(1f);
        Assert.True(obstacle.Enabled, "the closing leaf still carves");
        bench.Run(1.5f);
        Assert.False(carve.doorOpenCarve);
        Assert.False(obstacle.Enabled, "shut again, it carves nothing");
    }

    /// <summary>
    /// The locked clip is a reaction and not a swing: it raises doorLocked, but the leaf keeps its
    /// closed tag, where an opening clip would take it away at once. The flag falls once the 1 s
    /// clip is over, hence the run of 1.05 s.
    /// </summary>
    [Fact]
    public void A_locked_reaction_runs_once_until_its_time_is_up()
    {
        var bench = new Bench(typeof(OpenCloseDoors), "HouseDoorOpen", "HouseDoorClose", "HouseDoorLocked");
        var door = (DoorComponent)bench.Member;
        bench.Anim.Play("HouseDoorLocked");
        bench.Engine.Frame(Frame);
        Assert.True(door.doorLocked);
        Assert.Equal("innerdoorClosed", bench.Leaf.Tag);
        bench.Run(1.05f);
        Assert.False(door.doorLocked);
    }

    [Fact]
    public void The_double_door_beaten_to_no_health_goes_soft_and_is_gone_ten_seconds_later()
    {
        var bench = new Bench(typeof(OpenCloseDoorV), "InnerDoorHOpen", "InnerDoorHClose", OpenCloseDoorV.SmashClip);
        var door = (OpenCloseDoorV)bench.Member;
        // This door works with its leaf through doorH as well, and the scene has one leaf, so it
        // is handed over here along with its starting tag.
        door.doorH = bench.Leaf;
        bench.Leaf.Tag = "innerdoorHClosed";
        bench.Anim.Play("InnerDoorHOpen");
        bench.Run(1.1f);
        Assert.Equal("innerdoorHOpen", bench.Leaf.Tag);
        // Health is set straight to zero with the door open; the next frame alone must start the
        // smash clip, take the tag and switch the collider off.
        door.doorHealth = 0f;
        bench.Engine.Frame(Frame);
        Assert.True(bench.Anim.IsPlaying(OpenCloseDoorV.SmashClip));
        Assert.Equal(SceneObject.Untagged, bench.Leaf.Tag);
        Assert.False(bench.Leaf.GetComponent<Collider>()!.Enabled);
        // The holder must outlive 9.5 s and be destroyed by 10.2 s, which brackets the ten seconds
        // from both sides.
        bench.Run(9.5f);
        Assert.False(bench.Holder.IsDestroyed);
        bench.Run(0.7f);
        Assert.True(bench.Holder.IsDestroyed);
    }
}

/// <summary>
/// Checks when the player's body and the window's pane ignore each other: not while the sash is
/// still, but while its clip plays with him inside the trigger volume.
/// </summary>
public class JumpWindowTests
{
    const float Frame = 1f / 60f;

    [Fact]
    public void The_player_passes_the_jump_window_only_while_its_sash_swings()
    {
        var engine = EngineServices.AddDefaults(new Engine(null, 3));
        engine.CatchComponentErrors = false;
        SceneObject holder = null!, pane = null!;
        CharacterBody body = null!;
        engine.Scenes.Register("Window", scene =>
        {
            holder = scene.CreateObject("JumpWindow");
            // The sash is at 80 degrees after 0.5 s and back at 0 after 1.7 s, so one clip both
            // opens and shuts it.
            holder.AddComponent<Animation>().AddClip(new ClipBuilder(openCloseWindow.Clip, 1.7f)
                .Rotate("Sash", (0f, Vector3.Zero), (0.5f, new Vector3(0, 80f, 0)), (1.7f, Vector3.Zero)).Build());
            var sash = scene.CreateObject("Sash", holder);
            pane = scene.CreateObject("windowSash", sash);
            pane.Transform.LocalPosition = new Vector3(1f, 1.3f, 0f);
            pane.AddComponent<BoxCollider>().Size = new Vector3(2f, 2.6f, 0.06f);
            var volume = holder.AddComponent<BoxCollider>();
            volume.IsTrigger = true;
            volume.Center = new Vector3(1f, 1.3f, 0f);
            // The volume reaches 2 m to either side of the pane in Z. The player at Z -1.2 stands
            // inside it, and at Z -6 he is well out.
            volume.Size = new Vector3(2.4f, 2.6f, 4f);
            holder.AddComponent(new openCloseWindow { window = pane });
            var player = scene.CreateObject("Player", new Vector3(1f, 1.3f, -1.2f));
            player.Tag = "Player";
            body = player.AddComponent(new CharacterBody { Height = 2.4f, Radius = 0.5f });
        });
        engine.Scenes.LoadNow("Window");
        // He already stands in the volume during these frames, so being there is shown not to be
        // enough to pass.
        for (int i = 0; i < 10; i++) engine.Frame(Frame);
        var physics = engine.Scene.Physics();
        var paneCollider = pane.GetComponent<Collider>()!;
        Assert.False(physics.IsIgnored(paneCollider, body));

        holder.GetComponent<Animation>()!.Play(openCloseWindow.Clip);
        for (int i = 0; i < 10; i++) engine.Frame(Frame);
        Assert.True(holder.GetComponent<openCloseWindow>()!.windowMoving);
        Assert.True(physics.IsIgnored(paneCollider, body));
        // Two seconds more, which outlasts the 1.7 s clip.
        for (int i = 0; i < 120; i++) engine.Frame(Frame);
        Assert.False(holder.GetComponent<openCloseWindow>()!.windowMoving);

        // walking in again once it is shut, he meets the glass
        body.Transform.Position = new Vector3(1f, 1.3f, -6f);
        // The frames between the two moves let physics notice that he has left, so the second move
        // counts as a new entry into the volume.
        for (int i = 0; i < 5; i++) engine.Frame(Frame);
        body.Transform.Position = new Vector3(1f, 1.3f, -1.2f);
        for (int i = 0; i < 5; i++) engine.Frame(Frame);
        Assert.False(physics.IsIgnored(paneCollider, body));
    }
}
