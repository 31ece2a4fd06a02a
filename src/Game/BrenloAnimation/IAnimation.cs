namespace Orvanta.BrenloAnimation;

/// <summary>A step of an animator's timeline, as the editor lists it.</summary>
public interface IAnimation
{
    /// <summary>The entry under which the editor offers a step kind; every concrete kind hides it with its own constant.</summary>
    static string? MenuPath => null;

    /// <summary>The step's label and the name of its target.</summary>
    string Title { get; }
}
