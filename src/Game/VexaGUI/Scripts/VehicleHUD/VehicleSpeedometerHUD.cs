using Orvanta.Vehicle;
using Roadhaven.Engine.UI;

namespace Orvanta.VexaGUI.Vehicle;

/// <summary>Speed, gear ("R", "N" or the number) and a revolution arc between two fill amounts.</summary>
public sealed class VehicleSpeedometerHUD : VehicleHUD
{
    public Label? speedText;
    public Label? gearText;
    public int maxRev = 10000;
    public float revProgressFillMin;
    public float revProgressFillMax;
    public CircleShape? revProgress;

    protected override void OnUpdate(IVehicle? vehicle)
    {
        int gear, revolutions, speed;
        if (vehicle.IsNull())
        {
            gear = revolutions = speed = 0;
        }
        else
        {
            gear = vehicle!.Gear;
            revolutions = vehicle.EngineRevolution;
            speed = (int)MathF.Floor(vehicle.SpeedKMH);
        }
        if (gearText is not null) gearText.Text = gear < 0 ? "R" : gear == 0 ? "N" : gear.ToString();
        var revs = maxRev <= 0 ? 0f : Math.Clamp((float)revolutions / maxRev, 0f, 1f);
        if (revProgress is not null) revProgress.Fill = revProgressFillMin + revs * (revProgressFillMax - revProgressFillMin);
        if (speedText is not null) speedText.Text = speed.ToString();
    }

    /// <summary>Keeps the arc's empty fill no larger than its full fill, as edited values must be.</summary>
    public void OnValidate()
    {
        if (revProgressFillMin > revProgressFillMax) revProgressFillMin = revProgressFillMax;
    }
}
