/*
 * Sets up the quest economy that the derived tests run on. The constructor fixes the clock,
 * captures reports, registers the modules and fills the tables before a derived test body runs.
 * Derived tests then change Now, add record entries or write other rows through Rows.
 */
using Core;

namespace Game.Tests.Guidance;

/// <summary>
/// A record in the user module, the quest module registered with the module registry, quest, reward,
/// army and Global rows, a settable local clock and the quest reports recorded.
/// </summary>
public abstract class QuestFixture : EconomyFixture
{
    protected QuestFixture()
    {
        Now = new DateTime(2027, 3, 1, 12, 0, 0);
        // The lambda reads Now on each call, so a test that assigns Now moves the clock without
        // installing it again.
        Chronar.DeviceClock = () => Now;
        // QuestReports already exists here, because C# runs property initializers before the
        // constructor body.
        GuidanceReports.Sink = (id, extend) => QuestReports.Add((id, extend));
        Modules.Instance.UserModule = Module;
        Quests = new CircleQuestModule();
        Modules.Instance.QuestModule = Quests;
        // Gears and stage rewards pair up by index: activity 50 opens chest 1, which pays reward
        // 3002, two of currency 3.
        var gears = new[] { 20, 50, 100 };
        var stages = new[] { 3001, 3002, 3003 };
        Table<GlobalContainer>(new { CoupleEnmeys = "{}", QuestGear = gears, QuestStageReward = stages });
        Table<RewardsContainer>(
            new { id = 3001, type1 = 1, value1 = 3000, type2 = 2, value2 = 10 },
            new { id = 3002, type1 = 3, value1 = 2, type2 = 2, value2 = 20 },
            new { id = 3003, type1 = 4, value1 = 1, type2 = 2, value2 = 40 },
            new { id = 4001, type1 = 1, value1 = 2000, type2 = 2, value2 = 10 },
            new { id = 4002, type1 = 1, value1 = 2500, type2 = 2, value2 = 15 });
        Table<ArmysContainer>(
            new { id = 10101, ArmyType = 1, Quality = 1, NameId = 1 },
            new { id = 10102, ArmyType = 1, Quality = 2, NameId = 1 },
            new { id = 10103, ArmyType = 1, Quality = 3, NameId = 1 });
        Rows(Row(1, 1, 3, 2), Row(2, 2, 5, 0), Row(3, 3, 2, 0), Row(4, 8, 3, 2), Row(8, 5, 2, 0), Row(9, 6, 2, 3), Row(11, 7, 3, 0));
    }

    protected CircleQuestModule Quests { get; }

    protected DateTime Now { get; set; }

    /// <summary>The quest reports sent, as (id, extend).</summary>
    protected List<(int Id, string Extend)> QuestReports { get; } = new();

    /// <summary>
    /// The property names of the anonymous object serve as the column names, so they have to match
    /// the quest table. By default a quest is worth 20 activity, exactly the first chest's gear.
    /// </summary>
    protected static object Row(int id, int type, int target, int condition, int active = 20, int reward = 4001) =>
        new { id, type, targetValue = target, condition, activeValue = active, content = 0, rewardId = reward };

    protected static void Rows(params object[] rows) => Table<CircleQuestContainer>(rows);

    protected void Step(float seconds = 0) => Host.StepSeconds(seconds);
}
