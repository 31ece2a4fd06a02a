using Orvanta.Vehicle;
using Orvanta.Vehicle.DamageSystem;
using Orvanta.VexaGUI.Vehicle;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Glue.Vehicles;

/// <summary>The dashboard's damage gauge: the shown car's damage as a bar and a percentage, red once it slows the car.</summary>
public sealed class VehicleDamageHUD : VehicleHUD
{
    public Image? bar;
    public Label? percentText;
    public Color barColor = Color.White;
    public Color heavyColor = Color.Red;

    /// <summary>The damage from which the gauge shows red.</summary>
    public float heavyDamage = 0.5f;

    private IVehicle? _shown;
    private DamageableVehicle? _damage;
    private int _percent = -1;

    protected override void OnUpdate(IVehicle? vehicle)
    {
        if (!ReferenceEquals(vehicle, _shown))
        {
            _shown = vehicle;
            _damage = vehicle.Exists() ? vehicle!.SceneObject.GetComponent<DamageableVehicle>() : null;
        }
        var damage = _damage.Exists() ? _damage!.Damage : 0f;
        var percent = (int)MathF.Round(damage * 100f);
        if (percent == _percent) return;
        _percent = percent;
        if (bar is not null)
        {
            bar.FillAmount = damage;
            bar.Color = damage >= heavyDamage ? heavyColor : barColor;
        }
        if (percentText is not null) percentText.Text = percent + "%";
    }
}
