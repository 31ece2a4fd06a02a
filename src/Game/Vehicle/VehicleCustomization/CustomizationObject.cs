namespace Orvanta.Vehicle;

/// <summary>One customisable value of a vehicle that applies itself at once and keeps its stored form under an identifier.</summary>
public abstract class CustomizationObject
{
    /// <summary>Stores the current value; returns whether anything was stored.</summary>
    public abstract bool Save();

    /// <summary>Takes the stored value (or the initial one) through the setters, so it is applied and announced.</summary>
    public abstract void Load();

    /// <summary>The keys this object stores under, for the duplicate check of the content.</summary>
    public abstract IEnumerable<string> StoredKeys { get; }
}
