namespace Engine;

/// <summary>Something kept in a <see cref="DrawList{T}"/>: the list writes down where it stands.</summary>
internal interface IDrawListed
{
    int DrawSlot { get; set; }
}

/// <summary>
/// The enabled drawables of one kind in the order they were enabled. Taking one out leaves a gap that is closed
/// before the next walk, so that a pooled fighter's hundred parts going out of sight cost no search of the list.
/// </summary>
internal sealed class DrawList<T>
    where T : class, IDrawListed
{
    private readonly List<T> items = new();
    private int gaps;

    /// <summary>The items in order, without gaps.</summary>
    public List<T> Items
    {
        get
        {
            Close();
            return items;
        }
    }

    public void Add(T item)
    {
        // Closed here too when half of it is gaps, for runs that never draw (headless).
        if (gaps > 16 && gaps * 2 > items.Count)
        {
            Close();
        }

        item.DrawSlot = items.Count;
        items.Add(item);
    }

    public void Remove(T item)
    {
        var slot = item.DrawSlot;
        if (slot < 0 || slot >= items.Count || !ReferenceEquals(items[slot], item))
        {
            return;
        }

        items[slot] = null!;
        item.DrawSlot = -1;
        gaps++;
    }

    public void Clear()
    {
        items.Clear();
        gaps = 0;
    }

    private void Close()
    {
        if (gaps == 0)
        {
            return;
        }

        var kept = 0;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is { } item)
            {
                item.DrawSlot = kept;
                items[kept++] = item;
            }
        }

        items.RemoveRange(kept, items.Count - kept);
        gaps = 0;
    }
}
