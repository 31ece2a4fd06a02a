namespace Roadhaven.Engine.Services.Ads;

/// <summary>What an ad earned: <see cref="Value"/> in millionths of <see cref="CurrencyCode"/>.</summary>
public sealed record AdValue(long Value, string CurrencyCode);
