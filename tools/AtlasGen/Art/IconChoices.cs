namespace AtlasGen.Art;

/// <summary>Which icon and colour each data-named picture uses.</summary>
public static class IconChoices
{
    /// <summary>Army types 1..20, then 115 (the support soldier dropped from the sky).</summary>
    public static readonly (int Type, string Icon, string Color)[] Armies =
    [
        (1, "gi:swordman", "#E0463A"),
        (2, "gi:bowman", "#3FAE3A"),
        (3, "gi:viking-shield", "#3D7FD6"),
        (4, "gi:spears", "#F08A24"),
        (5, "gi:battle-axe", "#A8683A"),
        (6, "gi:wizard-staff", "#8E4DE0"),
        (7, "gi:healing", "#F2B822"),
        (8, "gi:mounted-knight", "#1FA6A0"),
        (9, "gi:crossbow", "#7E9A2A"),
        (10, "gi:hooded-assassin", "#5B4A8C"),
        (11, "gi:warhammer", "#5E7388"),
        (12, "gi:wolf-head", "#7C8AA0"),
        (13, "gi:dragon-head", "#C8283C"),
        (14, "gi:bear-head", "#8A5A32"),
        (15, "gi:catapult", "#B07A3A"),
        (16, "gi:cannon", "#4A5568"),
        (17, "gi:skull-staff", "#3E8E5E"),
        (18, "gi:trident", "#1E88C8"),
        (19, "gi:ice-golem", "#4FB6E0"),
        (20, "gi:lion", "#E59A1C"),
        (115, "gi:parachute", "#F4C21E"),
    ];

    /// <summary>Hero types 1..12: portraits.</summary>
    public static readonly (int N, string Icon, string Color)[] Heroes =
    [
        (1, "gi:old-king", "#E2A614"),
        (2, "gi:woman-elf-face", "#3FB36B"),
        (3, "gi:wizard-face", "#7A4FE0"),
        (4, "gi:dwarf-face", "#C0602A"),
        (5, "gi:viking-head", "#3C7FD0"),
        (6, "gi:pirate-captain", "#4A5C78"),
        (7, "gi:ninja-head", "#6B3FA0"),
        (8, "gi:monk-face", "#E07A1E"),
        (9, "gi:witch-face", "#A0388E"),
        (10, "gi:centurion-helmet", "#C8323A"),
        (11, "gi:samurai-helmet", "#2A8C8C"),
        (12, "gi:bull", "#8A4A2A"),
    ];

    /// <summary>Army skill icons 1..20.</summary>
    public static readonly (string Icon, string Color)[] ArmySkills =
    [
        ("gi:sword-spin", "#FF6A4A"),
        ("gi:arrow-cluster", "#7ED957"),
        ("gi:checked-shield", "#5AA8FF"),
        ("gi:thrown-spear", "#FFA63D"),
        ("gi:axe-swing", "#D9843D"),
        ("gi:fireball", "#FF7A2A"),
        ("gi:health-increase", "#6EE07A"),
        ("gi:charging-bull", "#E0A05A"),
        ("gi:heavy-arrow", "#B5D94A"),
        ("gi:cloak-dagger", "#B28CFF"),
        ("gi:hammer-drop", "#9FB4CC"),
        ("gi:wolf-howl", "#A8B8D8"),
        ("gi:dragon-breath", "#FF4A5A"),
        ("gi:claw-slashes", "#E07A3A"),
        ("gi:falling-rocks", "#C8A060"),
        ("gi:cannon-shot", "#FFB84A"),
        ("gi:ghost", "#7CF0B0"),
        ("gi:big-wave", "#4AC8FF"),
        ("gi:ice-bolt", "#8FE0FF"),
        ("gi:lion", "#FFC83D"),
    ];

    /// <summary>Hero skill icons 1..40 (active, passive and awakening skills of the twelve heroes and spares).</summary>
    public static readonly (string Icon, string Color)[] HeroSkills =
    [
        ("gi:magic-shield", "#5AC8FF"), ("gi:crowned-heart", "#FF6A8A"), ("gi:laurel-crown", "#FFD23D"), ("gi:vortex", "#8FE0FF"),
        ("gi:leaf-swirl", "#7EE07A"), ("gi:bow-arrow", "#B5E05A"), ("gi:tornado", "#A0E8D8"), ("gi:fairy-wings", "#C8FF9A"),
        ("gi:lightning-storm", "#FFE04A"), ("gi:fire-ray", "#FF7A3A"), ("gi:ice-spell-cast", "#8FD8FF"), ("gi:spell-book", "#C890FF"),
        ("gi:war-axe", "#E0924A"), ("gi:mailed-fist", "#D8B890"), ("gi:quake-stomp", "#C8A060"), ("gi:rune-stone", "#9AB8FF"),
        ("gi:drakkar-dragon", "#6AB0FF"), ("gi:broadsword", "#E0E8F8"), ("gi:enrage", "#FF5A4A"), ("gi:horn-internal", "#F0C070"),
        ("gi:cannon-ball", "#FFB03D"), ("gi:explosion-rays", "#FF8A3A"), ("gi:bombing-run", "#FFCA6A"), ("gi:crosshair", "#FF6A6A"),
        ("gi:shuriken", "#C8C8FF"), ("gi:smoke-bomb", "#B0A0D8"), ("gi:backstab", "#D070FF"), ("gi:teleport", "#A070FF"),
        ("gi:meditation", "#FFC070"), ("gi:sun", "#FFE070"), ("gi:healing", "#7CF07A"), ("gi:prayer", "#FFF0A0"),
        ("gi:poison-cloud", "#9AE04A"), ("gi:evil-moon", "#C0A0FF"), ("gi:moon", "#E0E8FF"), ("gi:bat-wing", "#B070C0"),
        ("gi:sword-clash", "#FF9A5A"), ("gi:spartan", "#E04A4A"), ("gi:katana", "#9AF0E8"), ("gi:bull-horns", "#F0B070"),
    ];
}
