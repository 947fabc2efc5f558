using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A whole texture (a render target of a model view, a video frame) over the rectangle.</summary>
public sealed class RawImage : Graphic
{
    private Texture? texture;
    private RectF uvRect = new(0, 0, 1, 1);

    public Texture? Texture
    {
        get => texture;
        set => SetMeshField(ref texture, value);
    }

    /// <summary>The part of the texture shown, as fractions from its top-left.</summary>
    public RectF UVRect
    {
        get => uvRect;
        set
        {
            uvRect = value;
            SetVerticesDirty();
        }
    }

    public void SetNativeSize()
    {
        if (texture is not null)
        {
            RectTransform.SetSize(new Vector2(texture.Width * uvRect.Width, texture.Height * uvRect.Height));
        }
    }

    protected override void OnPopulateMesh(UIMesh mesh)
    {
        // Without a texture a raw image shows nothing (a cleared model view stays transparent).
        if (texture is null || texture.IsReleased)
        {
            return;
        }

        mesh.AddRect(RectTransform.Rect, new Vector2(uvRect.X, uvRect.Y), new Vector2(uvRect.Right, uvRect.Bottom), Color, texture);
    }
}
