using Roadhaven.Engine.Core;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Glue.Flow;

/// <summary>Presses the button on its object when <see cref="key"/> goes down; a key held as the button appears waits for its release.</summary>
public sealed class ButtonKey : Behaviour
{
    public Key key;
    private bool _wasDown;

    protected override void OnEnable() => _wasDown = InputSystem.Keyboard.IsDown(key);

    protected override void OnFrame()
    {
        var down = InputSystem.Keyboard.IsDown(key);
        if (down && !_wasDown) GetComponent<Button>()?.Press();
        _wasDown = down;
    }
}
