using Core;

namespace Game.Tests.Board;

/// <summary>
/// The result screen's video button on the desktop: the SDK's own ad overlay, and the money tripled on
/// its end.
/// </summary>
public sealed class RewardVideoRoadTests : RoadFixture
{
    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 1)]
    public void A_video_watched_to_its_reward_triples_the_money_and_one_closed_early_does_not(bool waitOut, int multiplier)
    {
        BootToMain(record =>
        {
            var cells = record.BattleData.Formation;
            Array.Clear(cells);
            cells[2] = 10201;
            cells[3] = 10101;
            cells[4] = 10101;
            record.BattleData.HeroId = 10101;
            record.BattleData.HeroSlot = 1;
        });
        Click<MainPanel>("FightButton");
        Assert.True(Host.StepUntil(() => UI.IsOpen<BattlePanel>() && Board.LoadedSlots(), 600));
        Host.Step(3);
        Click<BattlePanel>("FightButton");
        Assert.True(Host.StepUntil(() => UI.IsOpen<SuccessPanel>(), 60 * 180), "the level was not won");
        Host.Step(30);
        // The level just won (the level counter has moved on), its money as the rule pays it.
        var reward = Battle.GetLevelRewardList(Record.BattleData.Level - 1, true)
            .Where(p => p.Value1 == CurrencyType.Money).Sum(p => p.Value2);
        Assert.True(reward > 0);
        var before = Record.Currency.Get(CurrencyType.Money);

        Click<SuccessPanel>("VideoButton");
        Assert.True(Host.StepUntil(() => UI.IsOpen<DesktopAdPanel>(), 120), "no ad overlay");
        if (waitOut)
        {
            Host.StepSeconds(DesktopAdPlayback.RewardedSeconds + 0.2f);
        }

        Click<DesktopAdPanel>("CloseButton");
        Assert.True(Host.StepUntil(() => UI.IsOpen<MainPanel>() && !UI.IsOpen<DesktopAdPanel>(), 600));
        Assert.Equal(before + (reward * multiplier), Record.Currency.Get(CurrencyType.Money));
    }
}
