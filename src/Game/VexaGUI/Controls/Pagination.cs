using Orvanta.Utilities;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.VexaGUI;

/// <summary>
/// Page indicators, one per page, with a current page. Pages are copies of the indicator template made under the
/// pagination's own object; <see cref="item"/>, the editor's sample indicator, is switched off.
/// </summary>
public sealed class Pagination : Behaviour
{
    public bool IsLoop;

    /// <summary>The sample indicator in the scene; switched off at initialisation unless it is a template asset.</summary>
    public PaginationItem? item;

    /// <summary>The recipe every new page indicator is made from.</summary>
    public ObjectTemplate? itemTemplate;

    /// <summary>Not read by the code.</summary>
    public RectTransform? content;

    public List<PaginationItem> indicators = new();

    public int CurrentPage { get; private set; }

    public bool IsInitialized { get; private set; }

    public int PageCount => indicators.Count;

    /// <summary>Raised after every page selection.</summary>
    public event Action? OnPageChange;

    /// <summary>Starts an empty list of indicators; runs once.</summary>
    public void Initialize()
    {
        if (IsInitialized) return;
        indicators = new List<PaginationItem>();
        if (item.Exists() && !item!.SceneObject.IsTemplateAsset()) item.SceneObject.SetActive(false);
        IsInitialized = true;
    }

    /// <summary>Adds one indicator at the end.</summary>
    public void AddPage()
    {
        if (itemTemplate is null) throw new InvalidOperationException($"The pagination {Name} has no indicator template.");
        var indicator = EngineObject.Instantiate<PaginationItem>(itemTemplate, Transform);
        indicator.SceneObject.SetActive(true);
        indicator.SetStatus(indicators.Count == CurrentPage);
        indicators.Add(indicator);
    }

    public void AddPage(int count)
    {
        for (var i = 0; i < count; i++) AddPage();
    }

    /// <summary>Adds or removes indicators at the end until there are <paramref name="pageCount"/>.</summary>
    public void SetPageCount(int pageCount)
    {
        while (indicators.Count < pageCount) AddPage();
        for (var page = indicators.Count - 1; page >= Math.Max(0, pageCount); page--) RemovePage(page);
    }

    /// <summary>Removes a page; when it was the current one, the page that takes its place is selected.</summary>
    public void RemovePage(int page)
    {
        if (page < 0 || page >= indicators.Count) return;
        var indicator = indicators[page];
        indicators.RemoveAt(page);
        if (indicator.Exists()) EngineObject.Destroy(indicator.SceneObject);
        if (page == CurrentPage) SelectPage(page);
        else if (page < CurrentPage) CurrentPage--;
    }

    /// <summary>Selects a page, clamped into range (-1 with no pages), marks the indicators and raises <see cref="OnPageChange"/>.</summary>
    public void SelectPage(int page)
    {
        CurrentPage = page < 0 ? 0 : Math.Min(page, PageCount - 1);
        for (var i = 0; i < indicators.Count; i++) indicators[i].SetStatus(i == CurrentPage);
        OnPageChange?.Invoke();
    }

    public void NextPage()
    {
        var page = CurrentPage + 1;
        if (IsLoop && PageCount > 0) page %= PageCount;
        SelectPage(page);
    }

    public void PreviousPage()
    {
        var page = CurrentPage - 1;
        if (page < 0 && IsLoop) page += PageCount;
        SelectPage(page);
    }
}
