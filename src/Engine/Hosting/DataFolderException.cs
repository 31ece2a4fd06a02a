namespace Roadhaven.Engine.Hosting;

/// <summary>The data folder cannot be used: it cannot be created or written, or another process holds it. The message is one line for the player.</summary>
public sealed class DataFolderException(string message) : Exception(message);
