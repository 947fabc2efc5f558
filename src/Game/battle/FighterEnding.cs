namespace Core;

/// <summary>
/// The end of something timed on one fighter (a buff, a hiding, the lock of a clip that must play out, or a step that comes
/// later, such as a landing), as a timer callback. Endings are pooled and each keeps one delegate for its whole life, so starting one
/// leaves no closure behind. An ending runs once: it goes back to the pool before it acts, and it leaves
/// alone a fighter that has gone back to its own pool since it started (its life count moved on).
/// </summary>
internal sealed class FighterEnding
{
    // The kinds of a hiding's end and of a later step; the other kinds are buff kinds (BuffType).
    private const int Hiding = 0;
    private const int Step = -1;

    private static readonly Stack<FighterEnding> Free = new();

    private readonly Action run;
    private ActorCtl? target;
    private BuffBean? row;
    private Action<ActorCtl>? step;
    private int kind;
    private int state;
    private int life;

    private FighterEnding()
    {
        run = Run;
    }

    /// <summary>
    /// The callback that takes the buff <paramref name="row"/> off <paramref name="target"/>; <paramref name="kind"/> is the
    /// row's <see cref="BuffType"/>.
    /// </summary>
    public static Action OfBuff(int kind, ActorCtl target, BuffBean row) => Take(kind, target, row, row.stateType);

    /// <summary>
    /// The callback that takes the state bit <paramref name="state"/> (an <see cref="ActorState"/>) off
    /// <paramref name="target"/>.
    /// </summary>
    public static Action OfState(ActorCtl target, int state) => Take(BuffType.ActorState, target, null, state);

    /// <summary>The callback that shows <paramref name="target"/> again after it hid.</summary>
    public static Action OfHiding(ActorCtl target) => Take(Hiding, target, null, 0);

    /// <summary>
    /// The callback that takes the next step of something <paramref name="target"/> does (a landing, a jump) by running
    /// <paramref name="next"/> on it; <paramref name="next"/> should capture nothing, so that it is made once.
    /// </summary>
    public static Action Then(ActorCtl target, Action<ActorCtl> next) => Take(Step, target, null, 0, next);

    private static Action Take(int kind, ActorCtl target, BuffBean? row, int state, Action<ActorCtl>? next = null)
    {
        var ending = Free.Count > 0 ? Free.Pop() : new FighterEnding();
        ending.kind = kind;
        ending.target = target;
        ending.row = row;
        ending.state = state;
        ending.step = next;
        ending.life = target.Life;
        return ending.run;
    }

    private void Run()
    {
        if (target is not { } t)
        {
            return;
        }

        var r = row;
        var next = step;
        var sameLife = life == t.Life;
        target = null;
        row = null;
        step = null;
        Free.Push(this);
        if (!sameLife)
        {
            return;
        }

        switch (kind)
        {
            case BuffType.ActorAttrs:
                BuffModule.ChangeActorBuffAttrs(t, r!, false);
                break;
            case BuffType.ActorState:
                t.RemoveState(state);
                break;
            case Hiding:
                t.SetShow(true);
                break;
            case Step:
                next!(t);
                break;
            case BuffType.WalkBack:
                t.RemoveState(ActorState.AISleep);
                t.StopMove();
                break;
        }

        if (r is not null)
        {
            BuffModule.OnBuffFinish(t, r);
        }
    }
}
