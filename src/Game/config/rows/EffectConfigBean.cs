/// <summary>A row of the table "EffectConfig", keyed by <c>id</c>. How an attack or skill effect is shown.</summary>
/// <remarks>Field names are the JSON keys of the table, letter for letter.</remarks>
public sealed class EffectConfigBean
{
    /// <summary>Effect row id.</summary>
    public int id;

    /// <summary>Name of the visual effect.</summary>
    public string? prefab;

    /// <summary>Start position: 0 the attacker's position, any other value the target's.</summary>
    public int initPos;

    /// <summary>End position of a moving effect: 0 the attacker's position, any other value the target's.</summary>
    public int targetType;

    /// <summary>True: the effect is attached to the target and follows it.</summary>
    public bool follow;

    /// <summary>False: the effect plays where it starts; true: it moves to its end position.</summary>
    public bool track;

    /// <summary>When above 0, the end position is moved by range units along the attacker's facing direction.</summary>
    public int range;

    /// <summary>With range above 0: 2 reverses that direction; any value above 0 also turns the effect to face along it.</summary>
    public int dir;

    /// <summary>When above 0, the id of the effect row played at the target's position when this effect ends.</summary>
    public int finishEffectId;

    /// <summary>Sound played with the effect when it is shown by id at a position; empty: none.</summary>
    public string? Music;
}
