using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.UI;

/// <summary>
/// A one-line text field. A click focuses it; typed characters go in at the caret up to <see cref="CharacterLimit"/>;
/// Backspace and Delete remove, arrows, Home and End move the caret; Enter submits and leaves the field, Escape leaves it.
/// A press anywhere else leaves it too. <see cref="TextLabel"/> shows the text, <see cref="Placeholder"/> shows while empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private string _text = string.Empty;
    private int _caret;

    /// <summary>The field that has the keyboard, or null.</summary>
    public static InputField? Focused { get; private set; }

    /// <summary>Shows the text; may be null.</summary>
    public Label? TextLabel { get; set; }

    /// <summary>Shown while the text is empty; may be null.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>The most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public InputContentType ContentType { get; set; } = InputContentType.Standard;

    /// <summary>Raised with the text after every change.</summary>
    public UIEvent<string> OnValueChanged { get; } = new();

    /// <summary>Raised with the text when the field loses the keyboard.</summary>
    public UIEvent<string> OnEndEdit { get; } = new();

    /// <summary>Raised with the text when Enter is pressed.</summary>
    public UIEvent<string> OnSubmit { get; } = new();

    /// <summary>The caret's index in the text, 0 to its length.</summary>
    public int CaretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    public bool IsFocused => Focused == this;

    /// <summary>The text; setting it cuts it to the limit, moves the caret to the end and raises the change event when it differs.</summary>
    public string Text
    {
        get => _text;
        set
        {
            var text = value ?? string.Empty;
            if (CharacterLimit > 0 && text.Length > CharacterLimit) text = text[..CharacterLimit];
            var changed = text != _text;
            _text = text;
            _caret = _text.Length;
            RefreshLabels();
            if (changed) OnValueChanged.Invoke(_text);
        }
    }

    /// <summary>Sets the text without raising the change event.</summary>
    public void SetTextWithoutNotify(string value)
    {
        _text = value ?? string.Empty;
        if (CharacterLimit > 0 && _text.Length > CharacterLimit) _text = _text[..CharacterLimit];
        _caret = _text.Length;
        RefreshLabels();
    }

    /// <summary>Gives the field the keyboard, with the caret at the end.</summary>
    public void Focus()
    {
        if (Focused == this) return;
        Focused?.Defocus();
        Focused = this;
        _caret = _text.Length;
    }

    /// <summary>Takes the keyboard away and raises <see cref="OnEndEdit"/>.</summary>
    public void Defocus()
    {
        if (Focused != this) return;
        Focused = null;
        OnEndEdit.Invoke(_text);
    }

    /// <inheritdoc />
    protected internal override void OnWake()
    {
        base.OnWake();
        RefreshLabels();
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        base.OnDisable();
        Defocus();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable()) Focus();
    }

    internal void DefocusUnlessUnder(SceneObject? pressed)
    {
        if (pressed is not null && pressed.Transform.IsChildOf(Transform)) return;
        Defocus();
    }

    [RunStateReset]
    internal static void ClearFocus() => Focused = null;

    internal void ProcessKeys(List<UIKeyEvent> keys)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            Defocus();
            return;
        }
        var before = _text;
        foreach (var key in keys)
        {
            if (Focused != this) break;
            switch (key.Key)
            {
                case UIKey.None: Insert(key.Character); break;
                case UIKey.Backspace when _caret > 0:
                    _text = _text.Remove(_caret - 1, 1);
                    _caret--;
                    break;
                case UIKey.Delete when _caret < _text.Length: _text = _text.Remove(_caret, 1); break;
                case UIKey.Left: CaretPosition = _caret - 1; break;
                case UIKey.Right: CaretPosition = _caret + 1; break;
                case UIKey.Home: _caret = 0; break;
                case UIKey.End: _caret = _text.Length; break;
                case UIKey.Enter:
                    OnSubmit.Invoke(_text);
                    Defocus();
                    break;
                case UIKey.Escape: Defocus(); break;
            }
        }
        RefreshLabels();
        if (_text != before) OnValueChanged.Invoke(_text);
    }

    private void Insert(char c)
    {
        if (char.IsControl(c) || !Accepts(c)) return;
        if (CharacterLimit > 0 && _text.Length >= CharacterLimit) return;
        _text = _text.Insert(_caret, c.ToString());
        _caret++;
    }

    private bool Accepts(char c) => ContentType switch
    {
        InputContentType.Alphanumeric => char.IsLetterOrDigit(c),
        InputContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && _caret == 0 && !_text.Contains('-')),
        _ => true,
    };

    private void RefreshLabels()
    {
        if (TextLabel is not null)
        {
            TextLabel.RichText = false;
            TextLabel.Text = _text;
        }
        if (Placeholder is not null) Placeholder.Enabled = _text.Length == 0;
    }
}
