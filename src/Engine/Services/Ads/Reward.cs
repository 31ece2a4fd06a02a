namespace Roadhaven.Engine.Services.Ads;

/// <summary>The reward description a rewarded ad pays when it was watched to the end.</summary>
public sealed record Reward(string Type, double Amount);
