using Core;

/// <summary>The army reserve and the record's side of the formation: adding, selling, merging and moving units.</summary>
public sealed partial class UserModule
{
    /// <summary>A sale always pays this much money.</summary>
    public const int SellPrice = 1000;

    /// <summary>Army type to the player level that unlocks it, from the card table; empty until the loading screen closes.</summary>
    public readonly Dictionary<int, int> ArmyUnLockLevel = new();

    private static ArmysContainer Armys => DataManager.Instance.GetContainer<ArmysContainer>();

    /// <summary>The type of an army or hero id; 0 or less marks an invalid id.</summary>
    public static int GetArmyType(int armyId) => GameUtil.GetArmyType(armyId);

    /// <summary>The reserve list of a type; with <paramref name="create"/> an empty one is made when there is none.</summary>
    public List<int>? GetArmysByType(int type, bool create)
    {
        if (user is null)
        {
            return null;
        }

        if (!user.ArmyDict.TryGetValue(type, out var list) && create)
        {
            user.ArmyDict[type] = list = new List<int>();
        }

        return list;
    }

    public bool HasUnlockArmy(int armyId) => user?.ArmyDict.ContainsKey(GetArmyType(armyId)) == true;

    /// <summary>The reserve has an entry for army type <paramref name="key"/>, even an empty list.</summary>
    public bool GetHaveArmy(int key) => user?.ArmyDict.ContainsKey(key) == true;

    /// <summary>Some formation cell holds an army of that type.</summary>
    public bool GetFormationArmy(int type) => CountFormationType(type) > 0;

    public bool HasSameArmy(int armyId) => GetArmysByType(GetArmyType(armyId), false)?.Count(id => id == armyId) >= 2;

    /// <summary>
    /// The player's level has reached the unlock level of the id's type (every type counts as unlocked until the card table is read).
    /// </summary>
    public bool IsArmyUnlock(int armyId) =>
        (user?.BattleData.Level ?? 0) >= ArmyUnLockLevel.GetValueOrDefault(GetArmyType(armyId));

    /// <summary>The ids are equal and their star level is below the type's highest.</summary>
    public bool ComposeCheck(int armyId1, int armyId2) =>
        armyId1 == armyId2 && ArmyIds.StarOf(armyId1) < Armys.GetMaxMaxLv(GetArmyType(armyId1));

    /// <summary>
    /// Adds a new unit: onto the board's first free tile when asked and the board has one, otherwise into
    /// the reserve. With <paramref name="checkLog"/> the first epic or legendary unit of a type is reported.
    /// </summary>
    public void AddArmy(int armyId, bool addToSlot, bool checkLog)
    {
        var type = GetArmyType(armyId);
        if (type <= 0 || user is null)
        {
            LogUtil.LogError("add fail invalid armyId=" + armyId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }

        if (addToSlot && BoardSlots.Current?.AddArmy(armyId, true) == true)
        {
            if (checkLog && CountFormationType(type) < 2 && !user.ArmyDict.ContainsKey(type))
            {
                ReportArmyUnlock(armyId);
            }
        }
        else
        {
            if (checkLog && CountFormationType(type) == 0 && !user.ArmyDict.ContainsKey(type))
            {
                ReportArmyUnlock(armyId);
            }

            GetArmysByType(type, true)!.Add(armyId);
        }

        Events.Inst.Dispatch(EventType.AddSoldiers, null);
    }

    /// <summary>Sells one reserve unit of that id for <see cref="SellPrice"/> money.</summary>
    public void DelArmy(int armyId)
    {
        var type = GetArmyType(armyId);
        if (type <= 0)
        {
            LogUtil.LogError("del fail invalid armyId=" + armyId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }

        if (GetArmysByType(type, false)?.Remove(armyId) != true)
        {
            return;
        }

        AddCurrency(CurrencyType.Money, SellPrice, Reason.DelArmy);
        Events.Inst.Dispatch(EventType.DelArmy, armyId);
    }

    /// <summary>Merges two equal reserve units into one of the next star level, appended at the end.</summary>
    public void ComposeArmy(int armyId)
    {
        if (!ComposeCheck(armyId, armyId) || GetArmysByType(GetArmyType(armyId), false) is not { } list)
        {
            return;
        }

        var first = list.IndexOf(armyId);
        var last = list.LastIndexOf(armyId);
        if (first < 0 || first == last)
        {
            return;
        }

        list.RemoveAt(last);
        list.RemoveAt(first);
        list.Add(armyId + 1);
        PlayComposeAudio(armyId + 1);
        Events.Inst.Dispatch(EventType.ComposeArmy, armyId + 1);
        Reporter.SendActionLog(ActionId.ComposeArmy, Reason.None);
    }

    /// <summary>Merges a reserve unit into the equal unit standing on board cell <paramref name="slotIndex"/>.</summary>
    public bool ComposeArmyFormation(int armyId1, int slotIndex)
    {
        if (user is null || !IsCell(slotIndex) || !ComposeCheck(armyId1, user.BattleData.Formation[slotIndex]))
        {
            return false;
        }

        if (GetArmysByType(GetArmyType(armyId1), false)?.Remove(armyId1) != true)
        {
            return false;
        }

        PlayComposeAudio(armyId1 + 1);
        if (BoardSlots.Current is { } board)
        {
            board.ReplaceArmy(armyId1 + 1, slotIndex, true);
        }
        else
        {
            WriteFormation(slotIndex, armyId1 + 1);
        }

        Events.Inst.Dispatch(EventType.ComposeArmy, armyId1 + 1);
        return true;
    }

    /// <summary>
    /// Puts a reserve unit on a tile (<paramref name="armyId"/> above 0) or takes the tile's unit off
    /// (0 or less); the unit the tile held goes back to the reserve. The last unit never leaves the board.
    /// </summary>
    public bool ExchangeArmyFormation(int armyId, IFormationSlot slot)
    {
        if (user is null || !IsCell(slot.Index))
        {
            return false;
        }

        if (armyId > 0)
        {
            if (GetArmysByType(GetArmyType(armyId), false)?.Remove(armyId) != true)
            {
                return false;
            }
        }
        else if (IsLastOne())
        {
            slot.ResetDrag();
            return false;
        }

        var old = user.BattleData.Formation[slot.Index];
        WriteFormation(slot.Index, armyId);
        slot.ClearActors();
        if (armyId <= 0)
        {
            slot.UpdateSlot(true);
        }
        else
        {
            slot.AddActor(armyId, true);
        }

        if (old > 0)
        {
            GetArmysByType(GetArmyType(old), true)!.Add(old);
        }

        return true;
    }

    /// <summary>Keeps the first unit on the board and sends every other one back to the reserve.</summary>
    public void RecallAll()
    {
        if (user is null)
        {
            return;
        }

        var cells = user.BattleData.Formation;
        var kept = false;
        for (var i = 0; i < cells.Length; i++)
        {
            if (cells[i] <= 0)
            {
                continue;
            }

            if (!kept)
            {
                kept = true;
                continue;
            }

            var id = cells[i];
            WriteFormation(i, 0);
            AddArmy(id, false, false);
        }

        Events.Inst.Dispatch(EventType.RecallAll, null);
    }

    /// <summary>Merges every equal pair of every reserve list, again and again, up to each type's highest star level.</summary>
    public void ComposeAll()
    {
        if (user is null)
        {
            return;
        }

        foreach (var (type, list) in user.ArmyDict)
        {
            var max = Armys.GetMaxMaxLv(type);
            var i = 0;
            while (i < list.Count)
            {
                var id = list[i];
                var twin = ArmyIds.StarOf(id) < max ? list.IndexOf(id, i + 1) : -1;
                if (twin < 0)
                {
                    i++;
                    continue;
                }

                list.RemoveAt(twin);
                list.RemoveAt(i);
                list.Add(id + 1);
            }
        }

        Events.Inst.Dispatch(EventType.ComposeAll, null);
    }

    public void PlayComposeAudio(int id) =>
        PlayerSounds.PlayAudio((Armys.GetDataBean(id)?.Quality ?? 0) < 6 ? "hecheng_s5" : "hecheng_d5");

    /// <summary>For every unlocked id with an army row: its rarity to the first such id of the list.</summary>
    public Dictionary<int, int> RarityDivide(List<int> idList)
    {
        var result = new Dictionary<int, int>();
        foreach (var id in idList)
        {
            if (IsArmyUnlock(id) && Armys.GetDataBean(id) is { } row)
            {
                result.TryAdd(row.Rarity, id);
            }
        }

        return result;
    }

    /// <summary>Reads which level unlocks each army type from the card table.</summary>
    public void InitUnLockArmys()
    {
        ArmyUnLockLevel.Clear();
        foreach (var row in DataManager.Instance.GetContainer<CardModelContainer>().GetList())
        {
            ArmyUnLockLevel[row.armyType] = row.unlockLevel;
        }
    }

    /// <summary>The battle module writes the formation; without it (tools, tests) the record is written directly.</summary>
    private static void WriteFormation(int slotIndex, int armyId)
    {
        if (Modules.Instance.BattleModule is { } battle)
        {
            battle.SetFormation(slotIndex, armyId);
        }
        else
        {
            user!.BattleData.Formation[slotIndex] = armyId;
        }
    }

    private static bool IsLastOne() => Modules.Instance.BattleModule?.IsLastOne() ?? user!.BattleData.Formation.Count(c => c >= 1) <= 1;

    private static bool IsCell(int index) => index >= 0 && index < BattleData.FormationLength;

    private static int CountFormationType(int type) =>
        user?.BattleData.Formation.Count(c => c > 0 && GetArmyType(c) == type) ?? 0;

    private static void ReportArmyUnlock(int armyId) =>
        ReportUnlock(Armys.GetDataBean(armyId)?.Rarity ?? 0, ActionId.UnlockEpicArmy, ActionId.UnlockLegendArmy);

    /// <summary>The first epic or legendary unit (or hero) of a type is reported; other rarities are not.</summary>
    private static void ReportUnlock(int rarity, int epicAction, int legendAction)
    {
        if (rarity == Rarity.Epic)
        {
            Reporter.SendActionLog(epicAction, Reason.None);
        }
        else if (rarity >= Rarity.Lengend)
        {
            Reporter.SendActionLog(legendAction, Reason.None);
        }
    }
}
