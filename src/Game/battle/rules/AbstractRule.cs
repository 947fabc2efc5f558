using System.Numerics;
using Engine;

namespace Core;

/// <summary>
/// What every rule shares: its ground (taken from the scene when one is there, else loaded once and kept
/// hidden until a battle shows it) and the payment of its reward list.
/// </summary>
public abstract class AbstractRule : IBattleRule
{
    protected readonly string scenePrefabName;
    protected GameObject? scenObj;
    protected readonly RewardPairs rewardPairs = new();

    protected AbstractRule(string scenePrefabName)
    {
        this.scenePrefabName = scenePrefabName;
        scenObj = Runtime.Current.World.Find(scenePrefabName) is { ActiveInHierarchy: true } placed ? placed : null;
        if (scenObj is not null)
        {
            return;
        }

        ResManager.Instance?.InstantiatePrefabAsync(scenePrefabName, Vector3.Zero, Quaternion.Identity, obj =>
        {
            scenObj = obj;
            HideSceneObject();
            OnSceneLoaded();
        });
    }

    /// <summary>The ground of the rule, once it is in.</summary>
    public GameObject? Ground => scenObj;

    /// <summary>The reward list of the last ended battle, until a paying exit empties it.</summary>
    public IReadOnlyList<PairValue<CurrencyType, int>> Rewards => rewardPairs.List;

    public bool BattleReady()
    {
        if (scenObj is null)
        {
            return false;
        }

        scenObj.SetActive(true);
        return DoBattleReady();
    }

    public bool LoadScene() => scenObj is not null && DoLoadScene();

    public abstract void BattleStart();

    public abstract List<PairValue<CurrencyType, int>> BattleEnd(bool success);

    public abstract void BattleExit(bool reward, float rewardMulti);

    public abstract BattleType GetBattleType();

    public abstract string GetFormationRes();

    public void HideSceneObject() => scenObj?.SetActive(false);

    protected abstract bool DoBattleReady();

    protected abstract bool DoLoadScene();

    protected abstract void OnSceneLoaded();

    /// <summary>Pays every pair in order (money × <paramref name="rewardMulti"/>, truncated), then empties the list.</summary>
    protected void PayRewards(Reason reason, float rewardMulti)
    {
        var users = Modules.Instance.UserModule;
        foreach (var pair in rewardPairs.List)
        {
            if (pair.Value1 == CurrencyType.Money)
            {
                pair.Value2 = (int)(pair.Value2 * rewardMulti);
            }

            users?.AddCurrency(pair.Value1, pair.Value2, reason);
        }

        rewardPairs.Clear();
    }
}
