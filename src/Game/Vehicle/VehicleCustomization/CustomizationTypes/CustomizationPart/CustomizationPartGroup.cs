using Orvanta.TovikDatabase;
using Roadhaven.Engine.Hosting;

namespace Orvanta.Vehicle;

/// <summary>A choice of one part, stored as the chosen part's identifier under <see cref="identifier"/>.</summary>
public abstract class CustomizationPartGroup : CustomizationObject
{
    public string identifier = string.Empty;

    /// <summary>The part identifier used while nothing is stored.</summary>
    public string defaultItem = string.Empty;

    private ICustomizationPart? _selection;

    public event Action? OnSelectionChanged;

    public override IEnumerable<string> StoredKeys => [identifier];

    public abstract ICustomizationPart[] GetParts();

    public T[] GetParts<T>() => GetParts().Cast<T>().ToArray();

    public bool IsSelected(ICustomizationPart part) => ReferenceEquals(_selection, part);

    /// <summary>The selection as <typeparamref name="T"/>, or the default when nothing is selected.</summary>
    public T? GetCurrentSelection<T>() where T : class, ICustomizationPart => _selection is null ? null : (T)_selection;

    /// <summary>Makes the part with <paramref name="itemId"/> the selection; an unknown or the current part only logs.</summary>
    public void Select(string? itemId)
    {
        var part = GetParts().FirstOrDefault(p => p.Identifier == itemId);
        if (part is null)
        {
            Log.Error("Unidentified item does not selected : " + itemId);
            return;
        }
        if (ReferenceEquals(part, _selection))
        {
            Log.Info("Item is already selected!");
            return;
        }
        _selection = part;
        OnSelectionChange();
        OnSelectionChanged?.Invoke();
    }

    public override bool Save()
    {
        var allowed = IsSaveAllowed();
        if (allowed) TovikDB.Set(identifier, _selection!.Identifier);
        return allowed;
    }

    public override void Load() => Select(CustomizationValues.Read(identifier, defaultItem));

    /// <summary>Shows the selection on the vehicle.</summary>
    protected abstract void OnSelectionChange();

    public abstract bool IsSaveAllowed();
}
