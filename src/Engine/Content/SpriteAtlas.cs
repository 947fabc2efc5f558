using Engine.Rendering;

namespace Engine.Content;

/// <summary>A loaded sprite atlas: its page textures and its sprites by name.</summary>
public sealed class SpriteAtlas(string name, IReadOnlyList<Texture> pages, IReadOnlyDictionary<string, Sprite> sprites)
{
    public string Name { get; } = name;

    public IReadOnlyList<Texture> Pages { get; } = pages;

    public IReadOnlyDictionary<string, Sprite> Sprites { get; } = sprites;

    public int SpriteCount => Sprites.Count;

    /// <summary>The sprite of that name, or null.</summary>
    public Sprite? GetSprite(string spriteName) => Sprites.TryGetValue(spriteName, out var s) ? s : null;
}
