namespace Core;

/// <summary>The kinds of a buff row (<c>BuffEffectType</c>).</summary>
public static class BuffType
{
    /// <summary>A fear that makes the target walk away from the source.</summary>
    public const int WalkBack = 29;

    /// <summary>A state bit on one fighter.</summary>
    public const int ActorState = 30;

    /// <summary>A side-wide attribute change.</summary>
    public const int GlobalAttrs = 31;

    /// <summary>An attribute change of one fighter.</summary>
    public const int ActorAttrs = 32;
}
