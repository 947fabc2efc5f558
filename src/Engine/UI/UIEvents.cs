/*
 * Routes a pointer event from an object in the UI tree to the components that implement the
 * matching handler interface. UIEventSystem either names the object itself, through Execute, or
 * lets FindHandler walk up the parents to the nearest one that responds, which ExecuteHierarchy
 * then calls. Searching and delivering share one test, Handles, so an object that is found has a
 * component to call. No state is kept here; the press, drag and hover targets live in the event
 * data and the event system.
 */
namespace Engine.UI;

/// <summary>Delivers UI events to the handlers of an object.</summary>
public static class UIEvents
{
    /// <summary>
    /// Calls the <paramref name="kind"/> handlers of every enabled component of <paramref name="target"/>
    /// now, in component order, without going up to its parents. False when it has none.
    /// </summary>
    public static bool Execute(GameObject? target, PointerEventData data, PointerEventKind kind)
    {
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return false;
        }

        var handled = false;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // Tested just before each call, so a component that an earlier handler has disabled is
            // skipped.
            if (!c.IsActiveAndEnabled || !Handles(c, kind))
            {
                continue;
            }

            // Set before the call, so a handler that throws still counts as having handled the
            // event.
            handled = true;
            // Caught per component: one failing handler is logged and the rest still get the
            // event.
            try
            {
                Call(c, data, kind);
            }
            catch (Exception e)
            {
                EngineLog.Exception($"{kind} handler {c.GetType().Name} on '{target.Name}'", e);
            }
        }

        return handled;
    }

    /// <summary>Sends the event to the first object from <paramref name="start"/> up that handles it; that object, or null.</summary>
    public static GameObject? ExecuteHierarchy(GameObject? start, PointerEventData data, PointerEventKind kind)
    {
        var handler = FindHandler(start, kind);
        if (handler is not null)
        {
            Execute(handler, data, kind);
        }

        // The result is the object found, whatever happened during delivery; Press keeps it as the
        // object that later gets pointer-up and click.
        return handler;
    }

    /// <summary>The first object from <paramref name="start"/> up to the root that has a handler of <paramref name="kind"/>.</summary>
    public static GameObject? FindHandler(GameObject? start, PointerEventKind kind)
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            // An object that doesn't qualify is passed over, not a barrier: if an icon has no drag
            // handler but the list two levels up does, the list is returned.
            if (HasHandler(t.GameObject, kind))
            {
                return t.GameObject;
            }
        }

        return null;
    }

    public static bool HasHandler(GameObject obj, PointerEventKind kind)
    {
        if (!obj.ActiveInHierarchy)
        {
            return false;
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsActiveAndEnabled && Handles(c, kind))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Implementing the interface is necessary but not sufficient: a selective component can
    /// decline a kind at run time, and the search then goes on to its siblings and parents.
    /// </summary>
    private static bool Handles(Behaviour c, PointerEventKind kind) =>
        (c is not ISelectiveEventHandler selective || selective.Handles(kind)) && HandlesKind(c, kind);

    /// <summary>
    /// A new kind needs an arm here and a case in Call. Without the arm it is never delivered;
    /// without the case it is reported as handled though nothing ran.
    /// </summary>
    private static bool HandlesKind(Behaviour c, PointerEventKind kind) => kind switch
    {
        PointerEventKind.Down => c is IPointerDownHandler,
        PointerEventKind.Up => c is IPointerUpHandler,
        PointerEventKind.Click => c is IPointerClickHandler,
        PointerEventKind.Enter => c is IPointerEnterHandler,
        PointerEventKind.Exit => c is IPointerExitHandler,
        PointerEventKind.InitializePotentialDrag => c is IInitializePotentialDragHandler,
        PointerEventKind.BeginDrag => c is IBeginDragHandler,
        PointerEventKind.Drag => c is IDragHandler,
        PointerEventKind.EndDrag => c is IEndDragHandler,
        PointerEventKind.Drop => c is IDropHandler,
        _ => false,
    };

    /// <summary>
    /// The casts rely on Handles having accepted the same component and kind, as Execute checks
    /// first.
    /// </summary>
    private static void Call(Behaviour c, PointerEventData d, PointerEventKind kind)
    {
        switch (kind)
        {
            case PointerEventKind.Down:
                ((IPointerDownHandler)c).OnPointerDown(d);
                break;
            case PointerEventKind.Up:
                ((IPointerUpHandler)c).OnPointerUp(d);
                break;
            case PointerEventKind.Click:
                ((IPointerClickHandler)c).OnPointerClick(d);
                break;
            case PointerEventKind.Enter:
                ((IPointerEnterHandler)c).OnPointerEnter(d);
                break;
            case PointerEventKind.Exit:
                ((IPointerExitHandler)c).OnPointerExit(d);
                break;
            case PointerEventKind.InitializePotentialDrag:
                ((IInitializePotentialDragHandler)c).OnInitializePotentialDrag(d);
                break;
            case PointerEventKind.BeginDrag:
                ((IBeginDragHandler)c).OnBeginDrag(d);
                break;
            case PointerEventKind.Drag:
                ((IDragHandler)c).OnDrag(d);
                break;
            case PointerEventKind.EndDrag:
                ((IEndDragHandler)c).OnEndDrag(d);
                break;
            case PointerEventKind.Drop:
                ((IDropHandler)c).OnDrop(d);
                break;
        }
    }
}
