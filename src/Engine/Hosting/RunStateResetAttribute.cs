namespace Roadhaven.Engine.Hosting;

/// <summary>
/// Marks a static parameterless method that clears the run-scoped static state of the type it sits in; every host
/// start calls it before content registers (see <see cref="RunState"/>).
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class RunStateResetAttribute : Attribute
{
}
