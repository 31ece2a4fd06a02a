using Orvanta.Halvor;
using Roadhaven.Engine.Core;

namespace Roadhaven.Game.Glue.Combat;

/// <summary>Shows the reticle at the view's centre, where shots go, while the player's gun is out.</summary>
public sealed class AimReticle : Behaviour
{
    public PlayerGunManager? gunManager;
    public SceneObject? reticle;

    protected override void OnFrame()
    {
        var shown = gunManager is { HasActiveGun: true, ActiveGun.IsActive: true };
        if (reticle is not null && reticle.ActiveSelf != shown) reticle.SetActive(shown);
    }
}
