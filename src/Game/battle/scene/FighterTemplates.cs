using Core.AnimFSM;

namespace Core;

/// <summary>
/// The battle's part of every fighter template the world builds (<see cref="FighterModels"/>): the
/// controller of a soldier (its side, damage rule, state asset and reach) or of a hero, put on each new
/// instance. The state asset follows the army type: the assassin jumps behind the enemy lines, the flying
/// demon flies there, the necromancer keeps its distance, the paratrooper drops onto the flag.
/// </summary>
public static class FighterTemplates
{
    public const int ArcherType = 2;
    public const int AssassinType = 8;
    public const int FlyingDemonType = 11;
    public const int NecromancerType = 12;
    public const int SupportType = 15;

    /// <summary>A template's reach before the factory sets it (units; squared when the fighter is made).</summary>
    public const float TemplateReach = 2f;

    private static bool attached;

    /// <summary>Puts the controllers on every fighter built from now on (once for the run).</summary>
    public static void Attach()
    {
        if (attached)
        {
            return;
        }

        attached = true;
        FighterModels.Built += Equip;
    }

    /// <summary>The state asset a type of soldier fights in.</summary>
    public static FSMState StateFor(int armyType) => armyType switch
    {
        AssassinType => new CikeAttackState(),
        FlyingDemonType => new EMoAttackState(),
        NecromancerType => new SiLingFaShiAttackState(),
        SupportType => new SupportArmyAttackState(),
        _ => new CommonAttackState(),
    };

    /// <summary>
    /// The state of a backdrop soldier: infantry walks up to its foe on a leash of 5 units (squared here),
    /// archers hold their spot and shoot from there.
    /// </summary>
    public static MainArmyState BackdropStateFor(int armyType) => armyType == ArcherType
        ? new MainArmyState { isCloseCombat = false }
        : new MainArmyState { moveRange = 25 };

    private static void Equip(FighterBuild build)
    {
        if (build.IsHero)
        {
            build.Root.AddComponent<HeroCtl>(c =>
            {
                c.Camp = Camp.Player;
                c.states = new FSMState[] { new CommonAttackState() };
                c.attackRange = TemplateReach;
                c.bottomTrans = true;
            });
            return;
        }

        var row = DataManager.Instance.GetContainer<ArmysContainer>().GetBeanByKey(build.ArmyType, 1);
        build.Root.AddComponent<ActorCtl>(c =>
        {
            c.Camp = build.IsEnemy ? Camp.Enemy : Camp.Player;
            c.damCalType = row?.DamCalType ?? 0;
            c.states = new[] { build.IsBackdrop ? BackdropStateFor(build.ArmyType) : StateFor(build.ArmyType) };
            c.attackRange = TemplateReach;
            c.bottomTrans = true;
        });
    }
}
