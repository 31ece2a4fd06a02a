namespace Roadhaven.Engine.Hosting;

/// <summary>Thrown when a window is asked for where no display can show one.</summary>
public sealed class NoDisplayException(string message) : Exception(message);
