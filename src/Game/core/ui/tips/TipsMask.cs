using Engine;
using Engine.UI;

namespace Core;

/// <summary>
/// A full-screen catcher under the tips popups: any click closes the shown popup and reaches the element
/// below the mask too (when its pass-through lets it). What is under the pointer is taken before the
/// popup closes, since closing may hide the mask itself.
/// </summary>
public sealed class TipsMask : Behaviour, IPointerClickHandler
{
    public CrossClickEvent? clickEvent;

    public void OnPointerClick(PointerEventData eventData)
    {
        var hits = UISystem.Current.RaycastAll(eventData.Position);
        UIManager.Instance?.CloseTips();
        if (clickEvent is { click: false })
        {
            clickEvent.ProcessEvent(eventData, PointerEventKind.Click, hits);
        }
    }

    /// <summary>For a button or event set on the template.</summary>
    public void CloseMask() => UIManager.Instance?.CloseTips();
}
