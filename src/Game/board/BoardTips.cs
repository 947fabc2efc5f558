/// <summary>The fighter tips the board opens, by their panel keys, and how long a merged unit's tips stay.</summary>
public static class BoardTips
{
    /// <summary>The tips of a unit: its name and stars, over the lifted soldiers.</summary>
    public const string Actor = "ActorTips";

    /// <summary>The tips of the hero, on a tap of its tile.</summary>
    public const string Hero = "HeroTips";

    /// <summary>A merge shows the new unit's tips this long (1 s, then their 0.2 s close) before they close.</summary>
    public const float MergedShowSeconds = 1.2f;
}
