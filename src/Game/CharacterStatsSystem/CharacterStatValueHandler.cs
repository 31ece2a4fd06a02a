namespace Orvanta.CharacterStatsSystem;

/// <summary>A stat's new value or percentage.</summary>
public delegate void CharacterStatValueHandler(float value);
