using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Game.Glue.Showcase;

/// <summary>Circles its object slowly around a point, always looking at it.</summary>
public sealed class ShowcaseOrbit : Behaviour
{
    public Vector3 Centre { get; set; } = new(0f, 1f, 0f);

    public float Radius { get; set; } = 17f;

    public float Height { get; set; } = 6.5f;

    /// <summary>Degrees per second.</summary>
    public float Speed { get; set; } = 8f;

    /// <summary>Where on the circle it starts, in degrees from behind the centre.</summary>
    public float StartAngle { get; set; } = 200f;

    protected override void OnWake() => Place(StartAngle);

    protected override void OnLateFrame() => Place(StartAngle + Time.SinceStart * Speed);

    private void Place(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * GameMath.Deg2Rad);
        Transform.Position = Centre + new Vector3(sin * Radius, Height, cos * Radius);
        Transform.LookAt(Centre);
    }
}
