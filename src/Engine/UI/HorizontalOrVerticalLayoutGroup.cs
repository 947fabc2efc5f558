/*
 * Lays children out in two passes for each axis, and the axis argument is 0 for horizontal and 1
 * for vertical. CalcAlongAxis adds up the minimum, preferred and flexible sizes and hands them to
 * SetLayoutInputForAxis; SetChildrenAlongAxis then reads totals back and positions the children,
 * so an axis has to be calculated before it is set. Both passes take their child figures from
 * ChildSizes, which keeps the totals and the placement in agreement.
 */
namespace Engine.UI;

/// <summary>
/// Children in a row or a column with <see cref="Spacing"/> between them. With child control a child's
/// size comes from its layout elements (between its minimum and preferred size, plus a share of the
/// room left by its flexible size); without, children keep their sizes. Force-expand gives every child
/// a flexible size of at least 1.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float spacing;
    private bool controlChildWidth;
    private bool controlChildHeight;
    private bool forceExpandWidth;
    private bool forceExpandHeight;

    public float Spacing
    {
        get => spacing;
        set => Set(ref spacing, value);
    }

    public bool ChildControlWidth
    {
        get => controlChildWidth;
        set => Set(ref controlChildWidth, value);
    }

    public bool ChildControlHeight
    {
        get => controlChildHeight;
        set => Set(ref controlChildHeight, value);
    }

    public bool ChildForceExpandWidth
    {
        get => forceExpandWidth;
        set => Set(ref forceExpandWidth, value);
    }

    public bool ChildForceExpandHeight
    {
        get => forceExpandHeight;
        set => Set(ref forceExpandHeight, value);
    }

    protected abstract bool IsVertical { get; }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        CalcAlongAxis(0);
    }

    public override void CalculateLayoutInputVertical() => CalcAlongAxis(1);

    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0);

    public override void SetLayoutVertical() => SetChildrenAlongAxis(1);

    /// <summary>
    /// Along the group's own direction sizes add up, while across it the largest child decides.
    /// </summary>
    private void CalcAlongAxis(int axis)
    {
        var combinedPadding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        // True when the axis runs across the group: a column (true) on axis 0, or a row (false) on
        // axis 1.
        var alongOtherAxis = IsVertical ^ (axis == 1);
        var totalMin = combinedPadding;
        var totalPreferred = combinedPadding;
        var totalFlexible = 0f;
        foreach (var child in RectChildren)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis);
            if (alongOtherAxis)
            {
                totalMin = Math.Max(min + combinedPadding, totalMin);
                totalPreferred = Math.Max(preferred + combinedPadding, totalPreferred);
                totalFlexible = Math.Max(flexible, totalFlexible);
            }
            else
            {
                // Spacing is added once per child, one more than there are gaps, and the surplus
                // one comes off after the loop. With padding 10, spacing 5 and minimums 30 and 50:
                // 10 + 35 + 55 - 5 = 95.
                totalMin += min + spacing;
                totalPreferred += preferred + spacing;
                totalFlexible += flexible;
            }
        }

        if (!alongOtherAxis && RectChildren.Count > 0)
        {
            totalMin -= spacing;
            totalPreferred -= spacing;
        }

        // A child may prefer less than its minimum; raising the total keeps the preferred size
        // from falling below the minimum, which the interpolation during placement relies on.
        SetLayoutInputForAxis(totalMin, Math.Max(totalMin, totalPreferred), totalFlexible, axis);
    }

    private void SetChildrenAlongAxis(int axis)
    {
        var size = axis == 0 ? RectTransform.Width : RectTransform.Height;
        var control = axis == 0 ? controlChildWidth : controlChildHeight;
        var alignment = AlignmentOnAxis(axis);
        var alongOtherAxis = IsVertical ^ (axis == 1);
        if (alongOtherAxis)
        {
            var inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            foreach (var child in RectChildren)
            {
                var (min, preferred, flexible) = ChildSizes(child, axis);
                // The inner Math.Max calls keep the upper bound at or above min, since Math.Clamp
                // throws otherwise. With inner 100, min 20 and preferred 60, a child gets 60, or
                // 100 if it is flexible.
                var required = Math.Clamp(inner, min, flexible > 0 ? Math.Max(min, size) : Math.Max(min, preferred));
                var start = GetStartOffset(axis, required);
                if (control)
                {
                    SetChildAlongAxis(child, axis, start, required);
                }
                else
                {
                    // The child keeps its size and is only shifted inside its slot: slot 100, own
                    // size 40 and alignment 0.5 move it by 30.
                    var own = axis == 0 ? child.Width : child.Height;
                    SetChildAlongAxis(child, axis, start + ((required - own) * alignment));
                }
            }

            return;
        }

        var pos = axis == 0 ? Padding.Left : Padding.Top;
        var flexibleMultiplier = 0f;
        var surplus = size - TotalPreferred(axis);
        if (surplus > 0)
        {
            if (TotalFlexible(axis) == 0)
            {
                // Nobody takes the surplus, so the whole block is aligned. Padding is subtracted
                // because the total includes it, whereas the offset is asked for the content
                // alone, as in the branch above.
                pos = GetStartOffset(axis, TotalPreferred(axis) - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            }
            else
            {
                // Room per unit of flexible size: a surplus of 100 over a total of 4 gives 25 to a
                // child with flexible 1.
                flexibleMultiplier = surplus / TotalFlexible(axis);
            }
        }

        var minMaxLerp = 0f;
        if (TotalMin(axis) != TotalPreferred(axis))
        {
            // How far children grow from minimum to preferred: size 150 between totals 100 and 200
            // gives 0.5. Below the total minimum it stays 0, so children keep their minimums and
            // overflow. Equal totals skip this, as they would divide by zero.
            minMaxLerp = Math.Clamp((size - TotalMin(axis)) / (TotalPreferred(axis) - TotalMin(axis)), 0f, 1f);
        }

        foreach (var child in RectChildren)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis);
            var childSize = min + ((preferred - min) * minMaxLerp) + (flexible * flexibleMultiplier);
            if (control)
            {
                SetChildAlongAxis(child, axis, pos, childSize);
            }
            else
            {
                var own = axis == 0 ? child.Width : child.Height;
                SetChildAlongAxis(child, axis, pos + ((childSize - own) * alignment));
            }

            // Advances by the slot, not by the child's own size, so an uncontrolled child does not
            // pull the next one out of place.
            pos += childSize + spacing;
        }
    }

    private (float Min, float Preferred, float Flexible) ChildSizes(RectTransform child, int axis)
    {
        var control = axis == 0 ? controlChildWidth : controlChildHeight;
        var expand = axis == 0 ? forceExpandWidth : forceExpandHeight;
        float min, preferred, flexible;
        if (control)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            // Equal minimum and preferred sizes make the interpolation leave this child's size
            // alone. Force-expand can still widen its slot, though the child itself is not
            // resized.
            min = preferred = axis == 0 ? child.Width : child.Height;
            flexible = 0;
        }

        if (expand)
        {
            flexible = Math.Max(flexible, 1);
        }

        return (min, preferred, flexible);
    }
}

/// <summary>Children side by side, left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => false;
}

/// <summary>Children one below the other, top to bottom.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => true;
}
