/*
 * Tests the log file on disk: appending to an existing log, moving a full one to a .1 copy, and
 * reporting failed writes. Each test gets a fresh temporary folder, deleted in Dispose.
 */
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Tests.Hosting;

public sealed class LogFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("roadhaven-log-").FullName;

    private string LogPath => Path.Combine(_folder, "roadhaven.log");

    [Fact]
    public void The_log_is_appended_to_not_truncated()
    {
        File.WriteAllText(LogPath, "the last run\n");
        using (var log = LogFile.Open(LogPath)!) log.WriteLine("this run");

        Assert.Equal("the last run\nthis run" + Environment.NewLine, File.ReadAllText(LogPath));
    }

    [Fact]
    public void A_full_log_moves_to_its_first_old_copy_and_a_new_one_starts()
    {
        File.WriteAllText(LogPath + ".1", "older");
        // Four bytes short of the limit, less than the next line needs, so writing it forces the
        // move. The copy's length afterwards shows that the older .1 text was replaced.
        File.WriteAllText(LogPath, new string('x', (int)LogFile.MaxBytes - 4));
        using (var log = LogFile.Open(LogPath)!) log.WriteLine("next line");

        Assert.Equal("next line" + Environment.NewLine, File.ReadAllText(LogPath));
        Assert.Equal(LogFile.MaxBytes - 4, new FileInfo(LogPath + ".1").Length);
    }

    [SkippableFact]
    public void A_full_disk_is_reported_once_on_standard_error_and_never_throws()
    {
        Skip.IfNot(File.Exists("/dev/full"), "This system has no /dev/full to stand for a full disk.");
        var errors = new StringWriter();
        var standardError = Console.Error;
        // Standard error belongs to the whole process, so the finally block puts it back even when
        // an assertion fails.
        Console.SetError(errors);
        try
        {
            using var log = LogFile.Open("/dev/full");
            Assert.NotNull(log);
            // Three failing writes against one expected report show that the failure is not
            // repeated per line.
            for (var i = 0; i < 3; i++) log.WriteLine("a line the disk has no room for");
        }
        finally
        {
            Console.SetError(standardError);
        }
        var line = Assert.Single(errors.ToString().Split('\n'), l => l.Contains("/dev/full", StringComparison.Ordinal));
        Assert.Contains("The log file /dev/full cannot be written", line);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
