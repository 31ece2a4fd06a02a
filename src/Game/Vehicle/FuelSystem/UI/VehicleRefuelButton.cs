/*
 * Turns pointer press and release into start and stop calls on the shared refuel panel, which
 * forwards them to its area; without a panel both do nothing.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.Vehicle.UI;

/// <summary>Fuel flows while this button is held.</summary>
public sealed class VehicleRefuelButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public void OnPointerDown(PointerEventData eventData)
    {
        if (UIVehicleRefuelPanel.Instance.Exists()) UIVehicleRefuelPanel.Instance!.StartRefuel();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (UIVehicleRefuelPanel.Instance.Exists()) UIVehicleRefuelPanel.Instance!.StopRefuel();
    }
}
