namespace Roadhaven.Engine.Services.Ads;

/// <summary>Why a load or a show failed.</summary>
public sealed record AdError(int Code, string Message)
{
    /// <summary>The error's text.</summary>
    public string GetMessage() => Message;

    public override string ToString() => $"Code {Code}: {Message}";
}
