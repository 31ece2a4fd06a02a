using Roadhaven.Engine.Core;
using Roadhaven.Engine.Timing;

namespace Orvanta.CharacterStatsSystem;

/// <summary>Lowers a stat at a steady rate while decreasing, down to its minimum.</summary>
public sealed class CharacterStatDecreaser : Behaviour
{
    public float decreaseSpeed = 5f;
    public CharacterStatBase? characterStat;

    public bool IsDecreasing { get; set; }

    protected override void OnFrame()
    {
        if (IsDecreasing) Decrease();
    }

    public void Decrease()
    {
        if (characterStat is not null && characterStat.Value > characterStat.MinValue)
            characterStat.SetValue(characterStat.Value - decreaseSpeed * Time.DeltaTime);
    }
}
