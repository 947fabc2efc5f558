using Core;
using Engine;

/// <summary>
/// Builds the first scene: the service components the game reaches through their static instances,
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
        var services = new GameObject("GameServices");
        services.AddComponent<ResManager>();
        services.AddComponent<Schedules>();
        services.AddComponent<LoginPaySDKManager>();
        services.AddComponent<ResUpdateManager>();
        services.AddComponent<AudioManager>(a => a.preloadList.AddRange(PreloadAudio));
        services.AddComponent<EffectManager>(e => e.preloadEffects.AddRange(PreloadEffects.Select(p => new PreloadEntry { effectName = p.Name, count = p.Count })));
        services.AddComponent<GameSceneManager>();
        EffectTemplates.RegisterAll(Engine.Content.ContentSystem.Instance);
        GameScenes.RegisterAll();
        PlayerSounds.PlayAudio = name => AudioManager.Instance?.PlayAudio(name, 0, null);
        PlayerSounds.PlayeMusic = (name, volume) => AudioManager.Instance?.PlayeMusic(name, volume);

        // On its own object: a second messaging component destroys the object it is on.
        new GameObject("NetWorks").AddComponent<NetWorks>();

        var canvas = new GameObject("Canvas");
        canvas.AddComponent<UIManager>();
        Runtime.Current.AddDrawPass(new StartupView());

        var start = new GameObject("GameInit");
        start.AddComponent<GameInit>(g => configure?.Invoke(g));
        return start;
    }
}
