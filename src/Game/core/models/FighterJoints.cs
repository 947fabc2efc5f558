namespace Core;

/// <summary>
/// The joints every fighter model has, by number (the clips address them so): a humanoid body, and the
/// extra joints of mounts, wings, beasts and guns. A model that lacks a part still has its joint, empty.
/// </summary>
public static class FighterJoints
{
    public const int Body = 0;
    public const int Torso = 1;
    public const int Head = 2;
    public const int ArmL = 3;
    public const int ArmR = 4;
    public const int LegL = 5;
    public const int LegR = 6;

    /// <summary>The mount's body, the left wing, or a gun's barrel.</summary>
    public const int Extra1 = 7;

    /// <summary>The mount's head, the right wing, or a gun's wheels.</summary>
    public const int Extra2 = 8;
    public const int FrontLegL = 9;
    public const int FrontLegR = 10;
    public const int BackLegL = 11;
    public const int BackLegR = 12;
    public const int Tail = 13;
    public const int Count = 14;

    public static readonly string[] Names =
    {
        "Body", "Torso", "Head", "ArmL", "ArmR", "LegL", "LegR",
        "Extra1", "Extra2", "FrontLegL", "FrontLegR", "BackLegL", "BackLegR", "Tail",
    };
}
