using Orvanta.CharacterStatsSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.Halvor;

/// <summary>The player's energy (its sleep); the last one woken is the one the notice and the panel read.</summary>
[RunOrder(-1)]
public sealed class PlayerInsomniaStat : CharacterInsomniaStat
{
    public static PlayerInsomniaStat? Instance { get; private set; }

    protected override void OnWake()
    {
        Instance = this;
        base.OnWake();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    [RunStateReset]
    internal static void ResetInstance() => Instance = null;
}
