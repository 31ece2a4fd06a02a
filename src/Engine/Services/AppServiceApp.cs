namespace Roadhaven.Engine.Services;

/// <summary>The app-service handle that a successful dependency check makes available.</summary>
public sealed class AppServiceApp
{
    internal AppServiceApp(string name) => Name = name;

    public string Name { get; }

    public override string ToString() => Name;
}
