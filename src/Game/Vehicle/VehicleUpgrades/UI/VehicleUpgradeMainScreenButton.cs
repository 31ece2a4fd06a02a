/*
 * Screen button whose ScreenTypes holds just VehicleUpgradeMainScreen.
 */
using Orvanta.VexaGUI;

namespace Orvanta.Vehicle;

public class VehicleUpgradeMainScreenButton : UIScreenButton
{
    protected override Type[] ScreenTypes => [typeof(VehicleUpgradeMainScreen)];
}
