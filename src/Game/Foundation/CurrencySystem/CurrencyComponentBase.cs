using Roadhaven.Engine.Core;

namespace Orvanta.CurrencySystem;

/// <summary>A component that shows something of one currency.</summary>
public abstract class CurrencyComponentBase : Behaviour
{
    /// <summary>The currency shown; set by the scene builder.</summary>
    public Currency? Currency { protected get; set; }
}
