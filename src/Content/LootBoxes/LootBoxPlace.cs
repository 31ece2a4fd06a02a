using System.Numerics;

namespace Roadhaven.Content.LootBoxes;

/// <summary>One single-player box of a map: its identifier, where it stands on the ground, and its prize.</summary>
internal sealed record LootBoxPlace(string Id, Vector3 Ground, LootBoxPrize Prize);
