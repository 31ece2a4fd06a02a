namespace Roadhaven.Engine.Hosting;

/// <summary>
/// One process per data folder: an OS lock on the lock file in the folder, held for the host's life. Taking it also
/// proves the folder can be created and written. The file names the holder, so a refused process can say who it is.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "roadhaven.lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>Takes the lock of <paramref name="folder"/>, creating the folder; throws <see cref="DataFolderException"/> when it cannot.</summary>
    public static DataFolderLock Take(string folder)
    {
        FileStream file;
        try
        {
            DurableFile.CreateFolder(folder);
            // Shared opening, so a refused process can still read who holds the lock.
            file = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"The data folder {folder} cannot be used: {exception.Message}");
        }
        try
        {
            // A POSIX record lock (flock stands for the file's sharing mode); the system has none on macOS.
            if (!OperatingSystem.IsMacOS()) file.Lock(0, 1);
        }
        catch (IOException)
        {
            var holder = ReadHolder(file);
            file.Dispose();
            throw new DataFolderException($"The data folder {folder} is in use by {holder}; only one game or server can use a data folder at a time (choose another with --data-dir).");
        }
        try
        {
            WriteHolder(file);
            ProbeWrite(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            file.Dispose();
            throw new DataFolderException($"The data folder {folder} cannot be written: {exception.Message}");
        }
        return new DataFolderLock(file);
    }

    /// <summary>Releases the lock; the file stays, naming the last holder.</summary>
    public void Dispose() => _file.Dispose();

    private static void WriteHolder(FileStream file)
    {
        var args = Environment.GetCommandLineArgs();
        var command = string.Join(' ', args.Skip(1).Prepend(Path.GetFileNameWithoutExtension(args.FirstOrDefault() ?? "Roadhaven")));
        var text = System.Text.Encoding.UTF8.GetBytes($"process {Environment.ProcessId} ({command})");
        file.SetLength(0);
        file.Write(text);
        file.Flush(flushToDisk: true);
    }

    // Rewriting the small lock file may reuse its old block; a fresh file shows whether saves can really be written.
    private static void ProbeWrite(string folder)
    {
        var probe = Path.Combine(folder, FileName + ".probe");
        DurableFile.FileSystem.TryDelete(probe);
        try
        {
            DurableFile.FileSystem.WriteFlushed(probe, stream => stream.Write(new byte[4096]));
        }
        finally
        {
            DurableFile.FileSystem.TryDelete(probe);
        }
    }

    private static string ReadHolder(FileStream file)
    {
        try
        {
            file.Position = 0;
            var buffer = new byte[512];
            var length = file.Read(buffer);
            var text = System.Text.Encoding.UTF8.GetString(buffer, 0, length).ReplaceLineEndings(" ").Trim();
            return text.Length > 0 ? text : "another process";
        }
        catch (IOException)
        {
            return "another process";
        }
    }
}
