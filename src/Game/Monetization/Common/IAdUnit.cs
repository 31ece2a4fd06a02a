namespace Orvanta.Monetization;

/// <summary>Marks an ad unit of any kind.</summary>
public interface IAdUnit
{
}
