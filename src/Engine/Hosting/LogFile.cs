using System.Text;

namespace Roadhaven.Engine.Hosting;

/// <summary>
/// The log's file: appended to, never truncated; at <see cref="MaxBytes"/> it moves to "NAME.1" and a new one starts.
/// A write that fails is reported once on standard error and the file is dropped, so logging never fails the game.
/// Safe to call from any thread.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const long MaxBytes = 8L << 20;

    private static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly string _path;
    private readonly object _gate = new();
    private FileStream? _stream;

    private LogFile(string path) => _path = path;

    /// <summary>The log file at <paramref name="path"/>, opened for appending; null (after one line on standard error) when it cannot be.</summary>
    public static LogFile? Open(string path)
    {
        var file = new LogFile(path);
        lock (file._gate)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                file.OpenStream();
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                ReportOnStandardError($"The log file {path} cannot be opened ({exception.Message}); log lines go to the console only.");
                return null;
            }
        }
        return file;
    }

    public void WriteLine(string line)
    {
        var bytes = s_utf8.GetBytes(line + Environment.NewLine);
        lock (_gate)
        {
            if (_stream is null) return;
            try
            {
                if (_stream.Length + bytes.Length > MaxBytes && _stream.Length > 0) Rotate();
                _stream.Write(bytes);
                _stream.Flush();
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                Drop();
                ReportOnStandardError($"The log file {_path} cannot be written ({exception.Message}); log lines go to the console only from now on.");
            }
        }
    }

    public void Dispose()
    {
        lock (_gate) Drop();
    }

    private void OpenStream()
    {
        _stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read);
        if (_stream.Length >= MaxBytes) Rotate();
    }

    private void Rotate()
    {
        _stream!.Dispose();
        _stream = null;
        File.Move(_path, _path + ".1", overwrite: true);
        _stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read);
    }

    private void Drop()
    {
        try
        {
            _stream?.Dispose();
        }
        catch (IOException)
        {
            // What was buffered is lost with the disk that refused it.
        }
        _stream = null;
    }

    private static void ReportOnStandardError(string message)
    {
        try
        {
            Console.Error.WriteLine(message);
        }
        catch (IOException)
        {
            // Standard error is gone as well: nothing is left to tell.
        }
    }
}
