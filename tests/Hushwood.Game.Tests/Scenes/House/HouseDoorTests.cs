/*
 * Checks the doors, drawers, lids and hatches of a built house against the clips, tags, layers and
 * colliders they should start with, then plays their clips to see where the leaves end up. The
 * static tests only read the scene. The moving tests go through PlayAll and Rewind, which start
 * clips and advance the engine, and then compare leaf poses or probe points on the leaves. One
 * HouseScene serves all the tests here, so a test that moves a door has to put it back in its
 * starting pose before it ends.
 */
using System.Numerics;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Anim = Hushwood.Platform.Animation.Animation;

namespace Hushwood.Game.Tests.Scenes.House;

/// <summary>The house's doors: how many of each, their clips, the state tags on their leaves, and that they swing free.</summary>
public class HouseDoorTests : IClassFixture<HouseScene>
{
    /// <summary>
    /// xUnit builds the fixture once for the class and passes it to a new test object for each
    /// case, so poses and clip speeds changed by one case are still there for the next.
    /// </summary>
    readonly HouseScene _house;
    public HouseDoorTests(HouseScene house) => _house = house;

    /// <summary>
    /// Each row gives a name prefix, the smallest number of doors accepted, and the closing clip
    /// each holder must have.
    /// </summary>
    [Theory]
    [InlineData(HouseFixtures.InnerDoorPrefix, 12, "HouseDoorClose")]
    [InlineData(HouseFixtures.DrawerPrefix, 12, "drawerClose")]
    [InlineData(HouseFixtures.GardePrefix, 3, "GarderobClose")]
    [InlineData(HouseFixtures.CabinetPrefix, 5, "CabinetDoorClose")]
    [InlineData(HouseFixtures.LockerPrefix, 2, "WardrobeClose")]
    [InlineData(HouseFixtures.KitchenPrefix, 6, "KitchenDoorClose")]
    public void The_day_end_finds_every_numbered_door_of_a_group_with_its_closing_clip(string prefix, int atLeast, string closeClip)
    {
        // Members are numbered from 1 and listed from 0, so group[0] must be the holder named
        // prefix + "1". A group out of order or with a gap in its numbers fails at the Same check.
        var group = _house.Fixtures.Group(prefix);
        // A minimum, not an exact count: a thirteenth drawer passes here, but if it starts with
        // the closed tag it breaks the exact count of 12 in the tap target test.
        Assert.True(group.Count >= atLeast, $"{prefix}: {group.Count} of at least {atLeast}");
        for (int i = 0; i < group.Count; i++)
        {
            var holder = _house.One(prefix + (i + 1));
            Assert.Same(group[i].Holder, holder);
            Assert.True(holder.GetComponent<Anim>()!.HasClip(closeClip), $"{holder.Name} has no \"{closeClip}\"");
        }
        // no stray number past the group's end
        Assert.Empty(_house.Scene.FindAllIncludingInactive(prefix + (group.Count + 1)));
    }

    /// <summary>
    /// Rows of holder name, the tag its leaf starts with, and one clip its animation must have. The
    /// clip may be an opening, closing or locked one, as only its presence is tested.
    /// </summary>
    public static IEnumerable<object[]> NamedDoors() => new[]
    {
        // the main door waits for its handle
        new object[] { HouseNames.MainDoor, "doorhandleplace", "HouseDoorOpen" },
        new object[] { HouseNames.BackDoor, "innerdoorClosed", "HouseDoorOpen" },
        new object[] { HouseNames.SecurityDoor, "innerdoorLocked", "HouseDoorLocked" },
        // the attic door is barred until its bar is lifted
        new object[] { HouseNames.AtticDoor, "innerdoorLocked", "HouseDoorClose" },
        new object[] { HouseNames.AtticDoorBlocked, "vinddoorblocked", "HouseDoorLocked" },
        new object[] { HouseNames.TwoLeafDoorV, SceneObject.Untagged, "VgarderobDoorOpen" },
        new object[] { HouseNames.TwoLeafDoorH, SceneObject.Untagged, "HgarderobDoorClose" },
        new object[] { HouseNames.ShowerLeft, "cabinLclose", "DCdoorLopen" },
        new object[] { HouseNames.ShowerRight, "cabinRclose", "DCdoorRClose" },
        new object[] { HouseNames.DisplayDoorHall, "vitrindoorRclosed", "VitrindoorHallOpen" },
        new object[] { HouseNames.DisplayDoorLeft, "vitrindoorVRLclosed", "VitrindoorVRLClose" },
        new object[] { HouseNames.DisplayDoorRight, "vitrindoorVRRclosed", "VitrindoorVRROpen" },
        new object[] { HouseNames.IronLadyDoorH, SceneObject.Untagged, "HDclose" },
        new object[] { HouseNames.IronLadyDoorV, SceneObject.Untagged, "VDopen" },
        new object[] { HouseNames.MicrowaveDoor, "microdoor", "microDoorOpen" },
        new object[] { HouseNames.PianoLid, "pianolucka", "pianoOpen" },
        new object[] { HouseNames.ClockHatch, "klocklucka", "klockLuckaOpen" },
        new object[] { HouseNames.BathroomCabinetDoor, "badrumsskop", "badrumsSkopOpen" },
        new object[] { "kitchenDoorUpper1", "kitchenDoor2Closed", "KitchenDoor2Open" },
        new object[] { HouseNames.GrenadeBox(1) + "Lid", "granatbox", "granatboxOpen" },
    };

    [Theory]
    [MemberData(nameof(NamedDoors))]
    public void A_door_holder_plays_its_clips_and_its_leaf_is_probed_on_the_item_layer_with_its_starting_tag(string holder, string tag, string clip)
    {
        // Single throws when no door or more than one has this holder name, so a duplicate fails
        // before the tags are looked at.
        var door = _house.Fixtures.All.Single(d => d.Holder.Name == holder);
        Assert.Same(_house.One(holder), door.Holder);
        Assert.True(door.Holder.GetComponent<Anim>()!.HasClip(clip));
        Assert.Equal(tag, door.Leaf.Tag);
        Assert.Equal(HouseLayers.Item, door.Leaf.Layer);
        Assert.False(door.Leaf.GetComponent<BoxCollider>()!.IsTrigger);
    }

    [Fact]
    public void Every_door_has_a_name_of_its_own_carries_its_kinds_clips_and_starts_with_its_kinds_tag_on_a_solid_leaf_of_the_item_layer()
    {
        // Keeps the loop below from passing on an empty or badly shortened list.
        Assert.True(_house.Fixtures.All.Count > 60);
        foreach (var d in _house.Fixtures.All)
        {
            // Looking the holder up by its own name must give back the same object, which a second
            // door under that name would upset.
            Assert.Same(d.Holder, _house.One(d.Holder.Name));
            var anim = d.Holder.GetComponent<Anim>()!;
            Assert.All(d.Kind.Clips, c => Assert.True(anim.HasClip(c), $"{d.Holder.Name} lacks \"{c}\""));
            // The expected tag comes from StartingTag, not straight from the kind, because a few
            // doors start barred or waiting for a part.
            Assert.Equal(StartingTag(d), d.Leaf.Tag);
            Assert.Equal(HouseLayers.Item, d.Leaf.Layer);
            Assert.NotNull(d.Leaf.GetComponent<BoxCollider>());
        }
    }

    /// <summary>
    /// Counts are exact, so adding or retagging a fitting means changing its row. A tag shared by
    /// several kinds of door, such as innerdoorLocked, is counted over the whole house.
    /// </summary>
    [Theory]
    [InlineData("microdoor", 1)]
    [InlineData("pianolucka", 1)]
    [InlineData("klocklucka", 1)]
    [InlineData("badrumsskop", 1)]
    [InlineData("piano", 1)]
    [InlineData("radio", 1)]
    [InlineData("window", 1)]
    [InlineData("cambutton", 1)]
    [InlineData("camchange", 1)]
    [InlineData("tortyrspak", 1)]
    // the security door, the barred attic and bedroom doors, the picture door, the target boards' door and the steel door
    [InlineData("innerdoorLocked", 6)]
    [InlineData("vinddoorblocked", 1)]
    [InlineData("gardedoorclosed", 3)]
    [InlineData("lockerdoorclosed", 2)]
    [InlineData("kitchendoorclosed", 6)]
    [InlineData("cabinetdoorclosed", 5)]
    [InlineData("drawerclosed", 12)]
    public void A_tap_target_tag_is_on_solid_colliders_of_the_item_layer(string tag, int count)
    {
        var tagged = _house.Scene.FindAllWithTag(tag);
        Assert.Equal(count, tagged.Count);
        Assert.All(tagged, o =>
        {
            Assert.Equal(HouseLayers.Item, o.Layer);
            Assert.False(o.GetComponent<BoxCollider>()!.IsTrigger);
        });
    }

    [Fact]
    public void The_three_grenade_box_lids_wait_switched_off_as_solid_colliders_of_the_item_layer()
    {
        // the first morning switches one box on; until then the three are off
        var lids = _house.Scene.Objects.Where(o => o.Tag == "granatbox").ToList();
        Assert.Equal(3, lids.Count);
        Assert.All(lids, o =>
        {
            // Tests the state in the hierarchy, so a lid counts as off when the box it belongs to
            // is off.
            Assert.False(o.ActiveInHierarchy);
            Assert.Equal(HouseLayers.Item, o.Layer);
            Assert.False(o.GetComponent<BoxCollider>()!.IsTrigger);
        });
    }

    /// <summary>A door's starting tag: its kind's, except where a target bars it or waits on it.</summary>
    string StartingTag(Door d)
    {
        // The two named exceptions are settled first, so neither can fall through to the tag of
        // its kind.
        if (d.Holder.Name == HouseNames.MainDoor) return "doorhandleplace";
        if (d.Holder.Name == HouseNames.AtticDoor) return DoorKinds.InnerLocked;
        // The barred bedroom door is found by place, not by name: it is the inner door whose
        // holder is nearest to the doorway point. Squared distances give the same order as plain
        // ones. Moving that doorway or a neighbouring door can change which door is picked.
        var barred = _house.Fixtures.InnerDoors.MinBy(x => Vector3.DistanceSquared(x.Holder.Transform.Position, Targets.BarredBedroomDoorway));
        return d == barred ? DoorKinds.InnerLocked : d.Kind.ClosedTag;
    }

    /// <summary>The main door only opens once its obstacles are off it.</summary>
    bool BlocksUntilCleared(Door d, SceneObject o) =>
        d.Holder.Name == HouseNames.MainDoor && _house.Scene.FindIncludingInactive("MainDoorObstacles") is { } group && o.IsDescendantOf(group);

    /// <summary>
    /// Probes the leaves in both poses. All the doors are opened together, so an open leaf that
    /// runs into another door's open leaf is a clash too. Clashes are gathered and asserted only at
    /// the end, after the doors are back in place, so a clash does not leave the shared house
    /// standing open.
    /// </summary>
    [Fact]
    public void No_door_leaf_or_drawer_stands_in_a_wall_or_a_piece_of_furniture_when_closed_or_open()
    {
        var all = _house.Fixtures.All;
        var clashes = new List<string>();
        void Check(string when)
        {
            // A door's own leaf and everything under its holder are ignored, as are the main
            // door's obstacles. The first hit ends the search for that door, so it is reported at
            // most once for each pose.
            foreach (var d in all)
                foreach (var p in SamplePoints(d.Leaf))
                    if (_house.SolidAt(p, o => o == d.Leaf || o.IsDescendantOf(d.Holder) || BlocksUntilCleared(d, o)) is { } hit)
                    {
                        clashes.Add($"{d.Holder.Name} ({when}) in {hit.Name} at {p}");
                        break;
                    }
        }
        Check("as built");
        PlayAll(all, d => d.Kind.Open);
        Check("open");
        // Kinds without a closing clip are shut by rewinding their opening instead; between them
        // the two calls cover all the doors.
        PlayAll(all.Where(d => d.Kind.Close != null), d => d.Kind.Close!);
        Rewind(all.Where(d => d.Kind.Close == null));
        // the iron lady stands open as built: leave it so for the tests that share the house
        PlayAll(all.Where(StartsOpen), d => d.Kind.Open);
        Assert.True(clashes.Count == 0, string.Join("\n", clashes));
    }

    [Fact]
    public void A_door_opened_and_closed_returns_its_leaf_to_the_closed_pose_and_a_rewound_opening_leaves_it_closed()
    {
        // The iron lady's leaves are left out because their starting pose is the open one, and
        // kinds without a closing clip have nothing to play.
        var doors = _house.Fixtures.All.Where(d => d.Kind.Close != null && !StartsOpen(d)).ToList();
        // The closed poses are read before any clip is played, so this relies on earlier tests
        // having left these doors shut.
        var closed = doors.ToDictionary(d => d, d => (d.Leaf.Transform.Position, d.Leaf.Transform.Rotation));

        // Opening and closing are measured against the same stored pose. Without the check that
        // each door really moved, a clip that does nothing would pass the closing check.
        PlayAll(doors, d => d.Kind.Open);
        // every door moved well away from its closed pose
        Assert.All(doors, d => Assert.True(Moved(d, closed[d]) > 0.3f, $"{d.Holder.Name} hardly opened"));
        PlayAll(doors, d => d.Kind.Close!);
        Assert.All(doors, d => Assert.True(Moved(d, closed[d]) < 1e-3f, $"{d.Holder.Name} did not close"));

        // a rewind at -50 runs a clip back to its first frame at once: an opening rewound is a closed door
        PlayAll(doors, d => d.Kind.Open);
        // The doors are open again at this point, so returning to the stored pose can only come
        // from the rewind.
        Rewind(doors);
        Assert.All(doors, d => Assert.True(Moved(d, closed[d]) < 1e-3f, $"{d.Holder.Name} was not rewound"));
    }

    /// <summary>Plays each door's opening at -50 for one frame, then gives the clip its speed back.</summary>
    void Rewind(IEnumerable<Door> doors)
    {
        // The sequence is walked twice, before and after the frame, so it is fixed in a list
        // first.
        var list = doors.ToList();
        foreach (var d in list)
        {
            var anim = d.Holder.GetComponent<Anim>()!;
            anim.Play(d.Kind.Open);
            anim[d.Kind.Open]!.Speed = -50f;
        }
        // One frame of 1/60 second at speed -50 takes the clip back by 50/60, about 0.83 seconds
        // of clip time.
        _house.Engine.Frame(1 / 60f);
        // The speed stays with the holder's animation, so left at -50 the next opening of the same
        // door would run backwards.
        foreach (var d in list) d.Holder.GetComponent<Anim>()![d.Kind.Open]!.Speed = 1f;
    }

    [Fact]
    public void The_iron_lady_stands_open_and_its_lever_slams_both_leaves_shut()
    {
        var leaves = new[] { HouseNames.IronLadyDoorH, HouseNames.IronLadyDoorV }.Select(n => _house.Fixtures.All.Single(d => d.Holder.Name == n)).ToList();
        // Closed is the identity rotation of the moving part in its parent's space, so the angle
        // from identity tells how far a leaf stands open.
        Assert.All(leaves, d => Assert.True(Rotations.Angle(d.Moving.Transform.LocalRotation, Quaternion.Identity) > 90f));
        // Only started here; the engine run inside PlayAll advances it together with the leaves'
        // closing clips.
        _house.One(HouseNames.IronLadyLever).GetComponent<Anim>()!.Play("Spak");
        PlayAll(leaves, d => d.Kind.Close!);
        Assert.All(leaves, d => Assert.True(Rotations.Angle(d.Moving.Transform.LocalRotation, Quaternion.Identity) < 0.1f));
        // Puts the leaves back to open, which is how the other tests sharing the house expect
        // them.
        PlayAll(leaves, d => d.Kind.Open);
    }

    /// <summary>
    /// The door is not moved here: its closed bounds are measured, and the open position is worked
    /// out from its width.
    /// </summary>
    [Fact]
    public void The_torture_room_door_closes_its_doorway_at_the_closed_x_and_slides_clear_of_it_at_the_open_x()
    {
        var slide = _house.One(HouseNames.SlidingDoor);
        Assert.Equal(UpperFloor.SlidingDoorClosedX, slide.Transform.Position.X, 4);
        var (min, max) = HouseScene.Bounds(slide);
        // closed, it covers the whole doorway
        Assert.True(min.X <= UpperFloor.SlidingDoorClosedX - 1.4f && max.X >= UpperFloor.SlidingDoorClosedX + 1.4f);
        Assert.True(max.Y - min.Y >= HouseKit.DoorHeight);
        // moved to the open x, nothing of it is left in front of the doorway
        float width = max.X - min.X;
        // Takes the open x as the middle of the door, so adding half the width gives its far edge.
        // The check above makes the door at least 2.8 wide, so the open x must be at least 2.8
        // below the closed x.
        Assert.True(UpperFloor.SlidingDoorOpenX + width / 2 <= UpperFloor.SlidingDoorClosedX - 1.4f);
    }

    [Fact]
    public void An_inner_door_has_a_lock_spot_on_each_face_of_its_wall_beside_the_latch_and_off_the_leaf()
    {
        // The security door is added by name because it needs lock spots as well as the inner
        // doors.
        var doors = _house.Fixtures.InnerDoors.Append(_house.Fixtures.All.Single(d => d.Holder.Name == HouseNames.SecurityDoor)).ToList();
        foreach (var d in doors)
        {
            var spots = new[] { 1, 2 }.Select(i => d.Holder.FindChild(FixtureKit.LockSpot(i))).ToList();
            Assert.All(spots, s =>
            {
                Assert.NotNull(s);
                Assert.Equal(TargetTags.PlaceDoorLock, s!.Tag);
                Assert.Equal(HouseLayers.Item, s.Layer);
            });
            // one spot on each side of the leaf's plane, and neither over the leaf itself
            var leaf = d.Leaf.Transform;
            // In the leaf's own space z tells which face a spot is on and x how far it lies from
            // the middle, whichever way the door is turned in the house.
            var local = spots.Select(s => leaf.InverseTransformPoint(s!.Transform.Position)).ToList();
            // Opposite signs give a negative product: 0.1 and -0.1 make -0.01. A spot lying
            // exactly in the leaf's plane gives zero and fails too.
            Assert.True(local[0].Z * local[1].Z < 0, $"{d.Holder.Name}: both lock spots on one side");
            // For a leaf 1.0 wide half is 0.5, so a spot at x 0.6 or -0.6 is clear of it and one
            // at 0.4 is not.
            var half = d.Leaf.GetComponent<BoxCollider>()!.Size.X / 2;
            Assert.All(local, p => Assert.True(MathF.Abs(p.X) > half, $"{d.Holder.Name}: a lock spot lies over the leaf"));
        }
    }

    static bool StartsOpen(Door d) => d.Holder.Name is HouseNames.IronLadyDoorH or HouseNames.IronLadyDoorV;

    /// <summary>
    /// Adds the distance moved to the angle turned in radians, so one number serves sliding drawers
    /// and swinging doors. A turn of 90 degrees alone counts as about 1.57, and the 0.3 asked of an
    /// opened door is a slide of 0.3 or a turn of about 17 degrees.
    /// </summary>
    static float Moved(Door d, (Vector3 pos, Quaternion rot) closed)
        => Vector3.Distance(d.Leaf.Transform.Position, closed.pos) + Rotations.Angle(d.Leaf.Transform.Rotation, closed.rot) * Rotations.Deg2Rad;

    /// <summary>
    /// Starts all the clips before the engine runs, so the doors move at the same time. Callers
    /// read the poses afterwards as final, so a clip has to finish within the 1.5 seconds.
    /// </summary>
    void PlayAll(IEnumerable<Door> doors, Func<Door, string> clip)
    {
        foreach (var d in doors) d.Holder.GetComponent<Anim>()!.Play(clip(d));
        _house.Engine.Run(1.5f);
    }

    /// <summary>Points spread over the middle plane of a leaf, kept a little inside its edges.</summary>
    static IEnumerable<Vector3> SamplePoints(SceneObject leaf)
    {
        // The inset of 0.06 keeps a leaf that merely touches its frame or the floor from counting
        // as a clash. The thickness is left alone, as the points lie at z 0.
        var half = leaf.GetComponent<BoxCollider>()!.Size / 2 - new Vector3(0.06f, 0.06f, 0f);
        for (int i = 0; i <= 6; i++)
            for (int j = 0; j <= 4; j++)
            {
                // Seven columns by five rows give 35 points. For a leaf 1.0 wide half.X is 0.44,
                // so i = 0, 3 and 6 give x = -0.44, 0 and 0.44.
                var local = new Vector3(-half.X + 2 * half.X * i / 6f, -half.Y + 2 * half.Y * j / 4f, 0f);
                yield return leaf.Transform.TransformPoint(local);
            }
    }
}
