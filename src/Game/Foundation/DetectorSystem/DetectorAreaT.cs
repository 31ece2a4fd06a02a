namespace Orvanta.DetectorSystem;

/// <summary>Reports an object from the moment the last of its detectors admits it until the first of them loses it.</summary>
public abstract class DetectorAreaT<T> : DetectorBase<T> where T : class, IDetectable
{
    /// <summary>The detectors that must all see an object; set in the editor.</summary>
    public DetectorT<T>[] Detectors = Array.Empty<DetectorT<T>>();

    protected readonly List<T> detections = new();

    private DetectorT<T>[] _subscribed = Array.Empty<DetectorT<T>>();

    public int DetectionCount => detections.Count;

    public T GetDetection(int index) => detections[index];

    /// <summary>True when no detector has an active detection (not the same as <see cref="DetectionCount"/> being 0).</summary>
    public bool IsEmpty()
    {
        foreach (var detector in Detectors)
            if (detector.HasDetection())
                return false;
        return true;
    }

    public bool IsDetected(T detectable) => IndexOf(detectable) >= 0;

    protected override void OnWake()
    {
        _subscribed = Detectors.ToArray();
        foreach (var detector in _subscribed)
        {
            detector.OnDetectionEnter += HandleEnter;
            detector.OnDetectionExit += HandleExit;
        }
    }

    protected override void OnDestroyed()
    {
        // The detectors may outlive the area; they must not keep calling into it.
        foreach (var detector in _subscribed)
        {
            detector.OnDetectionEnter -= HandleEnter;
            detector.OnDetectionExit -= HandleExit;
        }
        _subscribed = Array.Empty<DetectorT<T>>();
    }

    private void HandleEnter(T detectable)
    {
        if (detectable is null) return;
        var seen = 0;
        foreach (var detector in Detectors)
            if (detector.IsDetected(detectable))
                seen++;
        if (seen < Detectors.Length || IndexOf(detectable) >= 0) return;
        detections.Add(detectable);
        InvokeDetectionEnter(detectable);
    }

    private void HandleExit(T detectable)
    {
        var index = IndexOf(detectable);
        if (index < 0) return;
        detections.RemoveAt(index);
        InvokeDetectionExit(detectable);
    }

    private int IndexOf(T detectable)
    {
        for (var i = 0; i < detections.Count; i++)
            if (ReferenceEquals(detections[i], detectable))
                return i;
        return -1;
    }
}
