using System.Numerics;
using Core;
using Engine;
using Engine.UI;

/// <summary>
/// The pointer over the board while the compose drawer is open: a tile's unit is lifted on press,
/// dragged over the board or into the drawer (where it shows as the drag icon), and released over the
/// drawer it goes back to the reserve; released over the board it is dropped there.
/// </summary>
public sealed class ComposeDragController : Behaviour, IDragHandler, IPointerDownHandler, IPointerUpHandler
{
    public int layerMask = BoardScene.RayMask;

    /// <summary>Whether <paramref name="uiPoint"/> lies over the drawer's icon area.</summary>
    public static bool OverDrawer(Vector2 uiPoint) =>
        BattleContext.DragTrans?.ContainsUIPoint(uiPoint) == true;

    public void OnDrag(PointerEventData eventData)
    {
        if (BattleContext.DragSlot is not { } slot)
        {
            return;
        }

        if (OverDrawer(eventData.Position))
        {
            var row = DataManager.Instance.GetContainer<ArmysContainer>().GetDataBean(slot.ArmyId, false);
            if (BattleContext.DragIcon is { } icon && row is not null)
            {
                icon.GameObject.SetActive(true);
                icon.UpdateIcon(row);
                icon.GameObject.Transform.Position = new Vector3(eventData.Position, 0);
            }

            slot.SetShowActors(false);
            UIManager.Instance?.CloseTips();
            return;
        }

        BattleContext.DragIcon?.GameObject.SetActive(false);
        slot.SetShowActors(true);
        Slots.Inst?.OnDragMove(BoardRays.RayCast(eventData.Position, layerMask));
    }

    public void OnPointerDown(PointerEventData eventData) =>
        Slots.Inst?.BeginDrag(BoardRays.RayCast(eventData.Position, layerMask), false);

    public void OnPointerUp(PointerEventData eventData)
    {
        if (OverDrawer(eventData.Position))
        {
            Events.Inst.Dispatch(EventType.ChangeIconsEvent, false);
            if (BattleContext.DragSlot is { } slot)
            {
                slot.SetShowActors(true);
                Modules.Instance.UserModule?.ExchangeArmyFormation(0, slot);
                Events.Inst.Dispatch(EventType.DropSmallIcon, null);
                AudioManager.Instance?.PlayAudio("put_amarry", 0, null);
                BattleContext.DragSlot = null;
            }
        }
        else
        {
            Slots.Inst?.OnDragDrop(BoardRays.RayCast(eventData.Position, layerMask));
        }

        BattleContext.ClearComposeDrag();
    }
}
