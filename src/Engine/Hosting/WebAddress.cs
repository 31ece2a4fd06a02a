using System.Diagnostics.CodeAnalysis;

namespace Roadhaven.Engine.Hosting;

/// <summary>The one test of which addresses the game hands to the network or the operating system: absolute http or https.</summary>
internal static class WebAddress
{
    public static bool TryParse(string? text, [NotNullWhen(true)] out Uri? address)
    {
        if (Uri.TryCreate(text, UriKind.Absolute, out address) && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps))
            return true;
        address = null;
        return false;
    }
}
