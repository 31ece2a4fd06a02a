using RL = Raylib_cs;

namespace Roadhaven.Engine.Rendering;

/// <summary>
/// One compiled variant of the surface shader, with the number of lights and the kind of fog built in: a software GL
/// runs every branch of a shader for every pixel, so what is the same for a whole pass is decided when compiling.
/// Holds the program and the places of its uniforms; window host only.
/// </summary>
internal sealed class LitShaderProgram : IDisposable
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

    // LIGHT_COUNT and FOG_MODE (0 none, 1 linear, 2 exponential, 3 exponential squared) are defined above this.
    private const string FragmentBody = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 viewPosition;
        uniform vec3 lightDirection[4];
        uniform vec3 lightColor[4];
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform float metallic;
        uniform float smoothness;
        uniform vec3 fogColor;
        uniform vec3 fogParameters;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 normal = normalize(fragNormal);
            vec3 toEye = viewPosition - fragPosition;
            float distance = length(toEye);
            vec3 ambient = mix(ambientGround, ambientSky, normal.y * 0.5 + 0.5);
            vec3 diffuse = vec3(0.0);
            vec3 highlight = vec3(0.0);
        #if LIGHT_COUNT > 0
            vec3 view = toEye / max(distance, 1e-4);
            float shininess = exp2(1.0 + 10.0 * smoothness);
            for (int i = 0; i < LIGHT_COUNT; i++)
            {
                vec3 toLight = -lightDirection[i];
                float lit = max(dot(normal, toLight), 0.0);
                diffuse += lightColor[i] * lit;
                vec3 halfway = normalize(toLight + view);
                // Only lit sides shine; a select costs less than a branch here.
                highlight += lit > 0.0 ? lightColor[i] * pow(max(dot(normal, halfway), 0.0), shininess) * smoothness : vec3(0.0);
            }
        #endif
            vec3 specularColor = mix(vec3(0.04), albedo.rgb, metallic);
            vec3 color = albedo.rgb * (1.0 - 0.6 * metallic) * (ambient + diffuse) + specularColor * highlight;
        #if FOG_MODE == 1
            float fog = clamp((distance - fogParameters.x) / max(fogParameters.y - fogParameters.x, 1e-4), 0.0, 1.0);
        #elif FOG_MODE == 2
            float fog = 1.0 - exp(-fogParameters.z * distance);
        #elif FOG_MODE == 3
            float fog = 1.0 - exp(-pow(fogParameters.z * distance, 2.0));
        #else
            float fog = 0.0;
        #endif
            finalColor = vec4(mix(color, fogColor, fog), albedo.a);
        }
        """;

    /// <summary>Compiles the variant for <paramref name="lightCount"/> lights and <paramref name="fogMode"/> (0 for none, else 1 + <see cref="FogMode"/>).</summary>
    public LitShaderProgram(int lightCount, int fogMode)
    {
        var fragment = $"#version 330\n#define LIGHT_COUNT {lightCount}\n#define FOG_MODE {fogMode}\n{FragmentBody}";
        Shader = RL.Raylib.LoadShaderFromMemory(VertexSource, fragment);
        if (!RL.Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The surface shader did not compile; see the log above.");
        ViewPosition = Location("viewPosition");
        LightDirection = Location("lightDirection");
        LightColor = Location("lightColor");
        AmbientSky = Location("ambientSky");
        AmbientGround = Location("ambientGround");
        Metallic = Location("metallic");
        Smoothness = Location("smoothness");
        FogColor = Location("fogColor");
        FogParameters = Location("fogParameters");
        Mvp = Location("mvp");
        Model = Location("matModel");
        Normal = Location("matNormal");
        ColorDiffuse = Location("colDiffuse");
        Texture = Location("texture0");
    }

    public RL.Shader Shader { get; }
    public int ViewPosition { get; }
    public int LightDirection { get; }
    public int LightColor { get; }
    public int AmbientSky { get; }
    public int AmbientGround { get; }
    public int Metallic { get; }
    public int Smoothness { get; }
    public int FogColor { get; }
    public int FogParameters { get; }
    public int Mvp { get; }
    public int Model { get; }
    public int Normal { get; }
    public int ColorDiffuse { get; }
    public int Texture { get; }

    public void Dispose() => RL.Raylib.UnloadShader(Shader);

    private int Location(string name) => RL.Raylib.GetShaderLocation(Shader, name);
}
