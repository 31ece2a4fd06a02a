using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Roadhaven.Engine.Core;

namespace Orvanta.TovikDatabase;

/// <summary>
/// The game's only persistent store: one value per key, kept as JSON text in one file per key under the store folder.
/// No cache: every read opens and parses the key's file, every write replaces it whole. Main thread only.
/// </summary>
public sealed class TovikDB
{
    public const string FILE_EXTENSION = ".data";

    private const string TemporarySuffix = ".tmp";

    private static readonly string[] s_floatSpecials = ["NaN", "Infinity", "-Infinity"];

    private TovikDB()
    {
    }

    /// <summary>Stores <paramref name="data"/> under <paramref name="key"/>, replacing the key's file in one move.</summary>
    public static void Set<T>(string key, T data)
    {
        var path = PathOf(key);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var json = JsonConvert.SerializeObject(data);

        // A crash mid-write leaves at most a stray temporary file, replaced by the next write; the key's file holds the old
        // value or the new one, never part of either.
        var temporary = path + TemporarySuffix;
        File.WriteAllText(temporary, json);
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>
    /// The value under <paramref name="key"/>; <paramref name="defaultData"/> when nothing usable is stored (no file, an empty
    /// file, or text of another type). Text that is not JSON at all, and access errors, reach the caller.
    /// </summary>
    public static T Get<T>(string key, T defaultData)
    {
        var path = PathOf(key);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return defaultData;
        }
        if (string.IsNullOrWhiteSpace(text)) return defaultData;

        var token = Parse(text);
        if (!IsStoredAs<T>(token)) return defaultData;
        try
        {
            return token.ToObject<T>(JsonSerializer.CreateDefault())!;
        }
        catch (Exception exception) when (exception is JsonException or FormatException or InvalidCastException or OverflowException)
        {
            return defaultData;
        }
    }

    /// <summary>Stores a colour as its four channels.</summary>
    public static void Set(string key, Color color) => Set(key, new SerializableUColor(color));

    /// <summary>The colour under <paramref name="key"/>, or <paramref name="defaultColor"/>.</summary>
    public static Color Get(string key, Color defaultColor) => Get(key, new SerializableUColor(defaultColor)).ToUColor();

    /// <summary>Whether the key's file exists.</summary>
    public static bool Has(string key) => File.Exists(PathOf(key));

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

    private static JToken Parse(string text)
    {
        // Dates stay strings here, so the conversion below reads them with their kind intact.
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        var token = JToken.ReadFrom(reader);
        if (reader.Read() && reader.TokenType != JsonToken.Comment)
            throw new JsonReaderException($"Additional text found after the stored value: {reader.Path}.");
        return token;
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
}
