using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.AssetManagement;

/// <summary>
/// The resource folder: assets found by name. Content registers a factory per name; the first load makes the asset
/// and keeps it. A name that is missing gives null, and the next load asks again.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<Asset>> s_factories = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Asset> s_loaded = new(StringComparer.Ordinal);

    /// <summary>Marks every asset made in this run destroyed; the host calls it when the run ends.</summary>
    internal static void DestroyLoaded()
    {
        foreach (var asset in s_loaded.Values) asset.IsDestroyed = true;
        s_loaded.Clear();
    }

    [RunStateReset]
    internal static void Reset()
    {
        s_factories.Clear();
        s_loaded.Clear();
    }

    /// <summary>Registers the asset that <paramref name="factory"/> makes under <paramref name="name"/>; it runs on the first load.</summary>
    public static void Register(string name, Func<Asset> factory)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(factory);
        s_factories[name] = factory;
        s_loaded.Remove(name);
    }

    /// <summary>Registers a ready asset under its own name.</summary>
    public static void Register(Asset asset) => Register(asset.Name, () => asset);

    /// <summary>The asset of that name if it is a <typeparamref name="T"/>, else null.</summary>
    public static T? Load<T>(string name) where T : class => Load(name) as T;

    /// <summary>The asset of that name, or null.</summary>
    public static Asset? Load(string name)
    {
        if (s_loaded.TryGetValue(name, out var asset) && asset.Exists()) return asset;
        if (!s_factories.TryGetValue(name, out var factory)) return null;
        asset = factory();
        if (string.IsNullOrEmpty(asset.Name)) asset.Name = name;
        s_loaded[name] = asset;
        return asset;
    }

    /// <summary>Whether a resource of that name is registered.</summary>
    public static bool Contains(string name) => s_factories.ContainsKey(name);
}
