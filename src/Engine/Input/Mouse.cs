using System.Numerics;
using Raylib_cs;

namespace Roadhaven.Engine.Input;

/// <summary>
/// The mouse: "position" (pixels, origin bottom-left), "delta" (pixels moved this frame, up positive), "scroll",
/// "leftButton", "rightButton", "middleButton". Raylib's y grows downward, so its y values are negated.
/// </summary>
public sealed class Mouse : InputDevice
{
    internal Mouse() : base("Mouse", "Mouse", isVirtual: false)
    {
        Position = AddVector("position");
        Delta = AddVector("delta");
        Scroll = AddVector("scroll");
        LeftButton = AddButton("leftButton");
        RightButton = AddButton("rightButton");
        MiddleButton = AddButton("middleButton");
    }

    /// <summary>The pointer in screen pixels, origin bottom-left.</summary>
    public StateControl Position { get; }

    /// <summary>Movement since the last frame; tests set it and it stays until set again.</summary>
    public StateControl Delta { get; }

    public StateControl Scroll { get; }

    public StateControl LeftButton { get; }

    public StateControl RightButton { get; }

    public StateControl MiddleButton { get; }

    /// <summary>The mouse stands in for a pointer as well as for itself.</summary>
    public override bool MatchesLayout(string layout) => base.MatchesLayout(layout) || string.Equals(layout, "Pointer", StringComparison.OrdinalIgnoreCase);

    internal override void Poll()
    {
        var position = Raylib.GetMousePosition();
        Position.SetValue(new Vector2(position.X, Raylib.GetScreenHeight() - position.Y));
        var delta = Raylib.GetMouseDelta();
        Delta.SetValue(new Vector2(delta.X, -delta.Y));
        Scroll.SetValue(Raylib.GetMouseWheelMoveV());
        LeftButton.SetValue(Raylib.IsMouseButtonDown(MouseButton.Left) ? 1f : 0f);
        RightButton.SetValue(Raylib.IsMouseButtonDown(MouseButton.Right) ? 1f : 0f);
        MiddleButton.SetValue(Raylib.IsMouseButtonDown(MouseButton.Middle) ? 1f : 0f);
    }
}
