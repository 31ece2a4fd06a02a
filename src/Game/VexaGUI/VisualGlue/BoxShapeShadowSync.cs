using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;
using Roadhaven.Engine.UI.Effects;

// In the global namespace, as the game names no namespace for this type.
/// <summary>Redraws the soft shadow of its rounded box whenever the box's drawing changes.</summary>
public sealed class BoxShapeShadowSync : Behaviour
{
    private SoftShadow? _shadow;
    private RoundedBox? _shape;

    protected override void OnEnable()
    {
        _shadow = GetComponent<SoftShadow>();
        _shape = GetComponent<RoundedBox>();
    }

    protected override void OnFrame()
    {
        if (_shadow is null || _shape is null) return;
        _shadow.CustomHash = HashCode.Combine(_shape.RectTransform.Size, _shape.CornerRadius, _shape.BorderWidth, _shape.Fill, _shadow.Blur);
    }
}
