/// <summary>
/// The rules of the progression and economy tables: items, rewards, levels, bounty stages, draw pools, quests, features and the shop.
/// </summary>
public sealed partial class ContentCheck
{
    /// <summary>
    /// Holds the Item table to exactly the currencies of ContentRules, so both a missing and an
    /// additional row fail.
    /// </summary>
    private void CheckItems()
    {
        var ids = content.Item.GetList().Select(r => r.id).ToHashSet();
        Expect(ids.SetEquals(ContentRules.Currencies), $"Item: ids {string.Join(", ", ids.Order())} instead of the currency values");
        foreach (var r in content.Item.GetList())
        {
            var where = $"Item {r.id}";
            // Tests the id against CurrencyType as well as the ContentRules list, so a difference
            // between the two shows up.
            Expect(IsCurrency(r.id), $"{where}: the id is no currency number");
            Text(r.name, $"{where}.name");
            Text(r.content, $"{where}.content");
            // An id without a listed icon gives null here, so such a row fails as soon as it names
            // an icon.
            Expect(r.icon == ContentRules.CurrencyIcons.GetValueOrDefault(r.id), $"{where}: icon {r.icon} outside the scheme");
            Sprite(where, "icon", r.icon);
        }
    }

    /// <summary>
    /// Checks the four type and amount pairs of each reward row. Other tables only test that a
    /// reward id exists, so its contents are judged here.
    /// </summary>
    private void CheckRewards()
    {
        foreach (var r in content.Rewards.GetList())
        {
            var where = $"Rewards {r.id}";
            var pairs = new[] { (r.type1, r.value1), (r.type2, r.value2), (r.type3, r.value3), (r.type4, r.value4) };
            var count = 0;
            for (var i = 0; i < pairs.Length; i++)
            {
                var (type, amount) = pairs[i];
                // Type 0 marks an unused pair, whose amount is not looked at. Unused pairs may
                // stand anywhere, but a row with four of them has a count of 0 and fails below.
                if (type == 0)
                {
                    continue;
                }

                Expect(In(type, ContentRules.Currencies) && IsCurrency(type), $"{where}: type{i + 1} {type} is no currency");
                Expect(content.Item.HasDataBean(type), $"{where}: currency {type} has no Item row");
                Expect(amount > 0, $"{where}: pair {i + 1} has no amount (the reward list stops there)");
                count++;
            }

            Expect(count > 0, $"{where}: empty");
        }
    }

    /// <summary>
    /// Checks each level by itself and then against the row before it. The loop reads the rows in
    /// table order, so the comparisons mean something only when the ids run 1..n, which is tested
    /// first.
    /// </summary>
    private void CheckLevels()
    {
        var levels = content.Level.GetList();
        // Order matters as well as content: 1, 2, 4 fails at the third place, and so does 1, 3, 2.
        Expect(levels.Select(r => r.id).SequenceEqual(Enumerable.Range(1, levels.Count)),
            "Level: ids are not 1..n in table order (the row of level n must sit at position n - 1)");
        Expect(levels.Count >= 100, $"Level: only {levels.Count} levels");
        // Counts the bounty stages per track, which limits the Merry1_ctime and Merry2_ctime
        // values below.
        var stages = content.MerryLevel.GetList().GroupBy(r => r.level_from).ToDictionary(g => g.Key, g => g.Count());
        LevelBean? previous = null;
        foreach (var r in levels)
        {
            var where = $"Level {r.id}";
            // A value of 0 or less means the level has no success reward.
            if (r.successReward > 0)
            {
                Expect(content.Rewards.HasDataBean(r.successReward), $"{where}: Rewards {r.successReward} does not exist");
            }

            var money = r.idel_money ?? Array.Empty<int>();
            // Length is tested before Min, which would throw on an empty array.
            Expect(money.Length == 2 && money.Min() >= 0, $"{where}: idel_money needs two rates");
            var area = r.max_attackpos ?? Array.Empty<int>();
            // A single entry passes whatever its value, and Cells counts it as the full 49 cells.
            // Otherwise the first two entries are the sides of the area, each 1 to 7.
            Expect(area.Length == 1 || (area.Length >= 2 && area[0] is >= 1 and <= 7 && area[1] is >= 1 and <= 7),
                $"{where}: max_attackpos [{string.Join(", ", area)}] is no board area");
            // An army chest may open at once (the first levels' chests, for the tutorial); a countdown runs a minute at least.
            Expect(r.hero_box >= 60 && r.armys_box is 0 or >= 60, $"{where}: chest timers below a minute");
            Expect(r.exta_atkhp > 0, $"{where}: exta_atkhp must be positive");
            foreach (var (field, value, track) in new[] { ("Merry1_ctime", r.Merry1_ctime, 1), ("Merry2_ctime", r.Merry2_ctime, 2) })
            {
                // A track without stages counts as 0, so any value from 1 up fails for it.
                Expect(value >= 1 && value <= stages.GetValueOrDefault(track),
                    $"{where}: {field} {value} asks for more stages than track {track} has");
            }

            // Skips the first level and pairs in which either row lacks its two money rates,
            // because those rates are indexed below.
            if (previous is not null && money.Length == 2 && previous.idel_money is { Length: 2 } previousMoney)
            {
                // Compares the number of cells and not the sides: going from [3, 5] to [4, 4]
                // passes, as 15 grows to 16.
                Expect(Cells(area) >= Cells(previous.max_attackpos), $"{where}: the board area shrinks");
                Expect(r.hero_box >= previous.hero_box, $"{where}: hero_box falls");
                Expect(r.armys_box >= previous.armys_box, $"{where}: armys_box falls");
                Expect(r.open_armys_box >= previous.open_armys_box, $"{where}: open_armys_box falls");
                Expect(r.open_hero_box >= previous.open_hero_box, $"{where}: open_hero_box falls");
                Expect(money[0] >= previousMoney[0], $"{where}: idle money rate falls");
                // Levels 12 to 19 are each compared with the one before. Level 20 is not compared
                // with 19, nor 21 with 20, so strength may drop around each tenth level. A null
                // strength on either side skips the check too.
                if (r.id % 10 is not (0 or 1) && previous.id % 10 != 0 && LevelStrength(r) is { } strength
                    && LevelStrength(previous) is { } before)
                {
                    // Allows a fall of one percent: after 1000, a strength of 990 passes and 989
                    // fails.
                    Expect(strength >= before * 0.99, $"{where}: enemy strength falls");
                }
            }

            // Moves on even after a faulty row, so the next level is compared with its direct
            // neighbour.
            previous = r;
        }

        // The first level's board must hold the new player's first unit (cell 3).
        if (content.Global is not null && levels.Count > 0 && levels[0].max_attackpos is { Length: >= 2 } first)
        {
            // Centres the area's first side in seven cells. A side of 3 gives low = 2 and cells 2
            // to 4, and a side of 4 gives low = 1 and cells 1 to 4, both holding cell 3. A side of
            // 0 gives 3 to 2, which holds nothing.
            var low = (7 - first[0]) / 2;
            Expect(low <= 3 && 3 <= low + first[0] - 1, "Level 1: the first unit's cell 3 is not unlocked");
        }
    }

    /// <summary>
    /// The strength of a level's enemies: its attack factor times its formation's hit points and attack per second
    /// (one star-1 soldier a cell); null when the formation or a row is missing (reported elsewhere). The factor of a
    /// formation heavier than its neighbours is smaller, so the strength is what must not fall.
    /// </summary>
    private double? LevelStrength(LevelBean level)
    {
        // A positive OwnResLevel is required because the next step takes a remainder by it.
        if (content.Global is not { OwnResLevel: > 0 } g)
        {
            return null;
        }

        // Must stay the same formula as in CheckFormations. With OwnResLevel 50 and
        // CircleStartLevel 20, level 73 uses formation 23 + 20 = 43.
        var number = level.id < g.OwnResLevel ? level.id : (level.id % g.OwnResLevel) + g.CircleStartLevel;
        if (!content.FormationFiles.TryGetValue("level" + number, out var file))
        {
            return null;
        }

        // Keeps one entry per filled cell, so a type standing in three cells counts three times.
        var rows = FormationCells(file).Where(t => t > 0).Select(t => content.Armys.GetDataBean(10001 + (100 * t))).ToList();
        // One missing row or a ShootSpeed of 0 or less voids the whole result, since a partial sum
        // would look like a weaker level and the division needs a positive speed.
        if (rows.Count == 0 || rows.Any(r => r is null || r.ShootSpeed <= 0))
        {
            return null;
        }

        // With a factor of 2 and two soldiers of 100 hit points, Atk 10 and ShootSpeed 2, this
        // gives 2 * 200 * (5 + 5) = 4000. The casts keep the sums and the quotient in floating
        // point.
        return level.exta_atkhp * rows.Sum(r => (double)r!.MaxHp) * rows.Sum(r => r!.Atk / (double)r.ShootSpeed);
    }

    /// <summary>
    /// Null or empty gives 0, one entry the full 7 by 7 board, and [3, 5] gives 15.
    /// </summary>
    private static int Cells(int[]? area) => area is null ? 0 : area.Length == 1 ? 49 : area.Length >= 2 ? area[0] * area[1] : 0;

    /// <summary>
    /// Checks each bounty stage and collects the stage numbers per track, so that the order within
    /// a track can be judged after the loop.
    /// </summary>
    private void CheckBountyStages()
    {
        var tracks = new SortedDictionary<int, List<int>>();
        foreach (var r in content.MerryLevel.GetList())
        {
            var where = $"MerryLevel {r.id}";
            Expect(r.level_from is 1 or 2, $"{where}: level_from {r.level_from} is no bounty type");
            if (!tracks.TryGetValue(r.level_from, out var stages))
            {
                tracks[r.level_from] = stages = new List<int>();
            }

            // The last two digits are the stage number, so 203 is stage 3. They are kept in table
            // order, which lets the final check catch misplaced rows as well as gaps.
            stages.Add(r.id % 100);
            Expect(content.Rewards.HasDataBean(r.successMerryReward), $"{where}: Rewards {r.successMerryReward} does not exist");
            // The null test protects ContainsKey, which throws on a null key.
            Expect(r.formationRes is not null && content.FormationFiles.ContainsKey(r.formationRes),
                $"{where}: formation {r.formationRes} does not exist");
            if (!string.IsNullOrEmpty(r.formationRes))
            {
                NamedFormation(where, r.formationRes);
            }

            // The comparison with 0 binds tighter than the equality, so level_scme must be
            // positive on track 2 and 0 or less elsewhere.
            Expect(r.level_scme > 0 == (r.level_from == 2), $"{where}: level_scme does not match the track");
            Expect(Matches(r.level_picture, "merry_bg_([1-9]|10)"), $"{where}: picture {r.level_picture} outside the scheme");
            Sprite(where, "level_picture", r.level_picture);
            Text(r.level_name, $"{where}.level_name");
            Text(r.level_dress, $"{where}.level_dress");
        }

        // SortedDictionary yields its keys in rising order, so the result does not depend on which
        // track comes first in the table.
        Expect(tracks.Keys.SequenceEqual(new[] { 1, 2 }), "MerryLevel: needs the normal and the hard track");
        foreach (var (track, stages) in tracks)
        {
            Expect(stages.SequenceEqual(Enumerable.Range(1, stages.Count)),
                $"MerryLevel track {track}: stages {string.Join(", ", stages)} are not 1..n in order");
        }
    }

    private void CheckDrawPools()
    {
        var pools = content.Rand;
        foreach (var id in ContentRules.DrawPools)
        {
            Expect(pools.HasDataBean(id), $"Rand: pool {id} is missing");
        }

        foreach (var r in pools.GetList())
        {
            var where = $"Rand {r.id}";
            var ids = r.armys_id ?? Array.Empty<int>();
            var weights = r.armys_rand ?? Array.Empty<int>();
            var shares = r.rand_rewel ?? Array.Empty<int>();
            // The two arrays run in parallel, the weight at each index belonging to the candidate
            // there.
            Expect(ids.Length == weights.Length && ids.Length > 0, $"{where}: ids and weights differ in length");
            // Single weights may be 0, but at least one must be positive or nothing could be
            // drawn.
            Expect(weights.All(w => w >= 0) && weights.Sum() > 0, $"{where}: bad weights");
            Expect(shares.Length == 4 && shares.All(x => x >= -1), $"{where}: rand_rewel needs four shares");
            // A share of -1 is left out of the shown total: [60, 40, 0, -1] adds up to 100 and
            // passes.
            var shown = shares.Where(x => x >= 0).Sum();
            Expect(shown == 100, $"{where}: shown shares add up to {shown}");
            foreach (var candidate in ids)
            {
                // The hero pool takes its candidates from HeroModel and the other pools from
                // Armys, so the same number can be valid in one and not in the other.
                var exists = r.id == ContentRules.HeroPool ? content.HeroModel.HasDataBean(candidate)
                    : content.Armys.HasDataBean(candidate);
                Expect(exists, $"{where}: candidate {candidate} does not exist");
            }

            if (r.id != ContentRules.HeroPool)
            {
                foreach (var candidate in ids)
                {
                    var type = (candidate - 10000) / 100;
                    Expect(content.CardModel.HasDataBean(type), $"{where}: army type {type} is not a card type");
                }

                // Candidate 10301 is looked up as card type 3. A missing card row counts as level
                // 0 and so as unlocked here, but the loop above has already reported it.
                var unlocked = ids.Any(i => (content.CardModel.GetDataBean((i - 10000) / 100)?.unlockLevel ?? 0) <= 1);
                Expect(unlocked, $"{where}: no candidate is unlocked at level 1");
            }
        }

        // Compares pools 0 and 1, 1 and 2, up to 3 and 4, so with all five present they must show
        // the same odds. A pair with an absent pool is skipped.
        for (var tier = 1; tier < 5; tier++)
        {
            if (pools.GetDataBean(tier) is { } pool && pools.GetDataBean(tier - 1) is { } lower)
            {
                Expect((lower.rand_rewel ?? Array.Empty<int>()).SequenceEqual(pool.rand_rewel ?? Array.Empty<int>()),
                    $"Rand {tier - 1}: the shown odds differ from those of pool {tier}");
            }
        }
    }

    /// <summary>
    /// Checks each quest and gathers the groups that can be drawn, which are those other than 4.
    /// CheckGlobal later adds up the least activity of these same groups.
    /// </summary>
    private void CheckQuests()
    {
        var groups = new HashSet<int>();
        foreach (var r in content.CircleQuest.GetList())
        {
            var where = $"CircleQuest {r.id}";
            Expect(In(r.id, ContentRules.QuestCounters), $"{where}: id {r.id} has no progress counter");
            if (In(r.id, ContentRules.NeverCountingQuests))
            {
                Expect(r.type == 4, $"{where}: this quest never progresses, so it must not be drawn (group 4)");
            }

            if (r.type != 4)
            {
                groups.Add(r.type);
            }

            if (r.type is 2 or 3)
            {
                // The condition is an army type, so 3 needs the star-1 row 10301.
                Expect(content.Armys.HasDataBean(10001 + (100 * r.condition)), $"{where}: condition {r.condition} is no army type");
                Expect(r.id is 4 or 5, $"{where}: groups 2 and 3 name an army type, which only kill quests count");
            }

            if (r.id is 4 or 5 && content.FormationFiles.Count > 0)
            {
                // Looks only at files whose names start with level, so a type found solely in
                // other formations does not count as seen. Without any formation files the check
                // is left out, as it would fail for each kill quest.
                var seen = content.FormationFiles.Where(f => f.Key.StartsWith("level", StringComparison.Ordinal))
                    .Any(f => FormationCells(f.Value).Contains(r.condition));
                Expect(seen, $"{where}: army type {r.condition} never appears among the enemies");
            }

            Expect(r.targetValue > 0 && r.activeValue > 0, $"{where}: no target or no activity");
            // The reward row is fetched only after Expect has confirmed that it exists.
            if (Expect(content.Rewards.HasDataBean(r.rewardId), $"{where}: Rewards {r.rewardId} does not exist"))
            {
                var reward = content.Rewards.GetDataBean(r.rewardId)!;
                Expect(reward.type1 == 1 && reward.type2 == 2, $"{where}: the quest list shows value1 as gold and value2 as gems");
            }

            Text(r.content, $"{where}.content");
        }

        Expect(groups.Count > 0, "CircleQuest: no quest can be drawn");
    }

    /// <summary>
    /// Rejects ids outside the known features, but a known feature may be absent from the table
    /// unless it is 1 or 2.
    /// </summary>
    private void CheckFeatures()
    {
        var ids = content.SystemOpen.GetList().Select(r => r.id).ToHashSet();
        var unknown = ids.Where(id => !In(id, ContentRules.Features)).Order().ToList();
        Expect(unknown.Count == 0, $"SystemOpen: unknown features {string.Join(", ", unknown)}");
        foreach (var id in new[] { 1, 2 })
        {
            Expect(ids.Contains(id), $"SystemOpen: feature {id} is needed by the screens");
        }
    }

    private void CheckShop()
    {
        var products = new HashSet<string>(StringComparer.Ordinal);
        foreach (var r in content.Shop.GetList())
        {
            Expect(r.type is >= 0 and <= 2, $"Shop {r.id}: type {r.type} is no product group");
            // Add returns false for an id already in the set, which reveals the repeat. The
            // comparison is ordinal, so ids that differ only in case are distinct.
            Expect(!string.IsNullOrEmpty(r.goodsId) && products.Add(r.goodsId), $"Shop {r.id}: product id empty or repeated");
            Expect(r.pices > 0, $"Shop {r.id}: no price");
            foreach (var (field, id) in new[] { ("title", r.title), ("content", r.content) })
            {
                // A title or content of 0 or less means the product has no such text, so nothing
                // is queued for the text check.
                if (id > 0)
                {
                    Text(id, $"Shop {r.id}.{field}");
                }
            }
        }
    }
}
