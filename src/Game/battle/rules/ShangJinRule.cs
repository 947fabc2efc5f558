/*
 * Plays the current bounty stage of one battle type, normal or hard. GetFormationRes stores the
 * stage that BattleEnd later draws rewards from, so it has to run first. BattleExit pays the list
 * and returns to the bounty screen.
 */
using Core;

namespace Battle.BattleRule;

/// <summary>The bounty battles of one kind: a win advances the bounty progress; the bounty screen follows.</summary>
public sealed class ShangJinRule(BattleType battleType, string scenePrefabName) : AbstractRule(scenePrefabName)
{
    public const string HeadhuntPanelName = "HeadhuntPanel";

    private MerryLevelBean? merryLevelBean;

    public override void BattleStart() =>
        Reporter.SendActionLog(
            battleType == BattleType.ShangJinNormal ? ActionId.GoldRewardNormal : ActionId.GoldRewardHard,
            ((int)Reason.None).ToString(System.Globalization.CultureInfo.InvariantCulture));

    public override List<PairValue<CurrencyType, int>> BattleEnd(bool success)
    {
        rewardPairs.Clear();
        // Uses the stored stage, not a new lookup, so the rewards belong to the stage whose
        // formation was handed out, and are filled before AddLevel moves the progress on.
        BattleModule.Current?.FillMerryLevelRewardList(merryLevelBean, success, rewardPairs);
        if (success)
        {
            Modules.Instance.HeadhuntModule?.AddLevel(battleType);
        }

        return rewardPairs.List;
    }

    public override void BattleExit(bool reward, float rewardMulti)
    {
        if (reward)
        {
            PayRewards(Reason.HeadHuntReward, rewardMulti);
        }

        HideSceneObject();
        UIManager.Instance?.OpenPanel(HeadhuntPanelName, null);
    }

    public override BattleType GetBattleType() => battleType;

    /// <summary>Chooses the stage to be played (the next of this kind) and names its formation.</summary>
    public override string GetFormationRes()
    {
        merryLevelBean = Modules.Instance.HeadhuntModule?.GetMerryLevelBean(battleType);
        return merryLevelBean?.formationRes ?? string.Empty;
    }

    protected override bool DoBattleReady()
    {
        // Looked up afresh, so this step does not depend on GetFormationRes having run.
        var stage = Modules.Instance.HeadhuntModule?.GetMerryLevelBean(battleType)?.formationRes;
        if (UserModule.GetUser() is { } user && !string.IsNullOrEmpty(stage))
        {
            // With 1000 hit points in the level's formation and 300 in the stage's, the factor is
            // 0.6 * 1000 / 300 = 2; with 800 it would be 0.75 and is held at 1.
            BattleContext.EnemyHpScale = BountyToughness.HpScale(user.BattleData.Level, stage);
        }

        return true;
    }

    protected override bool DoLoadScene() => scenObj is not null;

    protected override void OnSceneLoaded()
    {
    }
}
