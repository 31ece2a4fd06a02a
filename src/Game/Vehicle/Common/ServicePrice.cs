namespace Orvanta.Vehicle.Common;

/// <summary>How a service's running price becomes whole coins, the same on the screen and on the bill.</summary>
public static class ServicePrice
{
    /// <summary>The price rounded up to whole coins, ignoring float noise below a thousandth (10 × 0.5 is 5, not 6).</summary>
    public static int ToCoins(float price) => price <= 0f ? 0 : (int)MathF.Ceiling(MathF.Round(price, 3));
}
