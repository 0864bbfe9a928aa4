using System.Diagnostics;
using Hushwood.Desktop;
using Hushwood.Desktop.Rendering;
using Raylib_cs;

namespace Hushwood.Bench;

/// <summary>
/// The window's fixed cost of showing a picture drawn at half size: a 1280x720 window without vertical sync, a 640x360
/// picture stretched over it each frame, the process's CPU time per frame over all its threads. Once with no stretch
/// (the swap alone), then with the driver's framebuffer copy (what the window uses), then drawn as an unblended
/// rectangle (the fallback where the copy is missing).
/// </summary>
public static class StretchBench
{
    public static IEnumerable<(string, object)> Measure(int frames = 300)
    {
        if (!DisplayCheck.CanOpenWindow())
        {
            yield return ("stretch", "not measured: no display");
            yield break;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "stretch");
        var results = new List<(string, object)>();
        try
        {
            var stretch = FramebufferStretch.TryLoad();
            if (stretch == null)
            {
                results.Add(("stretch", "not measured: no framebuffer copy"));
            }
            else
            {
                const int w = 640, h = 360;
                var picture = Raylib.LoadRenderTexture(w, h);
                Raylib.SetTextureFilter(picture.Texture, TextureFilter.Bilinear);
                Raylib.BeginTextureMode(picture);
                Raylib.ClearBackground(Color.DarkBrown);
                Raylib.DrawCircle(w / 2, h / 2, 120, Color.Orange);
                Raylib.EndTextureMode();
                results.Add(("stretch_none_cpu_ms_per_frame", Run(frames, () => { })));
                results.Add(("stretch_copy_cpu_ms_per_frame", Run(frames, () => stretch.Stretch(picture.Id, w, h, 1280, 720))));
                results.Add(("stretch_rectangle_cpu_ms_per_frame", Run(frames, () => Quad(picture, w, h))));
                Raylib.UnloadRenderTexture(picture);
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
        foreach (var r in results) yield return r;
    }

    static double Run(int frames, Action stretch)
    {
        for (int i = 0; i < 20; i++) Frame(stretch);
        var process = Process.GetCurrentProcess();
        process.Refresh();
        var before = process.TotalProcessorTime;
        for (int i = 0; i < frames; i++) Frame(stretch);
        process.Refresh();
        return Math.Round((process.TotalProcessorTime - before).TotalMilliseconds / frames, 2);
    }

    static void Quad(RenderTexture2D rt, int w, int h)
    {
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(rt.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, 1280, 720), System.Numerics.Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    static void Frame(Action stretch)
    {
        Raylib.BeginDrawing();
        Rlgl.DrawRenderBatchActive();
        stretch();
        Raylib.DrawText("HUD", 10, 10, 20, Color.White);
        Raylib.EndDrawing();
    }
}
