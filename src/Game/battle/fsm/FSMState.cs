namespace Core.AnimFSM;

/// <summary>
/// One state of a fighter's machine, a data asset that fighter templates list; every fighter works on
/// its own copy (<see cref="Clone"/>), so fighters of one template share no state.
/// </summary>
public abstract class FSMState
{
    public ActorCtl actCtl = null!;

    public void Init(ActorCtl ctl) => actCtl = ctl;

    /// <summary>A private copy of the asset's values, not yet given a fighter.</summary>
    public FSMState Clone() => (FSMState)MemberwiseClone();

    public abstract void Enter();

    public abstract void Exit();

    public abstract int GetFSMType();

    public abstract void Update();

    /// <summary>The slot the machine should be in after this tick.</summary>
    public abstract int CheckCondition();
}

/// <summary>The states of an animator's state machine, in the order the animator lists them.</summary>
public interface IAnimatorStates
{
    IReadOnlyList<object> StateBehaviours { get; }
}

/// <summary>A behaviour attached to the states of an animator, told its owner once.</summary>
public abstract class FSMState<T>
{
    /// <summary>Calls <see cref="Init"/> on every behaviour of this kind attached to the animator's states, in order.</summary>
    public static void Initialize(IAnimatorStates animator, T owner)
    {
        foreach (var behaviour in animator.StateBehaviours)
        {
            if (behaviour is FSMState<T> state)
            {
                state.Init(animator, owner);
            }
        }
    }

    public abstract void Init(IAnimatorStates animator, T owner);
}
