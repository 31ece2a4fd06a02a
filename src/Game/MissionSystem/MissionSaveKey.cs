namespace Orvanta.MissionSystem;

/// <summary>
/// Whether a mission identifier can name its completion flag in the save store: the store keeps one file per key, so
/// an identifier that is blank, climbs out with "..", or holds a path separator would lose or misplace saved data.
/// </summary>
public static class MissionSaveKey
{
    /// <summary>Null when <paramref name="identifier"/> is a usable key, otherwise why it is not.</summary>
    public static string? Problem(string? identifier)
    {
        if (string.IsNullOrWhiteSpace(identifier)) return "it is blank";
        if (identifier.Contains("..", StringComparison.Ordinal)) return "it contains \"..\"";
        if (identifier.IndexOfAny(['/', '\\', Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar]) >= 0) return "it contains a path separator";
        if (identifier.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0) return "it contains a character a file name cannot hold";
        return null;
    }
}
