namespace Roadhaven.Engine.Localization;

/// <summary>
/// A reference to a text in a string table, with named variables ("{totalCost}"). <see cref="StringChanged"/> hands a
/// new handler the current text at once and raises again whenever the locale changes or <see cref="RefreshString"/> is called.
/// </summary>
public sealed class LocalizedString
{
    private readonly Dictionary<string, object?> _variables = new(StringComparer.Ordinal);
    private Action<string>? _changed;

    public LocalizedString(string tableName, string key)
    {
        TableName = tableName;
        Key = key;
    }

    public string TableName { get; set; }

    public string Key { get; set; }

    /// <summary>Whether the string names a table entry.</summary>
    public bool IsEmpty => string.IsNullOrEmpty(TableName) || string.IsNullOrEmpty(Key);

    /// <summary>A variable's value: a number, a text, or a function read each time the text is made.</summary>
    public object? this[string name]
    {
        get => _variables.GetValueOrDefault(name);
        set => _variables[name] = value;
    }

    /// <summary>Raised with the text in the selected locale: at once for a new handler, then on each locale change or refresh.</summary>
    public event Action<string> StringChanged
    {
        add
        {
            if (_changed is null) Localizer.SelectedLocaleChanged += OnLocaleChanged;
            _changed += value;
            value(GetLocalizedString());
        }
        remove
        {
            _changed -= value;
            if (_changed is null) Localizer.SelectedLocaleChanged -= OnLocaleChanged;
        }
    }

    /// <summary>The text in the selected locale with the variables filled in; the key when the string is empty.</summary>
    public string GetLocalizedString() => IsEmpty ? Key : Localizer.GetString(TableName, Key, ReadVariable);

    /// <summary>Raises <see cref="StringChanged"/> again, after a variable changed.</summary>
    public void RefreshString() => _changed?.Invoke(GetLocalizedString());

    private object? ReadVariable(string name)
    {
        var value = _variables.GetValueOrDefault(name);
        return value is Func<object?> read ? read() : value;
    }

    private void OnLocaleChanged(Locale locale) => RefreshString();

    public override string ToString() => $"{TableName}/{Key}";
}
