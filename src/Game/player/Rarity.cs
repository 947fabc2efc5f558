/// <summary>The values of the rarity columns of the army, hero and card tables.</summary>
public static class Rarity
{
    public const int Normal = 1;
    public const int Rair = 2;
    public const int Epic = 3;
    public const int Lengend = 4;
}
