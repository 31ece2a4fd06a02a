using Roadhaven.Engine.AssetManagement;

namespace Orvanta.Optimizers;

public static class AssetReferenceExtensions
{
    /// <summary>The shared wrapper of this reference's asset.</summary>
    public static DynamicAssetReference<T>? MakeDynamic<T>(this AssetRef<T> reference) where T : Asset =>
        DynamicAssetReferenceManagement.MakeDynamic(reference);
}
