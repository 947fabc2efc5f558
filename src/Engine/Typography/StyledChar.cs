using Engine.Rendering;

namespace Engine.Typography;

/// <summary>A character of a text with the style its rich-text tags gave it.</summary>
public struct StyledChar
{
    public int Codepoint;
    public Color Color;
    public float Size;
    public bool Bold;
    public bool Italic;
}
