using Engine;
using Engine.UI;

namespace Core;

/// <summary>
/// Passes a click on to what lies below the element that received it: the first <see cref="crossCount"/>
/// hits under the pointer, the receiving element itself skipped. With <see cref="click"/> set it swallows
/// the click instead. Each hit gets the click on the first object from it upwards that handles clicks
/// (a label's raycast reaches its button), and no object gets it twice.
/// </summary>
public sealed class CrossClickEvent : Behaviour, IPointerClickHandler
{
    public Action? OnClick;

    /// <summary>How many hits under the pointer are looked at (the receiving element is one of them).</summary>
    public int crossCount = 2;

    /// <summary>When set, clicks are not passed through (and <see cref="OnClick"/> is not called).</summary>
    public bool click = true;

    /// <summary>A pass-through is under way: a click that comes back to this component is ignored.</summary>
    public bool cliecked;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (click)
        {
            return;
        }

        ProcessEvent(eventData, PointerEventKind.Click);
    }

    /// <summary>Passes the event through to the hits under the pointer, taken now.</summary>
    public void ProcessEvent(PointerEventData eventData, PointerEventKind kind) =>
        ProcessEvent(eventData, kind, UISystem.Current.RaycastAll(eventData.Position));

    /// <summary>Passes the event through to <paramref name="hits"/>, taken by the caller (before it changed what is shown).</summary>
    public void ProcessEvent(PointerEventData eventData, PointerEventKind kind, IReadOnlyList<UIRaycastHit> hits)
    {
        if (cliecked)
        {
            return;
        }

        cliecked = true;
        try
        {
            eventData.Button = PointerButton.Left;
            var top = eventData.PointerCurrentRaycast;
            var reached = new HashSet<GameObject>();
            var count = Math.Min(hits.Count, crossCount);
            for (var i = 0; i < count; i++)
            {
                var obj = hits[i].GameObject;
                if (obj == top)
                {
                    continue;
                }

                var handler = UIEvents.FindHandler(obj, kind);
                if (handler is not null && reached.Add(handler))
                {
                    UIEvents.Execute(handler, eventData, kind);
                }
            }
        }
        finally
        {
            cliecked = false;
        }

        OnClick?.Invoke();
    }
}
