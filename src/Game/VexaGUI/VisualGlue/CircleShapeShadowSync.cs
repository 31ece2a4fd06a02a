using Roadhaven.Engine;
using Roadhaven.Engine.UI;

/// <summary>Redraws the soft shadow of its circle whenever the circle's drawing changes.</summary>
public sealed class CircleShapeShadowSync : Behaviour
{
    private SoftShadow? shadow;
    private CircleShape? shape;

    protected override void OnEnable()
    {
        shadow = GetComponent<SoftShadow>();
        shape = GetComponent<CircleShape>();
    }

    protected override void OnFrame()
    {
        if (shadow is null || shape is null) return;
        shadow.CustomHash = HashCode.Combine(shape.RectTransform.Size, shape.Thickness, shape.StartAngle, shape.Fill, shadow.Blur);
    }
}
