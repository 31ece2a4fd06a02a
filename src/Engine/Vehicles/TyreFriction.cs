using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Vehicles;

/// <summary>
/// One direction of a tyre's grip: the force, as a share of the load, for a slip (degrees of slip angle sideways,
/// metres per second of sliding lengthways). It rises steeply to <see cref="Grip"/> at <see cref="PeakSlip"/> divided by
/// <see cref="Stiffness"/>, then falls to <see cref="SlideRatio"/> of it once fully sliding, so a slide loses some grip
/// but can be caught.
/// </summary>
public sealed class TyreFriction
{
    /// <summary>The friction coefficient at the peak.</summary>
    public float Grip { get; set; } = 1.1f;

    /// <summary>The slip at which grip peaks, before stiffness.</summary>
    public float PeakSlip { get; set; } = 8f;

    /// <summary>Multiplies the slip: stiffer tyres reach their peak sooner.</summary>
    public float Stiffness { get; set; } = 1f;

    /// <summary>The share of <see cref="Grip"/> left when sliding well past the peak.</summary>
    public float SlideRatio { get; set; } = 0.75f;

    /// <summary>The force per unit load for a slip, with the slip's sign; never above <see cref="Grip"/>.</summary>
    public float Evaluate(float slip)
    {
        var s = MathF.Abs(slip) * MathF.Max(Stiffness, 0f) / MathF.Max(PeakSlip, 1e-4f);
        float shape;
        if (s <= 1f) shape = s * (2f - s);
        else shape = GameMath.LerpUnclamped(1f, SlideRatio, GameMath.SmoothStep(0f, 1f, (s - 1f) / 2f));
        return MathF.Sign(slip) * shape * Grip;
    }
}
