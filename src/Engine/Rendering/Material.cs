using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Rendering;

/// <summary>
/// How a surface looks: colours, floats and textures by property name. "_Color" and "_BaseColor" both name the main
/// colour, "_MainTex" and "_BaseMap" the main texture; "_Metallic" and "_Smoothness" shape the highlight.
/// Any other name holds a value for whoever reads it (a dissolve amount, an emission colour).
/// </summary>
public sealed class Material : Asset
{
    /// <summary>The main colour.</summary>
    public const string ColorProperty = "_Color";
    /// <summary>Another name of the main colour.</summary>
    public const string BaseColorProperty = "_BaseColor";
    /// <summary>The main texture.</summary>
    public const string MainTextureProperty = "_MainTex";
    /// <summary>Another name of the main texture.</summary>
    public const string BaseMapProperty = "_BaseMap";
    /// <summary>0 (plastic) to 1 (metal): how much the highlight takes the surface colour and the diffuse light fades.</summary>
    public const string MetallicProperty = "_Metallic";
    /// <summary>0 (rough) to 1 (polished): how tight and strong the highlight is.</summary>
    public const string SmoothnessProperty = "_Smoothness";

    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    /// <summary>A white, matte material.</summary>
    public Material(string name = "Material") : base(name)
    {
        _colors[ColorProperty] = Color.White;
        _floats[MetallicProperty] = 0f;
        _floats[SmoothnessProperty] = 0.2f;
        _textures[MainTextureProperty] = null;
    }

    /// <summary>A copy of <paramref name="source"/> with all its properties; later changes to either do not reach the other.</summary>
    public Material(Material source) : base(source.Name)
    {
        foreach (var (key, value) in source._colors) _colors[key] = value;
        foreach (var (key, value) in source._floats) _floats[key] = value;
        foreach (var (key, value) in source._textures) _textures[key] = value;
    }

    /// <summary>The main colour ("_Color", also "_BaseColor").</summary>
    public Color Color
    {
        get => _colors[ColorProperty];
        set => _colors[ColorProperty] = value;
    }

    /// <summary>The main texture ("_MainTex", also "_BaseMap"), tinted by <see cref="Color"/>; null for none.</summary>
    public Texture2D? MainTexture
    {
        get => _textures[MainTextureProperty];
        set => _textures[MainTextureProperty] = value;
    }

    /// <summary>Whether a colour, float or texture of that name is set.</summary>
    public bool HasProperty(string name)
    {
        var key = Canonical(name);
        return _colors.ContainsKey(key) || _floats.ContainsKey(key) || _textures.ContainsKey(key);
    }

    /// <summary>Sets the colour of that name.</summary>
    public void SetColor(string name, Color value) => _colors[Canonical(name)] = value;

    /// <summary>The colour of that name, or transparent black when none is set.</summary>
    public Color GetColor(string name) => _colors.TryGetValue(Canonical(name), out var value) ? value : Color.Clear;

    /// <summary>Sets the float of that name.</summary>
    public void SetFloat(string name, float value) => _floats[Canonical(name)] = value;

    /// <summary>The float of that name, or 0 when none is set.</summary>
    public float GetFloat(string name) => _floats.TryGetValue(Canonical(name), out var value) ? value : 0f;

    /// <summary>Sets the texture of that name; null clears it.</summary>
    public void SetTexture(string name, Texture2D? value) => _textures[Canonical(name)] = value;

    /// <summary>The texture of that name, or null when none is set.</summary>
    public Texture2D? GetTexture(string name) => _textures.TryGetValue(Canonical(name), out var value) ? value : null;

    private static string Canonical(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return name switch
        {
            BaseColorProperty => ColorProperty,
            BaseMapProperty => MainTextureProperty,
            _ => name,
        };
    }
}
