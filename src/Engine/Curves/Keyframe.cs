namespace Engine.Curves;

/// <summary>Which tangent weights of a key are used (kept for completeness; curves evaluate unweighted).</summary>
public enum WeightedMode
{
    None,
    In,
    Out,
    Both,
}

/// <summary>A key of a curve: a value at a time, with the slopes it arrives with and leaves with.</summary>
public readonly record struct Keyframe(
    float Time,
    float Value,
    float InTangent = 0f,
    float OutTangent = 0f,
    float InWeight = 1f / 3f,
    float OutWeight = 1f / 3f,
    WeightedMode WeightedMode = WeightedMode.None);
