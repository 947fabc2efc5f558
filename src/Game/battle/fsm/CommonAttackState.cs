using Engine;

namespace Core.AnimFSM;

/// <summary>
/// The combat loop: choose the nearest enemy, walk to it, strike when the attack interval has passed.
/// Targeting and movement wait 0.2 s after each strike; intervals count real time, so a slowed game
/// slows the ticks and the walking but not the interval itself.
/// </summary>
public class CommonAttackState : FSMState
{
    /// <summary>Seconds after a strike before the fighter retargets or moves again.</summary>
    public const float RetargetPause = 0.2f;

    /// <summary>How far beyond its target a close fighter heads, so it walks into reach.</summary>
    public const float CloseInDistance = 4f;

    public float lastAttackTime;

    public override void Enter()
    {
        DoEnter();
        actCtl.Target ??= FindTarget();
    }

    public override void Exit() => actCtl.StopMove();

    public override int GetFSMType() => FSMType.Attack;

    public override int CheckCondition() => GetFSMType();

    public override void Update()
    {
        var f = actCtl;
        if (f.IsState(ActorState.AISleep))
        {
            return;
        }

        DoUpdate();
        if (f.IsState(ActorState.AISleepMain))
        {
            return;
        }

        var now = Time.RealTimeSinceStartup;
        var elapsed = now - lastAttackTime;
        if (elapsed >= RetargetPause && !MoveOn(f))
        {
            return;
        }

        if (elapsed >= f.AtkSpeed && f.Target is { } target)
        {
            lastAttackTime = now;
            if (f.dmgWidth > 0)
            {
                f.AttackInCircle(target);
            }
            else
            {
                f.Attack(target);
            }
        }
        else
        {
            f.BeginIdle(false);
        }
    }

    public ActorCtl? FindTarget() => BattleModule.Current?.GetFightActor(actCtl);

    protected virtual void DoEnter()
    {
    }

    protected virtual void DoExit()
    {
    }

    protected virtual void DoUpdate()
    {
    }

    /// <summary>Targeting and movement; false when the tick ends here.</summary>
    private bool MoveOn(ActorCtl f)
    {
        if (f.Target is null || !f.Target.Attackable())
        {
            f.Target = FindTarget();
            if (f.Target is not { } next)
            {
                return false;
            }

            if (f.IsState(ActorState.TuJi))
            {
                f.SetPos(MathUtil.GetLineEndPos(f.Position, next.Position, f.GetStopRemainDist()));
                return false;
            }

            f.Move(next.Position);
        }

        var target = f.Target;
        if (f.IsCloseCombat)
        {
            if (!f.InReach(target) && !Regroup(f, ref target))
            {
                f.MoveToTarget(CloseInDistance);
                return false;
            }

            f.StopMove();
        }
        else
        {
            f.Move(target.Position);
        }

        return true;
    }

    /// <summary>
    /// A close fighter held at the crowd's edge turns on the nearest enemy instead of waiting behind its friends
    /// for one it cannot reach, and walks in again; true when the one it turned on is already in reach.
    /// </summary>
    private bool Regroup(ActorCtl f, ref ActorCtl target)
    {
        if (f.Agent is not { IsBlockedByCrowd: true } agent || FindTarget() is not { } nearest)
        {
            return false;
        }

        f.Target = target = nearest;
        agent.ResetPath();
        return f.InReach(nearest);
    }
}
