using System.Numerics;

namespace Roadhaven.Engine.UI;

/// <summary>One pointer as the interface sees it this frame: position in screen pixels (bottom-left origin), held or not, wheel movement.</summary>
public readonly record struct PointerSample(int PointerId, Vector2 Position, bool IsPressed, float Scroll = 0f);

/// <summary>Keys that text fields act on.</summary>
public enum UIKey
{
    None,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Enter,
    Escape,
}

/// <summary>One typed character (when <see cref="Key"/> is None) or one editing key.</summary>
public readonly record struct UIKeyEvent(char Character, UIKey Key = UIKey.None);

/// <summary>Where the interface reads pointers and typing from, once per frame on the main thread.</summary>
public abstract class UIInputSource
{
    /// <summary>Adds every pointer present this frame to <paramref name="pointers"/>; a pointer that is missing has left.</summary>
    public abstract void ReadPointers(List<PointerSample> pointers);

    /// <summary>Adds the characters and keys typed since the last frame to <paramref name="keys"/>.</summary>
    public abstract void ReadKeys(List<UIKeyEvent> keys);
}
