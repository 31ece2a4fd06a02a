namespace Roadhaven.Engine;

/// <summary>Hands a localised text to <see cref="OnUpdateString"/> while enabled: at once and after every locale change, so a label follows the language.</summary>
public sealed class LocalizeStringEvent : Behaviour
{
    /// <summary>The text to show.</summary>
    public LocalizedString StringReference { get; set; } = new(string.Empty, string.Empty);

    /// <summary>Receives the text, on the main thread.</summary>
    public Action<string>? OnUpdateString { get; set; }

    protected internal override void OnEnable() => StringReference.StringChanged += Forward;

    protected internal override void OnDisable() => StringReference.StringChanged -= Forward;

    private void Forward(string text) => OnUpdateString?.Invoke(text);
}
