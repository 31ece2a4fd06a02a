using System.Numerics;
using RL = Raylib_cs;

namespace Roadhaven.Engine.Rendering;

/// <summary>
/// Draws uploaded meshes with a variant of the surface shader the way raylib's own mesh drawing does (the same matrices and
/// uniforms), but keeps the shader and texture bound from one draw to the next and sets the material's colour and
/// texture only when they change: raylib unbinds everything after each mesh, which a software GL pays for in full on
/// every draw. Window only; between <see cref="Begin"/> and <see cref="End"/> nothing else may draw.
/// </summary>
internal sealed unsafe class MeshDrawer
{
    private LitShaderProgram? _program;
    private Vector4 _tint;
    private Matrix4x4 _viewProjection;

    /// <summary>Binds <paramref name="program"/> and takes the current view (the mirrored camera of the 3D pass) and projection.</summary>
    public void Begin(LitShaderProgram program)
    {
        // Anything raylib batched so far must reach GL before the shader changes under it.
        RL.Rlgl.DrawRenderBatchActive();
        RL.Rlgl.EnableShader(program.Shader.Id);
        if (!ReferenceEquals(program, _program)) _tint = new Vector4(float.NaN);
        _program = program;
        _viewProjection = RL.Raymath.MatrixMultiply(RL.Rlgl.GetMatrixModelview(), RL.Rlgl.GetMatrixProjection());
        var slot = 0;
        RL.Rlgl.SetUniform(program.Texture, &slot, (int)RL.ShaderUniformDataType.Int, 1);
        RL.Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Sets the colour and texture of the draws that follow.</summary>
    public void SetSurface(RL.Color color, RL.Texture2D texture)
    {
        var tint = new Vector4(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);
        // The uniform keeps its value in the program from one pass to the next.
        if (tint != _tint)
        {
            _tint = tint;
            RL.Rlgl.SetUniform(Program.ColorDiffuse, &tint, (int)RL.ShaderUniformDataType.Vec4, 1);
        }
        RL.Rlgl.EnableTexture(texture.Id);
    }

    /// <summary>Draws <paramref name="mesh"/> with <paramref name="model"/> (raylib's matrix layout).</summary>
    public void Draw(RL.Mesh mesh, Matrix4x4 model)
    {
        var program = Program;
        RL.Rlgl.SetUniformMatrix(program.Model, model);
        RL.Rlgl.SetUniformMatrix(program.Normal, RL.Raymath.MatrixTranspose(RL.Raymath.MatrixInvert(model)));
        RL.Rlgl.SetUniformMatrix(program.Mvp, RL.Raymath.MatrixMultiply(model, _viewProjection));
        if (!RL.Rlgl.EnableVertexArray(mesh.VaoId)) return;
        RL.Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
    }

    private LitShaderProgram Program => _program ?? throw new InvalidOperationException("Begin was not called.");

    /// <summary>Unbinds what the draws bound, so raylib's own drawing finds GL as it left it.</summary>
    public void End()
    {
        RL.Rlgl.DisableVertexArray();
        RL.Rlgl.DisableTexture();
        RL.Rlgl.DisableShader();
    }
}
