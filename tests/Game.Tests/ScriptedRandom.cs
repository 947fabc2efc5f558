using Core;

namespace Game.Tests;

/// <summary>A random source that gives the rolls it was told, in order, and counts the draws.</summary>
public sealed class ScriptedRandom(params int[] rolls) : IRandomSource
{
    private readonly Queue<int> rolls = new(rolls);
    private readonly Queue<float> values = new();

    public int Draws { get; private set; }

    public ScriptedRandom WithValues(params float[] next)
    {
        foreach (var v in next)
        {
            values.Enqueue(v);
        }

        return this;
    }

    public int Range(int minInclusive, int maxInclusive)
    {
        Draws++;
        return rolls.Count > 0 ? rolls.Dequeue() : minInclusive;
    }

    public float Value()
    {
        Draws++;
        return values.Count > 0 ? values.Dequeue() : 0f;
    }
}
