using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.TovikDatabase;

/// <summary>
/// The game's only persistent store: one value per key, kept as JSON text in one file per key under the store folder.
/// No cache: every read opens and parses the key's file, every write replaces it whole. Main thread only.
/// </summary>
public sealed class TovikDB
{
    public const string FILE_EXTENSION = ".data";

    /// <summary>The largest file read as a value; a longer one is damaged (a stored value is a few bytes).</summary>
    public const int MaxFileBytes = 1 << 20;

    private const string CorruptMarker = ".corrupt-";

    // Newtonsoft's names of the values that are not numbers; they read as damaged rather than as another type.
    private static readonly string[] s_floatSpecials = ["NaN", "Infinity", "-Infinity"];

    // Characters the text reader and writer hold between the stream and the JSON: one read or write call for a
    // small value, about twenty for a 300 KB one.
    private const int TextBufferChars = 16 * 1024;

    private static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private TovikDB()
    {
    }

    /// <summary>
    /// Stores <paramref name="data"/> under <paramref name="key"/>: the key's file is replaced in one move and flushed to
    /// the disk, so it holds the old value or the new one whatever happens. A float that is not a finite number is
    /// refused, as it would read back as damaged.
    /// </summary>
    public static void Set<T>(string key, T data)
    {
        var path = PathOf(key);
        if (!IsFinite(data)) throw new ArgumentOutOfRangeException(nameof(data), data, $"The value for \"{key}\" is not a finite number.");
        DurableFile.CreateFolder(Path.GetDirectoryName(path)!);
        DurableFile.Write(path, stream => Serialize(stream, data));
    }

    /// <summary>
    /// The value under <paramref name="key"/>; <paramref name="defaultData"/> when nothing is stored or the text is of
    /// another type. A damaged file (empty, not JSON, longer than <see cref="MaxFileBytes"/>, or a number that is not
    /// finite) is moved aside to "KEY.data.corrupt-DATE" with one log line, and the default is used. Access and disk
    /// errors reach the caller.
    /// </summary>
    public static T Get<T>(string key, T defaultData)
    {
        var path = PathOf(key);
        JToken? token;
        string? damage;
        try
        {
            token = Read(path, out damage);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return defaultData;
        }
        if (token is null) return SetAside(key, path, damage!, defaultData);

        if (!IsStoredAs<T>(token)) return defaultData;
        T value;
        try
        {
            value = token.ToObject<T>(JsonSerializer.CreateDefault())!;
        }
        catch (Exception exception) when (exception is JsonException or FormatException or InvalidCastException or OverflowException)
        {
            return defaultData;
        }
        return IsFinite(value) ? value : SetAside(key, path, "not a finite number", defaultData);
    }

    /// <summary>
    /// Starts a group of writes that a feature makes at once (a customisation save): each value is still written and
    /// flushed at once, and each folder is flushed once when the returned scope is disposed.
    /// </summary>
    public static IDisposable Group() => DurableFile.Group();

    /// <summary>Stores a colour as its four channels.</summary>
    public static void Set(string key, Color color) => Set(key, new SerializableUColor(color));

    /// <summary>The colour under <paramref name="key"/>, or <paramref name="defaultColor"/>.</summary>
    public static Color Get(string key, Color defaultColor) => Get(key, new SerializableUColor(defaultColor)).ToUColor();

    /// <summary>Whether the key's file exists.</summary>
    public static bool Has(string key) => File.Exists(PathOf(key));

    // Temporary files of writes that a crash or a kill cut short; the data folder's lock makes this process their only writer.
    [StartupHook(StartupPhase.BeforeSplash)]
    private static void RemoveStaleTemporaryFiles()
    {
        var store = TovikDBConstants.DATABASE_PATH;
        if (!Directory.Exists(store)) return;
        try
        {
            foreach (var file in Directory.EnumerateFiles(store, "*" + FILE_EXTENSION + ".tmp*", SearchOption.AllDirectories))
            {
                var name = Path.GetFileName(file);
                var marker = name.LastIndexOf(FILE_EXTENSION + ".tmp", StringComparison.Ordinal);
                var rest = name[(marker + FILE_EXTENSION.Length)..];
                if (rest == ".tmp" || rest.StartsWith(DurableFile.TemporaryMarker, StringComparison.Ordinal)) File.Delete(file);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Old temporary save files in {store} could not be removed: {exception.Message}");
        }
    }

    private static string PathOf(string key)
    {
        if (string.IsNullOrWhiteSpace(key)) throw new ArgumentNullException("Key can not be empty");
        if (Path.IsPathRooted(key) || key.Split('/', '\\').Contains(".."))
            throw new ArgumentException($"The key '{key}' leaves the store folder.", nameof(key));

        var file = key.EndsWith(FILE_EXTENSION, StringComparison.Ordinal) ? key : key + FILE_EXTENSION;
        var root = Path.GetFullPath(TovikDBConstants.DATABASE_PATH);
        var path = Path.GetFullPath(Path.Combine(root, file));
        if (!path.StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArgumentException($"The key '{key}' leaves the store folder.", nameof(key));
        return path;
    }

    // The text as JsonConvert.SerializeObject writes it, encoded straight into the stream through one buffer.
    private static void Serialize<T>(Stream stream, T data)
    {
        using var text = new StreamWriter(stream, s_utf8, TextBufferChars, leaveOpen: true);
        using var json = new JsonTextWriter(text) { ArrayPool = JsonCharPool.Instance };
        var serializer = JsonSerializer.CreateDefault();
        json.Formatting = serializer.Formatting;
        serializer.Serialize(json, data);
    }

    /// <summary>The parsed value in the file at <paramref name="path"/>, or null with why it is damaged; a missing file throws.</summary>
    private static JToken? Read(string path, out string? damage)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        damage = stream.Length > MaxFileBytes ? $"longer than {MaxFileBytes} bytes" : null;
        if (damage is not null) return null;

        // A buffer the file's size, up to the usual one: a small value is one read into a small buffer.
        var bufferSize = (int)Math.Clamp(stream.Length, 16, TextBufferChars);
        using var text = new StreamReader(stream, s_utf8, detectEncodingFromByteOrderMarks: true, bufferSize);
        // Dates stay strings here, so the conversion below reads them with their kind intact.
        using var reader = new JsonTextReader(text) { DateParseHandling = DateParseHandling.None, ArrayPool = JsonCharPool.Instance };
        try
        {
            if (!reader.Read())
            {
                damage = "empty";
                return null;
            }
            var token = JToken.ReadFrom(reader);
            if (reader.Read() && reader.TokenType != JsonToken.Comment)
                throw new JsonReaderException($"Additional text found after the stored value: {reader.Path}.");
            return token;
        }
        catch (JsonReaderException)
        {
            damage = "not readable as JSON";
            return null;
        }
    }

    /// <summary>Whether the parsed token is the JSON form of <typeparamref name="T"/>, so no lossy conversion can happen.</summary>
    private static bool IsStoredAs<T>(JToken token)
    {
        var underlying = Nullable.GetUnderlyingType(typeof(T));
        if (token.Type == JTokenType.Null) return !typeof(T).IsValueType || underlying is not null;

        var type = underlying ?? typeof(T);
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => token.Type == JTokenType.Boolean,
            TypeCode.String => token.Type == JTokenType.String,
            TypeCode.DateTime => token.Type == JTokenType.String,
            TypeCode.SByte or TypeCode.Byte or TypeCode.Int16 or TypeCode.UInt16 or TypeCode.Int32 or TypeCode.UInt32
                or TypeCode.Int64 or TypeCode.UInt64 =>
                token.Type == JTokenType.Integer || (token.Type == JTokenType.Float && IsWholeNumber(token)),
            TypeCode.Single or TypeCode.Double or TypeCode.Decimal =>
                token.Type is JTokenType.Integer or JTokenType.Float
                || (token.Type == JTokenType.String && s_floatSpecials.Contains(token.Value<string>())),
            _ => true,
        };
    }

    private static bool IsWholeNumber(JToken token) =>
        token.Value<double>() is var value && double.IsFinite(value) && Math.Floor(value) == value;

    private static bool IsFinite<T>(T value) => value switch
    {
        float number => float.IsFinite(number),
        double number => double.IsFinite(number),
        SerializableUColor color => float.IsFinite(color.r) && float.IsFinite(color.g) && float.IsFinite(color.b) && float.IsFinite(color.a),
        _ => true,
    };

    /// <summary>Moves a damaged file out of the way, so it is kept for a look and never read or overwritten again, and gives the default.</summary>
    private static T SetAside<T>(string key, string path, string reason, T defaultData)
    {
#pragma warning disable RS0030 // The name of the set-aside copy tells when it was found, by the device's clock.
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss.fffffff'Z'", CultureInfo.InvariantCulture);
#pragma warning restore RS0030
        var aside = path + CorruptMarker + stamp;
        try
        {
            File.Move(path, aside);
            DurableFile.FileSystem.FlushFolder(Path.GetDirectoryName(path)!);
            Log.Error($"The saved value of \"{key}\" was damaged ({reason}); it was moved aside to {Path.GetFileName(aside)} and the default is used.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The saved value of \"{key}\" is damaged ({reason}) and cannot be moved aside ({exception.Message}); the default is used.");
        }
        return defaultData;
    }
}
