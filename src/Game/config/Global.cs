using System.Numerics;
using System.Text;
using System.Text.Json;
using Core;
using Engine.Content;
using Engine.Rendering;

/// <summary>
/// The game-wide values: the one row of the table "Global", tuned with the content, published as
/// <see cref="Instance"/>, and the fixed values of the program as constants and static fields.
/// </summary>
/// <remarks>Instance field names are the JSON keys of the row, letter for letter.</remarks>
public sealed class Global : ILoadedBean
{
    /// <summary>
    /// A JSON object, as text, whose member names are army ids and whose values are army ids: the level-1 id of an army type mapped to the
    /// level-1 id of its companion type. Parsed at load into CoupleEnmeysDict; must be present (use "{}" for no pairs).
    /// </summary>
    public string? CoupleEnmeys;

    /// <summary>Not read.</summary>
    public int initshopherorand;

    /// <summary>Not read.</summary>
    public int addshopherorand;

    /// <summary>Player level (BattleData.Level) from which tier 0 of the in-battle card draw is open.</summary>
    public int star1atkarrmylevel;

    /// <summary>The same for tier 1.</summary>
    public int star2atkarrmylevel;

    /// <summary>The same for tier 2.</summary>
    public int star3atkarrmylevel;

    /// <summary>The same for tier 3; any other tier is never open.</summary>
    public int star4atkarrmylevel;

    /// <summary>Base money cost of a tier-0 card draw.</summary>
    public int star1atkarrmycost;

    /// <summary>Added to the tier-0 cost for every tier-0 draw already made (BattleData.Star1ExtractCount).</summary>
    public int star1atkarrmyadd;

    /// <summary>
    /// Upper bound of the tier-0 cost: the cost is min(star1atkarrmycost + star1atkarrmyadd × draws made, star1atkarrmymax).
    /// </summary>
    public int star1atkarrmymax;

    /// <summary>Fixed cost of a tier-1 draw.</summary>
    public int star2atkarrmycost;

    /// <summary>Fixed cost of a tier-2 draw.</summary>
    public int star3atkarrmycost;

    /// <summary>Fixed cost of a draw of tier 3 or above.</summary>
    public int star4atkarrmycost;

    /// <summary>Not read.</summary>
    public int luckytime_1star;

    /// <summary>Not read.</summary>
    public int luckytime_2star;

    /// <summary>Lucky points gained per card draw, by draw tier (index = BattleData.BattleCardIndex).</summary>
    public int[]? LuckyValuIncrease;

    /// <summary>
    /// Chance, from 0 to 1, that a draw's lucky points are multiplied: a uniform number in [0, 1] at or below it multiplies them.
    /// </summary>
    public float MultiLuckyPer;

    /// <summary>The multiplier's range: an integer drawn from entry 0 (included) to entry 1 (excluded).</summary>
    public int[]? MultiLuckyValue;

    /// <summary>
    /// Cost of a lucky card by rarity: entry max(0, rarity − 3), so entry 0 for rarities 1 to 3 and entry 1 for rarity 4.
    /// </summary>
    public int[]? LuckyCost;

    /// <summary>Id of the "Rewards" row of each stage chest of the daily quests, by stage.</summary>
    public int[]? QuestStageReward;

    /// <summary>
    /// Quest activity points (CurrencyType QuestActiveValue) needed for each stage chest, by stage; a chest is reachable when the balance
    /// is at least its entry.
    /// </summary>
    public int[]? QuestGear;

    /// <summary>Not read.</summary>
    public int MerryLevelTime;

    /// <summary>Money given to a new player (reason CreateUser).</summary>
    public int InitMoney;

    /// <summary>Army id placed in cell 3 of a new player's formation.</summary>
    public int InitArmy;

    /// <summary>Number of levels that have a formation asset of their own (see <see cref="GetLevelFormationRes"/>).</summary>
    public int OwnResLevel;

    /// <summary>First formation number that levels from <see cref="OwnResLevel"/> on reuse, in a cycle.</summary>
    public int CircleStartLevel;

    /// <summary>Suffix of every local file name.</summary>
    public const string TEXT_SUFFIX = ".typ";

    /// <summary>Local file of the user record.</summary>
    public const string USER_SAVE_PATH = "data";

    /// <summary>Local file of unsent event reports.</summary>
    public const string CACHE_MSG_PATH = "fail";

    /// <summary>Local file of the sound flags.</summary>
    public const string CACHE_AUDIO_PATH = "audio";

    /// <summary>Local file of the debug clock offset.</summary>
    public const string CACHE_TEST_TIME_PATH = "Test";

    /// <summary>Highest balance of a currency.</summary>
    public const int MAX_CURRENCY = 200000000;

    /// <summary>Sprite name of the money icon; no code uses it.</summary>
    public const string COIN_IMG_NAME = "tb_jb";

    /// <summary>Sprite name of the gem icon; no code uses it.</summary>
    public const string GEM_IMG_NAME = "tb_zs";

    /// <summary>Width of the reference layout.</summary>
    public const float OriginWidth = 750.0f;

    /// <summary>Height of the reference layout; the UI scale compares the screen's aspect with 750 / 1334.</summary>
    public const float OriginHeight = 1334.0f;

    /// <summary>Reference size of the camera: screen effects and the backdrop scale by the camera's size divided by 5.</summary>
    public const float OriginOrthoSize = 5.0f;

    /// <summary>Width and height of the board: 7 × 7 = 49 formation cells.</summary>
    public const int MaxFormationCount = 7;

    /// <summary>
    /// Effect that flies from the attacker to its target at each of a unit's first attacks (ArmysBean.FirstAtkCount), in place of the
    /// unit's own attack effect.
    /// </summary>
    public const string ArrowEff = "eff_bowarrow_tail";

    /// <summary>Squared attack range of melee fighters.</summary>
    public const float CloseAttackRange = 4.0f;

    /// <summary>Squared distance within which the attack state of one ranged unit kind stops approaching its target.</summary>
    public const float LongAttackRange = 16.0f;

    /// <summary>
    /// Share of the victim's defence subtracted from each hit: damage becomes the rounded value of damage − 0.3 × defence.
    /// </summary>
    public const float ReducePer = 0.3f;

    /// <summary>Army id of the support soldiers called up in battle.</summary>
    public const int SupportArmyId = 11501;

    /// <summary>Support charges at the start of a battle.</summary>
    public const int InitialArmyCount = 2;

    /// <summary>Most support charges a battle can hold.</summary>
    public const int MaxSupportArmyCount = 10;

    /// <summary>Seconds between two support charges.</summary>
    public const float SupportArmyCD = 3.0f;

    /// <summary>Kill money added for each enemy killed.</summary>
    public const int ArmyReward = 10;

    /// <summary>Lucky points at which a lucky time is due; taking it spends 200 points.</summary>
    public const int LuckyTimeMaxValue = 200;

    /// <summary>Seconds after the start of a battle before the hero's active skill can first be used.</summary>
    public const float StartSkillCD = 2.0f;

    /// <summary>
    /// Tier limit of a bounty track: wins count only while the track's tier (from 1) is below 5, and the bounty list shows 5 minus the
    /// current tier.
    /// </summary>
    public const int HeadhuntCtime = 5;

    /// <summary>Hours of idle reward that can accrue.</summary>
    public const int IdleMaxHour = 6;

    /// <summary>Reward multiplier after a fully watched rewarded video on the result screens.</summary>
    public const int AdsMulti = 3;

    /// <summary>Render layer given to hero models shown on the hero screens.</summary>
#pragma warning disable IDE1006 // a name other code and files know letter for letter
    public const int modelLayer = 13;
#pragma warning restore IDE1006

    /// <summary>Animation clip name: standing.</summary>
    public const string Idle = "Idle";

    /// <summary>Animation clip name: moving.</summary>
    public const string Move = "Move";

    /// <summary>Animation clip name: attacking.</summary>
    public const string Attack = "Attack";

    /// <summary>Animation clip name: first skill.</summary>
    public const string Skill1 = "Skill1";

    /// <summary>Animation clip name: second skill.</summary>
    public const string Skill2 = "Skill2";

    /// <summary>Animation clip name: dying.</summary>
    public const string Dead = "Dead";

    /// <summary>Animation clip name: victory.</summary>
    public const string Win = "Win";

    /// <summary>One shared text builder; each user empties it before use and does not keep it across a call.</summary>
    public static readonly StringBuilder StringBuilder = new();

    /// <summary>Text colour of disabled controls.</summary>
    public static readonly Color DisableColor = Rgb(89, 89, 89, 255);

    /// <summary>Not read.</summary>
    public static readonly Color NoAlphaColor = Rgb(0, 0, 0, 0);

    /// <summary>Not read.</summary>
    public static readonly Vector2 FormationCenter = new(3, 0);

    /// <summary>Frame sprite by rarity, entry rarity − 1.</summary>
    public static readonly List<string> RarityFrameImg = new() { "kp_bs2", "kp_ls2", "kp_zs2", "kp_hs2" };

    /// <summary>Colour of the rarity name by rarity, entry rarity − 1.</summary>
    public static readonly List<Color> RarityTextColor =
        new() { Rgb(118, 154, 202), Rgb(64, 236, 255), Rgb(255, 0, 246), Rgb(255, 180, 0) };

    /// <summary>Frame sprite of small unit icons, entry rarity itself (entry 0 repeats entry 1).</summary>
    public static readonly List<string> KuangRes = new() { "kuang_bs", "kuang_bs", "kuang_ls", "kuang_zs", "kuang_hs" };

    /// <summary>Outline colour of card names by rarity, entry rarity − 1.</summary>
    public static readonly List<Color> OutlineColors = new() { Rgb(0, 0, 0), Rgb(2, 17, 115), Rgb(56, 5, 51), Rgb(117, 17, 2) };

    /// <summary>Background colour of cards by rarity, entry rarity − 1.</summary>
    public static readonly List<Color> RarityBackColors = new() { Rgb(0, 0, 0), Rgb(22, 41, 113), Rgb(139, 24, 125), Rgb(232, 138, 16) };

    /// <summary>The two main-screen music tracks; one of them, drawn at random, starts on the main screen.</summary>
    public static readonly string[] MainMusics = { "jvbgm1", "jvbgm2" };

    /// <summary>The level-1 army id of a type mapped to the level-1 id of its companion type, from <see cref="CoupleEnmeys"/>.</summary>
    public static readonly Dictionary<int, int> CoupleEnmeysDict = new();

    /// <summary>The loaded row; null until the table "Global" has loaded.</summary>
    public static Global? Instance { get; internal set; }

    /// <summary>The grey material of disabled images, set by the panel manager once it has loaded "Gray".</summary>
    public static Material? GrayMaterial { get; set; }

    /// <summary>
    /// The army id of the companion that comes with a unit of army id <paramref name="enemyId"/>, at the
    /// same star level; 0 when its type has no companion.
    /// </summary>
    public static int GetCoupleEnmeyId(int enemyId)
    {
        var star = enemyId % 100;
        var levelOne = enemyId - star + 1;
        var companion = CoupleEnmeysDict.GetValueOrDefault(levelOne);
        return companion > 0 ? companion + star - 1 : companion;
    }

    /// <summary>
    /// Reads <see cref="CoupleEnmeys"/>, a JSON object whose member names and values are army ids.
    /// Throws <see cref="TableLoadException"/> when it is absent or not such an object.
    /// </summary>
    public static Dictionary<int, int> ParseCoupleEnmeys(string? text)
    {
        if (text is null)
        {
            throw new TableLoadException("Global", "the row has no CoupleEnmeys (write \"{}\" for no pairs)");
        }

        var pairs = new Dictionary<int, int>();
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new TableLoadException("Global", $"CoupleEnmeys is not a JSON object: {text}");
            }

            foreach (var member in doc.RootElement.EnumerateObject())
            {
                if (!int.TryParse(member.Name, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture,
                    out var key)
                    || member.Value.ValueKind != JsonValueKind.Number || !member.Value.TryGetInt32(out var value))
                {
                    throw new TableLoadException("Global",
                        $"CoupleEnmeys holds \"{member.Name}\": {member.Value.GetRawText()}, which is not an army id mapped to an army id");
                }

                pairs[key] = value;
            }
        }
        catch (JsonException e)
        {
            throw new TableLoadException("Global", $"CoupleEnmeys is not JSON: {e.Message}");
        }

        return pairs;
    }

    /// <summary>Fills <see cref="CoupleEnmeysDict"/> from the row.</summary>
    public void OnLoaded()
    {
        var pairs = ParseCoupleEnmeys(CoupleEnmeys);
        CoupleEnmeysDict.Clear();
        foreach (var (key, value) in pairs)
        {
            CoupleEnmeysDict[key] = value;
        }
    }

    /// <summary>
    /// The name of the enemy formation asset of main level <paramref name="level"/>: levels below
    /// <see cref="OwnResLevel"/> own one, later levels reuse them from <see cref="CircleStartLevel"/> on.
    /// </summary>
    public string GetLevelFormationRes(int level) =>
        "level" + (level < OwnResLevel ? level : (level % OwnResLevel)
            + CircleStartLevel).ToString(System.Globalization.CultureInfo.InvariantCulture);

    internal static void Reset()
    {
        Instance = null;
        CoupleEnmeysDict.Clear();
        StringBuilder.Clear();
        GrayMaterial = null;
    }

    private static Color Rgb(int r, int g, int b, int a = 255) => UIUtil.CreateColor(r, g, b, a);
}
