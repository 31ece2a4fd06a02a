using Roadhaven.Engine;

namespace Orvanta.VexaGUI;

/// <summary>
/// One shared, use-counted load per screen template: every request counts a use and gets the template at once when it
/// is loaded already, else when the load completes; the last release lets the template go.
/// </summary>
internal static class ScreenTemplates
{
    private sealed class Entry
    {
        public required AssetHandle<ObjectTemplate> Handle;
        public int Uses;
    }

    private static readonly Dictionary<string, Entry> s_entries = new(StringComparer.Ordinal);

    public static void Clear() => s_entries.Clear();

    /// <summary>Counts a use and calls <paramref name="ready"/> with the template, or with null when the load failed.</summary>
    public static void Request(AssetRef<ObjectTemplate> reference, Action<ObjectTemplate?> ready)
    {
        if (!s_entries.TryGetValue(reference.Guid, out var entry))
        {
            entry = new Entry { Handle = Assets.LoadAsync(reference) };
            s_entries[reference.Guid] = entry;
        }
        entry.Uses++;
        entry.Handle.Completed += handle => ready(handle.Status == AssetStatus.Succeeded ? handle.Result : null);
    }

    /// <summary>Gives back one use; the last one releases the load.</summary>
    public static void Release(AssetRef<ObjectTemplate> reference)
    {
        if (!s_entries.TryGetValue(reference.Guid, out var entry)) return;
        if (--entry.Uses > 0) return;
        s_entries.Remove(reference.Guid);
        Assets.Release(entry.Handle);
    }

}
