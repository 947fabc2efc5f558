using System.Numerics;
using Engine.Rendering;

namespace Engine;

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>The background colour (there is no sky box: it is drawn as the solid colour).</summary>
    Skybox,
    SolidColor,

    /// <summary>Only the depth: the camera draws over what lower cameras drew.</summary>
    Depth,
    Nothing,
}

/// <summary>
/// A view of the world. It looks along its transform's forward (+z) with its up (+y), perspective with a
/// vertical field of view in degrees or orthographic with <see cref="OrthographicSize"/> half the visible
/// height. Cameras draw by ascending <see cref="Depth"/>, each only the objects whose layer is in its
/// <see cref="CullingMask"/>, onto the screen's <see cref="Rect"/> or into <see cref="TargetTexture"/>.
/// Screen points are in screen space (<see cref="Screen"/>: canvas units, y up) or, with a target texture,
/// in that texture's pixels; their z is the distance in front of the camera along its forward.
/// Viewport points run from (0, 0) at the lower-left of the camera's rectangle to (1, 1).
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private static readonly List<Camera> EnabledCameras = new();
    private static readonly List<Camera> Sorted = new();
    private static bool sortDirty;
    private float depth;

    static Camera()
    {
        Runtime.Resetting += () =>
        {
            EnabledCameras.Clear();
            Sorted.Clear();
        };
    }

    /// <summary>
    /// The camera tagged "MainCamera" that is enabled; without one, the lowest-depth enabled camera that draws
    /// to the screen; null when there is none.
    /// </summary>
    public static Camera? Main
    {
        get
        {
            Camera? fallback = null;
            var cameras = AllCameras;
            for (var i = 0; i < cameras.Count; i++)
            {
                var c = cameras[i];
                if (c.GameObject.Tag == MainCameraTag)
                {
                    return c;
                }

                fallback ??= c.TargetTexture is null ? c : null;
            }

            return fallback;
        }
    }

    /// <summary>The enabled cameras in drawing order (ascending depth, then enabling order).</summary>
    public static IReadOnlyList<Camera> AllCameras
    {
        get
        {
            if (sortDirty)
            {
                Sorted.Clear();
                Sorted.AddRange(EnabledCameras);

                // Insertion sort: stable and allocation-free for the handful of cameras a scene has.
                for (var i = 1; i < Sorted.Count; i++)
                {
                    var c = Sorted[i];
                    var j = i - 1;
                    while (j >= 0 && Sorted[j].depth > c.depth)
                    {
                        Sorted[j + 1] = Sorted[j];
                        j--;
                    }

                    Sorted[j + 1] = c;
                }

                sortDirty = false;
            }

            return Sorted;
        }
    }

    public bool Orthographic { get; set; }

    /// <summary>Half the visible height in world units, for an orthographic camera.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The vertical field of view in degrees, for a perspective camera.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    public float Depth
    {
        get => depth;
        set
        {
            depth = value;
            sortDirty = true;
        }
    }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);

    /// <summary>The layers this camera draws, one bit per layer (all by default).</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Where the camera draws instead of the screen, or null for the screen.</summary>
    public Texture? TargetTexture { get; set; }

    /// <summary>The part of the screen (or of the target texture) the camera fills, in viewport units.</summary>
    public RectF Rect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Width over height of what the camera fills.</summary>
    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height > 0 ? r.Width / r.Height : 1f;
        }
    }

    /// <summary>The camera's rectangle in screen points (or texture pixels), y up.</summary>
    public RectF PixelRect
    {
        get
        {
            var size = TargetSize;
            return new RectF(Rect.X * size.X, Rect.Y * size.Y, Rect.Width * size.X, Rect.Height * size.Y);
        }
    }

    /// <summary>The size of what the camera draws into: its texture's pixels, or the screen.</summary>
    public Vector2 TargetSize => TargetTexture is { } t ? new Vector2(t.Width, t.Height) : Screen.Size;

    public float PixelWidth => PixelRect.Width;

    public float PixelHeight => PixelRect.Height;

    /// <summary>World to camera space: x right, y up, z forward (left-handed, as the world is).</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var position = Transform.Position;
            return Matrix4x4.CreateLookAtLeftHanded(position, position + Transform.Forward, Transform.Up);
        }
    }

    /// <summary>Camera space to clip space, with depth from −1 (near) to 1 (far).</summary>
    public Matrix4x4 ProjectionMatrix => CameraMath.Projection(this);

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var v = Vector3.Transform(world, WorldToCameraMatrix);
        var (halfW, halfH) = HalfExtentsAt(v.Z);
        return new Vector3(0.5f + (v.X / (2f * halfW)), 0.5f + (v.Y / (2f * halfH)), v.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var (halfW, halfH) = HalfExtentsAt(viewport.Z);
        var local = new Vector3((viewport.X - 0.5f) * 2f * halfW, (viewport.Y - 0.5f) * 2f * halfH, viewport.Z);
        return CameraToWorld(local);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3((screen.X - r.X) / MathF.Max(r.Width, 1e-6f), (screen.Y - r.Y) / MathF.Max(r.Height, 1e-6f), screen.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = PixelRect;
        return new Vector3(r.X + (viewport.X * r.Width), r.Y + (viewport.Y * r.Height), viewport.Z);
    }

    /// <summary>The ray from the camera (its near plane) through a screen point; its z is ignored.</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    public Ray ScreenPointToRay(Vector2 screen) => ScreenPointToRay(new Vector3(screen, 0));

    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var near = ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, NearClipPlane));
        if (Orthographic)
        {
            return new Ray(near, Transform.Forward);
        }

        return new Ray(near, near - Transform.Position);
    }

    /// <summary>Whether <paramref name="layer"/> is drawn by this camera.</summary>
    public bool SeesLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    protected override void OnEnable()
    {
        EnabledCameras.Add(this);
        sortDirty = true;
        WorldRendering.EnsureAdded();
    }

    protected override void OnDisable()
    {
        EnabledCameras.Remove(this);
        sortDirty = true;
    }

    private Vector3 CameraToWorld(Vector3 local)
    {
        var t = Transform;
        return t.Position + (t.Right * local.X) + (t.Up * local.Y) + (t.Forward * local.Z);
    }

    /// <summary>Half the visible width and height at a distance in front of the camera.</summary>
    private (float HalfWidth, float HalfHeight) HalfExtentsAt(float distance)
    {
        var halfH = Orthographic
            ? OrthographicSize
            : MathF.Max(MathF.Abs(distance), 1e-6f) * MathF.Tan(FieldOfView * MathF.PI / 360f);
        return (halfH * Aspect, halfH);
    }
}
