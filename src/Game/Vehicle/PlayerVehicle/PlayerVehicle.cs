using System.Numerics;
using Orvanta.Optimizers;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.UI;

namespace Orvanta.Vehicle;

/// <summary>
/// A drivable player vehicle, on the root of its object: it finds its catalogue entry by <see cref="vehicleType"/> and
/// registers itself with <see cref="PlayerVehicleManager"/> while it exists. A subclass supplies the driving values.
/// </summary>
public abstract class PlayerVehicle : Behaviour, IVehicle
{
    /// <summary>The catalogue key of this vehicle.</summary>
    public string vehicleType = string.Empty;

    /// <summary>The catalogue's preview picture, once it has loaded.</summary>
    public Sprite? Preview { get; private set; }

    /// <summary>The rigid body of this object, taken when it wakes.</summary>
    public Rigidbody? RigidBody { get; private set; }

    /// <summary>The catalogue data of <see cref="vehicleType"/>, or null when the catalogue does not hold it.</summary>
    public PlayerVehicleData? vehicleData;

    private DynamicAssetReference<Sprite>? _previewReference;

    public abstract float SpeedKMH { get; }

    public abstract int Gear { get; }

    public abstract int EngineRevolution { get; }

    /// <summary>The display name, or the catalogue key when the vehicle has no data.</summary>
    public new string Name => vehicleData?.Name ?? vehicleType;

    /// <summary>Moves the vehicle, keeping its rotation.</summary>
    public void Teleport(Vector3 position) => Teleport(position, Transform.Rotation);

    /// <summary>Moves and turns the vehicle without interpolating from the old pose.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        var body = RigidBody.Exists() ? RigidBody : null;
        if (body is not null) body.Interpolation = RigidbodyInterpolation.None;
        Transform.SetPositionAndRotation(position, rotation);
        if (body is not null) body.Interpolation = RigidbodyInterpolation.Interpolate;
    }

    /// <summary>Takes the body, finds the catalogue data, asks for the preview picture and registers; overrides call it first.</summary>
    protected override void OnWake()
    {
        RigidBody = GetComponent<Rigidbody>();
        vehicleData = PlayerVehicleSettings.FindVehicle(vehicleType)?.Data;
        if (vehicleData is null) Log.Warning($"The vehicle type \"{vehicleType}\" is not in the catalogue.", this);
        else RequestPreview(vehicleData);
        PlayerVehicleManager.RegisterVehicle(this);
    }

    protected override void OnDestroyed()
    {
        PlayerVehicleManager.UnregisterVehicle(this);
        if (Preview is not null) _previewReference?.ReleaseAsset(Preview);
        Preview = null;
    }

    private void RequestPreview(PlayerVehicleData data)
    {
        if (!data.Preview.IsSet) return;
        _previewReference = data.Preview.MakeDynamic();
        var reference = _previewReference;
        reference?.LoadAsset(sprite =>
        {
            // A vehicle gone before its picture arrived gives its use back at once.
            if (IsDestroyed) reference.ReleaseAsset(sprite);
            else Preview = sprite;
        });
    }
}
