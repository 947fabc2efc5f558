using System.Numerics;
using Core;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Small helpers the screen templates are built with: UI objects placed by an anchor point of their
/// parent, images from the atlases, texts (from language ids or literal), buttons and sliders.
/// Positions are offsets from the anchor in canvas units, y up.
/// </summary>
public static class UIBuild
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);

    public static readonly Color Ink = new(0.27f, 0.18f, 0.1f);
    public static readonly Color Light = new(0.96f, 0.95f, 0.9f);

    /// <summary>The root of a screen: a UI object that the panel manager stretches over its layer.</summary>
    public static RectTransform Root(string name)
    {
        var root = UIObjects.Create(name, null).Rect();
        root.Stretch();
        return root;
    }

    /// <summary>
    /// A UI object of <paramref name="size"/> whose centre sits <paramref name="position"/> from the <paramref name="anchor"/> point of its
    /// parent.
    /// </summary>
    public static RectTransform Node(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = UIObjects.Create(name, parent).Rect();
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = Center;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    public static RectTransform Fill(Transform parent, string name) => UIObjects.CreateStretched(name, parent);

    /// <summary>A full-size flat colour (a dim or a backdrop); it catches the pointer unless told not to.</summary>
    public static Image Backdrop(Transform parent, string name, Color color, bool blocksInput = true)
    {
        var image = Fill(parent, name).GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = blocksInput;
        return image;
    }

    /// <summary>
    /// An image showing <paramref name="sprite"/> of <paramref name="atlas"/> (nine-sliced when <paramref name="sliced"/>).
    /// </summary>
    public static Image Sprite(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, AtlasName atlas,
        string sprite, bool sliced = false, bool hasLanguage = false)
    {
        var image = Node(parent, name, anchor, position, size).GameObject.AddComponent<Image>();
        image.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        image.RaycastTarget = false;
        MonoUtil.SetSprite(image, atlas, sprite, false, hasLanguage);
        ShowWhenSpriteArrives(image);
        return image;
    }

    /// <summary>A text; with <paramref name="lanId"/> above 0 it is filled from the language table.</summary>
    public static Text Label(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, int fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, int lanId = 0)
    {
        var obj = Node(parent, name, anchor, position, size).GameObject;
        var text = obj.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        if (lanId > 0)
        {
            obj.AddComponent<LanguageText>(t => t.lanId = lanId);
        }

        return text;
    }

    /// <summary>A nine-sliced button of the main atlas with a centred label and the click sound.</summary>
    public static Button Button(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string sprite,
        out Text label, int lanId = 0)
    {
        var image = Sprite(parent, name, anchor, position, size, AtlasName.MainAtlas, sprite, true);
        image.RaycastTarget = true;
        var button = image.GameObject.AddComponent<Button>();
        label = Label(image.Transform, "Label", Center, new Vector2(0, 4), size - new Vector2(24, 16), 32, Color.White,
            TextAnchor.MiddleCenter, lanId);
        var outline = label.GameObject.AddComponent<Outline>();
        outline.EffectColor = new Color(0, 0, 0, 0.45f);
        outline.EffectDistance = new Vector2(2, -2);
        image.GameObject.AddComponent<ButtonScale>();
        image.GameObject.AddComponent<PlayButtonAudio>(a => a.audioName = "click");
        return button;
    }

    /// <summary>A horizontal bar: a nine-sliced back and fill of the main atlas; the pointer cannot drag it.</summary>
    public static Slider Bar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string back, string fill)
    {
        var frame = Sprite(parent, name, anchor, position, size, AtlasName.MainAtlas, back, true);
        var area = Fill(frame.Transform, "FillArea");
        area.OffsetMin = new Vector2(6, 5);
        area.OffsetMax = new Vector2(-6, -5);
        var fillRect = Fill(area, "Fill");
        Sprite(fillRect, "FillImage", Center, Vector2.Zero, Vector2.Zero, AtlasName.MainAtlas, fill, true).RectTransform.Stretch();
        var slider = frame.GameObject.AddComponent<Slider>();
        slider.FillRect = fillRect;
        slider.Interactable = false;
        slider.Tint = null;
        return slider;
    }

    /// <summary>An image is drawn only once it has its sprite (so it never flashes as a white box first).</summary>
    private static void ShowWhenSpriteArrives(Image image)
    {
        if (image.Sprite is null)
        {
            image.Enabled = false;
            image.GameObject.AddComponent<RevealOnSprite>();
        }
    }
}

/// <summary>Turns its image on as soon as the image has a sprite, then removes itself.</summary>
public sealed class RevealOnSprite : Behaviour
{
    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate()
    {
        var image = GameObject.GetComponent<Image>();
        if (image is null || image.Sprite is not null)
        {
            if (image is not null)
            {
                image.Enabled = true;
            }

            DestroyComponent();
        }
    }
}
