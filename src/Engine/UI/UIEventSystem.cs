using System.Numerics;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Turns the pointer into UI events each frame, in the input phase. The topmost hit is the pointer's
/// object; a press goes to the first object from it upwards that handles pointer-down (or click), the
/// drag to the first that handles drag. A drag begins once the pointer has moved
/// <see cref="DragThreshold"/> canvas units from the press; when the drag's object is not the pressed
/// one, the press gets its pointer-up at once and no click. On release: pointer-up, click (when the
/// release is over the pressed handler and the press was not taken by a drag), drop, then end-drag.
/// Enter and exit go to every object of the hovered chain that handles them.
/// </summary>
public sealed class UIEventSystem : IFrameSystem
{
    private readonly UISystem system;
    private readonly List<UIRaycastHit> hits = new();
    private readonly List<GameObject> hovered = new();
    private bool pressed;

    internal UIEventSystem(UISystem system)
    {
        this.system = system;
    }

    /// <summary>Canvas units the pointer must move from the press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    public bool Enabled { get; set; } = true;

    /// <summary>The pointer's event data (one pointer).</summary>
    public PointerEventData Data { get; } = new();

    /// <summary>What was under the pointer this frame, topmost first.</summary>
    public IReadOnlyList<UIRaycastHit> Hits => hits;

    /// <summary>Whether a UI object with a hit-test graphic is under the pointer.</summary>
    public bool IsPointerOverUI => hits.Count > 0;

    /// <summary>Whether the current press began on a UI object (world input should then ignore it).</summary>
    public bool PressStartedOnUI { get; private set; }

    /// <summary>Turns a canvas point (y down, as the backend reports) into UI space (y up).</summary>
    public static Vector2 CanvasToUI(Vector2 canvasPoint) => new(canvasPoint.X, Canvas.ReferenceSize.Y - canvasPoint.Y);

    public static Vector2 UIToCanvas(Vector2 uiPoint) => new(uiPoint.X, Canvas.ReferenceSize.Y - uiPoint.Y);

    public void Tick()
    {
        if (!Enabled)
        {
            return;
        }

        var position = CanvasToUI(Pointer.Position);
        Data.Reset();
        Data.Delta = position - Data.Position;
        Data.Position = position;
        hits.Clear();
        if (Pointer.IsOverCanvas)
        {
            system.Raycaster.RaycastAll(position, hits);
        }

        var current = hits.Count > 0 ? hits[0].GameObject : null;
        Data.PointerCurrentRaycast = current;

        if (Pointer.PressedThisFrame)
        {
            Press(current);
        }

        HandleEnterExit(current);

        if (pressed && Pointer.IsDown)
        {
            Drag();
        }

        if (pressed && !Pointer.IsDown)
        {
            Release(current);
        }
    }

    /// <summary>
    /// Hands the drag under way to <paramref name="newTarget"/>: the old drag object gets end-drag, the new
    /// one begin-drag, and later drag events go to it (a list stops scrolling, the icon being dragged out
    /// of it follows the pointer).
    /// </summary>
    public void HandOverDrag(GameObject? newTarget, bool sendEndToOld = true, bool sendBeginToNew = true)
    {
        var old = Data.PointerDrag;
        if (old == newTarget)
        {
            return;
        }

        if (Data.IsDragging && old is not null && sendEndToOld)
        {
            UIEvents.Execute(old, Data, PointerEventKind.EndDrag);
        }

        Data.PointerDrag = newTarget;
        if (newTarget is not null)
        {
            Data.IsDragging = true;
            CancelPressFor(newTarget);
            if (sendBeginToNew)
            {
                UIEvents.Execute(newTarget, Data, PointerEventKind.BeginDrag);
            }
        }
    }

    private void Press(GameObject? current)
    {
        pressed = true;
        PressStartedOnUI = current is not null;
        Data.EligibleForClick = true;
        Data.Delta = Vector2.Zero;
        Data.IsDragging = false;
        Data.PressPosition = Data.Position;
        Data.PointerPressRaycast = current;
        var press = UIEvents.ExecuteHierarchy(current, Data, PointerEventKind.Down)
            ?? UIEvents.FindHandler(current, PointerEventKind.Click);
        var now = Time.RealTimeSinceStartup;
        Data.ClickCount = press is not null && press == Data.PointerPress && now - Data.ClickTime < 0.3f ? Data.ClickCount + 1 : 1;
        Data.PointerPress = press;
        Data.PointerDrag = UIEvents.FindHandler(current, PointerEventKind.Drag);
        if (Data.PointerDrag is not null)
        {
            UIEvents.Execute(Data.PointerDrag, Data, PointerEventKind.InitializePotentialDrag);
        }
    }

    private void Drag()
    {
        var target = Data.PointerDrag;
        if (target is null)
        {
            return;
        }

        if (!Data.IsDragging && Vector2.Distance(Data.Position, Data.PressPosition) >= DragThreshold)
        {
            Data.IsDragging = true;
            UIEvents.Execute(target, Data, PointerEventKind.BeginDrag);
            target = Data.PointerDrag;
        }

        if (!Data.IsDragging || target is null)
        {
            return;
        }

        CancelPressFor(target);
        if (Data.Delta != Vector2.Zero)
        {
            UIEvents.Execute(target, Data, PointerEventKind.Drag);
        }
    }

    private void Release(GameObject? current)
    {
        pressed = false;
        var press = Data.PointerPress;
        UIEvents.Execute(press, Data, PointerEventKind.Up);
        var clickHandler = UIEvents.FindHandler(current, PointerEventKind.Click);
        if (press is not null && press == clickHandler && Data.EligibleForClick)
        {
            Data.ClickTime = Time.RealTimeSinceStartup;
            UIEvents.Execute(press, Data, PointerEventKind.Click);
        }

        if (Data.PointerDrag is not null && Data.IsDragging)
        {
            UIEvents.ExecuteHierarchy(current, Data, PointerEventKind.Drop);
            UIEvents.Execute(Data.PointerDrag, Data, PointerEventKind.EndDrag);
        }

        Data.EligibleForClick = false;
        Data.PointerPress = null;
        Data.PointerDrag = null;
        Data.IsDragging = false;
        PressStartedOnUI = false;
    }

    /// <summary>A drag by another object than the pressed one takes the press away: pointer-up now, no click.</summary>
    private void CancelPressFor(GameObject dragTarget)
    {
        if (Data.PointerPress is not null && Data.PointerPress != dragTarget)
        {
            UIEvents.Execute(Data.PointerPress, Data, PointerEventKind.Up);
            Data.EligibleForClick = false;
            Data.PointerPress = null;
        }
    }

    private void HandleEnterExit(GameObject? current)
    {
        if (current == Data.PointerEnter)
        {
            return;
        }

        var common = CommonRoot(Data.PointerEnter, current);
        for (var i = 0; i < hovered.Count;)
        {
            var h = hovered[i];
            if (common is not null && IsSelfOrAncestor(h, common))
            {
                i++;
                continue;
            }

            hovered.RemoveAt(i);
            UIEvents.Execute(h, Data, PointerEventKind.Exit);
        }

        Data.PointerEnter = current;
        for (var t = current?.Transform; t is not null && t.GameObject != common; t = t.Parent)
        {
            if (!hovered.Contains(t.GameObject))
            {
                hovered.Add(t.GameObject);
                UIEvents.Execute(t.GameObject, Data, PointerEventKind.Enter);
            }
        }
    }

    /// <summary>Whether <paramref name="obj"/> is <paramref name="of"/> or one of its ancestors.</summary>
    private static bool IsSelfOrAncestor(GameObject obj, GameObject of)
    {
        for (var t = of.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == obj)
            {
                return true;
            }
        }

        return false;
    }

    private static GameObject? CommonRoot(GameObject? a, GameObject? b)
    {
        if (a is null || b is null)
        {
            return null;
        }

        for (var t = a.Transform; t is not null; t = t.Parent)
        {
            if (IsSelfOrAncestor(t.GameObject, b))
            {
                return t.GameObject;
            }
        }

        return null;
    }
}
