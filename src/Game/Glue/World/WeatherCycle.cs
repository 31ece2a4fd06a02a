using System.Collections;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Game.Glue.World;

/// <summary>Passing showers: the map's weather stays fair for a while, clouds over into rain, and clears again, on repeat.</summary>
public sealed class WeatherCycle : Behaviour
{
    private const float BlendSeconds = 20f;

    public WeatherSystem? Weather { get; set; }

    public float FairSeconds { get; set; } = 240f;

    public float RainSeconds { get; set; } = 120f;

    protected override void OnFirstFrame() => StartRoutine(Cycle());

    private IEnumerator Cycle()
    {
        while (Weather.Exists())
        {
            yield return Wait.Seconds(FairSeconds);
            Weather?.BlendTo(WeatherProfile.Rainy, BlendSeconds);
            yield return Wait.Seconds(RainSeconds);
            Weather?.BlendTo(WeatherProfile.Sunny, BlendSeconds);
        }
    }
}
