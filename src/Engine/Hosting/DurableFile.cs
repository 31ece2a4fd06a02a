namespace Roadhaven.Engine.Hosting;

/// <summary>
/// Whole-file writes that survive a crash or a power cut: the bytes go to a uniquely named temporary file beside the
/// target, which is flushed to the disk, renamed over the target, and then the folder is flushed. A reader sees the
/// old content or the new, never a part of either and never an empty file. Main thread only.
/// </summary>
public static class DurableFile
{
    /// <summary>What a temporary file's name adds to its target's name, before a random part.</summary>
    public const string TemporaryMarker = ".tmp-";

    private static readonly DurableFileSystem s_real = new();
    private static HashSet<string>? s_deferredFolders;

    /// <summary>The operations the writes use; tests replace them, and every host start puts the real ones back.</summary>
    public static DurableFileSystem FileSystem { get; set; } = s_real;

    [RunStateReset]
    private static void Reset()
    {
        FileSystem = s_real;
        s_deferredFolders = null;
    }

    /// <summary>
    /// Replaces the content of <paramref name="path"/> with what <paramref name="write"/> puts into the stream it is
    /// given; the folder must exist. If <paramref name="write"/> throws, the old content stays.
    /// </summary>
    public static void Write(string path, Action<Stream> write)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var temporary = path + TemporaryMarker + Guid.NewGuid().ToString("N")[..12];
        var fileSystem = FileSystem;
        try
        {
            fileSystem.WriteFlushed(temporary, write);
            fileSystem.Replace(temporary, path);
        }
        catch
        {
            fileSystem.TryDelete(temporary);
            throw;
        }
        if (s_deferredFolders is { } deferred) deferred.Add(folder);
        else fileSystem.FlushFolder(folder);
    }

    /// <summary>Creates <paramref name="folder"/> with its missing parents and flushes the parent of each one created.</summary>
    public static void CreateFolder(string folder)
    {
        var full = Path.GetFullPath(folder);
        if (Directory.Exists(full)) return;
        var parent = Path.GetDirectoryName(full);
        if (parent is not null) CreateFolder(parent);
        Directory.CreateDirectory(full);
        if (parent is not null) FileSystem.FlushFolder(parent);
    }

    /// <summary>
    /// Starts a group of writes whose folder flushes wait until the returned scope is disposed, so a feature that writes
    /// many files at once flushes each folder once. Every file is still written and renamed at once; groups may nest.
    /// </summary>
    public static IDisposable Group()
    {
        if (s_deferredFolders is not null) return NestedGroup.Instance;
        s_deferredFolders = new HashSet<string>(StringComparer.Ordinal);
        return new OuterGroup();
    }

    private static void FlushDeferred()
    {
        var folders = s_deferredFolders;
        s_deferredFolders = null;
        if (folders is null) return;
        foreach (var folder in folders) FileSystem.FlushFolder(folder);
    }

    private sealed class OuterGroup : IDisposable
    {
        private bool _disposed;

        public void Dispose()
        {
            if (_disposed) return;
            _disposed = true;
            FlushDeferred();
        }
    }

    private sealed class NestedGroup : IDisposable
    {
        public static readonly NestedGroup Instance = new();

        public void Dispose() { }
    }
}
