namespace Orvanta.VehicleAISystem;

/// <summary>
/// Counts frame time towards the next recomputation of a route, keeping the remainder past each period so that the
/// rate holds over time. A period of zero or less recomputes every frame.
/// </summary>
internal struct RecomputeSchedule
{
    private readonly float _period;
    private float _elapsed;

    public RecomputeSchedule(float period)
    {
        _period = period;
        _elapsed = 0f;
    }

    /// <summary>Adds <paramref name="deltaTime"/>; true when a period has passed.</summary>
    public bool Advance(float deltaTime)
    {
        _elapsed += deltaTime;
        if (!(_period > 0f))
        {
            _elapsed = 0f;
            return true;
        }
        if (_elapsed < _period) return false;
        _elapsed %= _period;
        return true;
    }
}
