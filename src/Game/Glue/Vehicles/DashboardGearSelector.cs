/*
 * Keeps a gear selector and a car's transmission in step, in both directions. Each update finds
 * the shown vehicle's transmission, caches it, and passes its mode and gear to the widgets. The
 * button and the gearbox event act on that cached transmission, so they do nothing until an update
 * has found one.
 */
using Orvanta.Vehicle;
using Orvanta.Vehicle.UI;
using Orvanta.VexaGUI.Vehicle;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;
using Roadhaven.Engine.Vehicles;

namespace Roadhaven.Game.Glue.Vehicles;

/// <summary>
/// The dashboard's gearbox: a button switches the shown car between automatic and manual shifting, and in manual the
/// gear selector appears, shifting the car as it moves and following shifts made by the keys (E and Q).
/// </summary>
public sealed class DashboardGearSelector : VehicleHUD
{
    public VehicleGearbox? gearbox;
    public Slider? gearSlider;
    public Button? modeButton;
    public Label? modeText;

    /// <summary>Shown only in manual mode.</summary>
    public SceneObject? selector;

    private Transmission? _transmission;
    private bool? _manualShown;

    protected override void OnWake()
    {
        base.OnWake();
        modeButton?.OnClick.AddListener(ToggleMode);
        if (gearbox is not null) gearbox.OnGearChanged += ShiftToSelected;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        modeButton?.OnClick.RemoveListener(ToggleMode);
        if (gearbox is not null) gearbox.OnGearChanged -= ShiftToSelected;
    }

    protected override void OnUpdate(IVehicle? vehicle)
    {
        var transmission = vehicle.Exists() ? vehicle!.SceneObject.GetComponent<VehicleController>()?.Transmission : null;
        if (!ReferenceEquals(transmission, _transmission))
        {
            _transmission = transmission;
            // Null equals neither true nor false, so the comparison below refreshes the widgets
            // even when the new car has the same mode as the last.
            _manualShown = null;
            if (transmission is not null && gearSlider is not null)
            {
                gearSlider.WholeNumbers = true;
                // Reverse gears lie below zero: one reverse and five forward gears give a range of
                // -1 to 5.
                gearSlider.MinValue = -transmission.ReverseGears.Count;
                gearSlider.MaxValue = transmission.ForwardGears.Count;
            }
        }
        // Without a transmission this is false, so the selector hides and the text reads "A".
        var manual = transmission?.TransmissionType == TransmissionType.Manual;
        if (manual != _manualShown)
        {
            _manualShown = manual;
            if (selector.Exists()) selector!.SetActive(manual);
            if (modeText is not null) modeText.Text = manual ? "M" : "A";
        }
        if (manual) gearbox?.SetGear(transmission!.Gear);
    }

    private void ToggleMode()
    {
        if (_transmission is null) return;
        // Only the transmission changes here; the text and selector follow at the next update.
        _transmission.TransmissionType = _transmission.TransmissionType == TransmissionType.Manual ? TransmissionType.Automatic : TransmissionType.Manual;
    }

    private void ShiftToSelected()
    {
        // Outside manual mode a gearbox change is ignored, so it cannot shift an automatic car.
        if (_transmission?.TransmissionType == TransmissionType.Manual && gearbox is not null) _transmission.ShiftInto(gearbox.Gear);
    }
}
