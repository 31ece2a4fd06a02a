using Newtonsoft.Json;
using Orvanta.TovikDatabase;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Tests.Foundation.TovikDatabase;

public sealed class TovikDBTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    private static string Store => TovikDBConstants.DATABASE_PATH;

    private static string FileOf(string key) => Path.Combine(Store, key + TovikDB.FILE_EXTENSION);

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
        Assert.Equal(new[] { file }, Directory.GetFiles(Path.Combine(Store, "SocialMedia")));
    }

    [Fact]
    public void KeyWithAndWithoutTheExtensionNameTheSameFile()
    {
        TovikDB.Set("experience", 3);

        Assert.Equal(3, TovikDB.Get("experience.data", 0));
        Assert.True(TovikDB.Has("experience.data"));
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

        var read = typeof(TovikDB).GetMethods().Single(m => m.Name == nameof(TovikDB.Get) && m.IsGenericMethod)
            .MakeGenericMethod(value.GetType()).Invoke(null, ["value", null!]);
        Assert.Equal(value, read);
    }

    [Fact]
    public void FilesAreUtf8WithoutByteOrderMark()
    {
        TovikDB.Set("name", "Ünter");
        Assert.Equal("\"Ünter\""u8.ToArray(), File.ReadAllBytes(FileOf("name")));
    }

    [Theory]
    [InlineData(DateTimeKind.Utc)]
    [InlineData(DateTimeKind.Unspecified)]
    public void DateTimesKeepTheirInstantAndKind(DateTimeKind kind)
    {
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
    [InlineData("", -1)]
    [InlineData("  \n", -1)]
    public void IntReadsOnlyWholeNumbers(string fileText, int expected)
    {
        WriteRaw("count", fileText);
        Assert.Equal(expected, TovikDB.Get("count", -1));
        Assert.Equal(fileText, File.ReadAllText(FileOf("count")));
    }

    [Theory]
    [InlineData("2.5", 2.5f)]
    [InlineData("4", 4f)]
    [InlineData("\"Infinity\"", float.PositiveInfinity)]
    [InlineData("true", -1f)]
    [InlineData("\"2.5\"", -1f)]
    [InlineData("null", -1f)]
    [InlineData("", -1f)]
    public void FloatReadsNumbersAndItsOwnSpecialValues(string fileText, float expected)
    {
        WriteRaw("level", fileText);
        Assert.Equal(expected, TovikDB.Get("level", -1f));
    }

    [Fact]
    public void FloatNaNRoundTrips()
    {
        TovikDB.Set("level", float.NaN);
        Assert.Equal("\"NaN\"", File.ReadAllText(FileOf("level")));
        Assert.True(float.IsNaN(TovikDB.Get("level", 0f)));
    }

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

    [Theory]
    [InlineData("\"car\"", "car")]
    [InlineData("null", null)]
    [InlineData("5", "default")]
    [InlineData("true", "default")]
    [InlineData("{\"a\":1}", "default")]
    [InlineData("", "default")]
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

    [Theory]
    [InlineData("{{{")]
    [InlineData("tru")]
    [InlineData("1 2")]
    [InlineData("\"unterminated")]
    public void TextThatDoesNotParseReachesTheCaller(string fileText)
    {
        WriteRaw("broken", fileText);

        Assert.ThrowsAny<JsonReaderException>(() => TovikDB.Get("broken", 0));
        Assert.ThrowsAny<JsonReaderException>(() => TovikDB.Get<string?>("broken", "x"));
        Assert.Equal(fileText, File.ReadAllText(FileOf("broken")));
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

        static void AssertBlank(Action call) =>
            Assert.Equal("Key can not be empty", Assert.Throws<ArgumentNullException>(call).ParamName);
    }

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
        Assert.Empty(Directory.GetFileSystemEntries(_host.DataFolder));
        Assert.False(File.Exists("/tmp/escaped.data"));
    }

    [Fact]
    public void DotsInsideANameAreAnOrdinaryKey()
    {
        TovikDB.Set("a/..b/c..", 4);
        Assert.Equal(4, TovikDB.Get("a/..b/c..", 0));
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
    public void FailedWriteKeepsTheOldValue()
    {
        TovikDB.Set("coins", 100f);
        // The temporary file cannot be created where a folder of its name stands.
        Directory.CreateDirectory(FileOf("coins") + ".tmp");

        Assert.Throws<UnauthorizedAccessException>(() => TovikDB.Set("coins", 5f));
        Assert.Equal("100.0", File.ReadAllText(FileOf("coins")));
        Assert.Equal(100f, TovikDB.Get("coins", 0f));
    }

    [Fact]
    public void StaleTemporaryFileIsReplacedAndNeverRead()
    {
        TovikDB.Set("coins", 100f);
        File.WriteAllText(FileOf("coins") + ".tmp", "{{ half");

        Assert.Equal(100f, TovikDB.Get("coins", 0f));
        TovikDB.Set("coins", 7f);
        Assert.Equal(7f, TovikDB.Get("coins", 0f));
        Assert.False(File.Exists(FileOf("coins") + ".tmp"));
    }
}
