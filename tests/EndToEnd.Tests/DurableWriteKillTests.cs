using System.Text.RegularExpressions;

namespace Roadhaven.EndToEnd.Tests;

/// <summary>A process killed at random moments while it saves: the saved value is always the old one or the new one.</summary>
public sealed class DurableWriteKillTests : IDisposable
{
    private const int Kills = 20;

    private readonly string _folder = Directory.CreateTempSubdirectory("roadhaven-kill-").FullName;

    private string Store => Path.Combine(_folder, "TovikDB");

    [Fact]
    public void A_value_reads_as_the_old_or_the_new_one_after_a_kill_at_any_moment_of_its_writes()
    {
        var random = new Random(1606);
        var stored = 0;
        var killedMidWrite = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            int lastWritten;
            using (var writer = AppProcess.StartTestProgram([_folder]))
            {
                Assert.True(writer.WaitForOutput("read ", TimeSpan.FromSeconds(30)), $"the writer did not start:\n{writer.StandardOutput}{writer.StandardError}");
                // Every fourth kill comes after a write returned, so a loaded machine still leaves finished writes to check.
                if (kill % 4 == 3) Assert.True(writer.WaitForOutput("wrote ", TimeSpan.FromSeconds(30)), "the writer never finished a write");
                Thread.Sleep(random.Next(0, 40));
                writer.Signal("KILL");
                Assert.True(writer.WaitForExit(TimeSpan.FromSeconds(10)), "the writer outlived SIGKILL");
                Assert.Empty(writer.StandardError);

                // The value the next run finds is the one this test found in the file: the store reads that file, not a temporary one.
                Assert.Equal(stored, Count(writer.StandardOutput, "read"));
                lastWritten = Math.Max(stored, Count(writer.StandardOutput, "wrote"));
            }

            var file = Path.Combine(Store, StoreWriterProgram.Key + ".data");
            var text = File.Exists(file) ? File.ReadAllText(file) : null;
            var found = text is null ? 0 : FileCount(text);
            // The last write that returned, or the one the kill cut short; nothing older, nothing damaged, never empty.
            Assert.True(found == lastWritten || found == lastWritten + 1,
                $"after kill {kill} the file holds {Describe(text)}; the last write that returned was {lastWritten}");
            Assert.Empty(Directory.GetFiles(_folder, "*.corrupt-*", SearchOption.AllDirectories));
            if (Directory.Exists(Store))
            {
                // The key's file is the only value file, once a first write has put it there.
                Assert.Equal(text is null ? [] : [file], Directory.GetFiles(Store, "*.data"));
                if (Directory.GetFiles(Store, "*.tmp-*").Length > 0) killedMidWrite++;
            }
            stored = found;
        }
        Assert.True(stored > 0, "no write ever finished before a kill");
        Assert.True(killedMidWrite > 0, "no kill landed inside a write");
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temporary-file cleaning.
        }
    }

    private static int Count(string output, string verb) =>
        Regex.Matches(output, $@"^{verb} (\d+)\r?$", RegexOptions.Multiline).Select(m => int.Parse(m.Groups[1].Value)).DefaultIfEmpty(0).Last();

    // The count whose exact file text this is, or -1 for anything else.
    private static int FileCount(string text)
    {
        var colon = text.IndexOf(':');
        return colon > 1 && int.TryParse(text.AsSpan(1, colon - 1), out var count) && text == StoreWriterProgram.FileTextOf(count) ? count : -1;
    }

    private static string Describe(string? text) =>
        text is null ? "no file" : text.Length == 0 ? "an empty file" : $"{text.Length} characters starting {text[..Math.Min(text.Length, 20)]}";
}
