/*
 * Keeps a number within a range, draws it through a fill and a handle, and sets it from the
 * pointer. A press or drag goes through SetFromPointer, which turns the point into a fraction
 * along the slider, then through NormalizedValue and Value into Set. Set clamps and rounds, has
 * UpdateVisuals redraw, and raises OnValueChanged only for a real change that asks for it. Changes
 * to the range take the same path silently.
 */
using System.Numerics;

namespace Engine.UI;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown by a fill rectangle (its
/// anchors, or its fill amount when the fill is a filled image) and a handle, and set by pressing or
/// dragging along the slider while interactable.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float value;
    private float minValue;
    private float maxValue = 1f;
    private RectTransform? fillRect;
    private RectTransform? handleRect;

    public UIEvent<float> OnValueChanged { get; } = new();

    public RectTransform? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            UpdateVisuals();
        }
    }

    public RectTransform? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            UpdateVisuals();
        }
    }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            // Clamps the current value into the new range without raising OnValueChanged, even if
            // the value changes. The field needs "this" because "value" is the setter's argument
            // here.
            Set(this.value, false);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, false);
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    public float NormalizedValue
    {
        // An empty range counts as 0 instead of dividing by zero. A range that runs backwards
        // works too: from 10 down to 0, a value of 2.5 gives 0.75.
        get => Math.Abs(maxValue - minValue) < 1e-9f ? 0 : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
        set => Value = minValue + ((maxValue - minValue) * value);
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        // The base call records the press and tints the control even when the value may not be
        // changed.
        base.OnPointerDown(eventData);
        if (IsInteractable())
        {
            SetFromPointer(eventData.Position);
        }
    }

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            SetFromPointer(eventData.Position);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private int Axis => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private void SetFromPointer(Vector2 uiPoint)
    {
        // The fill and handle are placed by anchors, which are fractions of their parent, so
        // measuring in that parent makes the drawn end meet the pointer.
        var area = fillRect?.ParentRect ?? handleRect?.ParentRect ?? (RectTransform)Transform;
        if (!area.UIPointToLocal(uiPoint, out var local))
        {
            return;
        }

        var r = area.Rect;
        var t = Axis == 0
            ? (r.Width > 0 ? (local.X - r.XMin) / r.Width : 0)
            : (r.Height > 0 ? (local.Y - r.YMin) / r.Height : 0);
        // A drag may leave the slider, so points beyond its ends count as the ends. Reversed
        // directions then mirror the fraction: 0.2 from the left becomes 0.8.
        t = Math.Clamp(t, 0f, 1f);
        NormalizedValue = Reversed ? 1 - t : t;
    }

    private void Set(float newValue, bool notify)
    {
        // MinValue may be greater than MaxValue, and Math.Clamp throws if its bounds are the wrong
        // way round.
        var lo = Math.Min(minValue, maxValue);
        var hi = Math.Max(minValue, maxValue);
        newValue = Math.Clamp(newValue, lo, hi);
        if (WholeNumbers)
        {
            // Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
            newValue = MathF.Round(newValue);
        }

        if (value == newValue)
        {
            // An unchanged value can still need redrawing, since the range may have moved: 5 is
            // half of 0 to 10 but a quarter of 0 to 20.
            UpdateVisuals();
            return;
        }

        value = newValue;
        UpdateVisuals();
        // Listeners run last, so they find the value stored and the fill and handle in place.
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        if (fillRect is not null)
        {
            var image = fillRect.GameObject.GetComponent<Image>();
            if (image is not null && image.Type == ImageType.Filled)
            {
                // A filled image shows the fraction by itself, so its rectangle is left alone.
                image.FillAmount = n;
            }
            else
            {
                var min = Vector2.Zero;
                var max = Vector2.One;
                if (Reversed)
                {
                    // The fill grows from the far end: at 0.3 it spans 0.7 to 1, where an
                    // unreversed one spans 0 to 0.3.
                    min = Axis == 0 ? new Vector2(1 - n, 0) : new Vector2(0, 1 - n);
                }
                else
                {
                    max = Axis == 0 ? new Vector2(n, 1) : new Vector2(1, n);
                }

                fillRect.AnchorMin = min;
                fillRect.AnchorMax = max;
            }
        }

        if (handleRect is not null)
        {
            var at = Reversed ? 1 - n : n;
            // Both anchors share one point along the slider, so the handle keeps its own length
            // there and stretches only across it.
            handleRect.AnchorMin = Axis == 0 ? new Vector2(at, 0) : new Vector2(0, at);
            handleRect.AnchorMax = Axis == 0 ? new Vector2(at, 1) : new Vector2(1, at);
        }
    }
}
