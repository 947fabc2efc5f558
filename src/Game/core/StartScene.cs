using Core;
using Engine;

/// <summary>
/// Builds the first scene: the service components the game reaches through their static instances,
/// then the start-up component, which begins the start-up as soon as it is created.
/// </summary>
public static class StartScene
{
    public static GameObject Build(Action<GameInit>? configure = null)
    {
        var services = new GameObject("GameServices");
        services.AddComponent<ResManager>();
        services.AddComponent<Schedules>();
        services.AddComponent<LoginPaySDKManager>();
        services.AddComponent<ResUpdateManager>();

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
