/// <summary>The rules of the hero tables: heroes at every level and their skills.</summary>
public sealed partial class ContentCheck
{
    /// <summary>
    /// Checks each hero row by itself while collecting fragment ids per hero line, then compares
    /// whole lines once the rows are read. Skill ids are resolved here, which lets CheckHeroSkills
    /// pass over missing ones.
    /// </summary>
    private void CheckHeroes()
    {
        var heroes = content.HeroModel;
        var skills = content.HeroSkillModel;
        var fragments = new Dictionary<int, HashSet<int>>();
        foreach (var r in heroes.GetList())
        {
            var hid = r.id;
            var where = $"HeroModel {hid}";
            var line = (hid - 10000) / 100;
            var level = r.HeroLevel;
            Expect(In(line, ContentRules.HeroLines), $"{where}: hero line {line} has no skill classes");
            Expect(hid % 100 == level && level >= 1, $"{where}: id does not match HeroLevel {level}");
            // Steps back to the start of the line: 10305 at level 5 gives 10301.
            Expect(heroes.HasDataBean(hid - level + 1), $"{where}: no level-1 row");
            // A negative HeroUp marks the end of the promotion chain. Zero counts as a target and
            // fails, because it is not the next id.
            if (r.HeroUp >= 0)
            {
                Expect(r.HeroUp == hid + 1 && heroes.HasDataBean(hid + 1), $"{where}: HeroUp {r.HeroUp} is not the next level");
            }
            else
            {
                Expect(!heroes.HasDataBean(hid + 1), $"{where}: stops the promotion chain early");
            }

            // The third value is both the slot and the SkillType the named skill must have. An id
            // of 0 or less means no skill, which the check after the loop allows for the awakening
            // slot alone.
            foreach (var (field, id, kind) in new[] { ("ActiveSkill", r.ActiveSkill, 1), ("PassiveSkill", r.PassiveSkill, 2),
                ("AwakenSkill", r.AwakenSkill, 3) })
            {
                if (id > 0 && Expect(skills.HasDataBean(id), $"{where}: {field} {id} does not exist"))
                {
                    var skill = skills.GetDataBean(id)!;
                    Expect(skill.SkillType == kind, $"{where}: {field} {id} is not of skill type {kind}");
                    Expect(skill.SkillLevel == level, $"{where}: {field} {id} is not the skill's level {level}");
                }
            }

            Expect(r.ActiveSkill > 0 && r.PassiveSkill > 0, $"{where}: lacks its active or passive skill");
            if (r.AwakenSkill > 0)
            {
                Expect(In(line, ContentRules.AwakeningLines), $"{where}: line {line} has no awakening class");
            }

            var up = r.UpItem ?? Array.Empty<int>();
            var num = r.UpItemNum ?? Array.Empty<int>();
            // The indexing below needs both arrays at length two. A row that fails here adds
            // nothing to its line's fragment ids.
            if (Expect(up.Length == 2 && num.Length == 2, $"{where}: UpItem and UpItemNum need two entries"))
            {
                Expect(content.Item.HasDataBean(up[0]), $"{where}: promotion currency {up[0]} has no Item row");
                if (!fragments.TryGetValue(line, out var ids))
                {
                    fragments[line] = ids = new HashSet<int>();
                }

                ids.Add(up[1]);
                // The last level has no promotion to pay for, so its currency amount may be 0. Its
                // fragment amount is still tested below, as the fragment bar divides by it.
                if (r.HeroUp >= 0)
                {
                    Expect(num[0] > 0 && num[1] > 0, $"{where}: promotion costs nothing");
                }

                Expect(num[1] > 0, $"{where}: a fragment need of 0 makes the fragment bar divide by zero");
            }

            Expect(r.UIDisplayZoom?.Length == 3, $"{where}: UIDisplayZoom needs three entries");
            EffectRow(r.AttackEffect, where);
            // Text only notes the id and the place; CheckAll runs CheckTexts after the table
            // checks to look the ids up.
            Text(r.SimpleName, $"{where}.SimpleName");
            Expect(r.Rarity is >= 1 and <= 4 && r.Race is >= 1 and <= 4 && r.Roles is >= 1 and <= 6,
                $"{where}: rarity, race or role out of range");
            // Matches anchors the pattern at both ends, so hero_12 passes while hero_13 and
            // hero_1x fail.
            Expect(Matches(r.Icon, "hero_([1-9]|1[0-2])"), $"{where}: icon {r.Icon} outside the scheme");
            Expect(Matches(r.Prefab, "hero_model_([1-9]|1[0-2])"), $"{where}: template {r.Prefab} outside the scheme");
            Sprite(where, "Icon", r.Icon);
            Template(where, "Prefab", r.Prefab);
        }

        foreach (var (line, ids) in fragments)
        {
            // The set collapses equal ids, so a count above one means that levels of the same line
            // ask for different fragments.
            Expect(ids.Count == 1, $"HeroModel line {line}: fragment ids {string.Join(", ", ids.Order())} differ between levels");
        }

        var lines = heroes.GetList().Select(h => (h.id - 10000) / 100).ToHashSet();
        // Set equality works both ways: a required line without rows fails, and so does a line
        // that is not expected.
        Expect(lines.SetEquals(ContentRules.HeroLines),
            $"HeroModel: lines {string.Join(", ", lines.Order())} instead of {string.Join(", ", ContentRules.HeroLines)}");

        // The hero screen looks for the awakening skill in the first 15 rows of a line.
        foreach (var line in ContentRules.AwakeningLines)
        {
            var levelOne = 10001 + (100 * line);
            var found = Enumerable.Range(0, 15).Any(k => heroes.GetDataBean(levelOne + k)?.AwakenSkill > 0);
            Expect(found, $"HeroModel line {line}: no awakening skill within the first 15 levels");
        }
    }

    private void CheckHeroSkills()
    {
        var skills = content.HeroSkillModel;
        foreach (var r in skills.GetList())
        {
            var where = $"HeroSkillModel {r.id}";
            Expect(r.SkillType is >= 1 and <= 3, $"{where}: skill type {r.SkillType} makes no skill");
            Expect(r.WidthArray is { Length: >= 1 } && r.DmgArray is { Length: >= 1 }, $"{where}: WidthArray or DmgArray empty");
            // BuffsExist looks up the ids only when the first entry is above 0, so an empty array
            // or a leading 0 means no buffs.
            BuffsExist(r.BuffId, where);
            Text(r.SkillName2, $"{where}.SkillName2");
            Text(r.Desc, $"{where}.Desc");
            Sound(where, "SkillMusic", r.SkillMusic);
            Expect(Matches(r.Icon, "hskill_([1-9]|[1-3][0-9]|40)"), $"{where}: icon {r.Icon} outside the scheme");
            Sprite(where, "Icon", r.Icon);
            if (r.LastDmgCount > 0)
            {
                Expect(r.LastDmgInterval > 0, $"{where}: damage over time without an interval");
            }

            // Neighbouring ids are taken as levels of one skill. Without a row at id - 1 the level
            // is free, so a new skill must leave a gap in the ids before its first row.
            if (skills.GetDataBean(r.id - 1) is { } previous)
            {
                Expect(r.SkillLevel == previous.SkillLevel + 1, $"{where}: level does not follow row {r.id - 1}");
            }
        }

        // These rules depend on the hero line, which a skill row does not carry, so the skills are
        // reached through the heroes that name them.
        foreach (var hero in content.HeroModel.GetList())
        {
            var line = (hero.id - 10000) / 100;
            foreach (var (id, slot) in new[] { (hero.ActiveSkill, 1), (hero.AwakenSkill, 3) })
            {
                // A skill id without a row gives null and is skipped, since CheckHeroes has
                // already reported it.
                if (ContentRules.RectangleSkills.Contains((line, slot)) && skills.GetDataBean(id) is { } skill)
                {
                    Expect(skill.Length > 0, $"HeroSkillModel {id}: this skill reaches fighters only as a rectangle (Length > 0)");
                }
            }

            if (line == 17 && skills.GetDataBean(hero.AwakenSkill) is { } awakening)
            {
                Expect(awakening.CoolDown > 0, $"HeroSkillModel {hero.AwakenSkill}: timer needs a CoolDown");
            }

            if (line != 17 && line != 22 && skills.GetDataBean(hero.PassiveSkill) is { } passive)
            {
                foreach (var buffId in passive.BuffId ?? Array.Empty<int>())
                {
                    if (content.Buff.GetDataBean(buffId)?.BuffEffectType == 31)
                    {
                        Expect(passive.LastTime <= 0,
                            $"HeroSkillModel {hero.PassiveSkill}: a timed side-wide buff added at set-up is taken back at once");
                    }
                }
            }
        }
    }
}
