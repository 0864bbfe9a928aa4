using System.Numerics;
using Hushwood.Platform.Rendering;
using Raylib_cs;

namespace Hushwood.Desktop.Rendering;

/// <summary>
/// The shader the 3-D world is drawn with, in a matte, a shiny and an unlit build of the same source: ambient light,
/// a few point, spot and directional lamps with a soft falloff to their range, a touch of highlight on smooth surfaces, glow, and distance fog. Everything is in world space.
/// </summary>
sealed class LightingShader : IDisposable
{
    public const int MaxLights = RenderQuality.MaxLightsAtAnyLevel;

    const string VertexSource = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        #ifdef BAKED
        in vec4 vertexTangent;
        out vec3 fragBaked;
        #endif
        void main()
        {
        #ifdef BAKED
            fragBaked = vertexTangent.rgb;
        #endif
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #ifdef BACKDROP
            // at the far end of the view, behind all else, however near the dome really is
            gl_Position.z = gl_Position.w * 0.99999;
        #endif
        }
        """;

    // One source, several builds: software GL runs both sides of a branch for every pixel, so a uniform that switched
    // the highlight or the lighting off would still pay for them. Matte surfaces (most of the house) skip the highlight
    // entirely, unlit ones the lamps and the fog, and a view lit only by bulbs skips the spot and moonlight code; the
    // picture is the same as one shader that multiplies those by zero.
    const string FragmentSource = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        #ifdef BAKED
        in vec3 fragBaked;       // the still lamps' light, worked out at the corners when the scene loaded
        #endif
        out vec4 finalColor;

        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform float smoothness;
        uniform float metallic;
        uniform float textureScale;
        uniform int flipV;

        uniform vec3 viewPos;
        uniform vec3 ambient;
        uniform int lightCount;
        uniform vec4 lightPosRange[MAX_LIGHTS];   // position, one over the range squared
        uniform vec4 lightColorType[MAX_LIGHTS];  // colour times intensity, type (0 point, 1 spot, 2 directional)
        uniform vec4 lightDirCone[MAX_LIGHTS];    // direction the lamp faces, cosine of half the cone

        uniform int fogOn;
        uniform vec3 fogColor;
        uniform vec2 fogRange;   // the fog's share per metre and its share at the eye: share = distance * x + y
        uniform vec4 look;       // exposure, vignette strength, grain strength, the grain's offset this frame
        uniform vec2 pixelSize;  // one over the view's width and height

        // the player's brightness, the darker corners and a faint flicker of grain, on every pixel as it is drawn: a
        // separate pass over the finished picture would cost software GL a whole extra screen of pixels
        vec3 finish(vec3 c)
        {
            vec2 q = gl_FragCoord.xy * pixelSize - 0.5;
            c *= look.x * (1.0 - look.y * 2.0 * dot(q, q));
            float g = fract(52.9829189 * fract(dot(gl_FragCoord.xy + look.w, vec2(0.06711056, 0.00583715))));
            return c + (g - 0.5) * look.z;
        }

        void main()
        {
            vec2 uv = fragTexCoord * textureScale;
            if (flipV == 1) uv.y = 1.0 - uv.y;
            vec4 base = texture(texture0, uv) * colDiffuse * fragColor;
        #ifdef UNLIT
            finalColor = vec4(finish(base.rgb + emission), base.a);
        #else
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
        #ifdef HIGHLIGHT
            vec3 toEye = normalize(viewPos - fragPosition);
            float shininess = mix(6.0, 90.0, smoothness);
            vec3 specTint = mix(vec3(1.0), base.rgb, metallic);
            vec3 highlight = vec3(0.0);
        #endif

            vec3 diffuse = ambient;
        #ifdef BAKED
            diffuse += fragBaked;
        #endif
            // the test comes after each lamp, not before: software GL runs one more masked pass of a loop that
            // checks first, and with two or three lamps a draw that pass was a quarter of the lighting
        #ifndef NO_LAMPS
            int i = 0;
            if (lightCount > 0) do
            {
        #ifndef POINTS_ONLY
                int type = int(lightColorType[i].w + 0.5);
        #endif
                vec3 toLight;
                float reach = 1.0;
        #ifndef POINTS_ONLY
                if (type == 2)
                {
                    toLight = -lightDirCone[i].xyz;
                }
                else
        #endif
                {
                    // w holds one over the squared range: no square root or division for the falloff, one inverse
                    // square root for the direction
                    vec3 d = lightPosRange[i].xyz - fragPosition;
                    float dd = max(dot(d, d), 1e-8);
                    toLight = d * inversesqrt(dd);
                    float x = dd * lightPosRange[i].w;
                    float edge = clamp(1.0 - x, 0.0, 1.0);
                    // bright near the bulb, fading smoothly to nothing at the range
                    reach = edge * edge / (1.0 + 8.0 * x);
        #ifndef POINTS_ONLY
                    if (type == 1)
                    {
                        float c = dot(-toLight, lightDirCone[i].xyz);
                        float outer = lightDirCone[i].w;
                        reach *= smoothstep(outer, mix(outer, 1.0, 0.3), c);
                    }
        #endif
                }
                float facing = max(dot(n, toLight), 0.0);
                vec3 colour = lightColorType[i].rgb * reach;
                diffuse += colour * facing;
        #ifdef HIGHLIGHT
                if (facing > 0.0)
                {
                    vec3 h = normalize(toLight + toEye);
                    highlight += colour * specTint * pow(max(dot(n, h), 0.0), shininess) * smoothness * 0.5;
                }
        #endif
                i++;
            } while (i < lightCount);
        #endif

        #ifdef HIGHLIGHT
            vec3 c = base.rgb * diffuse * (1.0 - 0.5 * metallic) + highlight + emission;
        #else
            vec3 c = base.rgb * diffuse * (1.0 - 0.5 * metallic) + emission;
        #endif
            if (fogOn == 1)
            {
                float dist = length(viewPos - fragPosition);
                float f = clamp(dist * fogRange.x + fogRange.y, 0.0, 1.0);
                c = mix(c, fogColor, f);
            }
            finalColor = vec4(finish(c), base.a);
        #endif
        }
        """;

    /// <summary>Which build of the shader a surface takes: <see cref="Baked"/> is matte still geometry carrying the still lamps' light in its corners, <see cref="Backdrop"/> an unlit sky drawn behind all else.</summary>
    public enum Variant { Matte, Shiny, Unlit, Baked, Backdrop }

    /// <summary>The build for a material: unlit, with a highlight when it has any smoothness, else matte.</summary>
    public static Variant VariantFor(Hushwood.Platform.Rendering.Material m) =>
        m.Backdrop ? Variant.Backdrop : m.Unlit ? Variant.Unlit : Math.Clamp(m.Smoothness, 0f, 1f) > 0f ? Variant.Shiny : Variant.Matte;

    readonly int _emission, _smoothness, _metallic, _textureScale, _flipV;
    readonly int _look, _pixelSize;
    readonly int _viewPos, _ambient, _lightCount, _lightPosRange, _lightColorType, _lightDirCone, _fogOn, _fogColor, _fogRange;
    readonly Vector4[] _posRange = new Vector4[MaxLights];
    readonly Vector4[] _colorType = new Vector4[MaxLights];
    readonly Vector4[] _dirCone = new Vector4[MaxLights];
    readonly Vector4[] _viewPosRange = new Vector4[MaxLights];
    readonly Vector4[] _viewColorType = new Vector4[MaxLights];
    readonly Vector4[] _viewDirCone = new Vector4[MaxLights];
    int _viewLightCount;
    uint _lastMask;
    bool _hasLights;
    Hushwood.Platform.Rendering.Material? _lastSurface;
    bool _lastFlip;

    /// <summary>
    /// A build for one kind of surface; <paramref name="pointsOnly"/> leaves out spots and directional lights,
    /// <paramref name="noLamps"/> the lamp loop altogether, for draws that no changing lamp reaches: software GL would
    /// otherwise run the loop's body once, masked, on every pixel even with no lamp to sum.
    /// </summary>
    public LightingShader(Variant variant, bool pointsOnly, bool noLamps = false)
    {
        string defines = $"#version 330\n#define MAX_LIGHTS {MaxLights}\n" + variant switch
        {
            Variant.Shiny => "#define HIGHLIGHT\n",
            Variant.Unlit => "#define UNLIT\n",
            Variant.Baked => "#define BAKED\n",
            Variant.Backdrop => "#define UNLIT\n#define BACKDROP\n",
            _ => "",
        } + (pointsOnly ? "#define POINTS_ONLY\n" : "") + (noLamps ? "#define NO_LAMPS\n" : "");
        Shader = Raylib.LoadShaderFromMemory(defines + VertexSource, defines + FragmentSource);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("the lighting shader did not compile on this graphics driver");
        _emission = Loc("emission");
        _smoothness = Loc("smoothness");
        _metallic = Loc("metallic");
        _textureScale = Loc("textureScale");
        _flipV = Loc("flipV");
        _viewPos = Loc("viewPos");
        _ambient = Loc("ambient");
        _lightCount = Loc("lightCount");
        _lightPosRange = Loc("lightPosRange");
        _lightColorType = Loc("lightColorType");
        _lightDirCone = Loc("lightDirCone");
        _fogOn = Loc("fogOn");
        _fogColor = Loc("fogColor");
        _fogRange = Loc("fogRange");
        _look = Loc("look");
        _pixelSize = Loc("pixelSize");
    }

    public Shader Shader { get; }

    int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    /// <summary>
    /// What stays the same for one view: the eye, ambient light, the fog, the view's size in pixels and the finish of the
    /// picture (brightness, corners, grain at <paramref name="grainOffset"/>). Forgets what the last draw uploaded.
    /// </summary>
    public void SetView(Vector3 eye, RenderSettings settings, int width, int height, float grainOffset)
    {
        Raylib.SetShaderValue(Shader, _look, new Vector4(Math.Max(0f, settings.Exposure), Math.Clamp(settings.Vignette, 0f, 1f),
            Math.Clamp(settings.Grain, 0f, 1f), grainOffset), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _pixelSize, new Vector2(1f / Math.Max(1, width), 1f / Math.Max(1, height)), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, _viewPos, eye, ShaderUniformDataType.Vec3);
        var a = settings.Ambient;
        Raylib.SetShaderValue(Shader, _ambient, new Vector3(a.R, a.G, a.B), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogOn, settings.FogEnabled ? 1 : 0, ShaderUniformDataType.Int);
        var f = settings.FogColor;
        Raylib.SetShaderValue(Shader, _fogColor, new Vector3(f.R, f.G, f.B), ShaderUniformDataType.Vec3);
        float perMetre = 1f / MathF.Max(settings.FogEnd - settings.FogStart, 0.001f);
        Raylib.SetShaderValue(Shader, _fogRange, new Vector2(perMetre, -settings.FogStart * perMetre), ShaderUniformDataType.Vec2);
        _lastSurface = null;
        _hasLights = false;
    }

    /// <summary>The lamps chosen for this view, best first; each draw then takes the ones that reach it with <see cref="UseLights"/>.</summary>
    public void SetLights(IReadOnlyList<Light> lights)
    {
        _viewLightCount = Math.Min(lights.Count, MaxLights);
        for (int i = 0; i < _viewLightCount; i++)
        {
            var l = lights[i];
            var c = l.Color;
            float range = MathF.Max(0.01f, l.Range);
            _viewPosRange[i] = new Vector4(l.Transform.Position, 1f / (range * range));
            _viewColorType[i] = new Vector4(c.R * l.Intensity, c.G * l.Intensity, c.B * l.Intensity, (int)l.Type switch { 1 => 1, 2 => 2, _ => 0 });
            _viewDirCone[i] = new Vector4(l.Transform.Forward, MathF.Cos(Math.Clamp(l.SpotAngle, 1f, 179f) * 0.5f * MathF.PI / 180f));
        }
        _hasLights = false;
    }

    /// <summary>
    /// Lights the next draws with the view's lamps whose bits are set (bit 0 the best lamp), keeping their order;
    /// uploads nothing when the last draw used the same lamps.
    /// </summary>
    public void UseLights(uint mask)
    {
        if (_viewLightCount < 32) mask &= (1u << _viewLightCount) - 1;
        if (_hasLights && mask == _lastMask) return;
        int n = 0;
        for (int i = 0; i < _viewLightCount; i++)
        {
            if ((mask & (1u << i)) == 0) continue;
            _posRange[n] = _viewPosRange[i];
            _colorType[n] = _viewColorType[i];
            _dirCone[n] = _viewDirCone[i];
            n++;
        }
        Raylib.SetShaderValue(Shader, _lightCount, n, ShaderUniformDataType.Int);
        if (n > 0)
        {
            Raylib.SetShaderValueV(Shader, _lightPosRange, _posRange, ShaderUniformDataType.Vec4, n);
            Raylib.SetShaderValueV(Shader, _lightColorType, _colorType, ShaderUniformDataType.Vec4, n);
            Raylib.SetShaderValueV(Shader, _lightDirCone, _dirCone, ShaderUniformDataType.Vec4, n);
        }
        _lastMask = mask;
        _hasLights = true;
    }

    /// <summary>The surface of one draw call; uploads nothing when the last draw of this view had the same one.</summary>
    public void SetSurface(Hushwood.Platform.Rendering.Material m, bool flipV)
    {
        if (ReferenceEquals(m, _lastSurface) && flipV == _lastFlip) return;
        Raylib.SetShaderValue(Shader, _emission, new Vector3(m.Emission.R, m.Emission.G, m.Emission.B), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _smoothness, Math.Clamp(m.Smoothness, 0f, 1f), ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _metallic, Math.Clamp(m.Metallic, 0f, 1f), ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _textureScale, m.TextureScale, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _flipV, flipV ? 1 : 0, ShaderUniformDataType.Int);
        _lastSurface = m;
        _lastFlip = flipV;
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
