namespace Orvanta.CharacterStatsSystem;

/// <summary>How fed the character is.</summary>
public class CharacterHungerStat : CharacterStatBase;
