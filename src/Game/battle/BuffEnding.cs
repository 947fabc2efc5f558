namespace Core;

/// <summary>
/// The end of a timed buff on one fighter, as a timer callback. Endings are pooled and each keeps one
/// delegate for its whole life, so applying a timed buff leaves no closure behind. An ending runs once:
/// it goes back to the pool before it acts, and it leaves alone a fighter that has gone back to its own
/// pool since the buff was applied (its life count moved on).
/// </summary>
internal sealed class BuffEnding
{
    private static readonly Stack<BuffEnding> Free = new();

    private readonly Action run;
    private ActorCtl? target;
    private BuffBean? row;
    private int kind;
    private int life;

    private BuffEnding()
    {
        run = Run;
    }

    /// <summary>
    /// The callback that takes <paramref name="row"/> off <paramref name="target"/>; <paramref name="kind"/> is a
    /// <see cref="BuffType"/>.
    /// </summary>
    public static Action For(int kind, ActorCtl target, BuffBean row)
    {
        var ending = Free.Count > 0 ? Free.Pop() : new BuffEnding();
        ending.kind = kind;
        ending.target = target;
        ending.row = row;
        ending.life = target.Life;
        return ending.run;
    }

    private void Run()
    {
        if (target is not { } t || row is not { } r)
        {
            return;
        }

        var sameLife = life == t.Life;
        target = null;
        row = null;
        Free.Push(this);
        if (!sameLife)
        {
            return;
        }

        switch (kind)
        {
            case BuffType.ActorAttrs:
                BuffModule.ChangeActorBuffAttrs(t, r, false);
                break;
            case BuffType.ActorState:
                t.RemoveState(r.stateType);
                break;
            case BuffType.WalkBack:
                t.RemoveState(ActorState.AISleep);
                t.StopMove();
                break;
        }

        BuffModule.OnBuffFinish(t, r);
    }
}
