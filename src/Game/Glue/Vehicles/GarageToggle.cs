/*
 * Turns each fresh press of G into one toggle, by comparing the key with its state a frame
 * earlier: the first press instantiates the panel, the next destroys that instance.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Input;

namespace Roadhaven.Game.Glue.Vehicles;

/// <summary>G opens and closes the garage.</summary>
public sealed class GarageToggle : Behaviour
{
    /// <summary>The garage panel opened on G.</summary>
    public ObjectTemplate? garagePanel;

    private SceneObject? _garage;
    private bool _wasDown;

    protected override void OnFrame()
    {
        var down = InputSystem.Keyboard.IsDown(Key.G);
        var pressed = down && !_wasDown;
        _wasDown = down;
        if (!pressed || garagePanel is null) return;
        // Asks whether the object still exists, so a panel destroyed elsewhere counts as closed
        // and the next press opens a new one.
        if (_garage.Exists())
        {
            Destroy(_garage);
            _garage = null;
        }
        else
        {
            _garage = Instantiate(garagePanel);
        }
    }
}
