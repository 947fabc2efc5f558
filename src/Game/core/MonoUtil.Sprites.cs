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
}
