namespace Roadhaven.Engine.Net;

/// <summary>What a network manager runs; the numbers are the ones the game tests.</summary>
public enum NetworkManagerMode
{
    Offline = 0,
    ServerOnly = 1,
    ClientOnly = 2,
}
