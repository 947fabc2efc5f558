namespace Core;

/// <summary>Random numbers from <see cref="System.Random"/>, seeded when a seed is given.</summary>
public sealed class SystemRandomSource(int? seed = null) : IRandomSource
{
    private const int ValueSteps = 1 << 24;

    private readonly Random random = seed is { } s ? new Random(s) : new Random();

    /// <summary>An empty range (max below min) gives min, still drawing once so seeded sequences stay aligned.</summary>
    public int Range(int minInclusive, int maxInclusive)
    {
        var drawn = random.NextInt64(minInclusive, Math.Max(minInclusive, (long)maxInclusive) + 1);
        return maxInclusive < minInclusive ? minInclusive : (int)drawn;
    }

    public float Value() => random.Next(0, ValueSteps + 1) / (float)ValueSteps;
}
