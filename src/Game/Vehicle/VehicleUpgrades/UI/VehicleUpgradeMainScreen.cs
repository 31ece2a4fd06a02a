/*
 * Adds only a distinct screen type, which VehicleUpgradeMainScreenButton names in its ScreenTypes.
 */
using Orvanta.VexaGUI;

namespace Orvanta.Vehicle;

public class VehicleUpgradeMainScreen : UIScreen
{
}
