using Core;

/// <summary>
/// What tells the army chest from the hero chest on the chests screen: its currency, the instant price,
/// the saved free-opening time, the opening, the refusal toast, the reveal screen, the preview pool and
/// how the preview names its units. One chest row works on either.
/// </summary>
public sealed class ChestKind
{
    public static readonly ChestKind Army = new(
        CurrencyType.ArmyBox,
        m => m.ArmyBoxOpenNowPrice(),
        u => u.NextOpenArmyBoxTime,
        (u, t) => u.NextOpenArmyBoxTime = t,
        m => m.OpenArmyBox(out var row) ? row : null,
        10000296,
        nameof(ArmysRewardPanel),
        UserModule.ArmyBoxPool,
        ArmyPreviewName);

    public static readonly ChestKind Hero = new(
        CurrencyType.HeroBox,
        m => m.HeroBoxOpenNowPrice(),
        u => u.NextOpenHeroBoxTime,
        (u, t) => u.NextOpenHeroBoxTime = t,
        m => m.OpenHeroBox(out var row) ? row : null,
        10000297,
        nameof(HeroRewardPanel),
        UserModule.HeroBoxPool,
        HeroPreviewName);

    private ChestKind(
        CurrencyType chest,
        Func<UserModule, int> price,
        Func<User, int> nextOpenTime,
        Action<User, int> setNextOpenTime,
        Func<UserModule, object?> open,
        int refusalText,
        string revealPanel,
        int previewPool,
        Func<int, (int Rarity, string Name)?> previewName)
    {
        Chest = chest;
        Price = price;
        NextOpenTime = nextOpenTime;
        SetNextOpenTime = setNextOpenTime;
        Open = open;
        RefusalText = refusalText;
        RevealPanel = revealPanel;
        PreviewPool = previewPool;
        PreviewName = previewName;
    }

    public CurrencyType Chest { get; }

    /// <summary>The instant price (money for armies, gems for heroes).</summary>
    public Func<UserModule, int> Price { get; }

    public Func<User, int> NextOpenTime { get; }

    public Action<User, int> SetNextOpenTime { get; }

    /// <summary>Opens one chest: the row drawn, or null when the user module refused.</summary>
    public Func<UserModule, object?> Open { get; }

    public int RefusalText { get; }

    public string RevealPanel { get; }

    public int PreviewPool { get; }

    /// <summary>The rarity and name a pool id adds to the preview, or null when it is left out.</summary>
    public Func<int, (int Rarity, string Name)?> PreviewName { get; }

    /// <summary>
    /// The names each rarity (1 up) can give, from the last pool id to the first, joined by "/", and the
    /// chance of each; null without the pool row.
    /// </summary>
    public (string[] Names, int[] Rates)? Preview()
    {
        if (DataManager.Instance.GetContainer<RandContainer>().GetDataBean(PreviewPool, false) is not { } pool)
        {
            return null;
        }

        var rates = pool.rand_rewel ?? Array.Empty<int>();
        var names = new List<string>[rates.Length];
        for (var i = 0; i < names.Length; i++)
        {
            names[i] = new List<string>();
        }

        var ids = pool.armys_id ?? Array.Empty<int>();
        for (var i = ids.Length - 1; i >= 0; i--)
        {
            if (PreviewName(ids[i]) is { } named && named.Rarity >= 1 && named.Rarity <= names.Length)
            {
                names[named.Rarity - 1].Add(named.Name);
            }
        }

        return (names.Select(n => string.Join("/", n)).ToArray(), rates);
    }

    private static (int, string)? ArmyPreviewName(int id) =>
        Modules.Instance.UserModule.IsArmyUnlock(id) && DataManager.Instance.GetContainer<ArmysContainer>().GetDataBean(id,
            false) is { } row
            ? (row.Rarity, LanUtil.GetLanStr(row.NameId))
            : null;

    private static (int, string)? HeroPreviewName(int id) =>
        DataManager.Instance.GetContainer<HeroModelContainer>().GetDataBean(id, false) is { } row
            ? (row.Rarity, LanUtil.GetLanStr(row.SimpleName))
            : null;
}
