using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Core;

/// <summary>
/// A carousel on a horizontal scroll view: the selected item is shown at full size and the one it replaced
/// at 80 %, and the view glides to the selected item. A release picks the item to the left of where the
/// view stands (truncation), kept within the items. Glides and scales count unscaled time.
/// </summary>
public sealed class ScaleScroll : Behaviour, IBeginDragHandler, IEndDragHandler
{
    public int index;

    /// <summary>Children of the content before the first item (spacers).</summary>
    public int indexOffset;

    public float centerOffsetX = 0.04f;
    public float stepPer = 0.31f;
    public float speed = 1f;
    public int testSlideValue;
    public RectTransform? content;
    public ScrollRect? scroll;
    public float slideToValue;
    public bool drag;
    public float slideCostTime;

    /// <summary>The number of items (children of the content after the spacers).</summary>
    public int ItemCount => content is null ? 0 : Math.Max(0, content.ChildCount - indexOffset);

    /// <summary>Selects item <paramref name="index"/> (kept within the items) and glides to it.</summary>
    public void SlideTo(int index)
    {
        if (ItemCount > 0)
        {
            index = Math.Clamp(index, 0, ItemCount - 1);
        }

        var previous = this.index;
        this.index = index;
        slideToValue = centerOffsetX + (stepPer * index);
        var seconds = speed > 0 ? 1f / speed : 0f;
        var old = Item(previous);
        var selected = Item(index);
        old?.ScaleTo(new Vector3(0.8f, 0.8f, 0.8f), seconds).SetIgnoreTimeScale();
        selected?.ScaleTo(Vector3.One, seconds).SetIgnoreTimeScale();
        old?.GameObject.GetComponent<ScaleScrollItem>()?.OnSelectChange(false);
        selected?.GameObject.GetComponent<ScaleScrollItem>()?.OnSelectChange(true);
        slideCostTime = 0;
    }

    /// <summary>The item a release at normalised position <paramref name="position"/> selects.</summary>
    public int IndexAt(float position) => (int)((position - centerOffsetX) / stepPer);

    public void OnBeginDrag(PointerEventData eventData) => drag = true;

    public void OnEndDrag(PointerEventData eventData)
    {
        drag = false;
        SlideTo(IndexAt(scroll?.HorizontalNormalizedPosition ?? 0));
    }

    protected override void OnCreate() => scroll = GameObject.GetComponent<ScrollRect>();

    protected override void OnUpdate()
    {
        if (drag || slideCostTime > 1f || scroll is null)
        {
            return;
        }

        slideCostTime += Time.UnscaledDeltaTime * speed;
        var t = Math.Min(1f, slideCostTime);
        scroll.HorizontalNormalizedPosition += (slideToValue - scroll.HorizontalNormalizedPosition) * t;
    }

    private Transform? Item(int i)
    {
        var child = i + indexOffset;
        return content is not null && child >= 0 && child < content.ChildCount ? content.GetChild(child) : null;
    }
}
