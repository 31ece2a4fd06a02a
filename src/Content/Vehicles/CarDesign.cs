using System.Numerics;
using Roadhaven.Engine.Core;

namespace Roadhaven.Content.Vehicles;

/// <summary>
/// One catalogue car as content: its look (sizes in metres, the root at the suspension tops), its tuning and its
/// store data.
/// </summary>
internal sealed record CarDesign
{
    public required string Key { get; init; }
    public required string DisplayName { get; init; }
    public bool OwnedFromStart { get; init; }
    public int CoinPrice { get; init; }

    public required Color Paint { get; init; }
    public Color Trim { get; init; } = Color.FromHex("#2B2D31");
    public Color Stripe { get; init; } = Color.Clear;

    /// <summary>Body width, height and length.</summary>
    public required Vector3 BodySize { get; init; }
    /// <summary>How far the body's bottom sits below the root: a little above the wheel centres, so the wheels fill arches.</summary>
    public float BodyDrop => CarModel.WheelRestDrop(this) - WheelRadius * RideHeight;
    /// <summary>The body's bottom above the wheel centres, in wheel radii.</summary>
    public float RideHeight { get; init; } = 0.3f;
    /// <summary>Cabin width, height and length, and how far its centre sits behind the body's centre.</summary>
    public required Vector3 CabinSize { get; init; }
    public float CabinBack { get; init; }
    /// <summary>A bonnet bulge or a rear wing, when set.</summary>
    public bool HasScoop { get; init; }
    public bool HasWing { get; init; }
    public bool HasRoofRack { get; init; }
    /// <summary>An open load bed behind the cabin, and a tow hitch at the back.</summary>
    public bool HasBed { get; init; }
    public bool HasHitch { get; init; }

    public float WheelRadius { get; init; } = 0.33f;
    public float WheelWidth { get; init; } = 0.24f;
    public float Wheelbase { get; init; } = 2.5f;
    public float Track { get; init; } = 1.5f;
    public Color Rim { get; init; } = Color.FromHex("#C9CCD1");

    public float MassKg { get; init; } = 1200f;
    public float PowerKw { get; init; } = 100f;
    public float MaxPowerRpm { get; init; } = 6000f;
    public float RevLimiterRpm { get; init; } = 6800f;
    public List<float> Gears { get; init; } = new() { 3.4f, 2.1f, 1.5f, 1.15f, 0.95f };
    public float FinalRatio { get; init; } = 4.1f;
    /// <summary>The share of drive torque sent to the front axle: 1 front-wheel drive, 0 rear-wheel drive.</summary>
    public float FrontDriveShare { get; init; } = 0.5f;
    public float SpringStiffness { get; init; } = 40000f;
    public float SpringLength { get; init; } = 0.3f;
    public float Grip { get; init; } = 1f;
    public float MaxSteerAngle { get; init; } = 32f;
}
