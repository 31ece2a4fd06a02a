namespace Roadhaven.Engine.UI;

/// <summary>One graphic in drawing order, with the clip of the masks above it and the combined group alpha and hit flag.</summary>
internal readonly record struct UIDrawItem(Graphic Graphic, Canvas Canvas, RectBounds? Clip, float Alpha, bool BlocksRaycasts, bool Visible);
