/*
 * Passes its setup to the setup manager at the lifecycle moments switched on by the three flags.
 * They are independent, so with several set the same setup is applied more than once.
 */
using Roadhaven.Engine.Core;

namespace Orvanta.Dunmere;

/// <summary>Applies its setup when it wakes, on its first frame and/or whenever it is enabled.</summary>
public sealed class CharacterSetupActivator : Behaviour
{
    public bool activateOnAwake;
    public bool activateOnStart;
    public bool activateOnEnable;
    public CharacterSetup? characterSetup;
    public CharacterSetupManager? characterSetupManager;

    public void Activate()
    {
        // With either reference missing, nothing is applied and no error is raised.
        if (characterSetup is not null) characterSetupManager?.ChangeSetup(characterSetup);
    }

    protected override void OnWake()
    {
        if (activateOnAwake) Activate();
    }

    protected override void OnFirstFrame()
    {
        if (activateOnStart) Activate();
    }

    protected override void OnEnable()
    {
        if (activateOnEnable) Activate();
    }
}
