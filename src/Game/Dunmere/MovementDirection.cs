namespace Orvanta.Dunmere;

/// <summary>How move input turns into motion.</summary>
public enum MovementDirection
{
    /// <summary>Along the character's own forward axis, whatever the input direction.</summary>
    OnlyForward = 0,

    /// <summary>Along the input direction taken in the character's own frame.</summary>
    InputDirection = 1,
}
