using Roadhaven.Engine.Timing;

namespace Orvanta.LobbyNetworking;

/// <summary>
/// Bounds how many room codes one connection may try in a stretch of time, so that private lobbies cannot be found by
/// trying every code. Tries over the bound are refused without looking the code up.
/// </summary>
public sealed class RoomCodeLimiter
{
    public const int MaxTries = 5;
    public const float WindowSeconds = 30f;

    private readonly Dictionary<int, Queue<float>> _tries = new();

    /// <summary>Counts a try of the connection; false when it is over the bound.</summary>
    public bool TryTake(int connectionId)
    {
        var now = Time.RealSinceStartup;
        if (!_tries.TryGetValue(connectionId, out var times)) _tries[connectionId] = times = new Queue<float>();
        while (times.Count > 0 && now - times.Peek() > WindowSeconds) times.Dequeue();
        if (times.Count >= MaxTries) return false;
        times.Enqueue(now);
        return true;
    }

    public void Forget(int connectionId) => _tries.Remove(connectionId);
}
