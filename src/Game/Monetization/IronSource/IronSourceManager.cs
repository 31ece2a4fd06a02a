using Roadhaven.Engine.Core;

namespace Orvanta.Monetization.IronSourceAd;

/// <summary>The IronSource start-up. Its SDK is not part of this build, so it only says so and never initialises.</summary>
public sealed class IronSourceManager : Behaviour
{
    /// <summary>Never true in this build.</summary>
    public static bool IsInitialized { get; private set; }

    protected override void OnFirstFrame() => Initialize();

    public static void Initialize() =>
        MonetizationUtility.LogWarning("IronSource SDK can not initialize because IronSource SDK is not active.");
}
