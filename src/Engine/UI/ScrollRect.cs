/*
 * Moves a content rectangle inside a view by dragging, gliding and springing back, and converts
 * between its position and a 0 to 1 scroll fraction. OnBeginDrag records where the pointer and
 * content started, OnDrag places the content from those two, and after OnEndDrag the glide or
 * spring in OnUpdate takes over, using the velocity it sampled during the drag. ContentBounds
 * measures the content in view space, and CalculateOffset turns that into the correction which
 * closes a gap at an edge. Moves made here end in SetContentPosition, which holds switched-off
 * axes still and raises OnValueChanged.
 */
using System.Numerics;

namespace Engine.UI;

public enum ScrollMovement
{
    /// <summary>The content can be dragged anywhere.</summary>
    Unrestricted,

    /// <summary>The content can be pulled past its edges and springs back.</summary>
    Elastic,

    /// <summary>The content stops at its edges.</summary>
    Clamped,
}

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> inside <see cref="Viewport"/> (the object's own
/// rectangle by default; give it a <see cref="RectMask"/> to clip), horizontally and/or vertically, with
/// inertia after release and elastic or clamped edges. Normalised positions run from 0 (left, bottom)
/// to 1 (right, top). It runs on unscaled time, so it works while the game is paused.
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Both drag starts are set in OnBeginDrag and hold for the whole drag, so OnDrag works from a
    /// fixed origin and adds up no rounding errors.
    /// </summary>
    private Vector2 pointerStartLocal;
    private Vector2 contentStartPosition;
    private Vector2 velocity;
    /// <summary>
    /// The content's position at the end of the last update; OnUpdate divides the distance from it
    /// by the frame time to get the drag speed.
    /// </summary>
    private Vector2 previousPosition;
    private bool dragging;

    public RectTransform? Content { get; set; }

    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds (about) the content takes to spring back from past an edge.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed the content keeps after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public bool Dragging => dragging;

    /// <summary>
    /// In units of the content's anchored position per second. OnUpdate applies it only while no
    /// drag is running, and clears it on an axis that neither springs nor has inertia.
    /// </summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public UIEvent<Vector2> OnValueChanged { get; } = new();

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            // The axes are set one after the other, so a change on both raises OnValueChanged
            // twice, the first time with the old vertical position.
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    /// <summary>
    /// Without a Viewport the object's own transform must be a RectTransform, or the cast throws.
    /// </summary>
    private RectTransform ViewRect => Viewport ?? (RectTransform)Transform;

    /// <summary>Stops the glide at once.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>
    /// Leftover speed would keep the content gliding until the drag begins, and would also be
    /// blended into the speed sampled during it.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null || !IsActiveAndEnabled || !ViewRect.UIPointToLocal(eventData.Position, out pointerStartLocal))
        {
            return;
        }

        contentStartPosition = Content.AnchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || Content is null || !ViewRect.UIPointToLocal(eventData.Position, out var local))
        {
            return;
        }

        var position = contentStartPosition + (local - pointerStartLocal);
        // The bounds are measured at the content's present position, so the offset needs the step
        // from there to the wanted position, not the position itself.
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (Movement == ScrollMovement.Elastic)
        {
            var view = ViewRect.Rect;
            if (offset.X != 0)
            {
                // The offset has already put the content back at its edge; this lets it out again
                // by a damped share. Pulled 100 past the edge of a 200 wide view, it shows about
                // 43 past.
                position.X -= RubberDelta(offset.X, view.Width);
            }

            if (offset.Y != 0)
            {
                position.Y -= RubberDelta(offset.Y, view.Height);
            }
        }

        SetContentPosition(position);
    }

    /// <summary>
    /// The velocity is left as sampled, so the next update starts the glide or the spring with it.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    protected override void OnUpdate()
    {
        if (Content is null)
        {
            return;
        }

        // Pending layouts can change the content's size, so they run before the edges are
        // measured.
        LayoutRebuilder.RebuildDirty();
        var dt = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        // While dragging, the pointer alone places the content. A zero frame time is kept out
        // because SmoothDamp divides by it.
        if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero) && dt > 0)
        {
            var position = Content.AnchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                var p = axis == 0 ? position.X : position.Y;
                var v = axis == 0 ? velocity.X : velocity.Y;
                var o = axis == 0 ? offset.X : offset.Y;
                if (Movement == ScrollMovement.Elastic && o != 0)
                {
                    // The offset is the distance back to the edge, so p + o is the resting place.
                    // The glide's speed feeds into the spring, which lets fast content run on a
                    // little before it returns.
                    p = SmoothDamp(p, p + o, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1)
                    {
                        v = 0;
                    }
                }
                else if (Inertia)
                {
                    // Raising the rate to the frame time makes the slowdown independent of the
                    // frame rate: at 0.135, a speed of 1000 falls to 135 after one second, in
                    // however many frames.
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1)
                    {
                        v = 0;
                    }

                    p += v * dt;
                }
                else
                {
                    v = 0;
                }

                if (axis == 0)
                {
                    position.X = p;
                    velocity.X = v;
                }
                else
                {
                    position.Y = p;
                    velocity.Y = v;
                }
            }

            if (Movement == ScrollMovement.Clamped)
            {
                // A glide step may have run past an edge, so the overshoot is taken back before
                // the position is stored.
                position += CalculateOffset(position - Content.AnchoredPosition);
            }

            SetContentPosition(position);
        }

        if (dragging && Inertia && dt > 0)
        {
            var newVelocity = (Content.AnchoredPosition - previousPosition) / dt;
            // Blending evens out jerky pointer movement: a frame of 0.02 s takes in 20% of the new
            // speed, one of 0.1 s or longer replaces the old speed entirely.
            velocity = Vector2.Lerp(velocity, newVelocity, Math.Min(1f, dt * 10));
        }

        // Stored when not dragging too, so the first sample of a drag spans one frame and not the
        // time since the previous drag.
        previousPosition = Content.AnchoredPosition;
    }

    /// <summary>The content's extent in the viewport's local space; grown to the view's size when smaller (around its pivot).</summary>
    private (Vector2 Min, Vector2 Max) ContentBounds(Vector2 delta)
    {
        var content = Content!;
        var view = ViewRect;
        var toView = UIMatrix.Project(content.LocalToWorld);
        // A view scaled to nothing has no inverse and thus no local space to measure in; the
        // bounds are then empty.
        if (!Matrix3x2.Invert(UIMatrix.Project(view.LocalToWorld), out var inverse))
        {
            return (Vector2.Zero, Vector2.Zero);
        }

        // Row-vector order: content to world first, then world to view.
        toView *= inverse;
        var (min, max) = UIMatrix.Bounds(content.Rect, toView);
        min += delta;
        max += delta;
        var viewSize = view.Rect.Size;
        var size = max - min;
        var pivot = content.Pivot;
        if (size.X < viewSize.X)
        {
            // Content 60 wide in a view of 100 grows by 40. With pivot 0 it all goes to the right,
            // so the content rests at the left edge; with pivot 0.5 each side gets 20 and it rests
            // centred.
            var grow = viewSize.X - size.X;
            min.X -= grow * pivot.X;
            max.X += grow * (1 - pivot.X);
        }

        if (size.Y < viewSize.Y)
        {
            var grow = viewSize.Y - size.Y;
            min.Y -= grow * pivot.Y;
            max.Y += grow * (1 - pivot.Y);
        }

        return (min, max);
    }

    /// <summary>How far the content must move to have no gap at its edges after moving by <paramref name="delta"/>.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (Movement == ScrollMovement.Unrestricted || Content is null)
        {
            return Vector2.Zero;
        }

        var (min, max) = ContentBounds(delta);
        var view = ViewRect.Rect;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            // Content is at least as wide as the view after growing, so a gap can open on one side
            // only. With the view's left edge at 0 and the content's at 10, the offset is -10.
            if (min.X > view.XMin)
            {
                offset.X = view.XMin - min.X;
            }
            else if (max.X < view.XMax)
            {
                offset.X = view.XMax - max.X;
            }
        }

        if (Vertical)
        {
            if (max.Y < view.YMax)
            {
                offset.Y = view.YMax - max.Y;
            }
            else if (min.Y > view.YMin)
            {
                offset.Y = view.YMin - min.Y;
            }
        }

        return offset;
    }

    private float GetNormalizedPosition(int axis)
    {
        if (Content is null)
        {
            return 0;
        }

        var (contentSize, viewSize, viewMin, contentMin) = MeasureAxis(axis);
        // With nothing hidden the division below would be by about zero, so the result is just one
        // end or the other.
        if (contentSize <= viewSize + 0.001f)
        {
            return viewMin > contentMin + 0.001f ? 1 : 0;
        }

        // Content of 300 in a view of 100 hides 200; with its start 50 before the view's start
        // this gives 0.25. Content pulled past an edge gives values below 0 or above 1.
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (Content is null)
        {
            return;
        }

        var (contentSize, viewSize, viewMin, contentMin) = MeasureAxis(axis);
        var hidden = contentSize - viewSize;
        // The inverse of GetNormalizedPosition: 0.25 of 200 hidden units puts the content's start
        // 50 before the view's. The value is not clamped, and with nothing hidden it has no
        // effect.
        var wantedMin = viewMin - (value * hidden);
        var move = wantedMin - contentMin;
        var p = Content.AnchoredPosition;
        if (axis == 0)
        {
            p.X += move;
        }
        else
        {
            p.Y += move;
        }

        // Tiny differences from rounding neither move the content nor raise the event; a real move
        // ends the glide on this axis.
        if (MathF.Abs(move) > 0.0001f)
        {
            SetContentPosition(p);
            velocity = axis == 0 ? velocity with { X = 0 } : velocity with { Y = 0 };
        }
    }

    /// <summary>The content's and the view's extent along one axis (0 = x, 1 = y), after pending layouts.</summary>
    private (float ContentSize, float ViewSize, float ViewMin, float ContentMin) MeasureAxis(int axis)
    {
        LayoutRebuilder.RebuildDirty();
        var (min, max) = ContentBounds(Vector2.Zero);
        var view = ViewRect.Rect;
        return axis == 0
            ? (max.X - min.X, view.Width, view.XMin, min.X)
            : (max.Y - min.Y, view.Height, view.YMin, min.Y);
    }

    /// <summary>
    /// Callers must have checked that Content is set. Listeners run after the move, and only if the
    /// position really changed.
    /// </summary>
    private void SetContentPosition(Vector2 position)
    {
        var content = Content!;
        var current = content.AnchoredPosition;
        if (!Horizontal)
        {
            position.X = current.X;
        }

        if (!Vertical)
        {
            position.Y = current.Y;
        }

        if (position != current)
        {
            content.AnchoredPosition = position;
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    /// <summary>
    /// Grows ever more slowly with the stretch and stays below the view's size, keeping the sign of
    /// the stretch.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - (1 / ((MathF.Abs(overStretching) * 0.55f / viewSize) + 1))) * viewSize * MathF.Sign(overStretching);

    /// <summary>A critically damped spring towards <paramref name="target"/>.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        // A cheap approximation of e to the power -x that stays between 0 and 1 for long frames,
        // so the spring cannot blow up.
        var exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * dt;
        velocity = (velocity - (omega * temp)) * exp;
        var output = target + ((change + temp) * exp);
        // True when the step reached or passed the target from either side; it then lands exactly
        // there with zero velocity instead of swinging past.
        if ((target - current > 0) == (output > target))
        {
            output = target;
            velocity = (output - target) / dt;
        }

        return output;
    }
}
