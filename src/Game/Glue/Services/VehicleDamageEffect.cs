using Orvanta.Vehicle.DamageSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.Vehicles;

namespace Roadhaven.Game.Glue.Services;

/// <summary>
/// Shows a car's damage and makes it felt: dents appear on the body one by one as damage grows, and past
/// <see cref="heavyDamage"/> the engine loses power, down to <see cref="wreckedPower"/> of it when wrecked.
/// </summary>
public sealed class VehicleDamageEffect : Behaviour
{
    public DamageableVehicle? vehicle;
    public VehicleController? controller;

    /// <summary>The dents, shown in this order as damage grows.</summary>
    public MeshRenderer[] dents = [];

    /// <summary>The damage from which the engine weakens.</summary>
    public float heavyDamage = 0.5f;

    /// <summary>The share of power left at full damage.</summary>
    public float wreckedPower = 0.4f;

    /// <summary>The share of the engine's power that a damage leaves.</summary>
    public float PowerFor(float damage) =>
        damage <= heavyDamage ? 1f : GameMath.Lerp(1f, wreckedPower, GameMath.InverseLerp(heavyDamage, 1f, damage));

    protected override void OnFrame()
    {
        if (!vehicle.Exists()) return;
        var damage = vehicle!.Damage;
        if (controller.Exists()) controller!.PowerScale = PowerFor(damage);
        var shown = (int)MathF.Ceiling(damage * dents.Length - 0.001f);
        for (var i = 0; i < dents.Length; i++)
            if (dents[i].Exists()) dents[i].Enabled = i < shown;
    }
}
