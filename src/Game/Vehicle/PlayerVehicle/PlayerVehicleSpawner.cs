using Orvanta.Optimizers;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.Vehicle;

/// <summary>
/// Spawns the selected vehicle as its child, from the preview or the ready-to-drive template. A load that finishes
/// after the selection moved on is not spawned, and its use is given back to the reference it was asked through.
/// </summary>
public sealed class PlayerVehicleSpawner : Behaviour
{
    public enum SpawnType
    {
        Preview = 0,
        ReadyForUse = 1,
    }

    public SpawnType type;

    public bool spawnOnAwake = true;

    /// <summary>The template reference last asked for.</summary>
    public AssetRef<ObjectTemplate> vehicleReference;

    /// <summary>The loaded template of the spawned vehicle.</summary>
    public ObjectTemplate? vehicleTemplate;

    /// <summary>The spawned vehicle, or null.</summary>
    public SceneObject? spawnedVehicle;

    private DynamicAssetReference<ObjectTemplate>? _spawnedReference;

    private bool _listening;

    /// <summary>Whether a spawned vehicle exists.</summary>
    public bool IsSpawned => spawnedVehicle.Exists();

    /// <summary>Replaces the spawned vehicle with the selected one; with no selection it only despawns.</summary>
    public void SpawnVehicle()
    {
        Despawn();
        if (PlayerVehicleSettings.SelectedVehicle is not { } selected)
        {
            Log.Warning("No vehicle is selected, so none is spawned.", this);
            return;
        }
        vehicleReference = TemplateOf(selected);
        if (vehicleReference.MakeDynamic() is not { } reference)
        {
            Log.Error($"The template {vehicleReference} is not an object template.", this);
            return;
        }
        reference.LoadAsset(template => OnTemplateLoaded(reference, template));
    }

    /// <summary>Spawns again whenever the selection changes.</summary>
    public void ListenVehicleChange()
    {
        if (_listening) return;
        _listening = true;
        PlayerVehicleSettings.OnSelectionChanged += SpawnVehicle;
    }

    protected override void OnWake()
    {
        if (spawnOnAwake) SpawnVehicle();
    }

    protected override void OnDestroyed()
    {
        PlayerVehicleSettings.OnSelectionChanged -= SpawnVehicle;
        _listening = false;
        // The spawned child goes with this object; its template use is given back with it.
        if (vehicleTemplate is not null) _spawnedReference?.ReleaseAsset(vehicleTemplate);
        vehicleTemplate = null;
        _spawnedReference = null;
    }

    private AssetRef<ObjectTemplate> TemplateOf(PlayerVehicleSettings.Vehicle vehicle) => type switch
    {
        SpawnType.Preview => vehicle.PreviewTemplate,
        SpawnType.ReadyForUse => vehicle.NormalTemplate,
        _ => throw new InvalidOperationException($"Unknown spawn type {type}."),
    };

    private void OnTemplateLoaded(DynamicAssetReference<ObjectTemplate> reference, ObjectTemplate? template)
    {
        var selected = PlayerVehicleSettings.SelectedVehicle;
        var current = selected is null ? null : TemplateOf(selected).MakeDynamic();
        if (IsDestroyed || template is null || !ReferenceEquals(current, reference) || !reference.IsReferenceOf(template) || IsSpawned)
        {
            reference.ReleaseAsset(template);
            return;
        }
        vehicleTemplate = template;
        _spawnedReference = reference;
        spawnedVehicle = Instantiate(template, Transform.Position, Transform.Rotation, Transform);
    }

    private void Despawn()
    {
        if (!IsSpawned && vehicleTemplate is null) return;
        if (vehicleTemplate is not null) _spawnedReference?.ReleaseAsset(vehicleTemplate);
        if (spawnedVehicle.Exists()) Destroy(spawnedVehicle);
        spawnedVehicle = null;
        vehicleTemplate = null;
        _spawnedReference = null;
    }
}
