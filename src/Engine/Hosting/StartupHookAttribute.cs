namespace Roadhaven.Engine.Hosting;

/// <summary>Marks a static parameterless method that every host start calls in <paramref name="phase"/>.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class StartupHookAttribute(StartupPhase phase) : Attribute
{
    public StartupPhase Phase { get; } = phase;
}
