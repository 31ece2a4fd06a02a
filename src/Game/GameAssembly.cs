namespace Roadhaven.Game;

/// <summary>Marks the game's assembly for hosts and tests that need a type from it.</summary>
public static class GameAssembly
{
}
