using System.Numerics;
using Engine;
using Color = Engine.Rendering.Color;

namespace Core;

/// <summary>
/// Stand-in bodies until the models are made: a fighter is a coloured block with a head (blue shades on
/// the player's side, red on the enemy's, gold for a hero, bigger for the stronger types), with a shadow;
/// a ground is a large flat slab in its land's colour. Also the battle camera and the sun.
/// </summary>
public static class BattleLooks
{
    private static readonly Color[] PlayerShades = { Hex(0x3B7DD8), Hex(0x4FA3E8), Hex(0x2E5FAF), Hex(0x66C2F0) };
    private static readonly Color[] EnemyShades = { Hex(0xD8463B), Hex(0xE8704F), Hex(0xAF2E3A), Hex(0xF09A66) };
    private static readonly Dictionary<string, MeshMaterial> Materials = new(StringComparer.Ordinal);
    private static Mesh? cube;

    /// <summary>A unit cube around the origin, with a face normal on each face's own vertices.</summary>
    public static Mesh Cube => cube ??= BuildCube();

    /// <summary>Gives a fighter template's "Mesh" child its body.</summary>
    public static void DressFighter(string key, GameObject mesh)
    {
        var hero = key.StartsWith("hero_model_", StringComparison.Ordinal);
        var enemy = key.EndsWith("_enemy", StringComparison.Ordinal);
        var number = int.TryParse(key.Split('_')[hero ? 2 : 1], out var n) ? n : 0;
        var color = hero ? Hex(0xF2C230) : (enemy ? EnemyShades : PlayerShades)[number % 4];
        var size = hero ? 1.35f : number is 5 or 10 or 11 or 14 or 18 ? 1.2f : 0.9f;
        Block(mesh.Transform, "Body", new Vector3(0, 0.45f * size, 0), new Vector3(0.5f, 0.9f, 0.45f) * size, color);
        Block(mesh.Transform, "Head", new Vector3(0, 1.05f * size, 0.02f), new Vector3(0.32f) * size, Hex(0xF1D7B8));
        Block(mesh.Transform, "Weapon", new Vector3(0.3f * size, 0.55f * size, 0.25f), new Vector3(0.08f, 0.08f, 0.6f) * size,
            Hex(0x9AA3AD));
        mesh.AddComponent<BlobShadow>(s => s.Radius = 0.45f * size);
    }

    /// <summary>Gives a ground its slab.</summary>
    public static void DressGround(string name, GameObject ground)
    {
        var color = name switch
        {
            "shamoGround" => Hex(0xD9B77A),
            "bingyuanGround" => Hex(0xCFE3EE),
            _ => Hex(0x6FAF4E),
        };
        Block(ground.Transform, "Slab", new Vector3(0, -0.05f, 2), new Vector3(GroundTemplates.WalkableSize.X, 0.1f,
            GroundTemplates.WalkableSize.Y), color);
        Block(ground.Transform, "PlayerBoard", new Vector3(0, -0.02f, -6.3f), new Vector3(11.6f, 0.06f, 11.6f), Shade(color, 0.85f));
        Block(ground.Transform, "EnemyBoard", new Vector3(0, -0.02f, 7.3f), new Vector3(11.6f, 0.06f, 11.6f), Shade(color, 0.92f));
    }

    /// <summary>The battle camera, looking over the player's board at the enemy's, and the sun.</summary>
    public static Camera AddBattleCamera()
    {
        var camera = new GameObject("BattleCamera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 52f;
            c.ClearFlags = CameraClearFlags.SolidColor;
            c.BackgroundColor = Hex(0x8EC5E8);
        });
        camera.Transform.Position = new Vector3(0, 17, -16.5f);
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 46f * MathF.PI / 180f);
        var sun = new GameObject("Sun").AddComponent<Light>(l => l.Intensity = 1f);
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0.9f, 0);
        return camera;
    }

    private static void Block(Transform parent, string name, Vector3 at, Vector3 size, Color color)
    {
        var block = new GameObject(name, parent);
        block.Transform.LocalPosition = at;
        block.Transform.LocalScale = size;
        block.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Cube;
            r.Material = MaterialOf(color);
        });
    }

    private static MeshMaterial MaterialOf(Color color)
    {
        var key = color.ToString();
        if (!Materials.TryGetValue(key, out var material))
        {
            material = new MeshMaterial(key) { Color = color };
            Materials[key] = material;
        }

        return material;
    }

    private static Mesh BuildCube()
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        Vector3[] axes = { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in axes)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var start = vertices.Count;
            vertices.Add((n - u - v) * 0.5f);
            vertices.Add((n + u - v) * 0.5f);
            vertices.Add((n + u + v) * 0.5f);
            vertices.Add((n - u + v) * 0.5f);
            triangles.AddRange(new[] { start, start + 1, start + 2, start, start + 2, start + 3 });
        }

        var mesh = new Mesh("Cube") { Vertices = vertices.ToArray(), Triangles = triangles.ToArray() };
        FixWinding(mesh);
        mesh.RecalculateNormals();
        mesh.MarkChanged();
        return mesh;
    }

    /// <summary>Turns every triangle so that it faces away from the centre (counter-clockwise from outside).</summary>
    private static void FixWinding(Mesh mesh)
    {
        var t = mesh.Triangles;
        for (var i = 0; i + 2 < t.Length; i += 3)
        {
            var a = mesh.Vertices[t[i]];
            var b = mesh.Vertices[t[i + 1]];
            var c = mesh.Vertices[t[i + 2]];
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), a + b + c) < 0)
            {
                (t[i + 1], t[i + 2]) = (t[i + 2], t[i + 1]);
            }
        }
    }

    private static Color Hex(int rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);

    private static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);
}
