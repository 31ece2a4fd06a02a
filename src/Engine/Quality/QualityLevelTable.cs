using Roadhaven.Engine.AssetManagement;

namespace Roadhaven.Engine.Quality;

/// <summary>The quality levels of the build, lowest first, each under its own key; the resource "QualityLevels".</summary>
public sealed class QualityLevelTable : Asset
{
    /// <summary>The resource name the table is loaded under.</summary>
    public const string ResourceName = "QualityLevels";

    public QualityLevelTable() : base(ResourceName)
    {
    }

    public List<QualityLevelDefinition> Levels { get; init; } = new();

    /// <summary>The index of the level marked <see cref="QualityLevelDefinition.IsDefault"/>, or the lowest when none is.</summary>
    /// <exception cref="InvalidOperationException">More than one level is marked.</exception>
    public int DefaultIndex
    {
        get
        {
            var marked = Levels.FindAll(l => l.IsDefault);
            if (marked.Count > 1)
                throw new InvalidOperationException($"The quality levels {string.Join(", ", marked.Select(l => $"'{l.Key}'"))} are all marked as the default; mark one.");
            return marked.Count == 0 ? 0 : Levels.IndexOf(marked[0]);
        }
    }

    /// <summary>The index of the level whose key equals <paramref name="key"/> exactly, or -1.</summary>
    public int IndexOf(string key) => Levels.FindIndex(l => string.Equals(l.Key, key, StringComparison.Ordinal));
}
