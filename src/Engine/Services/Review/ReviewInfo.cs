namespace Roadhaven.Engine.Services.Review;

/// <summary>What a granted review-flow request hands back; launching the flow needs it.</summary>
public sealed record ReviewInfo(int FlowId);
