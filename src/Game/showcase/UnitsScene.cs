using System.Numerics;
using Core;
using Engine;
using Engine.Content;

/// <summary>
/// The "units" showcase: the fighters under a battle camera on a ground, page by page. Each army page holds
/// a few army types, each at 1, 5 and 9 stars on the player's side (left) and the enemy's (right); the last
/// pages hold the heroes. Every fighter cycles through its clips; the pages turn every few seconds, or one
/// page is held (<see cref="UnitsShowcase.HeldPage"/>).
/// </summary>
public static class UnitsScene
{
    public static UnitsShowcase Build(int? page)
    {
        GameLayers.Define();
        var services = new GameObject("GameServices");
        services.AddComponent<ResManager>();
        services.AddComponent<AtlasManager>();
        ResManager.InitializeAsync();
        FighterModels.RegisterAll(ContentSystem.Instance);
        GroundModels.RegisterAll(ContentSystem.Instance);

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 38f;
            c.ClearFlags = CameraClearFlags.SolidColor;
            c.BackgroundColor = new Engine.Rendering.Color(0.55f, 0.72f, 0.9f);
        });
        camera.Transform.Position = UnitsShowcase.Spot(new Vector3(0, 14.5f, -11.5f));
        camera.Transform.LookAt(UnitsShowcase.Spot(new Vector3(0, 0.3f, 0.3f)));

        var sun = new GameObject("Sun").AddComponent<Light>(l => l.Intensity = 0.7f);
        sun.Transform.EulerAngles = new Vector3(55, 35, 0);
        RenderSettings.AmbientLight = new Engine.Rendering.Color(0.5f, 0.52f, 0.58f);

        var showcase = new GameObject("UnitsShowcase").AddComponent<UnitsShowcase>(s => s.HeldPage = page);
        Runtime.Current.AddDrawPass(new UnitsCaptions(showcase));
        return showcase;
    }
}
