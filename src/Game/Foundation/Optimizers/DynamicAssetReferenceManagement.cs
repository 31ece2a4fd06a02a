using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Hosting;

namespace Orvanta.Optimizers;

/// <summary>The registry of shared wrappers by asset identifier, kept for the whole run.</summary>
public static class DynamicAssetReferenceManagement
{
    private static readonly Dictionary<string, DynamicAssetReference> s_dynamicAssetReferences = new(StringComparer.Ordinal);

    /// <summary>The shared wrapper of the reference's asset, made on first use; null when the identifier is wrapped for another asset type.</summary>
    public static DynamicAssetReference<T>? MakeDynamic<T>(AssetRef<T> reference) where T : Asset
    {
        if (s_dynamicAssetReferences.TryGetValue(reference.Guid, out var found)) return found as DynamicAssetReference<T>;
        var created = new DynamicAssetReference<T>(reference);
        s_dynamicAssetReferences[reference.Guid] = created;
        return created;
    }

    [RunStateReset]
    private static void Initialize() => s_dynamicAssetReferences.Clear();
}
