using System.Numerics;
using RL = Raylib_cs;

namespace Roadhaven.Engine.Rendering;

/// <summary>
/// Draws uploaded meshes with the surface shader the way raylib's own mesh drawing does (the same matrices and
/// uniforms), but keeps the shader and texture bound from one draw to the next and sets the material's colour and
/// texture only when they change: raylib unbinds everything after each mesh, which a software GL pays for in full on
/// every draw. Window only; between <see cref="Begin"/> and <see cref="End"/> nothing else may draw.
/// </summary>
internal sealed unsafe class MeshDrawer
{
    private readonly RL.Shader _shader;
    private readonly int _mvp;
    private readonly int _model;
    private readonly int _normal;
    private readonly int _colorDiffuse;
    private readonly int _texture;
    private Matrix4x4 _viewProjection;

    public MeshDrawer(RL.Shader shader)
    {
        _shader = shader;
        _mvp = RL.Raylib.GetShaderLocation(shader, "mvp");
        _model = RL.Raylib.GetShaderLocation(shader, "matModel");
        _normal = RL.Raylib.GetShaderLocation(shader, "matNormal");
        _colorDiffuse = RL.Raylib.GetShaderLocation(shader, "colDiffuse");
        _texture = RL.Raylib.GetShaderLocation(shader, "texture0");
    }

    /// <summary>Binds the shader and takes the current view (the mirrored camera of the 3D pass) and projection.</summary>
    public void Begin()
    {
        // Anything raylib batched so far must reach GL before the shader changes under it.
        RL.Rlgl.DrawRenderBatchActive();
        RL.Rlgl.EnableShader(_shader.Id);
        _viewProjection = RL.Raymath.MatrixMultiply(RL.Rlgl.GetMatrixModelview(), RL.Rlgl.GetMatrixProjection());
        var slot = 0;
        RL.Rlgl.SetUniform(_texture, &slot, (int)RL.ShaderUniformDataType.Int, 1);
        RL.Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Sets the colour and texture of the draws that follow.</summary>
    public void SetSurface(RL.Color color, RL.Texture2D texture)
    {
        var tint = new Vector4(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);
        RL.Rlgl.SetUniform(_colorDiffuse, &tint, (int)RL.ShaderUniformDataType.Vec4, 1);
        RL.Rlgl.EnableTexture(texture.Id);
    }

    /// <summary>Draws <paramref name="mesh"/> with <paramref name="model"/> (raylib's matrix layout).</summary>
    public void Draw(RL.Mesh mesh, Matrix4x4 model)
    {
        RL.Rlgl.SetUniformMatrix(_model, model);
        RL.Rlgl.SetUniformMatrix(_normal, RL.Raymath.MatrixTranspose(RL.Raymath.MatrixInvert(model)));
        RL.Rlgl.SetUniformMatrix(_mvp, RL.Raymath.MatrixMultiply(model, _viewProjection));
        if (!RL.Rlgl.EnableVertexArray(mesh.VaoId)) return;
        RL.Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
    }

    /// <summary>Unbinds what the draws bound, so raylib's own drawing finds GL as it left it.</summary>
    public void End()
    {
        RL.Rlgl.DisableVertexArray();
        RL.Rlgl.DisableTexture();
        RL.Rlgl.DisableShader();
    }
}
