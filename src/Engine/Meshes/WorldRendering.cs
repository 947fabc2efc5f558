/*
 * Turns the registered mesh renderers and blob shadows, and the sprites collected at each draw,
 * into mesh draws on the platform's world backend. Add registers an item and hands the single pass
 * instance to the runtime; Remove takes the item out again. Draw first moves the effects' view,
 * reads the sun and the sprites once, then runs DrawFor for each camera between BeginCamera and
 * EndCamera. The static lists for sorting are scratch space refilled for each camera, so one draw
 * must end before another starts.
 */
using System.Numerics;
using Engine.Effects;

namespace Engine;

/// <summary>
/// The world's draw pass: every enabled camera in depth order draws the mesh renderers, lying sprites and
/// blob shadows of the layers in its culling mask: solid meshes, then sprites lying on the ground (board
/// tiles), then shadows, then see-through meshes far to near. It
/// also points the effects' view (<see cref="WorldView.Current"/>) at the main camera, so that particles,
/// trails and world sprites are drawn as that camera sees them. Drawn first, under the effects and the UI.
/// </summary>
public sealed class WorldRendering : IDrawPass
{
    private static readonly WorldRendering Pass = new();
    private static readonly DrawList<MeshRenderer> Renderers = new();
    private static readonly DrawList<BlobShadow> Shadows = new();
    /// <summary>
    /// Scratch for one camera: emptied at the start of DrawFor and reused, so that sorting needs no
    /// new list per frame.
    /// </summary>
    private static readonly List<(float Depth, int Order, Behaviour Item)> SeeThrough = new();
    private static readonly List<SpriteRenderer> Sprites = new();
    private static readonly List<(float Depth, int Order, Behaviour Item)> Lying = new();
    private static readonly Dictionary<Rendering.Sprite, Mesh> SpriteQuads = new();
    /// <summary>
    /// Built at the first request and kept through a runtime reset, since it depends on no scene
    /// object.
    /// </summary>
    private static Mesh? shadowDisc;

    static WorldRendering()
    {
        Runtime.Resetting += () =>
        {
            Renderers.Clear();
            Shadows.Clear();
            SpriteQuads.Clear();
        };
    }

    private WorldRendering()
    {
    }

    /// <summary>Under the world effects (50) and the UI.</summary>
    public static int DrawOrder { get; set; }

    public static IReadOnlyList<MeshRenderer> AllRenderers => Renderers.Items;

    public int Order => DrawOrder;

    public static void EnsureAdded() => Runtime.Current.AddDrawPass(Pass);

    public void Draw(Rendering.IRenderer2D renderer)
    {
        // Comes before the backend check, so the effects' view follows the main camera even where
        // the platform has no world renderer.
        FollowMainCamera();
        var backend = Hosting.Platform.Current.World;
        if (backend is null)
        {
            return;
        }

        var light = Light.Sun;
        // Collected once for all cameras; DrawLyingSprites then filters the list by each camera's
        // culling mask.
        Runtime.Current.World.CollectAll(Sprites);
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

    /// <summary>
    /// Called when a renderer is enabled. The pass is handed to the runtime here, so a world
    /// without renderers or shadows does not need it.
    /// </summary>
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
        var renderers = Renderers.Items;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Mesh is null || !camera.SeesLayer(r.GameObject.Layer))
            {
                continue;
            }

            if (r.Material.IsTransparent)
            {
                // Depth is measured along the view direction, not as straight distance: with the
                // eye at the origin looking along z, an object at (3, 0, 4) has depth 4, not 5. It
                // uses the object's position, not the centre of its mesh.
                SeeThrough.Add((Vector3.Dot(r.Transform.Position - eye, forward), r.SortingOrder, r));
                continue;
            }

            backend.DrawMesh(r.Mesh, r.Transform.LocalToWorld, r.Material);
        }

        DrawLyingSprites(camera, backend, eye, forward);
        DrawShadows(camera, backend);
        // The larger depth goes first, so nearer surfaces blend over farther ones. At equal depth
        // the lower SortingOrder goes first and the higher one ends up on top.
        SeeThrough.Sort(static (a, b) =>
        {
            var byDepth = b.Depth.CompareTo(a.Depth);
            return byDepth != 0 ? byDepth : a.Order.CompareTo(b.Order);
        });
        foreach (var (_, _, item) in SeeThrough)
        {
            // The cast and the non-null mesh hold because the loop above adds only MeshRenderers
            // that have a mesh.
            var r = (MeshRenderer)item;
            backend.DrawMesh(r.Mesh!, r.Transform.LocalToWorld, r.Material);
        }
    }

    /// <summary>Sprites lying in the world (not under a UI canvas), far ones first: on the ground, under the shadows.</summary>
    private static void DrawLyingSprites(Camera camera, IWorldRenderer backend, Vector3 eye, Vector3 forward)
    {
        Lying.Clear();
        for (var i = 0; i < Sprites.Count; i++)
        {
            var s = Sprites[i];
            if (s.faceCamera || s.sprite is null || !camera.SeesLayer(s.GameObject.Layer) || WorldEffectsPass.IsInUI(s))
            {
                continue;
            }

            // Each sprite renderer keeps one material of its own, made at its first draw. Texture
            // and colour are written again for every camera, so changes to the sprite show without
            // a new material.
            var material = s.FlatMaterial ??= new MeshMaterial("Sprite") { Mode = SurfaceMode.Unlit, ForceTransparent = true };
            material.MainTexture = s.sprite.Texture;
            material.Color = s.color;
            // The index in the collected list breaks ties. List.Sort is not stable, so without it
            // sprites at equal depth could swap places between frames and flicker.
            Lying.Add((Vector3.Dot(s.Transform.Position - eye, forward), i, s));
        }

        Lying.Sort(static (a, b) =>
        {
            var byDepth = b.Depth.CompareTo(a.Depth);
            return byDepth != 0 ? byDepth : a.Order.CompareTo(b.Order);
        });
        foreach (var (_, _, item) in Lying)
        {
            var s = (SpriteRenderer)item;
            backend.DrawMesh(QuadFor(s.sprite!), SpriteMatrix(s, s.sprite!), s.FlatMaterial!);
        }
    }

    /// <summary>The sprite's rectangle, <see cref="SpriteRenderer.size"/> high, in its object's x-y plane.</summary>
    private static Matrix4x4 SpriteMatrix(SpriteRenderer s, Rendering.Sprite sprite)
    {
        var height = s.size;
        // Width follows the sprite's proportions: size 2 with a 64 by 32 rectangle gives 4 by 2. A
        // rectangle without height falls back to a square instead of dividing by zero.
        var width = sprite.Rect.Height > 0 ? height * sprite.Rect.Width / sprite.Rect.Height : height;
        // The scale stands on the left, so it applies in the object's own space, before its
        // rotation and position.
        return Matrix4x4.CreateScale(width, height, 1) * s.Transform.LocalToWorld;
    }

    /// <summary>A unit quad (−0.5 to 0.5) showing the sprite's part of its texture, seen from both sides.</summary>
    private static Mesh QuadFor(Rendering.Sprite sprite)
    {
        // One quad per sprite, shared by the renderers that show it and kept until the runtime
        // resets. Size and placement stay out of it, in SpriteMatrix.
        if (SpriteQuads.TryGetValue(sprite, out var quad))
        {
            return quad;
        }

        var (min, max) = sprite.UV;
        // Texture coordinates start at the top-left, so the lower corners take max.Y and the upper
        // ones min.Y. The last two triangles repeat the first two with reversed winding, which
        // makes the back visible.
        quad = new Mesh(sprite.Name)
        {
            Vertices = [new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0)],
            Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
            UV = [new(min.X, max.Y), new(max.X, max.Y), new(max.X, min.Y), new(min.X, min.Y)],
            Triangles = [0, 1, 2, 0, 2, 3, 0, 2, 1, 0, 3, 2],
        };
        quad.MarkChanged();
        SpriteQuads[sprite] = quad;
        return quad;
    }

    private static void DrawShadows(Camera camera, IWorldRenderer backend)
    {
        var shadows = Shadows.Items;
        for (var i = 0; i < shadows.Count; i++)
        {
            var s = shadows[i];
            if (!camera.SeesLayer(s.GameObject.Layer))
            {
                continue;
            }

            var p = s.Transform.Position;
            // A navigation area under the object decides the ground height; elsewhere the shadow's
            // own GroundHeight does.
            var ground = NavMesh.AreaAt(p) is { } area ? area.Height : s.GroundHeight;
            var lift = MathF.Max(0f, p.Y - ground);
            // Fades with height: a lift of 2 gives 0.5, and from 3.2 upwards it stays at 0.2, so a
            // high object keeps a faint shadow.
            var fade = Math.Clamp(1f - (lift / 4f), 0.2f, 1f);
            // The disc shrinks as it fades, to 0.8 of its radius at fade 0.5 and 0.68 at the
            // lowest fade. Abs keeps the radius positive for mirrored objects; only the x scale
            // counts, so the shadow stays round.
            var radius = s.Radius * MathF.Abs(s.Transform.LossyScale.X) * (0.6f + (0.4f * fade));
            // Raised 0.02 above the ground so that the disc does not fight with the surface for
            // depth.
            var model = Matrix4x4.CreateScale(radius, 1, radius) * Matrix4x4.CreateTranslation(p.X, ground + 0.02f, p.Z);
            backend.DrawMesh(ShadowDisc, model, ShadowDiscMesh.MaterialFor(s.Opacity * fade));
        }
    }

    private static void FollowMainCamera()
    {
        // Without a main camera the effects' view keeps its last values.
        if (Camera.Main is not { } main)
        {
            return;
        }

        var view = WorldView.Current;
        var t = main.Transform;
        view.Position = t.Position;
        // The view takes a point to look at, so any point ahead along the camera's forward will
        // do.
        view.Target = t.Position + t.Forward;
        view.Orthographic = main.Orthographic;
        view.OrthographicSize = main.OrthographicSize;
        view.FieldOfView = main.FieldOfView;
    }
}
