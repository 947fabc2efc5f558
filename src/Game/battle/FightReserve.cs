namespace Core;

/// <summary>
/// The bodies a readied battle may call in while it is fought, put into the object pool before the fight:
/// the support soldiers a player can hold and drop at once, and the first <see cref="SummonWaves"/> waves of
/// every summoner of the two formations (known from its skills), so that a fight builds no body mid-way. Later
/// waves mostly take the bodies of summons fallen by then. The pools are only topped up: bodies already waiting
/// there from an earlier battle count.
/// </summary>
public sealed class FightReserve
{
    /// <summary>The waves of each summoner whose soldiers wait in the pool when the fight starts.</summary>
    public const int SummonWaves = 2;

    private readonly Dictionary<string, int> wanted = new(StringComparer.Ordinal);
    private readonly HashSet<ActorCtl> noted = new();

    /// <summary>Every body of the reserve has arrived in the pool (or failed to be made).</summary>
    public bool Arrived
    {
        get
        {
            foreach (var prefab in wanted.Keys)
            {
                if (ResManager.Instance?.IsFilling(prefab) == true)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>A battle is being readied: the reserve starts again from the support soldiers.</summary>
    public void Begin()
    {
        wanted.Clear();
        noted.Clear();
        if (DataManager.Instance.GetContainer<ArmysContainer>().GetDataBean(Global.SupportArmyId, false) is { Prefab.Length: > 0 } row)
        {
            Want(row.Prefab!, Global.MaxSupportArmyCount);
        }
    }

    /// <summary>A fighter of the battle being readied: the soldiers its skills summon are added to the reserve, once per fighter.</summary>
    public void Note(ActorCtl fighter)
    {
        if (fighter.skills is not { } skills || !noted.Add(fighter))
        {
            return;
        }

        foreach (var skill in skills)
        {
            if (skill is Skill { SummonRow: { } row } summoner && summoner.skillBean.BeconCount > 0)
            {
                Want(row.Prefab!, summoner.skillBean.BeconCount * SummonWaves);
            }
        }
    }

    private void Want(string prefab, int count)
    {
        var total = wanted.GetValueOrDefault(prefab) + count;
        wanted[prefab] = total;
        ResManager.Instance?.FillPool(prefab, total, reason => LogUtil.LogError($"The reserve body {prefab} cannot be made ({reason})."));
    }
}
