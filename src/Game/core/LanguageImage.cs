using Engine;
using Engine.UI;

namespace Core;

/// <summary>
/// Sets the UI image beside it to the sprite <see cref="spriteName"/> of <see cref="atlas"/>, at its own size, when it is created.
/// </summary>
public sealed class LanguageImage : Behaviour
{
    public AtlasName atlas;
    public string spriteName = string.Empty;

    protected override void OnCreate()
    {
        if (GameObject.GetComponent<Image>() is { } image)
        {
            MonoUtil.SetSprite(image, atlas, spriteName, true, false);
        }
    }
}
