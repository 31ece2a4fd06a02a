namespace Roadhaven.Engine.Timing;

/// <summary>A source of real time in seconds.</summary>
public interface IClock
{
    /// <summary>Seconds since an arbitrary start; never goes back.</summary>
    double Now { get; }
}
