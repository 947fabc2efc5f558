namespace Core.AnimFSM;

/// <summary>
/// A fighter's state machine: four slots (<see cref="FSMType.Idle"/> to <see cref="FSMType.Die"/>), the
/// current state, and whether it runs. Starting twice enters once; stopping a stopped machine exits nothing.
/// </summary>
public sealed class FSMMachine
{
    public readonly FSMState?[] states = new FSMState?[4];

    public FSMState? curState;

    public bool Running { get; private set; }

    /// <summary>Stores the state in the slot of its type; a type without a slot cannot be added.</summary>
    public void AddState(FSMState state)
    {
        var type = state.GetFSMType();
        if (type is >= 0 and < 4)
        {
            states[type] = state;
        }
        else
        {
            LogUtil.LogError($"a state of type {type} has no slot in the machine");
        }
    }

    public void SetDefaultState(FSMState state) => curState = state;

    public void StartFSFM()
    {
        if (Running)
        {
            return;
        }

        Running = true;
        curState?.Enter();
    }

    public void StopFSM()
    {
        if (!Running)
        {
            return;
        }

        Running = false;
        curState?.Exit();
    }

    public void ChangeAction(int fsmType)
    {
        curState?.Exit();
        curState = fsmType is >= 0 and < 4 ? states[fsmType] : null;
        curState?.Enter();
    }

    /// <summary>One tick: change state when the current one asks, then tick it.</summary>
    public void Update()
    {
        if (!Running || curState is null)
        {
            return;
        }

        var next = curState.CheckCondition();
        if (next != curState.GetFSMType())
        {
            ChangeAction(next);
        }

        curState?.Update();
    }
}
