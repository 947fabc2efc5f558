using Engine.Rendering;

namespace Core;

/// <summary>How a fighter's body moves, which picks its clips.</summary>
public enum MotionStyle
{
    Humanoid,
    Mounted,
    Beast,
    Flyer,
    Gunner,
}

/// <summary>How a fighter strikes in its "Attack" clip.</summary>
public enum StrikeStyle
{
    Swing,
    Thrust,
    Bow,
    Cast,
    Shoot,
    Bite,
    Drum,
}

/// <summary>What a fighter holds in its right hand (or both).</summary>
public enum Weapon
{
    None,
    Sword,
    Spear,
    Bow,
    Crossbow,
    Staff,
    Axes,
    Hammer,
    Club,
    Daggers,
    Drumsticks,
    Gun,
    Whip,
}

/// <summary>What a fighter wears on its head.</summary>
public enum Headgear
{
    None,
    Helmet,
    Hood,
    WizardHat,
    Horns,
    Crown,
    Skull,
    Tricorn,
    BullHead,
    Cap,
}

/// <summary>
/// The look of one fighter model: its body, what it wears and holds, how it moves and strikes, and its
/// colours. The side colour is added when the model is built, for the player's or the enemy's side.
/// </summary>
public sealed record FighterDesign(string Name, MotionStyle Motion, StrikeStyle Strike, Weapon Weapon, Headgear Headgear)
{
    public float Scale { get; init; } = 1f;

    public Color Skin { get; init; } = new(0.93f, 0.76f, 0.62f);

    /// <summary>Trousers, boots and belts.</summary>
    public Color Dark { get; init; } = new(0.32f, 0.25f, 0.2f);

    /// <summary>Armour or the weapon's metal.</summary>
    public Color Metal { get; init; } = new(0.7f, 0.72f, 0.76f);

    /// <summary>The glow of a staff's orb or of magic.</summary>
    public Color Magic { get; init; } = new(1f, 0.85f, 0.4f);

    /// <summary>Fur of a beast or a mount (and of a bull head).</summary>
    public Color Fur { get; init; } = new(0.45f, 0.33f, 0.22f);

    public bool Shield { get; init; }

    public bool Armoured { get; init; }

    /// <summary>A long robe over the legs (mages, priests).</summary>
    public bool Robe { get; init; }

    public bool Cape { get; init; }

    public bool Beard { get; init; }

    /// <summary>Thin white bones instead of flesh.</summary>
    public bool Bones { get; init; }

    /// <summary>Carries a drum at the belly.</summary>
    public bool Drum { get; init; }

    /// <summary>Carries a folded parachute on the back.</summary>
    public bool Parachute { get; init; }

    /// <summary>Rides a bear instead of a horse.</summary>
    public bool BearMount { get; init; }

    /// <summary>A body wider than tall (ogres, the bull king).</summary>
    public float Bulk { get; init; } = 1f;

    /// <summary>The body's radius on the ground, for agents and colliders.</summary>
    public float Radius =>
        (Motion is MotionStyle.Mounted or MotionStyle.Beast or MotionStyle.Gunner ? 0.42f : 0.3f) * Scale * MathF.Max(1f, Bulk * 0.9f);
}
