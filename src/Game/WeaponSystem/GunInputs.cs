using Roadhaven.Engine.Core;
using Roadhaven.Engine.Input;

namespace Orvanta.WeaponSystem;

/// <summary>Keyboard shortcuts for a gun: left Control pulls the trigger while held, R reloads to capacity, E pushes a bullet.</summary>
public sealed class GunInputs : Behaviour
{
    public Gun? gun;

    private bool _fireWasDown;
    private bool _reloadWasDown;
    private bool _pushWasDown;

    protected override void OnFrame()
    {
        if (gun is null) return;
        var keyboard = InputSystem.Keyboard;
        var fire = keyboard.IsDown(Key.LeftCtrl);
        if (fire && !_fireWasDown) gun.fireTrigger?.Pull();
        if (!fire && _fireWasDown) gun.fireTrigger?.Release();
        _fireWasDown = fire;

        var reload = keyboard.IsDown(Key.R);
        if (reload && !_reloadWasDown) gun.magazine?.ReloadAll();
        _reloadWasDown = reload;

        var push = keyboard.IsDown(Key.E);
        if (push && !_pushWasDown) gun.bulletPusher?.StartPush();
        _pushWasDown = push;
    }
}
