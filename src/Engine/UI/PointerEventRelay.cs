namespace Engine.UI;

/// <summary>A handler that only takes some kinds of event (so that the others pass on to its parents).</summary>
public interface ISelectiveEventHandler
{
    bool Handles(PointerEventKind kind);
}

/// <summary>
/// Calls back for the kinds of pointer event it has entries for, and lets the others go on to the
/// objects above it. Can be added at run time (a long press that turns an icon into something dragged).
/// </summary>
public sealed class PointerEventRelay : Behaviour, ISelectiveEventHandler,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    private readonly List<(PointerEventKind Kind, Action<PointerEventData> Callback)> entries = new();

    public int EntryCount => entries.Count;

    public void Add(PointerEventKind kind, Action<PointerEventData> callback) => entries.Add((kind, callback));

    public void Remove(PointerEventKind kind, Action<PointerEventData> callback) => entries.Remove((kind, callback));

    public void Clear() => entries.Clear();

    public bool Handles(PointerEventKind kind) => entries.Exists(e => e.Kind == kind);

    public void OnPointerDown(PointerEventData eventData) => Relay(PointerEventKind.Down, eventData);

    public void OnPointerUp(PointerEventData eventData) => Relay(PointerEventKind.Up, eventData);

    public void OnPointerClick(PointerEventData eventData) => Relay(PointerEventKind.Click, eventData);

    public void OnPointerEnter(PointerEventData eventData) => Relay(PointerEventKind.Enter, eventData);

    public void OnPointerExit(PointerEventData eventData) => Relay(PointerEventKind.Exit, eventData);

    public void OnInitializePotentialDrag(PointerEventData eventData) => Relay(PointerEventKind.InitializePotentialDrag, eventData);

    public void OnBeginDrag(PointerEventData eventData) => Relay(PointerEventKind.BeginDrag, eventData);

    public void OnDrag(PointerEventData eventData) => Relay(PointerEventKind.Drag, eventData);

    public void OnEndDrag(PointerEventData eventData) => Relay(PointerEventKind.EndDrag, eventData);

    public void OnDrop(PointerEventData eventData) => Relay(PointerEventKind.Drop, eventData);

    private void Relay(PointerEventKind kind, PointerEventData data)
    {
        foreach (var (k, callback) in entries.ToArray())
        {
            if (k == kind)
            {
                callback(data);
            }
        }
    }
}
