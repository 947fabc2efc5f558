/*
 * Checks what the world drawing sends to the renderer, and in which order. A recording renderer is
 * put into a headless platform, which is installed before the host is made; one stepped frame then
 * fills a log of camera starts, mesh names and camera ends. Since meshes carry the names of their
 * objects, the log can be compared directly with the expected draw order.
 */
using System.Numerics;
using Engine.Effects;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.World;

public class WorldDrawingTests
{
    [Fact]
    public void Cameras_draw_by_depth_only_their_layers_solid_first_then_tiles_shadows_and_see_through_far_to_near()
    {
        var recorder = new RecordingWorldRenderer();
        using var platform = new HeadlessPlatform { World = recorder };
        Platform.Install(platform);
        var host = new HeadlessHost();

        var main = CameraTests.MakeCamera(false);
        // This camera sees all layers but 13 and the next one sees only 13, so the hero must
        // appear in the second pass alone.
        main.CullingMask = ~(1 << 13);
        var model = CameraTests.MakeCamera(true);
        model.CullingMask = 1 << 13;
        // A higher depth than the main camera's makes the texture pass come second.
        model.Depth = 5;
        model.TargetTexture = new Texture("rt", 128, 128);

        Renderer("Solid", new Vector3(0, 0, 0), new MeshMaterial("solid"), 0);
        // Nearer to the camera at z = -12 than the other glass, and created before it, so drawing
        // it last proves sorting by distance and not by creation.
        Renderer("NearGlass", new Vector3(0, 0, -6), new MeshMaterial("glass") { Color = Color.White.WithAlpha(0.5f) }, 0);
        Renderer("FarGlass", new Vector3(0, 0, 6), new MeshMaterial("glass") { Color = Color.White.WithAlpha(0.5f) }, 0);
        Renderer("Hero", Vector3.Zero, new MeshMaterial("hero"), 13);
        new GameObject("Body").AddComponent<BlobShadow>();
        var tile = new GameObject("Tile");
        // Lays the sprite flat on the ground, and turning off facing the camera keeps it there.
        tile.Transform.EulerAngles = new Vector3(90, 0, 0);
        tile.AddComponent<SpriteRenderer>(s =>
        {
            s.faceCamera = false;
            s.sprite = new Sprite("gezidi", new Texture("atlas", 64, 64), new RectF(0, 0, 32, 32));
        });

        host.Step();
        Assert.Equal(
            new[] { "camera main", "Solid", "gezidi", "BlobShadow", "FarGlass", "NearGlass", "end", "camera rt", "Hero", "end" },
            recorder.Log);
    }

    [Fact]
    public void Renderers_draw_in_the_order_they_were_enabled_after_many_come_and_go()
    {
        var recorder = new RecordingWorldRenderer();
        using var platform = new HeadlessPlatform { World = recorder };
        Platform.Install(platform);
        var host = new HeadlessHost();
        CameraTests.MakeCamera(false);
        var names = new[] { "a", "b", "c", "d" };
        foreach (var name in names)
        {
            Renderer(name, Vector3.Zero, new MeshMaterial(name), 0);
        }

        // Both are looked up while still active, before the switching below.
        var b = GameObject("b");
        var a = GameObject("a");

        // Enough gone and back for the gaps to be closed while nothing draws.
        for (var i = 0; i < 40; i++)
        {
            b.SetActive(false);
            // Enabling again puts the object at the end, so the order settles at a, c, d, b
            // however often this repeats.
            b.SetActive(true);
        }

        a.SetActive(false);
        // Added while a is off, so a comes back behind it, giving c, d, b, e, a.
        Renderer("e", Vector3.Zero, new MeshMaterial("e"), 0);
        a.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "camera main", "c", "d", "b", "e", "a", "end" }, recorder.Log);
        Assert.Equal(new[] { "c", "d", "b", "e", "a" }, WorldRendering.AllRenderers.Select(r => r.Name));

        static GameObject GameObject(string name) => Runtime.Current.World.Find(name)!;
    }

    private static void Renderer(string name, Vector3 at, MeshMaterial material, int layer)
    {
        var obj = new GameObject(name) { Layer = layer };
        obj.Transform.Position = at;
        obj.AddComponent<MeshRenderer>(r =>
        {
            // Naming the mesh after the object is what makes the recorder's log readable by
            // object.
            r.Mesh = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Color.White).Build(name);
            r.Material = material;
        });
    }

    private sealed class RecordingWorldRenderer : IWorldRenderer
    {
        public List<string> Log { get; } = new();

        /// <summary>
        /// A view without a target draws to the screen and is logged as main; otherwise the
        /// texture's name tells the passes apart.
        /// </summary>
        public void BeginCamera(in CameraView view) => Log.Add(view.Target is null ? "camera main" : $"camera {view.Target.Name}");

        public void DrawMesh(Mesh mesh, in Matrix4x4 model, MeshMaterial material) => Log.Add(mesh.Name);

        public void EndCamera() => Log.Add("end");

        public int TakeDrawCount() => 0;
    }
}
