namespace Roadhaven.Engine.Input;

/// <summary>How a "2DVector" composite reads its parts (the number is its "mode" parameter).</summary>
public enum Vector2CompositeMode
{
    /// <summary>Each pressed part counts 1; the result is normalised, so a diagonal has length 1.</summary>
    DigitalNormalized = 0,
    /// <summary>Each pressed part counts 1; a diagonal is not normalised.</summary>
    Digital = 1,
    /// <summary>Each part counts its actuation as it is.</summary>
    Analog = 2,
}
