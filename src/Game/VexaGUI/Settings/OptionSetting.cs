using Orvanta.TovikDatabase;
using Roadhaven.Engine.Hosting;

namespace Orvanta.VexaGUI;

/// <summary>
/// The stored choice of one player setting: the chosen option's key lives under <see cref="StoredKey"/> and every read
/// goes to the store. A stored key that no option carries, or nothing stored, gives the initial option without writing.
/// </summary>
internal sealed class OptionSetting<TOption> where TOption : SettingOption
{
    private readonly Func<IReadOnlyList<TOption>?> _options;
    private readonly Func<string> _initialKey;
    private Action? _changed;

    public OptionSetting(string storedKey, Func<IReadOnlyList<TOption>?> options, Func<string> initialKey)
    {
        StoredKey = storedKey;
        _options = options;
        _initialKey = initialKey;
        RunState.OnReset(() => _changed = null);
    }

    public string StoredKey { get; }

    public event Action Changed
    {
        add => _changed += value;
        remove => _changed -= value;
    }

    /// <summary>The options; none while the settings asset is missing (a build without this setting).</summary>
    public IReadOnlyList<TOption> Options => _options() ?? [];

    /// <summary>The chosen option; null only when there are no settings or they list no option.</summary>
    public TOption? Current
    {
        get => Find(TovikDB.Get(StoredKey, _initialKey())) ?? Initial;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            TovikDB.Set(StoredKey, value.Key);
            _changed?.Invoke();
        }
    }

    /// <summary>The option whose key is the initial key; the first option, with a log line, when the list lacks it; null without settings.</summary>
    public TOption? Initial
    {
        get
        {
            if (_options() is null) return null;
            var key = _initialKey();
            if (Find(key) is { } initial) return initial;
            var first = Options.FirstOrDefault();
            Log.Warning(first is null
                ? $"The setting '{StoredKey}' has no options."
                : $"The setting '{StoredKey}' has no option '{key}'; using '{first.Key}'.");
            return first;
        }
    }

    /// <summary>The first option whose key equals <paramref name="key"/> exactly, or null.</summary>
    public TOption? Find(string? key) => Options.FirstOrDefault(o => string.Equals(o.Key, key, StringComparison.Ordinal));

    public string[] Keys => Options.Select(o => o.Key).ToArray();

    public int IndexOf(TOption? option) => option is null ? -1 : Options.ToList().IndexOf(option);
}
