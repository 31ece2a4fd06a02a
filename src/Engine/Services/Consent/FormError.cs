namespace Roadhaven.Engine.Services.Consent;

/// <summary>Why a consent update or a form failed.</summary>
public sealed record FormError(int ErrorCode, string Message)
{
    public override string ToString() => $"Code {ErrorCode}: {Message}";
}
