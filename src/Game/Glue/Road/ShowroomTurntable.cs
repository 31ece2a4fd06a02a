using Roadhaven.Engine.Core;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Game.Glue.Road;

/// <summary>Turns its object slowly about the vertical, so the car on show is seen from every side.</summary>
public sealed class ShowroomTurntable : Behaviour
{
    public float degreesPerSecond = 12f;

    protected override void OnFrame() =>
        Transform.Rotation = Rotations.FromEuler(0f, degreesPerSecond * Time.DeltaTime, 0f) * Transform.Rotation;
}
