using Roadhaven.Engine.UI.Effects;

namespace Roadhaven.Engine.UI;

/// <summary>
/// One graphic in drawing order, with the clip of the masks above it, the combined group alpha and hit flag, and the
/// soft shadow on its object (enabled or not), found while the tree was walked.
/// </summary>
internal readonly record struct UIDrawItem(Graphic Graphic, Canvas Canvas, RectBounds? Clip, float Alpha, bool BlocksRaycasts, bool Visible, SoftShadow? Shadow);
