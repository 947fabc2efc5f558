using System.Numerics;
using Core;
using Engine;

/// <summary>
/// The blackboard's drag part: what one drag has picked up (a board tile, the hero or a reserve icon),
/// the tile under the pointer, the drawer's floating icon and rectangles, the preview soldiers of a
/// reserve unit dragged over the board, and the tile that got the last card-drawn unit. A preview
/// soldier that arrives after its preview was ended goes back to the pool.
/// </summary>
public static partial class BattleContext
{
    public static Slot? DragSlot;
    public static HeroSlot? DragHeroSlot;
    public static Slot? HitSlot;

    /// <summary>The drawer's icon area: a pointer inside it is over the drawer.</summary>
    public static Engine.UI.RectTransform? DragTrans;

    /// <summary>The floating icon that follows the pointer during a drag, made hidden by the drawer.</summary>
    public static IDragIcon? DragIcon;

    public static IDragIcon? DragEnterIcon;

    /// <summary>The drawer's delete zone.</summary>
    public static Engine.UI.RectTransform? DelTrans;

    public static List<ActorCtl> DragActors = new();
    public static int loadingActorCount;
    public static Slot? extractSlot;

    private static int previewGeneration;

    /// <summary>The army being dragged: the drag icon's once the drawer exists, else the lifted tile's, else 0.</summary>
    public static int GetDragArmyId() => DragIcon is not null ? DragIcon.ArmyId : DragSlot?.ArmyId ?? 0;

    /// <summary>Shows the drag icon for <paramref name="armyId"/> above the other icons; nothing for an army without a row.</summary>
    public static void UpdateDragIcon(int armyId)
    {
        var row = DataManager.Instance.GetContainer<ArmysContainer>().GetDataBean(armyId, false);
        if (row is null || DragIcon is null)
        {
            return;
        }

        DragIcon.GameObject.SetActive(true);
        DragIcon.UpdateIcon(row);
        DragIcon.GameObject.Transform.SetAsLastSibling();
    }

    /// <summary>Spawns the preview soldiers of <paramref name="armyId"/> under <paramref name="root"/>, once per drag.</summary>
    public static void BeenDrag(int armyId, Transform root)
    {
        if (DragActors.Count > 0 || loadingActorCount > 0)
        {
            return;
        }

        var armys = DataManager.Instance.GetContainer<ArmysContainer>();
        var row = armys.GetDataBean(armyId, false);
        if (row is null)
        {
            return;
        }

        var partnerId = Global.GetCoupleEnmeyId(armyId);
        var partner = partnerId > 0 ? armys.GetDataBean(partnerId, false) : null;
        if (partnerId > 0 && partner is null)
        {
            return;
        }

        var count = row.ArmyCount + (partner?.ArmyCount ?? 0);
        loadingActorCount = count;
        var gen = ++previewGeneration;
        for (var n = 0; n < count; n++)
        {
            var soldierRow = n < row.ArmyCount ? row : partner!;
            var primary = n < row.ArmyCount;
            var index = n;
            ResManager.Instance?.InstantiatePrefabAsync(
                soldierRow.Prefab ?? string.Empty,
                Vector3.Zero,
                Quaternion.Identity,
                obj => OnPreviewArrived(obj, gen, soldierRow, root, count, index, primary),
                null,
                null,
                _ =>
                {
                    if (gen == previewGeneration)
                    {
                        loadingActorCount--;
                    }
                });
        }
    }

    /// <summary>Ends the preview: its soldiers go back to the pool (<paramref name="cache"/>) or stay where a tile took them.</summary>
    public static void ClearDragActors(bool cache)
    {
        if (DragActors.Count == 0)
        {
            // Soldiers still on their way belong to no preview any more.
            previewGeneration++;
            loadingActorCount = 0;
            return;
        }

        if (cache)
        {
            foreach (var soldier in DragActors)
            {
                BattleModule.Current?.RemoveActor(soldier);
            }
        }

        DragActors.Clear();
        previewGeneration++;
        loadingActorCount = 0;
        UIManager.Instance?.CloseTips();
    }

    /// <summary>Ends a drag that went through the drawer.</summary>
    public static void ClearComposeDrag()
    {
        DragIcon?.GameObject.SetActive(false);
        DragEnterIcon = null;
        ClearDragActors(true);
    }

    internal static void ResetDrag()
    {
        DragSlot = null;
        DragHeroSlot = null;
        HitSlot = null;
        DragTrans = null;
        DragIcon = null;
        DragEnterIcon = null;
        DelTrans = null;
        DragActors = new List<ActorCtl>();
        loadingActorCount = 0;
        extractSlot = null;
        previewGeneration = 0;
    }

    private static void OnPreviewArrived(GameObject obj, int gen, ArmysBean row, Transform root, int count, int n, bool primary)
    {
        if (gen != previewGeneration || obj.GetComponent<ActorCtl>() is not { } soldier)
        {
            ResManager.Instance?.ReturnObject(obj);
            return;
        }

        obj.Transform.SetParent(root, true);
        ActorFactory.InitArmyActor(soldier, row, root.Position + Slot.Offset(count, n), Quaternion.Identity, true, true);
        if (soldier.Agent is { } agent)
        {
            agent.Enabled = false;
        }

        DragActors.Add(soldier);
        if (primary && loadingActorCount == count)
        {
            UIManager.Instance?.OpenTips(BoardTips.Actor, root, soldier);
        }

        loadingActorCount--;
    }
}
