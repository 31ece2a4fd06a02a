using RL = Raylib_cs;

namespace Roadhaven.Engine.Services.Consent;

/// <summary>Where a consent dialog's parts stand in window pixels (origin top-left), shared by drawing and clicking.</summary>
internal readonly record struct ConsentDialogLayout(RL.Rectangle Card, float Unit, IReadOnlyList<ConsentDialogLayout.Button> Buttons)
{
    /// <summary>One button: its text, its area and whether it is the highlighted choice.</summary>
    public readonly record struct Button(string Text, RL.Rectangle Area, bool Primary);

    /// <summary>The centred card, scaled with the window; consent and decline side by side, or one close button.</summary>
    public static ConsentDialogLayout Of(ConsentFormKind kind, int width, int height)
    {
        var cardW = MathF.Min(width * 0.7f, height * 1.1f);
        var cardH = cardW * 0.5f;
        var card = new RL.Rectangle((width - cardW) / 2f, (height - cardH) / 2f, cardW, cardH);
        var unit = cardH / 10f;
        var buttonW = cardW * 0.3f;
        var buttonH = unit * 1.6f;
        var y = card.Y + cardH - unit * 1.2f - buttonH;
        var centre = card.X + cardW / 2f;
        IReadOnlyList<Button> buttons = kind == ConsentFormKind.Consent
            ?
            [
                new Button("Decline", new RL.Rectangle(centre - unit * 0.4f - buttonW, y, buttonW, buttonH), false),
                new Button("Consent", new RL.Rectangle(centre + unit * 0.4f, y, buttonW, buttonH), true),
            ]
            : [new Button("Close", new RL.Rectangle(centre - buttonW / 2f, y, buttonW, buttonH), true)];
        return new ConsentDialogLayout(card, unit, buttons);
    }
}
