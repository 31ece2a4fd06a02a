using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Game.Glue.Customization;

/// <summary>
/// Carries the garage camera slowly round the car on show, about the vertical through <see cref="pivot"/>: the car is
/// seen from every side and keeps its place beside the screens. The car itself stands still, on its own suspension.
/// </summary>
public sealed class GarageCameraOrbit : Behaviour
{
    /// <summary>Where the car stands, in the world.</summary>
    public Vector3 pivot;

    public float degreesPerSecond = 8f;

    protected override void OnFrame()
    {
        var turn = Rotations.FromEuler(0f, degreesPerSecond * Time.DeltaTime, 0f);
        Transform.Position = pivot + Vector3.Transform(Transform.Position - pivot, turn);
        Transform.Rotation = turn * Transform.Rotation;
    }
}
