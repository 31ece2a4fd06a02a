namespace Orvanta.Utilities;

/// <summary>Where the web clock asks for the time: an http or https address that answers "/time.php"; none by default.</summary>
public sealed class InternetTimeSettings : SingletonAsset<InternetTimeSettings>
{
    /// <summary>The service's address, such as "https://time.example.org"; null or blank sends no request.</summary>
    public string? ServiceAddress { get; init; }
}
