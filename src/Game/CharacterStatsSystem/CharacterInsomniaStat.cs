namespace Orvanta.CharacterStatsSystem;

/// <summary>How rested the character is.</summary>
public class CharacterInsomniaStat : CharacterStatBase;
