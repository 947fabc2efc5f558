namespace Core;

/// <summary>Where the game's random choices come from; tests put in a seeded or scripted one.</summary>
public interface IRandomSource
{
    /// <summary>A uniform whole number from <paramref name="minInclusive"/> to <paramref name="maxInclusive"/>, both included.</summary>
    int Range(int minInclusive, int maxInclusive);

    /// <summary>A uniform number from 0 to 1, both ends included.</summary>
    float Value();
}
