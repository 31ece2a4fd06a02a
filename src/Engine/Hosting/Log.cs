using Roadhaven.Engine.Core;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Engine.Hosting;

/// <summary>
/// The engine log: plain English lines to standard output and to the log file, with a global switch.
/// Safe to call from any thread; <see cref="Written"/> is raised on the caller's thread.
/// </summary>
public static class Log
{
    private static TextWriter? s_file;
    private static bool s_toConsole = true;

    /// <summary>The global switch: when false nothing is written or raised.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Raised for every line that is written.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message, object? context = null) => Write(LogLevel.Info, message, context);

    public static void Warning(string message, object? context = null) => Write(LogLevel.Warning, message, context);

    public static void Error(string message, object? context = null) => Write(LogLevel.Error, message, context);

    /// <summary>Logs an exception with its stack as an error line.</summary>
    public static void Exception(Exception exception, object? context = null) =>
        Write(LogLevel.Error, $"{exception.GetType().Name}: {exception.Message}{Environment.NewLine}{exception.StackTrace}", context);

    public static void Write(LogLevel level, string message, object? context)
    {
        if (!Enabled) return;
        var entry = new LogEntry(level, message, context);
        var line = Format(entry);
        if (s_toConsole)
        {
            if (level == LogLevel.Error) Console.Error.WriteLine(line);
            else Console.Out.WriteLine(line);
        }
        s_file?.WriteLine(line);
        Written?.Invoke(entry);
    }

    internal static string Format(LogEntry entry)
    {
        var prefix = entry.Level switch
        {
            LogLevel.Warning => "Warning: ",
            LogLevel.Error => "Error: ",
            _ => string.Empty,
        };
        var context = entry.Context switch
        {
            null => string.Empty,
            EngineObject engineObject => $" ({engineObject.Name})",
            _ => $" ({entry.Context})",
        };
        return $"[{Time.RealSinceStartup,8:F3}] {prefix}{entry.Message}{context}";
    }

    /// <summary>Where lines go; called by the host at start.</summary>
    internal static void Configure(bool toConsole, string? filePath)
    {
        Close();
        s_toConsole = toConsole;
        Enabled = true;
        Written = null;
        if (filePath is null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
            s_file = TextWriter.Synchronized(new StreamWriter(filePath, append: false) { AutoFlush = true });
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The log file {filePath} cannot be opened: {exception.Message}");
        }
    }

    internal static void Close()
    {
        s_file?.Dispose();
        s_file = null;
    }
}
