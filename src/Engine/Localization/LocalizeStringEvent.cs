using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Localization;

/// <summary>Hands a localised text to <see cref="OnUpdateString"/> while enabled: at once and after every locale change, so a label follows the language.</summary>
public sealed class LocalizeStringEvent : Behaviour
{
    private LocalizedString _stringReference = new(string.Empty, string.Empty);

    /// <summary>The text to show; a new one is handed on at once while enabled.</summary>
    public LocalizedString StringReference
    {
        get => _stringReference;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (IsActiveAndEnabled) _stringReference.StringChanged -= Forward;
            _stringReference = value;
            if (IsActiveAndEnabled) _stringReference.StringChanged += Forward;
        }
    }

    /// <summary>Receives the text, on the main thread.</summary>
    public Action<string>? OnUpdateString { get; set; }

    protected internal override void OnEnable() => _stringReference.StringChanged += Forward;

    protected internal override void OnDisable() => _stringReference.StringChanged -= Forward;

    private void Forward(string text) => OnUpdateString?.Invoke(text);
}
