namespace Roadhaven.Engine.Services.Consent;

/// <summary>Debug options of a consent request; they apply only on test devices.</summary>
public sealed class ConsentDebugSettings
{
    public DebugGeography DebugGeography { get; set; }

    /// <summary>Hashed identifiers of the devices that count as test devices.</summary>
    public List<string> TestDeviceHashedIds { get; set; } = new();
}
