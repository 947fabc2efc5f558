using Core;
using Engine;
using Engine.UI;

/// <summary>
/// Turns the pointer over the battle view into board actions. While a battle is readied it lifts, drags
/// and drops units and the hero, tilts the camera with a horizontal swipe over nothing, and a tap on the
/// hero shows its tips; during the fight every release calls a support soldier where it was released.
/// A tap on a unit puts the unit back; a drag that ends off the window or loses the focus puts it back.
/// </summary>
public sealed class DragController : Behaviour, IBeginDragHandler, IEndDragHandler, IDragHandler, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The longest press, in real seconds, that counts as a tap.</summary>
    public const float TapSeconds = 0.3f;

    /// <summary>The swipe tilt per canvas unit of horizontal motion.</summary>
    public float speed = 0.05f;

    public bool changeCamera = true;
    public int layerMask = BoardScene.RayMask;
    public bool drag;
    public float clickStartTime;

    private static BattleState State => BattleModule.Current?.battleState ?? BattleState.BattleEnd;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (State != BattleState.Ready || Slots.Inst is not { } board)
        {
            return;
        }

        // A press on a unit already lifted it.
        if (BattleContext.DragSlot is not null || board.BeginDrag(BoardRays.RayCast(eventData.Position, layerMask), false))
        {
            drag = true;
            if (changeCamera)
            {
                CameralController.Inst?.BattleBeginDrag();
            }
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        drag = false;
        Slots.Inst?.OnDragDrop(BoardRays.RayCast(eventData.Position, layerMask));
    }

    public void OnDrag(PointerEventData eventData)
    {
        var state = State;
        if (state == BattleState.InBattle)
        {
            return;
        }

        if (state == BattleState.Ready && changeCamera && BattleContext.DragSlot is null && BattleContext.DragHeroSlot is null)
        {
            CameralController.Inst?.ChangeDragPercent(-(eventData.Delta.X * speed));
            return;
        }

        Slots.Inst?.OnDragMove(BoardRays.RayCast(eventData.Position, layerMask));
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        clickStartTime = Time.RealTimeSinceStartup;
        var hit = BoardRays.RayCast(eventData.Position, layerMask);
        if (State == BattleState.Ready)
        {
            Slots.Inst?.BeginDrag(hit, true);
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (drag || Slots.Inst is not { } board)
        {
            return;
        }

        var hit = BoardRays.RayCast(eventData.Position, layerMask);
        if (State == BattleState.InBattle)
        {
            board.BeginDrag(hit, false);
            return;
        }

        if (Time.RealTimeSinceStartup - clickStartTime <= TapSeconds)
        {
            // A tap never drops: a unit the press lifted goes back, the hero shows its tips.
            board.CancelDrag();
            if (hit.Collider is not null && hit.GameObject!.GetComponent<HeroSlot>() is { heroCtl: not null } heroSlot)
            {
                UIManager.Instance?.OpenTips(BoardTips.Hero, heroSlot.Transform, heroSlot.heroCtl);
            }

            return;
        }

        board.OnDragDrop(hit);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            drag = false;
            Slots.Inst?.CancelDrag();
        }
    }
}
