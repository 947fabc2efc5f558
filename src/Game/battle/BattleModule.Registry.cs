using System.Numerics;

namespace Core;

/// <summary>
/// The fighter registry: one list per side, made when the side's first fighter registers and kept for
/// the run. Walks take the sides in the order they first registered and each list from index 0, so a
/// battle with a fixed seed always unfolds the same way. A fighter is listed at most once.
/// </summary>
public sealed partial class BattleModule
{
    /// <summary>The live fighters of each side.</summary>
    public readonly Dictionary<Camp, List<ActorCtl>> actorCtlDict = new();

    /// <summary>The same lists in registration order of their sides, for walks by index.</summary>
    private readonly List<List<ActorCtl>> sides = new();

    private readonly List<ActorCtl> randomBuffer = new();

    /// <summary>The list of a side, or null while it has none.</summary>
    public List<ActorCtl>? GetList(Camp camp) => actorCtlDict.GetValueOrDefault(camp);

    public int CountOf(Camp camp) => GetList(camp)?.Count ?? 0;

    /// <summary>Registers a fighter; during the fight the battle screen hears the new counts.</summary>
    public void AddActor(ActorCtl ctl)
    {
        if (!actorCtlDict.TryGetValue(ctl.Camp, out var list))
        {
            list = new List<ActorCtl>();
            actorCtlDict[ctl.Camp] = list;
            sides.Add(list);
        }

        if (list.Contains(ctl))
        {
            return;
        }

        list.Add(ctl);
        if (battleState == BattleState.InBattle)
        {
            RefreshCounts();
            Events.Inst.Dispatch(EventType.OnActorDie, actorDieArgs);
        }
    }

    /// <summary>Unregisters a fighter taken off the board and gives it back to the pool; no event.</summary>
    public void RemoveActor(ActorCtl ctl)
    {
        if (GetList(ctl.Camp) is { } list && list.Remove(ctl))
        {
            ReturnToPool(ctl);
        }
    }

    public bool IsRegistered(ActorCtl ctl) => GetList(ctl.Camp)?.Contains(ctl) == true;

    /// <summary>Recomputes every registered fighter (a side's global layer lost a buff).</summary>
    public void CalActorAttrs() => ForEachActor(static a => a.CalAttribute());

    /// <summary>The nearest attackable fighter of the other side; the earlier one of equals.</summary>
    public ActorCtl? GetFightActor(ActorCtl source)
    {
        if (GetList(source.Camp == Camp.Player ? Camp.Enemy : Camp.Player) is not { } list)
        {
            return null;
        }

        ActorCtl? best = null;
        var bestDist = float.MaxValue;

        // The search moves nobody: the source's place is read once.
        var from = source.Position;
        for (var i = 0; i < list.Count; i++)
        {
            var actor = list[i];
            if (actor.IsDestroyed || !actor.Attackable())
            {
                continue;
            }

            var d = GameUtil.GetDist(from, actor);
            if (d < bestDist)
            {
                best = actor;
                bestDist = d;
            }
        }

        return best;
    }

    /// <summary>The registered fighter of the side with the fewest hit points; the earlier one of equals.</summary>
    public ActorCtl? GetMinHpActor(Camp camp)
    {
        ActorCtl? best = null;
        if (GetList(camp) is not { } list)
        {
            return null;
        }

        for (var i = 0; i < list.Count; i++)
        {
            var actor = list[i];
            if (best is null || best.IsDestroyed || actor.hp < best.hp)
            {
                best = actor;
            }
        }

        return best;
    }

    /// <summary>The live fighters of a side (or both) within <paramref name="range"/> of a fighter.</summary>
    public List<ActorCtl> GetOnCircleActors(ActorCtl centerActor, Camp camp, float range)
    {
        var found = new List<ActorCtl>();
        if (range <= 0)
        {
            if (camp == centerActor.Camp)
            {
                found.Add(centerActor);
            }

            return found;
        }

        var center = centerActor.Position;
        for (var s = 0; s < sides.Count; s++)
        {
            if (!Walks(s, camp))
            {
                continue;
            }

            foreach (var actor in sides[s])
            {
                if (!actor.IsDestroyed && !actor.IsDie && MathUtil.IsInRange(center, actor.Position, range * range))
                {
                    found.Add(actor);
                }
            }
        }

        return found;
    }

    /// <summary>
    /// Calls <paramref name="callback"/> on up to <paramref name="actorCount"/> live fighters within
    /// <paramref name="range"/> of <paramref name="center"/>. A fighter the callback kills leaves its
    /// list, and the walk steps back so that the one moving into its place is not skipped.
    /// </summary>
    public void ActOnCircleActors(ActorCtl centerActor, Vector3 center, Camp camp, float range, Action<ActorCtl> callback, int actorCount)
    {
        if (range <= 0)
        {
            if (camp == centerActor.Camp)
            {
                callback(centerActor);
            }

            return;
        }

        var n = 0;
        var sqr = range * range;
        for (var s = 0; s < sides.Count; s++)
        {
            if (!Walks(s, camp))
            {
                continue;
            }

            var list = sides[s];
            for (var i = 0; i < list.Count; i++)
            {
                var actor = list[i];
                if (actor.IsDestroyed || actor.IsDie)
                {
                    continue;
                }

                if (n >= actorCount)
                {
                    break;
                }

                if (MathUtil.IsInRange(center, actor.Position, sqr))
                {
                    n++;
                    callback(actor);
                    if (actor.IsDie && i < list.Count && list[i] != actor)
                    {
                        i--;
                    }
                }
            }
        }
    }

    /// <summary>Calls <paramref name="callback"/> on every live fighter inside the rectangle in front of the centre fighter.</summary>
    public void ActOnRectActors(ActorCtl centerActor, Camp camp, float width, float height, Action<ActorCtl> callback)
    {
        if (height <= 0)
        {
            if (camp == centerActor.Camp)
            {
                callback(centerActor);
            }

            return;
        }

        var start = centerActor.Position;
        for (var s = 0; s < sides.Count; s++)
        {
            if (!Walks(s, camp))
            {
                continue;
            }

            var list = sides[s];
            for (var i = 0; i < list.Count; i++)
            {
                var actor = list[i];
                if (actor.IsDestroyed || actor.IsDie)
                {
                    continue;
                }

                if (MathUtil.IsInRectangle(start, centerActor.Forward, width, height, actor.Position))
                {
                    callback(actor);
                    if (actor.IsDie && i < list.Count && list[i] != actor)
                    {
                        i--;
                    }
                }
            }
        }
    }

    /// <summary>A run of <paramref name="count"/> consecutive fighters of the side from a random start.</summary>
    public void ActOnRandomActors(Camp camp, int count, Action<ActorCtl>? callback)
    {
        if (GetList(camp) is not { } list)
        {
            return;
        }

        var n = Math.Min(count, list.Count);
        var start = n == list.Count ? 0 : MathUtil.Random.Range(0, list.Count - n - 1);
        for (var i = start; i < start + n && i < list.Count; i++)
        {
            callback?.Invoke(list[i]);
        }
    }

    /// <summary>The first min(count, size) fighters of the side, each once, in a random order.</summary>
    public void ActOnRandomActors1(Camp camp, int count, Action<ActorCtl>? callback)
    {
        if (GetList(camp) is not { } list)
        {
            return;
        }

        randomBuffer.Clear();
        randomBuffer.AddRange(list);
        var k = Math.Min(count, randomBuffer.Count);
        while (k > 0)
        {
            var i = MathUtil.Random.Range(0, k - 1);
            var actor = randomBuffer[i];
            randomBuffer.RemoveAt(i);
            callback?.Invoke(actor);
            k--;
        }

        randomBuffer.Clear();
    }

    private bool Walks(int side, Camp camp) =>
        camp == Camp.All || (actorCtlDict.TryGetValue(camp, out var list) && ReferenceEquals(list, sides[side]));

    private void RefreshCounts()
    {
        actorDieArgs.Value1 = CountOf(Camp.Player);
        actorDieArgs.Value2 = CountOf(Camp.Enemy);
    }

    private void ForEachActor(Action<ActorCtl> action)
    {
        for (var s = 0; s < sides.Count; s++)
        {
            var list = sides[s];
            for (var i = 0; i < list.Count; i++)
            {
                action(list[i]);
            }
        }
    }
}
