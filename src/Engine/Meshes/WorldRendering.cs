using System.Numerics;
using Engine.Effects;

namespace Engine;

/// <summary>
/// The world's draw pass: every enabled camera in depth order draws the mesh renderers and blob shadows of
/// the layers in its culling mask: solid meshes, then shadows, then see-through meshes far to near. It
/// also points the effects' view (<see cref="WorldView.Current"/>) at the main camera, so that particles,
/// trails and world sprites are drawn as that camera sees them. Drawn first, under the effects and the UI.
/// </summary>
public sealed class WorldRendering : IDrawPass
{
    private static readonly WorldRendering Pass = new();
    private static readonly List<MeshRenderer> Renderers = new();
    private static readonly List<BlobShadow> Shadows = new();
    private static readonly List<(float Depth, int Order, MeshRenderer Renderer)> SeeThrough = new();
    private static Mesh? shadowDisc;

    static WorldRendering()
    {
        Runtime.Resetting += () =>
        {
            Renderers.Clear();
            Shadows.Clear();
        };
    }

    private WorldRendering()
    {
    }

    /// <summary>Under the world effects (50) and the UI.</summary>
    public static int DrawOrder { get; set; }

    public static IReadOnlyList<MeshRenderer> AllRenderers => Renderers;

    public int Order => DrawOrder;

    public static void EnsureAdded() => Runtime.Current.AddDrawPass(Pass);

    public void Draw(Rendering.IRenderer2D renderer)
    {
        FollowMainCamera();
        var backend = Hosting.Platform.Current.World;
        if (backend is null)
        {
            return;
        }

        var light = Light.Sun;
        var cameras = Camera.AllCameras;
        for (var c = 0; c < cameras.Count; c++)
        {
            var camera = cameras[c];
            var view = new CameraView
            {
                View = camera.WorldToCameraMatrix,
                Projection = camera.ProjectionMatrix,
                Viewport = camera.PixelRect,
                Target = camera.TargetTexture,
                ClearFlags = camera.ClearFlags,
                Background = camera.BackgroundColor,
                CameraPosition = camera.Transform.Position,
                LightDirection = light is null ? -Vector3.UnitY : light.Transform.Forward,
                LightColor = light is null
                    ? Rendering.Color.Black
                    : light.Color * new Rendering.Color(light.Intensity, light.Intensity, light.Intensity),
                Ambient = RenderSettings.AmbientLight,
            };
            backend.BeginCamera(view);
            DrawFor(camera, backend);
            backend.EndCamera();
        }
    }

    internal static void Add(MeshRenderer r)
    {
        Renderers.Add(r);
        EnsureAdded();
    }

    internal static void Remove(MeshRenderer r) => Renderers.Remove(r);

    internal static void Add(BlobShadow s)
    {
        Shadows.Add(s);
        EnsureAdded();
    }

    internal static void Remove(BlobShadow s) => Shadows.Remove(s);

    /// <summary>The flat disc (radius 1, soft edge by vertex alpha) every blob shadow draws.</summary>
    public static Mesh ShadowDisc => shadowDisc ??= ShadowDiscMesh.Build();

    private static void DrawFor(Camera camera, IWorldRenderer backend)
    {
        SeeThrough.Clear();
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        for (var i = 0; i < Renderers.Count; i++)
        {
            var r = Renderers[i];
            if (r.Mesh is null || !camera.SeesLayer(r.GameObject.Layer))
            {
                continue;
            }

            if (r.Material.IsTransparent)
            {
                SeeThrough.Add((Vector3.Dot(r.Transform.Position - eye, forward), r.SortingOrder, r));
                continue;
            }

            backend.DrawMesh(r.Mesh, r.Transform.LocalToWorld, r.Material);
        }

        DrawShadows(camera, backend);
        SeeThrough.Sort(static (a, b) =>
        {
            var byDepth = b.Depth.CompareTo(a.Depth);
            return byDepth != 0 ? byDepth : a.Order.CompareTo(b.Order);
        });
        foreach (var (_, _, r) in SeeThrough)
        {
            backend.DrawMesh(r.Mesh!, r.Transform.LocalToWorld, r.Material);
        }
    }

    private static void DrawShadows(Camera camera, IWorldRenderer backend)
    {
        for (var i = 0; i < Shadows.Count; i++)
        {
            var s = Shadows[i];
            if (!camera.SeesLayer(s.GameObject.Layer))
            {
                continue;
            }

            var p = s.Transform.Position;
            var ground = NavMesh.AreaAt(p) is { } area ? area.Height : s.GroundHeight;
            var lift = MathF.Max(0f, p.Y - ground);
            var fade = Math.Clamp(1f - (lift / 4f), 0.2f, 1f);
            var radius = s.Radius * MathF.Abs(s.Transform.LossyScale.X) * (0.6f + (0.4f * fade));
            var model = Matrix4x4.CreateScale(radius, 1, radius) * Matrix4x4.CreateTranslation(p.X, ground + 0.02f, p.Z);
            backend.DrawMesh(ShadowDisc, model, ShadowDiscMesh.MaterialFor(s.Opacity * fade));
        }
    }

    private static void FollowMainCamera()
    {
        if (Camera.Main is not { } main)
        {
            return;
        }

        var view = WorldView.Current;
        var t = main.Transform;
        view.Position = t.Position;
        view.Target = t.Position + t.Forward;
        view.Orthographic = main.Orthographic;
        view.OrthographicSize = main.OrthographicSize;
        view.FieldOfView = main.FieldOfView;
    }
}
