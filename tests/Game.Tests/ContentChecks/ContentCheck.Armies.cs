/*
 * Checks the unit tables row by row: armies, army skills, buffs, cards and effect rows. Each
 * method builds a `where` label for the row and hands it with a condition to Expect, or to helpers
 * such as Text, Sprite, Template and Effect that check a reference. A failed rule does not stop
 * the run, so one pass gathers many errors. CheckArmies also groups its rows in armyTypes by type
 * and star, and judges each type as a whole only after the last row has been read.
 */
using System.Globalization;

/// <summary>The rules of the unit tables: armies, their skills, buffs, cards and effect rows.</summary>
public sealed partial class ContentCheck
{
    private void CheckArmies()
    {
        foreach (var r in content.Armys.GetList())
        {
            var aid = r.id;
            var where = $"Armys {aid}";
            // The id is 10000 + 100 * type + star: 10102 is type 1, star 2, and 10301 is type 3,
            // star 1. The columns ArmyType and Quality must repeat these numbers.
            var type = (aid - 10000) / 100;
            var star = aid % 100;
            Expect(type is > 0 and < ArmysContainer.ArmyTypeLimit, $"{where}: army type {type} out of range");
            Expect(r.ArmyType == type && r.Quality == star, $"{where}: id does not match type and star");
            Expect(star is >= 1 and <= 9, $"{where}: star level {star} outside 1..9");
            Expect(r.Rarity is >= 1 and <= 4, $"{where}: rarity {r.Rarity} outside 1..4");
            Expect(r.Race is >= 1 and <= 4, $"{where}: race {r.Race} outside 1..4");
            Expect(In(r.ArmyCount, ContentRules.SoldierCounts), $"{where}: {r.ArmyCount} soldiers cannot be laid out");
            Expect(r.MaxHp > 0 && r.Atk >= 0 && r.Def >= 0, $"{where}: bad stats");
            Expect(r.ShootSpeed > 0.1f && r.MoveSpeed > 0, $"{where}: bad speeds");
            // Zero or less means the army has no skill, so only a positive id is looked up.
            if (r.Skill > 0)
            {
                Expect(content.ArmySkill.HasDataBean(r.Skill), $"{where}: ArmySkill {r.Skill} does not exist");
            }

            EffectRow(r.AttackEffect, where);
            Text(r.NameId, $"{where}.NameId");
            Text(r.LockDesc, $"{where}.LockDesc");
            Text(r.UnlockDesc, $"{where}.UnlockDesc");
            Text(r.Desc, $"{where}.Desc");

            // The support soldier's assets are named 115.
            var name = aid == ContentRules.SupportArmyId ? "115" : type.ToString(CultureInfo.InvariantCulture);
            // The star is not part of the name, so rows of a type share their assets: 10101 and
            // 10102 both need army_1 and army_1_s, and below, unit_1 and unit_1_enemy.
            Expect(r.Icon == $"army_{name}" && r.SmallIcon == $"army_{name}_s",
                $"{where}: icons {r.Icon}, {r.SmallIcon} outside the naming scheme");
            Expect(r.Prefab == $"unit_{name}" && r.PrefabEnemy == $"unit_{name}_enemy",
                $"{where}: templates {r.Prefab}, {r.PrefabEnemy} outside the naming scheme");
            Expect(type <= 20, $"{where}: army type {type} outside 1..20");
            // A ground effect is kept until the fight starts, so it need not end by itself.
            Effect(where, "PrefabFX", r.PrefabFX, selfEnding: false);
            Effect(where, "PrefabEnemyFX", r.PrefabEnemyFX, selfEnding: false);
            Sprite(where, "Icon", r.Icon);
            Sprite(where, "SmallIcon", r.SmallIcon);
            Template(where, "Prefab", r.Prefab);
            Template(where, "PrefabEnemy", r.PrefabEnemy);

            // Stars are kept sorted, so the sequence test below does not depend on the order of
            // rows in the table.
            if (!armyTypes.TryGetValue(type, out var stars))
            {
                armyTypes[type] = stars = new SortedDictionary<int, ArmysBean>();
            }

            stars[star] = r;
        }

        foreach (var (type, stars) in armyTypes)
        {
            // Compares the stars with 1 to the number of rows: stars 1, 2, 4 are held against 1,
            // 2, 3 and fail.
            Expect(stars.Keys.SequenceEqual(Enumerable.Range(1, stars.Count)),
                $"Armys type {type}: star levels {string.Join(", ", stars.Keys)} are not 1..n");
            Expect(stars.Values.Select(r => r.Rarity).Distinct().Count() == 1, $"Armys type {type}: rarity changes with the star level");
            for (var s = 2; s <= stars.Count; s++)
            {
                // Both lookups are needed because a gap, already reported above, would make an
                // indexer throw.
                if (stars.TryGetValue(s - 1, out var a) && stars.TryGetValue(s, out var b))
                {
                    // Health must rise with each star, while attack and defence may stay level but
                    // not drop.
                    Expect(b.MaxHp > a.MaxHp && b.Atk >= a.Atk && b.Def >= a.Def,
                        $"Armys type {type}: stats do not grow from star {s - 1} to {s}");
                }
            }
        }

        Expect(content.Armys.HasDataBean(ContentRules.SupportArmyId),
            $"Armys: the support soldier {ContentRules.SupportArmyId} is missing");
    }

    private void CheckArmySkills()
    {
        foreach (var r in content.ArmySkill.GetList())
        {
            var where = $"ArmySkill {r.id}";
            Text(r.name, $"{where}.name");
            Text(r.SkillDesc, $"{where}.SkillDesc");
            EffectRow(r.effect, where);
            BuffsExist(r.BuffIds, where);
            // A list that is null, empty or starts with zero or less counts as having no buffs,
            // and then no duration is needed.
            if (r.BuffIds is { Length: > 0 } && r.BuffIds[0] > 0)
            {
                Expect(r.BuffLastTime > 0, $"{where}: buffs without a duration");
            }

            // A positive army id marks a summoning skill, which also needs a positive trigger time
            // and count to have any effect.
            if (r.BeconArmyId > 0)
            {
                Expect(content.Armys.HasDataBean(r.BeconArmyId), $"{where}: summoned army {r.BeconArmyId} does not exist");
                Expect(r.TriggerTime > 0 && r.BeconCount > 0, $"{where}: summons never come");
            }

            if (r.LastDmgCount > 0)
            {
                Expect(r.LastDmgInterval > 0 && r.LastDmg > 0, $"{where}: empty damage over time");
            }

            // The pattern spells out the numbers 1 to 20 without a leading zero.
            Expect(Matches(r.icon, "askill_([1-9]|1[0-9]|20)"), $"{where}: icon {r.icon} outside the naming scheme");
            Sprite(where, "icon", r.icon);
        }
    }

    private void CheckBuffs()
    {
        // Collects the kinds that rows use, for the reverse check after the loop.
        var kinds = new HashSet<int>();
        foreach (var r in content.Buff.GetList())
        {
            var where = $"Buff {r.id}";
            var kind = r.BuffEffectType;
            kinds.Add(kind);
            Expect(In(kind, ContentRules.BuffKinds), $"{where}: unknown buff kind {kind}");
            Expect(r.BuffTarget is >= 0 and <= 3, $"{where}: BuffTarget {r.BuffTarget} outside 0..3");
            // The kind decides which columns matter: 30 reads stateType, while 31 and 32 read
            // attrType and the two change values.
            if (kind == 30)
            {
                Expect(In(r.stateType, ContentRules.ActorStates), $"{where}: unknown state {r.stateType}");
            }

            if (kind is 31 or 32)
            {
                Expect(In(r.attrType, ContentRules.Attributes), $"{where}: unknown attribute {r.attrType}");
                Expect(r.BuffEffectValueUp > 0 || r.BuffEffectValueDe > 0, $"{where}: changes nothing");
                // For this attribute the raising value must be zero or less, so together with the
                // rule above the lowering value has to be positive.
                if (r.attrType == 101)
                {
                    Expect(r.BuffEffectValueUp <= 0, $"{where}: a raised attack-speed percentage has no settled meaning");
                }
            }

            // Narrows the general range 0..3 for this kind: targets 0 and 1 pass the earlier rule
            // but fail here.
            if (kind == 31)
            {
                Expect(r.BuffTarget is 2 or 3, $"{where}: a side-wide buff needs BuffTarget 2 or 3");
            }

            Effect(where, "effRes", r.effRes);
        }

        // Works in the other direction: a kind listed in ContentRules that no row uses is an
        // error, so adding a kind there also calls for a row in the table.
        var unused = ContentRules.BuffKinds.Where(k => !kinds.Contains(k)).ToList();
        Expect(unused.Count == 0, $"Buff: kinds {string.Join(", ", unused)} never used");
    }

    private void CheckCardModels()
    {
        var rarities = new SortedSet<int>();
        foreach (var r in content.CardModel.GetList())
        {
            var where = $"CardModel {r.armyType}";
            rarities.Add(r.Rarity);
            // Builds the id of the star-1 row, so armyType 3 looks up 10301.
            var levelOne = content.Armys.GetDataBean(10001 + (100 * r.armyType));
            // Expect returns whether the condition held, which keeps the rarity comparison from
            // touching a missing row.
            if (Expect(levelOne is not null, $"{where}: no star-1 army row"))
            {
                Expect(levelOne!.Rarity == r.Rarity, $"{where}: rarity differs from the army rows");
            }

            Expect(r.unlockLevel >= 0, $"{where}: negative unlock level");
        }

        // The set is sorted and free of duplicates, so this holds only if each rarity from 1 to 4
        // occurs on some card and no other value does.
        Expect(rarities.SequenceEqual(new[] { 1, 2, 3, 4 }), $"CardModel: rarities {string.Join(", ", rarities)} instead of 1..4");
    }

    private void CheckEffects()
    {
        foreach (var r in content.EffectConfig.GetList())
        {
            var where = $"EffectConfig {r.id}";
            Expect(!string.IsNullOrEmpty(r.prefab), $"{where}: prefab names no effect");
            Effect(where, "prefab", r.prefab);
            if (r.track)
            {
                // The null test comes first so that a row without a prefab is reported here too
                // instead of being passed to Contains.
                Expect(r.prefab is not null && ContentRules.FlyingEffects.Contains(r.prefab), $"{where}: {r.prefab} cannot fly to a point");
            }

            EffectRow(r.finishEffectId, where);
            // An effect that names itself as its finish would start itself again each time it
            // ended.
            Expect(r.finishEffectId != r.id, $"{where}: finishes with itself");
            Sound(where, "Music", r.Music);
        }
    }
}
