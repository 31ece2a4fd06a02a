using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Vehicles;

/// <summary>
/// A trailer: a vehicle without drive whose <see cref="AttachPoint"/> couples to a towing vehicle's
/// <see cref="TrailerHitch"/>. While coupled it brakes with the towing vehicle and shows its lights; uncoupled it holds
/// its handbrake. Enabled trailers are listed for hitches to find.
/// </summary>
public sealed class Trailer : Behaviour
{
    private static readonly List<Trailer> s_enabled = new();

    /// <summary>The point that meets the hitch; the trailer's own transform when not set.</summary>
    public Transform? AttachPoint { get; set; }

    /// <summary>The hitch towing this trailer, or null.</summary>
    public TrailerHitch? Hitch { get; internal set; }

    public bool IsAttached => Hitch is not null;

    private VehicleController? _vehicle;

    /// <summary>The trailer's own vehicle controller, or null.</summary>
    public VehicleController? Vehicle => _vehicle.Exists() ? _vehicle : _vehicle = GetComponent<VehicleController>();

    /// <summary>Raised after coupling, with the hitch.</summary>
    public event Action<TrailerHitch>? OnAttach;

    /// <summary>Raised after uncoupling, with the hitch it left.</summary>
    public event Action<TrailerHitch>? OnDetach;

    internal static IReadOnlyList<Trailer> AllEnabled => s_enabled;

    /// <summary>The attach point in the world.</summary>
    public Vector3 AttachPosition => (AttachPoint.Exists() ? AttachPoint! : Transform).Position;

    protected internal override void OnWake()
    {
        if (Vehicle is not null) Vehicle.Input.Handbrake = 1f;
    }

    protected internal override void OnEnable() => s_enabled.Add(this);

    protected internal override void OnDisable()
    {
        s_enabled.Remove(this);
        Hitch?.Detach();
    }

    internal void RaiseAttach(TrailerHitch hitch)
    {
        if (Vehicle is not null) Vehicle.Input.Handbrake = 0f;
        OnAttach?.Invoke(hitch);
    }

    internal void RaiseDetach(TrailerHitch hitch)
    {
        if (Vehicle is not null)
        {
            Vehicle.Input.ResetDriving();
            Vehicle.Input.Handbrake = 1f;
        }
        OnDetach?.Invoke(hitch);
    }

    /// <summary>Copies the towing vehicle's braking (after any swap in reverse) and its lights.</summary>
    internal void FollowTowingInput(float brakes, VehicleInput towing)
    {
        if (Vehicle is null) return;
        var input = Vehicle.Input;
        input.Brakes = brakes;
        input.LowBeamLights = towing.LowBeamLights;
        input.HazardLights = towing.HazardLights;
        input.LeftBlinker = towing.LeftBlinker;
        input.RightBlinker = towing.RightBlinker;
    }

    [RunStateReset]
    private static void ResetRegistry() => s_enabled.Clear();
}
