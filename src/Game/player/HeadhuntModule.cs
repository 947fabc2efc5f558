namespace Core;

/// <summary>
/// Bounty progress: the stages of the bounty table by bounty type (1 normal, 2 hard), the daily reset
/// of the player's laps, the next stage and the count of won stages. The progress lives in the record.
/// The bounty rule asks by battle type: the normal bounty battle is bounty type 1, every other type 2.
/// </summary>
public sealed class HeadhuntModule : IModule
{
    public const int NormalType = 1;
    public const int HardType = 2;

    /// <summary>Bounty type to its stage rows, in table order.</summary>
    public Dictionary<int, List<MerryLevelBean>> MerryLevels = new();

    /// <summary>The stage number of a row.</summary>
    public static int GetLevel(MerryLevelBean bean) => bean.id % 100;

    public void Init()
    {
        MerryLevels = DataManager.Instance.GetContainer<MerryLevelContainer>().GetList()
            .GroupBy(row => row.level_from)
            .ToDictionary(g => g.Key, g => g.ToList());

        Refresh();

        // A record fetched from the server arrives after Init; its day is checked when it is ready.
        Events.Inst.AddListener(EventType.UserReady, OnUserReady);
    }

    public void AfterInit()
    {
    }

    public void Save()
    {
    }

    /// <summary>Starts every bounty type's laps again when the last reset was on another calendar day.</summary>
    public void Refresh()
    {
        var user = UserModule.GetUser();
        if (user is null || MerryLevels.Count == 0)
        {
            return;
        }

        var now = TimeUtil.GetSecondTimeStamp();
        if (TimeUtil.IsSameDay(TimeUtil.GetSecondTimeToDateTime(now), TimeUtil.GetSecondTimeToDateTime(user.RefreshHeadTime)))
        {
            return;
        }

        foreach (var type in MerryLevels.Keys)
        {
            user.AttackInfo[type] = FirstLap();
        }

        user.RefreshHeadTime = now;
    }

    /// <summary>(laps, stages won in the lap) of a bounty type; (1, 0) when it has none yet.</summary>
    public PairValue<int, int> GetLevel(int type) =>
        UserModule.GetUser()?.AttackInfo.GetValueOrDefault(type) ?? FirstLap();

    /// <summary>(laps, stages won in the lap) of the battle type's bounty type.</summary>
    public PairValue<int, int> GetLevel(BattleType battleType) => GetLevel(GetLevelFromType(battleType));

    /// <summary>The bounty type of a battle type: 1 for the normal bounty battle, 2 for any other.</summary>
    public static int GetLevelFromType(BattleType battleType) => battleType == BattleType.ShangJinNormal ? NormalType : HardType;

    /// <summary>The row of the next stage of the battle type's bounty type, or null.</summary>
    public MerryLevelBean? GetMerryLevelBean(BattleType battleType)
    {
        var type = GetLevelFromType(battleType);
        return GetMerryLevelBean(type, GetLevel(type).Value2 + 1);
    }

    /// <summary>The row of that bounty type whose stage number is <paramref name="level"/>, or null.</summary>
    public MerryLevelBean? GetMerryLevelBean(int type, int level) =>
        MerryLevels.TryGetValue(type, out var list) ? list.FirstOrDefault(r => GetLevel(r) == level) : null;

    /// <summary>Counts a won stage; the lap advances once the level row's stages per lap are won. The fifth lap is the last.</summary>
    public void AddLevel(BattleType battleType)
    {
        var type = GetLevelFromType(battleType);
        var user = UserModule.GetUser();
        if (user is null)
        {
            return;
        }

        if (!user.AttackInfo.TryGetValue(type, out var data))
        {
            user.AttackInfo[type] = data = FirstLap();
        }

        if (data.Value1 > Global.HeadhuntCtime - 1)
        {
            return;
        }

        data.Value2 += 1;
        if (UserModule.CurrentLevelRow() is { } row && data.Value2 >= (type == NormalType ? row.Merry1_ctime : row.Merry2_ctime))
        {
            data.Value1 += 1;
            data.Value2 = 0;
        }
    }

    /// <summary>The progress of a bounty type before any win: the first lap, no stage won.</summary>
    private static HeadHuntData FirstLap() => new(1, 0);

    private void OnUserReady(object? arg) => Refresh();
}
