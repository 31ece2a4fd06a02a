using Orvanta.WeaponSystem;
using Roadhaven.Engine.Audio;
using Roadhaven.Engine.Core;

namespace Roadhaven.Game.Glue.Combat;

/// <summary>Clicks once when the trigger is pulled on a gun with nothing in the barrel.</summary>
public sealed class EmptyGunClick : Behaviour
{
    public Gun? gun;
    public AudioSource? source;

    private bool _wasPulling;

    protected override void OnFrame()
    {
        var pulling = gun?.fireTrigger?.IsPulling == true;
        if (pulling && !_wasPulling && gun!.barrel?.HasBullet() != true) source?.Play();
        _wasPulling = pulling;
    }
}
