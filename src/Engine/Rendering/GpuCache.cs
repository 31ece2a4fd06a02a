using System.Runtime.CompilerServices;
using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Rendering;

/// <summary>
/// GPU copies of CPU-side assets, made on first use, remade when the asset's revision changes, and released once the
/// asset is destroyed or collected. Window host only; main thread only.
/// </summary>
internal sealed class GpuCache<TAsset, THandle>(Func<TAsset, THandle> load, Action<THandle> unload, Func<TAsset, int> revisionOf)
    where TAsset : EngineObject
{
    private readonly ConditionalWeakTable<TAsset, Entry> _byAsset = new();
    private readonly List<Entry> _entries = new();

    public int Count => _entries.Count;

    /// <summary>The GPU copy of <paramref name="asset"/>, uploading it when missing or out of date.</summary>
    public THandle Get(TAsset asset)
    {
        var revision = revisionOf(asset);
        if (_byAsset.TryGetValue(asset, out var entry))
        {
            if (entry.Revision != revision)
            {
                unload(entry.Handle);
                entry.Handle = load(asset);
                entry.Revision = revision;
            }
            return entry.Handle;
        }
        entry = new Entry(new WeakReference<TAsset>(asset), load(asset), revision);
        _byAsset.Add(asset, entry);
        _entries.Add(entry);
        return entry.Handle;
    }

    /// <summary>Releases the copies whose assets were destroyed or collected.</summary>
    public void ReleaseUnused()
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            var alive = entry.Owner.TryGetTarget(out var asset);
            if (alive && !asset!.IsDestroyed) continue;
            if (alive) _byAsset.Remove(asset!);
            unload(entry.Handle);
            _entries.RemoveAt(i);
        }
    }

    /// <summary>Releases every copy; called before the window closes.</summary>
    public void Clear()
    {
        foreach (var entry in _entries)
        {
            unload(entry.Handle);
            if (entry.Owner.TryGetTarget(out var asset)) _byAsset.Remove(asset);
        }
        _entries.Clear();
    }

    private sealed class Entry(WeakReference<TAsset> owner, THandle handle, int revision)
    {
        public WeakReference<TAsset> Owner { get; } = owner;
        public THandle Handle { get; set; } = handle;
        public int Revision { get; set; } = revision;
    }
}
