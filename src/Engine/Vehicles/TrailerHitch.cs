using System.Numerics;
using Jitter2.Dynamics.Constraints;
using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Vehicles;

/// <summary>
/// The towing point of a vehicle (this object's position). A trailer whose attach point comes within
/// <see cref="AttachDistance"/> is in range; <see cref="Attach()"/> moves it so the two points meet and joins the bodies
/// with a ball-socket constraint, <see cref="Detach"/> removes it. The vehicle's trailer input toggles between the two.
/// </summary>
public sealed class TrailerHitch : Behaviour
{
    private BallSocket? _joint;
    private Jitter2.World? _jointWorld;

    /// <summary>Metres between hitch and a trailer's attach point within which it can couple.</summary>
    public float AttachDistance { get; set; } = 1.5f;

    private VehicleController? _vehicle;

    /// <summary>The vehicle this hitch belongs to, found in its parents.</summary>
    public VehicleController? Vehicle => _vehicle.Exists() ? _vehicle : _vehicle = GetComponentInParent<VehicleController>(includeInactive: true);

    /// <summary>The nearest uncoupled trailer in range, refreshed every physics step, or null.</summary>
    public Trailer? TrailerInRange { get; private set; }

    /// <summary>The coupled trailer, or null.</summary>
    public Trailer? AttachedTrailer { get; private set; }

    public bool IsAttached => AttachedTrailer is not null;

    /// <summary>Raised after a trailer coupled.</summary>
    public event Action<Trailer>? OnTrailerAttach;

    /// <summary>Raised after a trailer uncoupled.</summary>
    public event Action<Trailer>? OnTrailerDetach;

    protected internal override void OnDisable() => Detach();

    /// <summary>Couples the trailer in range; false when there is none or one is already coupled.</summary>
    public bool Attach() => TrailerInRange is { } trailer && Attach(trailer);

    /// <summary>Couples a given trailer wherever it stands; false when this hitch or the trailer is already coupled or either has no body yet.</summary>
    public bool Attach(Trailer trailer)
    {
        if (IsAttached || trailer.IsAttached || !trailer.IsActiveAndEnabled) return false;
        var towing = Vehicle?.Rigidbody?.Body;
        var towed = trailer.Vehicle?.Rigidbody?.Body;
        if (towing is null || towed is null || towing.Scene != towed.Scene) return false;

        var hitchPoint = Transform.Position;
        trailer.Vehicle!.Rigidbody!.Teleport(towed.Body.Position + (System.Numerics.Vector3)(hitchPoint - trailer.AttachPosition), towed.Body.Orientation);
        _jointWorld = towing.Scene.World;
        _joint = _jointWorld.CreateConstraint<BallSocket>(towing.Body, towed.Body);
        _joint.Initialize(hitchPoint);
        towing.Body.SetActivationState(true);
        towed.Body.SetActivationState(true);

        AttachedTrailer = trailer;
        TrailerInRange = null;
        trailer.Hitch = this;
        trailer.RaiseAttach(this);
        OnTrailerAttach?.Invoke(trailer);
        return true;
    }

    /// <summary>Uncouples the trailer, if any.</summary>
    public void Detach()
    {
        if (AttachedTrailer is not { } trailer) return;
        if (_joint is not null && _jointWorld is not null) _jointWorld.Remove(_joint);
        _joint = null;
        _jointWorld = null;
        AttachedTrailer = null;
        trailer.Hitch = null;
        trailer.RaiseDetach(this);
        OnTrailerDetach?.Invoke(trailer);
    }

    /// <summary>Finds the trailer in range; called by the vehicle every physics step.</summary>
    internal void Refresh()
    {
        if (AttachedTrailer is { } attached && !attached.Exists()) Detach();
        TrailerInRange = null;
        if (IsAttached) return;
        var hitch = Transform.Position;
        var best = AttachDistance * AttachDistance;
        foreach (var trailer in Trailer.AllEnabled)
        {
            if (trailer.IsAttached || trailer.Vehicle == Vehicle) continue;
            var distance = Vector3.DistanceSquared(hitch, trailer.AttachPosition);
            if (distance > best) continue;
            best = distance;
            TrailerInRange = trailer;
        }
    }
}
