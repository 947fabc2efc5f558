using System.Numerics;
using Engine;

namespace Core.AnimFSM;

/// <summary>What the main screen's backdrop battle offers its fighters.</summary>
public interface IBackdropBattle
{
    /// <summary>The nearest attackable backdrop fighter of another side, or null.</summary>
    ActorCtl? GetTarget(ActorCtl actorCtl);

    /// <summary>Coins at a place, while the backdrop is shown.</summary>
    void PlayEffect(Vector3 startPos, int count);
}

/// <summary>The backdrop battle's seam: set by the backdrop when it is created.</summary>
public static class BackdropBattle
{
    public static IBackdropBattle? Current { get; set; }

    internal static void Reset()
    {
        Current = null;
        MainArmyState.enemyCount = 0;
    }
}

/// <summary>
/// A backdrop fighter of the main screen: it stays on a leash around its start, shows blows without
/// dealing damage and every so often resets to its start with a shower of coins.
/// </summary>
public sealed class MainArmyState : FSMState
{
    /// <summary>Backdrop enemies that entered with a reset period so far in the run.</summary>
    public static int enemyCount;

    public bool isCloseCombat = true;

    /// <summary>Squared leash around the start point; 0: the fighter never walks.</summary>
    public float moveRange;

    /// <summary>Base period of the reset, seconds.</summary>
    public float resetTime = 10;

    public Vector3 originPos;

    public float lastAttackTime;

    // The fighter's way back after its coin shower; made once.
    private Action? backToOrigin;

    public override void Enter()
    {
        var f = actCtl;
        originPos = f.Position;
        if (isCloseCombat)
        {
            f.AttackRange = Global.CloseAttackRange;
        }

        if (resetTime <= 0)
        {
            return;
        }

        var period = resetTime + (2 * enemyCount);
        Schedules.AddTimer(period, Reset).SetLoop(-1, period);
        if (f.Camp == Camp.Enemy)
        {
            enemyCount++;
        }
    }

    public override void Exit()
    {
    }

    public override int GetFSMType() => FSMType.Attack;

    public override int CheckCondition() => GetFSMType();

    public override void Update()
    {
        var f = actCtl;
        if (f.Target is null || !f.Attackable())
        {
            f.Target = BackdropBattle.Current?.GetTarget(f);
            if (f.Target is null)
            {
                return;
            }
        }

        var target = f.Target;
        var d = Vector3.DistanceSquared(f.Position, target.Position);
        if (moveRange > 0 && d > f.AttackRange)
        {
            if (d > moveRange)
            {
                f.Move(originPos + (MathUtil.SafeNormalize(target.Position - f.Position) * MathF.Sqrt(moveRange)));
            }
            else
            {
                f.Move(target.Position);
            }

            return;
        }

        if (moveRange == 0)
        {
            f.FaceTowards(target.Position);
        }

        var now = Time.RealTimeSinceStartup;
        if (now - lastAttackTime >= f.AtkSpeed)
        {
            lastAttackTime = now;
            f.PlayAnim("Attack", 0, false);
            f.PlayAttackEffect(target);
        }
    }

    private void Reset()
    {
        var f = actCtl;
        f.AddState(ActorState.Invincible);
        BackdropBattle.Current?.PlayEffect(f.Position, 8);
        Schedules.RunLater(0.3f, backToOrigin ??= BackToOrigin);
    }

    private void BackToOrigin()
    {
        actCtl.RemoveState(ActorState.Invincible);
        actCtl.SetPos(originPos);
    }
}
