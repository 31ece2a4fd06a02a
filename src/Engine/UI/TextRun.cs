using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.UI;

/// <summary>A piece of text in one style; <see cref="Color"/> and <see cref="Size"/> are null where the label's own apply.</summary>
public readonly record struct TextRun(string Text, FontStyle Style, Color? Color, float? Size);
