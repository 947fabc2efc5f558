using System.Numerics;
using Engine;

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

    /// <summary>The shield flies from the hero to the ally and shows on it when it lands, if the ally still holds it.</summary>
    private void ShieldAlly(ActorCtl ally)
    {
        var shield = ChuanZhangSkillEffect.Take(ally, skillBean.DmgOffset, Dmg, Width);
        ally.SetEffect(shield);
        if (EffectManager.Instance is not { } effects)
        {
            return;
        }

        effects.CreateEffect("eff_shieldopen", Vector3.Zero).SetParent(performer.Transform, true).Play();
        effects.CreateEffect("eff_shield_tail", performer.Position).OnPlayComplete(shield.Flying()).PlayTweenEffect(ally.Transform);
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
public sealed class NiuMoActiveSkill : HeroSkill
{
    private readonly Action<ActorCtl> endCharge;

    // What the charge changed, put back when it ends: the cooldown is far longer than a charge, so one charge runs at a time.
    private NavMeshAgent? chargingAgent;
    private float speedBefore;
    private int layerBefore;

    public NiuMoActiveSkill(ActorCtl performer, HeroSkillModelBean bean)
        : base(performer, bean)
    {
        endCharge = EndCharge;
    }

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
        chargingAgent = agent;
        speedBefore = speed;
        layerBefore = hero.GameObject.Layer;
        hero.GameObject.Layer = GameLayers.Friend;
        hero.AddState(ActorState.AISleep);
        hero.Move(hero.Position + (dir * (speed * 1.5f * skillBean.LastTime)));
        EffectManager.Instance?.CreateEffect("eff_bull_charge", Vector3.Zero)
            .SetParent(hero.Transform, true)
            .SetRotate(ActorCtl.LookRotation(hero.Forward))
            .Play();
        Schedules.RunLater(skillBean.LastTime, FighterEnding.Then(hero, endCharge));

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

    /// <summary>The charge is over (run only in the hero's life that charged).</summary>
    private void EndCharge(ActorCtl hero)
    {
        chargingAgent!.Speed = speedBefore;
        hero.GameObject.Layer = layerBefore;
        hero.RemoveState(ActorState.AISleep);
    }
}

/// <summary>The assassin (line 122): marks the weakest enemy, strikes, and lands 2 units from it 0.5 s later.</summary>
public sealed class CikeHeroActiveSkill : HeroSkill
{
    private readonly Action<ActorCtl> land;

    // The enemy of the jump under way: the cooldown is far longer than a jump, so one jump runs at a time.
    private ActorCtl? victim;

    public CikeHeroActiveSkill(ActorCtl performer, HeroSkillModelBean bean)
        : base(performer, bean)
    {
        land = Land;
    }

    public override bool PerformSkill()
    {
        var hero = performer;
        if (Battle?.GetMinHpActor(hero.GetOppositeCamp()) is not { } weakest)
        {
            return false;
        }

        hero.Target = weakest;
        victim = weakest;

        // A circle row is centred on the hero (not on the world's origin).
        Damage(hero.Position);
        EffectManager.Instance?.CreateEffect("eff_assassin_flashes2", Vector3.Zero).SetParent(hero.Transform, true).Play();
        Schedules.RunLater(0.5f, FighterEnding.Then(hero, land));
        PlaySkillAudio();
        return true;
    }

    /// <summary>The hero lands 2 units from its victim, on the side it came from (run only in the hero's life that jumped).</summary>
    private void Land(ActorCtl hero)
    {
        var at = victim!.Position;
        var landing = at + (MathUtil.SafeNormalize(hero.Position - at) * 2);
        hero.SetPos(landing);
        EffectManager.Instance?.CreateEffect("eff_assassin_flashes", landing + Vector3.UnitY).Play();
    }
}
