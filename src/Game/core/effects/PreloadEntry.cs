namespace Core;

/// <summary>An effect to warm into the object pool during loading, and how many instances.</summary>
public sealed class PreloadEntry
{
    public string effectName = string.Empty;
    public int count = 1;
}
