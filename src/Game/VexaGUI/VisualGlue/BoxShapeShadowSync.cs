using Roadhaven.Engine;
using Roadhaven.Engine.UI;

/// <summary>Redraws the soft shadow of its rounded box whenever the box's drawing changes.</summary>
public sealed class BoxShapeShadowSync : Behaviour
{
    private SoftShadow? shadow;
    private RoundedBox? shape;

    protected override void OnEnable()
    {
        shadow = GetComponent<SoftShadow>();
        shape = GetComponent<RoundedBox>();
    }

    protected override void OnFrame()
    {
        if (shadow is null || shape is null) return;
        shadow.CustomHash = HashCode.Combine(shape.RectTransform.Size, shape.CornerRadius, shape.BorderWidth, shape.Fill, shadow.Blur);
    }
}
