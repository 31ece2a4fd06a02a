namespace Orvanta.DetectorSystem;

/// <summary>A component beside a detector that may refuse objects; the detector consults only <see cref="IsAllowed"/>.</summary>
public interface IDetectorModule
{
    void OnActiveDetectionAdd(IDetectable detectable);

    void OnActiveDetectionRemove(IDetectable detectable);

    void OnInactiveDetectionAdd(IDetectable detectable);

    void OnInactiveDetectionRemove(IDetectable detectable);

    bool IsAllowed(IDetectable detectable);
}
