/*
 * Applies a setup in two ways: ChangeSetup sets the movement direction and rotation type at once,
 * but only records the look-at target, which OnFrame then approaches at a steady rate.
 */
using Orvanta.CharacterIK;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Timing;

namespace Orvanta.Dunmere;

/// <summary>Switches the character's setup and eases the look-at weight toward it (a full change takes 0.4 s).</summary>
public sealed class CharacterSetupManager : Behaviour
{
    private const float WeightChangePerSecond = 2.5f;

    public CharacterLookIK? lookIK;
    public CharacterMovement? movement;
    public CharacterRotation? rotation;

    public float targetLookIKWeight { get; private set; }

    public void ChangeSetup(CharacterSetup setup)
    {
        targetLookIKWeight = setup.EnableCharacterLookIK ? 1f : 0f;
        if (movement is not null) movement.direction = setup.CharacterMovementDirection;
        // Goes through the method rather than the field because it also clears the turn
        // smoothing's leftover velocity.
        rotation?.SetRotationType(setup.CharacterRotationType);
    }

    protected override void OnFrame()
    {
        if (lookIK is not null) lookIK.Weight = GameMath.MoveTowards(lookIK.Weight, targetLookIKWeight, WeightChangePerSecond * Time.DeltaTime);
    }
}
