/*
 * Checks the pieces between the engine and its window: key mapping, font coverage, camera
 * matrices, view culling and mouse capture. No window is opened; the tests call the mapping and
 * matrix code directly, or load scenes in a headless engine. The matrix tests compare ViewMatrices
 * with the engine's own camera projection and with known distances, and the culling test builds
 * its frustum from those same matrices.
 */
using System.Numerics;
using Hushwood.CommandLine;
using Hushwood.Desktop;
using Hushwood.Desktop.Rendering;
using Hushwood.Platform.Input;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Settings;
using Hushwood.Platform.UI;
using Raylib_cs;
using Camera = Hushwood.Platform.Rendering.Camera;
using BoundingBox = Hushwood.Platform.Rendering.BoundingBox;
using Key = Hushwood.Platform.Input.Key;

namespace Hushwood.Game.Tests.Desktop;

public class WindowPlumbingTests
{
    [Fact]
    public void Every_game_key_has_its_own_window_key()
    {
        var keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
        var mapped = keys.Select(RaylibInput.ToRaylib).ToArray();
        Assert.DoesNotContain(KeyboardKey.Null, mapped);
        // Two game keys sharing one window key would make the distinct count smaller than the
        // number of keys.
        Assert.Equal(keys.Length, mapped.Distinct().Count());
        Assert.Equal(KeyboardKey.W, RaylibInput.ToRaylib(Key.W));
        Assert.Equal(KeyboardKey.Seven, RaylibInput.ToRaylib(Key.Digit7));
        Assert.Equal(KeyboardKey.F11, RaylibInput.ToRaylib(Key.F11));
    }

    [Fact]
    public void The_font_carries_every_letter_the_game_writes()
    {
        var engine = GameHost.CreateEngine(new LaunchOptions { Headless = true }, new MemorySettingsStore(), 1);
        var glyphs = FontLoader.Codepoints().ToHashSet();
        var missing = new SortedSet<string>();
        // Loads each registered scene in turn and includes inactive objects, since text hidden at
        // load may be shown later.
        foreach (var name in engine.Scenes.Names)
        {
            var scene = engine.Scenes.LoadNow(name);
            var texts = scene.FindComponents<Text>(includeInactive: true).Select(t => t.Value)
                .Concat(scene.FindComponents<Button>(includeInactive: true).Select(b => b.KeyHint ?? ""));
            // Goes by runes, so a character stored as two chars counts as one code point. Values
            // under 32 are control characters such as line breaks and need no glyph.
            foreach (var text in texts)
                foreach (var rune in text.EnumerateRunes())
                    if (rune.Value >= 32 && !glyphs.Contains(rune.Value)) missing.Add($"U+{rune.Value:X4} in \"{text}\" ({name})");
        }
        Assert.Empty(missing);
        // These letters are required whether or not a loaded scene happens to use them.
        foreach (char c in "åäöÅÄÖé…—’×") Assert.Contains((int)c, glyphs);
    }

    [Theory]
    [InlineData(0f, 0f, 5f)]
    [InlineData(1.5f, -0.5f, 4f)]
    [InlineData(-2f, 1f, 9f)]
    public void The_view_and_projection_put_points_where_the_camera_says_they_are(float x, float y, float z)
    {
        // a camera turned and raised: the window's matrices must agree with the engine's own projection
        var engine = new Hushwood.Platform.Engine();
        Camera cam = null!;
        engine.Scenes.Register("View", s =>
        {
            var o = s.CreateObject("Eye", new Vector3(1, 1.6f, -2));
            o.Transform.Rotation = Rotations.Euler(10, -30, 0);
            cam = o.AddComponent<Camera>();
            cam.FieldOfView = 70;
        });
        engine.Scenes.LoadNow("View");
        // The test point is given in the camera's own space, so z = 5 lies five units ahead
        // however the camera is turned.
        Vector3 world = cam.Transform.TransformPoint(new Vector3(x, y, z));
        const float aspect = 16f / 9f;

        // The matrices are built for column vectors, hence projection times view, while
        // Vector4.Transform multiplies a row vector; without the transpose the result would be
        // wrong.
        var clip = Vector4.Transform(new Vector4(world, 1), Matrix4x4.Transpose(ViewMatrices.Projection(cam, aspect) * ViewMatrices.View(cam)));
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        var expected = cam.WorldToViewportPoint(world, aspect);

        // Clip space runs from -1 to 1 and the viewport from 0 to 1, so the centre, 0, becomes
        // 0.5.
        Assert.Equal(expected.X, ndc.X * 0.5f + 0.5f, 3);
        Assert.Equal(expected.Y, ndc.Y * 0.5f + 0.5f, 3);
        Assert.InRange(ndc.Z, -1f, 1f);
        Assert.True(clip.W > 0, "a point in front of the camera must have positive depth");
    }

    [Fact]
    public void The_clip_planes_map_to_the_ends_of_the_depth_range()
    {
        var p = ViewMatrices.Perspective(60, 1, 0.1f, 50f);
        // View space looks along -Z, so a point ahead has a negative z; dividing by W gives the
        // final depth.
        float Depth(float distance)
        {
            var c = Vector4.Transform(new Vector4(0, 0, -distance, 1), Matrix4x4.Transpose(p));
            return c.Z / c.W;
        }
        // The near plane must give -1 and the far plane 1, the OpenGL depth range, not the 0 to 1
        // of System.Numerics' own projections.
        Assert.Equal(-1f, Depth(0.1f), 3);
        Assert.Equal(1f, Depth(50f), 3);
    }

    /// <summary>
    /// For the edge case, half the picture's width at distance 5 is 5 × tan 30° × 16/9, about 5.13.
    /// The box at 5.4 spans 4.9 to 5.9, so it straddles the edge and must be drawn.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f, true)]      // straight ahead
    [InlineData(0f, 0f, -5f, false)]    // behind the camera
    [InlineData(0f, 0f, 60f, false)]    // past the far clip
    [InlineData(30f, 0f, 5f, false)]    // far off to the right
    [InlineData(5.4f, 0f, 5f, true)]     // half in the picture at its right edge
    [InlineData(0f, 0f, 0.5f, true)]    // around the near plane
    public void Objects_wholly_outside_the_view_are_skipped(float x, float y, float z, bool drawn)
    {
        // camera at the origin looking along +Z, 60 degrees high, 16:9, clips at 0.1 and 50
        var pv = ViewMatrices.Perspective(60, 16f / 9f, 0.1f, 50f) * ViewMatrices.View(Vector3.Zero, Quaternion.Identity);
        var box = new BoundingBox(new Vector3(x, y, z) - new Vector3(0.5f), new Vector3(x, y, z) + new Vector3(0.5f));
        Assert.Equal(drawn, new ViewFrustum(pv).MayContain(box));
    }

    [Fact]
    public void The_right_button_holds_the_cursor_for_looking_by_default()
    {
        var input = new InputState();
        Assert.False(MouseCapture.WhileRightButtonHeld(input));
        input.SetPointerButton(PointerButton.Right, true);
        Assert.True(MouseCapture.WhileRightButtonHeld(input));
    }
}
