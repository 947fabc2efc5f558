/*
 * Runs a campaign battle on the stored player level, which picks the enemy formation, the rewards
 * and the log entries. BattleEnd fills the shared reward list and raises the level on a win;
 * BattleExit pays that list later, so it must follow BattleEnd.
 */
using System.Globalization;

namespace Core;

/// <summary>The campaign levels: a won level raises the player's level; the main screen follows.</summary>
public sealed class LevelRule(string scenePrefabName) : AbstractRule(scenePrefabName)
{
    public override void BattleStart() =>
        Reporter.SendActionLog(ActionId.EnterLevel, CurrentLevel().ToString(CultureInfo.InvariantCulture));

    public override List<PairValue<CurrencyType, int>> BattleEnd(bool success)
    {
        // Read before the raise below, so rewards and funnel log name the level just fought: a win
        // at 7 logs 7 and stores 8, and from then on GetFormationRes names the formation of 8.
        var level = CurrentLevel();
        rewardPairs.Clear();
        BattleModule.Current?.FillLevelRewardList(level, success, rewardPairs);
        if (success && UserModule.GetUser() is { } user)
        {
            Reporter.SendFunnelLog(level);
            user.BattleData.Level = level + 1;
        }

        return rewardPairs.List;
    }

    public override void BattleExit(bool reward, float rewardMulti)
    {
        if (reward)
        {
            // Paying empties the list, so a second exit pays nothing.
            PayRewards(Reason.LevelReward, rewardMulti);
        }

        Reporter.ResetUUID();
        HideSceneObject();
        Schedules.RunLater(0.01f, static () => UIManager.Instance?.OpenPanel<MainPanel>(null));
    }

    public override BattleType GetBattleType() => BattleType.Level;

    public override string GetFormationRes() => FormationRes(CurrentLevel());

    /// <summary>"level" + the level below <c>OwnResLevel</c>, later levels cycle from <c>CircleStartLevel</c>.</summary>
    public static string FormationRes(int level)
    {
        var global = Global.Instance;
        // Without a positive OwnResLevel there is no cycle to apply, so the number is used
        // directly: level 7 gives "level7".
        if (global is null || global.OwnResLevel <= 0)
        {
            return "level" + level.ToString(CultureInfo.InvariantCulture);
        }

        return global.GetLevelFormationRes(level);
    }

    protected override bool DoBattleReady()
    {
        Reporter.RefeshUUID();
        Modules.Instance.UserModule?.SyncCurrencys(Reason.EnterLevelSync, CurrencyType.Money, CurrencyType.Gems);
        return true;
    }

    protected override bool DoLoadScene() => scenObj is not null;

    protected override void OnSceneLoaded()
    {
    }

    private static int CurrentLevel() => UserModule.GetUser()?.BattleData.Level ?? 0;
}
