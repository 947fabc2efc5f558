/*
 * Checks the daily reset and lap progress of the bounty module, and the opening of features by
 * player level. Bounty tests call StartBounty for a fake clock and small data tables, then drive
 * the module through Init, Refresh, AddLevel or the UserReady event and read the progress back
 * with Of. The feature test builds its own module and table and drives it with dispatched events.
 */
using Core;

namespace Game.Tests;

public class BountyAndUnlockTests : EconomyFixture
{
    private HeadhuntModule bounty = null!;
    /// <summary>
    /// The device clock reads this field on every call, so assigning it moves time for the module.
    /// </summary>
    private DateTime now;

    /// <summary>The bounty module on a settable clock, with the level's lap counts and the lap rows.</summary>
    private void StartBounty(DateTime at)
    {
        now = at;
        Chronar.DeviceClock = () => now;
        Table<LevelContainer>(new { id = 1, Merry1_ctime = 3, Merry2_ctime = 2 });
        // Rows are picked by bounty type and stages won, not by lap: type 1 uses 101 to 103 and
        // type 2 uses 201 to 203.
        Table<MerryLevelContainer>(
            new { id = 101, level_from = 1 },
            new { id = 102, level_from = 1 },
            new { id = 103, level_from = 1 },
            new { id = 201, level_from = 2 },
            new { id = 202, level_from = 2 },
            new { id = 203, level_from = 2 });
        // Init is left to the test, since some cases need the state before it or a record that is
        // missing at that moment.
        bounty = new HeadhuntModule();
    }

    /// <summary>
    /// Progress of one bounty type as (lap, stages won in that lap).
    /// </summary>
    private (int, int) Of(int type)
    {
        var p = bounty.GetLevel(type);
        return (p.Value1, p.Value2);
    }

    [Fact]
    public void The_bounty_laps_reset_once_per_calendar_day_at_start_up()
    {
        StartBounty(new DateTime(2027, 3, 1, 0, 0, 5));
        bounty.Init();
        Assert.Equal((1, 0), Of(1));
        Assert.Equal((1, 0), Of(2));
        var firstReset = User.RefreshHeadTime;
        Assert.Equal(TimeUtil.GetSecondTimeStamp(), firstReset);

        // Progress is planted so that a reset can be told from no reset: it survives 23:59:59 on
        // the same day.
        User.AttackInfo[1] = new HeadHuntData(3, 1);
        now = new DateTime(2027, 3, 1, 23, 59, 59);
        bounty.Refresh();
        Assert.Equal((3, 1), Of(1));
        Assert.Equal(firstReset, User.RefreshHeadTime);

        // Only 23:59:55 has passed since the first reset, yet the date has changed, so the
        // calendar day decides and not 24 elapsed hours.
        now = new DateTime(2027, 3, 2, 0, 0, 0);
        bounty.Refresh();
        Assert.Equal((1, 0), Of(1));
        Assert.Equal(TimeUtil.GetSecondTimeStamp(), User.RefreshHeadTime);
    }

    [Fact]
    public void A_record_that_arrives_after_start_up_is_reset_when_it_becomes_ready()
    {
        StartBounty(new DateTime(2027, 3, 5, 9, 0, 0));
        // Init runs with no record to reset. The reset has to come from the UserReady event, once
        // the record with old progress is in place.
        UserModule.UseRecordInMemory(null);
        bounty.Init();
        User.AttackInfo[1] = new HeadHuntData(4, 2);
        UserModule.UseRecordInMemory(User);
        Events.Inst.Dispatch(EventType.UserReady, null);
        Assert.Equal((1, 0), Of(1));
    }

    [Fact]
    public void Won_stages_advance_the_lap_and_the_fifth_lap_is_the_last()
    {
        StartBounty(new DateTime(2027, 3, 1, 10, 0, 0));
        bounty.Init();
        var seen = new List<(int, int, int?)>();
        for (var i = 0; i < 4; i++)
        {
            // State is noted before each win. The third win fills the lap, so (1, 2) is followed
            // by (2, 0), which starts again at row 101.
            seen.Add((Of(1).Item1, Of(1).Item2, bounty.GetMerryLevelBean(BattleType.ShangJinNormal)?.id));
            bounty.AddLevel(BattleType.ShangJinNormal);
        }

        Assert.Equal(new (int, int, int?)[] { (1, 0, 101), (1, 1, 102), (1, 2, 103), (2, 0, 101) }, seen);
        Assert.Equal((2, 1), Of(1));

        // A win on lap 5 changes nothing, as there is no sixth lap to move to.
        User.AttackInfo[2] = new HeadHuntData(5, 0);
        bounty.AddLevel(BattleType.ShangJinHard);
        Assert.Equal((5, 0), Of(2));

        User.AttackInfo[2] = new HeadHuntData(1, 2);
        Assert.Equal(203, bounty.GetMerryLevelBean(BattleType.ShangJinHard)!.id);
        // Three stages won points past the last of the three rows, which gives null and no
        // exception.
        User.AttackInfo[2] = new HeadHuntData(1, 3);
        Assert.Null(bounty.GetMerryLevelBean(BattleType.ShangJinHard));
    }

    [Fact]
    public void A_bounty_type_without_progress_reads_as_the_first_lap_and_is_stored_by_a_win()
    {
        StartBounty(new DateTime(2027, 3, 1, 10, 0, 0));
        Assert.Equal((1, 0), Of(2));
        // Reading falls back to (1, 0) without storing it; the win below creates the entry.
        Assert.Empty(User.AttackInfo);
        bounty.AddLevel(BattleType.ShangJinHard);
        Assert.Equal((1, 1), Of(2));
    }

    [Fact]
    public void Features_open_by_level_once_per_run()
    {
        Table<SystemOpenContainer>(new { id = SystemType.HighGradeCompose, openLevel = 1 },
            new { id = SystemType.CircleQuest, openLevel = 3 });
        var opened = Record(EventType.SystemOpen);
        var module = new SystemOpenModule();
        module.Init();
        // Even a feature for level 1 stays closed after Init, until the UserReady event.
        Assert.False(module.IsOpen(SystemType.HighGradeCompose));

        Events.Inst.Dispatch(EventType.UserReady, null);
        // Leaving a battle at an unchanged level must not announce the open feature again; the
        // same holds for the repeated exit at level 3.
        Events.Inst.Dispatch(EventType.BattleExit, null);
        User.BattleData.Level = 3;
        Events.Inst.Dispatch(EventType.BattleExit, null);
        Events.Inst.Dispatch(EventType.BattleExit, null);

        Assert.Equal(new[] { SystemType.HighGradeCompose, SystemType.CircleQuest }, opened.Cast<SystemOpenBean>().Select(r => r.id));
        Assert.True(module.IsOpen(SystemType.CircleQuest));
        // A feature without a row in the table counts as closed.
        Assert.False(module.IsOpen(SystemType.Arena));
        Assert.Equal(ModuleKey.SystemOpen, module.GetModuleKey());
    }
}
