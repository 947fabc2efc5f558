using Core;
using Engine;
using Engine.Content;

namespace Game.Tests.Screens;

/// <summary>
/// The game's UI for a test: the content system (over the shipped content unless it is started
/// already), the content, timer and atlas services, the screen templates, and the first scene's canvas
/// with the panel manager.
/// </summary>
internal static class TestUI
{
    public static UIManager Start()
    {
        if (!ContentSystem.Instance.IsInitialized)
        {
            ContentSystem.Instance.Initialize(new TestContentSource(new FolderContentSource(Application.ContentPath)));
        }

        ScreenTemplates.RegisterAll(ContentSystem.Instance);
        var services = new GameObject("UIServices");
        if (ResManager.Instance is null)
        {
            services.AddComponent<ResManager>();
        }

        if (Schedules.Instance is null)
        {
            services.AddComponent<Schedules>();
        }

        services.AddComponent<AtlasManager>();
        return StartScene.BuildCanvas().GameObject.AddComponent<UIManager>();
    }
}
