/*
 * Input polling and overlay drawing both start from ConsentForm.Showing and return at once when it
 * is null. A left press goes to the dialog, which does its own hit test; a hit clears Showing, so
 * drawing stops too. Both paths take their geometry from ConsentDialogLayout.Of with the current
 * window size, which keeps painted buttons and clickable areas together.
 */
using System.Numerics;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.UI;
using RL = Raylib_cs;

namespace Roadhaven.Engine.Services.Consent;

/// <summary>
/// Shows the consent form waiting for the user (<see cref="ConsentForm.Showing"/>) as a dialog over everything in the
/// window and turns a mouse click on its buttons into the answer. Headless it reads and draws nothing.
/// </summary>
public sealed class ConsentDialogSystem : EngineSystem
{
    private static readonly RL.Color s_backdrop = new(8, 12, 20, 200);
    private static readonly RL.Color s_card = new(28, 36, 52, 255);
    private static readonly RL.Color s_accent = new(90, 170, 255, 255);
    private static readonly RL.Color s_text = new(236, 240, 246, 255);
    private static readonly RL.Color s_muted = new(160, 172, 192, 255);
    private static readonly RL.Color s_plain = new(52, 62, 82, 255);

    /// <summary>
    /// Built by the first draw that has a form and a ready window, then reused until Shutdown.
    /// </summary>
    private UIFonts? _fonts;

    /// <summary>After the ads' input, which keeps the interface covered while a form shows; drawn above the ads.</summary>
    public override int Order => 1100;

    [StartupHook(StartupPhase.BeforeSplash)]
    private static void Install() => EngineSystems.Add(new ConsentDialogSystem());

    /// <inheritdoc />
    public override void PollInput()
    {
        if (ConsentForm.Showing is not { } dialog || !RL.Raylib.IsWindowReady() || !RL.Raylib.IsMouseButtonPressed(RL.MouseButton.Left)) return;
        // The result is dropped: a press outside the buttons leaves the form waiting.
        dialog.Click(RL.Raylib.GetMousePosition(), RL.Raylib.GetScreenWidth(), RL.Raylib.GetScreenHeight());
    }

    /// <inheritdoc />
    public override void DrawOverlay()
    {
        if (ConsentForm.Showing is not { } dialog || !RL.Raylib.IsWindowReady()) return;
        _fonts ??= new UIFonts();
        var width = RL.Raylib.GetScreenWidth();
        var height = RL.Raylib.GetScreenHeight();
        // Recomputed on each draw, so the card follows a resize. At 1280x720 the card is 792 by
        // 396 and the unit 39.6, giving a 43-pixel title.
        var layout = ConsentDialogLayout.Of(dialog.Kind, width, height);
        var card = layout.Card;
        var unit = layout.Unit;
        // Painted first, because everything after it must land on top; alpha 200 of 255 lets the
        // scene show through dimly.
        RL.Raylib.DrawRectangle(0, 0, width, height, s_backdrop);
        RL.Raylib.DrawRectangleRounded(card, 0.08f, 8, s_card);
        RL.Raylib.DrawRectangleRoundedLinesEx(card, 0.08f, 8, 2f, s_accent);
        var centre = card.X + card.Width / 2f;
        _fonts.DrawCentred(dialog.Title, new Vector2(centre, card.Y + unit * 1.1f), (int)(unit * 1.1f), s_text, FontStyle.Bold);
        for (var i = 0; i < dialog.Explanation.Count; i++)
            _fonts.DrawCentred(dialog.Explanation[i], new Vector2(centre, card.Y + unit * (3.2f + i * 0.9f)), (int)(unit * 0.55f), s_muted);
        var mouse = RL.Raylib.GetMousePosition();
        foreach (var button in layout.Buttons)
        {
            var hover = RL.Raylib.CheckCollisionPointRec(mouse, button.Area);
            var fill = button.Primary ? s_accent : s_plain;
            RL.Raylib.DrawRectangleRounded(button.Area, 0.35f, 8, hover ? RL.Raylib.ColorBrightness(fill, 0.15f) : fill);
            // A 63.36-pixel button gets 28-pixel text, with 17.68 pixels left above it.
            var size = (int)(button.Area.Height * 0.45f);
            _fonts.DrawCentred(button.Text, new Vector2(button.Area.X + button.Area.Width / 2f, button.Area.Y + (button.Area.Height - size) / 2f), size, s_text, FontStyle.Bold);
        }
    }

    /// <inheritdoc />
    public override void Shutdown()
    {
        // Disposal needs a live window, but the field is cleared either way, so a later draw
        // builds a new set.
        if (RL.Raylib.IsWindowReady()) _fonts?.Dispose();
        _fonts = null;
    }
}
