/*
 * Runs one fixed step of the vehicle's physics and publishes the results on the controller and its
 * wheels. OnPhysicsStep reads the body's motion once, lets the gearbox settle the direction, and
 * from that decides which pedal drives and which brakes. Suspension then finds the load and
 * contact of the wheels, the powertrain advances, Tyres turns torque and sliding into ground
 * forces, and Aerodynamics adds drag and downforce. The order matters: Tyres needs the loads and
 * contacts from Suspension, and both share _state, whose entries match _wheels by index.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Engine.Vehicles;

public sealed partial class VehicleController
{
    /// <summary>
    /// Floor in m/s under the rolling speed in the slip angle. Creeping sideways at 0.1 with no
    /// forward motion gives atan(0.1 / 0.5), about 11 degrees, instead of 90.
    /// </summary>
    private const float MinimumSlipSpeed = 0.5f;
    private const float AirborneWheelInertia = 1.2f;
    /// <summary>
    /// Together with FullStopShareSpeed this sets how much of the stopping force the tyres may use:
    /// 0.5 at rest, 0.75 at 1.5 m/s, and 1 from 3 m/s upwards.
    /// </summary>
    private const float StopShareAtRest = 0.5f;
    private const float FullStopShareSpeed = 3f;

    private readonly List<WheelController> _wheels = new();
    private WheelState[] _state = Array.Empty<WheelState>();
    private readonly WheelRaycast _raycast = new();

    /// <summary>
    /// Top and Load are rewritten in each step and pass from Suspension to Tyres;
    /// PreviousSpringLength and HadContact survive into the next step, where the damper needs them.
    /// </summary>
    private struct WheelState
    {
        public Vector3 Top;
        public float Load;
        public float PreviousSpringLength;
        public bool HadContact;
    }

    private void ResizeWheelState()
    {
        // A new array starts with HadContact false, so after the wheel count changes the dampers
        // add nothing for one step.
        if (_state.Length != _wheels.Count) _state = new WheelState[_wheels.Count];
    }

    protected internal override void OnPhysicsStep()
    {
        var body = Rigidbody;
        // Leaving here keeps the speeds and wheel values of the last full step. The wheel count
        // test also protects the division by _wheels.Count in Tyres.
        if (body is null || body.IsKinematic || _wheels.Count == 0) return;
        ResizeWheelState();
        var deltaTime = Time.FixedDeltaTime;
        var position = body.Position;
        var rotation = body.Rotation;
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var velocity = body.Velocity;
        var angularVelocity = body.AngularVelocity;
        Speed = velocity.Length();
        ForwardSpeed = Vector3.Dot(velocity, forward);
        LocalVelocity = Vector3.Transform(velocity, Quaternion.Inverse(rotation));

        // Takes the pedals as pressed and must run before the swap below, which depends on the
        // gear chosen here.
        Transmission.StepDirection(Input.Throttle, Input.Brakes, ForwardSpeed, Input.SwapInputInReverse, deltaTime);
        var swapped = Input.SwapInputInReverse && Transmission.Gear < 0;
        // With the swap on and a reverse gear in, brakes 0.8 and throttle 0 become an effective
        // throttle of 0.8 and no braking.
        EffectiveThrottle = swapped ? Input.Brakes : Input.Throttle;
        EffectiveBrakes = swapped ? Input.Throttle : Input.Brakes;
        Steering.Step(Input.Steering, ForwardSpeed, deltaTime);

        TrailerHitch?.Refresh();
        if (TrailerHitch?.AttachedTrailer is { } trailer) trailer.FollowTowingInput(EffectiveBrakes, Input);

        var totalLoad = Suspension(body, position, rotation, up, deltaTime);
        // Nitrous is stepped even without a boost request, so its state can advance; without
        // nitrous the multiplier is just PowerScale.
        var powerMultiplier = (Nitrous?.Step(Input.Boost && EffectiveThrottle > 0.1f, deltaTime) ?? 1f) * PowerScale;
        // A vehicle without a fuel tank can always drive.
        var canDrive = FuelTank?.HasFuel ?? true;
        Powertrain.Step(EffectiveThrottle, powerMultiplier, canDrive, deltaTime);
        FuelTank?.Consume(Engine.IsRunning ? Engine.GetPower(Engine.OutputRPM) * EffectiveThrottle * powerMultiplier : 0f, Engine.IsRunning, deltaTime);
        Tyres(body, rotation, velocity, angularVelocity, totalLoad, deltaTime);
        Aerodynamics(body, position, up, forward, velocity);
        IsInitialized = true;
    }

    /// <summary>Casts every wheel, pushes the body off the ground with springs, dampers and anti-roll bars; returns the total load.</summary>
    private float Suspension(Rigidbody body, Vector3 position, Quaternion rotation, Vector3 up, float deltaTime)
    {
        var vehicleTransform = Transform;
        var totalLoad = 0f;
        IsGrounded = false;
        for (var i = 0; i < _wheels.Count; i++)
        {
            var wheel = _wheels[i];
            ref var state = ref _state[i];
            var wheelTransform = wheel.Transform;
            // A direct child already has the position in the vehicle's space; a wheel nested
            // deeper, or placed elsewhere, is converted through world space.
            wheel.LocalPosition = wheelTransform.Parent == vehicleTransform
                ? wheelTransform.LocalPosition
                : vehicleTransform.InverseTransformPoint(wheelTransform.Position);
            var top = position + Vector3.Transform(wheel.LocalPosition, rotation);
            state.Top = top;
            var reach = wheel.SpringLength + wheel.Radius;
            if (wheel.IsActiveAndEnabled && CastWheel(body, top, -up, reach, out var hit))
            {
                // With a hit at 0.55 and a radius of 0.35 the spring is 0.2 long. A hit closer
                // than the radius counts as a fully compressed spring, which bounds the spring
                // force.
                var springLength = Math.Clamp(hit.Distance - wheel.Radius, 0f, wheel.SpringLength);
                // Positive while the spring shortens: from 0.20 to 0.19 in 0.02 s is 0.5 m/s. The
                // first step of contact gives 0, so a landing has no damper spike from the jump in
                // length.
                var compressionSpeed = state.HadContact ? (state.PreviousSpringLength - springLength) / deltaTime : 0f;
                var spring = wheel.SpringStiffness * (wheel.SpringLength - springLength);
                var damper = compressionSpeed * (compressionSpeed > 0f ? wheel.DamperBump : wheel.DamperRebound);
                // The ground can push but not pull, so a rebound damper stronger than the spring
                // leaves no load.
                state.Load = MathF.Max(0f, spring + damper);
                state.PreviousSpringLength = springLength;
                state.HadContact = true;
                wheel.CurrentSpringLength = springLength;
                wheel.IsGrounded = true;
                wheel.ContactPoint = hit.Point;
                wheel.ContactNormal = hit.Normal;
                wheel.GroundCollider = hit.Collider;
                wheel.Ground = GroundDetection.Find(hit.Collider.SceneObject.Tag);
                IsGrounded = true;
            }
            else
            {
                // A wheel off the ground, or switched off, hangs fully extended. AntiRoll relies
                // on that, as it then counts as zero compression.
                state.Load = 0f;
                state.HadContact = false;
                state.PreviousSpringLength = wheel.SpringLength;
                wheel.CurrentSpringLength = wheel.SpringLength;
                wheel.IsGrounded = false;
                wheel.ContactPoint = top - up * reach;
                wheel.ContactNormal = up;
                wheel.GroundCollider = null;
                wheel.Ground = null;
            }
        }

        // Needs the spring lengths of both sides, so it runs after all casts and before the loads
        // become forces.
        AntiRoll();

        for (var i = 0; i < _wheels.Count; i++)
        {
            var load = _state[i].Load;
            _wheels[i].Load = load;
            if (load <= 0f) continue;
            totalLoad += load;
            // The ground pushes back along its normal: a spring tilted by uneven heights pushing along the body's up
            // would drive the car along the ground on its own.
            body.AddForceAtPosition(_wheels[i].ContactNormal * load, _state[i].Top);
        }
        return totalLoad;
    }

    private void AntiRoll()
    {
        foreach (var group in Powertrain.WheelGroups)
        {
            // The bar joins the first two wheels of a group; further wheels take no part.
            if (group.Wheels.Count < 2 || group.AntiRollStiffness <= 0f) continue;
            var left = _wheels.IndexOf(group.Wheels[0]);
            var right = _wheels.IndexOf(group.Wheels[1]);
            if (left < 0 || right < 0) continue;
            var a = _wheels[left];
            var b = _wheels[right];
            if (!a.IsGrounded && !b.IsGrounded) continue;
            // Compressions of 0.10 and 0.04 with a stiffness of 10000 move 600 N from b to a. The
            // more compressed side is pushed up harder, which resists roll.
            var transfer = ((a.SpringLength - a.CurrentSpringLength) - (b.SpringLength - b.CurrentSpringLength)) * group.AntiRollStiffness;
            if (a.IsGrounded) _state[left].Load = MathF.Max(0f, _state[left].Load + transfer);
            if (b.IsGrounded) _state[right].Load = MathF.Max(0f, _state[right].Load - transfer);
        }
    }

    /// <summary>Brakes, drive and tyre grip at every wheel, each within the friction circle of its load.</summary>
    private void Tyres(Rigidbody body, Quaternion rotation, Vector3 velocity, Vector3 angularVelocity, float totalLoad, float deltaTime)
    {
        var bodyPosition = body.Position;
        var mass = body.Mass;
        var slip = 0f;
        var grounded = 0;
        for (var i = 0; i < _wheels.Count; i++)
        {
            var wheel = _wheels[i];
            var group = GroupOf(wheel);
            // A wheel in no group does not steer and has no handbrake, but brakes with coefficient
            // 1.
            wheel.SteerAngle = Steering.Angle * (group?.SteerCoefficient ?? 0f);
            var brakeTorque = Brakes.MaxTorque * (group?.BrakeCoefficient ?? 1f) * EffectiveBrakes;
            var handbrakeTorque = Brakes.HandbrakeTorque * (group?.HandbrakeCoefficient ?? 0f) * Input.Handbrake;
            var resting = EffectiveThrottle < 0.05f && Speed < 1.5f ? Brakes.RestingHoldTorque : 0f;
            wheel.BrakeTorque = brakeTorque + handbrakeTorque + resting;
            // Up to half a handbrake is ordinary brake torque, which anti-lock can cap; beyond
            // half the wheel locks and takes the sliding branch below.
            wheel.IsLocked = handbrakeTorque > 0f && Input.Handbrake > 0.5f;

            // Also catches a wheel that touches the ground but has lost its load to the damper or
            // the anti-roll bar.
            if (!wheel.IsGrounded || wheel.Load <= 0f)
            {
                SpinInTheAir(wheel, deltaTime);
                wheel.LateralSlip = wheel.LongitudinalSlip = 0f;
                continue;
            }

            var normal = wheel.ContactNormal;
            var heading = Vector3.Transform(Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, wheel.SteerAngle * GameMath.Deg2Rad)), rotation);
            // Flattens the steered heading onto the ground plane. It vanishes when the heading
            // runs along the normal, and the wheel then gets no tyre force.
            var wheelForward = GameMath.NormalizedOrZero(heading - normal * Vector3.Dot(heading, normal));
            if (wheelForward == Vector3.Zero) continue;
            var wheelRight = Vector3.Cross(normal, wheelForward);
            var contact = wheel.ContactPoint;
            // The contact moves with the body and also with its turning about the body position,
            // so a spinning car slides at its wheels even when its centre stands still.
            var pointVelocity = velocity + Vector3.Cross(angularVelocity, contact - bodyPosition);
            var along = Vector3.Dot(pointVelocity, wheelForward);
            var across = Vector3.Dot(pointVelocity, wheelRight);
            var ground = wheel.Ground ?? GroundDetection.DefaultGround;
            // The share of the body's mass this wheel carries: what it takes to stop its contact in one step. Only a
            // part of it is used, because the force also turns the body about its centre, which moves the contact
            // further: the full share overshoots and a parked car shakes itself off its spot.
            var massShare = totalLoad > 0f ? mass * wheel.Load / totalLoad : mass / _wheels.Count;
            // A rolling car needs the full share to hold its line in a bend; the overshoot only matters near rest.
            var stopShare = StopShareAtRest + (1f - StopShareAtRest) * Math.Clamp(velocity.Length() / FullStopShareSpeed, 0f, 1f);
            // Force that cancels the contact's speed in one step: a 300 kg share at 1 m/s, with a
            // stop share of 2/3 and a 0.02 s step, gives 10000 N against the motion.
            var stopAlong = -along * massShare * stopShare / deltaTime;
            var stopAcross = -across * massShare * stopShare / deltaTime;
            var forwardLimit = wheel.ForwardFriction.Grip * ground.Grip * wheel.Load;
            var lateralLimit = wheel.LateralFriction.Grip * ground.Grip * wheel.Load;

            float longitudinal, lateral;
            if (wheel.IsLocked)
            {
                // A locked tyre slides: all its grip acts against the way the contact moves, so it holds little sideways.
                var sliding = forwardLimit * wheel.ForwardFriction.SlideRatio;
                var slideSpeed = MathF.Sqrt(along * along + across * across);
                // Splits the sliding force by direction: 5000 N at 3 m/s along and 4 across
                // becomes 3000 and 4000, both against the motion. A contact that barely moves gets
                // none, avoiding a division by zero.
                var scale = slideSpeed > 1e-4f ? sliding / slideSpeed : 0f;
                longitudinal = ClampTowards(-along * scale, stopAlong);
                lateral = ClampTowards(-across * scale, stopAcross);
                wheel.LongitudinalSlip = GameMath.Clamp01(MathF.Abs(along) / 5f);
            }
            else
            {
                var drive = wheel.DriveTorque / wheel.Radius;
                var resist = wheel.BrakeTorque / wheel.Radius + ground.RollingResistance * wheel.Load;
                if (Brakes.AntiLock) resist = MathF.Min(resist, forwardLimit * Brakes.AntiLockGripShare);
                // The brakes hold against both the motion and the drive, up to their torque: a held car does not creep.
                var braking = Math.Clamp(stopAlong - drive, -resist, resist);
                // With 1000 N of drive, a car at rest and 3000 N of resistance, braking is -1000
                // and the sum is 0, so the car stays put.
                longitudinal = drive + braking;
                var demand = MathF.Abs(longitudinal);
                // Measured before the clamp below, which would hide the excess: a demand of 6000 N
                // against a limit of 4000 is a slip of 0.5.
                wheel.LongitudinalSlip = demand > forwardLimit ? GameMath.Clamp01((demand - forwardLimit) / MathF.Max(forwardLimit, 1f)) : 0f;
                longitudinal = Math.Clamp(longitudinal, -forwardLimit, forwardLimit);

                var slipAngle = MathF.Atan2(across, MathF.Max(MathF.Abs(along), MinimumSlipSpeed)) * GameMath.Rad2Deg;
                // Never push harder than it takes to stop the sideways motion this step, or the tyre would shake.
                lateral = ClampTowards(-wheel.LateralFriction.Evaluate(slipAngle) * ground.Grip * wheel.Load, stopAcross);

                var total = MathF.Sqrt(longitudinal * longitudinal + lateral * lateral);
                var circle = MathF.Max(forwardLimit, lateralLimit);
                if (total > circle)
                {
                    // Shrinks both parts alike, so the direction stays: 3000 and 4000 in a circle
                    // of 4000 become 2400 and 3200.
                    var scale = circle / total;
                    longitudinal *= scale;
                    lateral *= scale;
                }
                // The circle uses the larger limit, so the sideways part may still exceed its own.
                lateral = Math.Clamp(lateral, -lateralLimit, lateralLimit);
            }

            wheel.LateralSlip = MathF.Abs(across);
            // Rolling speed plus up to 20 rad/s of wheelspin in the drive's direction; without
            // drive torque the sign is 0 and nothing is added.
            wheel.AngularVelocity = wheel.IsLocked ? 0f : along / wheel.Radius + MathF.Sign(wheel.DriveTorque) * wheel.LongitudinalSlip * 20f;

            var top = _state[i].Top;
            // A TyreForceDepth of 0 pushes at the spring's top and 1 at the ground, which changes
            // the leverage the tyre forces have to roll and pitch the body.
            var applyAt = Vector3.Lerp(top, contact, TyreForceDepth);
            body.AddForceAtPosition(wheelForward * longitudinal + wheelRight * lateral, applyAt);

            // Sideways sliding counts from 1 m/s and is full at 5, so 3 m/s gives 0.5. The worst
            // wheel sets TyreSlip, which VehicleAudio turns into tyre noise.
            slip = MathF.Max(slip, MathF.Max(wheel.LongitudinalSlip, GameMath.Clamp01((MathF.Abs(across) - 1f) / 4f)));
            grounded++;
        }
        TyreSlip = grounded == 0 ? 0f : slip;
    }

    /// <summary>The force, but no more than <paramref name="limit"/> (same sign expected) in its direction.</summary>
    private static float ClampTowards(float force, float limit) => MathF.Abs(force) > MathF.Abs(limit) ? limit : force;

    private void SpinInTheAir(WheelController wheel, float deltaTime)
    {
        if (wheel.IsLocked)
        {
            wheel.AngularVelocity = 0f;
            return;
        }
        var omega = wheel.AngularVelocity + wheel.DriveTorque / AirborneWheelInertia * deltaTime;
        var braking = wheel.BrakeTorque / AirborneWheelInertia * deltaTime;
        // Braking ends at a standstill instead of spinning the wheel backwards: 10 rad/s with 20
        // to take off becomes 0.
        omega = MathF.Abs(omega) <= braking ? 0f : omega - MathF.Sign(omega) * braking;
        // The loss of half a percent is per step, not per second, so it depends on the step rate.
        wheel.AngularVelocity = omega * 0.995f;
    }

    private void Aerodynamics(Rigidbody body, Vector3 position, Vector3 up, Vector3 forward, Vector3 velocity)
    {
        var speed = velocity.Length();
        if (speed < 0.1f) return;
        var drag = -velocity * speed * DragCoefficient;
        var forwardSpeed = Vector3.Dot(velocity, forward);
        // Grows with the square of the forward speed, so it presses down in reverse too and is
        // absent in a purely sideways slide.
        var downforce = -up * forwardSpeed * forwardSpeed * DownforceCoefficient;
        body.AddForceAtPosition(drag + (IsGrounded ? downforce : Vector3.Zero), position);
    }

    private WheelGroup? GroupOf(WheelController wheel)
    {
        foreach (var group in Powertrain.WheelGroups)
            if (group.Wheels.Contains(wheel)) return group;
        return null;
    }

    /// <summary>The nearest hit along the wheel's ray that is not this vehicle (or a coupled trailer) and not a trigger.</summary>
    private bool CastWheel(Rigidbody body, Vector3 origin, Vector3 direction, float reach, out RaycastHit hit)
    {
        hit = default;
        if (body.Body is not { } self) return false;
        // Looks for the trailer this vehicle tows, and otherwise for the vehicle towing this one,
        // so the wheels of either ignore the other's body.
        var coupled = TrailerHitch?.AttachedTrailer?.Vehicle?.Rigidbody?.Body ?? Trailer?.Hitch?.Vehicle?.Rigidbody?.Body;
        return _raycast.Cast(self, coupled, origin, direction, reach, WheelLayerMask, out hit);
    }
}
