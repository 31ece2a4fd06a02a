using Roadhaven.Content;

namespace Roadhaven.Game.Tests.Content;

/// <summary>The game's content with the web clock asking no time service, so tests neither depend on nor reach one.</summary>
public static class OfflineContent
{
    public static void Register()
    {
        RoadhavenContent.Register();
        UtilitiesContent.SetTimeServiceAddress(null);
    }
}
