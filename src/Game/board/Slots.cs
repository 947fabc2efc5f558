using System.Numerics;
using Core;
using Engine;

/// <summary>
/// The player's board: the 7 × 7 tiles, the hero tiles, the support flag and the drag root. It fills
/// the tiles from the saved formation (once to warm the pool while loading, again at every battle-ready),
/// starts the units with the fight and forgets them when the battle is left; it places units that come
/// from outside the board, calls support soldiers, and tells the battle where its middle is and where
/// enemies that jump onto it land. It does no work per frame.
/// </summary>
public sealed partial class Slots : Behaviour, IBoardSlots
{
    /// <summary>The support soldier's army row.</summary>
    public const int SupportArmyId = 11501;

    public int width = 7;
    public int height = 7;
    public float slotSize = 1;
    public float spacing = 0.1f;

    /// <summary>Makes one tile under the board (the scene's tile template).</summary>
    public Func<Transform, Slot>? template;

    public GameObject? flagObj;
    public List<HeroSlot> heroSlots = new();
    public List<Slot> slots = new();
    public bool Inited;

    /// <summary>The soldiers on the tiles, those on their way included: counted afresh, so merges and new levels never drift it.</summary>
    public int ArmyCount
    {
        get
        {
            // A plain loop: the screen reads this every frame of a fight.
            var count = 0;
            foreach (var slot in slots)
            {
                count += slot.SoldierCount;
            }

            return count;
        }
    }

    public Transform? dragRoot;
    public float dragHeight = 2;
    public List<Vector3> LastEmptyPosList = new();

    public static Slots? Inst { get; private set; }

    private static BattleModule? Battle => BattleModule.Current;

    private static BattleData? Data => UserModule.GetUser()?.BattleData;

    public Vector3 CreateLocalPos(int x, int y) => new((slotSize + spacing) * x, 0, -(slotSize + spacing) * y);

    public void InitSlots()
    {
        flagObj?.SetActive(false);
        if (slots.Count == width * height || template is null)
        {
            return;
        }

        for (var r = 0; r < height; r++)
        {
            for (var c = 0; c < width; c++)
            {
                var slot = template(Transform);
                slot.Transform.LocalPosition = CreateLocalPos(c, r);
                slot.Index = c + (BattleModule.LineCount * r);
                slot.GameObject.Name = slot.Index.ToString(System.Globalization.CultureInfo.InvariantCulture);
                slots.Add(slot);
            }
        }

        MonoUtil.AddListener(this, EventType.BattleReady, OnBattleReady);
        MonoUtil.AddListener(this, EventType.BattleStart, OnBattleStart);
        MonoUtil.AddListener(this, EventType.BattleExit, OnBattleExit);
        MonoUtil.AddListener(this, EventType.UserReady, OnUserReady);
        MonoUtil.AddListener(this, EventType.OpenPanel, OnPanelOpen);
        MonoUtil.AddListener(this, EventType.ClosePanel, OnPanelClose);
        MonoUtil.AddListener(this, EventType.RecallAll, OnRecallAll);
        MonoUtil.AddListener(this, EventType.DragSmallIcon, OnDragSmallIcon);
        MonoUtil.AddListener(this, EventType.DropSmallIcon, OnDropSmallIcon);
        MonoUtil.AddListener(this, EventType.HeroChange, OnHeroChange);
        MonoUtil.AddListener(this, EventType.HeroPromote, OnHeroPromote);
        LoginModule.LoadFuncs += LoadedSlots;
        InitSlotsArmys(false);
    }

    /// <summary>Fills the tiles and the hero tile once per phase, when the record is there.</summary>
    public void InitSlotsArmys(bool show)
    {
        if (UserModule.GetUser() is null || Inited)
        {
            return;
        }

        Inited = true;
        UpdateSlots(show);
        InitHeroSlots(show);
    }

    /// <summary>Brings the tiles in line with the formation: emptied cells lose their soldiers, new ones get theirs.</summary>
    public void UpdateSlots(bool show)
    {
        var cells = Data?.Formation;
        for (var p = 0; p < slots.Count; p++)
        {
            var slot = slots[p];
            var id = cells is not null && p < cells.Length ? cells[p] : 0;
            if (id <= 0)
            {
                slot.ClearActors();
            }
            else if (slot.IsEmpty)
            {
                slot.AddActor(id, show);
            }

            slot.UpdateSlot(show);
        }
    }

    public void InitHeroSlots(bool show)
    {
        var data = Data;
        foreach (var heroSlot in heroSlots)
        {
            if (data is not null && heroSlot.Index == data.HeroSlot)
            {
                heroSlot.AddHero(data.HeroId, show);
            }

            heroSlot.GameObject.SetActive(show);
        }
    }

    /// <summary>A new equipped hero takes the hero tile, only while a battle is readied.</summary>
    public void UpdateHeroSlot(int newHeroId)
    {
        if (Battle?.battleState != BattleState.Ready || Data is not { } data || data.HeroSlot < 0 || data.HeroSlot >= heroSlots.Count)
        {
            return;
        }

        var heroSlot = heroSlots[data.HeroSlot];
        heroSlot.RecyleHero();
        heroSlot.AddHero(newHeroId, true);
    }

    public void SetHeroSlotsVisible(bool show, bool setHeroShow)
    {
        foreach (var heroSlot in heroSlots)
        {
            heroSlot.GameObject.SetActive(show);
            if (setHeroShow)
            {
                heroSlot.heroCtl?.GameObject.SetActive(show);
            }
        }
    }

    /// <summary>The loading gate's check: the saved formation's soldiers have all arrived.</summary>
    public bool LoadedSlots() => Inited && slots.TrueForAll(s => s.IsReady);

    public void SetSlotPos()
    {
        if (WorldObjects.INST.GetObj("SelfPrivot") is { } anchor)
        {
            Transform.Position = anchor.Transform.Position;
        }
    }

    /// <summary>The world centre of tile (3, 3).</summary>
    public Vector3 GetCenterPos() => Transform.TransformPoint(CreateLocalPos(width / 2, height / 2));

    /// <summary>Per column, the first empty tile from the front, or two rows beyond the last one.</summary>
    public void CalEmptySlots()
    {
        LastEmptyPosList.Clear();
        for (var c = 0; c < width; c++)
        {
            var found = false;
            for (var r = 0; r < height && !found; r++)
            {
                var slot = slots[(r * width) + c];
                if (slot.IsEmpty)
                {
                    LastEmptyPosList.Add(slot.Transform.Position);
                    found = true;
                }
            }

            if (!found)
            {
                LastEmptyPosList.Add(Transform.TransformPoint(CreateLocalPos(c, height + 1)));
            }
        }
    }

    /// <summary>The landing point nearest in x to <paramref name="locatePos"/> (the first on a tie), zero when there is none.</summary>
    public Vector3 GetLastEmptyPos(Vector3 locatePos) => NearestX(LastEmptyPosList, locatePos);

    public static Vector3 NearestX(List<Vector3> points, Vector3 locatePos)
    {
        var best = Vector3.Zero;
        var bestDistance = float.MaxValue;
        foreach (var point in points)
        {
            var distance = MathF.Abs(point.X - locatePos.X);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = point;
            }
        }

        return best;
    }

    public Slot? GetFreeSlot()
    {
        var index = Battle?.GetFreeSlot() ?? -1;
        return index >= 0 && index < slots.Count ? slots[index] : null;
    }

    public Slot? GetSlot(int slotIndex) => slots.Find(s => s.Index == slotIndex);

    public HeroSlot? GetHeroSlot() => heroSlots.Find(h => h.heroCtl is not null);

    /// <summary>Places a unit from outside the board on the lowest free unlocked tile; none when there is no such tile.</summary>
    public Slot? AddArmy(int armyId, bool show)
    {
        BattleContext.extractSlot = null;
        var slot = GetFreeSlot();
        if (slot is null || Battle?.HasFormationArmy(slot.Index) != false)
        {
            return null;
        }

        BattleContext.extractSlot = slot;
        slot.AddActor(armyId, show);
        Battle.SetFormation(slot.Index, armyId);
        return slot;
    }

    bool IBoardSlots.AddArmy(int armyId, bool show) => AddArmy(armyId, show) is not null;

    /// <summary>A reserve unit merged into the tile's unit: the tile shows the next star.</summary>
    public void ReplaceArmy(int armyId, int slotId, bool show)
    {
        if (GetSlot(slotId) is not { } slot)
        {
            return;
        }

        slot.ClearActors();
        slot.AddActor(armyId, show);
        slot.PlayComposeEffect();
        Battle?.SetFormation(slot.Index, armyId);
    }

    /// <summary>Calls one support soldier above the flag during a fight; false without a fight, a row or a charge.</summary>
    public bool AddSupportArmy()
    {
        if (Battle is not { battleState: BattleState.InBattle } battle || flagObj is null)
        {
            return false;
        }

        var landing = flagObj.Transform.Position + new Vector3(0, 1, 0);
        var row = DataManager.Instance.GetContainer<ArmysContainer>().GetDataBean(SupportArmyId, false);
        if (row is null || !battle.ReduceSupportCount())
        {
            return false;
        }

        ResManager.Instance?.InstantiatePrefabAsync(row.Prefab ?? string.Empty, landing, Quaternion.Identity, (Row: row, At: landing),
            static (obj, drop) =>
            {
                if (obj.GetComponent<ActorCtl>() is not { } soldier || BattleModule.Current?.battleState != BattleState.InBattle)
                {
                    ResManager.Instance?.ReturnObject(obj);
                    return;
                }

                ActorFactory.InitArmyActor(soldier, drop.Row, drop.At, Quaternion.Identity, false, true);
                if (soldier.Agent is { } agent)
                {
                    agent.Enabled = false;
                }

                soldier.BattleStart();
                soldier.AIStart();
            }, static reason => LogUtil.LogError($"The support soldier cannot be made ({reason})."));
        EffectManager.Instance?.CreateEffect("eff_soldiers_appear", flagObj.Transform.Position).Play();
        AudioManager.Instance?.PlayAudio("kongtoubing", 0, null);
        return true;
    }

    static Slots() => Runtime.Resetting += Reset;

    internal static void Reset() => Inst = null;

    protected override void OnCreate()
    {
        if (Inst is not null && !Inst.IsDestroyed)
        {
            return;
        }

        Inst = this;
        BoardSlots.Current = this;
        BattleBoards.Current = new BoardBattleBridge();
    }

    protected override void OnStart()
    {
        if (Inst == this)
        {
            InitSlots();
        }
    }

    protected override void OnDestroy()
    {
        if (Inst != this)
        {
            return;
        }

        Inst = null;
        if (BoardSlots.Current == this)
        {
            BoardSlots.Current = null;
        }
    }

    private void OnBattleReady(object? arg)
    {
        Inited = false;
        SetSlotPos();
        InitSlotsArmys(true);
        SetHeroSlotsVisible(true, false);
        CalEmptySlots();
    }

    private void OnBattleStart(object? arg)
    {
        CancelDrag();
        foreach (var heroSlot in heroSlots)
        {
            heroSlot.GameObject.SetActive(false);
            heroSlot.FightStart();
        }

        foreach (var slot in slots)
        {
            slot.FightStart();
            slot.GameObject.SetActive(false);
        }

        flagObj?.SetActive(true);
    }

    private void OnBattleExit(object? arg)
    {
        CancelDrag();
        foreach (var slot in slots)
        {
            slot.ClearActorsOnly();
            slot.GameObject.SetActive(false);
        }

        foreach (var heroSlot in heroSlots)
        {
            heroSlot.GameObject.SetActive(false);
            heroSlot.ClearHero();
        }

        flagObj?.SetActive(false);
    }

    private void OnUserReady(object? arg) => InitSlotsArmys(false);

    private void OnPanelOpen(object? panel)
    {
        if (IsComposePanel(panel))
        {
            SetHeroSlotsVisible(false, true);
        }
    }

    private void OnPanelClose(object? panel)
    {
        if (IsComposePanel(panel))
        {
            SetHeroSlotsVisible(true, true);
        }
    }

    private void OnRecallAll(object? arg) => UpdateSlots(true);

    private void OnHeroChange(object? arg)
    {
        if (arg is PairValue<int, int> change)
        {
            UpdateHeroSlot(change.Value2);
        }
    }

    private void OnHeroPromote(object? arg)
    {
        if (arg is int heroId)
        {
            UpdateHeroSlot(heroId);
        }
    }

    private static bool IsComposePanel(object? panel) => panel is BasePanel p && p.GetPanelType() == BattlePanel.ComposePanelKey;
}
