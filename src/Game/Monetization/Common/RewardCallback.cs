namespace Orvanta.Monetization;

/// <summary>Called once when the player earned a rewarded ad's reward, with the network's reward type and amount.</summary>
public delegate void RewardCallback(string type, double amount);
