using Orvanta.Vehicle.DirtSystem;
using Roadhaven.Engine.Core;

namespace Orvanta.Vehicle.DirtIntegration;

public delegate void WashAreaHandler(WashArea washArea);

/// <summary>Washing brings the dirt of <see cref="dirtableVehicle"/> from its amount at the start to 0; the result is stored.</summary>
public sealed class WashableVehicle : Behaviour, IWashableVehicle
{
    public DirtableVehicle? dirtableVehicle;

    private float _dirtAmountOnStart;

    public event Action? OnWashStarted;

    public event Action? OnWashStopped;

    public event WashAreaHandler? OnWashAreaEntered;

    public event WashAreaHandler? OnWashAreaExited;

    public void OnWashStart()
    {
        _dirtAmountOnStart = dirtableVehicle.Exists() ? dirtableVehicle!.GetDirtAmount() : 0f;
        OnWashStarted?.Invoke();
    }

    public void OnWashProgress(float progress)
    {
        if (!dirtableVehicle.Exists()) return;
        dirtableVehicle!.SetDirtAmount(_dirtAmountOnStart + Math.Clamp(progress, 0f, 1f) * (0f - _dirtAmountOnStart));
    }

    public void OnWashStop()
    {
        // The steps of a wash are each below the save threshold; the outcome must still be kept.
        if (dirtableVehicle.Exists()) dirtableVehicle!.SaveDirtAmount();
        OnWashStopped?.Invoke();
    }

    public void OnWashAreaEnter(WashArea washArea) => OnWashAreaEntered?.Invoke(washArea);

    public void OnWashAreaExit(WashArea washArea) => OnWashAreaExited?.Invoke(washArea);
}
