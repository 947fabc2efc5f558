using System.Numerics;
using Engine.Rendering;

namespace Engine.Effects;

/// <summary>
/// A flat picture in the world, facing the view: the <see cref="sprite"/> when the backend can draw it,
/// otherwise the <see cref="look"/> shape. <see cref="size"/> is its height in world units at scale 1; it
/// turns with the object's z rotation. With <see cref="faceCamera"/> off it lies in its object's x-y plane
/// instead (board tiles on the ground: turn the object 90° about x) and is drawn with the world's meshes,
/// behind what stands in front of it.
/// </summary>
public sealed class SpriteRenderer : Behaviour, IWorldDrawable
{
    public Sprite? sprite;
    public Color color = Color.White;
    public float size = 1f;
    public ParticleLook look = ParticleLook.Glow;
    public bool additive;

    /// <summary>Turned to the view (true) or lying in the object's own x-y plane (false).</summary>
    public bool faceCamera = true;

    /// <summary>Extra turn in degrees per second (spinning stars, coins).</summary>
    public float spin;

    private float angle;

    public Vector3 SortPoint => Transform.Position;

    /// <summary>The look the world pass draws a lying sprite with.</summary>
    internal MeshMaterial? FlatMaterial { get; set; }

    public void Draw(WorldDrawContext context)
    {
        if (!faceCamera && !context.UISpace && Hosting.Platform.Current.World is not null)
        {
            return; // drawn with the world's meshes
        }

        if (!context.Project(Transform.Position, out var at, out var units))
        {
            return;
        }

        context.Shapes.SetAdditive(additive);
        var scale = Transform.LossyScale;
        var height = size * units * MathF.Abs(scale.Y);
        var degrees = Transform.EulerAngles.Z + angle;
        if (sprite is not null && sprite.Rect.Height > 0 && context.Renderer is { } renderer)
        {
            var width = height * sprite.Rect.Width / sprite.Rect.Height * MathF.Abs(scale.X / (scale.Y == 0 ? 1 : scale.Y));
            var quad = SpriteQuad(sprite, at, width, height, degrees, color);
            renderer.DrawQuad(sprite.Texture, quad);
            return;
        }

        LookPainter.Paint(context.Shapes, look, at, height / 2, color, degrees, Vector2.Zero);
    }

    /// <summary>
    /// The sprite's part of its texture as a quad of <paramref name="width"/> × <paramref name="height"/> around <paramref name="center"/>,
    /// turned by <paramref name="degrees"/>.
    /// </summary>
    public static Quad SpriteQuad(Sprite sprite, Vector2 center, float width, float height, float degrees, Color color)
    {
        var (uvMin, uvMax) = sprite.UV;
        var a = -degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(a);
        Vector2 Corner(float x, float y) => center + new Vector2((x * cos) - (y * sin), (x * sin) + (y * cos));
        var hw = width / 2;
        var hh = height / 2;
        return new Quad(
            new Vertex2D(Corner(-hw, -hh), uvMin, color),
            new Vertex2D(Corner(hw, -hh), new Vector2(uvMax.X, uvMin.Y), color),
            new Vertex2D(Corner(hw, hh), uvMax, color),
            new Vertex2D(Corner(-hw, hh), new Vector2(uvMin.X, uvMax.Y), color));
    }

    protected override void OnCreate() => WorldEffectsPass.EnsureAdded();

    protected override void OnUpdate() => angle += spin * Time.DeltaTime;
}
