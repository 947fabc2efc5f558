using System.Numerics;
using Engine;

namespace Core;

/// <summary>
/// The passive of lines 101, 106, 107 and 120: its global buffs hold while the hero fights. They are
/// applied when the fight starts for the hero and taken back when it stops, so an unequip (which empties
/// the side layers) and a re-equip never lose them and a reused hero object never stacks them.
/// </summary>
public class CreateTriggerPassiveSkill(ActorCtl performer, HeroSkillModelBean bean) : HeroSkill(performer, bean)
{
    private bool applied;

    public override void SkillStart()
    {
        if (applied)
        {
            return;
        }

        applied = true;
        AddGlobalBuffs();
        Battle?.CalActorAttrs();
    }

    public override void SkillStop()
    {
        if (!applied)
        {
            return;
        }

        applied = false;
        RemoveGlobalBuffs();
    }

    public override bool PerformSkill() => true;
}

/// <summary>The witch's passive (line 117): global buffs for the fight, and a shield effect on the board.</summary>
public sealed class NvWuPassiveSkill(ActorCtl performer, HeroSkillModelBean bean) : CreateTriggerPassiveSkill(performer, bean)
{
    public Timer? timer;

    public override void SkillStart()
    {
        base.SkillStart();
        EffectManager.Instance?.CreateEffect("eff_shield", BattleBoards.Current?.GetCenterPos() ?? Vector3.Zero).Play();
    }
}

/// <summary>The hunter's passive (line 122): buffs on the target of every n-th blow.</summary>
public sealed class LieShouPassiveSkill(ActorCtl performer, HeroSkillModelBean bean) : HeroSkill(performer, bean)
{
    public override void DoTriggerSkill(ActorCtl attacker, ActorCtl target, int damage) => AddBuffs(target);

    public override bool PerformSkill() => false;
}

/// <summary>The witch's awakening (line 117): every <c>CoolDown</c> seconds a moon strike along the hero's facing.</summary>
public sealed class NvWuAwakenPassiveSkill : HeroSkill
{
    public Timer? timer;

    private readonly Action strike;
    private readonly Action<ActorCtl> hit;

    public NvWuAwakenPassiveSkill(ActorCtl performer, HeroSkillModelBean bean)
        : base(performer, bean)
    {
        strike = MoonStrike;
        hit = victim =>
        {
            performer.Damage(victim, Dmg);
            AddBuffs(victim);
        };
    }

    public override void SkillStart()
    {
        Schedules.CancelTimer(ref timer);
        if (skillBean.CoolDown > 0)
        {
            timer = Schedules.AddTimer(skillBean.CoolDown, strike).SetLoop(-1, skillBean.CoolDown);
        }
    }

    public override void SkillStop() => Schedules.CancelTimer(ref timer);

    public override bool PerformSkill() => false;

    private void MoonStrike()
    {
        var hero = performer;
        hero.PlayAnim("Skill2", 0, false);
        if (skillBean.Length <= 0)
        {
            return;
        }

        Battle?.ActOnRectActors(hero, hero.GetOppositeCamp(), Width, skillBean.Length, hit);
        EffectManager.Instance?.CreateEffect("eff_moonatk", hero.Position)
            .SetRotate(ActorCtl.LookRotation(hero.Forward))
            .PlayTweenEffect(hero.Position + (hero.Forward * skillBean.Length));
    }
}

/// <summary>
/// The spearman's shield: absorbs hits, then bursts on the enemies around its carrier. The king's shields come from a pool
/// (<see cref="Take"/>): one goes back once it has stopped and its flight and its showing on the carrier have come in, so that no
/// callback of an earlier use ever reaches a later one; a shield whose flight never lands is simply not reused.
/// </summary>
public sealed class ChuanZhangSkillEffect : SkillEffect
{
    private static readonly Stack<ChuanZhangSkillEffect> Free = new();

    public int invincibleCount;
    public float range;
    public int damage;
    public GameObject? EffObj;

    private readonly Action<DamageResult> onDamage;
    private readonly Action<ActorCtl> onFinish;
    private readonly Action landed;
    private readonly Action<GameObject> shown;
    private bool hitSomeone;
    private bool pooled;
    private bool inPool;
    private bool stopped;
    private bool flying;
    private bool showing;

    public ChuanZhangSkillEffect(ActorCtl actorCtl, int invincibleCount, int damage, float range)
        : base(actorCtl)
    {
        this.invincibleCount = invincibleCount;
        this.damage = damage;
        this.range = range;
        onDamage = OnDamageEvent;
        onFinish = OnFinish;
        landed = Landed;
        shown = Shown;
    }

    /// <summary>A shield for <paramref name="carrier"/> from the pool (a new one while none is free).</summary>
    public static ChuanZhangSkillEffect Take(ActorCtl carrier, int invincibleCount, int damage, float range)
    {
        if (!Free.TryPop(out var shield))
        {
            return new ChuanZhangSkillEffect(carrier, invincibleCount, damage, range) { pooled = true };
        }

        shield.inPool = false;
        shield.actorCtl = carrier;
        shield.invincibleCount = invincibleCount;
        shield.damage = damage;
        shield.range = range;
        shield.stopped = false;
        return shield;
    }

    /// <summary>The callback for the end of the shield's flight to its carrier: there it shows, if the carrier still holds it.</summary>
    public Action Flying()
    {
        flying = true;
        return landed;
    }

    public override void ChangeListener(bool add)
    {
        actorCtl.OnDamageEvent -= onDamage;
        if (add)
        {
            actorCtl.OnDamageEvent += onDamage;
        }
    }

    public void OnDamageEvent(DamageResult result)
    {
        if (invincibleCount >= 1)
        {
            result.damage = 0;
            invincibleCount--;
            if (invincibleCount > 0)
            {
                return;
            }
        }

        hitSomeone = false;
        BattleModule.Current?.ActOnCircleActors(actorCtl, actorCtl.Position, actorCtl.GetOppositeCamp(), range, onFinish, int.MaxValue);
        if (hitSomeone)
        {
            Stop();
        }
    }

    public void OnFinish(ActorCtl victim)
    {
        hitSomeone = true;
        actorCtl.Damage(victim, damage);
    }

    protected override void DoStop()
    {
        if (EffObj is not null)
        {
            ResManager.Instance?.ReturnObject(EffObj);
            EffObj = null;
        }

        stopped = true;
        GoBackWhenDone();
    }

    private void Landed()
    {
        flying = false;
        if (actorCtl.SkillEffect == this && EffectManager.Instance is { } effects)
        {
            showing = true;
            effects.CreateEffect("eff_shieldhit", actorCtl.Position).SetParent(actorCtl.Transform, false).OnLoadComplete(shown).Play();
        }

        GoBackWhenDone();
    }

    /// <summary>The shield shows on its carrier; one that stopped while its look was on its way puts the look back at once.</summary>
    private void Shown(GameObject obj)
    {
        showing = false;
        if (stopped)
        {
            ResManager.Instance?.ReturnObject(obj);
        }
        else
        {
            EffObj = obj;
        }

        GoBackWhenDone();
    }

    private void GoBackWhenDone()
    {
        if (pooled && stopped && !flying && !showing && !inPool)
        {
            inPool = true;
            Free.Push(this);
        }
    }
}
