using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.VexaGUI;

/// <summary>A previous/next switch over text values, with page indicators; without looping it stops at its ends.</summary>
public sealed class MultiSwitch : Behaviour
{
    public int defaultValue;

    public string[] values = [];

    public bool isLoop;

    public Pagination? pagination;

    public Label? valueText;

    public Button? previousButton;

    public Button? nextButton;

    private string[] _values = [];

    /// <summary>Raised with the shown value and its index on every page change.</summary>
    public event SwitchCallback? OnSwitch;

    public int CurrentItem => pagination?.CurrentPage ?? -1;

    public int ItemCount => pagination?.PageCount ?? 0;

    protected override void OnWake()
    {
        if (pagination is null) throw new InvalidOperationException($"The switch {Name} has no pagination.");
        Initialize(values, defaultValue);
        previousButton?.OnClick.AddListener(pagination.PreviousPage);
        nextButton?.OnClick.AddListener(pagination.NextPage);
        pagination.IsLoop = isLoop;
        pagination.OnPageChange += OnPageChanged;
        OnPageChanged();
    }

    protected override void OnDestroyed()
    {
        if (pagination is not null) pagination.OnPageChange -= OnPageChanged;
    }

    /// <summary>Shows <paramref name="newValues"/> with the value at <paramref name="currentValue"/> selected.</summary>
    public void Initialize(string[] newValues, int currentValue)
    {
        _values = newValues ?? [];
        pagination!.Initialize();
        pagination.SetPageCount(_values.Length);
        pagination.SelectPage(currentValue);
    }

    /// <summary>Shows <paramref name="newValues"/> with the first value equal to <paramref name="currentValue"/> selected (the first when none is).</summary>
    public void Initialize(string[] newValues, string currentValue) =>
        Initialize(newValues, Array.IndexOf(newValues ?? [], currentValue));

    private void OnPageChanged()
    {
        var page = CurrentItem;
        var value = page >= 0 && page < _values.Length ? _values[page] : null;
        if (valueText is not null) valueText.Text = value ?? string.Empty;
        OnSwitch?.Invoke(value, page);
    }
}
