using System.Numerics;
using Engine;

namespace Core;

/// <summary>
/// Applies the rows of the buff table to one fighter (for game time) or to a whole side's global layer
/// (for real time). The same buff never stacks on one fighter; each applied buff lives in the timer that
/// ends it, and that timer leaves a fighter alone once it has gone back to the pool. A timed global buff
/// is taken back exactly once: when its time is up or the fight is over, whichever comes first.
/// </summary>
public sealed class BuffModule : IModule
{
    public const string FearEffect = "eff_fear";

    public void Init()
    {
    }

    public void AfterInit()
    {
    }

    public void Save()
    {
    }

    /// <summary>A buff on one fighter for <paramref name="duration"/> seconds of game time (0 or less: no end).</summary>
    public void AddBuff(ActorCtl source, ActorCtl target, int buffId, float duration)
    {
        if (Row(buffId) is not { } row)
        {
            return;
        }

        var effTarget = row.BuffTarget != 0 ? target : source;
        if (effTarget.HasBuff(buffId))
        {
            return;
        }

        switch (row.BuffEffectType)
        {
            case BuffType.ActorAttrs:
                ChangeActorBuffAttrs(effTarget, row, true);
                OnBuffAdd(effTarget, row);
                if (duration > 0)
                {
                    Schedules.RunLater(duration, FighterEnding.OfBuff(BuffType.ActorAttrs, effTarget, row));
                }

                break;
            case BuffType.ActorState:
                if (effTarget.IsState(row.stateType))
                {
                    return;
                }

                effTarget.AddState(row.stateType);
                OnBuffAdd(effTarget, row);
                if (duration > 0)
                {
                    Schedules.RunLater(duration, FighterEnding.OfBuff(BuffType.ActorState, effTarget, row));
                }

                break;
            case BuffType.WalkBack:
                if (source.Camp == target.Camp)
                {
                    return;
                }

                WalkBack(source, target, row, duration);
                break;
        }

        if (!string.IsNullOrEmpty(row.effRes))
        {
            EffectManager.Instance?.CreateEffect(row.effRes, Vector3.Zero).SetParent(effTarget.Transform, true).Play();
        }
    }

    /// <summary>A buff on a side's global layer for <paramref name="duration"/> seconds of real time (0 or less: no end).</summary>
    public void AddBuff(ActorCtl? source, int buffId, float duration)
    {
        if (Row(buffId) is not { } row)
        {
            return;
        }

        if (row.BuffTarget is not (2 or 3))
        {
            LogUtil.LogError("only global buff can Add buffId=" + buffId);
            return;
        }

        ChangeGlobalBuffState(row, true);
        if (duration <= 0)
        {
            return;
        }

        Schedules.RunWhile(0, GlobalBuffEnding.Take(row, Time.RealTimeSinceStartup + duration), -1, 0.1f);
    }

    public static void OnBuffAdd(ActorCtl target, BuffBean buffBean) => target.AddBuff(buffBean.id);

    public static void OnBuffFinish(ActorCtl target, BuffBean buffBean) => target.RemoveBuff(buffBean.id);

    public static void ChangeActorBuffAttrs(ActorCtl target, BuffBean buffBean, bool add)
    {
        ChangeActorAttrs(target, buffBean, add);
        target.CalAttribute();
    }

    public static void ChangeActorAttrs(ActorCtl target, BuffBean buffBean, bool add) =>
        Change(target.GetAttr(AttrCalType.Buff, true)!, buffBean, add);

    public static void ChangeGlobalBuffState(BuffBean buffBean, bool add)
    {
        ChangeGlobalAttrs(buffBean, add);
        if (!add)
        {
            BattleModule.Current?.CalActorAttrs();
        }
    }

    public static void ChangeGlobalAttrs(BuffBean buffBean, bool add) =>
        Change(buffBean.BuffTarget is 0 or 2 ? BattleContext.PlayerExtendAttr : BattleContext.EnemyExtendAttr, buffBean, add);

    /// <summary>+Up (or −De when Up is 0 or less) on adding; the opposite on taking back.</summary>
    private static void Change(AttributeData layer, BuffBean row, bool add)
    {
        var value = row.BuffEffectValueUp > 0 ? row.BuffEffectValueUp : -row.BuffEffectValueDe;
        layer.Add(row.attrType, add ? value : -value);
    }

    private static BuffBean? Row(int buffId) => DataManager.Instance.GetContainer<BuffContainer>().GetDataBean(buffId, false);

    /// <summary>
    /// The end of a timed global buff, polled every 0.1 s: the buff is taken back once its real time is up or the fight is over.
    /// The polls are pooled and keep their delegate for life, so that a global buff allocates nothing once the pool has grown.
    /// </summary>
    private sealed class GlobalBuffEnding
    {
        private static readonly Stack<GlobalBuffEnding> Free = new();

        private readonly Func<bool> poll;
        private BuffBean? row;
        private float endTime;

        private GlobalBuffEnding()
        {
            poll = Poll;
        }

        public static Func<bool> Take(BuffBean row, float endTime)
        {
            var ending = Free.Count > 0 ? Free.Pop() : new GlobalBuffEnding();
            ending.row = row;
            ending.endTime = endTime;
            return ending.poll;
        }

        /// <summary>False once the buff is taken back (the timer then ends).</summary>
        private bool Poll()
        {
            if (BattleModule.Current is { battleState: BattleState.InBattle } && Time.RealTimeSinceStartup < endTime)
            {
                return true;
            }

            var r = row!;
            row = null;
            Free.Push(this);
            try
            {
                ChangeGlobalBuffState(r, false);
            }
            catch (Exception e)
            {
                // The buff is over either way: its timer ends, as its cancel came first.
                EngineLog.Exception($"taking back the global buff {r.id}", e);
            }

            return false;
        }
    }

    /// <summary>The fear: the target walks away from the source for the buff's time, asleep.</summary>
    private static void WalkBack(ActorCtl source, ActorCtl target, BuffBean row, float duration)
    {
        var d = MathUtil.SafeNormalize(target.Position - source.Position);
        var s = target.GetMoveDistByTime(duration);
        var to = target.Position + (d * s);
        target.Move(to with { Y = target.Position.Y });
        target.AddState(ActorState.AISleep);
        OnBuffAdd(target, row);
        EffectManager.Instance?.CreateEffect(FearEffect, Vector3.Zero).SetParent(target.Transform, true).SetShowTime(duration).Play();
        Schedules.RunLater(Math.Max(duration, 0), FighterEnding.OfBuff(BuffType.WalkBack, target, row));
    }
}
