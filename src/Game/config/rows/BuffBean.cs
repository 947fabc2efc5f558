/// <summary>A row of the table "Buff", keyed by <c>id</c>. One timed effect, applied by BuffModule.</summary>
/// <remarks>Field names are the JSON keys of the table, letter for letter.</remarks>
public sealed class BuffBean
{
    /// <summary>Buff id; a unit carries at most one buff of each id.</summary>
    public int id;

    /// <summary>
    /// Whom the buff acts on: 0 the unit that applies it, any other value the target unit; for a buff on a whole side it also chooses the
    /// side.
    /// </summary>
    public int BuffTarget;

    /// <summary>Not read.</summary>
    public int Race;

    /// <summary>Not read.</summary>
    public int AttackType;

    /// <summary>Not read.</summary>
    public int[]? BuffTargetArmy;

    /// <summary>
    /// Kind of buff, a BuffType value: 29 WalkBack (the unit is driven back in fear), 30 ActorState (a state bit), 31 GlobalAttrs
    /// (attributes of a whole side), 32 ActorAttrs (attributes of one unit).
    /// </summary>
    public int BuffEffectType;

    /// <summary>The ActorState bit that an ActorState buff sets while it lasts.</summary>
    public int stateType;

    /// <summary>The AttrType attribute that an attribute buff changes.</summary>
    public int attrType;

    /// <summary>Amount added to that attribute while the buff lasts.</summary>
    public float BuffEffectValueUp;

    /// <summary>Amount subtracted from that attribute while the buff lasts.</summary>
    public float BuffEffectValueDe;

    /// <summary>Name of the visual effect attached to the affected unit; empty: none.</summary>
    public string? effRes;
}
