using System.Numerics;

namespace Core;

/// <summary>
/// The base of every hero skill: the row, the n-th blow trigger, the cooldown, and the shared steps the
/// skills are made of (lock the hero, play the sound, damage an area, add buffs, burn over time).
/// Rows without a width or a damage entry count 0 for them.
/// </summary>
public abstract class HeroSkill : AbstractSkill
{
    public readonly HeroSkillModelBean skillBean;

    private readonly Action<ActorCtl> actOn;
    private readonly Action<ActorCtl> burn;

    protected HeroSkill(ActorCtl performer, HeroSkillModelBean skillBean)
        : base(performer)
    {
        this.skillBean = skillBean;
        actOn = ActOn;
        burn = victim =>
        {
            performer.Damage(victim, skillBean.LastDmg);
            AddBuffs(victim);
        };
    }

    /// <summary>Element 0 of <c>WidthArray</c>: the width or radius of the skill's area.</summary>
    public float Width => skillBean.WidthArray is { Length: > 0 } w ? w[0] : 0;

    /// <summary>Element 0 of <c>DmgArray</c>: the damage of one hit.</summary>
    public int Dmg => skillBean.DmgArray is { Length: > 0 } d ? d[0] : 0;

    protected static BattleModule? Battle => BattleModule.Current;

    public override void TriggerSkill(ActorCtl attacker, ActorCtl target, int performCount, int damage)
    {
        if (performCount != 0 && skillBean.PerAtk != 0 && performCount % skillBean.PerAtk == 0)
        {
            DoTriggerSkill(attacker, target, damage);
        }
    }

    public override float GetCDTime() => skillBean.CoolDown;

    public override void SkillStart()
    {
    }

    public override void SkillStop()
    {
    }

    public override void OnRemove()
    {
    }

    public virtual void DoTriggerSkill(ActorCtl attacker, ActorCtl target, int damage)
    {
    }

    /// <summary>A fighter touched the hero.</summary>
    public virtual void OnTriggerEnter(ActorCtl target)
    {
    }

    /// <summary>The hero stands still and skips its combat loop for <paramref name="lockTime"/> seconds.</summary>
    public void LockHero(float lockTime)
    {
        var hero = performer;
        hero.AddState(ActorState.AISleep);
        Schedules.RunLater(lockTime, FighterEnding.OfState(hero, ActorState.AISleep));
        hero.StopMove();
    }

    public void PlaySkillAudio()
    {
        if (!string.IsNullOrEmpty(skillBean.SkillMusic))
        {
            AudioManager.Instance?.PlayAudio(skillBean.SkillMusic, 0, null);
        }
    }

    /// <summary>
    /// Damages the other side in the row's rectangle in front of the hero, or in a circle around <paramref name="center"/>.
    /// </summary>
    public void Damage(Vector3 center)
    {
        if (Battle is not { } battle)
        {
            return;
        }

        if (skillBean.Length > 0)
        {
            battle.ActOnRectActors(performer, performer.GetOppositeCamp(), Width, skillBean.Length, actOn);
        }
        else
        {
            battle.ActOnCircleActors(performer, center, performer.GetOppositeCamp(), Width, actOn, int.MaxValue);
        }
    }

    public void AddBuffs(ActorCtl target)
    {
        if (!HasBuffs() || Modules.Instance.BuffModule is not { } buffs)
        {
            return;
        }

        foreach (var id in skillBean.BuffId!)
        {
            buffs.AddBuff(performer, target, id, skillBean.LastTime);
        }
    }

    public void AddGlobalBuffs()
    {
        if (!HasBuffs() || Modules.Instance.BuffModule is not { } buffs)
        {
            return;
        }

        foreach (var id in skillBean.BuffId!)
        {
            buffs.AddBuff(performer, id, skillBean.LastTime);
        }
    }

    /// <summary>Takes back what <see cref="AddGlobalBuffs"/> added (for buffs without an end of their own).</summary>
    public void RemoveGlobalBuffs()
    {
        if (!HasBuffs() || skillBean.LastTime > 0)
        {
            return;
        }

        var table = DataManager.Instance.GetContainer<BuffContainer>();
        foreach (var id in skillBean.BuffId!)
        {
            if (table.GetDataBean(id, false) is { BuffTarget: 2 or 3 } row)
            {
                BuffModule.ChangeGlobalBuffState(row, false);
            }
        }
    }

    /// <summary>A burn around <paramref name="target"/>: at once, then <c>LastDmgCount</c> more runs; only in the fight.</summary>
    public void AddLastDamage(ActorCtl target, string effectName)
    {
        if (skillBean.LastDmgCount <= 0)
        {
            return;
        }

        Schedules.RunWhile(0, HeroBurn.Take(this, target, effectName), skillBean.LastDmgCount, skillBean.LastDmgInterval);
    }

    /// <summary>The side-wide change of the row's attribute fields (no skill calls it).</summary>
    public void ChangeAttrs()
    {
        var own = BattleContext.PlayerExtendAttr;
        own.Add(AttrType.AtkPer, skillBean.AtkUc);
        own.Add(AttrType.AtkSpeedPer, skillBean.ShootSpeedUc);
        own.Add(AttrType.MoveSpeedPer, skillBean.MoveSpeedUc);
        BattleContext.EnemyExtendAttr.Sub(AttrType.AtkPer, skillBean.AtkDe);
        BattleContext.EnemyExtendAttr.Sub(AttrType.AtkSpeedPer, skillBean.ShootSpeedDe);
    }

    protected bool HasBuffs() => skillBean.BuffId is { Length: > 0 } ids && ids[0] > 0;

    /// <summary>One run of a burn: false, ending the burn, once the fight is over.</summary>
    private bool BurnAround(ActorCtl target, string effectName)
    {
        if (Battle is not { battleState: BattleState.InBattle } battle)
        {
            return false;
        }

        var at = target.Position;
        battle.ActOnCircleActors(performer, at, performer.GetOppositeCamp(), Width, burn, int.MaxValue);
        EffectManager.Instance?.CreateEffect(effectName, at).Play();
        return true;
    }

    private void ActOn(ActorCtl victim)
    {
        performer.Damage(victim, Dmg);
        AddBuffs(victim);
    }

    /// <summary>
    /// A burn of a hero skill on its timer's runs (<see cref="AddLastDamage"/>). Burns are pooled and keep their delegate for life, so
    /// that a burn allocates nothing once the pool has grown; one goes back after its last run or once the fight is over.
    /// </summary>
    private sealed class HeroBurn
    {
        private static readonly Stack<HeroBurn> Free = new();

        private readonly Func<bool> run;
        private HeroSkill? skill;
        private ActorCtl? target;
        private string effectName = string.Empty;
        private int runsLeft;

        private HeroBurn()
        {
            run = Run;
        }

        public static Func<bool> Take(HeroSkill skill, ActorCtl target, string effectName)
        {
            var burn = Free.Count > 0 ? Free.Pop() : new HeroBurn();
            burn.skill = skill;
            burn.target = target;
            burn.effectName = effectName;
            burn.runsLeft = 1 + skill.skillBean.LastDmgCount;
            return burn.run;
        }

        private bool Run()
        {
            // A run that throws counts, and the burn goes on, as the timer's callback would.
            var goOn = true;
            try
            {
                goOn = skill!.BurnAround(target!, effectName);
            }
            finally
            {
                if (!goOn || --runsLeft <= 0)
                {
                    skill = null;
                    target = null;
                    Free.Push(this);
                }
            }

            return goOn;
        }
    }
}
