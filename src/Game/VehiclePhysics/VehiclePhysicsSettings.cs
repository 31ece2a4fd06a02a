using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Vehicles;

namespace Tessil.Vehicle;

/// <summary>The ground-detection preset every physics vehicle of the run uses, once a scene has set one.</summary>
public static class VehiclePhysicsSettings
{
    /// <summary>The global preset, or null while no scene has set one.</summary>
    public static GroundDetectionPreset? Preset { get; private set; }

    /// <summary>Raised after <see cref="SetPreset"/>.</summary>
    public static event Action? OnPresetChange;

    public static void SetPreset(GroundDetectionPreset? preset)
    {
        Preset = preset;
        OnPresetChange?.Invoke();
    }

    [RunStateReset]
    private static void ResetPreset()
    {
        Preset = null;
        OnPresetChange = null;
    }
}
