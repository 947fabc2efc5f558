using Core;

namespace Balance;

/// <summary>One level of a career: the arrival win rate, the tries to win it, what the player owned on arrival and when.</summary>
public sealed record LevelLine(int Level, double? ArrivalWinRate, int Tries, int Gold, int Gems, int Units, double Days,
    float ShortestFight, float LongestFight);

/// <summary>
/// A simulated career from a new record to the last level. The player plays three visits a day (08:00,
/// 13:00 and 20:00), each of at most <see cref="visitMinutes"/> minutes of fights; at every visit the
/// routine of <see cref="Habits"/> runs; the first visit of a day also pays the day's quests and fights
/// one lap of each open bounty track. A visit ends early after two lost fights in a row with nothing
/// new to draw. Every fight is the game's own battle, seeded from the career seed.
/// </summary>
public sealed class Career
{
    /// <summary>The steady player's visit: ten minutes of fights, three times a day (a keen player plays twenty).</summary>
    public const int SteadyVisitMinutes = 10;
    private const int FightOverheadSeconds = 30;
    private const int HardBountyLevel = 40;
    private static readonly int[] VisitHours = { 8, 13, 20 };

    private readonly Arena arena;
    private readonly int seed;
    private readonly int probes;
    private readonly Func<int, bool> probeLevel;
    private readonly int visitMinutes;
    private readonly User record = new() { Uid = "balance-career" };
    private DateTime now = new(2027, 1, 4, 8, 0, 0, DateTimeKind.Unspecified);
    private readonly DateTime start;
    private int fightCounter;

    public Career(Arena arena, int seed, int probes, Func<int, bool> probeLevel, int visitMinutes = SteadyVisitMinutes)
    {
        this.visitMinutes = visitMinutes;
        this.arena = arena;
        this.seed = seed;
        this.probes = probes;
        this.probeLevel = probeLevel;
        start = now;
        arena.Clock = () => now;
    }

    public List<LevelLine> Lines { get; } = new();

    /// <summary>Every fight's simulated length, for the length check.</summary>
    public List<float> FightSeconds { get; } = new();

    /// <summary>The bounty fights alone (normal and hard): their outcome and length.</summary>
    public List<FightResult> BountyFights { get; } = new();

    public void Run(int lastLevel, Action<LevelLine> report)
    {
        NewRecord();
        var visit = 0;
        var day = 0;
        while (record.BattleData.Level <= lastLevel)
        {
            var visitStart = now;
            var session = arena.Open(record, NextSeed());
            var habits = new Habits(session);
            if (visit == 0)
            {
                PlayTheDay(session, habits);
            }

            habits.Visit(collectIdle: true);
            var lost = 0;
            while (record.BattleData.Level <= lastLevel && (now - visitStart).TotalMinutes < visitMinutes && lost < 2)
            {
                var level = record.BattleData.Level;
                var line = Arrival(level, habits);
                session = arena.Open(record, NextSeed());
                var result = Fight(session, BattleType.Level);
                habits = new Habits(session);
                habits.Visit(collectIdle: false);
                Tally(line, result);
                lost = result.Won ? 0 : lost + 1;
                if (result.Won)
                {
                    report(Lines[^1]);
                }
            }

            visit = (visit + 1) % VisitHours.Length;
            if (visit == 0)
            {
                day++;
            }

            now = start.Date.AddDays(day).AddHours(VisitHours[visit]);
        }
    }

    private void NewRecord()
    {
        var session = arena.Open(record, NextSeed());
        var global = Global.Instance!;
        session.Users.AddCurrency(CurrencyType.Money, global.InitMoney, Reason.CreateUser);
        record.BattleData.Level = 1;
        record.BattleData.Formation[3] = global.InitArmy;
        record.LastIdleRewardTime = TimeUtil.GetSecondTimeStamp();
    }

    /// <summary>The day's quests (one a group, not the video one: this player never watches) and a lap of each open bounty track.</summary>
    private void PlayTheDay(BattleSandbox session, Habits habits)
    {
        var level = record.BattleData.Level;
        var quests = level >= OpenLevel(SystemType.CircleQuest) ? DataManager.Instance.GetContainer<CircleQuestContainer>().GetList()
            : new List<CircleQuestBean>();
        // A day draws one quest of each group: the first row of the group stands for it.
        foreach (var quest in quests.Where(q => q.type != VideoQuestGroup).GroupBy(q => q.type).Select(g => g.First()))
        {
            habits.Collect(quest.rewardId);
        }

        foreach (var stage in quests.Count > 0 ? Global.Instance?.QuestStageReward ?? Array.Empty<int>() : Array.Empty<int>())
        {
            habits.Collect(stage);
        }

        habits.Visit(collectIdle: true);
        var row = UserModule.CurrentLevelRow();
        if (level >= OpenLevel(SystemType.Headhunt) && row is not null)
        {
            BountyLap(BattleType.ShangJinNormal, row.Merry1_ctime, session);
        }

        if (level >= HardBountyLevel && row is not null)
        {
            BountyLap(BattleType.ShangJinHard, row.Merry2_ctime, session);
        }
    }

    private const int VideoQuestGroup = 4;

    private static int OpenLevel(int system) =>
        DataManager.Instance.GetContainer<SystemOpenContainer>().GetDataBean(system, false)?.openLevel ?? int.MaxValue;

    private void BountyLap(BattleType type, int stages, BattleSandbox first)
    {
        first.Headhunt.Refresh();
        for (var i = 0; i < stages; i++)
        {
            var session = arena.Open(record, NextSeed());
            session.Headhunt.Refresh();
            if (session.Headhunt.GetMerryLevelBean(type) is null)
            {
                return;
            }

            var result = Fight(session, type);
            BountyFights.Add(result);
            new Habits(session).Visit(collectIdle: false);
            if (!result.Won)
            {
                return;
            }
        }
    }

    private LevelLine Arrival(int level, Habits habits)
    {
        if (Lines.Count > 0 && Lines[^1].Level == level)
        {
            return Lines[^1];
        }

        double? rate = null;
        if (probes > 0 && probeLevel(level))
        {
            var wins = 0;
            for (var i = 0; i < probes; i++)
            {
                var result = arena.Probe(record, (seed * 7919) + (level * 31) + i);
                FightSeconds.Add(result.Seconds);
                wins += result.Won ? 1 : 0;
            }

            rate = wins / (double)probes;
        }

        var line = new LevelLine(level, rate, 0, record.Currency.Get(CurrencyType.Money), record.Currency.Get(CurrencyType.Gems),
            habits.UnitCount(), (now - start).TotalDays, float.MaxValue, 0);
        Lines.Add(line);
        return line;
    }

    private void Tally(LevelLine line, FightResult result)
    {
        Lines[^1] = line with
        {
            Tries = Lines[^1].Tries + 1,
            ShortestFight = Math.Min(Lines[^1].ShortestFight, result.Seconds),
            LongestFight = Math.Max(Lines[^1].LongestFight, result.Seconds),
        };
    }

    private FightResult Fight(BattleSandbox session, BattleType type)
    {
        var result = arena.Fight(session, type, pay: true);
        FightSeconds.Add(result.Seconds);
        now = now.AddSeconds(result.Seconds + FightOverheadSeconds);
        return result;
    }

    private int NextSeed() => (seed * 1_000_003) + fightCounter++;
}
