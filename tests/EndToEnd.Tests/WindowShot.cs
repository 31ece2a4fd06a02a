namespace Roadhaven.EndToEnd.Tests;

/// <summary>What a window run left: its screenshot and every line it printed.</summary>
public sealed record WindowShot(Picture Picture, IReadOnlyList<string> Lines)
{
    /// <summary>The printed lines as one text, for Assert.Contains and failure messages.</summary>
    public string Output => string.Join('\n', Lines);
}
