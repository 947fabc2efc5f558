/*
 * Reads a content folder into one ContentSnapshot and cross-checks its tables, collecting a line
 * of text for each thing wrong instead of stopping at the first. Run builds the checker, CheckAll
 * walks the tables, and the small helpers at the end (Ref, Text, Asset, Length and the like) hold
 * the rules and report through Error. Asset keys take a longer path: Asset only notes in missing
 * or pendingUsed what it could not find, and ReportMissingKeys and CheckPendingList turn those
 * notes into errors. Both must therefore run after the checks that name assets.
 */
using System.Globalization;
using Core;
using Engine.Content;

/// <summary>
/// Checks a content folder as the game will read it: every table loads, every id one table names in
/// another exists, every formation named exists and holds known army types, every text id has both
/// languages, and every asset key a row names is in the catalog (or is a registered template, or a
/// sprite of the main atlas) or on the one list of keys still to be made.
/// </summary>
public sealed class ContentCheck
{
    /// <summary>
    /// The ids a SystemOpen row may have; 4 is not among them. The error text in CheckFeatures
    /// spells out the same numbers, so change the two together.
    /// </summary>
    private static readonly int[] SystemTypes = { 1, 2, 3, 5 };

    private readonly ContentSnapshot content;
    private readonly Func<string, bool> isTemplate;
    private readonly HashSet<string> pending;
    /// <summary>
    /// The listed keys that a row named and Asset did not find. CheckPendingList reads it to tell
    /// which entries of the list are still needed.
    /// </summary>
    private readonly HashSet<string> pendingUsed = new(StringComparer.Ordinal);
    private readonly List<string> errors;
    /// <summary>
    /// The texts already reported through Error, so that a fault met by several rows is listed
    /// once. The snapshot's own errors are not entered here.
    /// </summary>
    private readonly HashSet<string> said = new(StringComparer.Ordinal);
    /// <summary>
    /// Keys neither found nor listed as pending, with the kind the first naming asked for and the
    /// places that name them. Gathering them gives one error per key instead of one per row.
    /// </summary>
    private readonly Dictionary<string, (string Kind, List<string> NamedBy)> missing = new(StringComparer.Ordinal);

    private ContentCheck(ContentSnapshot content, Func<string, bool> isTemplate)
    {
        this.content = content;
        this.isTemplate = isTemplate;
        pending = new HashSet<string>(content.PendingKeys, StringComparer.Ordinal);
        // A copy, so that the snapshot's own list stays as it was read; its errors come before
        // those found here.
        errors = new List<string>(content.Errors);
    }

    /// <summary>What is wrong, empty when all is well.</summary>
    public IReadOnlyList<string> Errors => errors;

    /// <summary>
    /// The list of keys still to be made as it should stand now: the listed keys that are still named
    /// and not made, and the named keys that are neither made nor listed.
    /// </summary>
    public IReadOnlyList<string> SuggestedPendingKeys =>
        pending.Where(k => k.Length > 0 && !IsMade(k) && pendingUsed.Contains(k)).Concat(missing.Keys).Distinct().Order(StringComparer.Ordinal).ToList();

    /// <summary>Checks the content of <paramref name="source"/>.</summary>
    /// <param name="isTemplate">Whether a key names an object template the game builds in code.</param>
    public static ContentCheck Run(IContentSource source, Func<string, bool>? isTemplate = null)
    {
        // The game's template registry is touched only when the caller passes no test of its own,
        // so a caller with its own test needs no ContentSystem instance here.
        var check = new ContentCheck(ContentSnapshot.Read(source), isTemplate ?? ContentSystem.Instance.HasTemplate);
        check.CheckAll();
        return check;
    }

    /// <summary>
    /// The table checks may run in any order, which changes only the order of the errors. The last
    /// two calls must stay last, because they read what the earlier ones collected.
    /// </summary>
    private void CheckAll()
    {
        CheckArmies();
        CheckArmySkills();
        CheckBuffs();
        CheckCardModels();
        CheckEffects();
        CheckHeroes();
        CheckHeroSkills();
        CheckLevels();
        CheckBountyStages();
        CheckRewards();
        CheckItems();
        CheckDrawPools();
        CheckQuests();
        CheckFeatures();
        CheckGlobal();
        CheckTextIds();
        ReportMissingKeys();
        CheckPendingList();
    }

    private void CheckArmies()
    {
        foreach (var row in content.Armys.GetList())
        {
            var where = $"Armys row {row.id}";
            // The id is built from type and star level: type 12 at quality 3 must be 10000 + 1200
            // + 3 = 11203. A quality of 100 would run into the next type, since type 12 at 100 and
            // type 13 at 0 both give 11300.
            if (row.id != 10000 + (100 * row.ArmyType) + row.Quality)
            {
                Error($"{where}: the id is not 10000 + 100 × ArmyType {row.ArmyType} + Quality {row.Quality}");
            }

            Ref(where, "Skill", row.Skill, content.ArmySkill);
            Ref(where, "AttackEffect", row.AttackEffect, content.EffectConfig);
            Text(where, "NameId", row.NameId, required: true);
            Text(where, "LockDesc", row.LockDesc);
            Text(where, "UnlockDesc", row.UnlockDesc);
            Text(where, "Desc", row.Desc);
            Template(where, "Prefab", row.Prefab, required: true);
            Template(where, "PrefabEnemy", row.PrefabEnemy);
            Template(where, "PrefabFX", row.PrefabFX);
            Sprite(where, "Icon", row.Icon, required: true);
            Sprite(where, "SmallIcon", row.SmallIcon);
        }
    }

    /// <summary>
    /// Nothing here is required: an id of 0 or below, a null BuffIds or an empty icon counts as
    /// naming nothing and passes.
    /// </summary>
    private void CheckArmySkills()
    {
        foreach (var row in content.ArmySkill.GetList())
        {
            var where = $"ArmySkill row {row.id}";
            Text(where, "name", row.name);
            Text(where, "SkillDesc", row.SkillDesc);
            Ref(where, "effect", row.effect, content.EffectConfig);
            RefList(where, "BuffIds", row.BuffIds, content.Buff);
            Ref(where, "BeconArmyId", row.BeconArmyId, content.Armys);
            Sprite(where, "icon", row.icon);
        }
    }

    private void CheckBuffs()
    {
        foreach (var row in content.Buff.GetList())
        {
            Template($"Buff row {row.id}", "effRes", row.effRes);
        }
    }

    private void CheckCardModels()
    {
        foreach (var row in content.CardModel.GetList())
        {
            // The row holds an army type, not an army id, so the lookup goes by type and star
            // level 1: type 12 is found under 12 | (1 << 10) = 1036. A type whose rows start at
            // star 2 is reported.
            if (content.Armys.GetBeanByKey(row.armyType, 1) is null)
            {
                Error($"CardModel row {row.armyType}: army type {row.armyType} has no star-1 row in Armys");
            }
        }
    }

    private void CheckEffects()
    {
        foreach (var row in content.EffectConfig.GetList())
        {
            var where = $"EffectConfig row {row.id}";
            Template(where, "prefab", row.prefab, required: true);
            // An effect may name another row of this same table to follow it; 0 or below means
            // none.
            Ref(where, "finishEffectId", row.finishEffectId, content.EffectConfig);
            Sound(where, "Music", row.Music);
        }
    }

    private void CheckHeroes()
    {
        foreach (var row in content.HeroModel.GetList())
        {
            var where = $"HeroModel row {row.id}";
            Text(where, "SimpleName", row.SimpleName, required: true);
            Ref(where, "AttackEffect", row.AttackEffect, content.EffectConfig);
            Ref(where, "HeroUp", row.HeroUp, content.HeroModel);
            Ref(where, "PassiveSkill", row.PassiveSkill, content.HeroSkillModel);
            Ref(where, "ActiveSkill", row.ActiveSkill, content.HeroSkillModel);
            Ref(where, "AwakenSkill", row.AwakenSkill, content.HeroSkillModel);
            Template(where, "Prefab", row.Prefab, required: true);
            Sprite(where, "Icon", row.Icon, required: true);
            Length(where, "UIDisplayZoom", row.UIDisplayZoom?.Length, 3);
            // Only a hero that can be upgraded needs a cost, so a row with HeroUp 0 may leave
            // UpItem and UpItemNum empty.
            if (row.HeroUp > 0)
            {
                Length(where, "UpItem", row.UpItem?.Length, 2);
                Length(where, "UpItemNum", row.UpItemNum?.Length, 2);
                // Guards the index below: a null or empty UpItem has already been reported by
                // Length. Only entry 0 is held to be a currency number.
                if (row.UpItem is { Length: > 0 })
                {
                    Currency(where, "UpItem[0]", row.UpItem[0]);
                }
            }
        }
    }

    private void CheckHeroSkills()
    {
        foreach (var row in content.HeroSkillModel.GetList())
        {
            var where = $"HeroSkillModel row {row.id}";
            Text(where, "SkillName2", row.SkillName2);
            Text(where, "Desc", row.Desc);
            RefList(where, "BuffId", row.BuffId, content.Buff);
            Sprite(where, "Icon", row.Icon);
            Sound(where, "SkillMusic", row.SkillMusic);
            Length(where, "WidthArray", row.WidthArray?.Length, 1);
            Length(where, "DmgArray", row.DmgArray?.Length, 1);
        }
    }

    private void CheckLevels()
    {
        var levels = content.Level.GetList();
        for (var i = 0; i < levels.Count; i++)
        {
            var row = levels[i];
            var where = $"Level row {row.id}";
            // A row's id must match its position, so a gap shifts all that follows: with ids 1, 2,
            // 4, 5 the third row should be 3 and the fourth 4, and both are reported.
            if (row.id != i + 1)
            {
                Error($"{where}: level rows must run 1, 2, 3... in order (this is row {i + 1})");
            }

            Ref(where, "successReward", row.successReward, content.Rewards);
            Length(where, "idel_money", row.idel_money?.Length, 2);
            Length(where, "max_attackpos", row.max_attackpos?.Length, 1);
            // Formation names are derived from Global, so without it, or with an OwnResLevel of 0
            // or below, there is no name to look up. CheckGlobal reports the bad OwnResLevel once,
            // which spares an error per level.
            if (content.Global is { OwnResLevel: > 0 } global)
            {
                Formation(where, global.GetLevelFormationRes(row.id));
            }
        }
    }

    private void CheckBountyStages()
    {
        foreach (var row in content.MerryLevel.GetList())
        {
            var where = $"MerryLevel row {row.id}";
            if (row.level_from is not (1 or 2))
            {
                Error($"{where}: level_from {row.level_from} is neither 1 (normal) nor 2 (hard)");
            }

            Text(where, "level_name", row.level_name);
            Text(where, "level_dress", row.level_dress);
            Sprite(where, "level_picture", row.level_picture);
            Ref(where, "successMerryReward", row.successMerryReward, content.Rewards);
            // Unlike a normal level, whose formation name is computed, a bounty stage names its
            // own, so an empty name is an error here and never reaches the lookup.
            if (string.IsNullOrEmpty(row.formationRes))
            {
                Error($"{where}: formationRes names no formation");
            }
            else
            {
                Formation(where, row.formationRes);
            }
        }
    }

    private void CheckRewards()
    {
        foreach (var row in content.Rewards.GetList())
        {
            var where = $"Rewards row {row.id}";
            var pairs = new[] { (row.type1, row.value1), (row.type2, row.value2), (row.type3, row.value3), (row.type4, row.value4) };
            for (var i = 0; i < pairs.Length; i++)
            {
                // A type of 0 marks an unused slot of the four. Any other number, negative ones
                // included, must be a currency.
                if (pairs[i].Item1 != 0)
                {
                    Currency(where, "type" + (i + 1).ToString(CultureInfo.InvariantCulture), pairs[i].Item1);
                }
            }
        }
    }

    private void CheckItems()
    {
        foreach (var row in content.Item.GetList())
        {
            var where = $"Item row {row.id}";
            // Item ids double as currency numbers, so an id that maps to no currency, or to the
            // one whose TypeValue is 0, is refused.
            if (CurrencyType.GetCurrncyType(row.id) is null or { TypeValue: 0 })
            {
                Error($"{where}: the id is no currency number");
            }

            Text(where, "name", row.name, required: true);
            Text(where, "content", row.content);
            Sprite(where, "icon", row.icon, required: true);
        }
    }

    private void CheckDrawPools()
    {
        foreach (var row in content.Rand.GetList())
        {
            var where = $"Rand row {row.id}";
            var ids = row.armys_id ?? Array.Empty<int>();
            // The two arrays run in parallel, one armys_rand entry for each id, and null counts as
            // empty. Three ids with two entries are reported, while a row with neither array
            // passes.
            if (ids.Length != (row.armys_rand?.Length ?? 0))
            {
                Error($"{where}: armys_id has {ids.Length} entries but armys_rand {row.armys_rand?.Length ?? 0}");
            }

            foreach (var id in ids)
            {
                // A pool can mix armies and heroes, so an id is good when either table has it.
                // Zero gets no exemption here, unlike in Ref.
                if (!content.Armys.HasDataBean(id) && !content.HeroModel.HasDataBean(id))
                {
                    Error($"{where}: armys_id {id} is neither in Armys nor in HeroModel");
                }
            }
        }
    }

    private void CheckQuests()
    {
        foreach (var row in content.CircleQuest.GetList())
        {
            var where = $"CircleQuest row {row.id}";
            Text(where, "content", row.content, required: true);
            Ref(where, "rewardId", row.rewardId, content.Rewards);
            // Only for types 2 and 3 is the condition read as an army type; for other types its
            // value is not checked.
            if (row.type is 2 or 3 && content.Armys.GetBeanByKey(row.condition, 1) is null)
            {
                Error($"{where}: condition {row.condition} is no army type with a star-1 row in Armys");
            }
        }
    }

    private void CheckFeatures()
    {
        foreach (var row in content.SystemOpen.GetList())
        {
            if (Array.IndexOf(SystemTypes, row.id) < 0)
            {
                Error($"SystemOpen row {row.id}: the id is no feature (1, 2, 3 or 5)");
            }
        }
    }

    private void CheckGlobal()
    {
        var row = content.Global;
        if (row is null)
        {
            return;
        }

        const string where = "Global";
        // OwnResLevel matters only when there are levels to name formations for, so an empty Level
        // table lets 0 pass.
        if (content.Level.GetList().Count > 0 && row.OwnResLevel <= 0)
        {
            Error($"{where}: OwnResLevel {row.OwnResLevel} gives no formation names");
        }

        Ref(where, "InitArmy", row.InitArmy, content.Armys, required: true);
        Ref(where, "SupportArmyId", Global.SupportArmyId, content.Armys, required: true);
        RefList(where, "QuestStageReward", row.QuestStageReward, content.Rewards);
        // Null counts as length 0, so both arrays missing is a match.
        if ((row.QuestStageReward?.Length ?? 0) != (row.QuestGear?.Length ?? 0))
        {
            Error($"{where}: QuestStageReward and QuestGear differ in length");
        }

        Length(where, "LuckyValuIncrease", row.LuckyValuIncrease?.Length, 4);
        Length(where, "MultiLuckyValue", row.MultiLuckyValue?.Length, 2);
        Length(where, "LuckyCost", row.LuckyCost?.Length, 2);
        // Both sides of a pair are required, so an id of 0 or below is looked up and reported
        // instead of being taken as naming nothing.
        foreach (var (from, to) in Global.ParseCoupleEnmeys(row.CoupleEnmeys))
        {
            Ref(where, "CoupleEnmeys key", from, content.Armys, required: true);
            Ref(where, "CoupleEnmeys value", to, content.Armys, required: true);
        }

        Template(where, "ArrowEff", Global.ArrowEff, required: true);
        foreach (var music in Global.MainMusics)
        {
            Sound(where, "MainMusics", music, required: true);
        }

        // The two lists may share frames. Without Distinct a shared missing key would be noted
        // twice under the same place and inflate the count in its error.
        foreach (var sprite in Global.RarityFrameImg.Concat(Global.KuangRes).Distinct())
        {
            Sprite(where, "rarity frames", sprite, required: true);
        }
    }

    private void CheckTextIds()
    {
        foreach (var field in typeof(LanID).GetFields())
        {
            // GetRawConstantValue works on constants only and the cast takes nothing but an int,
            // so a public field of LanID that is not an int constant makes the whole check throw.
            Text("LanID", field.Name, (int)field.GetRawConstantValue()!, required: true);
        }
    }

    private void CheckPendingList()
    {
        foreach (var key in pending)
        {
            // The tests run from the strongest reason to the weakest, so a key gets one error at
            // most: a key that is both made and unnamed is reported as made.
            if (key.Length == 0)
            {
                Error($"{ContentSnapshot.PendingKeysFile}: an empty key");
            }
            else if (IsMade(key))
            {
                Error($"{ContentSnapshot.PendingKeysFile}: \"{key}\" is made now; take it off the list");
            }
            else if (!pendingUsed.Contains(key))
            {
                Error($"{ContentSnapshot.PendingKeysFile}: nothing names \"{key}\"; take it off the list");
            }
        }
    }

    /// <summary>
    /// Looks in all three places whatever kind a row asked for, which is broader than the test
    /// Asset is given.
    /// </summary>
    private bool IsMade(string key) => content.Catalog.Contains(key) || isTemplate(key) || content.Sprites.Contains(key);

    private void Ref<TRow>(string where, string field, int id, BaseDataContainer<TRow> table, bool required = false)
        where TRow : class
    {
        // An optional id of 0 or below means no reference and passes. With required set it is
        // looked up like any other, so an InitArmy of 0 is reported unless Armys has a row 0.
        if ((id > 0 || required) && !table.HasDataBean(id))
        {
            Error($"{where}: {field} {id} is not in {table.GetConfigName()}");
        }
    }

    private void RefList<TRow>(string where, string field, int[]? ids, BaseDataContainer<TRow> table)
        where TRow : class
    {
        foreach (var id in ids ?? Array.Empty<int>())
        {
            // Entries are checked as optional, so a 0 inside the list is passed over.
            Ref(where, field, id, table);
        }
    }

    private void Currency(string where, string field, int value)
    {
        var type = CurrencyType.GetCurrncyType(value);
        // Two separate demands: the number must be a known currency other than None, and Item must
        // have a row of that id. The second is tested only when the first holds.
        if (type is null || type == CurrencyType.None)
        {
            Error($"{where}: {field} {value} is no currency number");
        }
        else if (!content.Item.HasDataBean(value))
        {
            Error($"{where}: {field} {value} has no Item row for its name and icon");
        }
    }

    private void Text(string where, string field, int id, bool required = false)
    {
        if (id <= 0 && !required)
        {
            return;
        }

        var row = content.I18nCommons.GetDataBean(id);
        if (row is null)
        {
            Error($"{where}: {field} text {id} is not in I18nCommons");
        }
        else if (string.IsNullOrEmpty(row.en) || string.IsNullOrEmpty(row.cn))
        {
            // Names one language at a time: when both are empty only en is reported, and cn shows
            // up once en is filled in.
            Error($"{where}: {field} text {id} lacks its {(string.IsNullOrEmpty(row.en) ? "en" : "cn")} text");
        }
    }

    private void Formation(string where, string key)
    {
        var formation = content.GetFormation(key);
        // This error carries the place that names the formation, so each level or stage with an
        // unreadable one gets its own line.
        if (formation is null)
        {
            Error($"{where}: the formation {key} is not a readable data asset of the catalog");
            return;
        }

        // The errors from here on leave out the place, so a formation shared by several levels
        // yields the same text each time and Error keeps it once. A bad LineCount does not stop
        // the entries from being checked.
        if (!formation.IsValid)
        {
            Error($"formation {key}: LineCount {formation.LineCount} does not divide its {formation.Formation?.Length ?? 0} entries");
        }

        foreach (var armyType in formation.Formation ?? Array.Empty<int>())
        {
            // Entries of 0 or below are passed over. The pattern fails alike for a missing star-1
            // row, a null PrefabEnemy and an empty one.
            if (armyType > 0 && content.Armys.GetBeanByKey(armyType, 1) is not { PrefabEnemy.Length: > 0 })
            {
                Error($"formation {key}: army type {armyType} has no star-1 row with a PrefabEnemy in Armys");
            }
        }
    }

    private void Template(string where, string field, string? key, bool required = false) =>
        Asset(where, field, key, required, "template", k => content.Catalog.Contains(k) || isTemplate(k));

    /// <summary>
    /// Being in the catalog is not enough: the entry must be of kind "audio", so a prefab's key
    /// named as a sound counts as missing.
    /// </summary>
    private void Sound(string where, string field, string? key, bool required = false) =>
        Asset(where, field, key, required, "sound", k => content.Catalog.Find(k, null)?.Kind == "audio");

    private void Sprite(string where, string field, string? key, bool required = false) =>
        Asset(where, field, key, required, "sprite of " + ContentSnapshot.MainAtlasKey, content.Sprites.Contains);

    private void Asset(string where, string field, string? key, bool required, string kind, Func<string, bool> exists)
    {
        if (string.IsNullOrEmpty(key))
        {
            if (required)
            {
                Error($"{where}: {field} names no {kind}");
            }

            return;
        }

        // Tested before the pending list, so a key that exists is not marked as used there.
        if (exists(key))
        {
            return;
        }

        if (pending.Contains(key))
        {
            pendingUsed.Add(key);
            return;
        }

        // The first naming fixes the kind shown in the error; later ones, even as another kind,
        // only add their place.
        if (!missing.TryGetValue(key, out var entry))
        {
            missing[key] = entry = (kind, new List<string>());
        }

        entry.NamedBy.Add($"{where} {field}");
    }

    /// <summary>One line per missing key, with the first few places that name it.</summary>
    private void ReportMissingKeys()
    {
        foreach (var (key, (kind, namedBy)) in missing)
        {
            // With five places the line names three and ends in "and 2 more"; with three or fewer
            // it names them all.
            var places = string.Join(", ", namedBy.Take(3)) + (namedBy.Count > 3 ? $" and {namedBy.Count - 3} more" : string.Empty);
            Error($"\"{key}\" is no {kind} and is not on {ContentSnapshot.PendingKeysFile} (named by {places})");
        }
    }

    private void Length(string where, string field, int? length, int atLeast)
    {
        // A lower bound only: a null array counts as 0 entries, and extra entries pass.
        if ((length ?? 0) < atLeast)
        {
            Error($"{where}: {field} has {length ?? 0} entries; the game reads {atLeast}");
        }
    }

    private void Error(string text)
    {
        // Add returns false for a text already reported, which keeps repeats out while the errors
        // stay in the order they were found.
        if (said.Add(text))
        {
            errors.Add(text);
        }
    }
}
