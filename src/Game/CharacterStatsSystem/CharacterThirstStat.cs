namespace Orvanta.CharacterStatsSystem;

/// <summary>How well watered the character is.</summary>
public class CharacterThirstStat : CharacterStatBase;
