using System.Numerics;
using Core;
using Engine;
using Engine.Rendering;

/// <summary>
/// A sprite of an atlas lying flat on the ground (in the object's x–z plane, one unit square by
/// default): the board's tiles and their hints. Its colour tints the sprite; its own material is made
/// for it, so tinting one tile leaves the others as they are.
/// </summary>
public sealed class GroundSprite : Behaviour
{
    /// <summary>The edge of the square, in the object's units.</summary>
    public float size = 1f;

    /// <summary>Height above the object, so that stacked sprites do not flicker into each other.</summary>
    public float lift;

    private readonly MeshMaterial material = new("GroundSprite") { Mode = SurfaceMode.Unlit, ForceTransparent = true };
    private readonly Mesh mesh = new("GroundSprite");
    private MeshRenderer? renderer;
    private string? spriteName;

    public Color Tint
    {
        get => material.Color;
        set => material.Color = value;
    }

    public string? SpriteName => spriteName;

    /// <summary>Shows the sprite <paramref name="name"/> of <paramref name="atlas"/> once it has loaded.</summary>
    public void SetSprite(AtlasName atlas, string name)
    {
        if (name == spriteName)
        {
            return;
        }

        spriteName = name;
        AtlasManager.Instance?.SetSprite(Apply, null, atlas.ToString(), name, false);
    }

    protected override void OnCreate()
    {
        var h = size / 2f;
        mesh.Vertices = new[] { new Vector3(-h, lift, h), new Vector3(h, lift, h), new Vector3(h, lift, -h), new Vector3(-h, lift, -h) };
        mesh.Normals = new[] { Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY };
        mesh.UV = new[] { Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY };
        mesh.Triangles = new[] { 0, 1, 2, 0, 2, 3 };
        mesh.RecalculateBounds();
        renderer = GameObject.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
            r.CastShadows = false;
        });
    }

    private void Apply(Sprite? sprite)
    {
        if (sprite is null || IsDestroyed || sprite.Name != spriteName)
        {
            return;
        }

        var (min, max) = sprite.UV;
        mesh.UV = new[] { min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y) };
        mesh.MarkChanged();
        material.MainTexture = sprite.Texture;
        if (renderer is not null)
        {
            renderer.Enabled = true;
        }
    }
}
