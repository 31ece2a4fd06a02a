using Roadhaven.Engine.Core;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Engine.Hosting;

/// <summary>
/// The engine log: plain English lines to standard output and to the log file, with a global switch. Writing a line
/// never throws: a console or file that cannot be written is dropped. Safe to call from any thread;
/// <see cref="Written"/> is raised on the caller's thread.
/// </summary>
public static class Log
{
    private static LogFile? s_file;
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
        if (s_toConsole) WriteToConsole(level, line);
        s_file?.WriteLine(line);
        Written?.Invoke(entry);
    }

    private static void WriteToConsole(LogLevel level, string line)
    {
        try
        {
            if (level == LogLevel.Error) Console.Error.WriteLine(line);
            else Console.Out.WriteLine(line);
        }
        catch (IOException)
        {
            // A closed terminal or a full disk behind a redirect: the file still has the line.
        }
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
        if (filePath is not null) s_file = LogFile.Open(filePath);
    }

    internal static void Close()
    {
        s_file?.Dispose();
        s_file = null;
    }
}
