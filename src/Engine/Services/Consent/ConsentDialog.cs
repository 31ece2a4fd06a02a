using System.Numerics;
using Roadhaven.Engine.Services.Ads;

namespace Roadhaven.Engine.Services.Consent;

/// <summary>Which form a consent dialog shows.</summary>
public enum ConsentFormKind
{
    Consent = 0,
    PrivacyOptions = 1,
}

/// <summary>
/// A consent form on screen, waiting for the user. A click on one of its buttons answers the form just as the scripted
/// answer does: the status becomes obtained and the completion runs from the main-thread queue.
/// </summary>
public sealed class ConsentDialog
{
    private readonly Action _answer;

    internal ConsentDialog(ConsentFormKind kind, Action answer)
    {
        Kind = kind;
        _answer = answer;
    }

    /// <summary>The form shown.</summary>
    public ConsentFormKind Kind { get; }

    /// <summary>Whether a button answered it; an answered dialog is off the screen.</summary>
    public bool IsAnswered { get; private set; }

    /// <summary>The title line.</summary>
    public string Title => Kind == ConsentFormKind.Consent ? "Your privacy choices" : "Privacy options";

    /// <summary>The explanation lines under the title.</summary>
    public IReadOnlyList<string> Explanation => Kind == ConsentFormKind.Consent
        ? ["This is a local test consent form of the simulated ad network.", "No data leaves this computer: either choice only records that you answered."]
        : ["This is the local test privacy-options form of the simulated ad network.", "No data leaves this computer: closing it keeps your earlier choice."];

    /// <summary>Answers the form as a click on any of its buttons would; a second answer does nothing.</summary>
    public void Answer()
    {
        if (IsAnswered) return;
        IsAnswered = true;
        ConsentForm.Close(this);
        AdNetwork.Schedule(0f, _answer);
    }

    /// <summary>A click at <paramref name="point"/> (window pixels, origin top-left); true when it hit a button and answered.</summary>
    internal bool Click(Vector2 point, int width, int height)
    {
        foreach (var button in ConsentDialogLayout.Of(Kind, width, height).Buttons)
        {
            var area = button.Area;
            if (point.X < area.X || point.X > area.X + area.Width || point.Y < area.Y || point.Y > area.Y + area.Height) continue;
            Answer();
            return true;
        }
        return false;
    }
}
