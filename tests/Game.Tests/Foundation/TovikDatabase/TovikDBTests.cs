/*
 * Exercises the key-value store against real files in the data folder of a test host. Tests either
 * go through Set and compare the raw file text, or plant text with WriteRaw and see what Get makes
 * of it. Reading has three outcomes: a value, the default with the file left alone when the JSON
 * has another type, or the default with the file moved aside when it is damaged. The durability
 * tests swap the shared DurableFile.FileSystem for a recorder, so the swap must come after any
 * setup writes that should not be recorded or stopped.
 */
using Newtonsoft.Json;
using Orvanta.TovikDatabase;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Tests.Foundation.TovikDatabase;

public sealed class TovikDBTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case starts with its
    /// own host.
    /// </summary>
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A property rather than a stored value, because the clean-up test starts further hosts on
    /// another data folder and the path must follow them.
    /// </summary>
    private static string Store => TovikDBConstants.DATABASE_PATH;

    private static string FileOf(string key) => Path.Combine(Store, key + TovikDB.FILE_EXTENSION);

    /// <summary>
    /// Bypasses TovikDB so that text it would not write itself can reach the reader. The folder is
    /// created here because the store makes it only on the first write.
    /// </summary>
    private static void WriteRaw(string key, string text)
    {
        Directory.CreateDirectory(Store);
        File.WriteAllText(FileOf(key), text);
    }

    [Fact]
    public void StoreFolderIsTheDataFolderJoinedWithTovikDB()
    {
        Assert.Equal(Path.Combine(_host.DataFolder, "TovikDB"), Store);
    }

    [Fact]
    public void ReadingANeverWrittenKeyGivesTheDefaultAndCreatesNothing()
    {
        Assert.Equal(5f, TovikDB.Get("coins", 5f));
        Assert.False(TovikDB.Has("coins"));
        Assert.False(Directory.Exists(Store));
    }

    [Fact]
    public void KeyWithAFolderCreatesTheFoldersAndReadsBack()
    {
        TovikDB.Set("SocialMedia/instagram", true);

        var file = Path.Combine(Store, "SocialMedia", "instagram.data");
        Assert.Equal("true", File.ReadAllText(file));
        Assert.True(TovikDB.Get("SocialMedia/instagram", false));
        // The exact listing also shows that no temporary file stays beside the value.
        Assert.Equal(new[] { file }, Directory.GetFiles(Path.Combine(Store, "SocialMedia")));
    }

    [Fact]
    public void KeyWithAndWithoutTheExtensionNameTheSameFile()
    {
        TovikDB.Set("experience", 3);

        Assert.Equal(3, TovikDB.Get("experience.data", 0));
        Assert.True(TovikDB.Has("experience.data"));
        // FileOf appends the extension again, so this looks for experience.data.data, the name a
        // doubled extension would give.
        Assert.False(File.Exists(FileOf("experience.data")));
    }

    [Fact]
    public void ReadAfterWriteSeesTheNewValue()
    {
        TovikDB.Set("fuel", 10f);
        TovikDB.Set("fuel", 2.5f);

        Assert.Equal(2.5f, TovikDB.Get("fuel", 0f));
        Assert.Equal("2.5", File.ReadAllText(FileOf("fuel")));
    }

    /// <summary>
    /// Pairs a value with the exact text its file must hold. Whole floats keep a decimal part (250f
    /// becomes 250.0), and a UTC time ends in Z while an unspecified one has no suffix.
    /// </summary>
    public static TheoryData<object, string> StoredForms => new()
    {
        { true, "true" },
        { 1250, "1250" },
        { 250f, "250.0" },
        { 0.1f, "0.1" },
        { "car_01", "\"car_01\"" },
        { new DateTime(2026, 3, 1, 12, 0, 0, 500, DateTimeKind.Utc), "\"2026-03-01T12:00:00.5Z\"" },
        { new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Unspecified), "\"2026-03-01T12:00:00\"" },
        { new SerializableUColor(new Color(1f, 0.5f, 0f, 1f)), "{\"r\":1.0,\"g\":0.5,\"b\":0.0,\"a\":1.0}" },
    };

    [Theory]
    [MemberData(nameof(StoredForms))]
    public void EachTypeIsWrittenInItsJsonFormAndReadsBack(object value, string fileText)
    {
        TovikDB.Set("value", value);
        Assert.Equal(fileText, File.ReadAllText(FileOf("value")));
        Assert.Equal(fileText, JsonConvert.SerializeObject(value));

        // The value's type is known only at run time, so the generic Get is closed over it by
        // reflection. Single requires exactly one generic overload of that name. The null passed
        // as the default becomes default(T) for value types.
        var read = typeof(TovikDB).GetMethods().Single(m => m.Name == nameof(TovikDB.Get) && m.IsGenericMethod)
            .MakeGenericMethod(value.GetType()).Invoke(null, ["value", null!]);
        Assert.Equal(value, read);
    }

    [Fact]
    public void FilesAreUtf8WithoutByteOrderMark()
    {
        TovikDB.Set("name", "Ünter");
        // Comparing bytes matters here: ReadAllText would swallow a byte order mark, while the
        // three extra bytes at the front would fail this check.
        Assert.Equal("\"Ünter\""u8.ToArray(), File.ReadAllBytes(FileOf("name")));
    }

    [Theory]
    [InlineData(DateTimeKind.Utc)]
    [InlineData(DateTimeKind.Unspecified)]
    public void DateTimesKeepTheirInstantAndKind(DateTimeKind kind)
    {
        // 5,000,001 ticks are 0.5000001 seconds, so the stored text needs all seven fractional
        // digits to come back equal.
        var stored = new DateTime(2026, 3, 1, 12, 0, 0, kind).AddTicks(5_000_001);
        TovikDB.Set("quit_time", stored);

        var read = TovikDB.Get("quit_time", DateTime.MinValue);
        Assert.Equal(stored.Ticks, read.Ticks);
        Assert.Equal(kind, read.Kind);
    }

    [Fact]
    public void EmptyStringIsStoredAsNullAndReadsBackAsNull()
    {
        TovikDB.Set<string?>("player_vehicle", null);

        Assert.Equal("null", File.ReadAllText(FileOf("player_vehicle")));
        // A stored null counts as a value: the caller gets null and not default_car, which is only
        // for a missing or unreadable key.
        Assert.Null(TovikDB.Get<string?>("player_vehicle", "default_car"));
    }

    [Fact]
    public void ColourReadsBackToTheSameChannels()
    {
        var colour = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        TovikDB.Set("paint", colour);

        Assert.Equal(colour, TovikDB.Get("paint", Color.Black));
        Assert.Equal(Color.White, TovikDB.Get("unpainted", Color.White));
    }

    /// <summary>
    /// A whole number may be written as 3.0, but 3.7 is not rounded and the text "3" is not
    /// converted. 5000000000 is above the int maximum of 2147483647, so it gives the default too.
    /// </summary>
    [Theory]
    [InlineData("42", 42)]
    [InlineData("-7", -7)]
    [InlineData("3.0", 3)]
    [InlineData("true", -1)]
    [InlineData("3.7", -1)]
    [InlineData("-0.5", -1)]
    [InlineData("\"3\"", -1)]
    [InlineData("null", -1)]
    [InlineData("{}", -1)]
    [InlineData("[1]", -1)]
    [InlineData("5000000000", -1)]
    [InlineData("1e20", -1)]
    [InlineData("NaN", -1)]
    public void IntReadsOnlyWholeNumbers(string fileText, int expected)
    {
        WriteRaw("count", fileText);
        Assert.Equal(expected, TovikDB.Get("count", -1));
        // Text of the wrong type is not treated as damage: the file stays in place unchanged, so a
        // read with the right type can still succeed.
        Assert.Equal(fileText, File.ReadAllText(FileOf("count")));
    }

    /// <summary>
    /// -1e-50 is too small for a float and becomes zero; that counts as a number that was read, not
    /// as a reason for the default of -1.
    /// </summary>
    [Theory]
    [InlineData("2.5", 2.5f)]
    [InlineData("4", 4f)]
    [InlineData("-1e-50", -0f)]
    [InlineData("true", -1f)]
    [InlineData("\"2.5\"", -1f)]
    [InlineData("null", -1f)]
    public void FloatReadsNumbers(string fileText, float expected)
    {
        WriteRaw("level", fileText);
        Assert.Equal(expected, TovikDB.Get("level", -1f));
        Assert.Equal(fileText, File.ReadAllText(FileOf("level")));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void ANumberThatIsNotFiniteIsRefusedAndTheOldValueKept(float value)
    {
        TovikDB.Set("level", 3f);
        Assert.Throws<ArgumentOutOfRangeException>(() => TovikDB.Set("level", value));
        // The check reaches into the channels of a colour, and a refused first write leaves no
        // file behind for the key.
        Assert.Throws<ArgumentOutOfRangeException>(() => TovikDB.Set("paint", new Color(1f, value, 0f, 1f)));
        Assert.Equal(3f, TovikDB.Get("level", 0f));
        Assert.False(TovikDB.Has("paint"));
    }

    /// <summary>
    /// The default is true, so only the row with the literal false can give false. The row with 0
    /// shows that numbers are not converted: a conversion would give false.
    /// </summary>
    [Theory]
    [InlineData("false", false)]
    [InlineData("true", true)]
    [InlineData("1", true)]
    [InlineData("0", true)]
    [InlineData("\"false\"", true)]
    [InlineData("null", true)]
    public void BoolReadsOnlyTheLiterals(string fileText, bool expected)
    {
        WriteRaw("flag", fileText);
        Assert.Equal(expected, TovikDB.Get("flag", true));
    }

    /// <summary>
    /// Null is a legitimate string value and is returned as such, whereas numbers, booleans and
    /// objects fall back to the default.
    /// </summary>
    [Theory]
    [InlineData("\"car\"", "car")]
    [InlineData("null", null)]
    [InlineData("5", "default")]
    [InlineData("true", "default")]
    [InlineData("{\"a\":1}", "default")]
    public void StringReadsStringsAndNull(string fileText, string? expected)
    {
        WriteRaw("locale", fileText);
        Assert.Equal(expected, TovikDB.Get<string?>("locale", "default"));
    }

    [Theory]
    [InlineData("\"yesterday\"")]
    [InlineData("5")]
    [InlineData("null")]
    public void DateTimeFromOtherTextGivesTheDefault(string fileText)
    {
        WriteRaw("quit_time", fileText);
        Assert.Equal(DateTime.MinValue, TovikDB.Get("quit_time", DateTime.MinValue));
    }

    [Theory]
    [InlineData("{\"r\":true,\"g\":0,\"b\":0,\"a\":1}")]
    [InlineData("null")]
    [InlineData("[1,2,3,4]")]
    [InlineData("1")]
    public void ColourFromOtherTextGivesTheDefault(string fileText)
    {
        WriteRaw("paint", fileText);
        Assert.Equal(Color.Red, TovikDB.Get("paint", Color.Red));
    }

    /// <summary>
    /// Held as a delegate so that the read runs only after the test has planted the damaged file.
    /// </summary>
    private static readonly Func<object?> s_coins = () => TovikDB.Get("coins", 500f);

    /// <summary>
    /// Each row holds the key, the file text, the read to run and the default it must give. Besides
    /// broken JSON, numbers out of range count as damage: 3.5e38 is above the float maximum of
    /// about 3.4e38. The last row is valid JSON but one byte longer than MaxFileBytes, so size
    /// alone condemns it.
    /// </summary>
    public static TheoryData<string, string, Func<object?>, object?> DamagedFiles => new()
    {
        { "coins", "", s_coins, 500f },
        { "coins", "  \n", s_coins, 500f },
        { "coins", "\0\0\0\0", s_coins, 500f },
        { "count", "{{{", () => TovikDB.Get("count", 7), 7 },
        { "flag", "tru", () => TovikDB.Get("flag", true), true },
        { "coins", "1 2", s_coins, 500f },
        { "locale", "\"unterminated", () => TovikDB.Get<string?>("locale", "en"), "en" },
        { "coins", "\"Infinity\"", s_coins, 500f },
        { "coins", "\"-Infinity\"", s_coins, 500f },
        { "coins", "\"NaN\"", s_coins, 500f },
        { "coins", "NaN", s_coins, 500f },
        { "coins", "1e400", s_coins, 500f },
        { "coins", "3.5e38", s_coins, 500f },
        { "paint", "{\"r\":1.0,\"g\":\"NaN\",\"b\":0.0,\"a\":1.0}", () => TovikDB.Get("paint", Color.Red), Color.Red },
        { "coins", "1" + new string(' ', TovikDB.MaxFileBytes), s_coins, 500f },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsMovedAsideLoggedOnceAndTheDefaultUsed(string key, string fileText, Func<object?> read, object? expected)
    {
        WriteRaw(key, fileText);

        Assert.Equal(expected, read());
        // The first read moves the file away, so the second finds a missing key and gives the
        // default without logging again. That is why one copy and one error line are expected
        // below.
        Assert.Equal(expected, read());

        Assert.False(TovikDB.Has(key));
        var aside = Assert.Single(Directory.GetFiles(Store, key + ".data.corrupt-*"));
        Assert.Equal(fileText, File.ReadAllText(aside));
        var line = Assert.Single(_host.Logs, l => l.Level == LogLevel.Error);
        Assert.Contains($"\"{key}\"", line.Message);
        Assert.Contains(Path.GetFileName(aside), line.Message);
        // Keeps the log entry on one line, even where the damaged text itself contains a line
        // break.
        Assert.DoesNotContain('\n', line.Message);
    }

    [Fact]
    public void AValueStoredAfterADamagedOneIsReadAndTheDamagedCopyKept()
    {
        WriteRaw("coins", "");
        Assert.Equal(500f, TovikDB.Get("coins", 500f));
        TovikDB.Set("coins", 600f);

        Assert.Equal(600f, TovikDB.Get("coins", 0f));
        Assert.Equal("", File.ReadAllText(Assert.Single(Directory.GetFiles(Store, "coins.data.corrupt-*"))));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("\t\n")]
    public void BlankKeyIsRefusedBeforeAnythingIsTouched(string? key)
    {
        AssertBlank(() => TovikDB.Get(key!, 0));
        AssertBlank(() => TovikDB.Set(key!, 1));
        AssertBlank(() => TovikDB.Has(key!));
        Assert.False(Directory.Exists(Store));

        // The one-argument constructor of ArgumentNullException takes a parameter name, so the
        // message text is found in ParamName and not alone in Message.
        static void AssertBlank(Action call) =>
            Assert.Equal("Key can not be empty", Assert.Throws<ArgumentNullException>(call).ParamName);
    }

    /// <summary>
    /// Covers climbing out directly, climbing out after a real segment, a path that ends at the
    /// store folder itself (a/..), backslashes as separators, and a rooted path.
    /// </summary>
    [Theory]
    [InlineData("..")]
    [InlineData("../escaped")]
    [InlineData("a/../../escaped")]
    [InlineData("a/..")]
    [InlineData("a\\..\\..\\escaped")]
    [InlineData("/tmp/escaped")]
    public void KeyOutsideTheStoreIsRefusedAndTouchesNothing(string key)
    {
        Assert.Throws<ArgumentException>(() => TovikDB.Set(key, 1));
        Assert.Throws<ArgumentException>(() => TovikDB.Get(key, 0));
        Assert.Throws<ArgumentException>(() => TovikDB.Has(key));
        Assert.False(Directory.Exists(Store));
        // The escaping keys would land in the data folder, one level above the store, so that
        // folder must be empty as well.
        Assert.Empty(Directory.GetFileSystemEntries(_host.DataFolder));
        Assert.False(File.Exists("/tmp/escaped.data"));
    }

    [Fact]
    public void DotsInsideANameAreAnOrdinaryKey()
    {
        TovikDB.Set("a/..b/c..", 4);
        Assert.Equal(4, TovikDB.Get("a/..b/c..", 0));
        // Only a whole segment of two dots climbs; ..b and c.. are plain names. The file name
        // c...data is the key's two dots followed by the extension.
        Assert.True(File.Exists(Path.Combine(Store, "a", "..b", "c...data")));
    }

    [Fact]
    public void WriteLeavesOnlyTheKeysFile()
    {
        TovikDB.Set("coins", 1f);
        TovikDB.Set("coins", 2f);
        Assert.Equal(new[] { FileOf("coins") }, Directory.GetFileSystemEntries(Store));
    }

    [Fact]
    public void WriteFlushesTheFileBeforeTheRenameAndTheFolderAfterIt()
    {
        // Written before the recorder is installed, so the store folder exists and the recorded
        // calls are those of a plain overwrite.
        TovikDB.Set("coins", 1f);
        var recorder = new RecordingFileSystem();
        DurableFile.FileSystem = recorder;

        TovikDB.Set("coins", 2f);

        // The temporary name has a suffix the test cannot know, so it is cut out of the recorded
        // call and used to build the expected sequence. Flushing the file before the rename means
        // the key never points at content that has not reached the disk; the folder flush then
        // makes the rename itself durable.
        var temporary = Assert.Single(recorder.Calls, c => c.StartsWith("write ", StringComparison.Ordinal))["write ".Length..];
        Assert.StartsWith(FileOf("coins") + DurableFile.TemporaryMarker, temporary);
        Assert.Equal(new[] { "write " + temporary, $"replace {temporary} {FileOf("coins")}", "flush " + Store }, recorder.Calls);
    }

    [Fact]
    public void AGroupOfWritesFlushesEachFolderOnceAtItsEnd()
    {
        TovikDB.Set("SocialMedia/a", true);
        var recorder = new RecordingFileSystem();
        DurableFile.FileSystem = recorder;

        using (TovikDB.Group())
        {
            TovikDB.Set("paint", Color.Red);
            TovikDB.Set("paint_reflection", 0.5f);
            TovikDB.Set("SocialMedia/b", true);
            // Values written in an open group are already readable; only the folder flushes wait
            // for its end.
            Assert.Equal(0.5f, TovikDB.Get("paint_reflection", 0f));
            Assert.DoesNotContain(recorder.Calls, c => c.StartsWith("flush ", StringComparison.Ordinal));
        }

        // Two writes went to the store folder, yet it is flushed once. The order is also checked:
        // the store first, then SocialMedia.
        Assert.Equal(new[] { "flush " + Store, "flush " + Path.Combine(Store, "SocialMedia") },
            recorder.Calls.Where(c => c.StartsWith("flush ", StringComparison.Ordinal)));
    }

    // A write stopped at each of its steps, as a kill or a power cut would: the key holds the old value or the new one.
    [Theory]
    [InlineData(RecordingFileSystem.Step.HalfWritten, 100f)]
    [InlineData(RecordingFileSystem.Step.Written, 100f)]
    [InlineData(RecordingFileSystem.Step.Replaced, 5f)]
    public void AWriteStoppedAtAnyStepLeavesTheOldOrTheNewValue(RecordingFileSystem.Step stopAfter, float expected)
    {
        // The old value is 100. A stop before the rename leaves it under the key, and a stop after
        // the rename leaves 5, although Set throws in all three cases.
        TovikDB.Set("coins", 100f);
        DurableFile.FileSystem = new RecordingFileSystem { StopAfter = stopAfter };

        Assert.Throws<IOException>(() => TovikDB.Set("coins", 5f));

        // Reads through the ordinary file operations again, as a restarted process would.
        DurableFile.FileSystem = new DurableFileSystem();
        Assert.Equal(expected, TovikDB.Get("coins", 0f));
        // A leftover temporary file must not be taken for a damaged value, which would log an
        // error.
        Assert.DoesNotContain(_host.Logs, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void StaleTemporaryFilesAreRemovedAtStartAndOthersKept()
    {
        // This folder has to outlive two hosts in turn, so the test creates it and deletes it
        // itself.
        var folder = Directory.CreateTempSubdirectory("roadhaven-store-").FullName;
        // Ends the fixture's host before another starts. Dispose runs on it again after the test,
        // so TestHost has to tolerate a second call.
        _host.Dispose();
        string[] stale;
        string kept;
        using (new TestHost(o => o.DataFolder = folder))
        {
            TovikDB.Set("coins", 100f);
            TovikDB.Set("SocialMedia/a", true);
            // Three leftover forms are planted: a bare .tmp, the marker with a suffix, and one in
            // a subfolder, so the clean-up must search below the store folder. The file notes.tmp
            // lacks the .data part and must survive.
            stale = [FileOf("coins") + ".tmp", FileOf("coins") + DurableFile.TemporaryMarker + "1a2b", Path.Combine(Store, "SocialMedia", "a.data.tmp-99")];
            foreach (var file in stale) File.WriteAllText(file, "{{ half");
            kept = Path.Combine(Store, "notes.tmp");
            File.WriteAllText(kept, "mine");
        }

        using (new TestHost(o => o.DataFolder = folder))
        {
            // Checked before any store call, so the removal must come from starting the host.
            Assert.All(stale, file => Assert.False(File.Exists(file)));
            Assert.True(File.Exists(kept));
            Assert.Equal(100f, TovikDB.Get("coins", 0f));
        }
        Directory.Delete(folder, recursive: true);
    }
}
