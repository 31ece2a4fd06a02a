using System.Numerics;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Engine.Net;

/// <summary>
/// Keeps an object's position and rotation in step, owner-authoritative: the owner's client sends them about 20
/// times a second (the server when nobody owns the object), the server checks and relays them, and every other
/// client shows them a little in the past, interpolated, and extrapolated a little when the next one is late.
/// </summary>
public sealed class NetworkTransform : NetworkBehaviour
{
    private const int BufferSize = 8;

    // A few sends after the object stops, so that a lost unreliable packet does not leave it short on other clients.
    private const int RepeatsAfterStop = 4;

    private readonly Snapshot[] _buffer = new Snapshot[BufferSize];
    private int _count;
    private float _lastSend = float.NegativeInfinity;
    private Vector3 _sentPosition;
    private Quaternion _sentRotation;
    private int _repeats;

    /// <summary>Seconds between two sends; 0.05 (20 a second) by default.</summary>
    public float SendInterval { get; set; } = 0.05f;

    /// <summary>How far in the past other clients show the object, in seconds.</summary>
    public float InterpolationDelay { get; set; } = 0.1f;

    /// <summary>How far past the newest update other clients carry the object on, in seconds.</summary>
    public float MaxExtrapolation { get; set; } = 0.1f;

    private bool HasAuthority => IsOwner || (IsServer && NetworkObject!.Owner is null);

    protected internal override void OnLateFrame()
    {
        if (NetworkObject is not { IsSpawned: true } obj) return;
        if (HasAuthority) SendIfMoved(obj);
        else if (IsClient) Interpolate();
    }

    /// <summary>The owner's update, checked by the server: it moves the server's object and goes on to the observers.</summary>
    internal void ApplyFromOwner(Vector3 position, Quaternion rotation)
    {
        Transform.Position = position;
        Transform.Rotation = rotation;
        NetworkObject!.Server!.MarkTransformDirty(NetworkObject);
    }

    internal void AddSnapshot(Vector3 position, Quaternion rotation)
    {
        if (_count == BufferSize)
        {
            Array.Copy(_buffer, 1, _buffer, 0, BufferSize - 1);
            _count--;
        }
        _buffer[_count++] = new Snapshot(Time.UnscaledSinceStart, position, rotation);
        if (_count == 1)
        {
            Transform.Position = position;
            Transform.Rotation = rotation;
        }
    }

    private void SendIfMoved(NetworkObject obj)
    {
        var now = Time.UnscaledSinceStart;
        if (now - _lastSend < SendInterval * 0.95f) return;
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        var moved = position != _sentPosition || rotation != _sentRotation;
        if (moved) _repeats = RepeatsAfterStop;
        else if (_repeats == 0) return;
        else _repeats--;
        _lastSend = now;
        _sentPosition = position;
        _sentRotation = rotation;
        if (obj.Client is { } client) client.SendTransform(obj, position, rotation);
        else obj.Server?.MarkTransformDirty(obj);
    }

    private void Interpolate()
    {
        if (_count == 0) return;
        var time = Time.UnscaledSinceStart - InterpolationDelay;
        var newest = _buffer[_count - 1];
        if (_count == 1 || time <= _buffer[0].Time)
        {
            Place(_count == 1 ? newest : _buffer[0]);
            return;
        }
        if (time >= newest.Time)
        {
            var previous = _buffer[_count - 2];
            var span = newest.Time - previous.Time;
            var ahead = MathF.Min(time - newest.Time, MaxExtrapolation);
            var t = span > 1e-4f ? 1f + ahead / span : 1f;
            Transform.Position = Vector3.Lerp(previous.Position, newest.Position, t);
            Transform.Rotation = newest.Rotation;
            return;
        }
        var i = 1;
        while (_buffer[i].Time < time) i++;
        var from = _buffer[i - 1];
        var to = _buffer[i];
        var f = (time - from.Time) / MathF.Max(1e-4f, to.Time - from.Time);
        Transform.Position = Vector3.Lerp(from.Position, to.Position, f);
        Transform.Rotation = Quaternion.Slerp(from.Rotation, to.Rotation, f);
    }

    private void Place(Snapshot snapshot)
    {
        Transform.Position = snapshot.Position;
        Transform.Rotation = snapshot.Rotation;
    }

    private readonly record struct Snapshot(float Time, Vector3 Position, Quaternion Rotation);
}
