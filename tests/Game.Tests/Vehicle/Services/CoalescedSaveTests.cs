using Orvanta.TovikDatabase;
using Roadhaven.Game.Glue.Saving;

namespace Roadhaven.Game.Tests.Vehicle.Services;

public sealed class CoalescedSaveTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "roadhaven-coalesce-" + Guid.NewGuid().ToString("N"));
    private readonly string _killed = Path.Combine(Path.GetTempPath(), "roadhaven-killed-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        foreach (var folder in new[] { _folder, _killed })
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Burning_fuel_is_written_once_past_the_threshold_then_at_most_once_per_interval()
    {
        using var fixture = new ServiceFixture(_folder);
        var car = fixture.FuelCar("Car", 30f, saves: true);
        fixture.Host.Step();

        // 0.01 l a frame of 0.02 s: past the threshold after a few frames, then written again only after the interval.
        Burn(fixture, car, seconds: 1f);
        var first = TovikDB.Get("Car_fuel", 0f);
        Assert.InRange(first, 29.9f, 29.95f);
        Burn(fixture, car, seconds: CoalescedSave.IntervalSeconds - 1.5f);
        Assert.Equal(first, TovikDB.Get("Car_fuel", 0f));
        Burn(fixture, car, seconds: 1f);
        Assert.True(TovikDB.Get("Car_fuel", 0f) < first - 1f, "the drift was not written after the interval");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_last_fuel_and_dirt_are_kept_after_a_quit_and_after_a_kill_right_after_a_change(bool killed)
    {
        float fuel, dirt;
        using (var fixture = new ServiceFixture(_folder))
        {
            var car = fixture.FuelCar("Car", 30f, saves: true);
            var washable = ServiceFixture.DirtyCar("Car", 0.5f);
            fixture.Host.Step();
            Burn(fixture, car, seconds: 2f);
            washable.dirtableVehicle!.SetDirtAmount(0.53f);
            // A refuel and a finished wash are single large changes: written at once, before any quit.
            car.FuelModule!.Amount = 58f;
            washable.dirtableVehicle.SetDirtAmount(0f);
            fixture.Host.Step();
            if (!killed)
            {
                // A little more burn, below the threshold, which only the quit writes.
                car.FuelModule.Amount -= 0.03f;
                fixture.Host.Step();
            }
            fuel = car.FuelModule.Amount;
            dirt = washable.dirtableVehicle.GetDirtAmount();
            // A kill leaves what is on disk at that moment; the quit hooks of the host's end never run for it.
            if (killed) CopyFolder(_folder, _killed);
        }

        using (new ServiceFixture(killed ? _killed : _folder))
        {
            Assert.Equal(fuel, TovikDB.Get("Car_fuel", 0f), 0.0001f);
            Assert.Equal(dirt, TovikDB.Get("Car_dirt", 1f), 0.0001f);
        }
    }

    private static void Burn(ServiceFixture fixture, Orvanta.Vehicle.RefuellableVehicle car, float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.02f)
        {
            car.FuelModule!.Amount -= 0.01f;
            fixture.Host.Step();
        }
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
