namespace Core;

/// <summary>
/// A currency: a class compared by instance, not an enumeration. The nine predefined instances are
/// the only ones the game recognises; one made from a number is equal to none of them.
/// </summary>
public sealed class CurrencyType
{
    public static readonly CurrencyType None = new(0);
    public static readonly CurrencyType Money = new(1, true);
    public static readonly CurrencyType Gems = new(2, true);
    public static readonly CurrencyType ArmyBox = new(3);
    public static readonly CurrencyType HeroBox = new(4);
    public static readonly CurrencyType ArmyBoxKey = new(5);
    public static readonly CurrencyType HeroBoxKey = new(6);
    public static readonly CurrencyType TimeCard = new(7);
    public static readonly CurrencyType QuestActiveValue = new(20);

    private static Dictionary<int, CurrencyType>? lookup;

    public CurrencyType(int typeValue)
        : this(typeValue, false)
    {
    }

    public CurrencyType(int typeValue, bool isLog)
    {
        TypeValue = typeValue;
        IsLog = isLog;
    }

    /// <summary>The nine predefined instances, <see cref="None"/> first.</summary>
    public static List<CurrencyType> Types
    {
        get
        {
            return Lookup().Values.ToList();
        }
    }

    /// <summary>The currency's number: its balance key, its item-table row and its number in rewards and reports.</summary>
    public int TypeValue { get; }

    /// <summary>Changes of this currency are sent as currency reports.</summary>
    public bool IsLog { get; }

    /// <summary>The highest balance; 0 until the first addition sets it.</summary>
    public int MaxValue { get; set; }

    /// <summary>The predefined instance of that number, or null when no predefined currency has it.</summary>
    public static CurrencyType? GetCurrncyType(int value) => Lookup().GetValueOrDefault(value);

    public override string ToString() => $"CurrencyType({TypeValue})";

    private static Dictionary<int, CurrencyType> Lookup() =>
        lookup ??= new[] { None, Money, Gems, ArmyBox, HeroBox, ArmyBoxKey, HeroBoxKey, TimeCard, QuestActiveValue }
            .ToDictionary(t => t.TypeValue);
}
