namespace Core;

/// <summary>The numbers of the state bits of a fighter: state n is bit <c>1 &lt;&lt; n</c>.</summary>
public static class ActorState
{
    /// <summary>The attack states do nothing on their tick.</summary>
    public const int AISleep = 1;

    /// <summary>Cannot be hit nor chosen as a target.</summary>
    public const int Invincible = 2;

    /// <summary>A newly chosen target is reached by a jump instead of a walk.</summary>
    public const int TuJi = 3;

    /// <summary>The attack state runs only its own hook, not the combat loop.</summary>
    public const int AISleepMain = 4;

    /// <summary>Locked in an animation; nothing reads it.</summary>
    public const int LockAnim = 5;
}
