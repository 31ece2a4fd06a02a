using Roadhaven.Engine.Core;

namespace Orvanta.Navigators;

/// <summary>The display _entries of one navigator display: a copy of a template per marker, destroyed with its marker.</summary>
public sealed class DisplayEntries<TMarker, TEntry> where TMarker : class where TEntry : Component
{
    private readonly Dictionary<TMarker, TEntry> _entries = new(ReferenceEqualityComparer.Instance);

    public IReadOnlyDictionary<TMarker, TEntry> Entries => _entries;

    public bool Has(TMarker marker) => _entries.ContainsKey(marker);

    /// <summary>Makes the entry of a marker not shown yet under <paramref name="parent"/>; <paramref name="setUp"/> gives it its marker.</summary>
    public void Add(TMarker marker, ObjectTemplate template, Transform parent, Action<TEntry> setUp)
    {
        if (_entries.ContainsKey(marker)) return;
        var entry = EngineObject.Instantiate<TEntry>(template, parent);
        setUp(entry);
        entry.SceneObject.SetActive(true);
        _entries.Add(marker, entry);
    }

    /// <summary>Destroys a marker's entry; a marker without one is ignored.</summary>
    public void Remove(TMarker marker)
    {
        if (!_entries.Remove(marker, out var entry)) return;
        EngineObject.Destroy(entry.SceneObject);
    }
}
