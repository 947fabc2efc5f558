using Core;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Game.Tests.Screens;

/// <summary>
/// The game's UI for a test: the content system (over the shipped content unless it is started
/// already), the content, timer and atlas services, the screen templates if asked for, and the first
/// scene's canvas with the panel manager.
/// </summary>
internal static class TestUI
{
    public static UIManager Start(bool screenTemplates = true)
    {
        if (!ContentSystem.Instance.IsInitialized)
        {
            ContentSystem.Instance.Initialize(new TestContentSource(new FolderContentSource(Application.ContentPath)));
        }

        if (screenTemplates)
        {
            ScreenTemplates.RegisterAll(ContentSystem.Instance);
        }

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

    /// <summary>The canvas the panel manager sits on.</summary>
    public static Canvas CanvasOf(UIManager ui) =>
        ui.GameObject.GetComponent<Canvas>() ?? throw new InvalidOperationException("the panel manager is not on a canvas");
}
