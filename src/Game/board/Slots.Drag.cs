using System.Numerics;
using Core;
using Engine;

/// <summary>
/// How the board answers the pointer: picking up a tile's unit or the hero, following the pointer,
/// dropping to put back, swap, move the hero or merge, placing reserve units, the merge hints, and in
/// a fight calling a support soldier where the pointer was released. Every way a drag can end puts a
/// lifted unit somewhere: a release over nothing, outside the window or a lost focus puts it back.
/// </summary>
public sealed partial class Slots
{
    /// <summary>Picks up what is under <paramref name="hit"/>; during a fight a hit elsewhere calls a support soldier there.</summary>
    public bool BeginDrag(RaycastHit hit, bool onlyCastArmy)
    {
        if (hit.Collider is null)
        {
            return false;
        }

        var slot = hit.GameObject!.GetComponent<Slot>();
        if (slot is not null && slot.ArmyId > 0 && dragRoot is not null)
        {
            PlaceDragRoot(hit.Point, 0);
            slot.BeenDrag(dragRoot);
            PlaceDragRoot(hit.Point, dragHeight);
            BattleContext.DragSlot = slot;
            PlayCanComposeEffects(slot.ArmyId, slot.Index);
            return true;
        }

        if (onlyCastArmy)
        {
            return false;
        }

        var heroSlot = hit.GameObject!.GetComponent<HeroSlot>();
        if (heroSlot?.heroCtl is not null && dragRoot is not null)
        {
            PlaceDragRoot(hit.Point, 0);
            heroSlot.BeenDrag(dragRoot);
            PlaceDragRoot(hit.Point, dragHeight);
            BattleContext.DragHeroSlot = heroSlot;
            return true;
        }

        if (Battle?.battleState == BattleState.InBattle && flagObj is not null)
        {
            flagObj.Transform.Position = hit.Point;
            AddSupportArmy();
        }

        return false;
    }

    /// <summary>The lifted unit follows the pointer; the tile under it is highlighted.</summary>
    public void OnDragMove(RaycastHit hit)
    {
        if (hit.Collider is null)
        {
            return;
        }

        if (BattleContext.DragHeroSlot is null && hit.GameObject!.GetComponent<Slot>() is { } slot && slot != BattleContext.HitSlot)
        {
            BattleContext.HitSlot?.ShowRayCast(false);
            BattleContext.HitSlot = slot;
            slot.ShowRayCast(true);
        }

        PlaceDragRoot(hit.Point, dragHeight);
    }

    /// <summary>Drops what was lifted at <paramref name="hit"/>; a drop over nothing puts it back.</summary>
    public void OnDragDrop(RaycastHit hit)
    {
        if (BattleContext.DragSlot is { } dragSlot)
        {
            var drop = hit.Collider is null ? null : hit.GameObject!.GetComponent<Slot>();
            if (!dragSlot.IsUnlock() || drop is null || drop == dragSlot || !drop.IsUnlock())
            {
                dragSlot.ResetDrag();
            }
            else
            {
                dragSlot.BeeDropOnSlot(drop);
            }

            EndTileDrag();
            return;
        }

        var dropHero = hit.Collider is null ? null : hit.GameObject!.GetComponent<HeroSlot>();
        if (dropHero is not null)
        {
            BattleContext.DragHeroSlot ??= GetHeroSlot();
            if (BattleContext.DragHeroSlot is { } from)
            {
                if (from == dropHero)
                {
                    from.ResetDrag();
                }
                else
                {
                    from.BeeDropOnSlot(dropHero);
                }
            }
        }
        else
        {
            BattleContext.DragHeroSlot?.ResetDrag();
        }

        BattleContext.DragHeroSlot = null;
    }

    /// <summary>
    /// A reserve unit released over the board: onto an equal unit it merges (false: the caller drops the
    /// preview), onto an unlocked tile it takes the tile and the tile's unit goes to the reserve. The
    /// reserve is checked before anything on the tile changes.
    /// </summary>
    public bool OnDragDropFromPanel(RaycastHit hit)
    {
        var slot = hit.Collider is null ? null : hit.GameObject!.GetComponent<Slot>();
        var armyId = BattleContext.DragIcon?.ArmyId ?? 0;
        if (slot is null || !slot.IsUnlock() || Modules.Instance.UserModule is not { } user)
        {
            return false;
        }

        if (slot.ArmyId > 0 && slot.ArmyId == armyId)
        {
            user.ComposeArmyFormation(slot.ArmyId, slot.Index);
            return false;
        }

        if (!InReserve(armyId))
        {
            return false;
        }

        if (slot.ArmyId > 0)
        {
            slot.ClearActors();
        }

        slot.ResetActors(BattleContext.DragActors);
        var placed = user.ExchangeArmyFormation(armyId, slot);
        slot.PlayDropEffect();
        return placed;
    }

    /// <summary>A tapped reserve unit goes to the lowest free unlocked tile; the formation exchange spawns its soldiers once.</summary>
    public bool DropOnFreeSlot(int armyId)
    {
        if (GetFreeSlot() is not { } slot || Modules.Instance.UserModule is not { } user)
        {
            return false;
        }

        var placed = user.ExchangeArmyFormation(armyId, slot);
        if (placed)
        {
            slot.PlayDropEffect();
        }

        return placed;
    }

    public void PlayCanComposeEffects(int armyId, int expectSlotIndex)
    {
        foreach (var slot in slots)
        {
            if (slot.ArmyId == armyId && slot.Index != expectSlotIndex)
            {
                slot.PlayCanComposeEffect();
            }
        }
    }

    public void StopComposeEffects()
    {
        foreach (var slot in slots)
        {
            slot.StopComposeEffect();
        }
    }

    /// <summary>Ends any drag under way, putting what was lifted back (the pointer left, the window lost focus, the fight began).</summary>
    public void CancelDrag()
    {
        if (BattleContext.DragSlot is { } dragSlot)
        {
            dragSlot.ResetDrag();
            EndTileDrag();
        }

        BattleContext.DragHeroSlot?.ResetDrag();
        BattleContext.DragHeroSlot = null;
    }

    private static bool InReserve(int armyId) =>
        armyId > 0 && Modules.Instance.UserModule?.GetArmysByType(UserModule.GetArmyType(armyId), false)?.Contains(armyId) == true;

    private void OnDragSmallIcon(object? arg) => PlayCanComposeEffects(BattleContext.GetDragArmyId(), -1);

    private void OnDropSmallIcon(object? arg) => StopComposeEffects();

    private void EndTileDrag()
    {
        BattleContext.DragSlot = null;
        StopComposeEffects();
        BattleContext.HitSlot?.ShowRayCast(false);
        BattleContext.HitSlot = null;
    }

    private void PlaceDragRoot(Vector3 point, float lift)
    {
        if (dragRoot is not null)
        {
            dragRoot.Position = new Vector3(point.X, Transform.Position.Y + lift, point.Z);
        }
    }
}
