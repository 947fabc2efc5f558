/*
 * Checks the single constants row against the army, reward and quest tables, and the formation
 * files against the army tables and the level rule. CheckAll runs CheckGlobal before
 * CheckFormations, which relies on that order to stay silent about a wrong row count. Failures go
 * through Expect or Error and the checks carry on, so one run gathers many messages.
 * FormationCells turns raw JSON into army types and also serves the level and quest checks, while
 * NamedFormation asks the catalog, a separate question from whether the file exists.
 */
using System.Text.Json;

/// <summary>The rules of the constants row and of the enemy formations.</summary>
public sealed partial class ContentCheck
{
    private void CheckGlobal()
    {
        // Expect hands back its condition, so a wrong row count is reported and ends the method. A
        // null row with a count of one ends it without a message here.
        if (!Expect(content.GlobalRowCount == 1, $"Global: {content.GlobalRowCount} rows instead of one") || content.Global is not { } g)
        {
            return;
        }

        foreach (var (a, b) in Global.ParseCoupleEnmeys(g.CoupleEnmeys))
        {
            // Army ids are 10000 + 100 * type + star, so 10301 is type 3 at star 1. The division
            // below needs this form to find the types in armyTypes.
            Expect(a % 100 == 1 && b % 100 == 1, $"Global: couple {a} -> {b} must map level-1 ids");
            var starsA = armyTypes.GetValueOrDefault((a - 10000) / 100);
            var starsB = armyTypes.GetValueOrDefault((b - 10000) / 100);
            // Each star of the first type must exist for its partner, but the partner may have
            // more. An unknown type gives null and fails here.
            Expect(starsA is { Count: > 0 } && starsB is not null && starsA.Keys.All(starsB.ContainsKey),
                $"Global: couple {a} -> {b}: the partner lacks star levels");
            // The empty dictionary lets the loop pass over an unknown first type, and stars the
            // partner lacks are skipped, because both were reported above.
            foreach (var (star, row) in starsA ?? new SortedDictionary<int, ArmysBean>())
            {
                if (starsB is not null && starsB.TryGetValue(star, out var partner))
                {
                    Expect(In(row.ArmyCount + partner.ArmyCount, ContentRules.SoldierCounts),
                        $"Global: couple {a} -> {b} at star {star}: the soldiers cannot be laid out");
                }
            }
        }

        Expect(g.OwnResLevel > g.CircleStartLevel && g.CircleStartLevel > 0,
            "Global: OwnResLevel must be above CircleStartLevel, which must be above 0");
        Expect(content.Armys.HasDataBean(g.InitArmy), $"Global: InitArmy {g.InitArmy} does not exist");
        Expect(g.InitMoney >= 0, "Global: negative InitMoney");
        // Comparing the list with its sorted copy tests the order: 1, 5, 5, 9 passes and 1, 9, 5,
        // 12 fails.
        var opening = new[] { g.star1atkarrmylevel, g.star2atkarrmylevel, g.star3atkarrmylevel, g.star4atkarrmylevel };
        Expect(opening.SequenceEqual(opening.Order()) && opening[0] <= 1,
            $"Global: tier opening levels {string.Join(", ", opening)} not rising from level 1");
        Expect(g.star1atkarrmycost <= g.star1atkarrmymax, "Global: star-1 cost above its maximum");
        foreach (var (field, cost) in new[] { ("star1atkarrmycost", g.star1atkarrmycost), ("star2atkarrmycost", g.star2atkarrmycost),
            ("star3atkarrmycost", g.star3atkarrmycost), ("star4atkarrmycost", g.star4atkarrmycost) })
        {
            // A cost equal to the sale price passes, since drawing and selling then gains nothing.
            Expect(cost >= ContentRules.SalePrice, $"Global: {field} below the sale price: drawing and selling would make gold");
        }

        Expect(g.LuckyValuIncrease is { Length: >= 4 } lucky && lucky.Min() > 0,
            "Global: LuckyValuIncrease needs a positive entry per tier");
        Expect(g.MultiLuckyValue is { Length: 2 } multi && multi[0] >= 1 && multi[0] <= multi[1],
            "Global: MultiLuckyValue needs a range [low, high]");
        Expect(g.MultiLuckyPer is >= 0 and <= 1, "Global: MultiLuckyPer outside 0..1");
        Expect(g.LuckyCost is { Length: >= 2 }, "Global: LuckyCost needs two entries");
        var gear = g.QuestGear ?? Array.Empty<int>();
        var stages = g.QuestStageReward ?? Array.Empty<int>();
        // The length test comes first so that gear[0] is read only from a filled array.
        Expect(gear.Length == 3 && gear.SequenceEqual(gear.Order()) && gear[0] > 0,
            $"Global: QuestGear [{string.Join(", ", gear)}] needs three rising thresholds");
        Expect(stages.Length == 3 && stages.All(content.Rewards.HasDataBean), "Global: QuestStageReward needs three reward rows");

        // A day draws one quest of each group; the least it can give must reach the last chest.
        var total = content.CircleQuest.GetList().Where(q => q.type != 4).GroupBy(q => q.type).Sum(group => group.Min(q => q.activeValue));
        Expect(gear.Length == 0 || total >= gear[^1],
            $"Global: a day's quests give {total} activity, the last chest needs {(gear.Length > 0 ? gear[^1] : 0)}");

        Effect("Global", "ArrowEff", Global.ArrowEff, selfEnding: false);
        foreach (var music in Global.MainMusics)
        {
            Sound("Global", "MainMusics", music);
        }

        // Distinct keeps a frame used by both lists from being counted twice among the places that
        // name a missing key.
        foreach (var sprite in Global.RarityFrameImg.Concat(Global.KuangRes).Distinct())
        {
            Sprite("Global", "rarity frames", sprite);
        }
    }

    private void CheckFormations()
    {
        var levelOneTypes = content.Armys.GetList().Where(r => r.id % 100 == 1).Select(r => (r.id - 10000) / 100).ToHashSet();
        // A skill id divided by 100 gives the army type, so 305 belongs to type 3.
        var summoners = content.ArmySkill.GetList().Where(s => s.BeconArmyId > 0).Select(s => s.id / 100).ToHashSet();
        var supportType = (ContentRules.SupportArmyId - 10000) / 100;
        foreach (var (name, file) in content.FormationFiles)
        {
            var where = $"formation {name}";
            if (!Expect(file is { ValueKind: JsonValueKind.Object }, $"{where}: not an object"))
            {
                continue;
            }

            // Sorting makes the order of members in the file irrelevant. An extra, missing or
            // repeated member breaks the equality.
            var members = file!.Value.EnumerateObject().Select(m => m.Name).Order(StringComparer.Ordinal).ToList();
            Expect(members.SequenceEqual(new[] { "Formation", "LineCount" }), $"{where}: members {string.Join(", ", members)}");
            // Stays null when the member is absent, not a number or not a whole one such as 2.5.
            // Null differs from the required count, so the next check reports it.
            var lines = file.Value.TryGetProperty("LineCount", out var l) && l.ValueKind == JsonValueKind.Number && l.TryGetInt32(out var n)
                ? n : (int?)null;
            Expect(lines == ContentRules.FormationLines, $"{where}: LineCount {lines} instead of {ContentRules.FormationLines}");
            var cells = FormationCells(file);
            var allInts = file.Value.TryGetProperty("Formation", out var f) && f.ValueKind == JsonValueKind.Array
                && f.EnumerateArray().All(c => c.ValueKind == JsonValueKind.Number && c.TryGetInt32(out _));
            // A wrong number of cells is reported but the cells are still examined. The file is
            // skipped only when some entry is no integer, because FormationCells drops such
            // entries.
            if (!Expect(allInts && cells.Count == ContentRules.FormationCells, $"{where}: needs {ContentRules.FormationCells} cells")
                && !allInts)
            {
                continue;
            }

            // Zero and negative cells count as empty. A type standing in several cells repeats its
            // messages, which Error keeps once.
            foreach (var type in cells.Where(t => t > 0))
            {
                Expect(levelOneTypes.Contains(type), $"{where}: army type {type} has no star-1 row");
                Expect(!summoners.Contains(type), $"{where}: army type {type} summons, and summons join the player's side");
                Expect(type != supportType, $"{where}: the support soldier is no enemy");
                if (content.Armys.GetDataBean(10001 + (100 * type)) is { } row)
                {
                    Expect(!string.IsNullOrEmpty(row.PrefabEnemy), $"{where}: army type {type} has no enemy template");
                }
            }

            Expect(cells.Any(t => t > 0), $"{where}: no enemy");
        }

        if (content.GlobalRowCount != 1 || content.Global is not { } g)
        {
            return;
        }

        // Every number the level rule can give, and the one of the level after the last.
        var own = g.OwnResLevel;
        var circle = g.CircleStartLevel;
        var levels = content.Level.GetList().Select(r => r.id).ToList();
        // Covers both branches of the level rule: with OwnResLevel 10 and CircleStartLevel 3 it
        // gives 1..12, since level 10 maps to 3 and level 19 to 12. Max keeps Range from throwing
        // on a negative count.
        var needed = new SortedSet<int>(Enumerable.Range(1, Math.Max(0, circle + own - 1)));
        // Guards the remainder below against division by zero.
        if (own > 0)
        {
            foreach (var level in levels.Append(levels.DefaultIfEmpty(0).Max() + 1))
            {
                // With OwnResLevel 10 and CircleStartLevel 3, level 7 uses formation 7 and level
                // 23 uses 3 + 3 = 6. LevelStrength repeats this formula, so the two must change
                // together.
                needed.Add(level < own ? level : (level % own) + circle);
            }
        }

        foreach (var number in needed)
        {
            var name = "level" + number;
            if (Expect(content.FormationFiles.ContainsKey(name), $"formation {name} is missing (asked for by the level rule)"))
            {
                // Asked only when the file exists, so a missing file gives one message and not
                // two.
                NamedFormation($"Level rule", name);
            }
        }

        // Enemy strength (count and rarity) rises by tens.
        var rarity = levelOneTypes.ToDictionary(t => t, t => content.Armys.GetDataBean(10001 + (100 * t))?.Rarity ?? 1);
        var strength = new List<double>();
        for (var number = 1; number < own; number++)
        {
            // A missing file adds a strength of 0, which keeps level n at index n - 1 for the
            // windows below.
            var cells = content.FormationFiles.TryGetValue("level" + number, out var file) ? FormationCells(file) : new List<int>();
            // Each rarity step weighs three times the one before: rarities 1, 2 and 3 count 1, 3
            // and 9.
            strength.Add(cells.Where(t => t > 0).Sum(t => Math.Pow(3, rarity.GetValueOrDefault(t, 1) - 1)));
        }

        // At k = 20 the window is levels 11 to 20 and the ones before are 1 to 10; at k = 10
        // nothing comes before. With 49 values k ends at 40, so levels 41 to 49 are not compared.
        for (var k = 10; k < strength.Count; k += 10)
        {
            var window = strength.Skip(k - 10).Take(10).Sum();
            var before = strength.Skip(Math.Max(0, k - 20)).Take(k - 10 - Math.Max(0, k - 20)).ToList();
            if (before.Count > 0)
            {
                Expect(window >= before.Sum(), $"formations level{k - 9}..level{k}: weaker than the ten before");
            }
        }
    }

    /// <summary>A formation a row or the level rule names: the game loads it by key, so the catalog must have it.</summary>
    private void NamedFormation(string where, string key)
    {
        if (content.GetFormation(key) is null)
        {
            Error($"{where}: the formation {key} is not a readable data asset of the catalog");
        }
    }

    /// <summary>
    /// Gives an empty list for a null, non-object or malformed file, and leaves out entries that
    /// are no 32-bit integers, so the result can be shorter than the array.
    /// </summary>
    private static List<int> FormationCells(JsonElement? file)
    {
        if (file is not { ValueKind: JsonValueKind.Object } f || !f.TryGetProperty("Formation", out var cells)
            || cells.ValueKind != JsonValueKind.Array)
        {
            return new List<int>();
        }

        return cells.EnumerateArray().Where(c => c.ValueKind == JsonValueKind.Number && c.TryGetInt32(out _)).Select(c =>
            c.GetInt32()).ToList();
    }
}
