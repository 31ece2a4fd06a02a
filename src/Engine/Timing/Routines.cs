using System.Collections;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Timing;

/// <summary>Runs the routines of behaviours once per frame, after the per-frame hooks, and at the end of the frame.</summary>
internal static class Routines
{
    private static readonly List<Routine> s_running = new();
    private static readonly Dictionary<Behaviour, int> s_countByOwner = new();

    [RunStateReset]
    public static void Reset()
    {
        s_running.Clear();
        s_countByOwner.Clear();
    }

    public static Routine Start(Behaviour owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"A routine cannot start on {owner.Name}: its object is inactive or destroyed.", owner);
            return Routine.Finished(owner);
        }
        var routine = new Routine(owner, body);
        s_running.Add(routine);
        s_countByOwner[owner] = s_countByOwner.GetValueOrDefault(owner) + 1;
        routine.Advance();
        return routine;
    }

    public static void StopAll(Behaviour owner)
    {
        if (!s_countByOwner.ContainsKey(owner)) return;
        foreach (var routine in s_running.ToArray())
            if (routine.Owner == owner) routine.Stop();
    }

    internal static void Finished(Routine routine)
    {
        if (routine.Owner is null || !s_countByOwner.TryGetValue(routine.Owner, out var count)) return;
        if (count <= 1) s_countByOwner.Remove(routine.Owner);
        else s_countByOwner[routine.Owner] = count - 1;
    }

    /// <summary>Resumes every routine whose wait is over; routines started during the pass wait for the next one.</summary>
    public static void RunFramePass()
    {
        if (s_running.Count == 0) return;
        var count = s_running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = s_running[i];
            if (routine.IsReadyForFramePass()) routine.Advance();
        }
        s_running.RemoveAll(r => r.IsDone);
    }

    /// <summary>Resumes every routine that waits for the end of the frame.</summary>
    public static void RunEndOfFramePass()
    {
        if (s_running.Count == 0) return;
        foreach (var routine in s_running.Where(r => r.WaitsForEndOfFrame).ToArray())
            if (routine.WaitsForEndOfFrame) routine.Advance();
        s_running.RemoveAll(r => r.IsDone);
    }
}
