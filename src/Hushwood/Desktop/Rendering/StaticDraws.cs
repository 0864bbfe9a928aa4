using System.Numerics;
using Hushwood.Platform.Rendering;
using Raylib_cs;

namespace Hushwood.Desktop.Rendering;

/// <summary>
/// Draws the merged still geometry with as little work per call as the graphics library allows. The batches are
/// already in world space, so the matrices are the same for all of them and are set once per shader per view, not
/// again for every batch as the library's general mesh drawing does; a view of the house makes a hundred or more of
/// these calls, and in software GL each one costs.
/// </summary>
sealed class StaticDraws
{
    readonly HashSet<uint> _prepared = new();
    Matrix4x4 _viewProjection;
    uint _bound;
    bool _doubleSided;

    /// <summary>Starts a pass with the view's projection times view matrix (the library's column-vector layout).</summary>
    public void Begin(Matrix4x4 viewProjection)
    {
        _viewProjection = viewProjection;
        _prepared.Clear();
        _bound = 0;
        _doubleSided = false;
    }

    /// <summary>The runs <paramref name="runs"/> of one merged batch's indices; its shader's surface and lamp uniforms must be set already.</summary>
    public unsafe void Draw(Shader shader, Raylib_cs.Mesh mesh, IReadOnlyList<IndexRange> runs, Texture2D texture, Color tint, bool doubleSided)
    {
        // setting a uniform binds its shader; bind it again in any case, the caller may have set another one last
        Rlgl.EnableShader(shader.Id);
        _bound = shader.Id;
        if (_prepared.Add(shader.Id))
        {
            SetMatrix(shader, ShaderLocationIndex.MatrixMvp, _viewProjection);
            SetMatrix(shader, ShaderLocationIndex.MatrixModel, Matrix4x4.Identity);
            SetMatrix(shader, ShaderLocationIndex.MatrixNormal, Matrix4x4.Identity);
            int slot = 0;
            int samplerLoc = shader.Locs[(int)ShaderLocationIndex.MapAlbedo];
            if (samplerLoc >= 0) Rlgl.SetUniform(samplerLoc, &slot, (int)ShaderUniformDataType.Int, 1);
        }
        int colourLoc = shader.Locs[(int)ShaderLocationIndex.ColorDiffuse];
        if (colourLoc >= 0)
        {
            var c = new Vector4(tint.R / 255f, tint.G / 255f, tint.B / 255f, tint.A / 255f);
            Rlgl.SetUniform(colourLoc, &c, (int)ShaderUniformDataType.Vec4, 1);
        }
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture.Id);
        if (doubleSided != _doubleSided)
        {
            if (doubleSided) Rlgl.DisableBackfaceCulling();
            else Rlgl.EnableBackfaceCulling();
            _doubleSided = doubleSided;
        }
        if (!Rlgl.EnableVertexArray(mesh.VaoId)) throw new InvalidOperationException("this graphics driver draws without vertex arrays, which the window needs");
        for (int i = 0; i < runs.Count; i++) Rlgl.DrawVertexArrayElements(runs[i].First, runs[i].Count, null);
    }

    /// <summary>Leaves the library's state as its own drawing expects it.</summary>
    public void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        if (_doubleSided) Rlgl.EnableBackfaceCulling();
        _doubleSided = false;
        if (_bound != 0) Rlgl.DisableShader();
        _bound = 0;
    }

    static unsafe void SetMatrix(Shader shader, ShaderLocationIndex index, Matrix4x4 m)
    {
        int loc = shader.Locs[(int)index];
        if (loc >= 0) Rlgl.SetUniformMatrix(loc, m);
    }
}
