using Core;
using Core.Tween;
using Engine;
using Engine.Content;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Builds the first scene: the service components the game reaches through their static instances, the
/// UI canvas the panel manager looks up by name (with its masks and the tips root), the screen templates,
/// then the start-up component, which begins the start-up as soon as it is created.
/// </summary>
public static class StartScene
{
    /// <summary>Sounds every screen uses, loaded once the game is up.</summary>
    public static readonly string[] PreloadAudio = { "click", "put_down" };

    /// <summary>The effects of every fight, warmed into the pool while the loading screen shows.</summary>
    public static readonly (string Name, int Count)[] PreloadEffects = { ("HitEff", 4), ("eff_bowarrow_tail", 4), ("eff_place", 1) };

    public static GameObject Build(Action<GameInit>? configure = null)
    {
        GameLayers.Define();
        ScreenTemplates.RegisterAll(ContentSystem.Instance);
        Tutorial.Register(ContentSystem.Instance);

        // The desktop has no Android activity: its own SDK takes the bridge's calls and answers like the real one.
        AndroidPlayer.CurrentActivity ??= new DesktopTovalineSdk();

        var services = new GameObject("GameServices");
        services.AddComponent<ResManager>();
        services.AddComponent<Schedules>();
        services.AddComponent<AtlasManager>();
        services.AddComponent<Tweens>();
        services.AddComponent<LoginPaySDKManager>();
        services.AddComponent<AdsSDKManager>();
        services.AddComponent<Reporter>();
        services.AddComponent<ResUpdateManager>();
        services.AddComponent<AudioManager>(a => a.preloadList.AddRange(PreloadAudio));
        services.AddComponent<EffectManager>(e =>
            e.preloadEffects.AddRange(PreloadEffects.Select(p => new PreloadEntry { effectName = p.Name, count = p.Count })));
        services.AddComponent<GameSceneManager>();
        EffectTemplates.RegisterAll(Engine.Content.ContentSystem.Instance);
        FighterModels.RegisterAll(ContentSystem.Instance);
        GroundModels.RegisterAll(ContentSystem.Instance);

        // The battle's controllers go on every fighter the world builds.
        FighterTemplates.Attach();
        GameScenes.RegisterAll();
        BoardScene.Build();
        BackdropScene.Build();
        PlayerSounds.PlayAudio = name => AudioManager.Instance?.PlayAudio(name, 0, null);
        PlayerSounds.PlayeMusic = (name, volume) => AudioManager.Instance?.PlayeMusic(name, volume);

        // On its own object: a second messaging component destroys the object it is on.
        new GameObject("NetWorks").AddComponent<NetWorks>();

        var canvas = BuildCanvas();

        // The reveal screen learns its card from the draw's event, so it must be there before the first draw.
        canvas.GameObject.AddComponent<UIManager>(m =>
        {
            m.bars.AddRange(MainTemplates.BuildBars(canvas.Transform));
            m.PreloadTypes.AddRange([nameof(BattleRewardCardPanel), .. Tutorial.PreloadScreens]);
            m.PanelBtn = TabBarTemplates.Build(canvas.Transform);
        });
        UserDataChoice.Current = new AlertDataChoice();
        new GameObject("DebugAlerts").AddComponent<DebugAlerts>();
        new GameObject("OpenOnStart").AddComponent<OpenOnStart>();
        new GameObject("CardScreensShowcase").AddComponent<CardScreensShowcase>();
        new GameObject("GuideScreensShowcase").AddComponent<GuideScreensShowcase>();

        // Before the guide object is made, so that a screen's controls are named before a guide looks for them.
        new GameObject("GuideTargetBinder").AddComponent<GuideTargetBinder>();

        var start = new GameObject("GameInit");
        start.AddComponent<GameInit>(g =>
        {
            g.PreloadPrefabs.Add(Tutorial.TemplateKey);
            configure?.Invoke(g);
        });
        LoadDefaultFont();
        return start;
    }

    /// <summary>
    /// The UI canvas "Canvas" and its children "UIMask" and "GlobalMask" (clear full-screen catchers that
    /// swallow input while shown) and "Tips" (the root of the tips popups, over a catcher that closes them).
    /// </summary>
    public static Canvas BuildCanvas()
    {
        var canvas = UIObjects.CreateCanvas("Canvas");
        var root = canvas.Transform;
        Catcher(root, "UIMask").GameObject.SetActive(false);
        Catcher(root, "GlobalMask").GameObject.SetActive(false);
        var tips = UIObjects.CreateStretched("Tips", root);
        // The pass-through sits on the root, not on the catcher, so that only the mask hands the click on.
        var pass = tips.GameObject.AddComponent<CrossClickEvent>(c => c.click = false);
        Catcher(tips, "TipsMask").GameObject.AddComponent<TipsMask>(m => m.clickEvent = pass);
        tips.GameObject.SetActive(false);
        return canvas;
    }

    /// <summary>Texts that name no font use the game's main font, as soon as it has loaded.</summary>
    private static void LoadDefaultFont()
    {
        ResManager.InitializeAsync();
        ResManager.Instance?.LoadPrefabAsync<FontAsset>("MainFont", font =>
        {
            var fonts = Platform.Current.Fonts;
            fonts.DefaultFont = font;

            // Its measures (the whole character map) are read on a worker while the first texts wait to be laid out.
            Task.Run(() => fonts.MetricsFor(font));
            foreach (var text in Runtime.Current.World.FindAll<Text>(true))
            {
                text.SetVerticesDirty();
                text.SetLayoutDirty();
            }
        });
    }

    private static Image Catcher(Transform parent, string name)
    {
        var image = UIObjects.CreateStretched(name, parent).GameObject.AddComponent<Image>();
        image.Color = new Color(0, 0, 0, 0);
        return image;
    }
}
