using Roadhaven.Engine.AssetManagement;

namespace Orvanta.Optimizers;

/// <summary>A lazy-load component whose reference is set in the editor, with public load and unload.</summary>
public abstract class LazyLoadBehaviour<T> : LazyLoadBase<T> where T : Asset
{
    public AssetRef<T> assetReference;

    public void Load() => LoadAsset();

    public void Unload() => UnloadAsset();

    protected override AssetRef<T> GetAssetReference() => assetReference;
}
