using Roadhaven.Engine.Core;

namespace Roadhaven.Game.Glue.Stats;

/// <summary>
/// Links the character to the player's stats, which live on their own object so they keep running while the character
/// is put away to drive; the stats go when the character goes.
/// </summary>
public sealed class StatsCarrier : Behaviour
{
    public SceneObject? stats;

    /// <summary>The object that holds the stats of <paramref name="body"/>: its linked stats, or the body itself.</summary>
    public static SceneObject StatsOf(SceneObject body) => body.GetComponent<StatsCarrier>()?.stats is { IsDestroyed: false } linked ? linked : body;

    protected override void OnDestroyed()
    {
        if (stats.Exists()) Destroy(stats!);
    }
}
