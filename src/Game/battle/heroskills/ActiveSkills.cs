using System.Numerics;

namespace Core;

/// <summary>The king (line 101): shields on a number of allies, then the hero stands for 2 s.</summary>
public sealed class GuoWangActiveSkill : HeroSkill
{
    private readonly Action<ActorCtl> shieldAlly;

    public GuoWangActiveSkill(ActorCtl performer, HeroSkillModelBean bean)
        : base(performer, bean)
    {
        shieldAlly = ShieldAlly;
    }

    public override bool PerformSkill()
    {
        Battle?.ActOnRandomActors1(performer.Camp, skillBean.AffectedNum, shieldAlly);
        LockHero(2);
        PlaySkillAudio();
        return true;
    }

    private void ShieldAlly(ActorCtl ally)
    {
        var shield = new ChuanZhangSkillEffect(ally, skillBean.DmgOffset, Dmg, Width);
        ally.SetEffect(shield);
        if (EffectManager.Instance is not { } effects)
        {
            return;
        }

        effects.CreateEffect("eff_shieldopen", Vector3.Zero).SetParent(performer.Transform, true).Play();
        effects.CreateEffect("eff_shield_tail", performer.Position)
            .OnPlayComplete(() =>
            {
                if (ally.SkillEffect != shield)
                {
                    return;
                }

                effects.CreateEffect("eff_shieldhit", ally.Position).SetParent(ally.Transform,
                    false).OnLoadComplete(obj => shield.EffObj = obj).Play();
            })
            .PlayTweenEffect(ally.Transform);
    }
}

/// <summary>The cannon (line 106): a burn around the hero's target.</summary>
public sealed class NanQiangActiveSkill(ActorCtl performer, HeroSkillModelBean bean) : HeroSkill(performer, bean)
{
    public override bool PerformSkill()
    {
        if (performer.Target is not { } target)
        {
            return false;
        }

        AddLastDamage(target, "eff_cannonball");
        PlaySkillAudio();
        return true;
    }
}

/// <summary>Line 107: buffs on a number of soldiers of the hero's side (never on a hero).</summary>
public sealed class ChuanZhangActiveSkill : HeroSkill
{
    private readonly Action<ActorCtl> buffAlly;

    public ChuanZhangActiveSkill(ActorCtl performer, HeroSkillModelBean bean)
        : base(performer, bean)
    {
        buffAlly = BuffAlly;
    }

    public override bool PerformSkill()
    {
        Battle?.ActOnRandomActors1(performer.Camp, skillBean.AffectedNum, buffAlly);
        LockHero(2);
        PlaySkillAudio();
        return true;
    }

    private void BuffAlly(ActorCtl ally)
    {
        if (ally is HeroCtl)
        {
            return;
        }

        AddBuffs(ally);
        EffectManager.Instance?.CreateEffect("eff_weakness", ally.Position).SetParent(ally.Transform,
            false).SetShowTime(skillBean.LastTime).Play();
    }
}

/// <summary>The moonlight (line 117): an area hit around the hero's target.</summary>
public sealed class NvWuActiveSkill(ActorCtl performer, HeroSkillModelBean bean) : HeroSkill(performer, bean)
{
    public override bool PerformSkill()
    {
        if (performer.Target is not { } target)
        {
            return false;
        }

        var at = target.Position;
        Damage(at);
        EffectManager.Instance?.CreateEffect("eff_moonlight", at).Play();
        LockHero(2);
        PlaySkillAudio();
        return true;
    }
}

/// <summary>
/// The bull charge (line 120): the hero charges at its target at 1.5 times its speed on the "Friend" layer
/// (so only enemies touch it), knocking back and hurting every enemy it touches.
/// </summary>
public sealed class NiuMoActiveSkill(ActorCtl performer, HeroSkillModelBean bean) : HeroSkill(performer, bean)
{

    public override bool PerformSkill()
    {
        var hero = performer;
        if (hero.Target is not { } target || hero.Agent is not { } agent)
        {
            return false;
        }

        var speed = agent.Speed;
        var dir = MathUtil.SafeNormalize(target.Position - hero.Position);
        agent.Speed = speed * 1.5f;
        var layer = hero.GameObject.Layer;
        hero.GameObject.Layer = GameLayers.Friend;
        hero.AddState(ActorState.AISleep);
        hero.Move(hero.Position + (dir * (speed * 1.5f * skillBean.LastTime)));
        EffectManager.Instance?.CreateEffect("eff_bull_charge", Vector3.Zero)
            .SetParent(hero.Transform, true)
            .SetRotate(ActorCtl.LookRotation(hero.Forward))
            .Play();
        var life = hero.Life;
        Schedules.RunLater(skillBean.LastTime, () =>
        {
            if (life != hero.Life)
            {
                return;
            }

            agent.Speed = speed;
            hero.GameObject.Layer = layer;
            hero.RemoveState(ActorState.AISleep);
        });

        // A circle row is centred on the hero (not on the world's origin).
        Damage(hero.Position);
        PlaySkillAudio();
        return true;
    }

    public override void OnTriggerEnter(ActorCtl target)
    {
        target.AddState(ActorState.AISleep);
        target.BeatBack(performer, skillBean.BeatBackDistance);
        if (skillBean.BeatBackDistance <= 0 || !target.IsActive)
        {
            target.RemoveState(ActorState.AISleep);
        }

        performer.Damage(target, Dmg);
    }
}

/// <summary>The assassin (line 122): marks the weakest enemy, strikes, and lands 2 units from it 0.5 s later.</summary>
public sealed class CikeHeroActiveSkill(ActorCtl performer, HeroSkillModelBean bean) : HeroSkill(performer, bean)
{
    public override bool PerformSkill()
    {
        var hero = performer;
        if (Battle?.GetMinHpActor(hero.GetOppositeCamp()) is not { } victim)
        {
            return false;
        }

        hero.Target = victim;

        // A circle row is centred on the hero (not on the world's origin).
        Damage(hero.Position);
        EffectManager.Instance?.CreateEffect("eff_assassin_flashes2", Vector3.Zero).SetParent(hero.Transform, true).Play();
        var life = hero.Life;
        Schedules.RunLater(0.5f, () =>
        {
            if (life != hero.Life)
            {
                return;
            }

            var landing = victim.Position + (MathUtil.SafeNormalize(hero.Position - victim.Position) * 2);
            hero.SetPos(landing);
            EffectManager.Instance?.CreateEffect("eff_assassin_flashes", landing + Vector3.UnitY).Play();
        });
        PlaySkillAudio();
        return true;
    }
}
