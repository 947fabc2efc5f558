using Core;

namespace Game.Tests;

public class BountyAndUnlockTests
{
    private sealed class Bounty : IDisposable
    {
        public Bounty(DateTime now)
        {
            F = new EconomyFixture();
            Now = now;
            Chronar.DeviceClock = () => Now;
            EconomyFixture.Table<LevelContainer>(new { id = 1, Merry1_ctime = 3, Merry2_ctime = 2 });
            EconomyFixture.Table<MerryLevelContainer>(
                new { id = 101, level_from = 1 },
                new { id = 102, level_from = 1 },
                new { id = 103, level_from = 1 },
                new { id = 201, level_from = 2 },
                new { id = 202, level_from = 2 },
                new { id = 203, level_from = 2 });
            Module = new HeadhuntModule();
        }

        public EconomyFixture F { get; }

        public HeadhuntModule Module { get; }

        public DateTime Now { get; set; }

        public (int, int) Of(int type)
        {
            var p = Module.GetLevel(type);
            return (p.Value1, p.Value2);
        }

        public void Dispose() => F.Dispose();
    }

    [Fact]
    public void The_bounty_laps_reset_once_per_calendar_day_at_start_up()
    {
        using var b = new Bounty(new DateTime(2027, 3, 1, 0, 0, 5));
        b.Module.Init();
        Assert.Equal((1, 0), b.Of(1));
        Assert.Equal((1, 0), b.Of(2));
        var firstReset = b.F.User.RefreshHeadTime;
        Assert.Equal(TimeUtil.GetSecondTimeStamp(), firstReset);

        b.F.User.AttackInfo[1] = new HeadHuntData(3, 1);
        b.Now = new DateTime(2027, 3, 1, 23, 59, 59);
        b.Module.Refresh();
        Assert.Equal((3, 1), b.Of(1));
        Assert.Equal(firstReset, b.F.User.RefreshHeadTime);

        b.Now = new DateTime(2027, 3, 2, 0, 0, 0);
        b.Module.Refresh();
        Assert.Equal((1, 0), b.Of(1));
        Assert.Equal(TimeUtil.GetSecondTimeStamp(), b.F.User.RefreshHeadTime);
    }

    [Fact]
    public void A_record_that_arrives_after_start_up_is_reset_when_it_becomes_ready()
    {
        using var b = new Bounty(new DateTime(2027, 3, 5, 9, 0, 0));
        UserModule.UseRecordForTests(null);
        b.Module.Init();
        b.F.User.AttackInfo[1] = new HeadHuntData(4, 2);
        UserModule.UseRecordForTests(b.F.User);
        Events.Inst.Dispatch(EventType.UserReady, null);
        Assert.Equal((1, 0), b.Of(1));
    }

    [Fact]
    public void Won_stages_advance_the_lap_and_the_fifth_lap_is_the_last()
    {
        using var b = new Bounty(new DateTime(2027, 3, 1, 10, 0, 0));
        b.Module.Init();
        var seen = new List<(int, int, int?)>();
        for (var i = 0; i < 4; i++)
        {
            seen.Add((b.Of(1).Item1, b.Of(1).Item2, b.Module.GetMerryLevelBean(BattleType.ShangJinNormal)?.id));
            b.Module.AddLevel(BattleType.ShangJinNormal);
        }

        Assert.Equal(new (int, int, int?)[] { (1, 0, 101), (1, 1, 102), (1, 2, 103), (2, 0, 101) }, seen);
        Assert.Equal((2, 1), b.Of(1));

        b.F.User.AttackInfo[2] = new HeadHuntData(5, 0);
        b.Module.AddLevel(BattleType.ShangJinHard);
        Assert.Equal((5, 0), b.Of(2));

        b.F.User.AttackInfo[2] = new HeadHuntData(1, 2);
        Assert.Equal(203, b.Module.GetMerryLevelBean(BattleType.ShangJinHard)!.id);
        b.F.User.AttackInfo[2] = new HeadHuntData(1, 3);
        Assert.Null(b.Module.GetMerryLevelBean(BattleType.ShangJinHard));
    }

    [Fact]
    public void A_bounty_type_without_progress_reads_as_the_first_lap_and_is_stored_by_a_win()
    {
        using var b = new Bounty(new DateTime(2027, 3, 1, 10, 0, 0));
        Assert.Equal((1, 0), b.Of(2));
        Assert.Empty(b.F.User.AttackInfo);
        b.Module.AddLevel(BattleType.ShangJinHard);
        Assert.Equal((1, 1), b.Of(2));
    }

    [Fact]
    public void Features_open_by_level_once_per_run()
    {
        using var f = new EconomyFixture();
        EconomyFixture.Table<SystemOpenContainer>(new { id = SystemType.HighGradeCompose, openLevel = 1 },
            new { id = SystemType.CircleQuest, openLevel = 3 });
        var opened = f.Record(EventType.SystemOpen);
        var module = new SystemOpenModule();
        module.Init();
        Assert.False(module.IsOpen(SystemType.HighGradeCompose));

        Events.Inst.Dispatch(EventType.UserReady, null);
        Events.Inst.Dispatch(EventType.BattleExit, null);
        f.User.BattleData.Level = 3;
        Events.Inst.Dispatch(EventType.BattleExit, null);
        Events.Inst.Dispatch(EventType.BattleExit, null);

        Assert.Equal(new[] { SystemType.HighGradeCompose, SystemType.CircleQuest }, opened.Cast<SystemOpenBean>().Select(r => r.id));
        Assert.True(module.IsOpen(SystemType.CircleQuest));
        Assert.False(module.IsOpen(SystemType.Arena));
        Assert.Equal(ModuleKey.SystemOpen, module.GetModuleKey());
    }
}
