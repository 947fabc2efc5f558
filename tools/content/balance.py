#!/usr/bin/env python3
"""Balance model: what army an ordinary player has at each level, and how a battle against that
level's enemies goes. It is an estimate (no map, no walking paths, skills folded into simple
bonuses), used to fit the enemy attack curve in gen_content.py and to spot levels that are far too
easy or too hard.

  python3 tools/content/balance.py            report every 10th level
  python3 tools/content/balance.py --all      report every level
  python3 tools/content/balance.py --fit      search the attack scale that gives the target margin

The expected player ("on the curve"):
  - wins each level once, watches no videos (videos triple the gold, so they make the game easier),
  - spends all gold on card draws at the best price per unit,
  - opens every chest earned, plays the daily quests and bounties on the days the pace model gives,
  - collects idle rewards twice a day (12 hours' worth),
  - equips the first hero from level 5 and promotes it when its fragments allow.
"""

import heapq
import math
import os
import random
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import gen_content as G  # noqa: E402

DATA = G.build_all()
T = DATA["tables"]
ARMYS = {r["id"]: r for r in T["Armys"]}
HEROES = {r["id"]: r for r in T["HeroModel"]}
LEVELS = {r["id"]: r for r in T["Level"]}
REWARDS = {r["id"]: r for r in T["Rewards"]}
FORMS = DATA["formations"]
GL = T["Global"][0]


def days_to_reach(L):
    """Pace model: the day on which an ordinary player reaches level L (day 0 = first day)."""
    if L <= 30:
        return (L - 1) / 30.0
    if L <= 60:
        return 1 + (L - 30) / 15.0
    if L <= 100:
        return 3 + (L - 60) / 8.0
    return 8 + (L - 100) / 5.0


def unlocked_types(L):
    return [t for t in G.CARD_TYPES if G.ARMY[t]["unlock"] <= L]


def rarity_share(L, weights):
    types = unlocked_types(L)
    w = [weights[G.ARMY[t]["rarity"]] for t in types]
    return types, w


class Economy:
    """Units (in star-1 equivalents) and hero level the expected player has when starting level L."""

    def __init__(self):
        self.eq = {}
        self.hero = {}
        gold = GL["InitMoney"]
        draws = 0
        eq = 1.0            # the first footman
        lucky = 0.0
        fragments = 0
        hero_level = 0
        hero_chests = 0.0
        day_done = 0
        for L in range(1, G.LEVEL_COUNT + 2):
            # income of the days passed before this level
            day = int(days_to_reach(L))
            while day_done < day:
                day_done += 1
                lvl = max(1, L - 1)
                gold += self.daily_gold(lvl)
                eq += self.daily_chests(lvl)
                hero_chests += self.daily_hero_chests(lvl)
            # hero: chests every fifth level and daily; fragments for the equipped hero
            if hero_level == 0 and hero_chests >= 1:
                hero_level = 1
                hero_chests -= 1
            if hero_level:
                fragments += hero_chests * 0.29
                hero_chests = 0
                need = G.FRAGMENTS[1]
                while hero_level < G.HERO_LEVELS and fragments >= need[hero_level - 1] and \
                        gold >= G.promotion_gold(hero_level):
                    fragments -= need[hero_level - 1]
                    gold -= G.promotion_gold(hero_level)
                    hero_level += 1
            # spend gold on draws (draws happen in battle; the model spends before the fight)
            while True:
                price1 = min(GL["star1atkarrmycost"] + GL["star1atkarrmyadd"] * draws, GL["star1atkarrmymax"])
                options = [(price1, 1.0, 0)]
                if L >= GL["star2atkarrmylevel"]:
                    options += [(GL["star2atkarrmycost"], 2.0, 1), (GL["star3atkarrmycost"], 4.0, 2),
                                (GL["star4atkarrmycost"], 8.0, 3)]
                affordable = [o for o in options if o[0] <= gold]
                if not affordable:
                    break
                price, units, tier = min(affordable, key=lambda o: o[0] / o[1])
                gold -= price
                draws += 1
                eq += units
                lucky += GL["LuckyValuIncrease"][tier] * 1.22
                while lucky >= 200:
                    lucky -= 200
                    eq += 2.0
            self.eq[L] = eq
            self.hero[L] = hero_level
            if L > G.LEVEL_COUNT:
                break
            # winning level L
            rew = REWARDS[LEVELS[L]["successReward"]]
            kills = sum(1 for c in FORMS[f"level{G.formation_number(L)}"]["Formation"] if c > 0)
            gold += 10 * kills
            for i in range(1, 5):
                ctype, amount = rew[f"type{i}"], rew[f"value{i}"]
                if ctype == G.MONEY:
                    gold += amount
                elif ctype == G.ARMY_BOX:
                    eq += amount
                elif ctype == G.HERO_BOX:
                    hero_chests += amount

    @staticmethod
    def daily_gold(L):
        row = LEVELS[L]
        idle = 12 * row["idel_money"][0]
        quests = 5 * 2200 + 3000
        normal, _ = row["Merry1_ctime"], row["Merry2_ctime"]
        bounty = 4 * sum(600 * k + 600 for k in range(1, normal + 1)) * (0.5 if L < 8 else 1.0)
        return idle + quests + (bounty if L >= 8 else 0)

    @staticmethod
    def daily_chests(L):
        normal = LEVELS[L]["Merry1_ctime"] if L >= 8 else 0
        return 2 + 4 * (normal // 2)

    @staticmethod
    def daily_hero_chests(L):
        hard = LEVELS[L]["Merry2_ctime"] if L >= 40 else 0
        return 1 + 4 * ((hard + 1) // 2) * 0.5


ECON = Economy()


def board_for(L, eq_scale=1.0):
    """The expected board: the units spread over the unlocked tiles, merged as evenly as possible."""
    w, h = LEVELS[L]["max_attackpos"]
    tiles = w * h
    eq = ECON.eq[L] * eq_scale
    if eq < tiles:
        stars = [1] * max(1, int(eq))
    else:
        s = min(G.MAX_STAR, int(math.floor(math.log2(eq / tiles))) + 1)
        stars = [s] * tiles
        spare = eq - tiles * 2 ** (s - 1)
        k = 0
        while k < tiles and s < G.MAX_STAR and spare >= 2 ** (s - 1):
            stars[k] = s + 1
            spare -= 2 ** (s - 1)
            k += 1
    # types in proportion to how often they are drawn, the strongest stars on the rarest types
    types, weights = rarity_share(L, {1: 100, 2: 50, 3: 20, 4: 8})
    counts = G.allocate(len(stars), weights)
    kinds = []
    for t, c in sorted(zip(types, counts), key=lambda tc: -G.ARMY[tc[0]]["rarity"]):
        kinds += [t] * c
    return list(zip(kinds, sorted(stars, reverse=True)))


class Fighter:
    __slots__ = ("side", "hp", "maxhp", "atk", "df", "spd", "melee", "width", "first", "ready", "arrive", "board")

    def __init__(self, side, hp, atk, df, spd, melee, width=0.0, first=0, ready=0.3):
        self.side, self.hp, self.maxhp, self.atk, self.df, self.spd = side, hp, hp, atk, df, spd
        self.melee, self.width, self.first, self.ready = melee, width, first, ready
        self.arrive = 0.0   # joins the field (support drops, summons) and can be hit from then on
        self.board = True   # stands on the board at the start: the margin counts these


def army_fighters(side, t, s, atk_scale=1.0):
    row = ARMYS[G.army_id(t, s)]
    out = []
    n = row["ArmyCount"] if side == 0 else 1
    partner = G.COUPLES.get(t) if side == 0 else None
    for _ in range(n):
        out.append(make_army(side, row, atk_scale))
    if partner:
        prow = ARMYS[G.army_id(partner, s)]
        for _ in range(prow["ArmyCount"]):
            out.append(make_army(side, prow, atk_scale))
    return out


def make_army(side, row, atk_scale):
    melee = row["isCloseCombat"]
    walk = 2.0 + 8.0 / row["MoveSpeed"]
    skill = 1.15
    atk = row["Atk"] * atk_scale * skill
    if row["ArmyType"] == 12:
        atk = 0
    return Fighter(side, row["MaxHp"], atk, row["Def"], row["ShootSpeed"], melee and row["FirstAtkCount"] == 0,
                   row["Width"], row["FirstAtkCount"], walk if melee else 0.3)


def battle(L, eq_scale=1.0, scale=None, seed=0, formation=None, hero=True):
    rng = random.Random(seed)
    m = LEVELS[L]["exta_atkhp"] if scale is None else scale
    fighters = []
    for t, s in board_for(L, eq_scale):
        fighters += army_fighters(0, t, s)
        if t == 12:  # the necromancer raises skeletons: count them as fighters arriving over time
            for k in range(6):
                sk = make_army(0, ARMYS[G.army_id(13, s)], 1.0)
                sk.ready = sk.arrive = 7.0 * (k // 2 + 1)
                sk.board = False
                fighters.append(sk)
    hl = ECON.hero[L] if hero else 0
    if hl:
        h = HEROES[G.hero_id(7, hl)]
        f = Fighter(0, h["MaxHp"], h["Atk"] * 1.4, h["Def"], h["ShootSpeed"], False, 0, 0, 0.3)
        fighters.append(f)
    sup = ARMYS[G.SUPPORT_ARMY_ID]
    for k in range(12):
        f = make_army(0, sup, 1.0)
        f.arrive = 0.5 if k < 3 else 3.0 * (k - 2)
        f.ready = f.arrive + 1.5
        f.board = False
        fighters.append(f)
    cells = formation or FORMS[f"level{G.formation_number(L)}"]["Formation"]
    for c in cells:
        if c > 0:
            fighters += army_fighters(1, c, 1, m)
    return fight(fighters, rng)


def fight(fighters, rng, limit=240.0):
    alive = [[f for f in fighters if f.side == s] for s in (0, 1)]
    max_hp = sum(f.maxhp for f in alive[0] if f.board)
    queue = [(f.ready + rng.random() * 0.2, i) for i, f in enumerate(fighters)]
    heapq.heapify(queue)
    now = 0.0
    while queue:
        now, i = heapq.heappop(queue)
        if now > limit:
            break
        f = fighters[i]
        if f.hp <= 0:
            continue
        foes = [x for x in alive[1 - f.side] if x.hp > 0 and x.arrive <= now]
        if not foes:
            if not [x for x in alive[1 - f.side] if x.hp > 0]:
                break
            heapq.heappush(queue, (now + 0.5, i))
            continue
        if f.atk > 0:
            target = rng.choice(foes[:max(3, len(foes) // 2)])
            hits = [target]
            if f.width > 0:
                others = [x for x in foes if x is not target]
                hits += rng.sample(others, min(len(others), int(f.width * 1.5)))
            for v in hits:
                d = max(0, int(round(f.atk - 0.3 * v.df)))
                v.hp -= d
            alive[1 - f.side] = [x for x in alive[1 - f.side] if x.hp > 0]
            if not alive[1 - f.side]:
                break
        heapq.heappush(queue, (now + f.spd * (0.95 + rng.random() * 0.1), i))
    won = not alive[1] and alive[0]
    left = sum(max(0, f.hp) for f in alive[0] if f.board) / max_hp if won else 0.0
    return bool(won), left, now


def outcome(L, eq_scale=1.0, scale=None, runs=5):
    wins, left = 0, 0.0
    for seed in range(runs):
        w, lft, _ = battle(L, eq_scale, scale, seed)
        wins += w
        left += lft
    return wins / runs, left / runs


def breakeven(L, scale=None, runs=4):
    """The smallest share of the expected army that still wins at least half of the battles."""
    lo, hi = 0.05, 4.0
    if outcome(L, hi, scale, runs)[0] < 0.5:
        return hi
    if outcome(L, lo, scale, runs)[0] >= 0.5:
        return lo
    for _ in range(12):
        mid = math.sqrt(lo * hi)
        if outcome(L, mid, scale, runs)[0] >= 0.5:
            hi = mid
        else:
            lo = mid
    return math.sqrt(lo * hi)


def target_breakeven(L):
    """How much of the expected army a level asks for: little at first (the first day is a quick
    climb), about half of it from level 50, more on every tenth level."""
    base = 0.1 + 0.45 * min(1.0, (L - 1) / 50.0) + 0.1 * max(0.0, min(1.0, (L - 50) / 100.0))
    if L % 10 == 0:
        base += 0.15
    elif L % 10 == 1 and L > 1:
        base -= 0.05
    return round(base, 2)


def fit_scale(L):
    """The enemy attack scale whose break-even army is the target share (None when the formation is
    too weak to reach it at any scale)."""
    goal = target_breakeven(L)
    if breakeven(L, 1000.0) < goal:
        return None
    lo, hi = 0.3, 1000.0
    for _ in range(16):
        mid = math.sqrt(lo * hi)
        if breakeven(L, mid) < goal:
            lo = mid
        else:
            hi = mid
    return math.sqrt(lo * hi)


def main():
    args = sys.argv[1:]
    if "--fit" in args:
        print("level  target  at-inf  fitted  table")
        for L in list(range(1, 10)) + list(range(10, G.LEVEL_COUNT + 1, 5)):
            f = fit_scale(L)
            print(f"{L:5d} {target_breakeven(L):6.2f} {breakeven(L, 1000.0):7.2f} "
                  f"{f if f else float('nan'):7.2f} {LEVELS[L]['exta_atkhp']:6.2f}")
        return
    step = 1 if "--all" in args else 10
    print("level  army(eq)  stars  hero  enemies  scale  win  needs  target")
    for L in [1, 2, 3, 5] + list(range(step, G.LEVEL_COUNT + 1, step)):
        units = board_for(L)
        stars = sorted(s for _, s in units)
        avg = sum(stars) / len(stars)
        enemies = sum(1 for c in FORMS[f"level{G.formation_number(L)}"]["Formation"] if c > 0)
        win, _ = outcome(L)
        print(f"{L:5d} {ECON.eq[L]:8.0f} {avg:6.1f} {ECON.hero[L]:5d} {enemies:7d} "
              f"{LEVELS[L]['exta_atkhp']:6.2f} {win:4.0%} {breakeven(L):6.2f} {target_breakeven(L):6.2f}")


if __name__ == "__main__":
    main()
