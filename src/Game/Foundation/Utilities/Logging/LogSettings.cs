namespace Orvanta.Utilities;

/// <summary>The global log switch of builds, read by <see cref="LogManager"/>.</summary>
public sealed class LogSettings : SingletonAsset<LogSettings>
{
    public bool EnableLogsOnBuild { get; init; } = true;

    public bool EnableLogsOnServer { get; init; } = true;

    public bool EnableLogsOnEditor { get; init; } = true;
}
