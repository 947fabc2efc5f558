using System.Numerics;
using Engine.Rendering;

namespace Engine.Effects;

/// <summary>
/// A flat picture in the world, always facing the view: the <see cref="sprite"/> when the backend can
/// draw it, otherwise the <see cref="look"/> shape. <see cref="size"/> is its height in world units
/// at scale 1; it turns with the object's z rotation.
/// </summary>
public sealed class SpriteRenderer : Behaviour, IWorldDrawable
{
    public Sprite? sprite;
    public Color color = Color.White;
    public float size = 1f;
    public ParticleLook look = ParticleLook.Glow;
    public bool additive;

    /// <summary>Extra turn in degrees per second (spinning stars, coins).</summary>
    public float spin;

    private float angle;

    public Vector3 SortPoint => Transform.Position;

    public void Draw(WorldDrawContext context)
    {
        if (!context.Project(Transform.Position, out var at, out var units))
        {
            return;
        }

        context.Shapes.SetAdditive(additive);
        var scale = Transform.LossyScale;
        var height = size * units * MathF.Abs(scale.Y);
        var degrees = Transform.EulerAngles.Z + angle;
        if (sprite is not null && sprite.Rect.Height > 0)
        {
            var width = height * sprite.Rect.Width / sprite.Rect.Height * MathF.Abs(scale.X / (scale.Y == 0 ? 1 : scale.Y));
            if (context.Shapes.Sprite(sprite, new RectF(at.X - (width / 2), at.Y - (height / 2), width, height), degrees, color))
            {
                return;
            }
        }

        LookPainter.Paint(context.Shapes, look, at, height / 2, color, degrees, Vector2.Zero);
    }

    protected override void OnCreate() => WorldEffectsPass.EnsureAdded();

    protected override void OnUpdate() => angle += spin * Time.DeltaTime;
}
