/*
 * Carries out one army skill row for one performer, along two paths. A blow enters through
 * TriggerSkill, which picks a centre and applies each effect the row enables, using area queries
 * with delegates made once in the constructor; what those delegates need beyond the row is put in
 * fields just before a query and cleared after it. The timer path begins in SkillStart and runs
 * from Periodic through RaiseMarker and SummonNext to Summon, with two queues carrying each wave's
 * place. SkillStop cancels only the timer, so waves already queued still reach Summon, which
 * checks again whether it may act.
 */
using System.Numerics;

namespace Core;

/// <summary>
/// The army skill of a soldier, from one row of the army skill table: on every n-th blow it heals,
/// strikes, burns, hides its fighter, plays a blow effect and hands out buffs; on its own timer it can
/// summon soldiers.
/// </summary>
public sealed class Skill : AbstractSkill
{
    public readonly ArmySkillBean skillBean;

    private readonly Action<ActorCtl> heal;
    private readonly Action<ActorCtl> healPercent;
    private readonly Action<ActorCtl> strike;
    private readonly Action periodic;
    private readonly Action<ActorCtl> buffAround;

    // A summon wave's grave marker and soldiers come half a second apart: the places wait here, in the order of their waves.
    private readonly Queue<Vector3> markersDue = new();
    /// <summary>
    /// Every place queued is matched by one scheduled call, and all waits are equal, so the first
    /// place in is the first due. Waits that differed between waves would mix up their places.
    /// </summary>
    private readonly Queue<Vector3> summonsDue = new();
    private readonly Action raiseMarker;
    private readonly Action summonNext;
    /// <summary>
    /// Set only while a strike query runs; Strike relies on it being non-null, so the query has to
    /// call back before it returns.
    /// </summary>
    private ActorCtl? strikeAttacker;
    private BuffModule? aroundBuffs;
    private ActorCtl? aroundAttacker;
    private int aroundBuffId;
    private Timer? triggerTimer;

    public Skill(ArmySkillBean bean, ActorCtl performer)
        : base(performer)
    {
        skillBean = bean;
        if (bean.effect > 0)
        {
            effectBean = DataManager.Instance.GetContainer<EffectConfigContainer>().GetDataBean(bean.effect, false);
        }

        heal = a => a.AddHp(skillBean.Heal);
        // The percentage is a fraction of the fighter's hp field, cut to a whole number: 255 at
        // 0.1 heals 25.
        healPercent = a => a.AddHp((int)(a.hp * skillBean.HealPercent));
        strike = Strike;
        buffAround = a => aroundBuffs!.AddBuff(aroundAttacker!, a, aroundBuffId, skillBean.BuffLastTime);
        periodic = Periodic;
        raiseMarker = RaiseMarker;
        summonNext = SummonNext;
    }

    /// <summary>The army row of the soldiers this skill summons (one with a template), or null when it summons none.</summary>
    public ArmysBean? SummonRow =>
        skillBean.BeconArmyId > 0 && DataManager.Instance.GetContainer<ArmysContainer>().GetDataBean(skillBean.BeconArmyId, false) is
        { Prefab.Length: > 0 } row
            ? row
            : null;

    public override void SkillStart()
    {
        if (skillBean.TriggerTime > 0)
        {
            // A repeated start replaces the running timer; otherwise two would summon side by
            // side.
            Schedules.CancelTimer(ref triggerTimer);
            triggerTimer = Schedules.AddTimer(skillBean.TriggerTime, periodic).SetLoop(-1, skillBean.TriggerTime);
        }
    }

    public override void SkillStop() => Schedules.CancelTimer(ref triggerTimer);

    public override void TriggerSkill(ActorCtl attacker, ActorCtl target, int performCount, int damage)
    {
        var row = skillBean;
        // Count 0 is refused explicitly because 0 % n is 0 and would pass. PerAtk 3 lets blows 3,
        // 6 and 9 through; PerAtk 0 lets every counted blow through and is kept away from the
        // division.
        if (performCount == 0 || (row.PerAtk > 0 && performCount % row.PerAtk != 0) || BattleModule.Current is not { } battle)
        {
            return;
        }

        // One centre serves the heals, the strike and the burn. Heals go to the attacker's camp
        // even when the centre is the target.
        var c = row.dmgPosType != 0 ? target : attacker;
        if (row.Heal > 0)
        {
            battle.ActOnCircleActors(c, c.Position, attacker.Camp, row.Width, heal, int.MaxValue);
        }

        if (row.HealPercent > 0)
        {
            battle.ActOnCircleActors(c, c.Position, attacker.Camp, row.Width, healPercent, int.MaxValue);
        }

        if (row.Dmg > 0)
        {
            strikeAttacker = attacker;
            if (row.Length > 0)
            {
                battle.ActOnRectActors(c, attacker.GetOppositeCamp(), row.Width, row.Length, strike);
            }
            else
            {
                battle.ActOnCircleActors(c, c.Position, attacker.GetOppositeCamp(), row.Width, strike, int.MaxValue);
            }

            strikeAttacker = null;
        }

        if (row.LastDmgCount > 0)
        {
            DamageOverTime.Start(attacker, c, row);
        }

        if (row.HideTime > 0)
        {
            performer.SetShow(false);
            Schedules.RunLater(row.HideTime, FighterEnding.OfHiding(performer));
        }

        attacker.PlayAttackEffect(target, effectBean);
        AddBuff(attacker, target);
    }

    /// <summary>
    /// Does nothing on demand: this skill works through blows and its timer alone.
    /// </summary>
    public override bool PerformSkill() => true;

    public override float GetCDTime() => 0;

    public override void OnRemove()
    {
    }

    /// <summary>Hands out the row's buffs, by each buff row's target kind.</summary>
    public void AddBuff(ActorCtl attacker, ActorCtl target)
    {
        var ids = skillBean.BuffIds;
        // A first id of zero or less marks the whole list as empty; later ids without a row are
        // skipped one by one below.
        if (ids is null || ids.Length == 0 || ids[0] <= 0 || Modules.Instance.BuffModule is not { } buffModule)
        {
            return;
        }

        var table = DataManager.Instance.GetContainer<BuffContainer>();
        foreach (var id in ids)
        {
            if (table.GetDataBean(id, false) is not { } row)
            {
                continue;
            }

            switch (row.BuffTarget)
            {
                case 0:
                case 1:
                    buffModule.AddBuff(attacker, row.BuffTarget == 1 ? target : attacker, id, skillBean.BuffLastTime);
                    break;
                case 2:
                case 3:
                    // Kinds 2 and 3 reach the attacker's own side and the opposing side, in both
                    // cases around the attacker and not around the centre TriggerSkill chose.
                    AddBuffAround(buffModule, attacker, row.BuffTarget == 2 ? attacker.Camp : attacker.GetOppositeCamp(), id);
                    break;
                default:
                    LogUtil.LogError("add buff fail no buffTarget=" + row.BuffTarget);
                    break;
            }
        }
    }

    /// <summary>A buff for every fighter of a side around the attacker, through the one delegate of the skill.</summary>
    private void AddBuffAround(BuffModule buffModule, ActorCtl attacker, Camp camp, int id)
    {
        aroundBuffs = buffModule;
        aroundAttacker = attacker;
        aroundBuffId = id;
        BattleModule.Current?.ActOnCircleActors(attacker, attacker.Position, camp, skillBean.Width, buffAround, int.MaxValue);
        aroundBuffs = null;
        aroundAttacker = null;
    }

    public void AddStealHp(ActorCtl attacker, int damage)
    {
        if (skillBean.StealHeal > 0)
        {
            // Rounds toward zero: 0.25 of 30 damage gives back 7.
            attacker.AddHp((int)(skillBean.StealHeal * damage));
        }
    }

    private void Strike(ActorCtl victim)
    {
        var attacker = strikeAttacker!;
        // The steal uses the value Damage returns, not the row's figure, and is paid per victim,
        // so a strike on three fighters can heal three times.
        var d = attacker.Damage(victim, skillBean.Dmg);
        AddStealHp(attacker, d);
        if (skillBean.BeatBackDistance > 0)
        {
            victim.BeatBack(attacker, skillBean.BeatBackDistance);
        }
    }

    /// <summary>The periodic action: a skill pose, and with a summon row a grave marker and the summoned soldiers.</summary>
    private void Periodic()
    {
        var f = performer;
        f.PlayAnim("Skill1", 1, false);
        var pos = f.OnGround(f.Position + (f.Forward * 2));
        // The pose has already played by now, so a row without a summon still shows it on every
        // period.
        if (skillBean.BeconArmyId <= 0)
        {
            return;
        }

        markersDue.Enqueue(pos);
        Schedules.RunLater(0.5f, raiseMarker);
    }

    private void RaiseMarker()
    {
        var pos = markersDue.Dequeue();
        EffectManager.Instance?.CreateEffect("mubei", pos).Play();
        summonsDue.Enqueue(pos);
        Schedules.RunLater(0.5f, summonNext);
    }

    private void SummonNext() => Summon(summonsDue.Dequeue());

    private void Summon(Vector3 pos)
    {
        var f = performer;
        // A full second has passed since the pose, so the performer may be inactive or the battle
        // over. Cancelling here also ends the later periods.
        if (!f.IsActive || BattleModule.Current is not { battleState: BattleState.InBattle })
        {
            Schedules.CancelTimer(ref triggerTimer);
            return;
        }

        if (SummonRow is not { } row)
        {
            return;
        }

        var rotation = f.Transform.Rotation;
        // Read when the bodies are requested and sent along, since another fight could be running
        // when they arrive.
        var fight = BattleModule.Current.FightCount;
        for (var i = 0; i < skillBean.BeconCount; i++)
        {
            var summon = (Summoner: f, Row: row, At: pos, Rotation: rotation, Fight: fight);
            // Everything travels in the tuple, so the static callback captures nothing. X and Z
            // stay those of the marker, while the height is the summoner's at the moment of
            // arrival.
            ResManager.Instance?.InstantiatePrefabAsync(row.Prefab!, pos, rotation, summon, static (obj, call) =>
                ActorFactory.JoinRunningFight(obj, call.Row, call.At with { Y = call.Summoner.Position.Y }, call.Rotation, call.Fight));
        }
    }
}
