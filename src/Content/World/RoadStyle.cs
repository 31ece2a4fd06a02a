namespace Roadhaven.Content.World;

/// <summary>
/// How a road is built: its half width, where its two lanes run (metres right of the middle), the traffic speed,
/// whether cars stop before the junctions it meets, its centre line, and zebra crossings at its junctions.
/// </summary>
internal sealed record RoadStyle(float HalfWidth, float LaneOffset, float SpeedLimit, bool MustStop, bool DoubleCentreLine, bool Crosswalks)
{
    public static RoadStyle Street { get; } = new(4.5f, 2f, 11f, true, false, true);

    public static RoadStyle Avenue { get; } = new(4.5f, 2f, 13f, false, false, true);

    public static RoadStyle Highway { get; } = new(5.5f, 2.4f, 22f, false, true, false);

    public static RoadStyle CountryRoad { get; } = new(4f, 1.8f, 16f, false, false, false);
}
