namespace Roadhaven.Engine.Services.Ads;

/// <summary>The ads service's answer to its initialisation: the ready state of each adapter by name.</summary>
public sealed class InitializationStatus
{
    internal InitializationStatus(IReadOnlyDictionary<string, bool> adapters) => Adapters = adapters;

    public IReadOnlyDictionary<string, bool> Adapters { get; }
}
