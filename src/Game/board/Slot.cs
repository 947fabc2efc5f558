using System.Numerics;
using Core;
using Engine;
using Engine.Rendering;
using Engine.Tweening;

/// <summary>
/// One tile of the player's 7 × 7 board, standing for one formation cell. It shows the unit placed there
/// as a group of soldiers (the army's own and, for an army with a partner, the partner's of the same
/// star), laid out around its centre; it lifts them onto the drag root, puts them back, swaps them with
/// another tile and merges two equal units into the next star. Soldiers asked for before the tile was
/// cleared or refilled are sent back to the pool when they arrive (each fill has its own generation).
/// </summary>
public sealed class Slot : Behaviour, IFormationSlot
{
    /// <summary>The back of a locked tile.</summary>
    public static readonly Color halfColor = new(1, 1, 1, 0.5f);

    /// <summary>The add hint: a green that reads on the tile's pale back (a white mark would vanish on it).</summary>
    public static readonly Color AddHintColor = new(0.2f, 0.62f, 0.24f, 1f);

    /// <summary>Where the soldiers stand around the tile's centre, by their count; only these counts have places.</summary>
    public static readonly IReadOnlyDictionary<int, Vector3[]> countOffsetDict = new Dictionary<int, Vector3[]>
    {
        [1] = new[] { V(0, 0) },
        [2] = new[] { V(-1, 0), V(1, 0) },
        [3] = new[] { V(-1.5f, 0), V(0, 0), V(1.5f, 0) },
        [4] = new[] { V(-1, -1), V(-1, 1), V(1, -1), V(1, 1) },
        [5] = new[] { V(-1.5f, 0), V(0, 0), V(1.5f, 0), V(0, 1.5f), V(0, -1.5f) },
        [7] = new[] { V(-1.5f, 1.5f), V(0, 1.5f), V(1.5f, 1.5f), V(0, 0), V(-1.5f, -1.5f), V(0, -1.5f), V(1.5f, -1.5f) },
        [9] = new[]
        {
            V(-1.5f, 1.5f), V(0, 1.5f), V(1.5f, 1.5f), V(-1.5f, 0), V(0, 0), V(1.5f, 0), V(-1.5f, -1.5f), V(0, -1.5f), V(1.5f, -1.5f),
        },
    };

    public GroundSprite? backRender;
    public GroundSprite? addRender;
    public GameObject? composeEffObj;
    public int loadingArmyCount;
    public List<ActorCtl> armys = new();

    private Tween? addTween;
    private int generation;
    private int hintGeneration;

    /// <summary>The formation cell of this tile: column + 7 × row.</summary>
    public int Index { get; set; }

    public bool IsEmpty => armys.Count == 0;

    /// <summary>The unit's army: the first soldier's, 0 when the tile is empty.</summary>
    public int ArmyId => armys.Count > 0 ? armys[0].Id : 0;

    public bool IsReady => loadingArmyCount <= 0;

    /// <summary>The soldiers the tile shows and those still on their way.</summary>
    public int SoldierCount => armys.Count + Math.Max(0, loadingArmyCount);

    /// <summary>The offset of soldier <paramref name="n"/> of a group of <paramref name="count"/> (the centre for other counts).</summary>
    public static Vector3 Offset(int count, int n) =>
        countOffsetDict.TryGetValue(count, out var offsets) && n >= 0 && n < offsets.Length ? offsets[n] : Vector3.Zero;

    /// <summary>
    /// Spawns the soldiers of <paramref name="armyId"/> on the tile; with <paramref name="show"/> false they
    /// only warm the pool and the tile stays empty. Returns the soldiers asked for, 0 for an army (or a
    /// partner) without a row.
    /// </summary>
    public int AddActor(int armyId, bool show)
    {
        var armys = DataManager.Instance.GetContainer<ArmysContainer>();
        var row = armys.GetDataBean(armyId, false);
        if (row is null)
        {
            return 0;
        }

        var partnerId = Global.GetCoupleEnmeyId(armyId);
        var partner = partnerId > 0 ? armys.GetDataBean(partnerId, false) : null;
        if (partnerId > 0 && partner is null)
        {
            return 0;
        }

        var count = row.ArmyCount + (partner?.ArmyCount ?? 0);
        if (!countOffsetDict.ContainsKey(count))
        {
            LogUtil.LogWarning($"Army {armyId} brings {count} soldiers, a count without places on a tile; they stand on the centre.");
        }

        generation++;
        loadingArmyCount = count;
        var gen = generation;
        for (var n = 0; n < count; n++)
        {
            var soldierRow = n < row.ArmyCount ? row : partner!;
            var primary = n < row.ArmyCount;
            var at = Transform.Position + Offset(count, n);
            var index = n;
            ResManager.Instance?.InstantiatePrefabAsync(
                soldierRow.Prefab ?? string.Empty,
                at,
                Quaternion.Identity,
                obj => OnSoldierArrived(obj, gen, soldierRow, count, index, primary, show),
                null,
                null,
                reason => OnSoldierFailed(gen, soldierRow.Prefab, reason));
        }

        UpdateSlot(show);
        return count;
    }

    /// <summary>Shows or hides the tile; an unlocked tile waiting for a unit blinks its add hint, a locked one is drawn faint.</summary>
    public void UpdateSlot(bool show)
    {
        GameObject.SetActive(show);
        addTween?.Kill();
        addTween = null;
        addRender?.GameObject.SetActive(false);
        if (!show)
        {
            return;
        }

        if (IsUnlock())
        {
            if (backRender is not null)
            {
                backRender.Tint = Color.White;
            }

            if ((armys.Count == 0 || loadingArmyCount > 0) && addRender is { } add)
            {
                add.GameObject.SetActive(true);
                add.Tint = AddHintColor;
                addTween = TweenSystem.To(() => add.Tint.A, a => add.Tint = add.Tint with { A = a }, 0.5f, 1f)
                    .SetLoops(-1, LoopType.Yoyo)
                    .SetTarget(this);
            }
        }
        else if (backRender is not null)
        {
            backRender.Tint = halfColor;
        }
    }

    /// <summary>The highlight of the tile under a drag; a locked tile keeps its look.</summary>
    public void ShowRayCast(bool isOn)
    {
        if (IsUnlock() && backRender is not null)
        {
            backRender.SetSprite(AtlasName.MainAtlas, isOn ? "gezidi-2" : "gezidi");
        }
    }

    public bool IsUnlock() => BattleModule.Current?.IsUnlockSlot(Index) == true;

    public void FightStart()
    {
        foreach (var soldier in armys)
        {
            soldier.BattleStart();
        }
    }

    /// <summary>Lifts the soldiers onto the drag root (keeping where they stand) and shows the unit's tips.</summary>
    public void BeenDrag(Transform dragRoot)
    {
        foreach (var soldier in armys)
        {
            soldier.Transform.SetParent(dragRoot, true);
            SetAgent(soldier, false);
        }

        if (armys.Count > 0)
        {
            UIManager.Instance?.OpenTips(BoardTips.Actor, dragRoot, armys[0]);
        }
    }

    /// <summary>Puts lifted soldiers back on their places, with the drop effect, and closes the tips.</summary>
    public void ResetDrag()
    {
        Place(armys);
        foreach (var soldier in armys)
        {
            soldier.GameObject.SetActive(true);
        }

        PlayDropEffect();
        UIManager.Instance?.CloseTips();
    }

    /// <summary>This tile's lifted unit dropped on another unlocked tile: a swap, or a merge with an equal unit.</summary>
    public void BeeDropOnSlot(Slot dropOnSlot)
    {
        if (ArmyId != dropOnSlot.ArmyId)
        {
            ExchangeSlot(dropOnSlot);
            UIManager.Instance?.CloseTips();
            return;
        }

        var newArmyId = BattleModule.Current?.ComposeSlot(Index, dropOnSlot.Index, ArmyId) ?? -1;
        if (newArmyId <= 0)
        {
            ExchangeSlot(dropOnSlot);
            return;
        }

        ComposetActors(dropOnSlot, newArmyId);
        if (UIManager.Instance?.CurTips is { } tips && tips.GetType().Name == BoardTips.Actor)
        {
            var shownOn = dropOnSlot.Transform;
            tips.DoOpen(shownOn, BoxedInts.Of(newArmyId));

            // Only the merged unit's tips time out: a unit lifted meanwhile keeps its own.
            Schedules.AddTimer(BoardTips.MergedShowSeconds, () =>
            {
                if (UIManager.Instance is { } ui && ui.CurTips == tips && tips.IsOpen() && tips.target == shownOn)
                {
                    ui.CloseTips();
                }
            });
        }
    }

    /// <summary>Swaps the two tiles' formation cells and soldiers.</summary>
    public void ExchangeSlot(Slot slot)
    {
        BattleModule.Current?.ExchangeFormation(Index, ArmyId, slot.Index, slot.ArmyId);
        var mine = new List<ActorCtl>(armys);
        ResetActors(slot.armys);
        slot.ResetActors(mine);
        slot.PlayDropEffect();
    }

    /// <summary>Takes over <paramref name="actorCtls"/> as this tile's soldiers; soldiers still on their way here are dropped.</summary>
    public void ResetActors(List<ActorCtl> actorCtls)
    {
        var taken = new List<ActorCtl>(actorCtls);
        armys.Clear();
        generation++;
        loadingArmyCount = 0;
        armys.AddRange(taken);
        Place(armys);
        UpdateSlot(GameObject.ActiveSelf);
    }

    /// <summary>Merges this tile's unit into <paramref name="dropOnSlot"/>, which gets <paramref name="newArmyId"/>.</summary>
    public void ComposetActors(Slot dropOnSlot, int newArmyId)
    {
        ClearActors();
        dropOnSlot.ClearActors();
        dropOnSlot.AddActor(newArmyId, true);
        dropOnSlot.PlayComposeEffect();
        UpdateSlot(true);
        Modules.Instance.UserModule?.PlayComposeAudio(newArmyId);
        Events.Inst.Dispatch(EventType.ComposeArmy, BoxedInts.Of(newArmyId));
    }

    /// <summary>The soldiers leave the battle and go back to the pool; any still on their way are dropped on arrival.</summary>
    public void ClearActors()
    {
        foreach (var soldier in armys)
        {
            BattleModule.Current?.RemoveActor(soldier);
        }

        ClearActorsOnly();
    }

    /// <summary>Forgets the soldiers (the battle has already pooled every fighter).</summary>
    public void ClearActorsOnly()
    {
        armys.Clear();
        generation++;
        loadingArmyCount = 0;
    }

    public void SetShowActors(bool show)
    {
        foreach (var soldier in armys)
        {
            soldier.GameObject.SetActive(show);
        }

        UpdateSlot(GameObject.ActiveSelf);
    }

    public void PlayDropEffect()
    {
        EffectManager.Instance?.CreateEffect("eff_place", Transform.Position + new Vector3(0, 0.2f, 0)).Play();
        AudioManager.Instance?.PlayAudio("put_down", 0, null);
    }

    /// <summary>The merge burst, drawn in the UI over the tile.</summary>
    public void PlayComposeEffect() => BoardEffects.PlayOnCanvas("eff_merge", Transform.Position, 20);

    /// <summary>The merge hint, once per tile; a hint that arrives after the hints were stopped goes back at once.</summary>
    public void PlayCanComposeEffect()
    {
        if (composeEffObj is not null)
        {
            return;
        }

        var gen = hintGeneration;
        EffectManager.Instance?.CreateEffect("eff_Merge_ascension", Transform.Position).OnLoadComplete(obj =>
        {
            if (gen != hintGeneration || composeEffObj is not null)
            {
                EffectManager.Instance?.ReturnEffect(obj);
                return;
            }

            composeEffObj = obj;
        }).Play();
    }

    public void StopComposeEffect()
    {
        hintGeneration++;
        if (composeEffObj is not null)
        {
            EffectManager.Instance?.ReturnEffect(composeEffObj);
        }

        composeEffObj = null;
    }

    protected override void OnDestroy() => addTween?.Kill();

    private static Vector3 V(float x, float z) => new(x, 0, z);

    private static void SetAgent(ActorCtl soldier, bool on)
    {
        if (soldier.Agent is { } agent)
        {
            agent.Enabled = on;
        }
    }

    /// <summary>Un-parents the soldiers onto their places around the tile, their agents on.</summary>
    private void Place(List<ActorCtl> soldiers)
    {
        for (var i = 0; i < soldiers.Count; i++)
        {
            var soldier = soldiers[i];
            soldier.Transform.SetParent(null, true);
            soldier.SetPos(Transform.Position + Offset(soldiers.Count, i));
            SetAgent(soldier, true);
        }
    }

    private void OnSoldierArrived(GameObject obj, int gen, ArmysBean row, int count, int n, bool primary, bool show)
    {
        if (gen != generation || !show)
        {
            if (gen == generation)
            {
                loadingArmyCount--;
            }

            ResManager.Instance?.ReturnObject(obj);
            return;
        }

        loadingArmyCount--;
        if (obj.GetComponent<ActorCtl>() is not { } soldier)
        {
            LogUtil.LogError($"The soldier template {row.Prefab} has no fighter on it.");
            ResManager.Instance?.ReturnObject(obj);
            return;
        }

        ActorFactory.InitArmyActor(soldier, row, Transform.Position + Offset(count, n), Quaternion.Identity, true, true);
        if (primary)
        {
            // Primary soldiers go before the partner's; the tile's army is the primary one.
            var firstPartner = armys.FindIndex(a => a.Id != row.id);
            armys.Insert(firstPartner < 0 ? armys.Count : firstPartner, soldier);
        }
        else
        {
            armys.Add(soldier);
        }
    }

    private void OnSoldierFailed(int gen, string? prefab, string reason)
    {
        LogUtil.LogError($"The soldier {prefab} cannot be made ({reason}); the tile shows the unit without it.");
        if (gen == generation)
        {
            loadingArmyCount--;
        }
    }
}
