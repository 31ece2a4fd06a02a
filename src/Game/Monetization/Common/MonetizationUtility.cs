/*
 * Funnels the three log levels through one private writer, which looks up the settings at every
 * call.
 */
using Roadhaven.Engine.Hosting;

namespace Orvanta.Monetization;

/// <summary>The ad layer's log: "monetization: " before each line, written only while "MonetizationData" enables logs.</summary>
public static class MonetizationUtility
{
    private const string Prefix = "monetization: ";

    public static void Log(string message, object? context = null) => Write(LogLevel.Info, message, context);

    public static void LogWarning(string message, object? context = null) => Write(LogLevel.Warning, message, context);

    public static void LogError(string message, object? context = null) => Write(LogLevel.Error, message, context);

    private static void Write(LogLevel level, string message, object? context)
    {
        // A null settings instance fails this pattern too, so it counts as logs switched off.
        if (MonetizationData.GetInstance() is not { EnableLogs: true }) return;
        // Qualified in full because the bare name Log means this class's own method here.
        Roadhaven.Engine.Hosting.Log.Write(level, Prefix + message, context);
    }
}
