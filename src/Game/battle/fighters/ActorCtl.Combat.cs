using System.Numerics;

namespace Core;

/// <summary>A fighter's blows, its damage pipeline, its hit points and its death.</summary>
public partial class ActorCtl
{
    public const string HitEff = "HitEff";
    public const string RewardEff = "RewardEff";

    /// <summary>
    /// The hit records of the hits being resolved, by nesting depth: the outermost is the shared
    /// <see cref="BattleContext.DmgResult"/>; a hit started inside a damage listener gets the next one, so it
    /// never changes the outer hit's amount and nothing is allocated once the depths are made.
    /// </summary>
    private static readonly List<DamageResult> NestedResults = new();
    private static int damageDepth;

    // The follow-ups of this fighter's blow effects that have run, ready for its next blows.
    private Stack<FollowUp>? spareFollowUps;

    /// <summary>
    /// Whether the target stands within this fighter's reach. The squared reach is measured between centres, so a
    /// melee fighter also reaches any body it touches: two large bodies pressed together stand further apart than it.
    /// </summary>
    public bool InReach(ActorCtl target)
    {
        var d = GameUtil.GetDist(this, target);
        if (d <= AttackRange)
        {
            return true;
        }

        if (!IsCloseCombat)
        {
            return false;
        }

        var touch = (Agent?.Radius ?? 0) + (target.Agent?.Radius ?? 0) + HeroCtl.ContactMargin;
        return d <= touch * touch;
    }

    /// <summary>One blow on one victim.</summary>
    public void Attack(ActorCtl victim)
    {
        if (!PlayAttack(victim))
        {
            return;
        }

        AddState(ActorState.LockAnim);
        performCount++;
        var d = Damage(victim, atk);
        TriggerSkill(this, victim, d);
    }

    /// <summary>An area blow: every live fighter of the other side within <see cref="dmgWidth"/> of the target.</summary>
    public void AttackInCircle(ActorCtl target)
    {
        performCount++;
        if (!PlayAttack(target))
        {
            return;
        }

        TriggerSkill(this, target, atk);
        BattleModule.Current?.ActOnCircleActors(target, target.Position, GetOppositeCamp(), dmgWidth, hitWithAtk, int.MaxValue);
    }

    /// <summary>The blow's look: the attack clip and the blow effect, or an opening arrow.</summary>
    public bool PlayAttack(ActorCtl? victim)
    {
        if (victim is null || victim.IsDestroyed || !victim.Attackable())
        {
            return false;
        }

        PlayAnim("Attack", 0, false);
        if (firstAttackCount <= 0)
        {
            PlayAttackEffect(victim);
        }
        else
        {
            EffectManager.Instance?.CreateEffect(Global.ArrowEff, Position).PlayTweenEffect(victim.Position);
        }

        firstAttackCount--;
        return true;
    }

    /// <summary>Resolves one hit dealt by this fighter; the amount applied (0 when the victim cannot be hit).</summary>
    public int Damage(ActorCtl victim, int damage)
    {
        if (!victim.Attackable())
        {
            return 0;
        }

        var result = ResultAtDepth(damageDepth);
        damageDepth++;
        try
        {
            result.Clear();
            result.damage = damage;
            if (damCalType != 1)
            {
                result.damage = (int)MathF.Round(damage - (Global.ReducePer * victim.def), MidpointRounding.ToEven);
            }

            victim.OnDamageEvent?.Invoke(result);
            if (FinalDamageReducePer != 0)
            {
                result.damage = (int)((1 + FinalDamageReducePer) * result.damage);
            }

            var amount = result.damage;
            var at = victim.Position;
            victim.ReduceHp(amount);
            if (!PlatformUtil.IsMobliePlatform())
            {
                EffectManager.Instance?.CreateEffect(HitEff, at).Play();
            }

            return amount;
        }
        finally
        {
            damageDepth--;
        }
    }

    public void TriggerSkill(ActorCtl attacker, ActorCtl victim, int damage)
    {
        for (var i = 0; skills is not null && i < skills.Count; i++)
        {
            skills[i].TriggerSkill(attacker, victim, performCount, damage);
        }
    }

    public virtual void ReduceHp(int hp)
    {
        if (hp <= 0 || IsDie)
        {
            return;
        }

        this.hp -= hp;
        if (this.hp <= 0)
        {
            Died();
        }
    }

    public void AddHp(int hp)
    {
        if (!IsDie)
        {
            this.hp = Math.Min(this.hp + hp, maxHp);
        }
    }

    /// <summary>The win pose.</summary>
    public void Successed()
    {
        PlayAnim("Win", 0, false);
        StopMove();
    }

    /// <summary>The blow effect of the fighter's own row.</summary>
    public void PlayAttackEffect(ActorCtl target) => PlayAttackEffect(target, attackEffectBean);

    /// <summary>A blow effect described by an effect row: where it starts, whether it follows or flies, what it chains to.</summary>
    public void PlayAttackEffect(ActorCtl target, EffectConfigBean? effectBean)
    {
        if (effectBean is null || string.IsNullOrEmpty(effectBean.prefab) || EffectManager.Instance is not { } effects)
        {
            return;
        }

        var entry = effects.CreateEffect(effectBean.prefab, effectBean.initPos != 0 ? target.Position : Position);
        if (effectBean.follow)
        {
            entry.SetParent(target.Transform, true);
        }

        if (effectBean.finishEffectId > 0)
        {
            ChainOnComplete(entry, effectBean.finishEffectId, target);
        }

        var end = effectBean.targetType != 0 ? target.Position : Position;
        if (!effectBean.track)
        {
            entry.Play();
            return;
        }

        if (effectBean.range > 0)
        {
            var dir = effectBean.dir == 2 ? -Forward : Forward;
            end += dir * effectBean.range;
            if (effectBean.dir > 0)
            {
                entry.SetDirection(dir);
            }
        }

        entry.PlayTweenEffect(end);
    }

    /// <summary>The effect that follows a blow effect, where its target then stands.</summary>
    private void ChainOnComplete(EffectManager.EffectEntry entry, int next, ActorCtl target)
    {
        var followUp = spareFollowUps is { Count: > 0 } spare ? spare.Pop() : new FollowUp(this);
        entry.OnPlayComplete(followUp.Arm(next, target));
    }

    /// <summary>
    /// A follow-up on its way: the effect row and the target, with the one delegate that plays it. The fighter takes it
    /// back once it has run, so that blow after blow makes no closure.
    /// </summary>
    private sealed class FollowUp
    {
        private readonly ActorCtl owner;
        private readonly Action run;
        private ActorCtl? target;
        private int next;

        public FollowUp(ActorCtl owner)
        {
            this.owner = owner;
            run = Run;
        }

        public Action Arm(int effectId, ActorCtl at)
        {
            next = effectId;
            target = at;
            return run;
        }

        private void Run()
        {
            var at = target;
            target = null;
            (owner.spareFollowUps ??= new Stack<FollowUp>()).Push(this);
            if (at is not null)
            {
                owner.PlayAttackEffect(next, at.Position);
            }
        }
    }

    /// <summary>A one-shot effect by row id at a place, with its sound.</summary>
    public void PlayAttackEffect(int effectId, Vector3 pos)
    {
        if (DataManager.Instance.GetContainer<EffectConfigContainer>().GetDataBean(effectId, false) is not { } row)
        {
            return;
        }

        if (!string.IsNullOrEmpty(row.prefab))
        {
            EffectManager.Instance?.CreateEffect(row.prefab, pos).Play();
        }

        if (!string.IsNullOrEmpty(row.Music))
        {
            AudioManager.Instance?.PlayAudio(row.Music, 0, null);
        }
    }

    /// <summary>Death: the machine and skills stop, the battle counts it, the object goes back to the pool.</summary>
    protected void Died()
    {
        if (Agent is { IsOnNavMesh: true })
        {
            Agent.IsStopped = true;
        }

        machine?.StopFSM();
        SkillsStop();
        var at = Position;
        BattleModule.Current?.OnActorDie(this);
        if (IsActive)
        {
            ResManager.Instance?.ReturnObject(GameObject);
        }

        if (Camp == Camp.Enemy && EffectManager.Instance is { } effects)
        {
            effects.CreateEffect(RewardEff, at + Eff_Offset)
                .SetRotate(BattleBoards.Current?.MainCameraRotation ?? Quaternion.Identity)
                .Play();
        }
    }

    private static DamageResult ResultAtDepth(int depth)
    {
        if (depth == 0)
        {
            return BattleContext.DmgResult;
        }

        while (NestedResults.Count < depth)
        {
            NestedResults.Add(new DamageResult());
        }

        return NestedResults[depth - 1];
    }
}
