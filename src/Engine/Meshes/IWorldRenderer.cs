using System.Numerics;
using Engine.Rendering;

namespace Engine;

/// <summary>What one camera's drawing needs to know: its matrices, where it draws, what it clears, the light.</summary>
public readonly struct CameraView
{
    public Matrix4x4 View { get; init; }

    /// <summary>Camera space to clip space, depth −1 to 1 (see <see cref="CameraMath"/>).</summary>
    public Matrix4x4 Projection { get; init; }

    /// <summary>The area drawn, in screen points (or target pixels), y up from the lower-left.</summary>
    public RectF Viewport { get; init; }

    /// <summary>The render texture drawn into, or null for the screen.</summary>
    public Texture? Target { get; init; }

    public CameraClearFlags ClearFlags { get; init; }

    public Color Background { get; init; }

    public Vector3 CameraPosition { get; init; }

    /// <summary>The direction light travels (towards the ground for a sun above).</summary>
    public Vector3 LightDirection { get; init; }

    /// <summary>The light's colour times its intensity; black without a light.</summary>
    public Color LightColor { get; init; }

    public Color Ambient { get; init; }
}

/// <summary>
/// The 3D drawing a backend offers: per camera, a begin, the meshes (solid ones first, then see-through
/// ones far to near, as the world pass orders them), an end. Headless runs have none and draw nothing.
/// </summary>
public interface IWorldRenderer
{
    void BeginCamera(in CameraView view);

    void DrawMesh(Mesh mesh, in Matrix4x4 model, MeshMaterial material);

    void EndCamera();

    /// <summary>Meshes drawn since the last call (for the benchmark); resets the count.</summary>
    int TakeDrawCount();
}
