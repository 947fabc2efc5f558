using Core;
using Engine;
using Engine.Content;
using Game.Tests.Screens;

namespace Game.Tests.Cards;

/// <summary>
/// The card, hero-selection and tips screens on a headless game: their real templates and effects, a
/// record with money and gems, the draw settings of <see cref="CardFixture"/>, army and hero rows, the
/// pools and a scripted random source, and the card and user modules in the registry.
/// </summary>
public abstract class CardScreensFixture : ScreensFixture, IDisposable
{
    protected CardScreensFixture()
    {
        CardTemplates.RegisterAll(ContentSystem.Instance);
        HeroSelectTemplates.RegisterAll(ContentSystem.Instance);
        ComposeTemplates.RegisterAll(ContentSystem.Instance);
        EffectTemplates.RegisterAll(ContentSystem.Instance);
        new GameObject("Effects").AddComponent<EffectManager>();
        UseSettings();
        Global.Instance = new Global
        {
            star1atkarrmylevel = 1,
            star2atkarrmylevel = 3,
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
        EconomyFixture.Table<ArmysContainer>(
            new { id = 10101, ArmyType = 1, Quality = 1, Rarity = 1, NameId = 20100010, Icon = "army_1" },
            new { id = 10102, ArmyType = 1, Quality = 2, Rarity = 1, NameId = 20100010, Icon = "army_1" },
            new { id = 10107, ArmyType = 1, Quality = 7, Rarity = 1, NameId = 20100010, Icon = "army_1" },
            new { id = 10201, ArmyType = 2, Quality = 1, Rarity = 2, NameId = 20100010, Icon = "army_1" },
            new { id = 10305, ArmyType = 3, Quality = 5, Rarity = 3, NameId = 20100010, Icon = "army_1" },
            new { id = 10401, ArmyType = 4, Quality = 1, Rarity = 4, NameId = 20100010, Icon = "army_1" });
        EconomyFixture.Table<RandContainer>(
            new { id = 0, type = 1, armys_id = new[] { 10101 }, armys_rand = new[] { 1 }, rand_rewel = new[] { 60, 30, 10, -1 } },
            new { id = 2, type = 1, armys_id = new[] { 10101 }, armys_rand = new[] { 1 }, rand_rewel = new[] { 10, 20, 45, 25 } });
        User = new User { Uid = "cards" };
        User.Currency.curDict[CurrencyType.Money.TypeValue] = 10000;
        User.Currency.curDict[CurrencyType.Gems.TypeValue] = 1000;
        UserModule.UseRecordInMemory(User);
        Modules.Instance.UserModule = new UserModule();
        Modules.Instance.CardModule = new CardModule();
        GameUtil.RandRowLookup = id => Pools.TryGetValue(id, out var row) ? row : null;
        MathUtil.Random = Random;
    }

    protected User User { get; }

    protected ScriptedRandom Random { get; } = new ScriptedRandom().WithValues(0.5f, 0.5f, 0.5f, 0.5f);

    protected Dictionary<int, (int[] ids, int[] weights)> Pools { get; } = new()
    {
        [1] = (new[] { 10101 }, new[] { 1 }),
        [2] = (new[] { 10201 }, new[] { 1 }),
        [3] = (new[] { 10305 }, new[] { 1 }),
        [CardModule.LucyRandId] = (new[] { 10101, 10201, 10401 }, new[] { 1, 1, 1 }),
    };

    protected CardModule Cards => Modules.Instance.CardModule;

    /// <summary>The effects of that name now shown (active).</summary>
    protected int Shown(string effectName) =>
        Engine.Runtime.Current.World.FindAll<Effect>().Count(e => e.GameObject.Name.StartsWith(effectName,
            StringComparison.Ordinal) && e.GameObject.ActiveInHierarchy);

    /// <summary>Re-implemented so that the draw pools and settings go with the rest of the game state.</summary>
    void IDisposable.Dispose()
    {
        GameUtil.RandRowLookup = null;
        Global.Instance = null;
        Dispose();
    }
}
