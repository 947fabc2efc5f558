/*
 * Checks which object receives each pointer event and in what order. Small handler components
 * write their events to lists, the tests move and press the pointer through the scene, and the
 * lists are compared as a whole. The main subject is the handling of one press: it ends as a
 * click, becomes a drag, moves to a parent or is handed to another object. Two tests go further,
 * calling UIEvents directly and blocking a button.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class PointerEventTests
{
    /// <summary>
    /// Handles the whole press, hover and drag set, so its log shows the exact order of delivery.
    /// Drag entries carry the horizontal delta as a whole number, which tells one move from
    /// another.
    /// </summary>
    private sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Log { get; } = new();

        public void OnPointerDown(PointerEventData e) => Log.Add($"{Name}.down");

        public void OnPointerUp(PointerEventData e) => Log.Add($"{Name}.up");

        public void OnPointerClick(PointerEventData e) => Log.Add($"{Name}.click");

        public void OnPointerEnter(PointerEventData e) => Log.Add($"{Name}.enter");

        public void OnPointerExit(PointerEventData e) => Log.Add($"{Name}.exit");

        public void OnBeginDrag(PointerEventData e) => Log.Add($"{Name}.begin");

        public void OnDrag(PointerEventData e) => Log.Add($"{Name}.drag {e.Delta.X:0}");

        public void OnEndDrag(PointerEventData e) => Log.Add($"{Name}.end");
    }

    /// <summary>
    /// Handles clicks only, so drags over its object are left for a parent to take. Log must be set
    /// before a click arrives, and tests pass in their own list to share it.
    /// </summary>
    private sealed class Clicker : Behaviour, IPointerClickHandler
    {
        public List<string>? Log { get; set; }

        public void OnPointerClick(PointerEventData e) => Log!.Add($"{Name}.click");
    }

    [Fact]
    public void A_press_and_release_clicks_and_a_move_below_the_threshold_is_no_drag()
    {
        var s = new UITestScene();
        var r = s.Image("A", new(200, 200), new(200, 200)).GameObject.AddComponent<Recorder>();
        s.UI.Events.DragThreshold = 10;
        s.Pointer(new(200, 200), false);
        s.Pointer(new(200, 200), true);
        // 9 is below the threshold of 10, so the press stays a click.
        s.Pointer(new(209, 200), true);
        s.Pointer(new(209, 200), false);
        Assert.Equal(["A.enter", "A.down", "A.up", "A.click"], r.Log);
    }

    [Fact]
    public void A_drag_begins_at_the_threshold_and_release_sends_up_before_end_drag()
    {
        var s = new UITestScene();
        var r = s.Image("A", new(200, 200), new(200, 200)).GameObject.AddComponent<Recorder>();
        s.UI.Events.DragThreshold = 10;
        s.Pointer(new(200, 200), false);
        s.Pointer(new(200, 200), true);
        // A move of exactly 10 is enough, and the same move sends both the begin and the first
        // drag with its full delta.
        s.Pointer(new(210, 200), true);
        s.Pointer(new(230, 200), true);
        // The image ends at x 300, so the release at 400 first sends an exit. No further drag is
        // sent for this last move, and no click follows.
        s.Pointer(new(400, 200), false);
        Assert.Equal(["A.enter", "A.down", "A.begin", "A.drag 10", "A.drag 20", "A.exit", "A.up", "A.end"], r.Log);
    }

    [Fact]
    public void A_drag_of_a_parent_takes_the_press_from_a_child_button_and_can_be_handed_over()
    {
        var s = new UITestScene();
        var log = new List<string>();
        var list = s.Image("List", new(300, 300), new(400, 400));
        var listRecorder = list.GameObject.AddComponent<Recorder>();
        var icon = s.Image("Icon", new(0, 0), new(100, 100), list.Transform);
        icon.GameObject.AddComponent<Clicker>().Log = log;
        var dragged = s.Image("Dragged", new(50, 50), new(10, 10));
        // The object can't be hit by the pointer, so what it records can only come from the handed
        // over drag.
        dragged.RaycastTarget = false;
        var draggedRecorder = dragged.GameObject.AddComponent<Recorder>();

        s.Pointer(new(300, 300), true);
        // The press lands on the icon, which has no drag handler, so the drag begins on the list
        // above it and the icon loses its click.
        s.Pointer(new(320, 300), true);
        Assert.Contains("List.begin", listRecorder.Log);

        // Ends the drag for the list and makes the other object its target, while the pointer
        // stays down.
        s.UI.Events.HandOverDrag(dragged.GameObject);
        s.Pointer(new(330, 300), true);
        s.Pointer(new(330, 300), false);

        Assert.Empty(log);
        // The filter keeps the end and any drag of 10. The move after the handover has that delta,
        // so it would show up here if the list still received it.
        Assert.Equal(["List.end"], listRecorder.Log.Where(l => l.EndsWith(".end") || l.StartsWith("List.drag 10")).ToList());
        Assert.Equal(["Dragged.begin", "Dragged.drag 10", "Dragged.end"], draggedRecorder.Log);
    }

    [Fact]
    public void Executing_one_kind_reaches_only_that_object_and_a_relay_takes_only_its_kinds()
    {
        var s = new UITestScene();
        var log = new List<string>();
        var parent = s.Image("Parent", new(200, 200), new(200, 200));
        parent.GameObject.AddComponent<Clicker>().Log = log;
        var child = s.Image("Child", new(0, 0), new(50, 50), parent.Transform);
        var data = s.UI.Events.Data;

        // Execute does not climb: the child has no click handler, so it returns false and the
        // parent hears nothing. ExecuteHierarchy walks up and returns the object that handled the
        // event.
        Assert.False(UIEvents.Execute(child.GameObject, data, PointerEventKind.Click));
        Assert.Empty(log);
        Assert.Equal(parent.GameObject, UIEvents.ExecuteHierarchy(child.GameObject, data, PointerEventKind.Click));

        var relay = child.GameObject.AddComponent<PointerEventRelay>();
        // Only Down is registered, which is enough for the child to take the press instead of the
        // parent. The single Parent.click in the log comes from the direct call above.
        relay.Add(PointerEventKind.Down, _ => log.Add("relay.down"));
        s.Pointer(new(200, 200), true);
        s.Pointer(new(200, 200), false);
        // The relay now has the press, and a click needs the press and release on one handler.
        Assert.Equal(["Parent.click", "relay.down"], log);
    }

    [Fact]
    public void A_button_clicks_only_while_interactable_and_its_groups_allow_it()
    {
        var s = new UITestScene();
        var image = s.Image("Button", new(200, 200), new(100, 100));
        var button = image.GameObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        void Click()
        {
            s.Pointer(new(200, 200), true);
            s.Pointer(new(200, 200), false);
        }

        Click();
        button.Interactable = false;
        Click();
        button.Interactable = true;
        // The button's own flag is on again here, so the third click is stopped only by the group
        // on the canvas above it.
        s.Canvas.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        Click();
        // Of the three clicks only the first counts.
        Assert.Equal(1, clicks);
    }
}
