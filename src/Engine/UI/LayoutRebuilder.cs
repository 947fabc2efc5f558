namespace Engine.UI;

/// <summary>
/// Rebuilds layouts: widths first (sizes asked for from the leaves up, then set from the root down),
/// then heights the same way, so that a wrapped text knows its width before it is asked its height.
/// Changes mark the topmost layout above them; marked layouts rebuild before the next draw or hit test.
/// </summary>
public static class LayoutRebuilder
{
    private static readonly HashSet<RectTransform> Dirty = new();
    private static readonly List<RectTransform> Pending = new();
    private static int rebuilding;

    public static int DirtyCount => Dirty.Count;

    /// <summary>Rebuilds the layout of <paramref name="root"/> and everything below it now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        if (root.GameObject.IsDestroyed)
        {
            return;
        }

        rebuilding++;
        try
        {
            Walk(root, post: true, static t => CalculateHorizontal(t));
            Walk(root, post: false, static t => Control(t, horizontal: true));
            Walk(root, post: true, static t => CalculateVertical(t));
            Walk(root, post: false, static t => Control(t, horizontal: false));
        }
        finally
        {
            rebuilding--;
        }

        Dirty.Remove(root);
    }

    /// <summary>Rebuilds every marked layout.</summary>
    public static void RebuildDirty()
    {
        if (Dirty.Count == 0)
        {
            return;
        }

        Pending.Clear();
        Pending.AddRange(Dirty);
        Dirty.Clear();
        foreach (var root in Pending)
        {
            if (!root.GameObject.IsDestroyed && root.GameObject.ActiveInHierarchy)
            {
                ForceRebuildLayoutImmediate(root);
            }
        }
    }

    /// <summary>Marks the layout that <paramref name="rt"/> belongs to, if any.</summary>
    public static void MarkForRebuild(RectTransform rt)
    {
        if (rebuilding > 0)
        {
            return;
        }

        RectTransform? root = HasEnabled<ILayoutController>(rt) ? rt : null;
        for (var p = rt.Parent as RectTransform; p is not null && HasEnabled<LayoutGroup>(p); p = p.Parent as RectTransform)
        {
            root = p;
        }

        if (root is not null)
        {
            Dirty.Add(root);
        }
    }

    internal static void Reset()
    {
        Dirty.Clear();
        rebuilding = 0;
    }

    private static bool HasEnabled<T>(RectTransform rt)
        where T : class
    {
        // By index here and below: a foreach over the read-only list boxes its enumerator, and a text marks at every change.
        var components = rt.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is T && c.Enabled && !c.IsDestroyed)
            {
                return true;
            }
        }

        return false;
    }

    private static void Walk(Transform t, bool post, Action<Transform> visit)
    {
        if (!t.GameObject.ActiveInHierarchy)
        {
            return;
        }

        if (!post)
        {
            visit(t);
        }

        for (var i = 0; i < t.Children.Count; i++)
        {
            if (t.Children[i] is RectTransform)
            {
                Walk(t.Children[i], post, visit);
            }
        }

        if (post)
        {
            visit(t);
        }
    }

    private static void CalculateHorizontal(Transform t)
    {
        var components = t.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is LayoutGroup g && g.IsActiveAndEnabled)
            {
                g.CalculateLayoutInputHorizontal();
            }
        }
    }

    private static void CalculateVertical(Transform t)
    {
        var components = t.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is LayoutGroup g && g.IsActiveAndEnabled)
            {
                g.CalculateLayoutInputVertical();
            }
        }
    }

    /// <summary>Size fitters of an object first, then its groups, which place its children.</summary>
    private static void Control(Transform t, bool horizontal)
    {
        Control(t, horizontal, groups: false);
        Control(t, horizontal, groups: true);
    }

    private static void Control(Transform t, bool horizontal, bool groups)
    {
        var components = t.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is ILayoutController controller && c.IsActiveAndEnabled && (c is LayoutGroup) == groups)
            {
                if (horizontal)
                {
                    controller.SetLayoutHorizontal();
                }
                else
                {
                    controller.SetLayoutVertical();
                }
            }
        }
    }
}
