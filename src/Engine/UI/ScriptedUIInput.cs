using System.Numerics;

namespace Roadhaven.Engine.UI;

/// <summary>An input source driven by code (tests, automated clients): pointers are pressed, moved and released by id.</summary>
public sealed class ScriptedUIInput : UIInputSource
{
    private readonly Dictionary<int, PointerSample> _pointers = new();
    private readonly List<UIKeyEvent> _keys = new();

    /// <summary>Places a pointer (hovering, not pressed).</summary>
    public void Hover(int pointerId, Vector2 position) => _pointers[pointerId] = new PointerSample(pointerId, position, false);

    /// <summary>Moves a pointer to <paramref name="position"/> and presses it.</summary>
    public void Press(int pointerId, Vector2 position) => _pointers[pointerId] = new PointerSample(pointerId, position, true);

    /// <summary>Moves a pointer, keeping its pressed state.</summary>
    public void Move(int pointerId, Vector2 position)
    {
        var pressed = _pointers.TryGetValue(pointerId, out var sample) && sample.IsPressed;
        _pointers[pointerId] = new PointerSample(pointerId, position, pressed);
    }

    /// <summary>Releases a pointer where it is; it stays present and hovering.</summary>
    public void Release(int pointerId)
    {
        if (_pointers.TryGetValue(pointerId, out var sample)) _pointers[pointerId] = sample with { IsPressed = false };
    }

    /// <summary>Takes a pointer away (a lifted finger).</summary>
    public void Remove(int pointerId) => _pointers.Remove(pointerId);

    /// <summary>Turns the wheel of a pointer for the next frame.</summary>
    public void Scroll(int pointerId, float amount)
    {
        if (_pointers.TryGetValue(pointerId, out var sample)) _pointers[pointerId] = sample with { Scroll = amount };
    }

    /// <summary>Types text into the focused field on the next frame.</summary>
    public void Type(string text)
    {
        foreach (var c in text) _keys.Add(new UIKeyEvent(c));
    }

    /// <summary>Presses an editing key on the next frame.</summary>
    public void PressKey(UIKey key) => _keys.Add(new UIKeyEvent('\0', key));

    /// <inheritdoc />
    public override void ReadPointers(List<PointerSample> pointers)
    {
        foreach (var id in _pointers.Keys.ToArray())
        {
            pointers.Add(_pointers[id]);
            _pointers[id] = _pointers[id] with { Scroll = 0f };
        }
    }

    /// <inheritdoc />
    public override void ReadKeys(List<UIKeyEvent> keys)
    {
        keys.AddRange(_keys);
        _keys.Clear();
    }
}
