using Roadhaven.Engine.AssetManagement;

namespace Orvanta.Dunmere;

/// <summary>How input becomes movement, how the character turns and whether the look-at is on.</summary>
public sealed class CharacterSetup(string name) : Asset(name)
{
    public bool EnableCharacterLookIK { get; init; }

    public MovementDirection CharacterMovementDirection { get; init; }

    public RotationType CharacterRotationType { get; init; }
}
