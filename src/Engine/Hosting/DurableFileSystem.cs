using System.Runtime.InteropServices;

namespace Roadhaven.Engine.Hosting;

/// <summary>
/// The file operations a durable write is made of, each one reaching the disk before it returns. Tests derive from it
/// to check the order of the steps or to stop a write half-way.
/// </summary>
public partial class DurableFileSystem
{
    private const int OpenReadOnly = 0;
    private const int OpenDirectory = 0x10000;

    /// <summary>
    /// Creates <paramref name="path"/> (it must not exist), lets <paramref name="write"/> fill it and flushes it to the
    /// disk. The stream is unbuffered: the writer brings its own buffer, so the bytes are copied once on their way.
    /// </summary>
    public virtual void WriteFlushed(string path, Action<Stream> write)
    {
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        write(stream);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Renames <paramref name="source"/> over <paramref name="destination"/> in one step.</summary>
    public virtual void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);

    /// <summary>Flushes the entries of <paramref name="folder"/> (names created, renamed or removed) to the disk.</summary>
    public virtual void FlushFolder(string folder)
    {
        // Only POSIX systems let a folder be flushed; elsewhere the rename is as durable as the system makes it.
        if (OperatingSystem.IsWindows()) return;
        var handle = Open(folder, OpenReadOnly | (OperatingSystem.IsLinux() ? OpenDirectory : 0));
        if (handle < 0) throw new IOException($"The folder {folder} cannot be opened to flush it: {Marshal.GetLastPInvokeErrorMessage()}");
        try
        {
            if (FileSync(handle) != 0) throw new IOException($"The folder {folder} cannot be flushed to the disk: {Marshal.GetLastPInvokeErrorMessage()}");
        }
        finally
        {
            Close(handle);
        }
    }

    /// <summary>Removes <paramref name="path"/> if it exists; a failure is ignored (what is left is cleaned at the next start).</summary>
    public virtual void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Left for the clean-up at start.
        }
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int FileSync(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}
