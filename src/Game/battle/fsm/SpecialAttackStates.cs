using System.Numerics;
using Engine.Tweening;

namespace Core.AnimFSM;

/// <summary>The assassin: flashes out and, 0.5 s later, lands behind the nearest row of the opposite board.</summary>
public sealed class CikeAttackState : CommonAttackState
{
    protected override void DoEnter()
    {
        var f = actCtl;
        EffectManager.Instance?.CreateEffect("eff_assassin_flashes2", f.Position).SetParent(f.Transform, true).Play();
        Schedules.RunLater(0.5f, FighterEnding.Then(f, static f =>
        {
            if (BattleBoards.Current?.GetLastEmptyPos(f.Camp, f.Position) is not { } landing || landing == Vector3.Zero)
            {
                return;
            }

            f.SetPos(landing);
            f.Target = BattleModule.Current?.GetFightActor(f);
            EffectManager.Instance?.CreateEffect("eff_assassin_flashes", landing + Vector3.UnitY).Play();
        }));
    }
}

/// <summary>The flying demon: flies, unhittable, to the rear of the opposite board, then lands and fights.</summary>
public sealed class EMoAttackState : CommonAttackState
{
    // The flight's end, made once for this fighter's copy of the state, and the life it was started in.
    private Action? landed;
    private int flightLife;

    protected override void DoEnter()
    {
        var f = actCtl;
        f.AddState(ActorState.AISleepMain);
        f.AddState(ActorState.Invincible);
        if (f.Agent is not null)
        {
            f.Agent.Enabled = false;
        }

        var landing = BattleBoards.Current?.GetLastEmptyPos(f.Camp, f.Position) ?? Vector3.Zero;
        if (landing == Vector3.Zero)
        {
            // No landing point: fight from here rather than stay asleep and unhittable for ever.
            Land(f);
            return;
        }

        var speed = f.Agent?.Speed ?? 0;
        var duration = speed > 0 ? Vector3.Distance(f.Position, landing) / (2 * speed) : 1f;
        flightLife = f.Life;
        f.Transform.MoveTo(landing, duration).SetEase(Ease.Linear).OnComplete(landed ??= Landed).SetPooled();
        f.SetFly(true);
    }

    private static void Land(ActorCtl f)
    {
        if (f.Agent is not null)
        {
            f.Agent.Enabled = true;
        }

        f.RemoveState(ActorState.AISleepMain);
        f.RemoveState(ActorState.Invincible);
    }

    private void Landed()
    {
        var f = actCtl;
        if (flightLife != f.Life)
        {
            return;
        }

        Land(f);
        f.Target = FindTarget();
        f.SetFly(false);
    }
}

/// <summary>The support soldier: drops onto the board's flag, steps forward and joins the fight 0.5 s later.</summary>
public sealed class SupportArmyAttackState : CommonAttackState
{
    // The end of the fall, made once for this fighter's copy of the state, and the life of the drop.
    private Action? fallen;
    private int dropLife;

    protected override void DoEnter()
    {
        var f = actCtl;
        f.AddState(ActorState.AISleepMain);
        f.AddState(ActorState.Invincible);
        var landing = BattleBoards.Current?.GetSupportLandingPos() ?? f.Position;
        dropLife = f.Life;

        // The agent stays off during the fall, so it does not fight the tween.
        if (f.Agent is not null)
        {
            f.Agent.Enabled = false;
        }

        f.Transform.MoveTo(landing, 0.5f).SetEase(Ease.InCirc).OnComplete(fallen ??= Fallen).SetPooled();
    }

    protected override void DoExit()
    {
    }

    private void Fallen()
    {
        var f = actCtl;
        if (dropLife != f.Life)
        {
            return;
        }

        if (f.Agent is not null)
        {
            f.Agent.Enabled = true;
        }

        f.StopMove();
        f.Move(f.Position + Vector3.UnitZ);
        Schedules.RunLater(0.5f, FighterEnding.Then(f, static f =>
        {
            f.RemoveState(ActorState.AISleepMain);
            f.RemoveState(ActorState.Invincible);
        }));
    }
}

/// <summary>The necromancer: keeps 4 units from its target and never strikes (its army skill does the damage).</summary>
public sealed class SiLingFaShiAttackState : FSMState
{
    /// <summary>Squared distance at which it stops.</summary>
    public const float KeepDistance = 16f;

    public override void Enter() => actCtl.Target ??= BattleModule.Current?.GetFightActor(actCtl);

    public override void Exit()
    {
    }

    public override int GetFSMType() => FSMType.Attack;

    public override int CheckCondition() => GetFSMType();

    public override void Update()
    {
        var f = actCtl;
        if (f.Target is null || !f.Target.Attackable())
        {
            f.Target = BattleModule.Current?.GetFightActor(f);
            if (f.Target is null)
            {
                return;
            }
        }

        if (Vector3.DistanceSquared(f.Position, f.Target.Position) <= KeepDistance)
        {
            f.StopMove();
        }
        else
        {
            f.Move(f.Target.Position);
        }
    }
}
