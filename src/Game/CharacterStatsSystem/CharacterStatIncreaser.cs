using Roadhaven.Engine.Core;
using Roadhaven.Engine.Timing;

namespace Orvanta.CharacterStatsSystem;

/// <summary>Raises a stat at a steady rate while increasing, up to its maximum.</summary>
public sealed class CharacterStatIncreaser : Behaviour
{
    public float increaseSpeed = 5f;
    public CharacterStatBase? characterStat;

    public bool IsIncreasing { get; set; }

    protected override void OnFrame()
    {
        if (IsIncreasing) Increase();
    }

    public void Increase()
    {
        if (characterStat is not null && characterStat.Value < characterStat.MaxValue)
            characterStat.SetValue(characterStat.Value + increaseSpeed * Time.DeltaTime);
    }
}
