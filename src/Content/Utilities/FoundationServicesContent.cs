namespace Roadhaven.Content;

/// <summary>Sounds, music and volumes; coins; the log switch and the web clock.</summary>
public static class FoundationServicesContent
{
    public static void Register()
    {
        AudioContent.Register();
        CurrencyContent.Register();
        UtilitiesContent.Register();
    }
}
