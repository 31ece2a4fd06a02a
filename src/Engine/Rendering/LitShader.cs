using System.Numerics;
using Roadhaven.Engine.Core;
using RL = Raylib_cs;

namespace Roadhaven.Engine.Rendering;

/// <summary>
/// The one surface shader: hemisphere ambient, diffuse and a soft highlight from up to <see cref="Light.MaxLights"/>
/// directional lights, then fog. Positions, normals and light directions are all in the game's frame: the Z mirror
/// sits in the view matrix only, which raylib keeps out of the model matrix it hands the shader. Each pass draws with
/// the variant compiled for its number of lights and its fog (<see cref="LitShaderProgram"/>), made on first use.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private readonly Dictionary<(int Lights, int Fog), LitShaderProgram> _programs = new();
    private readonly Vector3[] _directions = new Vector3[Light.MaxLights];
    private readonly Vector3[] _colors = new Vector3[Light.MaxLights];
    private readonly List<Light> _lights = new();
    private (float Metallic, float Smoothness)? _surface;

    /// <summary>Compiles the variant most scenes use at once, so a broken shader shows at start-up.</summary>
    public LitShader() => Current = Program(Light.MaxLights, 1);

    /// <summary>The variant the current pass draws with; set by <see cref="SetView"/>.</summary>
    public LitShaderProgram Current { get; private set; }

    /// <summary>Picks the variant for this pass and sets what is the same for every surface a camera draws: its position, up to <paramref name="maxLights"/> lights, ambient light and, with <paramref name="withFog"/>, the scene fog.</summary>
    public void SetView(Vector3 cameraPosition, int maxLights = Light.MaxLights, bool withFog = true)
    {
        _lights.Clear();
        _lights.AddRange(Light.AllEnabled);
        if (_lights.Count > Light.MaxLights) _lights.Sort(static (a, b) => Brightness(b).CompareTo(Brightness(a)));
        var count = Math.Min(_lights.Count, Math.Clamp(maxLights, 0, Light.MaxLights));
        var fogMode = !withFog || !RenderSettings.Fog ? 0 : RenderSettings.FogMode switch
        {
            FogMode.Linear => 1,
            FogMode.Exponential => 2,
            _ => 3,
        };
        var program = Program(count, fogMode);
        if (!ReferenceEquals(program, Current)) _surface = null;
        Current = program;

        Array.Clear(_directions);
        Array.Clear(_colors);
        for (var i = 0; i < count; i++)
        {
            _directions[i] = Vector3.Normalize(_lights[i].Direction);
            var color = _lights[i].Color * _lights[i].Intensity;
            _colors[i] = new Vector3(color.R, color.G, color.B);
        }
        var shader = program.Shader;
        RL.Raylib.SetShaderValue(shader, program.ViewPosition, cameraPosition, RL.ShaderUniformDataType.Vec3);
        RL.Raylib.SetShaderValueV(shader, program.LightDirection, _directions, RL.ShaderUniformDataType.Vec3, Light.MaxLights);
        RL.Raylib.SetShaderValueV(shader, program.LightColor, _colors, RL.ShaderUniformDataType.Vec3, Light.MaxLights);
        RL.Raylib.SetShaderValue(shader, program.AmbientSky, Rgb(RenderSettings.AmbientSkyColor), RL.ShaderUniformDataType.Vec3);
        RL.Raylib.SetShaderValue(shader, program.AmbientGround, Rgb(RenderSettings.AmbientGroundColor), RL.ShaderUniformDataType.Vec3);
        RL.Raylib.SetShaderValue(shader, program.FogColor, Rgb(RenderSettings.FogColor), RL.ShaderUniformDataType.Vec3);
        var fog = new Vector3(RenderSettings.FogStartDistance, RenderSettings.FogEndDistance, RenderSettings.FogDensity);
        RL.Raylib.SetShaderValue(shader, program.FogParameters, fog, RL.ShaderUniformDataType.Vec3);
    }

    /// <summary>Sets the surface properties of one material on the current variant; without <paramref name="highlights"/> it shades as fully rough.</summary>
    public void SetSurface(Material material, bool highlights = true)
    {
        var surface = (GameMath.Clamp01(material.GetFloat(Material.MetallicProperty)),
            highlights ? GameMath.Clamp01(material.GetFloat(Material.SmoothnessProperty)) : 0f);
        // Most materials share these values; a software GL pays for every upload.
        if (_surface == surface) return;
        _surface = surface;
        RL.Raylib.SetShaderValue(Current.Shader, Current.Metallic, surface.Item1, RL.ShaderUniformDataType.Float);
        RL.Raylib.SetShaderValue(Current.Shader, Current.Smoothness, surface.Item2, RL.ShaderUniformDataType.Float);
    }

    public void Dispose()
    {
        foreach (var program in _programs.Values) program.Dispose();
        _programs.Clear();
    }

    private LitShaderProgram Program(int lights, int fog)
    {
        if (!_programs.TryGetValue((lights, fog), out var program))
        {
            program = new LitShaderProgram(lights, fog);
            _programs.Add((lights, fog), program);
        }
        return program;
    }

    private static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);

    private static float Brightness(Light light) => light.Intensity * MathF.Max(light.Color.R, MathF.Max(light.Color.G, light.Color.B));
}
