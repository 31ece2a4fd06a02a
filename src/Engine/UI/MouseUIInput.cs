/*
 * Polls raylib's window for the mouse and keyboard and appends the results to the caller's lists,
 * which it does not clear.
 */
using System.Numerics;
using RL = Raylib_cs;

namespace Roadhaven.Engine.UI;

/// <summary>The window's mouse (pointer -1) and keyboard; reads nothing while no window is open.</summary>
public sealed class MouseUIInput : UIInputSource
{
    /// <inheritdoc />
    public override void ReadPointers(List<PointerSample> pointers)
    {
        if (!RL.Raylib.IsWindowReady()) return;
        var position = RL.Raylib.GetMousePosition();
        // Raylib counts y down from the top, while screen points count up from the bottom: y 100
        // in a 720-pixel window becomes 620.
        var screenPoint = new Vector2(position.X, RL.Raylib.GetScreenHeight() - position.Y);
        pointers.Add(new PointerSample(-1, screenPoint, RL.Raylib.IsMouseButtonDown(RL.MouseButton.Left), RL.Raylib.GetMouseWheelMove()));
    }

    /// <inheritdoc />
    public override void ReadKeys(List<UIKeyEvent> keys)
    {
        if (!RL.Raylib.IsWindowReady()) return;
        // Each call takes one character off raylib's queue and 0 means empty, so the loop drains
        // it. Code points that do not fit one char are dropped.
        for (var c = RL.Raylib.GetCharPressed(); c > 0; c = RL.Raylib.GetCharPressed())
            if (c <= char.MaxValue) keys.Add(new UIKeyEvent((char)c));
        AddKey(keys, RL.KeyboardKey.Backspace, UIKey.Backspace);
        AddKey(keys, RL.KeyboardKey.Delete, UIKey.Delete);
        AddKey(keys, RL.KeyboardKey.Left, UIKey.Left);
        AddKey(keys, RL.KeyboardKey.Right, UIKey.Right);
        AddKey(keys, RL.KeyboardKey.Home, UIKey.Home);
        AddKey(keys, RL.KeyboardKey.End, UIKey.End);
        AddKey(keys, RL.KeyboardKey.Enter, UIKey.Enter);
        AddKey(keys, RL.KeyboardKey.Escape, UIKey.Escape);
    }

    private static void AddKey(List<UIKeyEvent> keys, RL.KeyboardKey key, UIKey uiKey)
    {
        // The repeat check makes a held key act again, as when deleting several characters.
        if (RL.Raylib.IsKeyPressed(key) || RL.Raylib.IsKeyPressedRepeat(key)) keys.Add(new UIKeyEvent('\0', uiKey));
    }
}
