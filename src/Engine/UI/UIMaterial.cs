using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.UI;

/// <summary>Named shader values of an interface graphic ("_Color", blur amounts and the like); the tint "_Color" is applied when drawn.</summary>
public sealed class UIMaterial
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);

    /// <summary>A material for the shader of that name; null draws with the toolkit's plain shading.</summary>
    public UIMaterial(string? shader = null) => Shader = shader;

    /// <summary>The name of the shader that draws the graphic, or null.</summary>
    public string? Shader { get; }

    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>The value of a float property, or 0 when it was never set.</summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public bool HasFloat(string name) => _floats.ContainsKey(name);

    public void SetColor(string name, Color value) => _colors[name] = value;

    /// <summary>The value of a colour property, or white when it was never set.</summary>
    public Color GetColor(string name) => _colors.TryGetValue(name, out var color) ? color : Color.White;

    public bool HasColor(string name) => _colors.ContainsKey(name);
}
