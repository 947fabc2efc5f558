using System.Numerics;
using Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// A button in the gallery's header: a click sound through <see cref="PlayButtonAudio"/> (locked for a
/// moment after each click) and a merge burst shown in UI space over the button.
/// </summary>
public static class EffectGalleryButton
{
    public static Button Build()
    {
        Platform.Current.Fonts.DefaultFont ??= GalleryFont.Find();
        var canvas = UIObjects.CreateCanvas("EffectGalleryCanvas");
        var rect = UIObjects.Create("SoundButton", canvas.Transform).Rect();
        rect.AnchorMin = rect.AnchorMax = new Vector2(1, 1);
        rect.SizeDelta = new Vector2(190, 48);
        rect.AnchoredPosition = new Vector2(-115, -36);
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = new Color(0.25f, 0.38f, 0.8f);
        var button = rect.GameObject.AddComponent<Button>();
        rect.GameObject.AddComponent<CanvasGroup>();
        rect.GameObject.AddComponent<PlayButtonAudio>(p =>
        {
            p.audioName = "click";
            p.clickDelay = 0.4f;
        });

        var label = UIObjects.CreateStretched("Label", rect).GameObject.AddComponent<Text>();
        label.Content = "Click: sound";
        label.FontSize = 22;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Color.White;
        label.RaycastTarget = false;

        button.OnClick.AddListener(() => EffectManager.Instance?
            .CreateEffect("eff_merge", Vector3.Zero)
            .SetParent(rect, true)
            .SetScale(new Vector3(20, 20, 20))
            .Play());
        return button;
    }
}
