/*
 * Builds the node trees of the loading, content-update, login and start-up failure screens. Each
 * public method makes a root, draws a backdrop, adds labels and controls, and attaches the panel
 * component last, once the nodes it refers to exist. The panels change their texts later through
 * the references set here, and skip a label that was left null. Backdrop, logo and outline come
 * from shared helpers.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>The templates of the start-up screens.</summary>
public static class StartupTemplates
{
    /// <summary>The sky at the top edge of the night and day landscapes, and higher up.</summary>
    private static readonly Color Night = new(0.078f, 0.118f, 0.235f);
    private static readonly Color NightHigh = new(0.03f, 0.045f, 0.11f);
    private static readonly Color Soft = new(0.82f, 0.85f, 0.95f);
    private static readonly Color Gold = new(1f, 0.84f, 0.35f);

    /// <summary>A night sky over a landscape, the logo in the chosen language, the bar, a tip and the player id.</summary>
    public static GameObject BuildLoading()
    {
        var root = UIBuild.Root(nameof(LoadingPanel));
        NightWithLogo(root);

        var bar = UIBuild.Bar(root, "Bar", UIBuild.Bottom, new Vector2(0, 300), new Vector2(600, 44), "bar_bg", "bar_fill");
        var progress = UIBuild.Label(root, "Progress", UIBuild.Bottom, new Vector2(0, 362), new Vector2(600, 50), 30, Color.White);
        Outlined(progress);
        var tip = UIBuild.Label(root, "Tip", UIBuild.Bottom, new Vector2(0, 210), new Vector2(640, 110), 24, Soft);
        tip.LineSpacing = 1.2f;
        Outlined(tip);
        // The copy with alpha 0.75 leaves Soft unchanged for other labels; without wrapping, a
        // long id stays on one line.
        var uid = UIBuild.Label(root, "Uid", UIBuild.Bottom, new Vector2(0, 30), new Vector2(720, 30), 18, Soft with { A = 0.75f });
        uid.Wrap = false;

        root.GameObject.AddComponent<LoadingPanel>(p =>
        {
            p.layer = UILayer.Top2;
            p.existType = DialogParts.AllScenes;
            p.slider = bar;
            p.progressText = progress;
            p.tipText = tip;
            p.uidText = uid;
        });
        return root.GameObject;
    }

    /// <summary>The content update: a title and the downloaded bytes against the total.</summary>
    public static GameObject BuildResUpdate()
    {
        var root = UIBuild.Root(nameof(ResUpdatePanel));
        NightWithLogo(root);
        // The text id ties the title to the language table. ResUpdatePanel.OnOpen writes a literal
        // text while that table is not loaded, so the label is also handed to the panel below.
        var title = UIBuild.Label(root, "Title", UIBuild.Bottom, new Vector2(0, 380), new Vector2(640, 50), 32, Color.White,
            TextAnchor.MiddleCenter, ResUpdatePanel.TitleId);
        Outlined(title);
        var percent = UIBuild.Label(root, "Percent", UIBuild.Bottom, new Vector2(0, 320), new Vector2(640, 50), 30, Gold);
        Outlined(percent);
        root.GameObject.AddComponent<ResUpdatePanel>(p =>
        {
            p.layer = UILayer.Top2;
            p.existType = DialogParts.AllScenes;
            p.titleLabel = title;
            p.percentLabel = percent;
        });
        return root.GameObject;
    }

    /// <summary>The scene switch the game never opens: one button.</summary>
    public static GameObject BuildLogin()
    {
        var root = UIBuild.Root(nameof(LoginPanel));
        NightWithLogo(root);
        // Declared before the button because the click handler captures the variable, not its
        // value: null while the tree is built, the attached component by the time of a click.
        LoginPanel? panel = null;
        var enter =
            UIBuild.Button(root, "EnterButton", UIBuild.Bottom, new Vector2(0, 320), new Vector2(320, 110), "btn_green", out _, 10000206);
        enter.OnClick.AddListener(() => panel?.EnterGame());
        panel = root.GameObject.AddComponent<LoginPanel>(p => p.existType = SceneType.Login | SceneType.Main | SceneType.Level);
        return root.GameObject;
    }

    /// <summary>Start-up stopped: what went wrong and what to do, in plain words.</summary>
    public static GameObject BuildStartupFail()
    {
        var root = UIBuild.Root(nameof(StartupFailPanel));
        // A flat colour here, without the landscape and logo of the other screens.
        UIBuild.Backdrop(root, "Sky", Night);
        Outlined(UIBuild.Label(root, "Title", UIBuild.Center, new Vector2(0, 300), new Vector2(640, 90), 56, Color.White));
        // Outlined returns nothing, so the label is looked up again by node name. This relies on
        // the name given above: renaming only one of them would throw here.
        root.Find("Title")!.GameObject.GetComponent<Text>()!.Content = GameInfo.Title;
        var message =
            UIBuild.Label(root, "Message", UIBuild.Center, new Vector2(0, 60), new Vector2(640, 300), 28, new Color(1f, 0.62f, 0.56f));
        message.LineSpacing = 1.3f;
        // This text is constant and set once, so the panel needs no reference to it, unlike the
        // message, which OnOpen fills.
        UIBuild.Label(root, "Advice", UIBuild.Center, new Vector2(0, -150), new Vector2(640, 100), 24, Soft).Content =
            StartupFailPanel.Advice;
        root.GameObject.AddComponent<StartupFailPanel>(p =>
        {
            p.layer = UILayer.Top3;
            p.existType = DialogParts.AllScenes;
            p.messageText = message;
        });
        return root.GameObject;
    }

    /// <summary>The night landscape with the logo over it, behind every start-up screen.</summary>
    private static void NightWithLogo(Transform root)
    {
        Landscape(root, "merry_bg_6", NightHigh, Night);
        Logo(root, 330);
    }

    /// <summary>
    /// A sky shaded from <paramref name="high"/> down to <paramref name="edge"/>, the landscape below, its top edge faded into the sky.
    /// </summary>
    internal static void Landscape(Transform root, string sprite, Color high, Color edge)
    {
        var skyRect = UIBuild.Fill(root, "Sky");
        // With positions taken as centres, the landscape covers 0 to 600 above the bottom; the sky
        // starts at 590, so the two overlap by 10 and leave no gap.
        skyRect.OffsetMin = new Vector2(0, 590);
        var sky = skyRect.GameObject.AddComponent<VerticalGradient>();
        sky.TopColor = high;
        sky.BottomColor = edge;
        UIBuild.Sprite(root, "Landscape", UIBuild.Bottom, new Vector2(0, 300), new Vector2(1200, 600), AtlasName.MainAtlas, sprite);
        // Covers 420 to 600, the landscape's top 180 units. Its top has the colour of the sky's
        // lower end, which hides the seam; its bottom keeps the same red, green and blue at alpha
        // 0, so only the opacity changes on the way down.
        var fade = UIBuild.Node(root, "EdgeFade", UIBuild.Bottom, new Vector2(0, 510),
            new Vector2(750, 180)).GameObject.AddComponent<VerticalGradient>();
        fade.TopColor = edge;
        fade.BottomColor = edge with { A = 0 };
        fade.RaycastTarget = false;
    }

    /// <summary>
    /// The distance is given downwards from the top edge and negated for the position: 330 becomes
    /// y = -330.
    /// </summary>
    private static void Logo(Transform root, float fromTop)
    {
        var logo = UIBuild.Sprite(root, "Logo", UIBuild.Top, new Vector2(0, -fromTop), new Vector2(640, 256), AtlasName.Atlas, "logo",
            false, true);
        // Grows the logo from 90% to full size in half a second.
        logo.GameObject.AddComponent<ScaleUITween>(t =>
        {
            t.InitScale = new Vector3(0.9f, 0.9f, 1);
            t.ScaleSet = Vector3.One;
            t.CloseScaleSet = Vector3.One;
            t.duration = 0.5f;
            t.closePlay = false;
        });
    }

    /// <summary>
    /// Adds another Outline at each call, so call it once per label.
    /// </summary>
    internal static void Outlined(Text text)
    {
        var outline = text.GameObject.AddComponent<Outline>();
        outline.EffectColor = new Color(0, 0, 0, 0.6f);
        outline.EffectDistance = new Vector2(2, -2);
    }
}
