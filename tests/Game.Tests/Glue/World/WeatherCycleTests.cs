/*
 * Steps a short weather cycle through more than one full round and checks which profile the
 * weather system is heading for. WeatherCycle sets the profile on the WeatherSystem beside it, and
 * the steps add up, so each expectation depends on the time already spent.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;
using Roadhaven.Game.Glue.World;

namespace Roadhaven.Game.Tests.Glue.World;

public sealed class WeatherCycleTests
{
    [Fact]
    public void The_weather_stays_fair_then_clouds_over_into_rain_and_clears_again_on_repeat()
    {
        using var host = new TestHost();
        var weatherObject = new SceneObject("Weather");
        var weather = weatherObject.AddComponent<WeatherSystem>(w => w.Profile = WeatherProfile.Sunny);
        weatherObject.AddComponent<WeatherCycle>(c =>
        {
            c.Weather = weather;
            c.FairSeconds = 10f;
            c.RainSeconds = 5f;
        });

        // (seconds to step, the weather it is then heading for): a cycle of 10 fair and 5 wet seconds.
        (float Seconds, WeatherProfile Expected)[] steps =
        [
            (9f, WeatherProfile.Sunny),
            (2f, WeatherProfile.Rainy),
            (5f, WeatherProfile.Sunny),
            (8f, WeatherProfile.Sunny),
            (2f, WeatherProfile.Rainy),
        ];
        var elapsed = 0f;
        // The checks fall at 9, 11, 16, 24 and 26 seconds, to either side of the changes at 10, 15
        // and 25.
        foreach (var (seconds, expected) in steps)
        {
            host.Step(seconds);
            elapsed += seconds;
            Assert.True(ReferenceEquals(expected, weather.Profile), $"after {elapsed} s the weather heads for {weather.Profile.Name}, not {expected.Name}");
        }
    }
}
