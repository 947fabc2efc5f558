using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// A paged horizontal scroll view: after a drag it glides to the nearest page (the drag extrapolated by
/// <see cref="sensitivity"/>), lights that page's mark and shows its caption. A view of one page (or none)
/// has the one position 0 and never glides elsewhere. The glide counts unscaled time.
/// </summary>
public sealed class PageView : Behaviour, IBeginDragHandler, IEndDragHandler
{
    public ScrollRect? rect;
    public float targethorizontal;
    public bool isDrag;
    public List<float> posList = new();
    public int currentPageIndex = -1;
    public Action<int>? OnPageChanged;

    /// <summary>The scroll view's content, whose children are the pages.</summary>
    public RectTransform? content;

    public bool stopMove = true;
    public float smooting = 4f;
    public float sensitivity;
    public float startTime;
    public float startDragHorizontal;

    /// <summary>The parent of the page marks: one toggle per page, in page order.</summary>
    public Transform? toggleList;

    public int LastIndex;

    /// <summary>One caption object per page; only the current page's is active.</summary>
    public List<GameObject> TextLixt = new();

    /// <summary>Jumps to page <paramref name="index"/> at once; a page outside the list does nothing.</summary>
#pragma warning disable IDE1006 // a name other code and files know letter for letter
    public void pageTo(int index)
#pragma warning restore IDE1006
    {
        if (index < 0 || index >= posList.Count || rect is null)
        {
            return;
        }

        rect.HorizontalNormalizedPosition = posList[index];
        SetPageIndex(index);
        GetIndex(index);
    }

    /// <summary>Records the current page and reports it when it changed.</summary>
    public void SetPageIndex(int index)
    {
        if (currentPageIndex != index)
        {
            currentPageIndex = index;
            OnPageChanged?.Invoke(index);
        }
    }

    /// <summary>Turns on the mark and the caption of page <paramref name="index"/>.</summary>
    public void GetIndex(int index)
    {
        SetMark(index, true);
        LastIndex = index;
        for (var i = 0; i < TextLixt.Count; i++)
        {
            TextLixt[i].SetActive(i == index);
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        isDrag = true;
        startDragHorizontal = rect?.HorizontalNormalizedPosition ?? 0;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (rect is null || posList.Count == 0)
        {
            isDrag = false;
            return;
        }

        var position = rect.HorizontalNormalizedPosition;
        var released = Math.Clamp(position + ((position - startDragHorizontal) * sensitivity), 0f, 1f);
        var index = NearestPage(released);
        SetPageIndex(index);
        GetIndex(index);
        targethorizontal = posList[index];
        isDrag = false;
        startTime = 0;
        stopMove = false;
        rect.StopMovement();
    }

    /// <summary>The page whose position is nearest to <paramref name="position"/>; ties go to the lower page.</summary>
    public int NearestPage(float position)
    {
        var index = 0;
        var best = MathF.Abs(posList[0] - position);
        for (var i = 1; i < posList.Count; i++)
        {
            var distance = MathF.Abs(posList[i] - position);
            if (distance < best)
            {
                best = distance;
                index = i;
            }
        }

        return index;
    }

    /// <summary>Sizes the content to one view width per page and works out each page's position.</summary>
    public void LayOutPages()
    {
        posList.Clear();
        if (content is null || Transform is not RectTransform view)
        {
            return;
        }

        var width = view.Width;
        var count = content.ChildCount;
        content.SetSize(new Vector2(width * count, view.Height));
        var scrollable = content.Width - view.Width;
        if (count <= 1 || scrollable <= 0)
        {
            posList.Add(0);
            return;
        }

        for (var i = 0; i < count; i++)
        {
            posList.Add(width * i / scrollable);
        }
    }

    protected override void OnEnable()
    {
        rect = GameObject.GetComponent<ScrollRect>();
        SetMark(LastIndex, false);
        GetIndex(0);
        if (rect is not null)
        {
            rect.HorizontalNormalizedPosition = 0;
        }

        targethorizontal = 0;
    }

    protected override void OnStart() => LayOutPages();

    protected override void OnUpdate()
    {
        if (isDrag || stopMove || rect is null)
        {
            return;
        }

        startTime += Time.UnscaledDeltaTime;
        var t = Math.Min(1f, startTime * smooting);
        rect.HorizontalNormalizedPosition += (targethorizontal - rect.HorizontalNormalizedPosition) * t;
        if (t >= 1f)
        {
            stopMove = true;
        }
    }

    private void SetMark(int index, bool on)
    {
        if (toggleList is not null && index >= 0 && index < toggleList.ChildCount
            && toggleList.GetChild(index).GameObject.GetComponent<Toggle>() is { } toggle)
        {
            toggle.IsOn = on;
        }
    }
}
