/*
 * Builds the loading, content update, login, main and start-up failure screens in code. Each Build
 * method creates a parentless root named after its panel class, adds the visuals from back to
 * front, then attaches the panel component and returns the root object. Texts and sliders that
 * change later are handed to the panel through its fields, so the templates set only the starting
 * look. Landscape, Logo and Outlined hold the pieces that several screens repeat.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>The templates of the start-up screens and of the placeholder main screen.</summary>
public static class StartupTemplates
{
    private static readonly Color Night = new(0.07f, 0.09f, 0.19f);
    private static readonly Color Day = new(0.53f, 0.78f, 0.95f);
    private static readonly Color Soft = new(0.82f, 0.85f, 0.95f);
    private static readonly Color Gold = new(1f, 0.84f, 0.35f);

    /// <summary>A night sky over a landscape, the logo in the chosen language, the bar, a tip and the player id.</summary>
    public static GameObject BuildLoading()
    {
        var root = UIBuild.Root(nameof(LoadingPanel));
        UIBuild.Backdrop(root, "Sky", Night);
        Landscape(root, "merry_bg_7");
        Logo(root, 330);

        // Positions are centres measured up from the bottom edge. The bar covers 278 to 322, the
        // progress text starts at 337 and the tip ends at 265, so changing one height or offset
        // means checking its neighbours.
        var bar = UIBuild.Bar(root, "Bar", UIBuild.Bottom, new Vector2(0, 300), new Vector2(600, 44), "bar_bg", "bar_fill");
        var progress = UIBuild.Label(root, "Progress", UIBuild.Bottom, new Vector2(0, 362), new Vector2(600, 50), 30, Color.White);
        Outlined(progress);
        var tip = UIBuild.Label(root, "Tip", UIBuild.Bottom, new Vector2(0, 210), new Vector2(640, 110), 24, Soft);
        tip.LineSpacing = 1.2f;
        Outlined(tip);
        // The pivot is the centre, so x 200 with a width of 360 puts the left edge 20 units in
        // from the screen's side.
        var uid = UIBuild.Label(root, "Uid", UIBuild.BottomLeft, new Vector2(200, 36), new Vector2(360, 36), 20, Soft, TextAnchor.MiddleLeft);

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
        UIBuild.Backdrop(root, "Sky", Night);
        Logo(root, 330);
        Outlined(UIBuild.Label(root, "Title", UIBuild.Bottom, new Vector2(0, 380), new Vector2(640, 50), 32, Color.White, TextAnchor.MiddleCenter, 10000212));
        // Without a language id the label starts with no text from the table; the panel writes it
        // through percentLabel.
        var percent = UIBuild.Label(root, "Percent", UIBuild.Bottom, new Vector2(0, 320), new Vector2(640, 50), 30, Gold);
        Outlined(percent);
        root.GameObject.AddComponent<ResUpdatePanel>(p =>
        {
            p.layer = UILayer.Top2;
            p.existType = DialogParts.AllScenes;
            p.percentLabel = percent;
        });
        return root.GameObject;
    }

    /// <summary>The scene switch the game never opens: one button.</summary>
    public static GameObject BuildLogin()
    {
        var root = UIBuild.Root(nameof(LoginPanel));
        UIBuild.Backdrop(root, "Sky", Night);
        Logo(root, 330);
        // Declared before the button because the click handler captures the variable, not its
        // value. The handler is added while this is still null and sees the component assigned
        // below once a click arrives; the null check covers the time in between.
        LoginPanel? panel = null;
        var enter = UIBuild.Button(root, "EnterButton", UIBuild.Bottom, new Vector2(0, 320), new Vector2(320, 110), "btn_green", out _, 10000206);
        enter.OnClick.AddListener(() => panel?.EnterGame());
        panel = root.GameObject.AddComponent<LoginPanel>(p => p.existType = SceneType.Login | SceneType.Main | SceneType.Level);
        return root.GameObject;
    }

    /// <summary>The placeholder of the main screen: a day landscape, the logo and a line saying what is to come.</summary>
    public static GameObject BuildMain()
    {
        var root = UIBuild.Root(nameof(MainPanel));
        UIBuild.Backdrop(root, "Sky", Day);
        Landscape(root, "merry_bg_1");
        Logo(root, 300);
        var soon = UIBuild.Label(root, "ComingSoon", UIBuild.Center, new Vector2(0, -10), new Vector2(640, 70), 44, Color.White, TextAnchor.MiddleCenter, 10000280);
        var outline = soon.GameObject.AddComponent<Outline>();
        outline.EffectColor = new Color(0.15f, 0.25f, 0.45f, 0.9f);
        outline.EffectDistance = new Vector2(3, -3);
        soon.GameObject.AddComponent<TextSpacing>(s => s._textSpacing = 2f);
        // Only the layer is set here; existType keeps the default of the panel class, unlike on
        // the other screens built here.
        root.GameObject.AddComponent<MainPanel>(p => p.layer = UILayer.Low);
        return root.GameObject;
    }

    /// <summary>Start-up stopped: what went wrong and what to do, in plain words.</summary>
    public static GameObject BuildStartupFail()
    {
        var root = UIBuild.Root(nameof(StartupFailPanel));
        UIBuild.Backdrop(root, "Sky", Night);
        Outlined(UIBuild.Label(root, "Title", UIBuild.Center, new Vector2(0, 300), new Vector2(640, 90), 56, Color.White));
        // Outlined returns nothing, so the label is fetched again by its object name. The name
        // must match the one given above, or the lookup yields null and building the screen
        // throws.
        root.Find("Title")!.GameObject.GetComponent<Text>()!.Content = "Merge Battle";
        // The message box is tall to leave room for wrapped text: centred at 60 with height 300 it
        // spans -90 to 210, between the title, which begins at 255, and the advice, which ends at
        // -100.
        var message = UIBuild.Label(root, "Message", UIBuild.Center, new Vector2(0, 60), new Vector2(640, 300), 28, new Color(1f, 0.62f, 0.56f));
        message.LineSpacing = 1.3f;
        // Literal text rather than a language id, so this line does not depend on the language
        // table having loaded when start-up fails.
        UIBuild.Label(root, "Advice", UIBuild.Center, new Vector2(0, -150), new Vector2(640, 100), 24, Soft).Content = StartupFailPanel.Advice;
        root.GameObject.AddComponent<StartupFailPanel>(p =>
        {
            p.layer = UILayer.Top3;
            p.existType = DialogParts.AllScenes;
            p.messageText = message;
        });
        return root.GameObject;
    }

    /// <summary>
    /// Centres the picture 300 units above the bottom edge; at a height of 600 its lower edge rests
    /// exactly on the bottom of the screen. Changing the height calls for a matching offset of half
    /// of it.
    /// </summary>
    private static void Landscape(Transform root, string sprite)
    {
        var land = UIBuild.Sprite(root, "Landscape", UIBuild.Bottom, new Vector2(0, 300), new Vector2(1200, 600), AtlasName.MainAtlas, sprite);
        land.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
    }

    /// <summary>
    /// fromTop is the distance from the top edge down to the logo's centre, negated because y
    /// points up. With 330 and a height of 256 the logo spans 202 to 458 below the top. The last
    /// Sprite argument asks for the picture of the current language.
    /// </summary>
    private static void Logo(Transform root, float fromTop)
    {
        var logo = UIBuild.Sprite(root, "Logo", UIBuild.Top, new Vector2(0, -fromTop), new Vector2(640, 256), AtlasName.Atlas, "logo", false, true);
        // Grows the logo from 90 % to full size over half a second on opening; the close scale
        // equals the full size and closePlay is off, so closing does not shrink it.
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
    /// Adds a new Outline component on each call, so call it once per text.
    /// </summary>
    private static void Outlined(Text text)
    {
        var outline = text.GameObject.AddComponent<Outline>();
        outline.EffectColor = new Color(0, 0, 0, 0.6f);
        outline.EffectDistance = new Vector2(2, -2);
    }
}
