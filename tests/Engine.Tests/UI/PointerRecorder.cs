/*
 * Writes the pointer events that reach its object into a list of text lines, which tests compare
 * with the expected order of events.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Roadhaven.Engine.Tests.UI;

/// <summary>Records every pointer event its object receives, as "name event".</summary>
public sealed class PointerRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>
    /// Settable so that several recorders can be given the same list, which then keeps the order of
    /// events across objects.
    /// </summary>
    public List<string> Log { get; set; } = new();

    /// <summary>
    /// Tests compare these lines literally and filter some by their ending, so a changed word or
    /// format breaks them.
    /// </summary>
    private void Add(string what) => Log.Add($"{Name} {what}");

    public void OnPointerDown(PointerEventData eventData) => Add("down");
    public void OnPointerUp(PointerEventData eventData) => Add("up");
    public void OnPointerClick(PointerEventData eventData) => Add("click");
    public void OnBeginDrag(PointerEventData eventData) => Add("begin drag");
    public void OnDrag(PointerEventData eventData) => Add("drag");
    public void OnEndDrag(PointerEventData eventData) => Add("end drag");
    public void OnPointerEnter(PointerEventData eventData) => Add("enter");
    public void OnPointerExit(PointerEventData eventData) => Add("exit");
}
