using Orvanta.Patterns.Singleton;
using Orvanta.TransportSystem;
using Orvanta.Vehicle.Common;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Localization;
using Roadhaven.Engine.UI;

namespace Orvanta.Vehicle.FuelSystem;

/// <summary>
/// The tow offer: its cost is <see cref="CostPerUnit"/> per metre of straight line to the nearest refuel point, shown
/// in whole coins; accepting charges that and moves the vehicle there, standing still.
/// </summary>
public sealed class UIRefuelServiceConfirmationDialog : Singleton<UIRefuelServiceConfirmationDialog>, ITransporter
{
    public float CostPerUnit { get; set; }

    /// <summary>The confirmation text, with an integer variable named <see cref="costParam"/>.</summary>
    public LocalizeStringEvent? stringEvent;

    public string costParam = "totalCost";
    public Button? acceptButton;
    public Button? declineButton;

    private UIElement? _dialog;
    private TransportProcess? _transportProcess;

    public TransportProcess? TransportProcess => _transportProcess;

    protected override void OnWake()
    {
        _dialog = GetComponent<UIElement>() ?? throw new InvalidOperationException("The tow dialog needs a UIElement on its object.");
        if (acceptButton.Exists()) acceptButton!.OnClick.AddListener(Accept);
        if (declineButton.Exists()) declineButton!.OnClick.AddListener(Hide);
        base.OnWake();
    }

    public void Show(ITransportable transportable)
    {
        ArgumentNullException.ThrowIfNull(transportable);
        var destination = RefuelAreaPoint.FindNearestRefuelArea(transportable.Position);
        if (destination is null)
        {
            Log.Warning("There is no refuel point in this scene; the tow service is not available.", this);
            return;
        }
        _transportProcess = new TransportProcess(this, transportable, destination.Transform);
        if (stringEvent.Exists())
        {
            stringEvent!.StringReference[costParam] = ServicePrice.ToCoins(_transportProcess.Invoice.TotalCost);
            stringEvent.StringReference.RefreshString();
        }
        _dialog!.Show();
    }

    public void Hide() => _dialog?.Hide();

    /// <summary>Tows the vehicle when its payer can cover the shown cost; otherwise the offer stays open.</summary>
    public void Accept()
    {
        var process = _transportProcess;
        if (process is null || !process.transportable.Exists()) return;
        if (process.transportable.InvoicePayer is CoinServicePayer payer && !payer.CanPay(process.Invoice.TotalCost))
        {
            Log.Warning($"Not enough coins for the tow ({ServicePrice.ToCoins(process.Invoice.TotalCost)}).", this);
            return;
        }
        process.Apply(false);
        _transportProcess = null;
        if (UIOutOfFuelDialog.Instance.Exists()) UIOutOfFuelDialog.Instance!.Hide();
        Hide();
    }
}
