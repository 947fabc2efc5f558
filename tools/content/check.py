#!/usr/bin/env python3
"""Checks the written content: table shapes, every id one table names in another, formations,
texts in both languages, the constants row and the catalog fragments.

  python3 tools/content/check.py        exits 0 when everything holds, 1 with a list of faults

It reads only the files under content/ (and the field lists of schema.py), so it also checks
content that was edited by hand.
"""

import json
import os
import re
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)
import schema  # noqa: E402
from lanid_texts import lanid_ids  # noqa: E402

CONTENT = os.path.normpath(os.path.join(HERE, "..", "..", "content"))

CURRENCIES = {1, 2, 3, 4, 5, 6, 7, 20}
SUPPORT_ARMY_ID = 11501
SOLDIER_COUNTS = {1, 2, 3, 4, 5, 7, 9}
SALE_PRICE = 1000
HERO_LINES = {1, 6, 7, 17, 20, 22}          # the hero lines that own skill classes
AWAKENING_LINES = {6, 17}                   # the lines whose awakening skill has a class
RECT_SKILLS = {(6, 3), (17, 3), (20, 1), (22, 1)}  # skills that only reach fighters as a rectangle
QUEST_COUNTERS = {1, 2, 3, 4, 5, 8, 9, 10, 11}
NEVER_COUNTS = {11}                         # a quest id whose counter never listens
FEATURES = {1, 2, 3, 5}
BUFF_KINDS = {29, 30, 31, 32}
ACTOR_STATES = {1, 2, 3, 4, 5}
ATTRS = {0, 1, 2, 3, 100, 101, 102, 103, 104}
LINE_COUNT, CELLS = 7, 49

# Effect templates and sound clips the game fixes by name; rows may name only these.
EFFECTS = {
    "eff_bowarrow_tail", "HitEff", "RewardEff", "eff_fear", "mubei", "eff_assassin_flashes2",
    "eff_assassin_flashes", "eff_shieldopen", "eff_shield_tail", "eff_shieldhit", "eff_cannonball",
    "eff_weakness", "eff_moonlight", "eff_moonatk", "eff_bull_charge", "eff_shield", "eff_diffuse",
    "eff_currency_acquire", "eff_soldiers_appear", "eff_place", "eff_merge", "eff_Merge_ascension",
    "eff_totem_threat1", "eff_aperture_flying", "CardBaiOpenEff", "CardLanOpenEff", "CardZiOpenEff",
    "CardHuangOpenEff", "LuckyBaiEff", "LuckyLanEff", "LuckyZiEff", "LuckyHuangEff", "jingbiPing", "CoinEff",
    "GermEff", "eff_hero_upgrade", "eff_skill_upgrade",
}
UI_EFFECTS = {"eff_merge", "eff_totem_threat1", "eff_aperture_flying", "CardBaiOpenEff", "CardLanOpenEff",
              "CardZiOpenEff", "CardHuangOpenEff", "LuckyBaiEff", "LuckyLanEff", "LuckyZiEff", "LuckyHuangEff",
              "eff_hero_upgrade", "eff_skill_upgrade", "eff_currency_acquire", "CoinEff", "GermEff"}
FLYING_EFFECTS = {"eff_bowarrow_tail", "eff_moonatk"}   # the battle effects that carry a point-to-point mover
# The effects a table may name: they end by themselves (their template's show time, or the end of their
# flight). Kept effects and those whose time a request sets would never go away when a row shows them.
SELF_ENDING_EFFECTS = {"HitEff", "RewardEff", "mubei", "eff_assassin_flashes2", "eff_assassin_flashes",
                       "eff_shieldopen", "eff_cannonball", "eff_moonlight", "eff_bull_charge", "eff_shield",
                       "eff_diffuse", "eff_soldiers_appear", "eff_place"} | FLYING_EFFECTS
SOUNDS = {
    "jvbgm1", "jvbgm2", "beizhan_bgm", "jvnei_bgm", "fight", "fighting", "Victorrry", "Faikkky", "win", "lose",
    "kongtoubing", "put_down", "put_amarry", "hecheng_s5", "hecheng_d5", "heroup", "click", "choukaqin",
    "danchou", "box_ptxiyou", "box_shi", "box_chuanshuo", "huobiqianyao", "gunzi",
}
CURRENCY_ICONS = {1: "tb_jb", 2: "tb_zs", 3: "tb_armybox", 4: "tb_herobox", 5: "tb_armykey", 6: "tb_herokey",
                  7: "tb_timecard", 20: "tb_active"}


class Checker:
    def __init__(self):
        self.faults = []
        self.tables = {}
        self.texts = {}
        self.formations = {}
        self.text_refs = []

    def fault(self, msg):
        self.faults.append(msg)

    def expect(self, cond, msg):
        if not cond:
            self.fault(msg)
        return cond

    # ---- loading -------------------------------------------------------------------------------
    def load_json(self, rel):
        path = os.path.join(CONTENT, rel)
        try:
            with open(path, encoding="utf-8") as f:
                return json.load(f)
        except (OSError, ValueError) as e:
            self.fault(f"{rel}: cannot be read as JSON ({e})")
            return None

    def load_tables(self):
        for name, fields in schema.TABLES.items():
            doc = self.load_json(f"tables/{name}.json")
            rows = []
            if doc is not None and self.expect(isinstance(doc, dict) and isinstance(doc.get("dataList"), list),
                                               f"{name}: not an object with a dataList array"):
                rows = doc["dataList"]
            kinds = dict(fields)
            key = schema.KEYS[name]
            seen = set()
            for i, row in enumerate(rows):
                where = f"{name} row {i}"
                if not self.expect(isinstance(row, dict), f"{where}: not an object"):
                    continue
                for field, kind in fields:
                    if not self.expect(field in row, f"{where}: field {field} missing"):
                        continue
                    self.expect(schema.value_fits(kind, row[field]),
                                f"{where}: field {field} = {row[field]!r} is not of kind {kind}")
                for field in row:
                    self.expect(field in kinds, f"{where}: unknown field {field}")
                if key:
                    k = row.get(key)
                    self.expect(k not in seen, f"{name}: key {key} = {k} repeated")
                    seen.add(k)
            self.tables[name] = [r for r in rows if isinstance(r, dict)]

    def by_key(self, name):
        key = schema.KEYS[name]
        return {r[key]: r for r in self.tables[name] if key in r}

    # ---- helpers -------------------------------------------------------------------------------
    def text(self, tid, where):
        self.text_refs.append((tid, where))

    def effect_row(self, eid, effects, where):
        if eid > 0:
            self.expect(eid in effects, f"{where}: EffectConfig {eid} does not exist")

    def buffs_exist(self, ids, buffs, where):
        if ids and ids[0] > 0:
            for b in ids:
                self.expect(b in buffs, f"{where}: Buff {b} does not exist")

    # ---- tables --------------------------------------------------------------------------------
    def check_armys(self):
        armys, skills, effects = self.by_key("Armys"), self.by_key("ArmySkill"), self.by_key("EffectConfig")
        per_type = {}
        for aid, r in armys.items():
            where = f"Armys {aid}"
            t, star = (aid - 10000) // 100, aid % 100
            self.expect(0 < t < 1024, f"{where}: army type {t} out of range")
            self.expect(r["ArmyType"] == t and r["Quality"] == star, f"{where}: id does not match type and star")
            self.expect(1 <= star <= 9, f"{where}: star level {star} outside 1..9")
            self.expect(1 <= r["Rarity"] <= 4, f"{where}: rarity {r['Rarity']} outside 1..4")
            self.expect(1 <= r["Race"] <= 4, f"{where}: race {r['Race']} outside 1..4")
            self.expect(r["ArmyCount"] in SOLDIER_COUNTS, f"{where}: {r['ArmyCount']} soldiers cannot be laid out")
            self.expect(r["MaxHp"] > 0 and r["Atk"] >= 0 and r["Def"] >= 0, f"{where}: bad stats")
            self.expect(r["ShootSpeed"] > 0.1 and r["MoveSpeed"] > 0, f"{where}: bad speeds")
            if r["Skill"] > 0:
                self.expect(r["Skill"] in skills, f"{where}: ArmySkill {r['Skill']} does not exist")
            self.effect_row(r["AttackEffect"], effects, where)
            for f in ("NameId", "LockDesc", "UnlockDesc", "Desc"):
                self.text(r[f], f"{where}.{f}")
            name = "115" if aid == SUPPORT_ARMY_ID else str(t)   # the support soldier's assets are named 115
            self.expect(r["Icon"] == f"army_{name}" and r["SmallIcon"] == f"army_{name}_s",
                        f"{where}: icons {r['Icon']}, {r['SmallIcon']} outside the naming scheme")
            self.expect(r["Prefab"] == f"unit_{name}" and r["PrefabEnemy"] == f"unit_{name}_enemy",
                        f"{where}: templates {r['Prefab']}, {r['PrefabEnemy']} outside the naming scheme")
            self.expect(t <= 20, f"{where}: army type {t} outside 1..20")
            for f in ("PrefabFX", "PrefabEnemyFX"):   # a ground effect is kept until the fight starts
                self.expect(r[f] == "" or (r[f] in EFFECTS and r[f] not in UI_EFFECTS), f"{where}: {f} {r[f]} is not an effect")
            per_type.setdefault(t, {})[star] = r
        for t, stars in per_type.items():
            self.expect(sorted(stars) == list(range(1, len(stars) + 1)),
                        f"Armys type {t}: star levels {sorted(stars)} are not 1..n")
            rar = {r["Rarity"] for r in stars.values()}
            self.expect(len(rar) == 1, f"Armys type {t}: rarity changes with the star level")
            for s in range(2, len(stars) + 1):
                a, b = stars[s - 1], stars[s]
                self.expect(b["MaxHp"] > a["MaxHp"] and b["Atk"] >= a["Atk"] and b["Def"] >= a["Def"],
                            f"Armys type {t}: stats do not grow from star {s - 1} to {s}")
        self.expect(SUPPORT_ARMY_ID in armys, f"Armys: the support soldier {SUPPORT_ARMY_ID} is missing")
        self.per_type = per_type

    def check_army_skills(self):
        armys, buffs, effects = self.by_key("Armys"), self.by_key("Buff"), self.by_key("EffectConfig")
        for sid, r in self.by_key("ArmySkill").items():
            where = f"ArmySkill {sid}"
            self.text(r["name"], f"{where}.name")
            self.text(r["SkillDesc"], f"{where}.SkillDesc")
            self.effect_row(r["effect"], effects, where)
            self.buffs_exist(r["BuffIds"], buffs, where)
            if r["BuffIds"] and r["BuffIds"][0] > 0:
                self.expect(r["BuffLastTime"] > 0, f"{where}: buffs without a duration")
            if r["BeconArmyId"] > 0:
                self.expect(r["BeconArmyId"] in armys, f"{where}: summoned army {r['BeconArmyId']} does not exist")
                self.expect(r["TriggerTime"] > 0 and r["BeconCount"] > 0, f"{where}: summons never come")
            if r["LastDmgCount"] > 0:
                self.expect(r["LastDmgInterval"] > 0 and r["LastDmg"] > 0, f"{where}: empty damage over time")
            self.expect(re.fullmatch(r"askill_([1-9]|1[0-9]|20)", r["icon"]) is not None,
                        f"{where}: icon {r['icon']} outside the naming scheme")

    def check_buffs(self):
        for bid, r in self.by_key("Buff").items():
            where = f"Buff {bid}"
            kind = r["BuffEffectType"]
            self.expect(kind in BUFF_KINDS, f"{where}: unknown buff kind {kind}")
            self.expect(0 <= r["BuffTarget"] <= 3, f"{where}: BuffTarget {r['BuffTarget']} outside 0..3")
            if kind == 30:
                self.expect(r["stateType"] in ACTOR_STATES, f"{where}: unknown state {r['stateType']}")
            if kind in (31, 32):
                self.expect(r["attrType"] in ATTRS, f"{where}: unknown attribute {r['attrType']}")
                self.expect(r["BuffEffectValueUp"] > 0 or r["BuffEffectValueDe"] > 0, f"{where}: changes nothing")
                if r["attrType"] == 101:
                    self.expect(r["BuffEffectValueUp"] <= 0,
                                f"{where}: a raised attack-speed percentage has no settled meaning")
            if kind == 31:
                self.expect(r["BuffTarget"] in (2, 3), f"{where}: a side-wide buff needs BuffTarget 2 or 3")
            self.expect(r["effRes"] == "" or r["effRes"] in SELF_ENDING_EFFECTS,
                        f"{where}: effRes {r['effRes']} is not a battle effect that ends by itself")
        kinds = {r["BuffEffectType"] for r in self.tables["Buff"]}
        self.expect(BUFF_KINDS <= kinds, f"Buff: kinds {sorted(BUFF_KINDS - kinds)} never used")

    def check_cards(self):
        for t, r in self.by_key("CardModel").items():
            where = f"CardModel {t}"
            base = self.by_key("Armys").get(10001 + 100 * t)
            if self.expect(base is not None, f"{where}: no star-1 army row"):
                self.expect(base["Rarity"] == r["Rarity"], f"{where}: rarity differs from the army rows")
            self.expect(r["unlockLevel"] >= 0, f"{where}: negative unlock level")
        rarities = {r["Rarity"] for r in self.tables["CardModel"]}
        self.expect(rarities == {1, 2, 3, 4}, f"CardModel: rarities {sorted(rarities)} instead of 1..4")

    def check_effects(self):
        effects = self.by_key("EffectConfig")
        for eid, r in effects.items():
            where = f"EffectConfig {eid}"
            self.expect(r["prefab"] in SELF_ENDING_EFFECTS,
                        f"{where}: prefab {r['prefab']} is not a battle effect that ends by itself")
            if r["track"]:
                self.expect(r["prefab"] in FLYING_EFFECTS, f"{where}: {r['prefab']} cannot fly to a point")
            self.effect_row(r["finishEffectId"], effects, where)
            self.expect(r["finishEffectId"] != eid, f"{where}: finishes with itself")
            self.expect(r["Music"] == "" or r["Music"] in SOUNDS, f"{where}: sound {r['Music']} does not exist")

    def check_heroes(self):
        heroes, hskills, items = self.by_key("HeroModel"), self.by_key("HeroSkillModel"), self.by_key("Item")
        effects = self.by_key("EffectConfig")
        lines = {}
        for hid, r in heroes.items():
            where = f"HeroModel {hid}"
            line, level = (hid - 10000) // 100, r["HeroLevel"]
            self.expect(line in HERO_LINES, f"{where}: hero line {line} has no skill classes")
            self.expect(hid % 100 == level and level >= 1, f"{where}: id does not match HeroLevel {level}")
            self.expect(hid - level + 1 in heroes, f"{where}: no level-1 row")
            if r["HeroUp"] >= 0:
                self.expect(r["HeroUp"] == hid + 1 and hid + 1 in heroes, f"{where}: HeroUp {r['HeroUp']} is not the next level")
            else:
                self.expect(hid + 1 not in heroes, f"{where}: stops the promotion chain early")
            for f, kind in (("ActiveSkill", 1), ("PassiveSkill", 2), ("AwakenSkill", 3)):
                sid = r[f]
                if sid > 0 and self.expect(sid in hskills, f"{where}: {f} {sid} does not exist"):
                    self.expect(hskills[sid]["SkillType"] == kind, f"{where}: {f} {sid} is not of skill type {kind}")
                    self.expect(hskills[sid]["SkillLevel"] == level,
                                f"{where}: {f} {sid} is not the skill's level {level}")
            self.expect(r["ActiveSkill"] > 0 and r["PassiveSkill"] > 0, f"{where}: lacks its active or passive skill")
            if r["AwakenSkill"] > 0:
                self.expect(line in AWAKENING_LINES, f"{where}: line {line} has no awakening class")
            up, num = r["UpItem"], r["UpItemNum"]
            if self.expect(len(up) == 2 and len(num) == 2, f"{where}: UpItem and UpItemNum need two entries"):
                self.expect(up[0] in items, f"{where}: promotion currency {up[0]} has no Item row")
                lines.setdefault(line, set()).add(up[1])
                if r["HeroUp"] >= 0:
                    self.expect(num[0] > 0 and num[1] > 0, f"{where}: promotion costs nothing")
                self.expect(num[1] > 0, f"{where}: a fragment need of 0 makes the fragment bar divide by zero")
            self.expect(len(r["UIDisplayZoom"]) == 3, f"{where}: UIDisplayZoom needs three entries")
            self.effect_row(r["AttackEffect"], effects, where)
            self.text(r["SimpleName"], f"{where}.SimpleName")
            self.expect(1 <= r["Rarity"] <= 4 and 1 <= r["Race"] <= 4 and 1 <= r["Roles"] <= 6,
                        f"{where}: rarity, race or role out of range")
            self.expect(re.fullmatch(r"hero_([1-9]|1[0-2])", r["Icon"]) is not None, f"{where}: icon {r['Icon']} outside the scheme")
            self.expect(re.fullmatch(r"hero_model_([1-9]|1[0-2])", r["Prefab"]) is not None,
                        f"{where}: template {r['Prefab']} outside the scheme")
        for line, frags in lines.items():
            self.expect(len(frags) == 1, f"HeroModel line {line}: fragment ids {sorted(frags)} differ between levels")
        self.expect({(h - 10000) // 100 for h in heroes} == HERO_LINES,
                    f"HeroModel: lines {sorted({(h - 10000) // 100 for h in heroes})} instead of {sorted(HERO_LINES)}")
        # the awakening search of the hero screen looks at the 15 rows from level 1
        for line in AWAKENING_LINES:
            base = 10001 + 100 * line
            found = any(heroes.get(base + k, {}).get("AwakenSkill", 0) > 0 for k in range(15))
            self.expect(found, f"HeroModel line {line}: no awakening skill within the first 15 levels")

    def check_hero_skills(self):
        hskills, buffs = self.by_key("HeroSkillModel"), self.by_key("Buff")
        for sid, r in hskills.items():
            where = f"HeroSkillModel {sid}"
            self.expect(r["SkillType"] in (1, 2, 3), f"{where}: skill type {r['SkillType']} makes no skill")
            self.expect(len(r["WidthArray"]) >= 1 and len(r["DmgArray"]) >= 1, f"{where}: WidthArray or DmgArray empty")
            self.buffs_exist(r["BuffId"], buffs, where)
            self.text(r["SkillName2"], f"{where}.SkillName2")
            self.text(r["Desc"], f"{where}.Desc")
            self.expect(r["SkillMusic"] == "" or r["SkillMusic"] in SOUNDS, f"{where}: sound {r['SkillMusic']} does not exist")
            self.expect(re.fullmatch(r"hskill_([1-9]|[1-3][0-9]|40)", r["Icon"]) is not None, f"{where}: icon {r['Icon']} outside the scheme")
            if r["LastDmgCount"] > 0:
                self.expect(r["LastDmgInterval"] > 0, f"{where}: damage over time without an interval")
            prev = hskills.get(sid - 1)
            if prev is not None:
                self.expect(r["SkillLevel"] == prev["SkillLevel"] + 1, f"{where}: level does not follow row {sid - 1}")
        for h in self.tables["HeroModel"]:
            line = (h["id"] - 10000) // 100
            for f, slot in (("ActiveSkill", 1), ("AwakenSkill", 3)):
                if (line, slot) in RECT_SKILLS and h[f] in hskills:
                    self.expect(hskills[h[f]]["Length"] > 0,
                                f"HeroSkillModel {h[f]}: this skill reaches fighters only as a rectangle (Length > 0)")
            if line == 17 and h["AwakenSkill"] in hskills:
                self.expect(hskills[h["AwakenSkill"]]["CoolDown"] > 0, f"HeroSkillModel {h['AwakenSkill']}: timer needs a CoolDown")
            if (line, 2) != (17, 2) and h["PassiveSkill"] in hskills:
                for b in hskills[h["PassiveSkill"]]["BuffId"]:
                    if b in buffs and buffs[b]["BuffEffectType"] == 31 and line != 22:
                        self.expect(hskills[h["PassiveSkill"]]["LastTime"] <= 0,
                                    f"HeroSkillModel {h['PassiveSkill']}: a timed side-wide buff added at set-up is taken back at once")

    def check_items(self):
        items = self.by_key("Item")
        self.expect(set(items) == CURRENCIES, f"Item: ids {sorted(items)} instead of the currency values")
        for cid, r in items.items():
            self.text(r["name"], f"Item {cid}.name")
            self.text(r["content"], f"Item {cid}.content")
            self.expect(r["icon"] == CURRENCY_ICONS.get(cid), f"Item {cid}: icon {r['icon']} outside the scheme")

    def check_rewards(self):
        items = self.by_key("Item")
        for rid, r in self.by_key("Rewards").items():
            pairs = 0
            for i in range(1, 5):
                t, v = r[f"type{i}"], r[f"value{i}"]
                if t == 0:
                    continue
                self.expect(t in CURRENCIES, f"Rewards {rid}: type{i} {t} is no currency")
                self.expect(t in items, f"Rewards {rid}: currency {t} has no Item row")
                self.expect(v > 0, f"Rewards {rid}: pair {i} has no amount (the reward list stops there)")
                pairs += 1
            self.expect(pairs > 0, f"Rewards {rid}: empty")

    def check_levels(self):
        levels, rewards = self.tables["Level"], self.by_key("Rewards")
        self.expect([r["id"] for r in levels] == list(range(1, len(levels) + 1)),
                    "Level: ids are not 1..n in table order (the row of level n must sit at position n - 1)")
        self.expect(len(levels) >= 100, f"Level: only {len(levels)} levels")
        stages = {}
        for r in self.tables["MerryLevel"]:
            stages.setdefault(r["level_from"], []).append(r)
        prev = None
        for r in levels:
            where = f"Level {r['id']}"
            if r["successReward"] > 0:
                self.expect(r["successReward"] in rewards, f"{where}: Rewards {r['successReward']} does not exist")
            self.expect(len(r["idel_money"]) == 2 and min(r["idel_money"]) >= 0, f"{where}: idel_money needs two rates")
            area = r["max_attackpos"]
            self.expect(len(area) == 1 or (len(area) >= 2 and 1 <= area[0] <= 7 and 1 <= area[1] <= 7),
                        f"{where}: max_attackpos {area} is no board area")
            self.expect(r["hero_box"] >= 60 and r["armys_box"] >= 60, f"{where}: chest timers below a minute")
            self.expect(r["exta_atkhp"] > 0, f"{where}: exta_atkhp must be positive")
            for key, track in (("Merry1_ctime", 1), ("Merry2_ctime", 2)):
                self.expect(1 <= r[key] <= len(stages.get(track, [])),
                            f"{where}: {key} {r[key]} asks for more stages than track {track} has")
            if prev:
                cells = lambda a: 49 if len(a) == 1 else a[0] * a[1]  # noqa: E731
                self.expect(cells(area) >= cells(prev["max_attackpos"]), f"{where}: the board area shrinks")
                for f in ("hero_box", "armys_box", "open_armys_box", "open_hero_box"):
                    self.expect(r[f] >= prev[f], f"{where}: {f} falls")
                self.expect(r["idel_money"][0] >= prev["idel_money"][0], f"{where}: idle money rate falls")
                if r["id"] % 10 not in (0, 1):
                    self.expect(r["exta_atkhp"] >= prev["exta_atkhp"] or prev["id"] % 10 == 0,
                                f"{where}: enemy strength falls")
            prev = r
        # the first level's board must hold the new player's first unit (cell 3)
        g = self.tables["Global"][0] if self.tables["Global"] else None
        if g and levels:
            w = levels[0]["max_attackpos"]
            if len(w) >= 2:
                lo = (7 - w[0]) // 2
                self.expect(lo <= 3 <= lo + w[0] - 1, "Level 1: the first unit's cell 3 is not unlocked")

    def check_merry(self):
        rewards = self.by_key("Rewards")
        tracks = {}
        for r in self.tables["MerryLevel"]:
            where = f"MerryLevel {r['id']}"
            self.expect(r["level_from"] in (1, 2), f"{where}: level_from {r['level_from']} is no bounty type")
            tracks.setdefault(r["level_from"], []).append(r["id"] % 100)
            self.expect(r["successMerryReward"] in rewards, f"{where}: Rewards {r['successMerryReward']} does not exist")
            self.expect(r["formationRes"] in self.formations, f"{where}: formation {r['formationRes']} does not exist")
            self.expect((r["level_scme"] > 0) == (r["level_from"] == 2), f"{where}: level_scme does not match the track")
            self.expect(re.fullmatch(r"merry_bg_([1-9]|10)", r["level_picture"]) is not None,
                        f"{where}: picture {r['level_picture']} outside the scheme")
            self.text(r["level_name"], f"{where}.level_name")
            self.text(r["level_dress"], f"{where}.level_dress")
        self.expect(sorted(tracks) == [1, 2], "MerryLevel: needs the normal and the hard track")
        for track, nums in tracks.items():
            self.expect(nums == list(range(1, len(nums) + 1)), f"MerryLevel track {track}: stages {nums} are not 1..n in order")

    def check_rand(self):
        rand, armys, heroes = self.by_key("Rand"), self.by_key("Armys"), self.by_key("HeroModel")
        cards = self.by_key("CardModel")
        for rid in (0, 1, 2, 3, 4, 5, 9, 10):
            self.expect(rid in rand, f"Rand: pool {rid} is missing")
        for rid, r in rand.items():
            where = f"Rand {rid}"
            ids, w = r["armys_id"], r["armys_rand"]
            self.expect(len(ids) == len(w) and ids, f"{where}: ids and weights differ in length")
            self.expect(all(x >= 0 for x in w) and sum(w) > 0, f"{where}: bad weights")
            self.expect(len(r["rand_rewel"]) == 4 and all(x >= -1 for x in r["rand_rewel"]),
                        f"{where}: rand_rewel needs four shares")
            shown = [x for x in r["rand_rewel"] if x >= 0]
            self.expect(sum(shown) == 100, f"{where}: shown shares add up to {sum(shown)}")
            table = heroes if rid == 9 else armys
            for i in ids:
                self.expect(i in table, f"{where}: candidate {i} does not exist")
            if rid != 9:
                for i in ids:
                    t = (i - 10000) // 100
                    self.expect(t in cards, f"{where}: army type {t} is not a card type")
                unlocked = [i for i in ids if cards.get((i - 10000) // 100, {}).get("unlockLevel", 0) <= 1]
                self.expect(unlocked, f"{where}: no candidate is unlocked at level 1")
        for tier in range(1, 5):
            if tier in rand and tier - 1 in rand:
                self.expect(rand[tier - 1]["rand_rewel"] == rand[tier]["rand_rewel"],
                            f"Rand {tier - 1}: the shown odds differ from those of pool {tier}")

    def check_quests(self):
        rewards = self.by_key("Rewards")
        groups = set()
        for qid, r in self.by_key("CircleQuest").items():
            where = f"CircleQuest {qid}"
            self.expect(qid in QUEST_COUNTERS, f"{where}: id {qid} has no progress counter")
            if qid in NEVER_COUNTS:
                self.expect(r["type"] == 4, f"{where}: this quest never progresses, so it must not be drawn (group 4)")
            if r["type"] != 4:
                groups.add(r["type"])
            if r["type"] in (2, 3):
                self.expect(10001 + 100 * r["condition"] in self.by_key("Armys"),
                            f"{where}: condition {r['condition']} is no army type")
                self.expect(qid in (4, 5), f"{where}: groups 2 and 3 name an army type, which only kill quests count")
            if qid in (4, 5) and self.formations:
                seen = any(r["condition"] in f["Formation"] for name, f in self.formations.items()
                           if name.startswith("level"))
                self.expect(seen, f"{where}: army type {r['condition']} never appears among the enemies")
            self.expect(r["targetValue"] > 0 and r["activeValue"] > 0, f"{where}: no target or no activity")
            if self.expect(r["rewardId"] in rewards, f"{where}: Rewards {r['rewardId']} does not exist"):
                rw = rewards[r["rewardId"]]
                self.expect(rw["type1"] == 1 and rw["type2"] == 2, f"{where}: the quest list shows value1 as gold and value2 as gems")
            self.text(r["content"], f"{where}.content")
        self.expect(groups, "CircleQuest: no quest can be drawn")

    def check_system_open(self):
        rows = self.by_key("SystemOpen")
        self.expect(set(rows) <= FEATURES, f"SystemOpen: unknown features {sorted(set(rows) - FEATURES)}")
        for fid in (1, 2):
            self.expect(fid in rows, f"SystemOpen: feature {fid} is needed by the screens")

    def check_shop(self):
        ids = set()
        for r in self.tables["Shop"]:
            self.expect(r["type"] in (0, 1, 2), f"Shop {r['id']}: type {r['type']} is no product group")
            self.expect(r["goodsId"] != "" and r["goodsId"] not in ids, f"Shop {r['id']}: product id empty or repeated")
            ids.add(r["goodsId"])
            self.expect(r["pices"] > 0, f"Shop {r['id']}: no price")

    def check_global(self):
        rows = self.tables["Global"]
        if not self.expect(len(rows) == 1, f"Global: {len(rows)} rows instead of one"):
            return
        g = rows[0]
        armys = self.by_key("Armys")
        try:
            couples = json.loads(g["CoupleEnmeys"])
            ok = isinstance(couples, dict)
        except ValueError:
            ok = False
        if self.expect(ok, "Global: CoupleEnmeys is not a JSON object"):
            for k, v in couples.items():
                if not self.expect(k.lstrip("-").isdigit() and isinstance(v, int), f"Global: couple {k}: {v!r} is not int to int"):
                    continue
                a, b = int(k), v
                self.expect(a % 100 == 1 and b % 100 == 1, f"Global: couple {a} -> {b} must map level-1 ids")
                ta, tb = (a - 10000) // 100, (b - 10000) // 100
                sa, sb = self.per_type.get(ta, {}), self.per_type.get(tb, {})
                self.expect(sa and set(sa) <= set(sb), f"Global: couple {a} -> {b}: the partner lacks star levels")
                for s in sa:
                    if s in sb:
                        self.expect(sa[s]["ArmyCount"] + sb[s]["ArmyCount"] in SOLDIER_COUNTS,
                                    f"Global: couple {a} -> {b} at star {s}: the soldiers cannot be laid out")
        self.expect(g["OwnResLevel"] > g["CircleStartLevel"] > 0,
                    "Global: OwnResLevel must be above CircleStartLevel, which must be above 0")
        self.expect(g["InitArmy"] in armys, f"Global: InitArmy {g['InitArmy']} does not exist")
        self.expect(g["InitMoney"] >= 0, "Global: negative InitMoney")
        lv = [g[f"star{i}atkarrmylevel"] for i in range(1, 5)]
        self.expect(lv == sorted(lv) and lv[0] <= 1, f"Global: tier opening levels {lv} not rising from level 1")
        self.expect(g["star1atkarrmycost"] <= g["star1atkarrmymax"], "Global: star-1 cost above its maximum")
        for f in ("star1atkarrmycost", "star2atkarrmycost", "star3atkarrmycost", "star4atkarrmycost"):
            self.expect(g[f] >= SALE_PRICE, f"Global: {f} below the sale price: drawing and selling would make gold")
        self.expect(len(g["LuckyValuIncrease"]) >= 4 and min(g["LuckyValuIncrease"]) > 0,
                    "Global: LuckyValuIncrease needs a positive entry per tier")
        self.expect(len(g["MultiLuckyValue"]) == 2 and 1 <= g["MultiLuckyValue"][0] <= g["MultiLuckyValue"][1],
                    "Global: MultiLuckyValue needs a range [low, high]")
        self.expect(0 <= g["MultiLuckyPer"] <= 1, "Global: MultiLuckyPer outside 0..1")
        self.expect(len(g["LuckyCost"]) >= 2, "Global: LuckyCost needs two entries")
        gear, stage = g["QuestGear"], g["QuestStageReward"]
        self.expect(len(gear) == 3 and gear == sorted(gear) and gear[0] > 0, f"Global: QuestGear {gear} needs three rising thresholds")
        self.expect(len(stage) == 3 and all(s in self.by_key("Rewards") for s in stage),
                    "Global: QuestStageReward needs three reward rows")
        total = sum(r["activeValue"] for r in self.pick_one_per_group())
        self.expect(not gear or total >= gear[-1], f"Global: a day's quests give {total} activity, the last chest needs {gear[-1] if gear else 0}")

    def pick_one_per_group(self):
        best = {}
        for r in self.tables["CircleQuest"]:
            if r["type"] != 4:
                best[r["type"]] = min(best.get(r["type"], r["activeValue"]), r["activeValue"])
        return [{"activeValue": v} for v in best.values()]

    # ---- formations ----------------------------------------------------------------------------
    def load_formations(self):
        fdir = os.path.join(CONTENT, "formations")
        for fn in sorted(os.listdir(fdir)) if os.path.isdir(fdir) else []:
            if fn.endswith(".json"):
                doc = self.load_json(f"formations/{fn}")
                if doc is not None:
                    self.formations[fn[:-5]] = doc

    def check_formations(self):
        armys = self.by_key("Armys")
        star1 = {(aid - 10000) // 100 for aid in armys if aid % 100 == 1}
        summoners = {(s["id"] // 100) for s in self.tables["ArmySkill"] if s["BeconArmyId"] > 0}
        for name, f in self.formations.items():
            where = f"formation {name}"
            if not self.expect(isinstance(f, dict), f"{where}: not an object"):
                continue
            self.expect(set(f) == {"LineCount", "Formation"}, f"{where}: members {sorted(f)}")
            cells = f.get("Formation", [])
            self.expect(f.get("LineCount") == LINE_COUNT, f"{where}: LineCount {f.get('LineCount')} instead of 7")
            self.expect(schema.value_fits("ia", cells) and len(cells) == CELLS, f"{where}: needs 49 cells")
            if not schema.value_fits("ia", cells):
                continue
            for t in cells:
                if t > 0:
                    self.expect(t in star1, f"{where}: army type {t} has no star-1 row")
                    self.expect(t not in summoners, f"{where}: army type {t} summons, and summons join the player's side")
                    self.expect(t != (SUPPORT_ARMY_ID - 10000) // 100, f"{where}: the support soldier is no enemy")
                    row = armys.get(10001 + 100 * t)
                    if row:
                        self.expect(row["PrefabEnemy"] != "", f"{where}: army type {t} has no enemy template")
            self.expect(any(t > 0 for t in cells), f"{where}: no enemy")
        g = self.tables["Global"][0] if len(self.tables["Global"]) == 1 else None
        if not g:
            return
        own, circle = g["OwnResLevel"], g["CircleStartLevel"]
        levels = [r["id"] for r in self.tables["Level"]]
        needed = set(range(1, circle + own))       # every number the rule can give
        for L in levels + [max(levels, default=0) + 1]:
            needed.add(L if L < own else (L % own) + circle)
        for n in sorted(needed):
            self.expect(f"level{n}" in self.formations, f"formation level{n} is missing (asked for by the level rule)")
        # enemy strength rises with the level: count and the rarity of the enemies
        rarity = {t: armys[10001 + 100 * t]["Rarity"] for t in star1}
        strength = []
        for n in range(1, own):
            cells = self.formations.get(f"level{n}", {}).get("Formation", [])
            strength.append(sum(3 ** (rarity.get(t, 1) - 1) for t in cells if t > 0))
        for n in range(10, len(strength), 10):
            window, before = strength[n - 10:n], strength[max(0, n - 20):n - 10]
            if before:
                self.expect(sum(window) >= sum(before), f"formations level{n - 9}..level{n}: weaker than the ten before")

    # ---- texts ---------------------------------------------------------------------------------
    def check_texts(self):
        for r in self.tables["I18nCommons"]:
            tid = r.get("id")
            self.texts[tid] = r
            self.expect(r["en"].strip() != "" and r["cn"].strip() != "", f"I18nCommons {tid}: a language is empty")
            pe, pc = set(re.findall(r"\{\d+\}", r["en"])), set(re.findall(r"\{\d+\}", r["cn"]))
            self.expect(pe == pc, f"I18nCommons {tid}: placeholders differ between en {sorted(pe)} and cn {sorted(pc)}")
            self.expect(re.search(r"[\u4e00-\u9fff]", r["cn"]) is not None or tid < 100000,
                        f"I18nCommons {tid}: the cn text holds no Chinese")
        for tid in lanid_ids():
            self.expect(tid in self.texts, f"I18nCommons: code text id {tid} is missing")
        for tid, where in self.text_refs:
            self.expect(tid in self.texts, f"{where}: text id {tid} does not exist")
        for r in self.tables["Shop"]:
            for f in ("title", "content"):
                if r[f] > 0:
                    self.expect(r[f] in self.texts, f"Shop {r['id']}.{f}: text id {r[f]} does not exist")
        # the rarity names and race/role names the screens read
        for tid in [10000012 + r for r in range(1, 5)] + list(range(10000021, 10000033)):
            self.expect(tid in self.texts, f"I18nCommons: {tid} is needed by the screens")

    # ---- settings and catalogs -------------------------------------------------------------------
    def check_settings(self):
        s = self.load_json("settings/GameSetting.json")
        if s is None:
            return
        for field, kind in schema.GAME_SETTING:
            if self.expect(field in s, f"GameSetting: field {field} missing"):
                self.expect(schema.value_fits(kind, s[field]), f"GameSetting: {field} = {s[field]!r} not of kind {kind}")
        known = {f for f, _ in schema.GAME_SETTING} | {"SaveKey"}
        self.expect(set(s) <= known, f"GameSetting: unknown fields {sorted(set(s) - known)}")
        key = s.get("SaveKey")
        self.expect(isinstance(key, str) and len(key) == 32 and all(ord(c) < 256 for c in key),
                    "GameSetting: SaveKey must be 32 single-byte characters (the save cipher key)")
        self.expect(s.get("RunType") == 2 and s.get("Language") == 0 and s.get("HotFix") is False,
                    "GameSetting: a release build has RunType 2, Language 0 and HotFix false")
        for f in ("ReportUrl", "ABServerUrl", "GameServerUrl"):
            self.expect(s.get(f) == "", f"GameSetting: {f} must be empty (no request is sent)")

    def check_catalogs(self):
        expected = {
            "tables.json": ({n: f"tables/{n}.json" for n in schema.TABLES}, "text"),
            "settings.json": ({"GameSetting": "settings/GameSetting.json"}, "data"),
            "formations.json": ({n: f"formations/{n}.json" for n in self.formations}, "data"),
        }
        for fn, (entries, kind) in expected.items():
            doc = self.load_json(f"catalog/{fn}")
            if doc is None:
                continue
            got = {}
            for e in doc.get("entries", []):
                self.expect(set(e) <= {"key", "kind", "file", "labels", "stream"}, f"catalog {fn}: entry {e} has unknown members")
                self.expect(e.get("kind") == kind, f"catalog {fn}: {e.get('key')} has kind {e.get('kind')}")
                self.expect(e.get("key") not in got, f"catalog {fn}: key {e.get('key')} repeated")
                got[e.get("key")] = e.get("file")
                self.expect(os.path.isfile(os.path.join(CONTENT, e.get("file", ""))), f"catalog {fn}: file {e.get('file')} missing")
            self.expect(got == entries, f"catalog {fn}: entries differ from the content files")

    def run(self):
        self.load_tables()
        self.load_formations()
        self.check_armys()
        self.check_army_skills()
        self.check_buffs()
        self.check_cards()
        self.check_effects()
        self.check_heroes()
        self.check_hero_skills()
        self.check_items()
        self.check_rewards()
        self.check_levels()
        self.check_merry()
        self.check_rand()
        self.check_quests()
        self.check_system_open()
        self.check_shop()
        self.check_global()
        self.check_formations()
        self.check_texts()
        self.check_settings()
        self.check_catalogs()
        return self.faults


def main():
    faults = Checker().run()
    for f in faults:
        print("FAULT", f)
    if faults:
        print(f"{len(faults)} faults")
        return 1
    print("content check passed")
    return 0


if __name__ == "__main__":
    sys.exit(main())
