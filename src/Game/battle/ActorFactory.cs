/*
 * Copies a data row onto a fighter component: Init first, then the plain combat fields and the
 * origin attribute layer, then the reach and, while firstInit is still set, the skills. Hero
 * skills pass through CreateHeroSkill, where the skill row's type picks one of three factories and
 * the hero's id picks the class. JoinRunningFight wraps the soldier set-up for bodies that arrive
 * in mid-fight, after BattleModule.BattleStart has started the machines of the fighters registered
 * by then. The class keeps no state; what happens once per body hangs on the fighter's own
 * firstInit flag.
 */
using System.Numerics;
using Battle.PassiveSkills;
using Engine;

namespace Core;

/// <summary>
/// Turns an army or hero row into a ready fighter on a pooled object the caller obtained: its combat
/// values and origin layer at every set-up, its skills only on the object's first set-up.
/// </summary>
public static class ActorFactory
{
    /// <summary>
    /// These keys are compared with a hero's Id divided by 100 as whole numbers, so ids 10100 to
    /// 10199 all give 101.
    /// </summary>
    public const int GuoWang = 101;
    public const int NanQiang = 106;
    public const int ChuanZhang = 107;
    public const int NvWu = 117;
    public const int NiuMoWang = 120;
    public const int CiKeHero = 122;

    /// <summary>The spread of a soldier's attack interval around its row's value, so one row's soldiers do not strike in step.</summary>
    public const float AtkSpeedSpread = 0.1f;

    public static void InitArmyActor(
        ActorCtl armyCtl, ArmysBean armysBean, Vector3 pos, Quaternion quaternion, bool initEffect, bool isBattleArmy)
    {
        armyCtl.Init(armysBean.id, pos, quaternion, isBattleArmy);
        // Only an enemy set up as a battle army is scaled. MathF.Round takes a half to the even
        // neighbour: 50 × 1.25 = 62.5 becomes 62.
        armyCtl.maxHp = armyCtl.Camp == Camp.Enemy && isBattleArmy ? (int)MathF.Round(armysBean.MaxHp * BattleContext.EnemyHpScale)
            : armysBean.MaxHp;
        // Taken from the scaled maximum, not from the row, so a scaled enemy starts at full
        // health.
        armyCtl.hp = armyCtl.maxHp;
        armyCtl.def = armysBean.Def;
        armyCtl.dmgWidth = armysBean.Width;
        armyCtl.dmgLength = armysBean.Length;
        armyCtl.actorName = armysBean.NameId;
        var origin = armyCtl.GetAttr(AttrCalType.Origin, true)!;
        // Drawn again at every set-up; with a random value from 0 to 1, a row value of 1.5 lands
        // between 1.4 and 1.6.
        origin.Set(AttrType.AtkSpeed, armysBean.ShootSpeed - AtkSpeedSpread + (2 * AtkSpeedSpread * MathUtil.Random.Value()));
        origin.Set(AttrType.MoveSpeed, armysBean.MoveSpeed);
        origin.Set(AttrType.Atk, armysBean.Atk);
        origin.Set(AttrType.Def, armysBean.Def);
        armyCtl.firstAttackCount = armysBean.FirstAtkCount;
        SetReach(armyCtl, armysBean.isCloseCombat);
        // The flag is cleared below, so a reused body keeps the skills it has.
        if (armyCtl.firstInit)
        {
            armyCtl.AddSkill(CreateArmySkill(armyCtl, armysBean.Skill));
        }

        if (armysBean.AttackEffect > 0)
        {
            armyCtl.AttackEffectBean = DataManager.Instance.GetContainer<EffectConfigContainer>()
                .GetDataBean(armysBean.AttackEffect, false);
        }

        if (initEffect)
        {
            armyCtl.AddBottomEffect(armysBean.PrefabFX, armysBean.EffScale);
        }

        armyCtl.firstInit = false;
        // BattleReady notes the fighters registered by then; this notes those set up between it
        // and the start of the fight.
        if (isBattleArmy && BattleModule.Current is { battleState: BattleState.Ready } battle)
        {
            battle.Reserve.Note(armyCtl);
        }
    }

    /// <summary>
    /// Unlike a soldier, a hero takes its row's hit points unscaled and its attack interval without
    /// spread.
    /// </summary>
    public static void InitHeroActor(HeroCtl heroCtl, HeroModelBean heroBean, Vector3 pos, Quaternion quaternion, bool initEffect)
    {
        heroCtl.Init(heroBean.id, pos, quaternion, true);
        heroCtl.maxHp = heroBean.MaxHp;
        heroCtl.hp = heroBean.MaxHp;
        heroCtl.def = heroBean.Def;
        heroCtl.dmgWidth = heroBean.AtkRange;
        heroCtl.dmgLength = heroBean.Length;
        var origin = heroCtl.GetAttr(AttrCalType.Origin, true)!;
        origin.Set(AttrType.AtkSpeed, heroBean.ShootSpeed);
        origin.Set(AttrType.MoveSpeed, heroBean.MoveSpeed);
        origin.Set(AttrType.Atk, heroBean.Atk);
        origin.Set(AttrType.Def, heroBean.Def);
        SetReach(heroCtl, heroBean.isCloseCombat);
        if (heroCtl.Agent is { } agent)
        {
            agent.Enabled = true;
            // The agent is enabled first and stopped only if it stands on the mesh, so the hero
            // holds its place with a live agent.
            if (agent.IsOnNavMesh)
            {
                agent.IsStopped = true;
            }
        }

        if (heroCtl.firstInit)
        {
            heroCtl.AddSkill(CreateHeroSkill(heroCtl, heroBean.PassiveSkill));
            heroCtl.AddSkill(CreateHeroSkill(heroCtl, heroBean.ActiveSkill));
            heroCtl.AddSkill(CreateHeroSkill(heroCtl, heroBean.AwakenSkill));
        }

        // Looked up only while none is set, so a reused hero keeps its effect, whereas a soldier's
        // is read again.
        if (heroCtl.AttackEffectBean is null && heroBean.AttackEffect > 0)
        {
            heroCtl.AttackEffectBean = DataManager.Instance.GetContainer<EffectConfigContainer>().GetDataBean(heroBean.AttackEffect, false);
        }

        heroCtl.BundEff?.SetActive(initEffect);
        heroCtl.firstInit = false;
    }

    public static Skill? CreateArmySkill(ActorCtl armyCtl, int skillId) =>
        skillId > 0 && DataManager.Instance.GetContainer<ArmySkillContainer>().GetDataBean(skillId, false) is { } row
            ? new Skill(row, armyCtl)
            : null;

    public static HeroSkill? CreateHeroSkill(ActorCtl heroCtl, int skillId)
    {
        if (skillId <= 0 || DataManager.Instance.GetContainer<HeroSkillModelContainer>().GetDataBean(skillId, false) is not { } row)
        {
            return null;
        }

        // The row's SkillType decides the kind, not the hero column the id came from; an unknown
        // type gives null.
        return row.SkillType switch
        {
            1 => CreateHeroActiveSkill(heroCtl, row),
            2 => CreatePassiveSkill(heroCtl, row),
            3 => CreateAwakenSkill(heroCtl, row),
            _ => null,
        };
    }

    public static HeroSkill? CreateHeroActiveSkill(ActorCtl heroCtl, HeroSkillModelBean skillBean) => (heroCtl.Id / 100) switch
    {
        GuoWang => new GuoWangActiveSkill(heroCtl, skillBean),
        NanQiang => new NanQiangActiveSkill(heroCtl, skillBean),
        ChuanZhang => new ChuanZhangActiveSkill(heroCtl, skillBean),
        NvWu => new NvWuActiveSkill(heroCtl, skillBean),
        NiuMoWang => new NiuMoActiveSkill(heroCtl, skillBean),
        CiKeHero => new CikeHeroActiveSkill(heroCtl, skillBean),
        _ => null,
    };

    public static HeroSkill? CreatePassiveSkill(ActorCtl heroCtl, HeroSkillModelBean skillBean) => (heroCtl.Id / 100) switch
    {
        GuoWang or NanQiang or ChuanZhang or NiuMoWang => new CreateTriggerPassiveSkill(heroCtl, skillBean),
        NvWu => new NvWuPassiveSkill(heroCtl, skillBean),
        CiKeHero => new LieShouPassiveSkill(heroCtl, skillBean),
        _ => null,
    };

    /// <summary>
    /// Only two heroes have a class here; for the others a row of type 3 yields null.
    /// </summary>
    public static HeroSkill? CreateAwakenSkill(ActorCtl heroCtl, HeroSkillModelBean skillBean) => (heroCtl.Id / 100) switch
    {
        NanQiang => new ShangJiangAwakenPassiveSkill(heroCtl, skillBean),
        NvWu => new NvWuAwakenPassiveSkill(heroCtl, skillBean),
        _ => null,
    };

    /// <summary>
    /// Sets up a soldier that joins a running fight (a summon, a support soldier) and starts its machine.
    /// One whose instance arrives when that fight is over goes straight back to the pool instead of
    /// joining the registry of a later battle.
    /// </summary>
    /// <remarks>
    /// A support soldier (<paramref name="startFight"/>) gets its battle start, skills included; a summon only its attributes.
    /// </remarks>
    public static ActorCtl? JoinRunningFight(
        GameObject obj, ArmysBean row, Vector3 pos, Quaternion rotation, int fightCount, bool startFight = false)
    {
        // The caller passes the FightCount it read when requesting the body. A soldier requested
        // in fight 3 that arrives during fight 4 fails this test although a battle is running.
        if (BattleModule.Current is not { battleState: BattleState.InBattle } battle || battle.FightCount != fightCount
            || obj.GetComponent<ActorCtl>() is not { } ctl)
        {
            ResManager.Instance?.ReturnObject(obj);
            return null;
        }

        // Set up as a battle army without a bottom effect, so a summoned enemy gets the hit point
        // scale too.
        InitArmyActor(ctl, row, pos, rotation, false, true);
        if (startFight)
        {
            ctl.BattleStart();
        }
        else
        {
            // Must follow InitArmyActor, which only writes the origin layer and leaves the agent
            // alone.
            ctl.CalAttribute();
            if (ctl.Agent is not null)
            {
                ctl.Agent.Enabled = true;
            }
        }

        // Comes last, so the machine starts on finished attributes.
        ctl.AIStart();
        return ctl;
    }

    private static void SetReach(ActorCtl ctl, bool closeCombat)
    {
        ctl.IsCloseCombat = closeCombat;
        // A ranged fighter gets float.MaxValue, which puts every finite distance within reach.
        ctl.AttackRange = closeCombat ? Global.CloseAttackRange : float.MaxValue;
    }
}
