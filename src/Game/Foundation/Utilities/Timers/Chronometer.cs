namespace Orvanta.Utilities;

/// <summary>A count-up ticked by its owner.</summary>
public sealed class Chronometer : RunningClock
{
    public Chronometer(float elapsedTime) : base(elapsedTime)
    {
    }

    public void Tick(float deltaTime)
    {
        if (IsRunning) ElapsedTime += deltaTime;
    }
}
