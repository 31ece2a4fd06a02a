using System.Numerics;
using Roadhaven.Engine.Core;

namespace Orvanta.VehicleAISystem;

/// <summary>
/// A computer driver: a navigator says where to aim and how fast to go, two sensors measure the way ahead and
/// behind, and the states of <see cref="StateManager"/> turn them into throttle, brake and steering, which this
/// component hands to the vehicle every frame while it follows. Subclasses read the vehicle and apply the outputs.
/// </summary>
public abstract class AIVehicleController : Behaviour
{
    private NullNavigator? _nullNavigator;

    /// <summary>The point from which the distance to the next point is measured; set by the scene builder.</summary>
    public Transform VehiclePivot { get; set; } = null!;

    /// <summary>The point and axes from which the direction and angle to the next point are measured; set by the scene builder.</summary>
    public Transform VehicleSteerPivot { get; set; } = null!;

    /// <summary>The state machine holding the follow, backward-move and idle states; set by the scene builder.</summary>
    public AIVehicleStateManager StateManager { get; set; } = null!;

    public VehicleSensor FrontSensor { get; set; } = null!;

    public VehicleSensor RearSensor { get; set; } = null!;

    /// <summary>The current navigator; the null navigator when none was given by the first frame.</summary>
    public INavigator? Navigator { get; private set; }

    public bool IsFollowing { get; private set; }

    /// <summary>Distance from <see cref="VehiclePivot"/> to the navigator's next point, refreshed every frame while following.</summary>
    public float NextPointDistance { get; private set; }

    /// <summary>Steering output, -1 (full left) to 1 (full right).</summary>
    public float Steering { get; set; }

    /// <summary>Throttle output; negative reverses.</summary>
    public float Throttle { get; set; }

    /// <summary>Brake output, 0 to 1.</summary>
    public float Brake { get; set; }

    /// <summary>The vehicle's signed speed in m/s, negative when reversing.</summary>
    public abstract float Speed { get; }

    /// <summary>The vehicle's maximum steering angle in degrees.</summary>
    public abstract float MaxSteerangle { get; }

    public float SpeedKMH => Speed * 3600f / 1000f;

    /// <summary>Applies the outputs to the vehicle.</summary>
    protected abstract void UpdateInput(float throttle, float brake, float steering);

    /// <summary>Called after <see cref="IsFollowing"/> changed, or was set again.</summary>
    protected virtual void OnFollowStatusChange() { }

    protected override void OnWake()
    {
        StateManager.Enabled = Enabled;
        // Made at once so that a navigator, or none, can be handed over before the first frame.
        _nullNavigator = new NullNavigator(Transform);
    }

    protected override void OnFirstFrame()
    {
        // A driver given its navigator before this frame keeps it.
        if (Navigator is null) StartFollow(_nullNavigator);
    }

    protected override void OnFrame()
    {
        if (!IsFollowing || Navigator is null) return;
        UpdateInput(Throttle, Brake, Steering);
        Navigator.OnUpdate();
        CalculateNextPointDistance();
    }

    protected override void OnEnable() => StateManager.Enabled = true;

    protected override void OnDisable()
    {
        StateManager.Enabled = false;
        UpdateInput(0f, 0f, 0f);
    }

    /// <summary>Follows <paramref name="navigator"/>, or the null navigator when none is given.</summary>
    public void StartFollow(INavigator? navigator)
    {
        Navigator = navigator ?? _nullNavigator ?? throw new InvalidOperationException($"{Name} starts following only after it woke.");
        CalculateNextPointDistance();
        ContinueFollow();
    }

    /// <summary>Follows the current navigator again.</summary>
    public void ContinueFollow()
    {
        IsFollowing = true;
        OnFollowStatusChange();
        StateManager.ChangeState<AIVehicleFollowState>();
    }

    /// <summary>Stops: the idle state holds the brake.</summary>
    public void StopFollow()
    {
        StateManager.ChangeState<AIVehicleIdleState>();
        IsFollowing = false;
        OnFollowStatusChange();
    }

    public void SetFollowStatus(bool follow)
    {
        IsFollowing = follow;
        OnFollowStatusChange();
    }

    /// <summary>From <see cref="VehicleSteerPivot"/> to the navigator's next point.</summary>
    public Vector3 GetDirectionToTarget() => CurrentNavigator.GetNextPoint() - VehicleSteerPivot.Position;

    /// <summary>The signed angle in degrees from the steer pivot's forward axis to the next point about its up axis; positive to the right.</summary>
    public float GetAngleToTarget() => GameMath.SignedAngle(VehicleSteerPivot.Forward, GetDirectionToTarget(), VehicleSteerPivot.Up);

    /// <summary>The steering that points the wheels at the next point, -1 to 1; 0 for a vehicle that cannot steer.</summary>
    public float GetSteeringToTarget()
    {
        var maxSteerAngle = MaxSteerangle;
        if (!(maxSteerAngle > 0f)) return 0f;
        return Math.Clamp(GetAngleToTarget() / maxSteerAngle, -1f, 1f);
    }

    public void CalculateNextPointDistance() => NextPointDistance = Vector3.Distance(VehiclePivot.Position, CurrentNavigator.GetNextPoint());

    private INavigator CurrentNavigator => Navigator ?? throw new InvalidOperationException($"{Name} has no navigator before it starts following.");
}
