/*
 * Sets up the effects showcase in dependency order: the service components first, then the
 * templates and the world view, and last the gallery with its two draw passes and its button.
 */
using Core;
using Engine;
using Engine.Content;
using Engine.Effects;

/// <summary>The "effects" showcase: the services effects need, every template, the gallery and a button with a click sound.</summary>
public static class EffectGalleryScene
{
    public static EffectGallery Build()
    {
        var services = new GameObject("GameServices");
        services.AddComponent<ResManager>();
        services.AddComponent<Schedules>();
        services.AddComponent<AudioManager>();
        services.AddComponent<EffectManager>();
        ResManager.InitializeAsync();
        EffectTemplates.RegisterAll(ContentSystem.Instance);
        // Must be set before the gallery component is added, because its OnCreate reads the
        // current view to place the cells.
        WorldView.Current = new WorldView();

        var gallery = new GameObject("EffectGallery").AddComponent<EffectGallery>();
        Runtime.Current.AddDrawPass(new EffectGalleryView(gallery, false));
        Runtime.Current.AddDrawPass(new EffectGalleryView(gallery, true));
        WorldEffectsPass.EnsureAdded();
        EffectGalleryButton.Build();
        return gallery;
    }
}
