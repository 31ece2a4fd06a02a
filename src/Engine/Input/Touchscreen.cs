namespace Roadhaven.Engine.Input;

/// <summary>
/// The virtual touchscreen that on-screen controls write: ten touches "touch0" to "touch9", each with "position",
/// "delta" and "press"; the desktop has no touch hardware, so nothing else writes it.
/// </summary>
public sealed class Touchscreen : InputDevice
{
    /// <summary>The number of touches.</summary>
    public const int TouchCount = 10;

    internal Touchscreen() : base("Touchscreen", "Touchscreen", isVirtual: true)
    {
        for (var i = 0; i < TouchCount; i++)
        {
            AddVector($"touch{i}/position");
            AddVector($"touch{i}/delta");
            AddButton($"touch{i}/press");
        }
    }

    /// <summary>Sets every touch's delta back to zero: a delta is the movement since the last input update.</summary>
    internal void ResetDeltas()
    {
        for (var i = 0; i < TouchCount; i++) TouchDelta(i).SetValue(System.Numerics.Vector2.Zero);
    }

    /// <summary>The delta control of touch <paramref name="index"/>.</summary>
    public InputControl TouchDelta(int index) => this[$"touch{index}/delta"] ?? throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>The touchscreen answers to pointer paths as well.</summary>
    public override bool MatchesLayout(string layout) => base.MatchesLayout(layout) || string.Equals(layout, "Pointer", StringComparison.OrdinalIgnoreCase);
}
