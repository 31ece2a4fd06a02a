using System.Numerics;
using Roadhaven.Engine.Core;
using RL = Raylib_cs;

namespace Roadhaven.Engine.Rendering;

/// <summary>
/// The one surface shader: hemisphere ambient, diffuse and a soft highlight from up to <see cref="Light.MaxLights"/>
/// directional lights, then fog. Positions, normals and light directions are all in the game's frame: the Z mirror
/// sits in the view matrix only, which raylib keeps out of the model matrix it hands the shader.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 viewPosition;
        uniform int lightCount;
        uniform vec3 lightDirection[4];
        uniform vec3 lightColor[4];
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform float metallic;
        uniform float smoothness;
        uniform int fogMode;
        uniform vec3 fogColor;
        uniform vec3 fogParameters;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 normal = normalize(fragNormal);
            vec3 toEye = viewPosition - fragPosition;
            float distance = length(toEye);
            vec3 view = toEye / max(distance, 1e-4);
            vec3 ambient = mix(ambientGround, ambientSky, normal.y * 0.5 + 0.5);
            vec3 diffuse = vec3(0.0);
            vec3 highlight = vec3(0.0);
            float shininess = exp2(1.0 + 10.0 * smoothness);
            vec3 specularColor = mix(vec3(0.04), albedo.rgb, metallic);
            for (int i = 0; i < 4; i++)
            {
                if (i >= lightCount) break;
                vec3 toLight = -lightDirection[i];
                float lit = max(dot(normal, toLight), 0.0);
                diffuse += lightColor[i] * lit;
                vec3 halfway = normalize(toLight + view);
                if (lit > 0.0) highlight += lightColor[i] * pow(max(dot(normal, halfway), 0.0), shininess) * smoothness;
            }
            vec3 color = albedo.rgb * (1.0 - 0.6 * metallic) * (ambient + diffuse) + specularColor * highlight;
            float fog = 0.0;
            if (fogMode == 1) fog = clamp((distance - fogParameters.x) / max(fogParameters.y - fogParameters.x, 1e-4), 0.0, 1.0);
            else if (fogMode == 2) fog = 1.0 - exp(-fogParameters.z * distance);
            else if (fogMode == 3) fog = 1.0 - exp(-pow(fogParameters.z * distance, 2.0));
            finalColor = vec4(mix(color, fogColor, fog), albedo.a);
        }
        """;

    private readonly int _viewPosition;
    private readonly int _lightCount;
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientSky;
    private readonly int _ambientGround;
    private readonly int _metallic;
    private readonly int _smoothness;
    private readonly int _fogMode;
    private readonly int _fogColor;
    private readonly int _fogParameters;
    private readonly Vector3[] _directions = new Vector3[Light.MaxLights];
    private readonly Vector3[] _colors = new Vector3[Light.MaxLights];
    private readonly List<Light> _lights = new();

    public LitShader()
    {
        Shader = RL.Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!RL.Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The surface shader did not compile; see the log above.");
        _viewPosition = Location("viewPosition");
        _lightCount = Location("lightCount");
        _lightDirection = Location("lightDirection");
        _lightColor = Location("lightColor");
        _ambientSky = Location("ambientSky");
        _ambientGround = Location("ambientGround");
        _metallic = Location("metallic");
        _smoothness = Location("smoothness");
        _fogMode = Location("fogMode");
        _fogColor = Location("fogColor");
        _fogParameters = Location("fogParameters");
    }

    public RL.Shader Shader { get; }

    /// <summary>Sets what is the same for every surface a camera draws: its position, up to <paramref name="maxLights"/> lights, ambient light and, with <paramref name="withFog"/>, the scene fog.</summary>
    public void SetView(Vector3 cameraPosition, int maxLights = Light.MaxLights, bool withFog = true)
    {
        _lights.Clear();
        _lights.AddRange(Light.AllEnabled);
        if (_lights.Count > Light.MaxLights) _lights.Sort(static (a, b) => Brightness(b).CompareTo(Brightness(a)));
        var count = Math.Min(_lights.Count, Math.Clamp(maxLights, 0, Light.MaxLights));
        Array.Clear(_directions);
        Array.Clear(_colors);
        for (var i = 0; i < count; i++)
        {
            _directions[i] = Vector3.Normalize(_lights[i].Direction);
            var color = _lights[i].Color * _lights[i].Intensity;
            _colors[i] = new Vector3(color.R, color.G, color.B);
        }
        RL.Raylib.SetShaderValue(Shader, _viewPosition, cameraPosition, RL.ShaderUniformDataType.Vec3);
        RL.Raylib.SetShaderValue(Shader, _lightCount, count, RL.ShaderUniformDataType.Int);
        RL.Raylib.SetShaderValueV(Shader, _lightDirection, _directions, RL.ShaderUniformDataType.Vec3, Light.MaxLights);
        RL.Raylib.SetShaderValueV(Shader, _lightColor, _colors, RL.ShaderUniformDataType.Vec3, Light.MaxLights);
        RL.Raylib.SetShaderValue(Shader, _ambientSky, Rgb(RenderSettings.AmbientSkyColor), RL.ShaderUniformDataType.Vec3);
        RL.Raylib.SetShaderValue(Shader, _ambientGround, Rgb(RenderSettings.AmbientGroundColor), RL.ShaderUniformDataType.Vec3);
        var fogMode = !withFog || !RenderSettings.Fog ? 0 : RenderSettings.FogMode switch
        {
            FogMode.Linear => 1,
            FogMode.Exponential => 2,
            _ => 3,
        };
        RL.Raylib.SetShaderValue(Shader, _fogMode, fogMode, RL.ShaderUniformDataType.Int);
        RL.Raylib.SetShaderValue(Shader, _fogColor, Rgb(RenderSettings.FogColor), RL.ShaderUniformDataType.Vec3);
        var fog = new Vector3(RenderSettings.FogStartDistance, RenderSettings.FogEndDistance, RenderSettings.FogDensity);
        RL.Raylib.SetShaderValue(Shader, _fogParameters, fog, RL.ShaderUniformDataType.Vec3);
    }

    /// <summary>Sets the surface properties of one material; without <paramref name="highlights"/> it shades as fully rough.</summary>
    public void SetSurface(Material material, bool highlights = true)
    {
        var smoothness = highlights ? GameMath.Clamp01(material.GetFloat(Material.SmoothnessProperty)) : 0f;
        RL.Raylib.SetShaderValue(Shader, _metallic, GameMath.Clamp01(material.GetFloat(Material.MetallicProperty)), RL.ShaderUniformDataType.Float);
        RL.Raylib.SetShaderValue(Shader, _smoothness, smoothness, RL.ShaderUniformDataType.Float);
    }

    public void Dispose() => RL.Raylib.UnloadShader(Shader);

    private int Location(string name) => RL.Raylib.GetShaderLocation(Shader, name);

    private static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);

    private static float Brightness(Light light) => light.Intensity * MathF.Max(light.Color.R, MathF.Max(light.Color.G, light.Color.B));
}
