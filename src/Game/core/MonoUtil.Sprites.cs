using Engine.Effects;
using Engine.UI;

namespace Core;

public static partial class MonoUtil
{
    /// <summary>Sets the image's sprite from the atlas through the atlas manager (now, or when the atlas arrives).</summary>
    public static void SetSprite(Image? image, AtlasName atlasName, string spriteName, bool nativeSize = false, bool hasLanguage = false)
    {
        if (image is null)
        {
            return;
        }

        if (AtlasManager.Instance is not { } atlases)
        {
            LogUtil.LogError($"No atlas manager in the scene; the sprite {spriteName} of {atlasName} is not set.");
            return;
        }

        atlases.SetSprite(image, atlasName.ToString(), spriteName, nativeSize, hasLanguage);
    }

    /// <summary>
    /// Sets a 2-D sprite renderer's sprite from the atlas (there is no native size for a renderer); a
    /// renderer that already shows a sprite of that name is left alone, without a load.
    /// </summary>
    public static void SetSprite(SpriteRenderer? render, AtlasName atlasName, string spriteName, bool nativeSize = false,
        bool hasLanguage = false)
    {
        if (render is null)
        {
            return;
        }

        if (AtlasManager.Instance is not { } atlases)
        {
            LogUtil.LogError($"No atlas manager in the scene; the sprite {spriteName} of {atlasName} is not set.");
            return;
        }

        atlases.SetSprite(
            sprite =>
            {
                if (!render.IsDestroyed)
                {
                    render.sprite = sprite;
                }
            },
            render.sprite?.Name,
            atlasName.ToString(),
            spriteName,
            hasLanguage);
    }
}
