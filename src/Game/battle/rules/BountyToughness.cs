using Engine.Content;

namespace Core;

/// <summary>
/// The hit points of a bounty stage's enemies. A stage is one formation at every campaign level while the level's
/// strength factor raises only attack, so against a late army an early stage would fall in a blow or two. Its enemies'
/// hit points are raised until the formation holds <see cref="LevelHpShare"/> of the hit points of the current level's
/// own formation; a stage already as tough as that keeps its rows' hit points, so a stage that is a fight stays one.
/// </summary>
public static class BountyToughness
{
    /// <summary>The share of the level formation's hit points a bounty stage holds at least.</summary>
    public const float LevelHpShare = 0.6f;

    /// <summary>The factor on the stage's enemies' hit points at <paramref name="level"/>; 1 when a formation cannot be read.</summary>
    public static float HpScale(int level, string stageFormation)
    {
        var levelHp = FormationHp(LevelRule.FormationRes(level));
        var stageHp = FormationHp(stageFormation);
        return stageHp > 0 ? MathF.Max(1f, LevelHpShare * levelHp / stageHp) : 1f;
    }

    /// <summary>
    /// The hit points of a formation as it is spawned: the star-1 row of each cell's type, one soldier a cell; 0 for one that
    /// cannot be read (the spawn of the battle reports it).
    /// </summary>
    public static float FormationHp(string formationName)
    {
        var formation = formationName.Length > 0 ? ContentSystem.Instance.LoadNow<LevelConfig>(formationName, null, out _)
            : null;
        if (formation is not { IsValid: true })
        {
            return 0;
        }

        var armys = DataManager.Instance.GetContainer<ArmysContainer>();
        return formation.Formation!.Where(t => t > 0).Sum(t => (float)(armys.GetBeanByKey(t, 1)?.MaxHp ?? 0));
    }
}
