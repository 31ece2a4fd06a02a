namespace Orvanta.Optimizers;

/// <summary>The common base of the shared wrappers, so wrappers of every asset type share one registry.</summary>
public abstract class DynamicAssetReference
{
}
