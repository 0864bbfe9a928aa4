/*
 * Checks the test that lets a solid box, such as a wall, hide what lies behind it from the eye.
 * Boxes are collected with Add, or with TryAdd from a renderer that qualifies, and may be merged
 * by JoinTouching; BeginView then fixes the eye and Hides answers for a target's bounds. BeginView
 * has to come after the boxes are in and before Hides, and again when the eye or a material
 * changes. A wrong "hidden" would make a visible thing vanish, so the doubtful cases expect false.
 */
using System.Numerics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Tests.Rendering;

public class BoxOccludersTests
{
    // a wall 20 cm thick across the view, 3 m high and 10 m wide, 4 m ahead of an eye at head height
    static readonly BoundingBox Wall = new(new Vector3(4f, 0f, -5f), new Vector3(4.2f, 3f, 5f));
    /// <summary>
    /// At z = 0 and y = 1.5 the eye faces the middle of Wall, so a point's shadow on the wall's
    /// near face is simply its offset scaled by 4 / x.
    /// </summary>
    static readonly Vector3 Eye = new(0f, 1.5f, 0f);
    /// <summary>
    /// The least distance from the eye to the wall's face at which the wall may hide anything.
    /// </summary>
    const float FaceDistance = 0.1f;

    static BoundingBox Box(float x0, float y0, float z0, float x1, float y1, float z1) => new(new Vector3(x0, y0, z0), new Vector3(x1, y1, z1));

    /// <summary>
    /// Each row gives a name, the eye's x, the target and whether the wall hides it. The sight line
    /// to a corner decides: the shelf's top at x = 6, y = 5 crosses x = 4 at 1.5 + 3.5 * 4 / 6 =
    /// 3.83, above the 3 m wall. The corner at x = 6, z = 7 crosses at z = 4.67, inside the end at
    /// 5, but z = 9 crosses at 6 and shows. With the eye at 3.95 the face is 0.05 m off, under
    /// FaceDistance.
    /// </summary>
    public static TheoryData<string, float, BoundingBox, bool> Cases => new()
    {
        { "a cupboard in the room behind", 0f, Box(6f, 0.5f, -1f, 7f, 1.5f, 1f), true },
        { "a tall shelf behind whose top shows over the wall", 0f, Box(6f, 0f, -1f, 7f, 5f, 1f), false },
        { "a box beside the wall, as far off", 0f, Box(3.9f, 0.5f, 6f, 4.5f, 1.5f, 7f), false },
        { "a box past the wall's end, seen beside it", 0f, Box(6f, 0.5f, 8f, 7f, 1.5f, 9f), false },
        { "a box far behind the wall's end, in its shadow from here", 0f, Box(6f, 0.5f, 6f, 7f, 1.5f, 7f), true },
        { "a box behind the wall reaching past its end", 0f, Box(6f, 0.5f, 3f, 7f, 1.5f, 9f), false },
        { "a box in front of the wall", 0f, Box(2f, 0.5f, -1f, 3f, 1.5f, 1f), false },
        { "a box sunk into the wall's thickness", 0f, Box(4.1f, 0.5f, -1f, 5f, 1.5f, 1f), false },
        { "a box behind the eye", 0f, Box(-3f, 0.5f, -1f, -2f, 1.5f, 1f), false },
        { "the eye nearer the face than the near clip may reach", 3.95f, Box(6f, 0.5f, -1f, 7f, 1.5f, 1f), false },
        { "the eye past the wall looking back at the first room", 8f, Box(1f, 0.5f, -1f, 2f, 1.5f, 1f), true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_wall_hides_only_what_lies_wholly_behind_it(string what, float eyeX, BoundingBox target, bool hidden)
    {
        // Only x changes; the eye keeps its height and stays on the middle line.
        var eye = Eye with { X = eyeX };
        Assert.True(hidden == BoxOccluders.Hides(Wall, eye, target, FaceDistance), what);

        // The same question through an instance holding several boxes must agree with the static
        // answer for the one wall.
        var occluders = new BoxOccluders();
        occluders.Add(Box(-20f, -1f, -20f, -19f, 0f, -19f)); // far off to the side: hides nothing here
        occluders.Add(Wall);
        occluders.BeginView(eye, FaceDistance);
        Assert.Equal(hidden, occluders.Hides(target));
    }

    [Fact]
    public void Two_wall_pieces_each_too_short_do_not_hide_a_box_behind_their_joint()
    {
        var occluders = new BoxOccluders();
        occluders.Add(Box(4f, 0f, -5f, 4.2f, 3f, 0f));
        occluders.Add(Box(4f, 0f, 0f, 4.2f, 3f, 5f));
        occluders.BeginView(Eye, FaceDistance);
        // The target runs from z = -1 to 1 across the joint at 0, so each piece covers only half
        // of it. Without JoinTouching the pieces are judged one by one, and no single one hides
        // the whole.
        Assert.False(occluders.Hides(Box(6f, 0.5f, -1f, 7f, 1.5f, 1f)));
        // This target lies wholly on one side: its shadow at x = 4 runs from about z = 0.29 to 1,
        // all within the second piece.
        Assert.True(occluders.Hides(Box(6f, 0.5f, 0.5f, 7f, 1.5f, 1.5f)));
    }

    /// <summary>
    /// The first piece spans x 4 to 4.2, y 0 to 3 and z -5 to 0. Joining is right only when the two
    /// together fill their common bounds. The doorway leaves z 0 to 1 open, the lintel leaves
    /// everything below y = 2 open, and the thicker piece sticks out to x = 4.4, so bounds round
    /// any of these would claim space that is not solid.
    /// </summary>
    public static TheoryData<string, BoundingBox, bool> SecondPieces => new()
    {
        { "a piece meeting it end to end", Box(4f, 0f, 0f, 4.2f, 3f, 5f), true },
        { "a piece overlapping it", Box(4f, 0f, -0.5f, 4.2f, 3f, 5f), true },
        { "a piece after a doorway", Box(4f, 0f, 1f, 4.2f, 3f, 5f), false },
        { "a lintel over a doorway", Box(4f, 2f, 0f, 4.2f, 3f, 5f), false },
        { "a thicker piece", Box(4f, 0f, 0f, 4.4f, 3f, 5f), false },
    };

    [Theory]
    [MemberData(nameof(SecondPieces))]
    public void Wall_pieces_join_only_into_a_solid_box(string what, BoundingBox second, bool joined)
    {
        var occluders = new BoxOccluders();
        occluders.Add(Box(4f, 0f, -5f, 4.2f, 3f, 0f));
        occluders.Add(second);
        // Merges the boxes already added, so it comes after the last Add and before BeginView.
        occluders.JoinTouching();
        Assert.True((joined ? 1 : 2) == occluders.Count, what);
        occluders.BeginView(Eye, FaceDistance);
        // behind the joint: neither piece alone hides it
        Assert.True(joined == occluders.Hides(Box(6f, 0.5f, -1f, 7f, 1.5f, 1f)), what);
    }

    [Fact]
    public void Occluders_off_screen_are_not_tested()
    {
        var occluders = new BoxOccluders();
        occluders.Add(Wall);
        // The callback rejects the wall, so it does not count as in view and hides nothing,
        // although the same target is hidden in the first row of Cases.
        occluders.BeginView(Eye, FaceDistance, inView: _ => false);
        Assert.Equal(0, occluders.InViewCount);
        Assert.False(occluders.Hides(Box(6f, 0.5f, -1f, 7f, 1.5f, 1f)));
    }

    /// <summary>
    /// LoadNow runs the build callback before it returns, so the tests can assign a renderer inside
    /// the callback and use it straight afterwards.
    /// </summary>
    static Scene MakeScene(Action<Scene> build)
    {
        var engine = new Engine { CatchComponentErrors = false };
        engine.Scenes.Register("Test", build);
        return engine.Scenes.LoadNow("Test");
    }

    static Texture TextureWithAlpha(byte alpha)
    {
        // Sixteen bytes are 2 x 2 pixels of four channels. Every fourth byte takes the given alpha
        // and the rest are 200, so the textures differ only in how solid they are.
        var t = new Texture("Paper", 2, 2, Enumerable.Range(0, 16).Select(i => i % 4 == 3 ? alpha : (byte)200).ToArray());
        return t.Freeze();
    }

    public static TheoryData<string, bool> Renderers => new()
    {
        { "box", true },
        { "box turned a quarter", true },
        { "box with a solid texture", true },
        { "box turned 45 degrees", false },
        { "box mirrored", false },
        { "plane", false },
        { "box with an open side", false },
        { "see-through box", false },
        { "box with a see-through texture", false },
        { "box showing a screen", false },
    };

    [Theory]
    [MemberData(nameof(Renderers))]
    public void Only_closed_solid_square_set_boxes_are_taken(string what, bool taken)
    {
        // Filled in by the callback below, which has run by the time r is read.
        MeshRenderer r = null!;
        MakeScene(s =>
        {
            var o = s.CreateObject("Thing", new Vector3(3, 0, 1));
            o.Transform.LocalScale = what == "box mirrored" ? new Vector3(-2, 1, 1) : new Vector3(2, 1, 1);
            // A quarter turn leaves the faces square to the world axes, so the world bounds still
            // match the solid. At 45 degrees this 2 by 0.2 m box would get bounds of about 1.56 m
            // each way, mostly empty air that would hide things wrongly.
            if (what == "box turned a quarter") o.Transform.Rotation = Rotations.Euler(0, 90, 0);
            if (what == "box turned 45 degrees") o.Transform.Rotation = Rotations.Euler(0, 45, 0);
            r = o.AddComponent<MeshRenderer>();
            var box = MeshBuilder.Box(new Vector3(1, 3, 0.2f));
            r.Mesh = what switch
            {
                "plane" => MeshBuilder.Plane(2, 3),
                // the last face's two triangles left out
                "box with an open side" => new Mesh("Open", box.Positions, box.Normals, box.Uvs, box.Indices[..^6]),
                _ => box,
            };
            var m = new Material("Wall", Rgba.White);
            if (what == "see-through box") m.Blend = BlendMode.Transparent;
            if (what == "box with a solid texture") m.MainTexture = TextureWithAlpha(255);
            if (what == "box with a see-through texture") m.MainTexture = TextureWithAlpha(128);
            if (what == "box showing a screen") m.ScreenTexture = new RenderTarget("Monitor", 4, 4);
            r.SharedMaterial = m;
            r.IsStatic = true;
        });

        var occluders = new BoxOccluders();
        Assert.Equal(taken, occluders.TryAdd(r));
        // A refused renderer must leave nothing behind in the list.
        Assert.Equal(taken ? 1 : 0, occluders.Count);
    }

    [Fact]
    public void A_turned_box_is_taken_with_its_world_bounds()
    {
        MeshRenderer r = null!;
        MakeScene(s =>
        {
            var o = s.CreateObject("Wall", new Vector3(10, 1.5f, 0));
            o.Transform.Rotation = Rotations.Euler(0, 90, 0);
            r = o.AddComponent<MeshRenderer>();
            r.Mesh = MeshBuilder.Box(new Vector3(4, 3, 0.2f));
            r.SharedMaterial = new Material("Wall", Rgba.White);
        });
        var occluders = new BoxOccluders();
        Assert.True(occluders.TryAdd(r));
        // turned a quarter, the 4 m run lies along z: from the eye west of it, a box east of it is hidden
        occluders.BeginView(new Vector3(5, 1.5f, 0), FaceDistance);
        // Turned, the wall covers z = -2 to 2 at x = 9.9 to 10.1. With the unturned bounds it
        // would be only 0.2 m wide in z and could not hide this 1 m wide target.
        Assert.True(occluders.Hides(Box(12f, 1f, -0.5f, 13f, 2f, 0.5f)));
        // The outer edge at x = 12, z = 3.5 is seen past the wall: its line crosses x = 9.9 at 3.5
        // * 4.9 / 7 = 2.45, beyond the end at 2.
        Assert.False(occluders.Hides(Box(12f, 1f, 2.5f, 13f, 2f, 3.5f)));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void Wall_pieces_join_only_when_they_share_a_material(bool shared, int boxes)
    {
        var paper = new Material("Paper", Rgba.White);
        var pieces = new List<MeshRenderer>();
        MakeScene(s =>
        {
            for (int i = 0; i < 2; i++)
            {
                // The centres at z = -2.5 and 2.5 make two 5 m pieces that meet exactly at z = 0.
                // They would join by shape, so the material alone decides the count.
                var o = s.CreateObject("Wall" + i, new Vector3(4.1f, 1.5f, -2.5f + 5f * i));
                var r = o.AddComponent<MeshRenderer>();
                r.Mesh = MeshBuilder.Box(new Vector3(0.2f, 3, 5));
                r.SharedMaterial = shared || i == 0 ? paper : new Material("Plaster", Rgba.White);
                pieces.Add(r);
            }
        });
        var occluders = new BoxOccluders();
        foreach (var r in pieces) Assert.True(occluders.TryAdd(r));
        occluders.JoinTouching();
        Assert.Equal(boxes, occluders.Count);
    }

    [Fact]
    public void A_wall_whose_material_turns_see_through_after_it_was_taken_hides_nothing()
    {
        MeshRenderer r = null!;
        MakeScene(s =>
        {
            var o = s.CreateObject("Wall", new Vector3(4.1f, 1.5f, 0));
            r = o.AddComponent<MeshRenderer>();
            r.Mesh = MeshBuilder.Box(new Vector3(0.2f, 3, 10));
            r.SharedMaterial = new Material("Wall", Rgba.White);
        });
        var occluders = new BoxOccluders();
        Assert.True(occluders.TryAdd(r));
        var behind = Box(6f, 0.5f, -1f, 7f, 1.5f, 1f);
        occluders.BeginView(Eye, FaceDistance);
        Assert.True(occluders.Hides(behind));

        // Changes the material in place; the box is not added again. The BeginView that follows
        // must be enough for the change to count.
        r.SharedMaterial!.Color = Rgba.White.WithAlpha(0.5f);
        occluders.BeginView(Eye, FaceDistance);
        Assert.False(occluders.Hides(behind));
    }
}
