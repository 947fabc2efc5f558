namespace Core;

/// <summary>One attribute layer: attribute number to value; an absent number reads 0.</summary>
public sealed class AttributeData
{
    public readonly Dictionary<int, float> attrsDict;

    public AttributeData()
        : this(0)
    {
    }

    /// <summary>A layer with room for <paramref name="capacity"/> attribute numbers before it grows.</summary>
    public AttributeData(int capacity)
    {
        attrsDict = new Dictionary<int, float>(capacity);
    }

    public float Get(int attrType) => attrsDict.GetValueOrDefault(attrType);

    public void Set(int attrType, float value) => attrsDict[attrType] = value;

    public void Add(int attrType, float value) => attrsDict[attrType] = Get(attrType) + value;

    public void Sub(int attrType, float value) => attrsDict[attrType] = Get(attrType) - value;

    public void Clear() => attrsDict.Clear();
}
