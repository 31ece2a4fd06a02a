using Orvanta.DetectorSystem;
using Roadhaven.Engine.Core;

namespace Orvanta.GateSystem;

/// <summary>
/// Keeps its gate open from the first detectable object's entry to the last one's exit. Whether an object is
/// detectable is asked once, when it enters; an object refused then is not counted.
/// </summary>
public sealed class AutomaticGateTrigger : Behaviour
{
    public Gate? gate;

    /// <summary>The detector on the trigger; set in the editor.</summary>
    public GateDetector? detector;

    private readonly List<DetectableByGateBase> _detections = new();
    private readonly DetectorAreaBinding<DetectableByGateBase> _binding;

    public AutomaticGateTrigger() => _binding = new(OnObjectEnter, OnObjectExit);

    /// <summary>The objects holding the gate open, in the order they came.</summary>
    public IReadOnlyList<DetectableByGateBase> Detections => _detections;

    protected override void OnEnable() => _binding.Bind(detector);

    protected override void OnDisable() => _binding.Unbind();

    private void OnObjectEnter(DetectableByGateBase detectable)
    {
        if (!detectable.IsDetectable() || _detections.Contains(detectable)) return;
        _detections.Add(detectable);
        if (gate.Exists()) gate.Open();
    }

    private void OnObjectExit(DetectableByGateBase detectable)
    {
        if (!_detections.Remove(detectable)) return;
        if (_detections.Count == 0 && gate.Exists()) gate.Close();
    }
}
