using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.AssetManagement;

/// <summary>
/// Loading of referenced assets. A load completes on a later frame (<see cref="LatencyFrames"/>, a setting so tests can
/// vary it); each load is counted and the asset is let go when the last handle is released.
/// </summary>
public static class Assets
{
    private static readonly Dictionary<string, Func<Asset>> s_factories = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Asset> s_loaded = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, int> s_useCounts = new(StringComparer.Ordinal);

    /// <summary>Frames a load takes to complete; at least one.</summary>
    public static int LatencyFrames { get; set; } = 1;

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
        s_useCounts.Clear();
        LatencyFrames = 1;
    }

    /// <summary>Registers a referenced asset; its factory runs on the first load after it was let go.</summary>
    public static void Register(string guid, Func<Asset> factory)
    {
        ArgumentException.ThrowIfNullOrEmpty(guid);
        s_factories[guid] = factory ?? throw new ArgumentNullException(nameof(factory));
    }

    /// <summary>Registers a ready asset under its <see cref="Asset.Guid"/> and returns a reference to it.</summary>
    public static AssetRef<T> Register<T>(T asset) where T : Asset
    {
        if (string.IsNullOrEmpty(asset.Guid)) asset.Guid = asset.Name;
        Register(asset.Guid, () => asset);
        return new AssetRef<T>(asset.Guid);
    }

    /// <summary>Starts a load; the handle completes on a later frame, failed when nothing of that type is registered.</summary>
    public static AssetHandle<T> LoadAsync<T>(AssetRef<T> reference) where T : Asset
    {
        var handle = new AssetHandle<T>(reference);
        PendingOperations.Add(LatencyFrames, static () => 0, () =>
        {
            if (!handle.IsValid) return;
            if (Acquire<T>(reference.Guid) is not { } asset)
            {
                Log.Error($"No asset of type {typeof(T).Name} is registered as {reference.Guid}.");
                handle.Complete(null, $"No asset of type {typeof(T).Name} is registered as {reference.Guid}.");
                return;
            }
            handle.Complete(asset, null);
        });
        return handle;
    }

    /// <summary>Ends a load: the handle becomes invalid, and the asset is let go when no other handle holds it.</summary>
    public static void Release<T>(AssetHandle<T>? handle) where T : Asset
    {
        if (handle is null || !handle.IsValid) return;
        handle.IsValid = false;
        if (handle.Status != AssetStatus.Succeeded) return;
        var guid = handle.Reference.Guid;
        var count = s_useCounts.GetValueOrDefault(guid) - 1;
        if (count > 0)
        {
            s_useCounts[guid] = count;
            return;
        }
        s_useCounts.Remove(guid);
        s_loaded.Remove(guid);
    }

    /// <summary>How many succeeded, unreleased handles hold the asset.</summary>
    public static int UseCount(string guid) => s_useCounts.GetValueOrDefault(guid);

    private static T? Acquire<T>(string guid) where T : Asset
    {
        if (!s_loaded.TryGetValue(guid, out var asset) || !asset.Exists())
        {
            if (!s_factories.TryGetValue(guid, out var factory)) return null;
            asset = factory();
            s_loaded[guid] = asset;
        }
        if (asset is not T typed) return null;
        s_useCounts[guid] = s_useCounts.GetValueOrDefault(guid) + 1;
        return typed;
    }
}
