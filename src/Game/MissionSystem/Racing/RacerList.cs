/*
 * Holds the racers of one race and tells the racers and listeners about each change. Lookups go
 * through TryGetRacer, which matches by transform, and both ways of removing a racer end in
 * Unregister, so the exit callback, the list, the events and LocalRacer follow one fixed order. A
 * racer must be registered before it can become the local one.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.MissionSystem;

/// <summary>The racers of a race in registration order, one of them the player's; a racer is known by its transform.</summary>
public sealed class RacerList<T> where T : RacerBehaviour
{
    public delegate void RacerCallback(T racer, bool isLocalRacer);

    public delegate void LocalRacerCallback(T? lastRacer, T? currentRacer);

    private readonly List<T> _racers = new();

    public T? LocalRacer { get; private set; }

    public event RacerCallback? OnRacerRegistered;

    public event RacerCallback? OnRacerUnregistered;

    public event LocalRacerCallback? OnLocalRacerChanged;

    public T this[int i] => _racers[i];

    public int RacerCount => _racers.Count;

    /// <summary>Takes the racer in, unless a racer with its transform is registered already.</summary>
    public void RegisterRacer(T racer, bool localRacer)
    {
        // A repeated registration is dropped whole, its localRacer flag included; SetLocalRacer
        // switches the player's racer later.
        if (TryGetRacer(racer.Transform, out _)) return;
        racer.OnRaceEnter();
        _racers.Add(racer);
        OnRacerRegistered?.Invoke(racer, localRacer);
        // Listeners of OnRacerRegistered run before this, so they still see the previous
        // LocalRacer.
        if (localRacer) SetLocalRacer(racer.Transform);
    }

    public void SetLocalRacer(Transform? racerTransform)
    {
        if (racerTransform is null || !TryGetRacer(racerTransform, out var racer))
        {
            Log.Error("Racer is not registered " + racerTransform?.ToString());
            return;
        }
        var previous = LocalRacer;
        LocalRacer = racer;
        OnLocalRacerChanged?.Invoke(previous, racer);
    }

    public bool TryGetRacer(Transform? racerTransform, out T racer)
    {
        // Find gives null when nothing matches, so racer is null whenever this returns false,
        // despite its non-null type.
        racer = _racers.Find(r => r.Transform == racerTransform)!;
        return racer is not null;
    }

    public void UnregisterRacer(Transform? racerTransform)
    {
        if (!TryGetRacer(racerTransform, out var racer))
        {
            Log.Error("Racer is not registered : " + racerTransform?.ToString());
            return;
        }
        Unregister(racer);
    }

    /// <summary>Lets every racer go, in registration order.</summary>
    public void Clear()
    {
        // Unregister removes from _racers, which would break a foreach over the list itself, hence
        // the copy.
        foreach (var racer in _racers.ToArray()) Unregister(racer);
    }

    public void Foreach(Action<T> action)
    {
        foreach (var racer in _racers) action(racer);
    }

    /// <summary>
    /// This is the live list, so registering or unregistering during a foreach over it throws;
    /// ToArray gives a copy.
    /// </summary>
    public IEnumerable<T> GetEnumerable() => _racers;

    public T[] ToArray() => _racers.ToArray();

    private void Unregister(T racer)
    {
        var wasLocal = LocalRacer == racer;
        racer.OnRaceExit();
        _racers.Remove(racer);
        // The racer has left the list by now, but LocalRacer still names it until the lines below.
        OnRacerUnregistered?.Invoke(racer, wasLocal);
        if (!wasLocal) return;
        LocalRacer = null;
        OnLocalRacerChanged?.Invoke(racer, null);
    }
}
