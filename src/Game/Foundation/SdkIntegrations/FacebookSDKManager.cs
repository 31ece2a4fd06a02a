using Orvanta.Patterns.Singleton;

namespace Orvanta.SDKIntegrations;

/// <summary>The scene's place for the social SDK; it has nothing of its own to do.</summary>
public sealed class FacebookSDKManager : Singleton<FacebookSDKManager>
{
}
