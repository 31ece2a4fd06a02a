namespace Roadhaven.Engine.Services.Consent;

/// <summary>The user's consent state for personalised ads.</summary>
public enum ConsentStatus
{
    Unknown = 0,
    NotRequired = 1,
    Required = 2,
    Obtained = 3,
}
