using Core;

/// <summary>Bounty progress of one bounty type: the lap counter and the stages won in the current lap.</summary>
public sealed class HeadHuntData : PairValue<int, int>
{
    public HeadHuntData(int value1, int value2)
        : base(value1, value2)
    {
    }
}
