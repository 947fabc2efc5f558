/*
 * Copies a player record member by member: CopyInto repairs both records, assigns the plain
 * values, and leaves the battle part, the quest part and the flat maps to its helpers. Maps and
 * lists are emptied and refilled, and the id lists, bounty pairs and quests inside them are built
 * anew, so later changes to these in one record do not reach the other. Members are named one by
 * one, so a field added to the record is carried over only once it is added here too.
 */
using Core;

/// <summary>
/// Puts the contents of one record into another in place. The target keeps its own objects (the record,
/// its battle part, balances, maps, quest and guide parts), so any code still holding one of them sees
/// the new contents and nothing keeps the discarded ones.
/// </summary>
public static class UserContents
{
    public static void CopyInto(User target, User source)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(source);
        // Must come first: the copying below relies on parts and maps being present and on arrays
        // of 49 cells and 3 gear flags. The source is changed too; if it has no Uid, it gets a new
        // one, which the target then takes.
        UserJson.Repair(target);
        UserJson.Repair(source);

        target.Uid = source.Uid;
        target.Token = source.Token;
        target.Reported = source.Reported;
        target.ABType = source.ABType;
        target.IsA = source.IsA;
        Refill(target.Currency.curDict, source.Currency.curDict);
        target.CreateTime = source.CreateTime;
        target.LastLoginTime = source.LastLoginTime;
        target.FirstLogin = source.FirstLogin;
        target.DownLoadedUser = source.DownLoadedUser;
        CopyBattle(target.BattleData, source.BattleData);
        target.ArmyDict.Clear();
        foreach (var (type, ids) in source.ArmyDict)
        {
            target.ArmyDict[type] = new List<int>(ids);
        }

        Refill(target.HeroDic, source.HeroDic);
        target.NextOpenArmyBoxTime = source.NextOpenArmyBoxTime;
        target.NextOpenHeroBoxTime = source.NextOpenHeroBoxTime;
        target.LastIdleRewardTime = source.LastIdleRewardTime;
        Refill(target.HaveHeroFragment, source.HaveHeroFragment);
        CopyQuests(target.QuestData, source.QuestData);
        target.AttackInfo.Clear();
        foreach (var (type, data) in source.AttackInfo)
        {
            target.AttackInfo[type] = new HeadHuntData(data.Value1, data.Value2);
        }

        target.GuideData.CopyFrom(source.GuideData);
        target.RefreshHeadTime = source.RefreshHeadTime;
        target.ReceivedRewardIds.Clear();
        target.ReceivedRewardIds.AddRange(source.ReceivedRewardIds);
        target.UserName = source.UserName;
    }

    private static void CopyBattle(BattleData target, BattleData source)
    {
        // Fills the existing array, so holders of the board array see the new cells.
        Array.Copy(source.Formation, target.Formation, BattleData.FormationLength);
        target.Level = source.Level;
        target.HeroId = source.HeroId;
        target.HeroSlot = source.HeroSlot;
        target.SortByStar = source.SortByStar;
        target.BattleCardIndex = source.BattleCardIndex;
        target.LuckyTimeValue = source.LuckyTimeValue;
        target.Star1ExtractCount = source.Star1ExtractCount;
    }

    private static void CopyQuests(QuestData target, QuestData source)
    {
        Array.Copy(source.QuestGear, target.QuestGear, target.QuestGear.Length);
        target.RefreshQuestsTime = source.RefreshQuestsTime;
        target.Quests.Clear();
        foreach (var (id, q) in source.Quests)
        {
            target.Quests[id] = new Quest
            {
                Id = q.Id, CurValue = q.CurValue, TarValue = q.TarValue, Condition = q.Condition,
                Receive = q.Receive, OldValue = q.OldValue
            };
        }
    }

    private static void Refill<TKey, TValue>(Dictionary<TKey, TValue> target, Dictionary<TKey, TValue> source)
        where TKey : notnull
    {
        // Clearing first drops keys the source lacks: {1:5, 2:7} refilled from {1:9} becomes
        // {1:9}. The two maps must be different objects.
        target.Clear();
        foreach (var (key, value) in source)
        {
            target[key] = value;
        }
    }
}
