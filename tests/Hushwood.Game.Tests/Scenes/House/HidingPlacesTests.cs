/*
 * Probes the built house at chosen points, and compares bounds, headings and names, to show that a
 * body can hide, climb, crawl or jump where the game lets it. The expected figures come mostly
 * from the layout constants and bed plans, while the objects are looked up in the scene by name or
 * tag. xUnit builds one HouseScene and hands it to every test here, so a test that moves or plays
 * something has to leave the scene fit for the next one. SolidAt is the main probe: its predicate
 * picks objects to leave out, so `_ => false` counts every solid, and null means open air.
 */
using System.Numerics;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Anim = Hushwood.Platform.Animation.Animation;

namespace Hushwood.Game.Tests.Scenes.House;

/// <summary>Beds, coffins, the duct, the ladders, the jump window and the outside of the house.</summary>
public class HidingPlacesTests : IClassFixture<HouseScene>
{
    /// <summary>
    /// A probe up to the first height has to be free where a body crouches; one near the second has
    /// to hit something where standing must be impossible.
    /// </summary>
    const float CrouchHeight = 1.3f, StandHeight = 2.4f;
    readonly HouseScene _house;
    public HidingPlacesTests(HouseScene house) => _house = house;

    /// <summary>
    /// One row per plan. The tests look the plan up again as Plans[bed - 1], so the numbers must
    /// run from 1 in list order.
    /// </summary>
    public static IEnumerable<object[]> BedNumbers() => Beds.Plans.Select(p => new object[] { p.Number });

    [Theory]
    [MemberData(nameof(BedNumbers))]
    public void A_crouching_body_fits_under_a_hiding_bed(int bed)
    {
        var p = Beds.Plans[bed - 1];
        // Keeps the probes off the edges of the plan, so that only the space well under the bed
        // has to be clear.
        const float inset = 0.35f;
        for (float x = p.X0 + inset; x <= p.X1 - inset; x += 0.5f)
            for (float z = p.Z0 + inset; z <= p.Z1 - inset; z += 0.5f)
                for (float h = 0.1f; h <= CrouchHeight + 0.05f; h += 0.3f)
                {
                    var at = new Vector3(x, Levels.UpperY + h, z);
                    Assert.True(_house.SolidAt(at, _ => false) == null, $"bed {bed}: something solid at {at}");
                }
        // but not a standing one
        Assert.NotNull(_house.SolidAt(new Vector3((p.X0 + p.X1) / 2, Levels.UpperY + StandHeight - 0.3f, (p.Z0 + p.Z1) / 2), _ => false));
    }

    [Theory]
    [MemberData(nameof(BedNumbers))]
    public void A_bed_view_waits_inactive_with_its_camera_turned_a_quarter_in_the_frame_looking_out_of_the_open_side(int bed)
    {
        var p = Beds.Plans[bed - 1];
        var cam = _house.One(HouseNames.BedCam(bed));
        var view = cam.Parent!;
        Assert.False(view.ActiveSelf);
        Assert.NotNull(cam.GetComponent<Camera>());
        // The quarter turn is local, within the parent frame, while the next check is on the world
        // direction. Both hold only if the frame's own rotation makes up for the turn. A dot
        // product above 0.99 allows about 8 degrees of error.
        Assert.True(Rotations.Angle(cam.Transform.LocalRotation, Rotations.Euler(0, 90, 0)) < 0.01f);
        Assert.True(Vector3.Dot(cam.Transform.Forward, p.Outward) > 0.99f);
        // and from under the bed, not from above it
        Assert.InRange(cam.Transform.Position.Y, Levels.UpperY, Levels.UpperY + Beds.Clearance);
    }

    [Theory]
    [InlineData(1, 180f)]
    [InlineData(2, 180f)]
    [InlineData(3, -90f)]
    [InlineData(4, 90f)]
    public void A_bed_has_its_stand_up_heading_a_captor_spot_and_a_hide_volume_beside_it(int bed, float yaw)
    {
        var stand = _house.One("playerPosition" + bed);
        Assert.True(Rotations.Angle(stand.Transform.Rotation, Rotations.Euler(0, yaw, 0)) < 0.01f);
        var spot = _house.One("bedtargetTemp" + bed).Transform.Position;
        var trigger = _house.One("bedTrigger" + bed);
        var (min, max) = HouseScene.Bounds(trigger);
        // the captor's spot lies within the 4 m a captor checks from, the stand-up point inside the volume
        var p = Beds.Plans[bed - 1];
        var centre = new Vector3((p.X0 + p.X1) / 2, Levels.UpperY, (p.Z0 + p.Z1) / 2);
        Assert.True(Vector3.Distance(spot, centre) < 4f);
        // Raised by one unit so that the solid probe below tests the body's space and not the
        // floor. The volume check compares X and Z only, so the height plays no part in it.
        var s = stand.Transform.Position + Vector3.UnitY;
        Assert.True(s.X > min.X && s.X < max.X && s.Z > min.Z && s.Z < max.Z, $"stand-up point {s} outside the hide volume");
        Assert.Null(_house.SolidAt(s, _ => false));
    }

    [Fact]
    public void The_wake_up_view_lies_on_the_pillow_ends_at_the_start_pose_and_rewinds_to_the_pillow()
    {
        var holder = _house.One(HouseNames.PlayerInBed);
        var anim = holder.GetComponent<Anim>()!;
        Assert.True(holder.ActiveSelf); // the player wakes in it
        foreach (var clip in new[] { "PlayerInBed", "PlayerInBed2", "PlayerInBed3" }) Assert.True(anim.HasClip(clip));
        var cam = _house.One(HouseNames.PlayerInBedCam);
        // Read before any clip is played: this is the pose the rewind at the end is measured
        // against.
        var lying = cam.Transform.Position;
        var bed = Beds.Plans[0];
        Assert.True(lying.X > bed.X0 && lying.X < bed.X1 && lying.Z > bed.Z0 && lying.Z < bed.Z1, "the view should start over the bed");

        holder.SetActive(true);
        anim.Play("PlayerInBed");
        // Long enough for the clip to have settled on its last pose, where the camera must be at
        // eye height above the start point.
        _house.Engine.Run(8.5f);
        var start = _house.One(HouseNames.PlayerStartPos);
        Assert.True(Vector3.Distance(cam.Transform.Position, start.Transform.Position + new Vector3(0, Beds.EyeHeight, 0)) < 0.01f);
        Assert.Equal(Patrols.PlayerStartYaw, Rotations.ToEuler(cam.Transform.Rotation).Y, 1);

        anim.Play("PlayerInBed");
        // At this speed a single frame of 1/60 s covers about 0.83 s of clip time backwards, and
        // the camera must be back on the pillow after it.
        anim["PlayerInBed"]!.Speed = -50f;
        _house.Engine.Frame(1 / 60f);
        Assert.True(Vector3.Distance(cam.Transform.Position, lying) < 0.01f);
        // The scene is shared, so the normal speed is put back for whatever plays this clip next.
        anim["PlayerInBed"]!.Speed = 1f;
    }

    [Theory]
    [InlineData("House")]
    [InlineData("Backyard")]
    public void A_coffin_has_an_inactive_view_turned_round_a_lid_and_a_point_to_climb_out_to(string where)
    {
        var view = _house.One("inCoffin" + where);
        Assert.False(view.ActiveSelf);
        Assert.NotNull(view.GetComponent<Camera>());
        Assert.True(Rotations.Angle(view.Transform.LocalRotation, Rotations.Euler(0, -180, 0)) < 0.01f);
        Assert.NotNull(_house.One("coffinLock" + where).FindChild(FixtureKit.HingePath));
        var outPoint = _house.One("playerPositionCoffin" + where).Transform.Position;
        Assert.Null(_house.SolidAt(outPoint + Vector3.UnitY, _ => false));
    }

    [Fact]
    public void The_ventilation_duct_lets_a_crouching_body_through_but_not_a_standing_one()
    {
        var (min, max) = HouseScene.Bounds(_house.One("crawlVentilTrumma"));
        float height = max.Y - min.Y;
        // With the heights above, the duct must measure between 1.4 and 2.3 from bottom to top.
        Assert.InRange(height, CrouchHeight + 0.1f, StandHeight - 0.1f);
        for (float z = min.Z + 0.2f; z < max.Z; z += 0.5f)
        {
            var inside = new Vector3((min.X + max.X) / 2, Levels.CellarY + CrouchHeight, z);
            Assert.Null(_house.SolidAt(inside, _ => false));
            // Same spot, just above the crawl height: hitting something here shows that the duct
            // is roofed along its length.
            Assert.NotNull(_house.SolidAt(inside with { Y = Levels.CellarY + HouseKit.CrawlHeight + 0.07f }, _ => false));
        }
    }

    [Theory]
    [InlineData("Attic", Levels.UpperY, Levels.AtticY)]
    [InlineData("Sewer", Levels.SewerY, Levels.CellarY)]
    public void A_ladder_is_climbed_facing_north_from_a_floor_through_an_open_hatch_onto_a_floor(string where, float bottom, float top)
    {
        var ladder = _house.One(where + "Ladder");
        Assert.Equal(SurfaceTags.Ladder, ladder.Tag);
        var (min, max) = HouseScene.Bounds(ladder);
        Assert.True(min.Y <= bottom + 0.01f && max.Y >= top + 0.5f);
        // The low-z side of the ladder is the one climbed, so smaller z is in front of the rungs
        // and larger z is beyond them.
        float face = min.Z, mid = (min.X + max.X) / 2;
        // the climber stands south of the face and looks along +z at it
        var (footMin, footMax) = HouseScene.Bounds(_house.One("DownFromLadder" + where));
        var (upMin, upMax) = HouseScene.Bounds(_house.One("UpFromLadder" + where));
        Assert.True(footMax.Z <= face + 0.01f, "the foot volume should be on the climber's side");
        // the top volume takes in the climbing body in front of the rungs and reaches on over the floor beyond them,
        // only near the top: stepping off goes along +z
        Assert.True(upMax.Z >= face + 1f, "stepping off goes along +z");
        Assert.True(upMin.Y >= top + 1.5f, "only a body near the top is in the top volume");
        // something to stand on at the foot and at the top, open air all the way up in between
        Assert.NotNull(_house.SolidAt(new Vector3(mid, bottom - 0.1f, face - 0.6f), _ => false));
        Assert.NotNull(_house.SolidAt(new Vector3(mid, top - 0.1f, face + 1.3f), _ => false));
        // The column stands 0.5 in front of the rungs and goes on a full standing height above the
        // upper floor, so a closed hatch would be hit on the way. The ladder itself is left out of
        // the probe.
        for (float y = bottom + 0.3f; y < top + StandHeight; y += 0.4f)
            Assert.True(_house.SolidAt(new Vector3(mid, y, face - 0.5f), o => o == ladder) == null, $"{where} ladder blocked at y {y}");
    }

    [Fact]
    public void The_jump_window_opens_onto_the_balcony_with_a_volume_and_a_landing_point_on_each_side()
    {
        // Single also fails the test if a second object carries the tag.
        var sash = _house.Scene.FindAllWithTag("window").Single();
        Assert.Equal(HouseLayers.Item, sash.Layer);
        var window = _house.One(HouseNames.JumpWindow);
        Assert.True(window.GetComponent<Anim>()!.HasClip("windowOpenClose"));
        // Levels.Z0 is the dividing plane: the volume for jumping out lies wholly on its house
        // side, and the one for jumping in wholly beyond it.
        Assert.True(HouseScene.Bounds(_house.One("CanJumpOut")).min.Z > Levels.Z0);
        Assert.True(HouseScene.Bounds(_house.One("CanJumpIn")).max.Z < Levels.Z0);
        var outside = _house.One("PlayerOutPos").Transform.Position;
        var inside = _house.One("PlayerInPos").Transform.Position;
        // Probing 0.1 below a landing point names what the player will stand on. With nothing
        // there the name is null and the comparison fails.
        Assert.Equal("Balcony", _house.SolidAt(outside - new Vector3(0, 0.1f, 0), _ => false)?.Name);
        Assert.Equal(HouseNames.FloorPL2, _house.SolidAt(inside - new Vector3(0, 0.1f, 0), _ => false)?.Name);
        foreach (var n in new[] { "camIndoor", "camOutdoor" })
            Assert.NotNull(_house.One(n).GetComponent<Camera>());
    }

    [Theory]
    [InlineData("WallSouthPL1", 2)]
    [InlineData("WallNorthPL1", 2)]
    [InlineData("WallWestPL1", 1)]
    [InlineData("WallEastPL1", 2)]
    [InlineData("WallSouthPL2", 3)]
    [InlineData("WallNorthPL2", 3)]
    [InlineData("WallWestPL2", 2)]
    [InlineData("WallEastPL2", 1)]
    public void An_outer_wall_is_papered_inside_boarded_outside_and_glazed(string wall, int panes)
    {
        var w = _house.One(wall);
        var renderers = w.GetComponentsInChildren<MeshRenderer>();
        // The 0.2 margin means a part centred on the wall line, or only 0.1 beyond it, does not
        // count as outside.
        bool Outside(Vector3 p) => p.X < Levels.X0 - 0.2f || p.X > Levels.X1 + 0.2f || p.Z < Levels.Z0 - 0.2f || p.Z > Levels.Z1 + 0.2f;
        var skins = renderers.Where(r => r.SharedMaterial!.Name == "Weatherboard").ToList();
        Assert.NotEmpty(skins);
        Assert.All(skins, r => Assert.True(Outside(r.Transform.Position), $"{r.Owner.Name} at {r.Transform.Position} is not outside"));
        Assert.Contains(renderers, r => r.SharedMaterial!.Name == "Wallpaper" && !Outside(r.Transform.Position));
        // Only direct children with both a glass renderer and a box collider count as panes, so
        // glass without a collider would make the number fall short.
        Assert.Equal(panes, w.Children.Count(c => c.GetComponent<MeshRenderer>()?.SharedMaterial?.Name == "Glass" && c.GetComponent<BoxCollider>() != null));
    }
}
