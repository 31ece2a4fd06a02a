using Roadhaven.Engine.Rendering;

namespace Roadhaven.Engine.Localization;

/// <summary>A language the game offers: its code ("en", "de", "tr"), its own name and an icon.</summary>
public sealed class Locale(string code, string name, Texture2D? icon = null)
{
    /// <summary>The identifier; codes compare without regard to case.</summary>
    public string Code { get; } = string.IsNullOrWhiteSpace(code) ? throw new ArgumentException("A locale needs a code.", nameof(code)) : code;

    /// <summary>The language's name in itself ("Deutsch").</summary>
    public string Name { get; } = name;

    public Texture2D? Icon { get; } = icon;

    /// <summary>Whether <paramref name="code"/> names this locale.</summary>
    public bool Matches(string? code) => string.Equals(Code, code, StringComparison.OrdinalIgnoreCase);

    public override string ToString() => $"{Name} ({Code})";
}
