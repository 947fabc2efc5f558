using Core;

namespace Game.Tests.Cards;

/// <summary>A board that fills its first free cell, as the player board does for a drawn unit.</summary>
internal sealed class FirstFreeBoard(User user) : IBoardSlots
{
    public bool AddArmy(int armyId, bool show)
    {
        var free = Array.IndexOf(user.BattleData.Formation, 0);
        if (free < 0)
        {
            return false;
        }

        user.BattleData.Formation[free] = armyId;
        return true;
    }

    public void ReplaceArmy(int armyId, int slotIndex, bool show) => user.BattleData.Formation[slotIndex] = armyId;
}

/// <summary>
/// The card draw's world for one test: a record with money and gems, the draw settings (star 1 costs
/// 100 + 20 per draw up to 300, stars 2 to 4 cost 500, 800, 1200; 10, 20, 30, 40 meter points; a 10 %
/// chance of a ×2 or ×3), four army rows of rarities 1 to 4, pools given by the test, and a scripted random source.
/// </summary>
public abstract class CardFixture : EconomyFixture
{
    protected CardFixture()
    {
        Global.Instance = new Global
        {
            star1atkarrmylevel = 1,
            star2atkarrmylevel = 3,
            star3atkarrmylevel = 6,
            star4atkarrmylevel = 9,
            star1atkarrmycost = 100,
            star1atkarrmyadd = 20,
            star1atkarrmymax = 300,
            star2atkarrmycost = 500,
            star3atkarrmycost = 800,
            star4atkarrmycost = 1200,
            LuckyValuIncrease = new[] { 10, 20, 30, 40 },
            MultiLuckyPer = 0.1f,
            MultiLuckyValue = new[] { 2, 4 },
            LuckyCost = new[] { 50, 120 },
        };
        Table<ArmysContainer>(
            new { id = 10101, ArmyType = 1, Quality = 1, Rarity = 1, NameId = 1 },
            new { id = 10201, ArmyType = 2, Quality = 1, Rarity = 2, NameId = 2 },
            new { id = 10301, ArmyType = 3, Quality = 1, Rarity = 3, NameId = 3 },
            new { id = 10401, ArmyType = 4, Quality = 1, Rarity = 4, NameId = 4 });
        GameUtil.RandRowLookup = id => Pools.TryGetValue(id, out var row) ? row : null;
        MathUtil.Random = Random = new ScriptedRandom();
        Cards = new CardModule(Module);
        User.Currency.curDict[CurrencyType.Money.TypeValue] = 10000;
        User.Currency.curDict[CurrencyType.Gems.TypeValue] = 1000;
    }

    protected CardModule Cards { get; }

    protected ScriptedRandom Random { get; private set; }

    protected BattleData Data => User.BattleData;

    protected Dictionary<int, (int[] ids, int[] weights)> Pools { get; } = new()
    {
        [1] = (new[] { 10101 }, new[] { 1 }),
        [2] = (new[] { 10201 }, new[] { 1 }),
        [3] = (new[] { 10301 }, new[] { 1 }),
        [4] = (new[] { 10401 }, new[] { 1 }),
        [CardModule.LucyRandId] = (new[] { 10101, 10201, 10401 }, new[] { 1, 1, 1 }),
    };

    protected int Money => Module.GetCurrency(CurrencyType.Money);

    protected int Gems => Module.GetCurrency(CurrencyType.Gems);

    protected List<int> Reserve => User.ArmyDict.Values.SelectMany(l => l).ToList();

    /// <summary>Draws from <paramref name="random"/> from now on.</summary>
    protected void UseRandom(ScriptedRandom random) => MathUtil.Random = Random = random;
}
