using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The transform of a UI object: a rectangle placed in its parent's rectangle by anchors (fractions of
/// the parent), a pivot (a fraction of its own rectangle) and offsets, in canvas units with y up. The
/// local position is the pivot's place relative to the parent's pivot; it follows the anchors when the
/// parent changes size. The transform is 2D: rotation and scale act in the x-y plane and the z scale is
/// ignored, so that a z scale of 0 (common in scale tweens) never makes a matrix singular.
/// </summary>
public sealed class RectTransform : Transform
{
    // Bumped by every change of any rect transform, so that cached sizes know when to recompute.
    private static int version;
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);
    private float localZ;
    private Vector2? rootSize;
    private int cachedVersion = -1;
    private Vector2 cachedSize;

    internal RectTransform(GameObject owner)
        : base(owner)
    {
    }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    /// <summary>The pivot's offset from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set
        {
            if (anchoredPosition != value)
            {
                anchoredPosition = value;
                version++;
            }
        }
    }

    /// <summary>The size beyond what the anchors span (the whole size when both anchors are equal).</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - (sizeDelta * pivot);
        set
        {
            var offset = value - OffsetMin;
            sizeDelta -= offset;
            anchoredPosition += offset * (Vector2.One - pivot);
            Changed();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + (sizeDelta * (Vector2.One - pivot));
        set
        {
            var offset = value - OffsetMax;
            sizeDelta += offset;
            anchoredPosition += offset * pivot;
            Changed();
        }
    }

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public UIRect Rect
    {
        get
        {
            var size = Size;
            return new UIRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 Size
    {
        get
        {
            if (cachedVersion == version)
            {
                return cachedSize;
            }

            var size = rootSize is { } root && Parent is not RectTransform ? root : ((anchorMax - anchorMin) * ParentSize) + sizeDelta;
            cachedSize = size;
            cachedVersion = version;
            return size;
        }
    }

    public float Width => Size.X;

    public float Height => Size.Y;

    public RectTransform? ParentRect => Parent as RectTransform;

    public override Vector3 LocalPosition
    {
        get
        {
            var p = AnchorReference + anchoredPosition;
            return new Vector3(p.X, p.Y, localZ);
        }
        set
        {
            var p = new Vector2(value.X, value.Y) - AnchorReference;
            if (p != anchoredPosition || localZ != value.Z)
            {
                anchoredPosition = p;
                localZ = value.Z;
                version++;
            }
        }
    }

    public override Vector3 LocalScale
    {
        get => base.LocalScale;
        set
        {
            base.LocalScale = value;
            version++;
        }
    }

    /// <summary>Scale (x and y only), rotation, then the move to the local position.</summary>
    public override Matrix4x4 LocalMatrix
    {
        get
        {
            var s = base.LocalScale;
            return Matrix4x4.CreateScale(s.X, s.Y, 1f)
                * Matrix4x4.CreateFromQuaternion(LocalRotation)
                * Matrix4x4.CreateTranslation(LocalPosition);
        }
    }

    /// <summary>Sets anchors to the parent's corners and every offset to 0: the rectangle fills its parent.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        sizeDelta = Vector2.Zero;
        Changed();
    }

    /// <summary>Sets the size along one axis (0 = x, 1 = y), keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parent = ParentSize;
        if (axis == 0)
        {
            sizeDelta.X = size - (parent.X * (anchorMax.X - anchorMin.X));
        }
        else
        {
            sizeDelta.Y = size - (parent.Y * (anchorMax.Y - anchorMin.Y));
        }

        Changed();
    }

    /// <summary>Sets the width and the height, keeping the anchors.</summary>
    public void SetSize(Vector2 size)
    {
        var parent = ParentSize;
        sizeDelta = size - (parent * (anchorMax - anchorMin));
        Changed();
    }

    /// <summary>
    /// Anchors the rectangle to one edge of its parent, <paramref name="inset"/> from it and
    /// <paramref name="size"/> long along that axis (what layouts use).
    /// </summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        var axis = edge is RectEdge.Left or RectEdge.Right ? 0 : 1;
        var end = edge is RectEdge.Right or RectEdge.Top;
        var anchor = end ? 1f : 0f;
        if (axis == 0)
        {
            anchorMin.X = anchorMax.X = anchor;
            sizeDelta.X = size;
            anchoredPosition.X = end ? -inset - (size * (1 - pivot.X)) : inset + (size * pivot.X);
        }
        else
        {
            anchorMin.Y = anchorMax.Y = anchor;
            sizeDelta.Y = size;
            anchoredPosition.Y = end ? -inset - (size * (1 - pivot.Y)) : inset + (size * pivot.Y);
        }

        Changed();
    }

    /// <summary>The middle in world space (halfway between the lower-left and upper-right corners), with no array made.</summary>
    public Vector3 GetWorldCenter()
    {
        var r = Rect;
        var m = LocalToWorld;
        var lowerLeft = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m);
        var upperRight = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        return new Vector3((lowerLeft.X + upperRight.X) / 2, (lowerLeft.Y + upperRight.Y) / 2, (lowerLeft.Z + upperRight.Z) / 2);
    }

    /// <summary>The four corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public Vector3[] GetWorldCorners()
    {
        var r = Rect;
        var m = LocalToWorld;
        return
        [
            Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m),
            Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m),
            Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m),
            Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m),
        ];
    }

    /// <summary>
    /// Turns a point of UI space (the canvas in canvas units, y up, origin lower-left) into this
    /// rectangle's local space; false when the transform cannot be inverted (a zero scale).
    /// </summary>
    public bool UIPointToLocal(Vector2 uiPoint, out Vector2 local)
    {
        var m = UIMatrix.Project(LocalToWorld);
        if (!Matrix3x2.Invert(m, out var inverse))
        {
            local = default;
            return false;
        }

        local = Vector2.Transform(uiPoint, inverse);
        return true;
    }

    /// <summary>Whether the UI-space point lies inside this rectangle (exact for rotated rectangles).</summary>
    public bool ContainsUIPoint(Vector2 uiPoint) => UIPointToLocal(uiPoint, out var local) && Rect.Contains(local);

    /// <summary>Tells layout groups above that this rectangle changed.</summary>
    public void MarkLayoutDirty() => LayoutRebuilder.MarkForRebuild(this);

    /// <summary>The size a root canvas gives its rectangle.</summary>
    internal void SetRootSize(Vector2? size)
    {
        rootSize = size;
        version++;
    }

    protected internal override void OnChildrenChanged() => LayoutRebuilder.MarkForRebuild(this);

    protected internal override void OnParentChanged()
    {
        version++;
        LayoutRebuilder.MarkForRebuild(this);
    }

    protected internal override void OnActiveChanged() => LayoutRebuilder.MarkForRebuild(this);

    private Vector2 ParentSize => Parent is RectTransform p ? p.Size : Vector2.Zero;

    /// <summary>The point of the parent's local space that the anchored position is measured from.</summary>
    private Vector2 AnchorReference
    {
        get
        {
            if (Parent is not RectTransform p)
            {
                return Vector2.Zero;
            }

            var pr = p.Rect;
            var anchorAtPivot = anchorMin + ((anchorMax - anchorMin) * pivot);
            return pr.Min + (anchorAtPivot * pr.Size);
        }
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            Changed();
        }
    }

    private void Changed()
    {
        version++;
        LayoutRebuilder.MarkForRebuild(this);
    }
}

/// <summary>An edge of a parent rectangle.</summary>
public enum RectEdge
{
    Left,
    Right,
    Bottom,
    Top,
}
