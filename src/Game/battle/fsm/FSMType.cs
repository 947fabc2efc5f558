namespace Core.AnimFSM;

/// <summary>The slots of a fighter's state machine (<see cref="Win"/> has none).</summary>
public static class FSMType
{
    public const int Idle = 0;
    public const int Move = 1;
    public const int Attack = 2;
    public const int Die = 3;
    public const int Win = 4;
}
