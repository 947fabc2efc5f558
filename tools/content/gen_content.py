#!/usr/bin/env python3
"""Writes the game's whole configuration content: the 18 tables, the settings asset, the enemy
formations and their catalog fragments.

Run from anywhere:  python3 tools/content/gen_content.py
Every value that grows (stats, prices, rewards, timers, enemy counts) comes from a formula below,
so the balance is changed by changing a constant here and running the script again; the output is
deterministic (no randomness), so an unchanged script writes byte-identical files.
"""

import json
import math
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)

import schema  # noqa: E402
from lanid_texts import LANID_TEXTS  # noqa: E402

ROOT = os.path.normpath(os.path.join(HERE, "..", ".."))
CONTENT = os.path.join(ROOT, "content")

# ---------------------------------------------------------------------------------------------
# Currencies (CurrencyType values) and fixed game constants the data must agree with
# ---------------------------------------------------------------------------------------------
MONEY, GEMS, ARMY_BOX, HERO_BOX, ARMY_KEY, HERO_KEY, TIME_CARD, ACTIVE = 1, 2, 3, 4, 5, 6, 7, 20
SUPPORT_ARMY_ID = 11501
SOLDIER_COUNTS = (1, 2, 3, 4, 5, 7, 9)   # the soldier counts a board tile can lay out
SALE_PRICE = 1000                          # what selling any unit pays

# ---------------------------------------------------------------------------------------------
# Growth curves
# ---------------------------------------------------------------------------------------------
MAX_STAR = 9
# Hit points of every fighter (units of both sides and heroes) against the attack values below: the
# career simulator (tools/balance) measured half the battles under 10 seconds with the plain values, so every
# body carries this factor and a battle lasts long enough to be watched (heals follow it).
HP_SCALE = 3.0
COMMON_HP = 1.5       # the commons (rarity 1) carry half as much again: the first twenty levels' fights lasted under 10 s
STAR_HP = 1.60        # hit points per star level: staying power is what merging buys most
STAR_ATK = 1.35       # attack per star level (enemies are star-1 units, so attack must not outrun their hit points)
STAR_DEF = 1.25       # defence grows slower still, so strong enemies keep hurting high-star units
STAR_INTERVAL = 0.975  # attack interval shrinks a little per star
STAR_MOVE = 0.02      # walking speed gained per star (fraction of the base)
STAR_SKILL = 1.40     # skill damage per star
STAR_HEAL = 1.60      # heals per star (they follow the hit points)

LEVEL_COUNT = 200
OWN_RES_LEVEL = 120      # levels 1..119 have a formation of their own
CIRCLE_START_LEVEL = 100  # level L >= 120 fights formation (L % 120) + 100; the enemy mix has levelled
                          # off by formation 100, so the reused formations are as tough as the last own ones

HERO_LEVELS = 10
HERO_HP = 1.45
HERO_ATK = 1.35
HERO_DEF = 1.15
HERO_SKILL = 1.35
AWAKEN_FROM = 5        # hero level from which the awakening skill is there


def rnd(x, step=1):
    """Rounds to a multiple of step (halves up), as an int."""
    return int(math.floor(x / step + 0.5) * step)


def r2(x):
    return round(x, 2)


# ---------------------------------------------------------------------------------------------
# Army types. Every type has star levels 1..9 (id = 10000 + 100 * type + star), except the
# support soldier, which has only 11501. "state" is the attack state its unit templates list first.
# ---------------------------------------------------------------------------------------------
KINGDOM, UNDEAD, WILD, ORDER = 1, 2, 3, 4

ARMY_TYPES = [
    # Stats are per soldier at star 1; a tile holds `count` soldiers. Rarity carries base strength:
    # each rarity step triples a tile's hit points and doubles its attack (a star-1 unit of rarity r+1
    # is worth about two star levels of rarity r). Enemies are always star-1 units, so their
    # formations grow tougher by fielding rarer types.
    dict(t=1, key="footman", en="Footman", cn="步兵", rarity=1, race=KINGDOM, melee=True, count=3,
         hp=150, atk=16, df=8, spd=1.2, move=3.0, width=0.0, first=0, unlock=1),
    dict(t=2, key="archer", en="Archer", cn="弓箭手", rarity=1, race=KINGDOM, melee=False, count=3,
         hp=90, atk=15, df=3, spd=1.4, move=2.6, width=0.0, first=0, unlock=1),
    dict(t=3, key="spearman", en="Spearman", cn="长枪兵", rarity=1, race=KINGDOM, melee=True, count=3,
         hp=130, atk=18, df=6, spd=1.3, move=3.0, width=0.0, first=2, unlock=3),
    dict(t=4, key="cleric", en="Cleric", cn="牧师", rarity=2, race=ORDER, melee=False, count=2,
         hp=400, atk=36, df=8, spd=1.6, move=2.6, width=0.0, first=0, unlock=9),
    dict(t=5, key="knight", en="Knight", cn="骑士", rarity=2, race=KINGDOM, melee=True, count=1,
         hp=1400, atk=100, df=20, spd=1.4, move=4.2, width=0.0, first=0, unlock=12),
    dict(t=6, key="hunter", en="Hunter", cn="猎手", rarity=1, race=WILD, melee=False, count=2,
         hp=150, atk=26, df=4, spd=1.5, move=3.0, width=0.0, first=0, unlock=6),
    dict(t=7, key="firemage", en="Fire Mage", cn="火焰法师", rarity=2, race=ORDER, melee=False, count=2,
         hp=380, atk=55, df=6, spd=1.8, move=2.5, width=1.2, first=0, unlock=15),
    dict(t=8, key="shade", en="Shade", cn="暗影刺客", rarity=3, race=UNDEAD, melee=True, count=2,
         hp=1700, atk=110, df=14, spd=1.0, move=4.6, width=0.0, first=0, unlock=32, state="CikeAttackState"),
    dict(t=9, key="berserker", en="Berserker", cn="狂战士", rarity=3, race=WILD, melee=True, count=2,
         hp=2100, atk=100, df=18, spd=1.1, move=3.6, width=0.0, first=0, unlock=27),
    dict(t=11, key="demon", en="Dread Demon", cn="恐惧恶魔", rarity=4, race=UNDEAD, melee=True, count=1,
         hp=11000, atk=380, df=36, spd=1.3, move=3.6, width=0.0, first=0, unlock=55, state="EMoAttackState"),
    dict(t=12, key="necromancer", en="Necromancer", cn="死灵法师", rarity=4, race=UNDEAD, melee=False, count=1,
         hp=8000, atk=0, df=24, spd=2.0, move=2.5, width=0.0, first=0, unlock=62, state="SiLingFaShiAttackState"),
    dict(t=13, key="skeleton", en="Skeleton", cn="骷髅兵", rarity=2, race=UNDEAD, melee=True, count=1,
         hp=1200, atk=90, df=12, spd=1.2, move=3.0, width=0.0, first=0, unlock=0, card=False),
    dict(t=14, key="ogre", en="Ogre Warlord", cn="食人魔督军", rarity=4, race=WILD, melee=True, count=1,
         hp=14000, atk=400, df=40, spd=1.8, move=2.6, width=1.5, first=0, unlock=70),
    dict(t=10, key="paladin", en="Paladin", cn="圣骑士", rarity=3, race=ORDER, melee=True, count=1,
         hp=4400, atk=170, df=30, spd=1.4, move=3.0, width=0.0, first=0, unlock=37),
    dict(t=16, key="drummer", en="War Drummer", cn="战鼓手", rarity=2, race=KINGDOM, melee=False, count=2,
         hp=450, atk=35, df=8, spd=1.5, move=2.8, width=0.0, first=0, unlock=23),
    dict(t=17, key="hexer", en="Hexer", cn="咒术师", rarity=3, race=UNDEAD, melee=False, count=2,
         hp=1200, atk=85, df=10, spd=1.6, move=2.8, width=0.0, first=0, unlock=42),
    dict(t=18, key="cannon", en="Siege Cannon", cn="攻城炮", rarity=4, race=KINGDOM, melee=False, count=1,
         hp=7000, atk=460, df=16, spd=2.5, move=1.6, width=1.5, first=0, unlock=80),
    dict(t=19, key="tamer", en="Beast Tamer", cn="驯兽师", rarity=3, race=WILD, melee=True, count=1,
         hp=2200, atk=110, df=18, spd=1.3, move=3.2, width=0.0, first=0, unlock=48),
    dict(t=20, key="direwolf", en="Dire Wolf", cn="恐狼", rarity=2, race=WILD, melee=True, count=2,
         hp=500, atk=45, df=8, spd=1.0, move=5.0, width=0.0, first=0, unlock=0, card=False),
    # The support soldier: army id 11501 is type 15, star 1 (its only row). Its sprites and templates
    # carry the name "115" the art and template builders use for the support soldier. When the armies
    # are spent, the drops (one every 3 s) are what a side has left: with the attack of a star-1 footman
    # they could not wear down a healer, and the fight dragged on for minutes.
    dict(t=15, key="paratrooper", en="Paratrooper", cn="空降兵", rarity=1, race=KINGDOM, melee=True, count=1,
         hp=220, atk=45, df=8, spd=1.2, move=3.5, width=0.0, first=0, unlock=0, card=False,
         state="SupportArmyAttackState", stars=1, asset="115"),
]
for _a in ARMY_TYPES:
    _a.setdefault("asset", str(_a["t"]))
    _a.setdefault("card", True)
    _a.setdefault("state", "CommonAttackState")
    _a.setdefault("stars", MAX_STAR)
    assert _a["count"] in SOLDIER_COUNTS
ARMY = {a["t"]: a for a in ARMY_TYPES}
CARD_TYPES = [a["t"] for a in ARMY_TYPES if a["card"]]

# The Beast Tamer's wolves stand in its cell: a couple maps the level-1 ids.
COUPLES = {19: 20}
# Army types that never appear in enemy formations: summons always come out on the player's side,
# so an enemy Necromancer would raise skeletons for the player; the support soldier only drops in.
NOT_ENEMY = {12, 15}


def army_id(t, star):
    return 10000 + 100 * t + star


# ---------------------------------------------------------------------------------------------
# Visual effect rows (EffectConfig). Every prefab is one of the game's effect templates, and only
# those that end by themselves (their own show time, or the end of their flight): the rows and buffs
# set no show time, so a kept effect such as "eff_shieldhit" would never go away.
# ---------------------------------------------------------------------------------------------
EFFECTS = [
    # id, prefab, initPos, targetType, follow, track, range, dir, finish, purpose
    (1, "eff_bowarrow_tail", 0, 1, False, True, 0, 0, 0, "arrow flying to the target"),
    (2, "eff_moonatk", 0, 1, False, True, 0, 0, 5, "magic bolt flying to the target, bursting there"),
    (3, "eff_moonlight", 1, 1, False, False, 0, 0, 0, "holy light striking the target"),
    (4, "eff_cannonball", 1, 1, False, False, 0, 0, 0, "fiery impact at the target"),
    (5, "eff_diffuse", 1, 1, False, False, 0, 0, 0, "burst at the target"),
    (6, "eff_diffuse", 0, 0, False, False, 0, 0, 0, "burst around the attacker"),
    (7, "eff_shield", 0, 0, False, False, 0, 0, 0, "holy light around the attacker"),
    (8, "eff_shieldopen", 0, 0, False, False, 0, 0, 0, "shield flaring on the attacker"),
    (9, "eff_assassin_flashes2", 1, 1, True, False, 0, 0, 0, "dark mark following the target"),
    (10, "eff_assassin_flashes", 1, 1, False, False, 0, 0, 0, "shadow flash at the target"),
    (11, "eff_bowarrow_tail", 0, 1, False, True, 0, 0, 4, "cannon shell flying to the target, exploding there"),
    (12, "eff_bull_charge", 0, 0, False, False, 0, 0, 0, "charge trail on the attacker"),
    (13, "eff_moonatk", 0, 1, False, True, 0, 0, 0, "moon bolt flying to the target"),
    (14, "eff_moonatk", 0, 1, False, True, 0, 0, 3, "holy bolt flying to the target, striking there"),
    (15, "eff_moonatk", 0, 1, False, True, 0, 0, 4, "fire bolt flying to the target, bursting in flames"),
    (16, "eff_moonatk", 0, 1, False, True, 0, 0, 9, "curse bolt flying to the target, marking it"),
]
ATTACK_EFFECT = {2: 1, 6: 1, 4: 14, 7: 15, 16: 1, 17: 16, 18: 11}

# ---------------------------------------------------------------------------------------------
# Buffs. Army buffs have one row per kind; hero buffs one row per skill level (their values grow).
# BuffEffectType: 29 walk back (fear), 30 state bit, 31 whole side, 32 one unit's attribute.
# ActorState bits: 1 AISleep (stunned), 2 Invincible, 3 TuJi (leaps to new targets).
# AttrType: 0 Atk, 1 AtkSpeed (attack interval), 2 MoveSpeed, 100 AtkPer, 101 AtkSpeedPer,
# 102 MoveSpeedPer, 103 FinalDamageReducePer (scale of the damage dealt).
# ---------------------------------------------------------------------------------------------
WALK_BACK, ACTOR_STATE, GLOBAL_ATTRS, ACTOR_ATTRS = 29, 30, 31, 32
ST_SLEEP, ST_INVINCIBLE, ST_TUJI = 1, 2, 3
AT_ATK, AT_SPEED, AT_MOVE, AT_ATKPER, AT_SPEEDPER, AT_MOVEPER, AT_FINAL = 0, 1, 2, 100, 101, 102, 103

B_CRIPPLE, B_CHILL, B_RALLY, B_HEX, B_FRENZY, B_PACK, B_TERROR, B_STUN, B_DIVINE, B_CHARGE, B_LEAP = range(1, 12)

ARMY_BUFFS = [
    # id, target, kind, state, attr, up, down, effect, purpose
    (B_CRIPPLE, 1, ACTOR_ATTRS, 0, AT_MOVEPER, 0, 0.4, "eff_assassin_flashes2", "target walks 40% slower"),
    (B_CHILL, 1, ACTOR_ATTRS, 0, AT_SPEEDPER, 0, 0.3, "eff_assassin_flashes2", "target attacks 30% slower"),
    (B_RALLY, 2, ACTOR_ATTRS, 0, AT_ATKPER, 0.2, 0, "eff_shieldopen", "allies around deal 20% more attack"),
    (B_HEX, 3, ACTOR_ATTRS, 0, AT_FINAL, 0, 0.3, "eff_assassin_flashes2", "enemies around deal 30% less damage"),
    (B_FRENZY, 2, ACTOR_ATTRS, 0, AT_SPEED, 0, 0.2, "eff_shieldopen", "allies around attack 0.2 s sooner"),
    (B_PACK, 2, ACTOR_ATTRS, 0, AT_MOVEPER, 0.3, 0, "", "allies around walk 30% faster"),
    (B_TERROR, 1, WALK_BACK, 0, 0, 0, 0, "", "target flees in fear"),
    (B_STUN, 1, ACTOR_STATE, ST_SLEEP, 0, 0, 0, "eff_moonlight", "target is stunned"),
    (B_DIVINE, 0, ACTOR_STATE, ST_INVINCIBLE, 0, 0, 0, "eff_shieldopen", "the caster cannot be hurt"),
    (B_CHARGE, 0, ACTOR_STATE, ST_TUJI, 0, 0, 0, "eff_bull_charge", "the caster leaps onto each new target"),
    (B_LEAP, 1, ACTOR_STATE, ST_TUJI, 0, 0, 0, "", "the target leaps onto each new target"),
]

# ---------------------------------------------------------------------------------------------
# Army skills, one row per army type and star level (id = 100 * type + star): the numbers grow
# with the star level; the kind of skill is the type's own.
# ---------------------------------------------------------------------------------------------
def army_skill_values(t, s):
    """The numbers of the skill of army type t at star level s (fields not given stay 0)."""
    g = STAR_SKILL ** (s - 1)
    gh = STAR_HEAL ** (s - 1)
    lt = lambda base, step: r2(base + step * (s - 1))  # noqa: E731  durations grow slowly
    v = {
        1: dict(PerAtk=4, Dmg=rnd(20 * g), dmgPosType=1, Width=0.0, BeatBackDistance=1.5, effect=5),
        2: dict(PerAtk=5, Dmg=rnd(16 * g), dmgPosType=1, Width=2.0, effect=5),
        3: dict(PerAtk=4, Dmg=rnd(24 * g), dmgPosType=0, Width=0.8, Length=4.0, effect=6),
        # the heals (Cleric, Paladin, Beast Tamer) stay below what a few soldiers strike: the last healers of a side
        # outlasted the summons and drops left against them for minutes
        4: dict(PerAtk=3, Heal=rnd(80 * HP_SCALE * gh), dmgPosType=0, Width=3.5, effect=7),
        5: dict(PerAtk=3, Dmg=rnd(150 * g), dmgPosType=1, Width=0.0, BuffIds=[B_CHARGE], BuffLastTime=lt(4, 0.25),
                effect=12),
        6: dict(PerAtk=3, Dmg=rnd(20 * g), dmgPosType=1, Width=0.0, BuffIds=[B_CRIPPLE],
                BuffLastTime=lt(2, 0.25), effect=5),
        7: dict(PerAtk=3, LastDmg=rnd(25 * g), LastDmgCount=3, LastDmgInterval=1.0, dmgPosType=1, Width=1.8,
                effect=4),
        8: dict(PerAtk=3, Dmg=rnd(180 * g), dmgPosType=1, Width=0.0, HideTime=lt(1.0, 0.05), effect=10),
        9: dict(PerAtk=3, Dmg=rnd(110 * g), dmgPosType=0, Width=2.2, StealHeal=lt(0.3, 0.02), effect=6),
        11: dict(PerAtk=4, Dmg=rnd(420 * g), dmgPosType=0, Width=2.5, BuffIds=[B_TERROR], BuffLastTime=lt(1.2, 0.05),
                 effect=6),
        12: dict(TriggerTime=lt(7.0, -0.25), BeconArmyId=army_id(13, s), BeconCount=2 if s < 6 else 3),
        13: dict(PerAtk=4, Dmg=rnd(100 * g), dmgPosType=1, Width=0.0, effect=5),
        14: dict(PerAtk=3, Dmg=rnd(450 * g), dmgPosType=1, Width=2.5, BuffIds=[B_STUN], BuffLastTime=lt(1.0, 0.08),
                 effect=4),
        # a pack of enemy Paladins healing and shielding each other held out for minutes against the last few soldiers
        10: dict(PerAtk=6, HealPercent=lt(0.03, 0.01), dmgPosType=0, Width=2.5, BuffIds=[B_DIVINE],
                 BuffLastTime=lt(1.0, 0.1), effect=8),
        16: dict(PerAtk=3, dmgPosType=0, Width=5.0, BuffIds=[B_RALLY], BuffLastTime=lt(4, 0.4), effect=6),
        17: dict(PerAtk=4, dmgPosType=0, Width=4.5, BuffIds=[B_HEX], BuffLastTime=lt(3.5, 0.3), effect=9),
        18: dict(PerAtk=3, Dmg=rnd(500 * g), dmgPosType=0, Width=1.0, Length=7.0, BeatBackDistance=1.5, effect=11),
        19: dict(PerAtk=4, Heal=rnd(140 * HP_SCALE * gh), dmgPosType=0, Width=4.0, BuffIds=[B_FRENZY, B_PACK],
                 BuffLastTime=lt(4, 0.3), effect=6),
        20: dict(PerAtk=5, Dmg=rnd(50 * g), dmgPosType=1, Width=0.0, BuffIds=[B_TERROR], BuffLastTime=lt(1.0, 0.05),
                 effect=5),
        15: dict(PerAtk=5, Dmg=rnd(90 * g), dmgPosType=1, Width=0.0, effect=5),
    }[t]
    return v


ARMY_SKILL_NAMES = {
    1: ("Shield Bash", "盾击", "Every 4th blow bashes the target with the shield and knocks it back.",
        "每第4次攻击用盾牌猛击目标，并将其击退。"),
    2: ("Volley", "箭雨", "Every 5th shot rains arrows on the target and the enemies around it.",
        "每第5次射击向目标及其周围的敌人降下箭雨。"),
    3: ("Impale", "贯穿突刺", "Every 4th blow thrusts through every enemy in a line in front.",
        "每第4次攻击贯穿前方一条直线上的所有敌人。"),
    4: ("Prayer of Mending", "治愈祷言", "Every 3rd cast heals the allies around the Cleric.",
        "每第3次施法治疗牧师周围的友军。"),
    5: ("Lance Charge", "骑枪冲锋", "Every 3rd blow strikes hard and lets the Knight leap onto each new target for a while.",
        "每第3次攻击造成重击，并在一段时间内让骑士直接跃向新的目标。"),
    6: ("Crippling Shot", "致残射击", "Every 3rd shot wounds the target and slows its walk.",
        "每第3次射击使目标受伤并降低其移动速度。"),
    7: ("Immolate", "烈焰灼烧", "Every 3rd cast sets the ground around the target on fire, burning enemies several times.",
        "每第3次施法点燃目标周围的地面，多次灼烧敌人。"),
    8: ("Shadow Strike", "暗影突袭", "Every 3rd blow strikes from the shadows, then the Shade vanishes for a moment.",
        "每第3次攻击从暗影中突袭，随后暗影刺客短暂隐身。"),
    9: ("Whirlwind", "旋风斩", "Every 3rd blow spins through the enemies around and heals by part of the damage.",
        "每第3次攻击旋转斩击周围的敌人，并按伤害的一部分回复生命。"),
    10: ("Divine Shield", "神圣护盾", "Every 6th blow heals the allies around and makes the Paladin untouchable for a moment.",
         "每第6次攻击治疗周围的友军，并让圣骑士短时间内免疫伤害。"),
    11: ("Dread Aura", "恐惧光环", "Every 4th blow blasts the enemies around and sends the target fleeing in terror.",
         "每第4次攻击冲击周围的敌人，并让目标惊恐逃窜。"),
    12: ("Raise Dead", "亡者复苏", "The Necromancer never attacks: every few seconds he raises skeletons to fight for you.",
         "死灵法师从不亲自攻击：每隔几秒召唤骷髅兵为你作战。"),
    13: ("Bone Crush", "碎骨击", "Every 4th blow crushes the target.", "每第4次攻击重创目标。"),
    14: ("Earthshaker", "震地猛击", "Every 3rd blow shakes the ground around the target and stuns it.",
         "每第3次攻击震击目标周围的地面，并使目标眩晕。"),
    16: ("War Drums", "战鼓激励", "Every 3rd beat raises the attack of the allies around the Drummer.",
         "每敲第3次战鼓，提升战鼓手周围友军的攻击力。"),
    17: ("Hex of Frailty", "衰弱诅咒", "Every 4th cast curses the enemies near the Hexer: they deal less damage.",
         "每第4次施法诅咒咒术师附近的敌人，使其造成的伤害降低。"),
    18: ("Piercing Shell", "穿甲炮弹", "Every 3rd shot tears through a long line of enemies and knocks them back.",
         "每第3次射击贯穿一长列敌人，并将其击退。"),
    19: ("Call of the Wild", "野性呼唤", "Every 4th blow heals the allies around and makes them faster.",
         "每第4次攻击治疗周围的友军，并提升他们的速度。"),
    20: ("Terrifying Howl", "恐怖嚎叫", "Every 5th bite sends the target fleeing in terror.", "每第5次撕咬让目标惊恐逃窜。"),
    15: ("Airborne Assault", "空降突击", "Every 5th blow hits the target hard.", "每第5次攻击重击目标。"),
}

ARMY_DESC = {
    1: ("Sturdy shield fighters who hold the front line.", "手持盾牌的坚韧战士，坚守前线。"),
    2: ("Archers who shoot from anywhere on the battlefield.", "能在战场任何位置射击的弓箭手。"),
    3: ("They throw javelins from afar, then close in with long spears.", "先从远处投掷标枪，再手持长枪近身作战。"),
    4: ("Healers of the Holy Order who keep the front line standing.", "圣光教团的治疗者，让前线屹立不倒。"),
    5: ("Heavy riders who crash into the enemy ranks.", "冲入敌阵的重装骑兵。"),
    6: ("Swift hunters whose arrows slow their prey.", "身手敏捷的猎手，箭矢能减缓猎物的脚步。"),
    7: ("Mages who set the battlefield ablaze.", "让战场燃起熊熊烈火的法师。"),
    8: ("Assassins who slip behind the enemy lines as the battle starts.", "开战时潜入敌人后方的刺客。"),
    9: ("Wild warriors who heal by the blood they spill.", "以敌人的鲜血治愈自己的狂野战士。"),
    10: ("Holy knights who shield themselves and heal their comrades.", "能保护自己并治愈战友的神圣骑士。"),
    11: ("A demon that flies over the battlefield and spreads terror.", "飞越战场、散播恐惧的恶魔。"),
    12: ("A dark mage who raises skeletons instead of fighting.", "不亲自作战、而是召唤骷髅的黑暗法师。"),
    13: ("Skeletons raised by the Necromancer.", "死灵法师召唤的骷髅兵。"),
    14: ("A towering ogre whose blows strike every enemy around.", "体型巨大的食人魔，每一击都能波及周围所有敌人。"),
    15: ("Soldiers dropped onto the battlefield by the support flag.", "由支援旗帜空投到战场上的士兵。"),
    16: ("Drummers whose beat drives the allies around them to strike harder.", "用鼓声激励周围友军奋勇杀敌的鼓手。"),
    17: ("Witches whose curses sap the strength of nearby enemies.", "以诅咒削弱附近敌人的女巫。"),
    18: ("A slow, mighty cannon whose shells blast whole groups.", "行动缓慢但威力巨大的火炮，炮弹能炸飞成群的敌人。"),
    19: ("A tamer who fights beside two Dire Wolves.", "与两只恐狼并肩作战的驯兽师。"),
    20: ("Fast wolves whose howl puts the enemy to flight.", "行动迅速的恐狼，嚎叫能吓退敌人。"),

}


# ---------------------------------------------------------------------------------------------
# Heroes: one per hero skill class line. Hero id = 10000 + 100 * line + level.
# ---------------------------------------------------------------------------------------------
HEROES = [
    dict(line=1, n=1, en="King Aldric", cn="奥德里克国王", rarity=2, race=KINGDOM, role=1, melee=True,
         hp=2200, atk=55, df=30, spd=1.3, move=3.0, rng=0, effect=0),
    dict(line=6, n=2, en="Brannoc the Gunmaster", cn="炮术大师布兰诺克", rarity=3, race=ORDER, role=3, melee=False,
         hp=1400, atk=85, df=12, spd=1.6, move=2.6, rng=1, effect=11),
    dict(line=7, n=3, en="Captain Morwen", cn="莫文船长", rarity=1, race=WILD, role=5, melee=False,
         hp=1500, atk=60, df=16, spd=1.2, move=3.0, rng=0, effect=1),
    dict(line=17, n=4, en="Selene the Moon Witch", cn="月之女巫塞勒涅", rarity=4, race=UNDEAD, role=4, melee=False,
         hp=1300, atk=100, df=10, spd=1.7, move=2.6, rng=1, effect=2),
    dict(line=20, n=5, en="Gorrak the Bull King", cn="牛魔王戈拉克", rarity=3, race=WILD, role=2, melee=True,
         hp=2900, atk=75, df=28, spd=1.5, move=3.2, rng=1, effect=0),
    dict(line=22, n=6, en="Vex the Nightblade", cn="夜刃薇克丝", rarity=4, race=UNDEAD, role=6, melee=True,
         hp=1700, atk=120, df=14, spd=0.9, move=4.6, rng=0, effect=0),
]
HERO = {h["line"]: h for h in HEROES}

# Fragments needed for each promotion (level 1->2 ... 9->10), by rarity: rarer heroes need fewer.
FRAGMENTS = {1: [2, 3, 4, 5, 6, 7, 8, 10, 12], 2: [2, 2, 3, 4, 5, 6, 7, 8, 9],
             3: [1, 2, 2, 3, 3, 4, 5, 6, 7], 4: [1, 1, 2, 2, 3, 3, 4, 4, 5]}


def hero_id(line, level):
    return 10000 + 100 * line + level


def hero_skill_id(line, slot, level):
    """slot 1 active, 2 passive, 3 awakening; consecutive ids per level."""
    return line * 1000 + slot * 100 + level


def fragment_id(line):
    """Fragments of a hero are counted under its level-1 id."""
    return hero_id(line, 1)


def promotion_gold(level):
    return rnd(1500 * 1.55 ** (level - 1), 100)


# ---------------------------------------------------------------------------------------------
# Text ids of rows (the ids of the code's own texts are in lanid_texts.py, 1..10000298)
# ---------------------------------------------------------------------------------------------
T_LOCK, T_UNLOCK, T_UNLOCK_SKELETON, T_UNLOCK_WOLF, T_UNLOCK_SUPPORT = 20100001, 20100002, 20100003, 20100004, 20100005


def t_army(t, k=0):
    return 20100000 + 10 * t + k


def t_askill(t, k=0):
    return 20200000 + 10 * t + k


def t_hero(line):
    return 20300000 + 10 * line


def t_hskill(line, slot, k=0):
    return 20400000 + 100 * line + 10 * slot + k


def t_item(cid, k=0):
    return 20500000 + 10 * cid + k


def t_merry(track, stage, k=0):
    return 20600000 + 100 * track + 10 * stage + k


def t_quest(qid):
    return 20700000 + qid


class Texts:
    def __init__(self):
        self.rows = {}
        self.purpose = {}

    def add(self, tid, en, cn, purpose):
        if tid in self.rows:
            raise ValueError(f"text id {tid} given twice")
        if not en or not cn:
            raise ValueError(f"text id {tid} lacks a language")
        self.rows[tid] = (en, cn)
        self.purpose[tid] = purpose


# ---------------------------------------------------------------------------------------------
# Tables
# ---------------------------------------------------------------------------------------------
def unit_hp(a):
    """Hit points of one star-1 soldier of the army type `a`."""
    # not the support soldier: a stream of sturdier ones held out against healers for minutes
    return a["hp"] * HP_SCALE * (COMMON_HP if a["rarity"] == 1 and a["card"] else 1.0)


def build_army_tables(texts):
    armys, skills = [], []
    texts.add(T_LOCK, "Unlocks at level {0}.", "第{0}关解锁。", "army detail: how to get, still locked")
    texts.add(T_UNLOCK, "Found in battle card draws, army chests and lucky cards.",
              "可通过战斗抽卡、军团宝箱和幸运卡牌获得。", "army detail: how to get")
    texts.add(T_UNLOCK_SKELETON, "Raised in battle by the Necromancer.", "由死灵法师在战斗中召唤。",
              "army detail: how to get the skeleton")
    texts.add(T_UNLOCK_WOLF, "Fights beside every Beast Tamer.", "与驯兽师一同出战。", "army detail: how to get the wolf")
    texts.add(T_UNLOCK_SUPPORT, "Dropped in by the support flag during battle.", "战斗中由支援旗帜空投。",
              "army detail: how to get the paratrooper")
    for a in ARMY_TYPES:
        t = a["t"]
        texts.add(t_army(t), a["en"], a["cn"], f"army name: type {t}")
        texts.add(t_army(t, 1), *ARMY_DESC[t], f"army description: type {t}")
        sn = ARMY_SKILL_NAMES[t]
        texts.add(t_askill(t), sn[0], sn[1], f"army skill name: type {t}")
        texts.add(t_askill(t, 1), sn[2], sn[3], f"army skill description: type {t}")
        unlock_desc = {13: T_UNLOCK_SKELETON, 20: T_UNLOCK_WOLF, 15: T_UNLOCK_SUPPORT}.get(t, T_UNLOCK)
        name = a["asset"]
        for s in range(1, a["stars"] + 1):
            aid = army_id(t, s)
            hp = rnd(unit_hp(a) * STAR_HP ** (s - 1))
            atk = rnd(a["atk"] * STAR_ATK ** (s - 1))
            df = rnd(a["df"] * STAR_DEF ** (s - 1))
            spd = r2(a["spd"] * STAR_INTERVAL ** (s - 1))
            move = r2(a["move"] * (1 + STAR_MOVE * (s - 1)))
            sid = 100 * t + s
            power = rnd(a["count"] * math.sqrt(hp * max(atk, 10) / spd))
            armys.append(schema.make_row(schema.TABLES["Armys"], dict(
                id=aid, namecn=f"{a['cn']}{s}", Name=t_army(t), ArmyType=t, Race=a["race"], Rarity=a["rarity"],
                Quality=s, AttackType=[1 if a["melee"] else 2], isCloseCombat=a["melee"], DamCalType=0,
                Icon=f"army_{name}", SmallIcon=f"army_{name}_s", Prefab=f"unit_{name}",
                PrefabEnemy=f"unit_{name}_enemy",
                PrefabFX="", PrefabEnemyFX="", EffScale=1.0, AttackEffect=ATTACK_EFFECT.get(t, 0),
                MaxHp=hp, Atk=atk, Width=a["width"], Length=0.0, Def=df, ShootSpeed=spd, MoveSpeed=move,
                FirstAtkCount=a["first"], ArmyCount=a["count"], Skill=sid, BeatBackDistance=0,
                RecycleMoney=SALE_PRICE, NameId=t_army(t), LockDesc=T_LOCK, UnlockDesc=unlock_desc,
                Desc=t_army(t, 1), CombatPoints=power), f"Armys {aid}"))
            values = dict(id=sid, name=t_askill(t), name1=f"{sn[0]} {s}", PerAtk=0, TriggerTime=0.0, Dmg=0,
                          LastDmg=0, LastDmgCount=0, LastDmgInterval=0.0, HideTime=0.0, Heal=0, HealPercent=0.0,
                          CustomParam=0.0, dmgPosType=0, Width=0.0, Length=0.0, BeatBackDistance=0.0,
                          DmgToBuild=0, effect=0, BuffLastTime=0.0, BuffIds=[], StealHeal=0.0, BeconArmyId=0,
                          BeconCount=0, SkillDesc=t_askill(t, 1), icon=f"askill_{t}")
            values.update(army_skill_values(t, s))
            skills.append(schema.make_row(schema.TABLES["ArmySkill"], values, f"ArmySkill {sid}"))
    return armys, skills


def build_cards():
    rows = []
    for t in CARD_TYPES:
        a = ARMY[t]
        rows.append(schema.make_row(schema.TABLES["CardModel"], dict(
            armyType=t, Name=a["en"], Rarity=a["rarity"], unlockType=1, unlockLevel=a["unlock"],
            armyKey=a["key"]), f"CardModel {t}"))
    return rows


def build_effects():
    rows = []
    for eid, prefab, init, target, follow, track, rng_, dir_, finish, _ in EFFECTS:
        rows.append(schema.make_row(schema.TABLES["EffectConfig"], dict(
            id=eid, prefab=prefab, initPos=init, targetType=target, follow=follow, track=track, range=rng_,
            dir=dir_, finishEffectId=finish, Music=""), f"EffectConfig {eid}"))
    return rows


def buff_row(bid, target, kind, state, attr, up, down, eff):
    return schema.make_row(schema.TABLES["Buff"], dict(
        id=bid, BuffTarget=target, Race=0, AttackType=0, BuffTargetArmy=[], BuffEffectType=kind, stateType=state,
        attrType=attr, BuffEffectValueUp=up, BuffEffectValueDe=down, effRes=eff), f"Buff {bid}")


# Hero skills: what each line's three skills do and how their numbers grow per level L (1..10).
def hero_skill_values(line, slot, L):
    """Returns (values, buffs): the row fields beyond the defaults, and the hero buff rows it names."""
    g = HERO_SKILL ** (L - 1)
    sid = hero_skill_id(line, slot, L)
    buffs = []
    if line == 1 and slot == 1:      # the king shields allies; each shield bursts on nearby enemies
        v = dict(AffectedNum=3 + (L - 1) // 2, DmgOffset=2 + (L - 1) // 4, DmgArray=[rnd(150 * g)],
                 WidthArray=[3.0], CoolDown=14 - (L - 1) // 3)
    elif line == 1 and slot == 2:    # all allies hit harder for the whole run
        up = r2(0.05 + 0.01 * (L - 1))
        buffs.append(buff_row(10 * sid, 2, GLOBAL_ATTRS, 0, AT_ATKPER, up, 0, ""))
        v = dict(BuffId=[10 * sid], AtkUc=r2(1 + up))
    elif line == 6 and slot == 1:    # cannon barrage around the target, four blasts
        v = dict(LastDmg=rnd(110 * g), LastDmgCount=3, LastDmgInterval=0.8, WidthArray=[2.5], CoolDown=12)
    elif line == 6 and slot == 2:    # enemies hit softer for the whole run
        down = r2(0.04 + 0.01 * (L - 1))
        buffs.append(buff_row(10 * sid, 3, GLOBAL_ATTRS, 0, AT_ATKPER, 0, down, ""))
        v = dict(BuffId=[10 * sid], AtkDe=down)
    elif line == 6 and slot == 3:    # every 4th blow blasts a line in front
        v = dict(PerAtk=4, WidthArray=[2.0], Length=6.0, DmgArray=[rnd(160 * g)])
    elif line == 7 and slot == 1:    # rallies allies: more attack, and they leap onto new targets
        up = r2(0.25 + 0.03 * (L - 1))
        buffs.append(buff_row(10 * sid, 1, ACTOR_ATTRS, 0, AT_ATKPER, up, 0, ""))
        v = dict(AffectedNum=4 + (L - 1) // 2, LastTime=r2(6 + 0.4 * (L - 1)), BuffId=[10 * sid, B_LEAP],
                 AtkUc=r2(1 + up), CoolDown=15)
    elif line == 7 and slot == 2:    # enemies attack slower for the whole run
        down = r2(0.05 + 0.01 * (L - 1))
        buffs.append(buff_row(10 * sid, 3, GLOBAL_ATTRS, 0, AT_SPEEDPER, 0, down, ""))
        v = dict(BuffId=[10 * sid], ShootSpeedDe=down)
    elif line == 17 and slot == 1:   # moonfall on the target's area, slowing the enemies hit
        v = dict(WidthArray=[3.0], DmgArray=[rnd(220 * g)], BuffId=[B_CRIPPLE], LastTime=r2(2.5 + 0.15 * (L - 1)),
                 CoolDown=10)
    elif line == 17 and slot == 2:   # at each battle start the enemies attack slower for a while
        down = r2(0.08 + 0.012 * (L - 1))
        buffs.append(buff_row(10 * sid, 3, GLOBAL_ATTRS, 0, AT_SPEEDPER, 0, down, ""))
        v = dict(BuffId=[10 * sid], LastTime=float(25 + 2 * (L - 1)), ShootSpeedDe=down)
    elif line == 17 and slot == 3:   # a crescent wave in front every few seconds, chilling the enemies hit
        v = dict(WidthArray=[2.0], Length=8.0, DmgArray=[rnd(180 * g)], BuffId=[B_CHILL], LastTime=2.0,
                 CoolDown=8)
    elif line == 20 and slot == 1:   # charge: hits a lane in front, stuns, knocks back what it touches
        v = dict(WidthArray=[2.0], Length=5.0, DmgArray=[rnd(200 * g)], BuffId=[B_STUN],
                 LastTime=r2(1.2 + 0.05 * (L - 1)), BeatBackDistance=3, CoolDown=12)
    elif line == 20 and slot == 2:   # the whole army hits harder and walks faster for the run
        up = r2(0.03 + 0.007 * (L - 1))
        move = r2(0.10 + 0.01 * (L - 1))
        buffs.append(buff_row(10 * sid, 2, GLOBAL_ATTRS, 0, AT_ATKPER, up, 0, ""))
        buffs.append(buff_row(10 * sid + 1, 2, GLOBAL_ATTRS, 0, AT_MOVEPER, move, 0, ""))
        v = dict(BuffId=[10 * sid, 10 * sid + 1], AtkUc=r2(1 + up), MoveSpeedUc=r2(1 + move))
    elif line == 22 and slot == 1:   # strikes a lane, then appears next to the weakest enemy
        v = dict(WidthArray=[2.0], Length=6.0, DmgArray=[rnd(260 * g)], CoolDown=9)
    elif line == 22 and slot == 2:   # every 3rd blow stuns the target
        v = dict(PerAtk=3, BuffId=[B_STUN], LastTime=r2(0.8 + 0.05 * (L - 1)))
    else:
        raise ValueError(f"no skill {slot} for hero line {line}")
    return v, buffs


HERO_SKILL_NAMES = {
    (1, 1): ("Royal Aegis", "王者庇护", "Shields several allies. Each shield blocks a few hits, then bursts on the enemies around.",
             "为数名友军套上护盾。护盾能抵挡数次攻击，随后向周围敌人爆发。"),
    (1, 2): ("Banner of the Realm", "王国战旗", "All your units deal more attack for as long as the King leads them.",
             "国王率军期间，你的所有单位攻击力提升。"),
    (6, 1): ("Barrage", "炮火覆盖", "Shells the area around the target four times.", "对目标周围区域进行四轮炮击。"),
    (6, 2): ("Suppressing Fire", "压制火力", "Every enemy deals less attack.", "所有敌人的攻击力降低。"),
    (6, 3): ("Grand Salvo", "震天齐射", "Every 4th blow blasts a whole line of enemies in front.",
             "每第4次攻击轰击前方一整列敌人。"),
    (7, 1): ("Rallying Orders", "集结号令", "Several of your soldiers gain attack and leap onto each new target for a while.",
             "数名士兵在一段时间内攻击力提升，并直接跃向新的目标。"),
    (7, 2): ("Harrying Winds", "扰敌之风", "Every enemy attacks more slowly.", "所有敌人的攻击速度降低。"),
    (17, 1): ("Moonfall", "月华坠落", "Moonlight crashes down around the target and slows the enemies hit.",
              "月光在目标周围倾泻而下，并减缓被击中敌人的速度。"),
    (17, 2): ("Lunar Ward", "月之结界", "At the start of each battle the enemies attack more slowly for a while.",
              "每场战斗开始时，敌人在一段时间内攻击速度降低。"),
    (17, 3): ("Crescent Blade", "新月之刃", "Every few seconds a crescent wave cuts through the enemies in front and chills them.",
              "每隔几秒，新月之刃斩过前方的敌人，并使其攻速降低。"),
    (20, 1): ("Stampede Charge", "蛮牛冲锋", "Charges forward, stunning the enemies in the way and throwing back all it touches.",
              "向前冲锋，眩晕沿途的敌人，并撞飞碰到的一切。"),
    (20, 2): ("Herd Fury", "兽群之怒", "All your units hit harder and walk faster.", "你的所有单位攻击力和移动速度提升。"),
    (22, 1): ("Shadowstep Execution", "影袭处决", "Slashes the enemies in front, then appears beside the weakest enemy.",
              "斩击前方的敌人，随后闪现到最虚弱的敌人身旁。"),
    (22, 2): ("Hunter's Instinct", "猎手本能", "Every 3rd blow stuns the target.", "每第3次攻击使目标眩晕。"),
}
HERO_SKILL_ICON = {(1, 1): 1, (1, 2): 2, (6, 1): 3, (6, 2): 4, (7, 1): 5, (7, 2): 6, (17, 1): 7, (17, 2): 8,
                   (20, 1): 9, (20, 2): 10, (22, 1): 11, (22, 2): 12, (6, 3): 13, (17, 3): 14}


def hero_has_awakening(line):
    return (line, 3) in HERO_SKILL_NAMES


def build_hero_tables(texts):
    heroes, skills, buffs = [], [], []
    skill_type = {1: 1, 2: 2, 3: 3}
    for h in HEROES:
        line = h["line"]
        texts.add(t_hero(line), h["en"], h["cn"], f"hero name: line {line}")
        for slot in (1, 2, 3):
            if (line, slot) not in HERO_SKILL_NAMES:
                continue
            en, cn, den, dcn = HERO_SKILL_NAMES[(line, slot)]
            texts.add(t_hskill(line, slot), en, cn, f"hero skill name: line {line} slot {slot}")
            texts.add(t_hskill(line, slot, 1), den, dcn, f"hero skill description: line {line} slot {slot}")
            first = AWAKEN_FROM if slot == 3 else 1
            for L in range(first, HERO_LEVELS + 1):
                sid = hero_skill_id(line, slot, L)
                values = dict(
                    id=sid, SkillLevel=L, SkillName=en, SkillName2=t_hskill(line, slot), Icon=f"hskill_{HERO_SKILL_ICON[(line, slot)]}",
                    SkillType=skill_type[slot], TriggerType=slot, PerAtk=0, WidthArray=[0.0], Length=0.0,
                    BeatBackDistance=0, AffectedNum=0, LastTime=0.0, BuffId=[], CustomParam=[], HpUc=0.0, AtkUc=0.0,
                    DefUc=0.0, ShootSpeedUc=0.0, MoveSpeedUc=0.0, AtkDe=0.0, DefDe=0.0, ShootSpeedDe=0.0,
                    MoveSpeedDe=0.0, RebornLevel=0, DmgOffset=0, DmgArray=[0], LastDmg=0, LastDmgCount=0,
                    LastDmgInterval=0.0, Heal=0, SkillCritUp=0.0, SkillCritDamage=0.0, DmgDouble=0, BonusCoinPer=0,
                    CoolDown=0, Desc=t_hskill(line, slot, 1), SkillMusic="")
                more, new_buffs = hero_skill_values(line, slot, L)
                values.update(more)
                skills.append(schema.make_row(schema.TABLES["HeroSkillModel"], values, f"HeroSkillModel {sid}"))
                buffs.extend(new_buffs)
        for L in range(1, HERO_LEVELS + 1):
            hid = hero_id(line, L)
            last = L == HERO_LEVELS
            hp = rnd(h["hp"] * HP_SCALE * HERO_HP ** (L - 1))
            atk = rnd(h["atk"] * HERO_ATK ** (L - 1))
            df = rnd(h["df"] * HERO_DEF ** (L - 1))
            awaken = hero_skill_id(line, 3, L) if hero_has_awakening(line) and L >= AWAKEN_FROM else 0
            heroes.append(schema.make_row(schema.TABLES["HeroModel"], dict(
                id=hid, HeroLevel=L, Name=h["en"], SimpleName=t_hero(line), Race=h["race"], Roles=h["role"],
                Rarity=h["rarity"], AttackType=[1 if h["melee"] else 2], Icon=f"hero_{h['n']}",
                Prefab=f"hero_model_{h['n']}", isCloseCombat=h["melee"], AttackEffect=h["effect"], MaxHp=hp,
                Atk=atk, Def=df, AtkRange=h["rng"], Length=0, ShootSpeed=h["spd"], MoveSpeed=h["move"],
                HeroUp=-1 if last else hid + 1, PassiveSkill=hero_skill_id(line, 2, L),
                ActiveSkill=hero_skill_id(line, 1, L), AwakenSkill=awaken,
                UpItem=[MONEY, fragment_id(line)],
                # the last level shows no cost ("MAX") and keeps the last need, so its bar never divides by 0
                UpItemNum=[0, FRAGMENTS[h["rarity"]][-1]] if last else [promotion_gold(L), FRAGMENTS[h["rarity"]][L - 1]],
                LockDesc="", UnlockDesc="", CombatPoints=rnd(math.sqrt(hp * atk / h["spd"])), Source=[HERO_BOX],
                UIDisplayZoom=[1.0, 1.0, 1.0]), f"HeroModel {hid}"))
    return heroes, skills, buffs


# ---------------------------------------------------------------------------------------------
# Levels, their rewards and the enemy formations
# ---------------------------------------------------------------------------------------------
def board_area(L):
    """Unlocked part of the player's board: [width, rows]."""
    for upto, area in ((2, [3, 1]), (5, [3, 2]), (9, [5, 2]), (15, [5, 3]), (23, [7, 3]), (34, [7, 4]),
                       (49, [7, 5]), (69, [7, 6])):
        if L <= upto:
            return area
    return [7, 7]


def level_gold(L):
    return rnd(600 + 100 * L, 50)


def level_gems(L):
    return 3 + L // 10 + (10 + L // 4 if L % 10 == 0 else 0)


def idle_rates(L):
    tier = (L - 1) // 5
    return [200 + 120 * tier, 2 + tier // 4]


def army_box_seconds(L):
    # the chests won in the first two levels open free at once: the tutorial's chest lesson costs the player nothing
    if L <= 2:
        return 0
    return min(1800, 120 + 30 * (L - 1))


def army_box_price(L):
    # opening a chest at once must cost more than selling the unit it gives (SALE_PRICE) pays back
    return rnd(SALE_PRICE + 200 + 40 * L, 10)


def hero_box_seconds(L):
    return min(14400, 1800 + 120 * (L - 1))


def hero_box_price(L):
    return min(120, 40 + L // 2)


def merry_ctime(L):
    normal = 3 if L < 30 else 4 if L < 70 else 5 if L < 120 else 6
    hard = 2 if L < 40 else 3 if L < 90 else 4 if L < 150 else 5
    return normal, hard


# Enemy attack scale of a level (exta_atkhp; it raises their attack and defence alike, but the battle
# only recomputes attack, interval, speed and damage scale, so defence stays the row's own). The enemies
# are always the star-1 rows of their types, so their hit points come from their count and types.
# A level's strength is this factor times its formation's power (the formation's hit points times its
# attack per second, see formation_power). The strength follows a smooth climb, fitted with the career
# simulator (tools/balance) to the army a steady player has on arrival (softened where the careers met
# the most walls: levels 40-100 and the last fifty, whose climb was steeper than the player's), with a small spike on every
# tenth level and a dip on the level after it; the factor carries what the formation lacks, so a
# formation that happens to be heavier than its neighbours (a new type, a wave of heavy types) gets a
# smaller factor instead of making a wall. Levels 1 to 3 keep their plain factor: the guided first
# fight is won with the first footman and one drawn card.
def climb(L):
    if L <= 40:
        return 2.4 + 0.11 * (L - 1)
    if L <= 100:
        return 6.69 + 0.045 * (L - 40)
    return 9.39 * math.exp((L - 100) / 62.0)


# Levels 42-52 are where the formations' own power grows fastest and the Paladins join the enemy ranks (their
# heals are not in the formation power): they fight a little softer, or they stood as walls in every career.
EASED_FROM, EASED_TO, EASED_BY = 42, 52, 0.93


def enemy_attack_scale(L):
    if L <= 3:
        return r2(1.0 + 0.8 * (L - 1))
    n = formation_number(L)
    base = climb(L) * smooth_power(n) / formation_power(n)
    if EASED_FROM <= L <= EASED_TO:
        base *= EASED_BY
    if L % 10 == 0:
        base *= 1.02
    elif L % 10 == 1:
        base *= 0.92
    return r2(base)


_POWER = {}


def formation_power(n):
    """Hit points times attack per second of campaign formation n, one star-1 soldier per cell."""
    if n not in _POWER:
        cells = [t for t in campaign_formation(n) if t > 0]
        _POWER[n] = sum(unit_hp(ARMY[t]) for t in cells) * sum(ARMY[t]["atk"] / ARMY[t]["spd"] for t in cells)
    return _POWER[n]


SMOOTH_WINDOW = 6
RAMP_FROM = 90


def smooth_power(n):
    """The power the formations around n have on the whole: the geometric mean of the formations within
    SMOOTH_WINDOW on either side (fewer near the start, so the window stays centred), never below the one
    before it; from the first formation of the cycle on, the mean of the cycle. The formations from
    RAMP_FROM to the cycle climb to its mean at an even pace: a window shrinking towards the cycle made
    the last formations before it a steep climb (levels 98-100 were walls in most careers)."""
    top = CIRCLE_START_LEVEL + OWN_RES_LEVEL - 1
    if n >= CIRCLE_START_LEVEL:
        cycle = range(CIRCLE_START_LEVEL, top + 1)
        return math.exp(sum(math.log(formation_power(k)) for k in cycle) / len(cycle))
    best = 0.0
    for m in range(4, min(n, RAMP_FROM) + 1):
        half = min(SMOOTH_WINDOW, m - 4)   # centred, so a steep start is not lifted
        window = range(m - half, m + half + 1)
        mean = math.exp(sum(math.log(formation_power(k)) for k in window) / len(window))
        best = max(best, mean)
    if n > RAMP_FROM:
        plateau = smooth_power(CIRCLE_START_LEVEL)
        return max(best, best * (plateau / best) ** ((n - RAMP_FROM) / (CIRCLE_START_LEVEL - RAMP_FROM)))
    return best


def formation_number(L):
    return L if L < OWN_RES_LEVEL else (L % OWN_RES_LEVEL) + CIRCLE_START_LEVEL


# When each army type starts to appear among the enemies (formation number), how common it is, and
# whether it fades out again as tougher types take over. A player tile holds two or three soldiers
# while an enemy cell holds one star-1 soldier, so later formations lean on the single-soldier heavy
# types (Knight, Paladin, Beast Tamer, Dread Demon, Ogre Warlord, Siege Cannon).
ENEMY_POOL = [
    # type, first formation, weight, fades. A type joins the enemy ranks ten formations after
    # the player can first draw it (10), so the player always gets to use a new unit first.
    (t, 1 if ARMY[t]["unlock"] <= 1 else ARMY[t]["unlock"] + 10, w, fades) for t, w, fades in [
        (1, 10, True), (2, 8, True), (3, 7, True), (6, 6, True), (4, 4, True), (5, 6, False), (7, 5, True),
        (16, 4, True), (9, 5, False), (8, 1.5, False), (10, 5, False), (17, 3, False),
        (19, 4, False), (11, 2, False), (14, 4, False), (18, 2, False)]
] + [(13, 45, 3, True), (20, 58, 3, True)]
assert all(t not in NOT_ENEMY for t, _, _, _ in ENEMY_POOL)


def enemy_count(n, bonus=0):
    count = min(10 + int(0.9 * n), 1 + 2 * n) + bonus   # the first formations grow from three enemies
    if n % 10 == 0:
        count += 2
    return max(3, min(49, count))


def allocate(total, weights):
    """Splits `total` into whole counts proportional to `weights` (largest remainder first)."""
    wsum = sum(weights)
    raw = [total * w / wsum for w in weights]
    out = [int(math.floor(x)) for x in raw]
    for k in sorted(range(len(raw)), key=lambda k: (-(raw[k] - out[k]), k))[:total - sum(out)]:
        out[k] += 1
    return out


def enemy_types(n, count, heavy=0.0):
    """The `count` enemy army types of formation number n. Each type grows more common over about 25
    formations after it first appears, from a small share; the light types fade later while the tough ones keep growing;
    `heavy` shifts the mix further to the late types; a slow wave makes neighbouring formations lean
    on different types. Footmen and archers always make up part of the army (the daily kill quests
    count them). The counts are proportional to the weights, so the strength rises smoothly."""
    pool = [(t, start, w, fades) for t, start, w, fades in ENEMY_POOL if start <= n]
    weights = []
    for k, (t, start, w, fades) in enumerate(pool):
        age = n - start
        grow = min(1.0, 0.15 + age / 30.0)   # a new type trickles in: its first formations were walls
        fade = max(0.1, 1.0 - age / 70.0) if fades else min(1.3, 1.0 + age / 60.0)
        late = 1.0 + heavy * (start / 100.0) * 3
        wave = 1.0 + 0.12 * math.sin(0.7 * n + 1.9 * k)
        weights.append(w * grow * fade * late * wave)
    must = []
    if count >= 5:
        must = [1] * max(1, round(count * 0.12)) + [2] * max(1, round(count * 0.10))
    chosen = list(must)
    for (t, _, _, _), c in zip(pool, allocate(count - len(must), weights)):
        chosen += [t] * c
    return chosen


ROW_ORDER = [3, 2, 4, 1, 5, 0, 6]   # rows filled from the middle out


def lay_out(types):
    """Places the enemies on the 7 x 7 grid: melee units in the front columns (low index), ranged
    behind them; within a column from the middle row outwards."""
    melee = [t for t in types if ARMY[t]["melee"] or ARMY[t]["first"] > 0]
    ranged = [t for t in types if t not in melee]
    ordered = sorted(melee, key=lambda t: (-ARMY[t]["hp"], t)) + sorted(ranged, key=lambda t: (ARMY[t]["hp"], t))
    cells = [0] * 49
    spots = [(c, r) for c in range(7) for r in ROW_ORDER]
    for t, (c, r) in zip(ordered, spots):
        cells[r * 7 + c] = t
    return cells


def campaign_formation(n):
    return lay_out(enemy_types(n, enemy_count(n), heavy=0.05 if n % 10 == 0 else 0.0))


NORMAL_STAGES, HARD_STAGES = 6, 5


def bounty_formation(track, stage):
    # A bounty stage is one formation for every level, so it fields many bodies: with 8 to 23 enemies
    # the simulator saw nearly every bounty fight end in under 10 seconds. The battle gives a stage's
    # enemies more hit points when they fall short of a share of the current level's formation
    # (BountyToughness), so an early stage still lasts against a late army.
    if track == 1:
        n, count, heavy = 4 + 8 * stage, 8 + 5 * stage, 0.0
    else:
        n, count, heavy = 40 + 15 * stage, 20 + 6 * stage, 0.6
    return lay_out(enemy_types(n, min(49, count), heavy=heavy))


def bounty_name(track, stage):
    return f"bounty_{'normal' if track == 1 else 'hard'}_{stage}"


MERRY_NAMES = {
    (1, 1): ("Bandit Camp", "强盗营地", "Bandits raid the farms. Drive them off!", "强盗袭击农庄，把他们赶走！"),
    (1, 2): ("Smugglers' Cove", "走私者海湾", "Smugglers hide their loot by the sea.", "走私者把赃物藏在海边。"),
    (1, 3): ("Goblin Mine", "哥布林矿坑", "Goblins have taken the old mine.", "哥布林占领了古老的矿坑。"),
    (1, 4): ("Haunted Mill", "闹鬼磨坊", "Strange lights shine at the mill at night.", "磨坊在夜里闪着诡异的光。"),
    (1, 5): ("Deserters' Fort", "逃兵要塞", "Deserters hold an old border fort.", "逃兵盘踞在一座古老的边境要塞。"),
    (1, 6): ("Warlord's Camp", "军阀营地", "A warlord gathers an army in the hills.", "一名军阀正在山中集结军队。"),
    (2, 1): ("Frozen Pass", "冰封山口", "Raiders block the frozen pass.", "劫掠者封锁了冰封的山口。"),
    (2, 2): ("Ice Witch's Lair", "冰巫巢穴", "A coven of witches works dark magic in the snow.", "一群女巫在雪原中施展黑暗魔法。"),
    (2, 3): ("Bone Fields", "白骨荒原", "The dead walk across the frozen fields.", "亡者在冰冻的荒原上游荡。"),
    (2, 4): ("Dragon's Teeth", "龙牙峭壁", "Ogres guard the cliffs of Dragon's Teeth.", "食人魔把守着龙牙峭壁。"),
    (2, 5): ("The Black Citadel", "黑色城塞", "The strongest bounty of all waits in the Black Citadel.", "最强大的赏金目标就在黑色城塞中等待。"),
}


def build_level_tables(texts):
    levels, rewards, merry, formations = [], [], [], {}
    for L in range(1, LEVEL_COUNT + 1):
        rid = 1000 + L
        pairs = []
        pairs.append((HERO_BOX if L % 5 == 0 else ARMY_BOX, 1))
        pairs.append((MONEY, level_gold(L)))
        pairs.append((GEMS, level_gems(L)))
        if L % 10 == 0:
            pairs.append((ARMY_KEY if L % 20 == 10 else HERO_KEY, 1))
        elif L % 5 == 0:
            pairs.append((ARMY_BOX, 1))
        rewards.append(reward_row(rid, pairs))
        normal, hard = merry_ctime(L)
        levels.append(schema.make_row(schema.TABLES["Level"], dict(
            id=L, successReward=rid, hero_box=hero_box_seconds(L), open_hero_box=hero_box_price(L),
            armys_box=army_box_seconds(L), open_armys_box=army_box_price(L), idel_money=idle_rates(L),
            max_attackpos=board_area(L), barracks=0, shop_cionrand=0, shop_demonrand=0, shop_demon10rand=0,
            exta_atkhp=enemy_attack_scale(L), Merry1_ctime=normal, Merry2_ctime=hard), f"Level {L}"))
    top = CIRCLE_START_LEVEL + OWN_RES_LEVEL - 1
    for n in range(1, top + 1):
        formations[f"level{n}"] = campaign_formation(n)
    for track, stages in ((1, NORMAL_STAGES), (2, HARD_STAGES)):
        for stage in range(1, stages + 1):
            mid = 100 * track + stage
            rid = 2000 + mid
            if track == 1:
                pairs = [(MONEY, 100 * stage + 100), (GEMS, 3 * stage)]
                if stage % 2 == 0:
                    pairs.append((ARMY_BOX, 1))
                if stage == NORMAL_STAGES:
                    pairs.append((ARMY_KEY, 1))
            else:
                pairs = [(GEMS, 15 + 10 * stage), (MONEY, 150 * stage)]
                pairs.append((HERO_BOX if stage % 2 == 1 else HERO_KEY, 1))
            rewards.append(reward_row(rid, pairs))
            name = bounty_name(track, stage)
            formations[name] = bounty_formation(track, stage)
            en, cn, den, dcn = MERRY_NAMES[(track, stage)]
            texts.add(t_merry(track, stage), en, cn, f"bounty stage name: track {track} stage {stage}")
            texts.add(t_merry(track, stage, 1), den, dcn, f"bounty stage description: track {track} stage {stage}")
            picture = (stage - 1) % 5 + (1 if track == 1 else 6)
            merry.append(schema.make_row(schema.TABLES["MerryLevel"], dict(
                id=mid, level_from=track, level_name=t_merry(track, stage), level_dress=t_merry(track, stage, 1),
                level_picture=f"merry_bg_{picture}", level_scme=0 if track == 1 else 1, successMerryReward=rid,
                formationRes=name), f"MerryLevel {mid}"))
    return levels, rewards, merry, formations


def reward_row(rid, pairs):
    if len(pairs) > 4:
        raise ValueError(f"reward {rid} has more than four pairs")
    values = {"id": rid}
    for i in range(4):
        ctype, amount = pairs[i] if i < len(pairs) else (0, 0)
        values[f"type{i + 1}"] = ctype
        values[f"value{i + 1}"] = amount
    return schema.make_row(schema.TABLES["Rewards"], values, f"Rewards {rid}")


# ---------------------------------------------------------------------------------------------
# Draw pools
# ---------------------------------------------------------------------------------------------
def percentages(ids, weights, rarity_of):
    """Share of each rarity 1..4 in percent, rounded so the shares add up to 100."""
    total = sum(weights)
    raw = [0.0] * 4
    for i, w in zip(ids, weights):
        raw[rarity_of(i) - 1] += 100.0 * w / total
    out = [int(math.floor(x)) for x in raw]
    rest = 100 - sum(out)
    for k in sorted(range(4), key=lambda k: -(raw[k] - out[k]))[:rest]:
        out[k] += 1
    return [p if raw[k] > 0 else -1 for k, p in enumerate(out)]


def build_rand():
    rows = []
    army_rarity = lambda aid: ARMY[(aid - 10000) // 100]["rarity"]  # noqa: E731
    hero_rarity = lambda hid: HERO[(hid - 10000) // 100]["rarity"]  # noqa: E731

    def pool(star, by_rarity):
        ids = [army_id(t, star) for t in CARD_TYPES]
        return ids, [by_rarity[ARMY[t]["rarity"]] for t in CARD_TYPES]

    tier_weights = {1: 100, 2: 45, 3: 18, 4: 7}
    for tier in range(1, 5):
        ids, w = pool(tier, tier_weights)
        rates = percentages(ids, w, army_rarity)
        # Row tier - 1 holds the odds the tier chooser shows for the tier; row tier is what it draws.
        rows.append((tier - 1, 1, ids, w, rates))
        rows.append((tier, 1, ids, w, rates))
    ids, w = pool(1, {1: 100, 2: 60, 3: 25, 4: 10})
    rows.append((5, 2, ids, w, percentages(ids, w, army_rarity)))
    hero_ids = [hero_id(h["line"], 1) for h in HEROES]
    hw = [{1: 32, 2: 26, 3: 16, 4: 10}[h["rarity"]] for h in HEROES]
    rows.append((9, 3, hero_ids, hw, percentages(hero_ids, hw, hero_rarity)))
    ids, w = pool(2, {1: 30, 2: 50, 3: 35, 4: 20})
    rows.append((10, 4, ids, w, percentages(ids, w, army_rarity)))
    rows.sort(key=lambda r: r[0])
    out = []
    seen = set()
    for rid, kind, ids, w, rates in rows:
        if rid in seen:
            continue
        seen.add(rid)
        out.append(schema.make_row(schema.TABLES["Rand"], dict(
            id=rid, type=kind, armys_id=ids, armys_rand=w, rand_rewel=rates), f"Rand {rid}"))
    return out


# ---------------------------------------------------------------------------------------------
# Items, quests, features, shop, stage rewards, constants
# ---------------------------------------------------------------------------------------------
ITEMS = [
    (MONEY, "tb_jb", "Gold", "金币", "Not enough gold.", "金币不足。"),
    (GEMS, "tb_zs", "Gems", "钻石", "Not enough gems.", "钻石不足。"),
    (ARMY_BOX, "tb_armybox", "Army Chest", "军团宝箱", "You have no army chest. Win levels to earn one.",
     "你没有军团宝箱，通关即可获得。"),
    (HERO_BOX, "tb_herobox", "Hero Chest", "英雄宝箱", "You have no hero chest. Every fifth level gives one.",
     "你没有英雄宝箱，每5关可获得一个。"),
    (ARMY_KEY, "tb_armykey", "Army Chest Key", "军团宝箱钥匙", "You have no army chest key.", "你没有军团宝箱钥匙。"),
    (HERO_KEY, "tb_herokey", "Hero Chest Key", "英雄宝箱钥匙", "You have no hero chest key.", "你没有英雄宝箱钥匙。"),
    (TIME_CARD, "tb_timecard", "Time Card", "时光卡", "You have no time card.", "你没有时光卡。"),
    (ACTIVE, "tb_active", "Activity", "活跃度", "Finish daily quests to gain activity.", "完成每日任务可获得活跃度。"),
]


def build_items(texts):
    rows = []
    for cid, icon, en, cn, ten, tcn in ITEMS:
        texts.add(t_item(cid), en, cn, f"currency name: {cid}")
        texts.add(t_item(cid, 1), ten, tcn, f"currency shortage tip: {cid}")
        rows.append(schema.make_row(schema.TABLES["Item"], dict(
            id=cid, name=t_item(cid), max_num=200000000, icon=icon, content=t_item(cid, 1), pay_coin=0,
            pay_number=0, payShow="", unlockLevel=1), f"Item {cid}"))
    return rows


QUEST_TYPES = {1: "draw cards of star {condition}", 2: "add soldiers", 3: "lucky times", 4: "kill army type",
               5: "kill army type", 8: "bounty battles", 9: "merges to star {condition}", 10: "any merges",
               11: "rewarded videos"}
QUESTS = [
    # id, group, target, condition, activity, gold, gems, English, Chinese
    (1, 1, 6, 1, 20, 400, 10, "Draw {0} {1}★ cards in battle", "在战斗中抽取{0}张{1}星卡牌"),
    (2, 1, 12, 0, 20, 400, 10, "Add {0} soldiers to your army", "为你的军队增加{0}名士兵"),
    (3, 1, 1, 0, 20, 500, 15, "Reach Lucky Time {0} time(s)", "触发{0}次幸运时刻"),
    (4, 2, 40, 1, 20, 400, 10, "Defeat enemy {1} ×{0}", "击败{0}名敌方{1}"),
    (5, 3, 30, 2, 20, 400, 10, "Defeat enemy {1} ×{0}", "击败{0}名敌方{1}"),
    (8, 5, 3, 0, 20, 500, 15, "Fight {0} bounty battles", "进行{0}场赏金战斗"),
    (9, 6, 3, 3, 20, 500, 15, "Merge {0} units into {1}★ units", "合成{0}个{1}星单位"),
    (10, 6, 10, 0, 20, 400, 10, "Merge units {0} times", "合成单位{0}次"),
    (11, 4, 3, 0, 20, 400, 10, "Watch {0} videos", "观看{0}次视频"),
]
QUEST_GEAR = [30, 60, 100]
QUEST_STAGE = [
    (3001, [(MONEY, 600), (GEMS, 10)]),
    (3002, [(ARMY_BOX, 2), (ARMY_KEY, 1), (GEMS, 20)]),
    (3003, [(HERO_BOX, 1), (HERO_KEY, 1), (GEMS, 40)]),
]


def build_quests(texts):
    rows, rewards = [], []
    for qid, group, target, cond, active, gold, gems, en, cn in QUESTS:
        texts.add(t_quest(qid), en, cn, f"daily quest: {QUEST_TYPES[qid].format(condition=cond)}")
        rid = 4000 + qid
        rewards.append(reward_row(rid, [(MONEY, gold), (GEMS, gems)]))
        rows.append(schema.make_row(schema.TABLES["CircleQuest"], dict(
            id=qid, type=group, targetValue=target, condition=cond, activeValue=active, content=t_quest(qid),
            rewardId=rid), f"CircleQuest {qid}"))
    for rid, pairs in QUEST_STAGE:
        rewards.append(reward_row(rid, pairs))
    return rows, rewards


# Feature 2, the arena, is only a tab that says when it opens; this game has no arena, so it never opens.
SYSTEM_OPEN = [(1, 35), (2, 999), (3, 8), (5, 3)]


def build_system_open():
    return [schema.make_row(schema.TABLES["SystemOpen"], dict(id=i, openLevel=lv), f"SystemOpen {i}")
            for i, lv in SYSTEM_OPEN]


SHOP = [
    # id, group, price, gems, tag
    (1, 0, 0.99, 60, ""), (2, 0, 4.99, 330, "popular"), (3, 0, 9.99, 700, ""),
    (4, 1, 19.99, 1500, "best"), (5, 1, 49.99, 4000, ""), (6, 2, 1.99, 300, "limited"),
]


def build_shop():
    rows = []
    for sid, group, price, gems, tag in SHOP:
        rows.append(schema.make_row(schema.TABLES["Shop"], dict(
            id=sid, title=10000241 if group == 2 else 10000237, content=10000243, type=group, isOpen=True,
            rewards=gems, icon="tb_zs", tag=tag, sale=0, pices=price,
            goodsId=f"mergebattle.gems.{sid}", goodsDiscountId=f"mergebattle.gems.{sid}.sale",
            discount=0.5 if group == 2 else 1.0, buyCount=1 if group == 2 else 0, buyReason=14,
            countDown=""), f"Shop {sid}"))
    return rows


def build_task_reward():
    return [schema.make_row(schema.TABLES["TaskReward"], dict(
        id=i, openLevel=10 * i, rewardValue=50 * i, icon="tb_zs"), f"TaskReward {i}") for i in range(1, 21)]


GLOBAL = dict(
    initshopherorand=0, addshopherorand=0,
    star1atkarrmylevel=1, star2atkarrmylevel=8, star3atkarrmylevel=25, star4atkarrmylevel=50,
    star1atkarrmycost=1000, star1atkarrmyadd=50, star1atkarrmymax=2500,
    star2atkarrmycost=4500, star3atkarrmycost=8000, star4atkarrmycost=14000,
    luckytime_1star=0, luckytime_2star=0,
    LuckyValuIncrease=[10, 20, 40, 70], MultiLuckyPer=0.15, MultiLuckyValue=[2, 4], LuckyCost=[20, 50],
    MerryLevelTime=86400, InitMoney=3000, InitArmy=army_id(1, 1),
)


def build_global():
    couples = {str(army_id(a, 1)): army_id(b, 1) for a, b in COUPLES.items()}
    values = dict(GLOBAL)
    values.update(CoupleEnmeys=json.dumps(couples, separators=(",", ":")),
                  QuestStageReward=[rid for rid, _ in QUEST_STAGE], QuestGear=QUEST_GEAR,
                  OwnResLevel=OWN_RES_LEVEL, CircleStartLevel=CIRCLE_START_LEVEL)
    return [schema.make_row(schema.TABLES["Global"], values, "Global")]


GAME_SETTING = dict(RunType=2, Language=0, HotFix=False, ReportUrl="", ReportGameId="", TovalineAppId="",
                    TovalineChannel="", GameId=0, ABServerUrl="", GameServerUrl="", AppVersion="0.1.0",
                    PkgVersion="1", ContentCatalogUrl="", PatchPublicKey="")


# ---------------------------------------------------------------------------------------------
# Everything together
# ---------------------------------------------------------------------------------------------
def build_all():
    texts = Texts()
    for tid, purpose, en, cn in LANID_TEXTS:
        texts.add(tid, en, cn, purpose)
    tables = {}
    tables["Armys"], tables["ArmySkill"] = build_army_tables(texts)
    tables["CardModel"] = build_cards()
    tables["EffectConfig"] = build_effects()
    heroes, hero_skills, hero_buffs = build_hero_tables(texts)
    tables["HeroModel"], tables["HeroSkillModel"] = heroes, hero_skills
    tables["Buff"] = [buff_row(*b[:8]) for b in ARMY_BUFFS] + hero_buffs
    levels, rewards, merry, formations = build_level_tables(texts)
    tables["Level"], tables["MerryLevel"] = levels, merry
    tables["Item"] = build_items(texts)
    quests, quest_rewards = build_quests(texts)
    tables["CircleQuest"] = quests
    tables["Rewards"] = sorted(rewards + quest_rewards, key=lambda r: r["id"])
    tables["Rand"] = build_rand()
    tables["SystemOpen"] = build_system_open()
    tables["Shop"] = build_shop()
    tables["TaskReward"] = build_task_reward()
    tables["Global"] = build_global()
    tables["I18nCommons"] = [schema.make_row(schema.TABLES["I18nCommons"], dict(id=tid, en=en, cn=cn),
                                             f"I18nCommons {tid}")
                             for tid, (en, cn) in sorted(texts.rows.items())]
    setting = schema.make_row(schema.GAME_SETTING, GAME_SETTING, "GameSetting")
    formation_assets = {name: schema.make_row(schema.LEVEL_CONFIG, dict(LineCount=7, Formation=cells), name)
                        for name, cells in formations.items()}
    return dict(tables=tables, setting=setting, formations=formation_assets, texts=texts)


def dump(obj):
    return json.dumps(obj, ensure_ascii=False, indent=1) + "\n"


def dump_table(rows):
    """One row per line keeps the tables readable and their diffs small."""
    lines = [json.dumps(r, ensure_ascii=False, separators=(",", ":")) for r in rows]
    return '{"dataList":[\n' + ",\n".join(lines) + "\n]}\n"


def write(path, text):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.write(text)


# Fields of the settings asset that belong to the build rather than to the game's content: the save
# cipher key is set by whoever makes the build, so a regeneration keeps the value already there.
KEPT_SETTING_FIELDS = ("SaveKey",)


def with_kept_fields(setting, path):
    out = dict(setting)
    try:
        with open(path, encoding="utf-8") as f:
            old = json.load(f)
    except (OSError, ValueError):
        old = {}
    for field in KEPT_SETTING_FIELDS:
        if isinstance(old.get(field), str):
            out[field] = old[field]
    return out


def write_texts_doc(texts):
    lines = ["# Text ids", "",
             "Generated by `gen_content.py`: every text of the `I18nCommons` table with what it is for.",
             "Ids below 20000000 are the ones the code names; the others are named by table rows.", "",
             "| id | shown as | en | cn |", "|---|---|---|---|"]
    for tid in sorted(texts.rows):
        en, cn = texts.rows[tid]
        esc = lambda s: s.replace("|", "\\|")  # noqa: E731
        lines.append(f"| {tid} | {esc(texts.purpose[tid])} | {esc(en)} | {esc(cn)} |")
    write(os.path.join(HERE, "texts.md"), "\n".join(lines) + "\n")


def main():
    data = build_all()
    tables_dir = os.path.join(CONTENT, "tables")
    for name in schema.TABLES:
        write(os.path.join(tables_dir, name + ".json"), dump_table(data["tables"][name]))
    setting_path = os.path.join(CONTENT, "settings", "GameSetting.json")
    write(setting_path, json.dumps(with_kept_fields(data["setting"], setting_path), ensure_ascii=False, indent=2) + "\n")
    fdir = os.path.join(CONTENT, "formations")
    if os.path.isdir(fdir):
        for old in os.listdir(fdir):
            if old.endswith(".json") and old[:-5] not in data["formations"]:
                os.remove(os.path.join(fdir, old))
    for name, asset in data["formations"].items():
        write(os.path.join(fdir, name + ".json"),
              json.dumps(asset, separators=(",", ":")) + "\n")
    cat = os.path.join(CONTENT, "catalog")
    write(os.path.join(cat, "tables.json"), dump({"entries": [
        {"key": name, "kind": "text", "file": f"tables/{name}.json"} for name in schema.TABLES]}))
    write(os.path.join(cat, "settings.json"), dump({"entries": [
        {"key": "GameSetting", "kind": "data", "file": "settings/GameSetting.json"}]}))
    names = sorted(data["formations"], key=lambda k: (not k.startswith("level"), len(k), k))
    write(os.path.join(cat, "formations.json"), dump({"entries": [
        {"key": name, "kind": "data", "file": f"formations/{name}.json"} for name in names]}))
    write_texts_doc(data["texts"])
    counts = ", ".join(f"{name} {len(data['tables'][name])}" for name in schema.TABLES)
    print(f"wrote {len(schema.TABLES)} tables ({counts}), {len(data['formations'])} formations")


if __name__ == "__main__":
    main()
