/*
 * Keeps one list of pending calls, which Schedule appends to and RunDue works through against
 * Time.SinceStart. Methods are found by reflection and cached by runtime type and name, failed
 * searches included. Cancel only flags entries, and RunDue removes them after its loop, so
 * cancelling from inside a called method does not shift the loop's indices.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Timing;

/// <summary>Calls of parameterless methods by name after a delay, once or repeating, in scaled time.</summary>
internal static class DelayedCalls
{
    private sealed class Entry
    {
        public required Behaviour Owner;
        public required string Name;
        public required MethodInfo Method;
        public float Due;
        /// <summary>
        /// Seconds between repeats; zero or less means the call runs once.
        /// </summary>
        public float Period;
        public bool Cancelled;
    }

    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> s_methods = new();
    private static readonly List<Entry> s_entries = new();

    [RunStateReset]
    public static void Reset() => s_entries.Clear();

    public static void Schedule(Behaviour owner, string methodName, float delay, float period)
    {
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        if (owner.IsDestroyed) return;
        var method = s_methods.GetOrAdd((owner.GetType(), methodName), static key => FindMethod(key.Item1, key.Item2));
        if (method is null)
        {
            Log.Error($"{owner.GetType().Name} has no parameterless method {methodName} to call later.", owner);
            return;
        }
        s_entries.Add(new Entry { Owner = owner, Name = methodName, Method = method, Due = Time.SinceStart + MathF.Max(0f, delay), Period = period });
    }

    public static void Cancel(Behaviour owner, string? methodName)
    {
        foreach (var entry in s_entries)
            if (entry.Owner == owner && (methodName is null || entry.Name == methodName))
                entry.Cancelled = true;
    }

    public static bool IsPending(Behaviour owner, string? methodName)
    {
        foreach (var entry in s_entries)
            if (!entry.Cancelled && entry.Owner == owner && (methodName is null || entry.Name == methodName))
                return true;
        return false;
    }

    /// <summary>Runs every call that is due; a repeating call catches up if a long frame passed several periods.</summary>
    public static void RunDue()
    {
        // Calls scheduled by a called method land beyond this count and wait for the next RunDue,
        // even with no delay.
        var count = s_entries.Count;
        for (var i = 0; i < count; i++)
        {
            var entry = s_entries[i];
            while (!entry.Cancelled && entry.Due <= Time.SinceStart)
            {
                if (entry.Owner.IsDestroyed)
                {
                    entry.Cancelled = true;
                    break;
                }
                // The entry moves on before its method runs, so a one-time call no longer counts
                // as pending inside its own method and can schedule itself again. With Due 2,
                // Period 1 and time 4.5 it runs three times and leaves Due at 5.
                if (entry.Period > 0f) entry.Due += entry.Period;
                else entry.Cancelled = true;
                Call(entry);
            }
        }
        s_entries.RemoveAll(e => e.Cancelled);
    }

    private static void Call(Entry entry)
    {
        try
        {
            entry.Method.Invoke(entry.Owner, null);
        }
        catch (TargetInvocationException exception) when (exception.InnerException is not null)
        {
            // Reports the method's own exception without the reflection wrapper; the remaining
            // entries still run.
            Runtime.Report(exception.InnerException, entry.Owner);
        }
    }

    private static MethodInfo? FindMethod(Type type, string name)
    {
        // Searches type by type because reflection on a derived type omits private methods of its
        // bases. The most derived match wins, and Behaviour's own methods are out of reach.
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var method = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method is not null) return method;
        }
        return null;
    }
}
