namespace Core;

/// <summary>The rule of one battle kind: its ground, its enemy formation, its reports, rewards and next screen.</summary>
public interface IBattleRule
{
    /// <summary>Prepares the battle; false refuses it.</summary>
    bool BattleReady();

    void BattleStart();

    /// <summary>The fight ended: the reward list shown on the result screen and paid at exit.</summary>
    List<PairValue<CurrencyType, int>> BattleEnd(bool success);

    /// <summary>
    /// The battle is left: pays the list when <paramref name="reward"/> (money × <paramref name="rewardMulti"/>), then opens the next
    /// screen.
    /// </summary>
    void BattleExit(bool reward, float rewardMulti);

    /// <summary>The rule's ground is loaded.</summary>
    bool LoadScene();

    BattleType GetBattleType();

    /// <summary>The name of the enemy formation asset.</summary>
    string GetFormationRes();
}
