namespace Roadhaven.Engine.AssetManagement;

/// <summary>A reference to a registered asset by its identifier, loaded through <see cref="Assets.LoadAsync{T}(AssetRef{T})"/>.</summary>
public readonly record struct AssetRef<T>(string Guid) where T : Asset
{
    /// <summary>Whether the reference names an asset at all.</summary>
    public bool IsSet => !string.IsNullOrEmpty(Guid);

    public override string ToString() => $"{typeof(T).Name}:{Guid}";
}
