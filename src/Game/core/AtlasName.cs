namespace Core;

/// <summary>The sprite atlases; each value's name is the atlas's content key.</summary>
public enum AtlasName
{
    MainAtlas = 0,
    Atlas = 1,
}
