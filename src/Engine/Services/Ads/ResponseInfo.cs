namespace Roadhaven.Engine.Services.Ads;

/// <summary>The network's description of the response that filled a load.</summary>
public sealed record ResponseInfo(string ResponseId, string AdUnitId)
{
    public override string ToString() => $"Response {ResponseId} for {AdUnitId} from the simulated ad network";
}
