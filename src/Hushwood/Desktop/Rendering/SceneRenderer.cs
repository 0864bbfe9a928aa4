using System.Numerics;
using Hushwood.Platform;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Services;
using Raylib_cs;
using Camera = Hushwood.Platform.Rendering.Camera;
using GameMaterial = Hushwood.Platform.Rendering.Material;
using GameMesh = Hushwood.Platform.Rendering.Mesh;
using BlendMode = Hushwood.Platform.Rendering.BlendMode;
using BoundingBox = Hushwood.Platform.Rendering.BoundingBox;

namespace Hushwood.Desktop.Rendering;

/// <summary>
/// Draws the 3-D scene: the monitor cameras into their screens, then the view camera into the window at the
/// quality level's resolution. Still geometry is merged by material and place when a scene loads; the merged pieces
/// in view, less those lying wholly behind one of the still walls' solid boxes, draw nearest first, so walls hide what lies behind them before it is shaded, and every draw is lit only by
/// the view's lamps whose range reaches it.
/// </summary>
public sealed class SceneRenderer : IEngineSystem, IDisposable
{
    readonly GpuResources _gpu;
    // one build of the lighting shader per kind of surface, each with the window library's material that carries it:
    // [0] takes every kind of lamp, [1] only point lights, for views that have no spot or directional light, [2] no
    // lamp at all, for draws that none of the view's changing lamps reaches (most of the house, its still lamps baked)
    readonly LightingShader[][] _builds;
    readonly Raylib_cs.Material[][] _materialsOf;
    LightingShader[] _shaders = Array.Empty<LightingShader>();
    Raylib_cs.Material[] _materials = Array.Empty<Raylib_cs.Material>();
    const int NoLampSet = 2;
    readonly DebugLog _log;
    Scene? _drawnScene;
    Scene? _batchedScene;
    List<StaticBatch> _batches = new();
    readonly HashSet<MeshRenderer> _batched = new(ReferenceEqualityComparer.Instance);
    readonly List<DrawEntry> _opaque = new();
    readonly List<DrawEntry> _transparent = new();
    readonly List<(float distance, int index)> _visibleBatches = new();
    readonly List<MeshRenderer> _renderers = new();
    readonly List<Light> _sceneLights = new();
    readonly List<Camera> _cameras = new();
    readonly StaticDraws _statics = new();
    readonly BoxOccluders _occluders = new();
    Func<BoundingBox, bool> _inFrustum = static _ => true;
    readonly List<Light> _chosenLights = new();
    readonly List<(Light light, float score, int order)> _lightScores = new();
    RenderTexture2D _scaled;
    readonly FramebufferStretch? _stretch;
    readonly EarlyFlush? _earlyFlush;
    bool _hasScaled;
    int _frame;
    float _grainOffset;
    // the lamps worked into the still batches, and which of the view's chosen lamps they are (bits as in the reach masks)
    readonly HashSet<Light> _bakedLights = new(ReferenceEqualityComparer.Instance);
    uint _bakedMask;
    StaticBatch? _litBatch;
    readonly Predicate<Light> _isBakedSun;
    readonly Func<BoundingBox, bool> _partMaySeen;
    readonly List<IndexRange> _runs = new();
    readonly List<BoundingBox> _seenParts = new();
    BoundingBox _batchInView;
    readonly Func<BoundingBox, bool> _screenMaySeen;
    readonly List<ViewFrustum> _screenFrusta = new();
    ViewFrustum _windowFrustum;
    bool _hasWindowFrustum;

    internal SceneRenderer(GpuResources gpu, DebugLog log)
    {
        _gpu = gpu;
        _log = log;
        _stretch = FramebufferStretch.TryLoad();
        _earlyFlush = EarlyFlush.TryLoad();
        _isBakedSun = l => l.Type == LightType.Directional && _bakedLights.Contains(l);
        _partMaySeen = PartMayBeSeen;
        _screenMaySeen = ScreenMayBeSeen;
        var variants = Enum.GetValues<LightingShader.Variant>();
        _builds = new LightingShader[3][];
        _materialsOf = new Raylib_cs.Material[3][];
        try
        {
            for (int set = 0; set < 3; set++)
            {
                _builds[set] = new LightingShader[variants.Length];
                _materialsOf[set] = new Raylib_cs.Material[variants.Length];
                foreach (var v in variants)
                {
                    _builds[set][(int)v] = new LightingShader(v, pointsOnly: set == 1, noLamps: set == NoLampSet);
                    _materialsOf[set][(int)v] = Raylib.LoadMaterialDefault();
                    _materialsOf[set][(int)v].Shader = _builds[set][(int)v].Shader;
                }
            }
        }
        catch
        {
            foreach (var set in _builds) if (set != null) foreach (var sh in set) sh?.Dispose();
            throw;
        }
    }

    /// <summary>Draw calls of the last frame's window view (for the benchmark and the screenshots' sanity).</summary>
    public int DrawCalls { get; private set; }
    /// <summary>Triangles sent to the rasteriser by the last frame's window view, still and moving (for the benchmark: in software GL their setup and binning cost about as much as their shading).</summary>
    public long DrawnTriangles { get; private set; }
    long _viewTriangles;
    public int BatchCount => _batches.Count;
    /// <summary>Vertices of all merged still geometry (the cutting for worked-in light adds to them).</summary>
    public int BatchVertices => _batches.Sum(b => b.Mesh.Positions.Length);

    /// <summary>How often the still geometry was merged and lit (once a scene, again when one of its still lamps changed).</summary>
    public int BatchBuilds { get; private set; }

    void IEngineSystem.SceneLoaded(Scene scene)
    {
        BatchBuilds++;
        foreach (var b in _batches) _gpu.Forget(b.Mesh);
        _batches = StaticBatch.Build(scene);
        _batchedScene = scene;
        _bakedLights.Clear();
        foreach (var b in _batches) foreach (var l in b.BakedFrom) _bakedLights.Add(l);
        _litBatch = _batches.FirstOrDefault(b => b.BakedFrom.Count > 0);
        RefreshBatchedSet();
    }

    /// <summary>Draws the scene into the bound frame (between the window's begin and end of drawing).</summary>
    public void Draw(Scene scene, int width, int height)
    {
        if (!ReferenceEquals(scene, _drawnScene))
        {
            _gpu.Clear();
            _drawnScene = scene;
        }
        if (!ReferenceEquals(scene, _batchedScene)) ((IEngineSystem)this).SceneLoaded(scene);
        DropBrokenBatches();

        // the batches lit from the still lamps share one record of them: a lamp switched, moved or changed lights them again
        if (_litBatch is { LightsChanged: true }) ((IEngineSystem)this).SceneLoaded(scene);
        // the grain moves every frame, over a short cycle so the offset stays small
        _frame = (_frame + 1) % 61;
        _grainOffset = _frame * 7.31f;

        var quality = RenderQuality.For(scene.Render.QualityLevel);
        // one search of the scene per frame, shared by the monitor views and the window's view
        scene.FindComponents(_renderers);
        scene.FindComponents(_sceneLights);
        scene.FindComponents(_cameras);
        var view = Camera.ViewCamera(scene);
        int w = Math.Max(1, (int)(width * quality.ResolutionScale)), h = Math.Max(1, (int)(height * quality.ResolutionScale));
        if (quality.ResolutionScale >= 0.999f) (w, h) = (width, height);
        BeginScreenViews(view, w, h);
        foreach (var cam in _cameras)
        {
            if (!cam.IsActiveAndEnabled || cam.TargetTexture is not { } target) continue;
            // a monitor nobody can see keeps its last picture: a whole second view a frame for nothing
            if (!ScreenViews.IsShown(target, _renderers, _screenMaySeen)) continue;
            var rt = _gpu.TargetFor(target);
            Raylib.BeginTextureMode(rt);
            DrawView(scene, cam, rt.Texture.Width, rt.Texture.Height, quality);
            Raylib.EndTextureMode();
        }

        if (view == null)
        {
            Raylib.ClearBackground(Color.Black);
            DrawCalls = 0;
            DrawnTriangles = 0;
            return;
        }
        if (quality.ResolutionScale >= 0.999f)
        {
            DrawCalls = DrawView(scene, view, width, height, quality);
            DrawnTriangles = _viewTriangles;
            return;
        }
        if (!_hasScaled || _scaled.Texture.Width != w || _scaled.Texture.Height != h)
        {
            if (_hasScaled) Raylib.UnloadRenderTexture(_scaled);
            _scaled = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(_scaled.Texture, TextureFilter.Bilinear);
            _hasScaled = true;
        }
        Raylib.BeginTextureMode(_scaled);
        DrawCalls = DrawView(scene, view, w, h, quality);
        DrawnTriangles = _viewTriangles;
        Raylib.EndTextureMode();
        // the picture covers the whole window and is opaque: the driver's framebuffer copy stretches it, cheaper in
        // software GL than drawing it as a rectangle; failing that it is drawn without blending, since reading back and
        // mixing every pixel of the window made the stretch cost as much again
        Rlgl.DrawRenderBatchActive();
        if (_stretch != null)
        {
            // the copy works in the framebuffer's pixels, which a high-density display may have more of than the window has points
            _stretch.Stretch(_scaled.Id, w, h, Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()));
            return;
        }
        Rlgl.DisableColorBlend();
        // a render texture's rows run bottom-up: take it upside down to show it upright
        Raylib.DrawTexturePro(_scaled.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, width, height), Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    int DrawView(Scene scene, Camera cam, int width, int height, RenderQuality quality)
    {
        var clear = cam.ClearColor;
        Raylib.ClearBackground(clear.WithAlpha(1f).ToColor());
        _viewTriangles = 0;
        Vector3 eye = cam.Transform.Position;
        LightSelection.Choose(_sceneLights, eye, quality.MaxLights, _chosenLights, _lightScores);
        // a still directional light (the moon) lights only the still geometry it was worked into, where the house's
        // own shade was kept out; on moving things it would shine through every roof
        _chosenLights.RemoveAll(_isBakedSun);
        _bakedMask = 0;
        for (int i = 0; i < _chosenLights.Count; i++)
            if (_bakedLights.Contains(_chosenLights[i])) _bakedMask |= 1u << i;
        int build = _chosenLights.TrueForAll(static l => l.Type == LightType.Point) ? 1 : 0;
        _shaders = _builds[build];
        _materials = _materialsOf[build];
        foreach (var shader in _shaders)
        {
            shader.SetView(eye, scene.Render, width, height, _grainOffset);
            shader.SetLights(_chosenLights);
        }
        foreach (var shader in _builds[NoLampSet])
        {
            shader.SetView(eye, scene.Render, width, height, _grainOffset);
            shader.SetLights(Array.Empty<Light>());
        }

        var projection = ViewMatrices.Projection(cam, width / (float)Math.Max(1, height));
        var viewMatrix = ViewMatrices.View(cam);
        var frustum = new ViewFrustum(projection * viewMatrix);
        _inFrustum = frustum.MayContain;
        _occluders.BeginView(eye, SafeFaceDistance(cam, width / (float)Math.Max(1, height)), _inFrustum);
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, cam.DrawnFieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(viewMatrix);
        int calls = 0;

        // solid surfaces replace what lies behind them: with blending on, software GL would read back and mix every
        // pixel they cover for nothing
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // nearest first: the depth test then throws away the hidden rooms' pixels before the lighting is worked out
        _visibleBatches.Clear();
        for (int i = 0; i < _batches.Count; i++)
        {
            var bounds = _batches[i].Mesh.Bounds;
            if (frustum.MayContain(bounds) && !(_occluders.InViewCount > 0 && _occluders.Hides(bounds))) _visibleBatches.Add((DistanceToBox(eye, bounds), i));
        }
        _visibleBatches.Sort(static (a, b) => a.distance != b.distance ? a.distance.CompareTo(b.distance) : a.index.CompareTo(b.index));
        _statics.Begin(projection * viewMatrix);
        _earlyFlush?.Begin();
        foreach (var (_, i) in _visibleBatches)
        {
            var b = _batches[i];
            // only the parts the view may see: a batch is a room's worth of one material, and most of a room (or of
            // a floor cut finely for its light) is often off screen or behind a wall
            _batchInView = b.Mesh.Bounds;
            int indices = VisibleParts.Collect(b, _partMaySeen, _runs, _seenParts, eye: eye);
            if (indices == 0 || _gpu.MeshFor(b.Mesh) is not { } uploaded) continue;
            bool baked = b.Mesh.Light != null;
            var variant = baked ? LightingShader.Variant.Baked : LightingShader.VariantFor(b.Material);
            bool lit = variant is not (LightingShader.Variant.Unlit or LightingShader.Variant.Backdrop);
            // a baked batch carries the still lamps' light already: the shader sums only the others, and with none
            // left the build without the lamp loop draws it
            uint lamps = lit ? LightSelection.LampsToSum(_chosenLights, _seenParts, baked ? _bakedMask : 0u) : 0u;
            var shader = LightSelection.NeedsLampLoop(lamps) ? _shaders[(int)variant] : _builds[NoLampSet][(int)variant];
            shader.SetSurface(b.Material, flipV: b.Material.ScreenTexture != null);
            if (lit) shader.UseLights(lamps);
            _statics.Draw(shader.Shader, uploaded, _runs, TextureOf(b.Material), b.Material.Color.ToColor(), b.Material.DoubleSided);
            _viewTriangles += indices / 3;
            _earlyFlush?.Sent(indices / 3);
            calls++;
        }
        _statics.End();

        _opaque.Clear();
        _transparent.Clear();
        foreach (var r in _renderers)
        {
            if (!r.IsActiveAndEnabled || r.Mesh == null || r.SharedMaterial is not { } m || _batched.Contains(r)) continue;
            var world = r.Transform.WorldMatrix;
            var bounds = r.Mesh.Bounds.Transformed(world);
            if (!frustum.MayContain(bounds) || _occluders.Hides(bounds)) continue;
            var entry = new DrawEntry(r, m, world, bounds, Vector3.Distance(eye, bounds.Center), DistanceToBox(eye, bounds), _opaque.Count + _transparent.Count);
            (m.Blend == BlendMode.Opaque ? _opaque : _transparent).Add(entry);
        }
        // within a queue nearest first, as the still batches, so what they hide is rejected before it is shaded; equal
        // distances keep the scene's order, so touching surfaces do not flicker between frames
        _opaque.Sort(static (a, b) => DrawOrder.Solid(a.Material.RenderQueue, a.Near, a.Order, b.Material.RenderQueue, b.Near, b.Order));
        foreach (var e in _opaque) calls += DrawRenderer(e);

        // see-through surfaces after the solid ones, farthest first, without hiding each other in the depth buffer
        _transparent.Sort(static (a, b) => DrawOrder.SeeThrough(a.Material.RenderQueue, a.Distance, a.Order, b.Material.RenderQueue, b.Distance, b.Order));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        foreach (var e in _transparent) calls += DrawRenderer(e);
        Rlgl.EnableDepthMask();

        Raylib.EndMode3D();
        return calls;
    }

    /// <summary>
    /// Readies <see cref="ScreenMayBeSeen"/> for this frame: the window's view (its frustum at the drawn size and the still
    /// walls' boxes) and the frusta of the other cameras drawing into screens, since a screen may show in another.
    /// </summary>
    void BeginScreenViews(Camera? view, int width, int height)
    {
        _screenFrusta.Clear();
        _hasWindowFrustum = false;
        bool anyScreen = false;
        foreach (var cam in _cameras)
            if (cam.IsActiveAndEnabled && cam.TargetTexture is { } target)
            {
                anyScreen = true;
                _screenFrusta.Add(new ViewFrustum(ViewMatrices.Projection(cam, target.Width / (float)Math.Max(1, target.Height)) * ViewMatrices.View(cam)));
            }
        if (!anyScreen || view == null) return;
        float aspect = width / (float)Math.Max(1, height);
        _windowFrustum = new ViewFrustum(ViewMatrices.Projection(view, aspect) * ViewMatrices.View(view));
        _hasWindowFrustum = true;
        _occluders.BeginView(view.Transform.Position, SafeFaceDistance(view, aspect), _windowFrustum.MayContain);
    }

    /// <summary>Whether a screen's surface may show this frame: in the window's view and behind no still wall, or in a monitor camera's view.</summary>
    bool ScreenMayBeSeen(BoundingBox screen)
    {
        if (_hasWindowFrustum && _windowFrustum.MayContain(screen) && !(_occluders.InViewCount > 0 && _occluders.Hides(screen))) return true;
        foreach (var f in _screenFrusta)
            if (f.MayContain(screen)) return true;
        return false;
    }

    /// <summary>
    /// Whether a part of a still batch may show in the present view: in the frustum and behind none of the still walls'
    /// solid boxes. A part as large as its whole batch (a batch of one piece) passed these tests with the batch already.
    /// </summary>
    bool PartMayBeSeen(BoundingBox part) =>
        part == _batchInView || (_inFrustum(part) && !(_occluders.InViewCount > 0 && _occluders.Hides(part)));

    /// <summary>
    /// How far from a wall's face the eye must be for the near clip to leave all of the face that is on screen: a point
    /// in view at distance d lies at least d over the frustum's corner stretch in front of the eye.
    /// </summary>
    static float SafeFaceDistance(Camera cam, float aspect)
    {
        float tanV = MathF.Tan(Math.Clamp(cam.DrawnFieldOfView, 1f, 179f) * 0.5f * MathF.PI / 180f), tanH = tanV * aspect;
        return MathF.Max(cam.NearClip, 0.001f) * MathF.Sqrt(1f + tanV * tanV + tanH * tanH) * 1.5f;
    }

    /// <summary>How far the eye is from the nearest point of the box (zero inside it).</summary>
    static float DistanceToBox(Vector3 eye, BoundingBox box) => Vector3.Distance(eye, Vector3.Clamp(eye, box.Min, box.Max));

    int DrawRenderer(in DrawEntry e)
    {
        uint lights = LightSelection.ReachMask(_chosenLights, e.Bounds);
        int calls = DrawSurface(e.Renderer.Mesh!, e.Material, e.World, lights);
        // a second material lies on the same triangles; equal depth passes, so it draws over the first
        if (e.Renderer.SecondMaterial is { } second) calls += DrawSurface(e.Renderer.Mesh!, second, e.World, lights);
        return calls;
    }

    readonly record struct DrawEntry(MeshRenderer Renderer, GameMaterial Material, Matrix4x4 World, BoundingBox Bounds, float Distance, float Near, int Order);

    /// <summary>One draw call, lit by the view's lamps whose bits are set in <paramref name="lights"/> (those that reach it).</summary>
    unsafe int DrawSurface(GameMesh mesh, GameMaterial m, Matrix4x4 world, uint lights)
    {
        if (_gpu.MeshFor(mesh) is not { } uploaded) return 0;
        bool flip = m.ScreenTexture != null;
        var texture = TextureOf(m);

        var variant = (int)LightingShader.VariantFor(m);
        // a moving thing outside every chosen lamp's range takes the build without the lamp loop
        int set = LightSelection.NeedsLampLoop(lights) ? -1 : NoLampSet;
        ref var material = ref (set < 0 ? _materials : _materialsOf[set])[variant];
        var shader = set < 0 ? _shaders[variant] : _builds[set][variant];
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = m.Color.ToColor();
        shader.SetSurface(m, flip);
        // unlit surfaces ignore the lamps
        if (variant is not ((int)LightingShader.Variant.Unlit or (int)LightingShader.Variant.Backdrop)) shader.UseLights(lights);
        if (m.Blend == BlendMode.Additive) Rlgl.SetBlendMode(Raylib_cs.BlendMode.Additive);
        if (m.DoubleSided) Rlgl.DisableBackfaceCulling();
        // the game's matrices are row-vector; the window library's are column-vector
        Raylib.DrawMesh(uploaded, material, Matrix4x4.Transpose(world));
        _viewTriangles += mesh.TriangleCount;
        if (m.DoubleSided) Rlgl.EnableBackfaceCulling();
        if (m.Blend == BlendMode.Additive) Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        return 1;
    }

    /// <summary>The picture on a surface: a monitor's live screen, its texture, or plain white.</summary>
    Texture2D TextureOf(GameMaterial m) =>
        m.ScreenTexture is { } screen ? _gpu.TargetFor(screen).Texture : m.MainTexture is { } t ? _gpu.TextureFor(t) : _gpu.White;

    void DropBrokenBatches()
    {
        int before = _batches.Count;
        for (int i = _batches.Count - 1; i >= 0; i--)
        {
            if (_batches[i].IsIntact) continue;
            _gpu.Forget(_batches[i].Mesh);
            _batches.RemoveAt(i);
        }
        if (_batches.Count != before) RefreshBatchedSet();
    }

    void RefreshBatchedSet()
    {
        _batched.Clear();
        _occluders.Clear();
        foreach (var b in _batches)
            foreach (var r in b.Renderers)
            {
                _batched.Add(r);
                _occluders.TryAdd(r);
            }
        _occluders.JoinTouching();
    }

    public void Dispose()
    {
        if (_hasScaled) Raylib.UnloadRenderTexture(_scaled);
        foreach (var set in _builds) foreach (var shader in set) shader.Dispose();
    }
}
