/*
 * Compares each pointer's new sample with the state kept for its id and sends the events that
 * follow from the difference. The public Process hit-tests a frame's samples and hands each to the
 * private one, which refreshes the pointer's shared PointerEventData, updates hover, runs Press,
 * Held or Release, and sends scroll last. Press picks the targets that Held and Release then work
 * with. Targets come from FindHandler, and Send makes the calls. Process expects every present
 * pointer on each call, since an id missing from the samples is treated as lifted.
 */
using System.Numerics;
using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.UI;

/// <summary>
/// Turns pointer samples into handler calls. Each pointer has its own state. Events go to the topmost hit object,
/// searching up its parents for a handler; drag and up stay with the pressed object; a click needs the release over
/// the object that took the press, and is cancelled when a drag goes to another object.
/// </summary>
internal sealed class PointerRouter
{
    private sealed class PointerState
    {
        public PointerState(int id) => Data = new PointerEventData(id);

        public readonly PointerEventData Data;
        /// <summary>
        /// The last hit object followed by its ancestors, innermost first; Data.Hovered holds just
        /// the hit object.
        /// </summary>
        public readonly List<SceneObject> Hovered = new();
        public SceneObject? ClickTarget;
        /// <summary>
        /// Set by a press on an object and dropped when a drag takes over from a different press
        /// target, so the later release sends no click.
        /// </summary>
        public bool EligibleForClick;
        public bool SeenThisFrame;
    }

    private readonly Dictionary<int, PointerState> _pointers = new();

    /// <summary>Pixels a held pointer must move before a drag begins.</summary>
    public float DragThreshold { get; set; } = UISystem.DefaultDragThreshold;

    public void Process(List<PointerSample> samples, Func<Vector2, SceneObject?> hit)
    {
        foreach (var state in _pointers.Values) state.SeenThisFrame = false;
        foreach (var sample in samples)
        {
            if (!_pointers.TryGetValue(sample.PointerId, out var state))
            {
                state = new PointerState(sample.PointerId);
                // Starting from the sample's own position makes the first Delta zero rather than a
                // jump from the origin.
                state.Data.Position = sample.Position;
                _pointers[sample.PointerId] = state;
            }
            state.SeenThisFrame = true;
            Process(state, sample, hit(sample.Position));
        }
        // Loops over a copy because the body removes entries. A pointer lost while pressed goes
        // through the normal release, so it can still click or end a drag before its exits are
        // sent.
        foreach (var (id, state) in _pointers.ToArray())
        {
            if (state.SeenThisFrame) continue;
            // A lifted finger is released where it last was, then leaves everything.
            Process(state, new PointerSample(id, state.Data.Position, false), hit(state.Data.Position));
            UpdateHover(state, null);
            state.Data.Hovered = null;
            _pointers.Remove(id);
        }
    }

    /// <summary>Forgets every pointer without sending events (a host reset).</summary>
    public void Clear() => _pointers.Clear();

    /// <summary>Whether any pointer is over an interface object or holding one.</summary>
    public bool IsAnyPointerOverInterface => _pointers.Values.Any(p => p.Data.Hovered is not null || p.Data.PressTarget is not null);

    /// <summary>Whether the given pointer is over an interface object.</summary>
    public bool IsPointerOverInterface(int pointerId) => _pointers.TryGetValue(pointerId, out var p) && p.Data.Hovered is not null;

    private void Process(PointerState state, PointerSample sample, SceneObject? hitObject)
    {
        // Data is filled in before any handler runs, but IsPressed still holds the previous state,
        // which is how the checks below tell a new press or release from a continuing one.
        var data = state.Data;
        data.Delta = sample.Position - data.Position;
        data.Position = sample.Position;
        data.ScrollDelta = sample.Scroll;
        data.Hovered = hitObject;

        UpdateHover(state, hitObject);

        if (sample.IsPressed && !data.IsPressed) Press(state, hitObject);
        // Press has just set IsPressed, so this also runs in the frame of the press; the distance
        // is then zero, and a positive threshold keeps a drag from starting.
        if (sample.IsPressed && data.IsPressed) Held(state);
        if (!sample.IsPressed && data.IsPressed) Release(state, hitObject);

        if (sample.Scroll != 0f && hitObject is not null)
            Send<IScrollHandler>(FindHandler<IScrollHandler>(hitObject), h => h.OnScroll(data));
    }

    /// <summary>
    /// Compares the old and new ancestor chains, so moving from one child to its sibling sends exit
    /// and enter to those two and nothing to their common parent. Exits run from the innermost
    /// object outwards, enters from the outermost inwards.
    /// </summary>
    private static void UpdateHover(PointerState state, SceneObject? hitObject)
    {
        var now = new List<SceneObject>();
        for (var t = hitObject?.Transform; t is not null; t = t.Parent) now.Add(t.SceneObject);
        foreach (var old in state.Hovered)
            if (!now.Contains(old)) Send<IPointerExitHandler>(old, h => h.OnPointerExit(state.Data));
        for (var i = now.Count - 1; i >= 0; i--)
            if (!state.Hovered.Contains(now[i])) Send<IPointerEnterHandler>(now[i], h => h.OnPointerEnter(state.Data));
        state.Hovered.Clear();
        state.Hovered.AddRange(now);
    }

    private static void Press(PointerState state, SceneObject? hitObject)
    {
        var data = state.Data;
        data.IsPressed = true;
        data.IsDragging = false;
        data.PressPosition = data.Position;
        data.Delta = Vector2.Zero;
        InputField.Focused?.DefocusUnlessUnder(hitObject);
        // A press on nothing still counts as held, so sliding onto an object afterwards does not
        // press it until the pointer is released and pressed again.
        if (hitObject is null)
        {
            data.PressTarget = null;
            data.DragTarget = null;
            state.ClickTarget = null;
            return;
        }
        state.ClickTarget = FindHandler<IPointerClickHandler>(hitObject);
        var downTarget = FindHandler<IPointerDownHandler>(hitObject);
        // An object that handles clicks but not presses still becomes the press target, so it can
        // receive the up event and counts as held.
        data.PressTarget = downTarget ?? state.ClickTarget;
        data.DragTarget = FindHandler<IDragHandler>(hitObject);
        state.EligibleForClick = true;
        Send<IPointerDownHandler>(downTarget, h => h.OnPointerDown(data));
    }

    /// <summary>
    /// Movement before the threshold is not replayed. With a threshold of 10 and two moves of 6 in
    /// one direction, the first does nothing; the second reaches 12, sends OnBeginDrag, then OnDrag
    /// with a Delta of 6.
    /// </summary>
    private void Held(PointerState state)
    {
        var data = state.Data;
        if (data.DragTarget is null || !data.DragTarget.Exists()) return;
        if (!data.IsDragging && Vector2.Distance(data.Position, data.PressPosition) >= DragThreshold)
        {
            data.IsDragging = true;
            Send<IBeginDragHandler>(data.DragTarget, h => h.OnBeginDrag(data));
            if (data.PressTarget is not null && data.PressTarget != data.DragTarget)
            {
                var pressed = data.PressTarget;
                // Cleared before the call so that Release finds no press target and does not send
                // a second up event.
                data.PressTarget = null;
                Send<IPointerUpHandler>(pressed, h => h.OnPointerUp(data));
                state.EligibleForClick = false;
            }
        }
        if (data.IsDragging && data.Delta != Vector2.Zero)
            Send<IDragHandler>(data.DragTarget, h => h.OnDrag(data));
    }

    /// <summary>
    /// Sends up, then click, then end of drag. The targets and IsDragging are cleared only
    /// afterwards, so the handlers can still read them.
    /// </summary>
    private static void Release(PointerState state, SceneObject? hitObject)
    {
        var data = state.Data;
        data.IsPressed = false;
        var pressed = data.PressTarget;
        Send<IPointerUpHandler>(pressed, h => h.OnPointerUp(data));
        var releasedOver = hitObject is null ? null : FindHandler<IPointerClickHandler>(hitObject);
        if (state.EligibleForClick && state.ClickTarget is not null && releasedOver == state.ClickTarget)
            Send<IPointerClickHandler>(state.ClickTarget, h => h.OnPointerClick(data));
        if (data.IsDragging && data.DragTarget is not null)
            Send<IEndDragHandler>(data.DragTarget, h => h.OnEndDrag(data));
        data.IsDragging = false;
        data.PressTarget = null;
        data.DragTarget = null;
        state.ClickTarget = null;
        state.EligibleForClick = false;
    }

    /// <summary>The nearest object, from <paramref name="start"/> up, with an enabled component implementing <typeparamref name="T"/>.</summary>
    public static SceneObject? FindHandler<T>(SceneObject start) where T : class
    {
        for (var t = start.Transform; t is not null; t = t.Parent)
            if (HasHandler<T>(t.SceneObject)) return t.SceneObject;
        return null;
    }

    /// <summary>
    /// A component that is disabled or is not a Behaviour does not count, so FindHandler passes
    /// over it and goes on to the parent.
    /// </summary>
    private static bool HasHandler<T>(SceneObject obj) where T : class
    {
        foreach (var component in obj.ComponentList)
            if (component is T && component is Behaviour { IsActiveAndEnabled: true }) return true;
        return false;
    }

    /// <summary>
    /// Calls every active component of the target that implements the handler; a null or destroyed
    /// target is skipped. The copy lets handlers add or remove components, and the active check
    /// comes just before each call, so one handler can switch off the next.
    /// </summary>
    private static void Send<T>(SceneObject? target, Action<T> call) where T : class
    {
        if (target is null || !target.Exists()) return;
        foreach (var component in target.ComponentList.ToArray())
            if (component is T handler && component is Behaviour { IsActiveAndEnabled: true }) call(handler);
    }
}
