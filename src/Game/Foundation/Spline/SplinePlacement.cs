using Roadhaven.Engine.Core;

namespace Orvanta.Spline;

/// <summary>Places its object on a curve at a percent when the scene sets it up.</summary>
public sealed class SplinePlacement : Behaviour
{
    private float _percent;

    /// <summary>Where on the curve, as a fraction of its length (0 to 1).</summary>
    public float Percent
    {
        get => _percent;
        set => _percent = GameMath.Clamp01(value);
    }

    public SplineBehaviour? SplineBehaviour { get; set; }

    /// <summary>Moves the object to the curve's position and rotation at <see cref="Percent"/>; nothing without a curve.</summary>
    public void Place()
    {
        if (!SplineBehaviour.Exists()) return;
        var sample = SplineBehaviour!.Evaluate(_percent);
        Transform.SetPositionAndRotation(sample.Position, sample.Rotation);
    }

    protected override void OnWake() => Place();
}
