"""Field lists of every configuration table, the settings asset and the formation asset.

Each field is (name, kind) with kind one of:
  i  int        f  float      b  bool      s  text
  ia int array  fa float array
The names are the JSON keys the game binds, letter for letter, in the order the rows are written.
Both the generator and the checker use this module, so a row can never miss or mistype a field.
"""

TABLES = {
    "Armys": [
        ("id", "i"), ("namecn", "s"), ("Name", "i"), ("ArmyType", "i"), ("Race", "i"), ("Rarity", "i"),
        ("Quality", "i"), ("AttackType", "ia"), ("isCloseCombat", "b"), ("DamCalType", "i"), ("Icon", "s"),
        ("SmallIcon", "s"), ("Prefab", "s"), ("PrefabEnemy", "s"), ("PrefabFX", "s"), ("PrefabEnemyFX", "s"),
        ("EffScale", "f"), ("AttackEffect", "i"), ("MaxHp", "i"), ("Atk", "i"), ("Width", "f"), ("Length", "f"),
        ("Def", "i"), ("ShootSpeed", "f"), ("MoveSpeed", "f"), ("FirstAtkCount", "i"), ("ArmyCount", "i"),
        ("Skill", "i"), ("BeatBackDistance", "i"), ("RecycleMoney", "i"), ("NameId", "i"), ("LockDesc", "i"),
        ("UnlockDesc", "i"), ("Desc", "i"), ("CombatPoints", "i"),
    ],
    "ArmySkill": [
        ("id", "i"), ("name", "i"), ("name1", "s"), ("PerAtk", "i"), ("TriggerTime", "f"), ("Dmg", "i"),
        ("LastDmg", "i"), ("LastDmgCount", "i"), ("LastDmgInterval", "f"), ("HideTime", "f"), ("Heal", "i"),
        ("HealPercent", "f"), ("CustomParam", "f"), ("dmgPosType", "i"), ("Width", "f"), ("Length", "f"),
        ("BeatBackDistance", "f"), ("DmgToBuild", "i"), ("effect", "i"), ("BuffLastTime", "f"), ("BuffIds", "ia"),
        ("StealHeal", "f"), ("BeconArmyId", "i"), ("BeconCount", "i"), ("SkillDesc", "i"), ("icon", "s"),
    ],
    "Buff": [
        ("id", "i"), ("BuffTarget", "i"), ("Race", "i"), ("AttackType", "i"), ("BuffTargetArmy", "ia"),
        ("BuffEffectType", "i"), ("stateType", "i"), ("attrType", "i"), ("BuffEffectValueUp", "f"),
        ("BuffEffectValueDe", "f"), ("effRes", "s"),
    ],
    "CardModel": [
        ("armyType", "i"), ("Name", "s"), ("Rarity", "i"), ("unlockType", "i"), ("unlockLevel", "i"),
        ("armyKey", "s"),
    ],
    "CircleQuest": [
        ("id", "i"), ("type", "i"), ("targetValue", "i"), ("condition", "i"), ("activeValue", "i"),
        ("content", "i"), ("rewardId", "i"),
    ],
    "EffectConfig": [
        ("id", "i"), ("prefab", "s"), ("initPos", "i"), ("targetType", "i"), ("follow", "b"), ("track", "b"),
        ("range", "i"), ("dir", "i"), ("finishEffectId", "i"), ("Music", "s"),
    ],
    "Global": [
        ("CoupleEnmeys", "s"), ("initshopherorand", "i"), ("addshopherorand", "i"),
        ("star1atkarrmylevel", "i"), ("star2atkarrmylevel", "i"), ("star3atkarrmylevel", "i"),
        ("star4atkarrmylevel", "i"), ("star1atkarrmycost", "i"), ("star1atkarrmyadd", "i"),
        ("star1atkarrmymax", "i"), ("star2atkarrmycost", "i"), ("star3atkarrmycost", "i"),
        ("star4atkarrmycost", "i"), ("luckytime_1star", "i"), ("luckytime_2star", "i"),
        ("LuckyValuIncrease", "ia"), ("MultiLuckyPer", "f"), ("MultiLuckyValue", "ia"), ("LuckyCost", "ia"),
        ("QuestStageReward", "ia"), ("QuestGear", "ia"), ("MerryLevelTime", "i"), ("InitMoney", "i"),
        ("InitArmy", "i"), ("OwnResLevel", "i"), ("CircleStartLevel", "i"),
    ],
    "HeroModel": [
        ("id", "i"), ("HeroLevel", "i"), ("Name", "s"), ("SimpleName", "i"), ("Race", "i"), ("Roles", "i"),
        ("Rarity", "i"), ("AttackType", "ia"), ("Icon", "s"), ("Prefab", "s"), ("isCloseCombat", "b"),
        ("AttackEffect", "i"), ("MaxHp", "i"), ("Atk", "i"), ("Def", "i"), ("AtkRange", "i"), ("Length", "i"),
        ("ShootSpeed", "f"), ("MoveSpeed", "f"), ("HeroUp", "i"), ("PassiveSkill", "i"), ("ActiveSkill", "i"),
        ("AwakenSkill", "i"), ("UpItem", "ia"), ("UpItemNum", "ia"), ("LockDesc", "s"), ("UnlockDesc", "s"),
        ("CombatPoints", "i"), ("Source", "ia"), ("UIDisplayZoom", "fa"),
    ],
    "HeroSkillModel": [
        ("id", "i"), ("SkillLevel", "i"), ("SkillName", "s"), ("SkillName2", "i"), ("Icon", "s"),
        ("SkillType", "i"), ("TriggerType", "i"), ("PerAtk", "i"), ("WidthArray", "fa"), ("Length", "f"),
        ("BeatBackDistance", "i"), ("AffectedNum", "i"), ("LastTime", "f"), ("BuffId", "ia"),
        ("CustomParam", "fa"), ("HpUc", "f"), ("AtkUc", "f"), ("DefUc", "f"), ("ShootSpeedUc", "f"),
        ("MoveSpeedUc", "f"), ("AtkDe", "f"), ("DefDe", "f"), ("ShootSpeedDe", "f"), ("MoveSpeedDe", "f"),
        ("RebornLevel", "i"), ("DmgOffset", "i"), ("DmgArray", "ia"), ("LastDmg", "i"), ("LastDmgCount", "i"),
        ("LastDmgInterval", "f"), ("Heal", "i"), ("SkillCritUp", "f"), ("SkillCritDamage", "f"),
        ("DmgDouble", "i"), ("BonusCoinPer", "i"), ("CoolDown", "i"), ("Desc", "i"), ("SkillMusic", "s"),
    ],
    "I18nCommons": [("id", "i"), ("en", "s"), ("cn", "s")],
    "Item": [
        ("id", "i"), ("name", "i"), ("max_num", "i"), ("icon", "s"), ("content", "i"), ("pay_coin", "i"),
        ("pay_number", "i"), ("payShow", "s"), ("unlockLevel", "i"),
    ],
    "Level": [
        ("id", "i"), ("successReward", "i"), ("hero_box", "i"), ("open_hero_box", "i"), ("armys_box", "i"),
        ("open_armys_box", "i"), ("idel_money", "ia"), ("max_attackpos", "ia"), ("barracks", "i"),
        ("shop_cionrand", "i"), ("shop_demonrand", "i"), ("shop_demon10rand", "i"), ("exta_atkhp", "f"),
        ("Merry1_ctime", "i"), ("Merry2_ctime", "i"),
    ],
    "MerryLevel": [
        ("id", "i"), ("level_from", "i"), ("level_name", "i"), ("level_dress", "i"), ("level_picture", "s"),
        ("level_scme", "i"), ("successMerryReward", "i"), ("formationRes", "s"),
    ],
    "Rand": [("id", "i"), ("type", "i"), ("armys_id", "ia"), ("armys_rand", "ia"), ("rand_rewel", "ia")],
    "Rewards": [
        ("id", "i"), ("type1", "i"), ("value1", "i"), ("type2", "i"), ("value2", "i"), ("type3", "i"),
        ("value3", "i"), ("type4", "i"), ("value4", "i"),
    ],
    "Shop": [
        ("id", "i"), ("title", "i"), ("content", "i"), ("type", "i"), ("isOpen", "b"), ("rewards", "i"),
        ("icon", "s"), ("tag", "s"), ("sale", "i"), ("pices", "f"), ("goodsId", "s"), ("goodsDiscountId", "s"),
        ("discount", "f"), ("buyCount", "i"), ("buyReason", "i"), ("countDown", "s"),
    ],
    "SystemOpen": [("id", "i"), ("openLevel", "i")],
    "TaskReward": [("id", "i"), ("openLevel", "i"), ("rewardValue", "i"), ("icon", "s")],
}

# Key of each table's rows (CardModel has no id); Global has one row and no key.
KEYS = {name: "id" for name in TABLES}
KEYS["CardModel"] = "armyType"
KEYS["Global"] = None

GAME_SETTING = [
    ("RunType", "i"), ("Language", "i"), ("HotFix", "b"), ("ReportUrl", "s"), ("ReportGameId", "s"),
    ("TovalineAppId", "s"), ("TovalineChannel", "s"), ("GameId", "i"), ("ABServerUrl", "s"),
    ("GameServerUrl", "s"), ("AppVersion", "s"), ("PkgVersion", "s"), ("ContentCatalogUrl", "s"),
    ("PatchPublicKey", "s"),
]

LEVEL_CONFIG = [("LineCount", "i"), ("Formation", "ia")]


def value_fits(kind, value):
    """True when a JSON value has the shape the field kind asks for (bools are not ints here)."""
    if kind == "i":
        return isinstance(value, int) and not isinstance(value, bool) and -2**31 <= value < 2**31
    if kind == "f":
        return isinstance(value, (int, float)) and not isinstance(value, bool)
    if kind == "b":
        return isinstance(value, bool)
    if kind == "s":
        return isinstance(value, str)
    if kind == "ia":
        return isinstance(value, list) and all(value_fits("i", v) for v in value)
    if kind == "fa":
        return isinstance(value, list) and all(value_fits("f", v) for v in value)
    raise ValueError("unknown field kind " + kind)


def make_row(fields, values, where):
    """Builds an ordered row from a dict, refusing missing, unknown or mistyped members."""
    names = [n for n, _ in fields]
    unknown = set(values) - set(names)
    if unknown:
        raise ValueError(f"{where}: unknown fields {sorted(unknown)}")
    row = {}
    for name, kind in fields:
        if name not in values:
            raise ValueError(f"{where}: missing field {name}")
        value = values[name]
        if kind == "f":
            value = float(value)
        elif kind == "fa":
            value = [float(v) for v in value]
        if not value_fits(kind, value):
            raise ValueError(f"{where}: field {name} = {value!r} is not of kind {kind}")
        row[name] = value
    return row
