/*
 * Holds fixed tables that map army types and hero lines to a FighterDesign, plus the helpers that
 * turn those numbers into template keys. The tables are filled once, when the class is
 * initialised, and every caller shares the same design objects. Army types run from 1 to 20 and
 * hero lines from 1 to 6; indexing a table with another number throws, so use TryGetValue for a
 * number that may be unknown. The side is not part of a design: its cloth and trim colours come
 * from SideColor and SideTrim, and for armies it also changes the template key.
 */
using Engine.Rendering;

namespace Core;

/// <summary>
/// The look of every army type and hero line, as the army names say: footman, archer, spearman, cleric,
/// knight, hunter, fire mage, shade, berserker, paladin, dread demon, necromancer, skeleton, ogre warlord,
/// the paratrooper (the support soldier of row 11501, type 15), war drummer, hexer, siege cannon, beast
/// tamer and dire wolf; and the six heroes. Template keys: "unit_N" and "unit_N_enemy" by army type
/// (type 15 is "unit_115"), "hero_model_N" by hero line in the order of the hero table.
/// </summary>
public static class FighterCatalog
{
    /// <summary>
    /// These colours must stay above the tables. Static initialisers run in the order they are
    /// written, so a table placed before them would read default colours instead. Steel itself
    /// appears in neither table; it is handed out through SteelColor.
    /// </summary>
    private static readonly Color Steel = new(0.72f, 0.74f, 0.78f);
    /// <summary>
    /// The darker, duller metal. It is the Metal of the Spearman, Skeleton, Ogre Warlord and
    /// Paratrooper and of the hero Gorrak, so a change here recolours all five.
    /// </summary>
    private static readonly Color Iron = new(0.45f, 0.47f, 0.5f);
    /// <summary>
    /// Serves in the tables as the Dark colour of the Siege Cannon alone, and is also handed out
    /// through WoodColor, so a change reaches the callers of that property too.
    /// </summary>
    private static readonly Color Wood = new(0.5f, 0.34f, 0.18f);
    /// <summary>
    /// The most shared of these colours: the Dark of the Archer, Berserker, Ogre Warlord, War
    /// Drummer and Beast Tamer, and of the hero Brannoc. To change one of them alone, give that
    /// entry its own colour.
    /// </summary>
    private static readonly Color Leather = new(0.42f, 0.28f, 0.16f);
    /// <summary>
    /// Used for the Cleric's Dark, although it is a pale tone: the Dark slot takes whatever colour
    /// a design needs there, not necessarily a dark one.
    /// </summary>
    private static readonly Color Cloth = new(0.85f, 0.82f, 0.72f);
    /// <summary>
    /// The Metal of King Aldric and Captain Morwen, also handed out through GoldColor.
    /// EffectTemplates has a separate Gold of its own, so changing this one leaves the effects as
    /// they are.
    /// </summary>
    private static readonly Color Gold = new(0.95f, 0.76f, 0.22f);
    /// <summary>
    /// A dark tone with blue as its strongest channel, shared as Dark by the Shade of the army
    /// table and by Vex of the hero table, which keeps the two alike.
    /// </summary>
    private static readonly Color Shadow = new(0.22f, 0.18f, 0.28f);

    /// <summary>The army types that have models, with their looks.</summary>
    public static IReadOnlyDictionary<int, FighterDesign> Armies { get; } = new Dictionary<int, FighterDesign>
    {
        [1] = new("Footman", MotionStyle.Humanoid, StrikeStyle.Swing, Weapon.Sword, Headgear.Helmet) { Shield = true, Armoured = true },
        [2] = new("Archer", MotionStyle.Humanoid, StrikeStyle.Bow, Weapon.Bow, Headgear.Hood) { Dark = Leather },
        [3] = new("Spearman", MotionStyle.Humanoid, StrikeStyle.Thrust, Weapon.Spear, Headgear.Helmet) { Armoured = true, Metal = Iron },
        [4] = new("Cleric", MotionStyle.Humanoid, StrikeStyle.Cast, Weapon.Staff, Headgear.Hood)
        {
            Robe = true,
            Magic = new Color(1f, 0.95f, 0.6f),
            Dark = Cloth,
        },
        [5] = new("Knight", MotionStyle.Mounted, StrikeStyle.Thrust, Weapon.Spear, Headgear.Helmet)
        {
            Shield = true,
            Armoured = true,
            Fur = new Color(0.55f, 0.4f, 0.28f),
        },
        [6] = new("Hunter", MotionStyle.Humanoid, StrikeStyle.Shoot, Weapon.Crossbow, Headgear.Cap)
        {
            Dark = new Color(0.3f, 0.36f, 0.2f),
            Cape = true,
        },
        [7] = new("Fire Mage", MotionStyle.Humanoid, StrikeStyle.Cast, Weapon.Staff, Headgear.WizardHat)
        {
            Robe = true,
            Magic = new Color(1f, 0.45f, 0.1f),
            Dark = new Color(0.55f, 0.12f, 0.08f),
        },
        [8] = new("Shade", MotionStyle.Humanoid, StrikeStyle.Swing, Weapon.Daggers, Headgear.Hood)
        {
            Dark = Shadow,
            Skin = new Color(0.6f, 0.55f, 0.7f),
            Cape = true,
        },
        [9] = new("Berserker", MotionStyle.Humanoid, StrikeStyle.Swing, Weapon.Axes, Headgear.Horns)
        {
            Beard = true,
            Skin = new Color(0.95f, 0.7f, 0.55f),
            Bulk = 1.15f,
            Dark = Leather,
        },
        [10] = new("Paladin", MotionStyle.Humanoid, StrikeStyle.Swing, Weapon.Hammer, Headgear.Helmet)
        {
            Shield = true,
            Armoured = true,
            Metal = new Color(0.92f, 0.88f, 0.7f),
            Cape = true,
            Scale = 1.1f,
        },
        [11] = new("Dread Demon", MotionStyle.Flyer, StrikeStyle.Swing, Weapon.None, Headgear.Horns)
        {
            Skin = new Color(0.55f, 0.16f, 0.2f),
            Dark = new Color(0.2f, 0.08f, 0.12f),
            Fur = new Color(0.3f, 0.1f, 0.15f),
        },
        [12] = new("Necromancer", MotionStyle.Humanoid, StrikeStyle.Cast, Weapon.Staff, Headgear.Hood)
        {
            Robe = true,
            Magic = new Color(0.5f, 1f, 0.45f),
            Dark = new Color(0.15f, 0.14f, 0.16f),
            Skin = new Color(0.75f, 0.78f, 0.7f),
        },
        [13] = new("Skeleton", MotionStyle.Humanoid, StrikeStyle.Swing, Weapon.Sword, Headgear.Skull)
        {
            Bones = true,
            Shield = true,
            Skin = new Color(0.92f, 0.9f, 0.82f),
            Metal = Iron,
        },
        [14] = new("Ogre Warlord", MotionStyle.Humanoid, StrikeStyle.Swing, Weapon.Club, Headgear.Horns)
        {
            Scale = 1.55f,
            Bulk = 1.35f,
            Skin = new Color(0.55f, 0.66f, 0.42f),
            Dark = Leather,
            Armoured = true,
            Metal = Iron,
        },
        [15] = new("Paratrooper", MotionStyle.Humanoid, StrikeStyle.Swing, Weapon.Sword, Headgear.Helmet)
        {
            Parachute = true,
            Dark = new Color(0.34f, 0.36f, 0.26f),
            Metal = Iron,
        },
        [16] = new("War Drummer", MotionStyle.Humanoid, StrikeStyle.Drum, Weapon.Drumsticks, Headgear.Cap) { Drum = true, Dark = Leather },
        [17] = new("Hexer", MotionStyle.Humanoid, StrikeStyle.Cast, Weapon.Staff, Headgear.WizardHat)
        {
            Robe = true,
            Magic = new Color(0.75f, 0.35f, 1f),
            Dark = new Color(0.25f, 0.12f, 0.32f),
            Skin = new Color(0.8f, 0.7f, 0.75f),
        },
        [18] = new("Siege Cannon", MotionStyle.Gunner, StrikeStyle.Shoot, Weapon.Gun, Headgear.Cap)
        {
            Metal = new Color(0.28f, 0.28f, 0.3f),
            Dark = Wood,
        },
        [19] = new("Beast Tamer", MotionStyle.Mounted, StrikeStyle.Swing, Weapon.Whip, Headgear.Horns)
        {
            Fur = new Color(0.36f, 0.25f, 0.16f),
            Dark = Leather,
            Beard = true,
            BearMount = true,
        },
        [20] = new("Dire Wolf", MotionStyle.Beast, StrikeStyle.Bite, Weapon.None, Headgear.None)
        {
            Fur = new Color(0.36f, 0.36f, 0.4f),
            Scale = 1.1f,
        },
    };

    /// <summary>The hero lines by model number: 1 King Aldric ... 6 Vex the Nightblade.</summary>
    public static IReadOnlyDictionary<int, FighterDesign> Heroes { get; } = new Dictionary<int, FighterDesign>
    {
        [1] = new("King Aldric", MotionStyle.Humanoid, StrikeStyle.Swing, Weapon.Sword, Headgear.Crown)
        {
            Armoured = true,
            Metal = Gold,
            Cape = true,
            Beard = true,
            Scale = 1.35f,
        },
        [2] = new("Brannoc the Gunmaster", MotionStyle.Humanoid, StrikeStyle.Shoot, Weapon.Gun, Headgear.Cap)
        {
            Beard = true,
            Bulk = 1.25f,
            Metal = new Color(0.35f, 0.33f, 0.32f),
            Dark = Leather,
            Scale = 1.3f,
        },
        [3] = new("Captain Morwen", MotionStyle.Humanoid, StrikeStyle.Swing, Weapon.Sword, Headgear.Tricorn)
        {
            Cape = true,
            Dark = new Color(0.2f, 0.16f, 0.14f),
            Metal = Gold,
            Scale = 1.35f,
        },
        [4] = new("Selene the Moon Witch", MotionStyle.Humanoid, StrikeStyle.Cast, Weapon.Staff, Headgear.WizardHat)
        {
            Robe = true,
            Magic = new Color(0.75f, 0.9f, 1f),
            Dark = new Color(0.16f, 0.2f, 0.42f),
            Skin = new Color(0.96f, 0.86f, 0.8f),
            Scale = 1.35f,
        },
        [5] = new("Gorrak the Bull King", MotionStyle.Humanoid, StrikeStyle.Swing, Weapon.Axes, Headgear.BullHead)
        {
            Bulk = 1.4f,
            Skin = new Color(0.5f, 0.34f, 0.24f),
            Fur = new Color(0.42f, 0.27f, 0.17f),
            Armoured = true,
            Metal = Iron,
            Scale = 1.45f,
        },
        [6] = new("Vex the Nightblade", MotionStyle.Humanoid, StrikeStyle.Swing, Weapon.Daggers, Headgear.Hood)
        {
            Dark = Shadow,
            Cape = true,
            Skin = new Color(0.85f, 0.75f, 0.72f),
            Metal = new Color(0.6f, 0.85f, 0.95f),
            Scale = 1.3f,
        },
    };

    /// <summary>The soldiers of the main screen's backdrop fight: template key, army type and side.</summary>
    public static IReadOnlyList<(string Key, int ArmyType, bool Enemy)> Backdrops { get; } = new[]
    {
        ("bubingMain", 1, false),
        ("bubingMainEnemy", 1, true),
        ("gongjianshouMain", 2, false),
    };

    /// <summary>The template key of an army type on a side.</summary>
    public static string UnitKey(int armyType,
        bool enemy) => $"unit_{(armyType == 15 ? 115 : armyType)}{(enemy ? "_enemy" : string.Empty)}";

    public static string HeroKey(int line) => $"hero_model_{line}";

    /// <summary>The colour of a side's cloth: blue for the player, red for the enemy.</summary>
    public static Color SideColor(bool enemy) => enemy ? new Color(0.86f, 0.2f, 0.16f) : new Color(0.16f, 0.42f, 0.92f);

    /// <summary>A lighter shade of the side colour, for trims and plumes.</summary>
    public static Color SideTrim(bool enemy) => enemy ? new Color(1f, 0.55f, 0.35f) : new Color(0.5f, 0.8f, 1f);

    /// <summary>
    /// Returns the same value the hero table uses, so parts coloured through it match the metal of
    /// Aldric and Morwen.
    /// </summary>
    public static Color GoldColor => Gold;

    /// <summary>
    /// The way to reach Steel from outside the class, since the field is private and no design in
    /// the tables carries it.
    /// </summary>
    public static Color SteelColor => Steel;

    /// <summary>
    /// Returns the tone the Siege Cannon has as its Dark, so other wooden parts coloured through it
    /// match the cannon.
    /// </summary>
    public static Color WoodColor => Wood;
}
