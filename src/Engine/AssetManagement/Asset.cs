using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.AssetManagement;

/// <summary>
/// A data asset: settings, catalogues, templates, clips. Editor-set values are public fields or init properties of
/// the deriving class. Content creates assets in code and registers them with <see cref="Resources"/> or <see cref="Assets"/>.
/// </summary>
public abstract class Asset : EngineObject
{
    protected Asset(string name) : base(name)
    {
    }

    protected Asset() : base(string.Empty)
    {
        Name = GetType().Name;
    }

    /// <summary>The identifier references use; content sets it when it registers a referenced asset.</summary>
    public string Guid { get; set; } = string.Empty;
}
