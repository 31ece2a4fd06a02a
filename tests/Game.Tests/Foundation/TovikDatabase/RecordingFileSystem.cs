using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Tests.Foundation.TovikDatabase;

/// <summary>The real file operations, recorded in order; optionally stopped after a step, as a kill or a power cut would stop them.</summary>
public sealed class RecordingFileSystem : DurableFileSystem
{
    public enum Step
    {
        None,
        HalfWritten,
        Written,
        Replaced,
    }

    public List<string> Calls { get; } = new();

    public Step StopAfter { get; init; }

    public override void WriteFlushed(string path, Action<Stream> write)
    {
        Calls.Add("write " + path);
        if (StopAfter == Step.HalfWritten)
        {
            var whole = new MemoryStream();
            write(whole);
            base.WriteFlushed(path, stream => stream.Write(whole.GetBuffer(), 0, (int)whole.Length / 2));
            throw new IOException("Stopped half-way through the write.");
        }
        base.WriteFlushed(path, write);
        if (StopAfter == Step.Written) throw new IOException("Stopped after the write.");
    }

    public override void Replace(string source, string destination)
    {
        Calls.Add($"replace {source} {destination}");
        base.Replace(source, destination);
        if (StopAfter == Step.Replaced) throw new IOException("Stopped after the rename.");
    }

    public override void FlushFolder(string folder)
    {
        Calls.Add("flush " + folder);
        base.FlushFolder(folder);
    }

    // A stopped process removes nothing: what it left stays for the clean-up at the next start.
    public override void TryDelete(string path)
    {
        if (StopAfter == Step.None) base.TryDelete(path);
    }
}
