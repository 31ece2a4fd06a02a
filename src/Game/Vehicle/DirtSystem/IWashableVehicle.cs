using Orvanta.DetectorSystem;

namespace Orvanta.Vehicle.DirtIntegration;

/// <summary>A vehicle a wash area can wash.</summary>
public interface IWashableVehicle : IDetectable
{
    void OnWashStart();

    /// <summary>Progress of the running wash, 0..1.</summary>
    void OnWashProgress(float progress);

    void OnWashStop();

    void OnWashAreaEnter(WashArea washArea);

    void OnWashAreaExit(WashArea washArea);
}
