/*
 * Drives a camera along linked traffic lanes, with its place held as a lane and a distance along
 * it. Waking takes the starting lane and sets the first pose, so StartLane has to be assigned
 * before that. Each late frame then looks for a rival main camera, advances unless a car is in the
 * way, and derives the pose anew from lane and distance.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.Timing;
using Roadhaven.Engine.Traffic;

namespace Roadhaven.Game.Glue.World;

/// <summary>
/// A camera that tours a map at driving height along its lanes, taking the straightest way through each junction, so
/// a map opened on its own shows itself. It removes itself as soon as another main camera (the player's) is enabled.
/// </summary>
public sealed class MapPreviewCamera : Behaviour
{
    private const float EyeHeight = 2.3f;
    private const float LookAhead = 14f;

    private TrafficLane? _lane;
    private float _distance;

    public TrafficLane? StartLane { get; set; }

    public float Speed { get; set; } = 9f;

    /// <summary>The traffic it waits behind rather than drive through.</summary>
    public TrafficSystem? Traffic { get; set; }

    protected override void OnWake()
    {
        _lane = StartLane;
        Place();
    }

    protected override void OnLateFrame()
    {
        foreach (var camera in Camera.AllEnabled)
        {
            if (camera.SceneObject == SceneObject || !camera.CompareTag("MainCamera")) continue;
            Destroy(SceneObject);
            return;
        }
        if (_lane is null) return;
        if (!IsBlocked()) _distance += Speed * Time.DeltaTime;
        // Carries the overshoot into the next lane, so speed stays even across joins: 10.5 along a
        // lane of length 10 becomes 0.5 along its successor. A loop, because one long frame may
        // cross several short lanes.
        while (_distance > _lane.Length && Straightest(_lane) is { } next)
        {
            _distance -= _lane.Length;
            _lane = next;
        }
        Place();
    }

    private void Place()
    {
        if (_lane is null) return;
        var eye = _lane.PointAt(_distance) + new Vector3(0f, EyeHeight, 0f);
        // Walks ahead on local copies, leaving the real progress untouched. It picks successors
        // with the same rule as the movement, so the camera looks where it will go.
        var (ahead, lane) = (_distance + LookAhead, _lane);
        while (ahead > lane.Length && Straightest(lane) is { } next)
        {
            ahead -= lane.Length;
            lane = next;
        }
        var target = lane.PointAt(ahead) + new Vector3(0f, EyeHeight * 0.6f, 0f);
        Transform.SetPositionAndRotation(eye, Rotations.LookRotation(target - eye));
    }

    private bool IsBlocked()
    {
        if (!Traffic.Exists()) return false;
        var position = Transform.Position;
        var forward = Transform.Forward with { Y = 0f };
        foreach (var car in Traffic.Cars)
        {
            var offset = car.Transform.Position - position;
            offset.Y = 0f;
            var along = Vector3.Dot(offset, Vector3.Normalize(forward));
            // Splits the offset into a part along the view and a part across it. A car of length 4
            // blocks while its position is less than 8 ahead and under 2 to the side.
            if (along > 0f && along < car.Length + 4f && (offset - Vector3.Normalize(forward) * along).Length() < 2f) return true;
        }
        return false;
    }

    private static TrafficLane? Straightest(TrafficLane lane)
    {
        TrafficLane? best = null;
        var bestDot = float.MinValue;
        var direction = lane.DirectionAt(lane.Length);
        foreach (var next in lane.Next)
        {
            // Compares the directions at both lanes' ends, since a turning lane may start out
            // straight. With unit directions, straight on gives 1 and a right-angle turn 0; on a
            // tie the earlier lane in the list stays.
            var dot = Vector3.Dot(direction, next.DirectionAt(next.Length));
            if (dot <= bestDot) continue;
            best = next;
            bestDot = dot;
        }
        return best;
    }
}
