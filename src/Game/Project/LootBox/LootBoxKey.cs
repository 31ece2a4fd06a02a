namespace _Project;

/// <summary>Turns a loot box identifier into its save key, refusing identifiers that could not be one file of the store.</summary>
public static class LootBoxKey
{
    /// <summary>The key under which the box's collected flag is stored, or null with the reason when the identifier is refused.</summary>
    public static string? CollectedKey(string? id, out string? refusal)
    {
        refusal = id switch
        {
            null or "" => "it is empty",
            _ when string.IsNullOrWhiteSpace(id) => "it is blank",
            _ when id.Contains("..", StringComparison.Ordinal) => "it contains \"..\"",
            _ when id.IndexOfAny(['/', '\\']) >= 0 => "it contains a path separator",
            _ => null,
        };
        return refusal is null ? id + "_collected" : null;
    }
}
