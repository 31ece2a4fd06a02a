/*
 * Polls the G key each frame and acts only on the frame it goes down, so holding it toggles once;
 * whether its garage instance still exists decides between closing and opening.
 */
using Roadhaven.Engine;

namespace Roadhaven.Content.Vehicles;

/// <summary>G opens and closes the garage.</summary>
internal sealed class GarageToggle : Behaviour
{
    private SceneObject? _garage;
    private bool _wasDown;

    protected override void OnFrame()
    {
        var down = InputSystem.Keyboard.IsDown(Key.G);
        var pressed = down && !_wasDown;
        _wasDown = down;
        if (!pressed) return;
        if (_garage.Exists())
        {
            Destroy(_garage);
            _garage = null;
        }
        else
        {
            _garage = Instantiate(GaragePanel.Template);
        }
    }
}
