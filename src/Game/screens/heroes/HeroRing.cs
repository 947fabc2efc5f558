/// <summary>
/// The previous and next hero of the collection, walked as one ring: the owned list followed by the
/// not-owned list, entries matched by hero type. A hero found in neither list is its own neighbour.
/// </summary>
public static class HeroRing
{
    public static HeroModelBean Last(HeroModelBean shown, bool isHave, IReadOnlyList<HeroModelBean> owned,
        IReadOnlyList<HeroModelBean> locked)
    {
        var (same, other) = isHave ? (owned, locked) : (locked, owned);
        for (var i = same.Count - 1; i >= 0; i--)
        {
            if (SameType(same[i], shown))
            {
                return i > 0 ? same[i - 1] : other.Count > 0 ? other[^1] : same[^1];
            }
        }

        return shown;
    }

    public static HeroModelBean Next(HeroModelBean shown, bool isHave, IReadOnlyList<HeroModelBean> owned,
        IReadOnlyList<HeroModelBean> locked)
    {
        var (same, other) = isHave ? (owned, locked) : (locked, owned);
        for (var i = 0; i < same.Count; i++)
        {
            if (SameType(same[i], shown))
            {
                return i + 1 < same.Count ? same[i + 1] : other.Count > 0 ? other[0] : same[0];
            }
        }

        return shown;
    }

    private static bool SameType(HeroModelBean a, HeroModelBean b) => GameUtil.GetArmyType(a.id) == GameUtil.GetArmyType(b.id);
}
