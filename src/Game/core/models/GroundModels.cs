/*
 * Turns a ground key into a scene object: Build takes the key's meshes from the Made cache, or
 * makes them there, and hangs floor, props and, for snow, ice under one root. Make does the
 * modelling with one seeded Random passed through the shades, EdgePoint and the prop methods, so
 * the order of the draws decides the look. Prepare fills the same cache and may be left out, since
 * Build makes what is missing. Objects built from one key share their meshes and materials.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Engine;
using Engine.Content;
using Engine.Rendering;

namespace Core;

/// <summary>
/// The three battle grounds, built in code and registered under their keys: "GreenGround" (grass, for the
/// campaign), "shamoGround" (desert sand, normal bounties) and "bingyuanGround" (snow and ice, hard
/// bounties). Each is a wide floor with a walkable area of <see cref="WalkableSize"/> in the middle (the
/// two boards and the space between), a ground collider on the "Ground" layer for ray casts, and props
/// round the edges that never stand in the way.
/// </summary>
public static class GroundModels
{
    public const string Green = "GreenGround";
    public const string Desert = "shamoGround";
    public const string Snow = "bingyuanGround";

    /// <summary>The walkable area, x by z.</summary>
    public static readonly Vector2 WalkableSize = new(22, 32);

    /// <summary>
    /// X by z, like WalkableSize. Both sides are multiples of the 4-unit cell in Make (16 by 21
    /// cells); otherwise the cast to int would drop the rest and the mesh would stop short of the
    /// collider on the positive sides.
    /// </summary>
    private static readonly Vector2 FloorSize = new(64, 84);
    private static readonly MeshMaterial Lit = new("GroundLit");
    private static readonly MeshMaterial Ice = new("GroundIce") { Color = new Color(1, 1, 1, 0.78f) };

    // Each ground's meshes are made once, by whoever asks first: the main thread building a ground, or a worker
    // preparing one (the meshes are plain data, nothing of the scene; a Lazy made from a function runs it once only).
    private static readonly ConcurrentDictionary<string, Lazy<(Mesh Floor, Mesh Props, Mesh? Clear)>> Made = new(StringComparer.Ordinal);

    /// <summary>
    /// A key added here is registered by RegisterAll, but Make draws it as grass until its colour,
    /// prop and speck switches know it.
    /// </summary>
    public static IReadOnlyList<string> Keys { get; } = new[] { Green, Desert, Snow };

    public static void RegisterAll(ContentSystem content)
    {
        foreach (var key in Keys)
        {
            content.RegisterTemplate(key, () => Build(key));
        }
    }

    /// <summary>Makes a ground's meshes on a worker ahead of its first <see cref="Build"/>, which then only waits for them.</summary>
    public static Task Prepare(string key) => Task.Run(() => MeshesOf(key));

    public static GameObject Build(string key)
    {
        var meshes = MeshesOf(key);
        var root = new GameObject(key);
        root.AddComponent<NavArea>(a => a.Size = WalkableSize);
        var floor = new GameObject("Floor", root.Transform) { Layer = GameLayers.Ground };
        floor.AddComponent<BoxCollider>(b =>
        {
            // With a height of 0.2 and its centre at -0.1, the box has its top at y = 0, level
            // with the floor mesh, so a ray meets the ground where it is seen. It covers the full
            // 64 by 84, not just the walkable part.
            b.Size = new Vector3(FloorSize.X, 0.2f, FloorSize.Y);
            b.Center = new Vector3(0, -0.1f, 0);
        });
        floor.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = meshes.Floor;
            r.Material = Lit;
        });
        new GameObject("Props", root.Transform).AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = meshes.Props;
            r.Material = Lit;
        });
        // Only snow has a third mesh; for the other keys Clear is null and no Ice object is made.
        if (meshes.Clear is { } clear)
        {
            new GameObject("Ice", root.Transform).AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = clear;
                r.Material = Ice;
            });
        }

        return root;
    }

    /// <summary>
    /// Two threads may both create a Lazy here, but GetOrAdd gives both the one that was stored, so
    /// Make runs once per key. Lazy also keeps an exception: if Make throws, later calls for that
    /// key throw it again instead of retrying.
    /// </summary>
    private static (Mesh Floor, Mesh Props, Mesh? Clear) MeshesOf(string key) =>
        Made.GetOrAdd(key, k => new Lazy<(Mesh, Mesh, Mesh?)>(() => Make(k))).Value;

    private static (Mesh Floor, Mesh Props, Mesh? Clear) Make(string key)
    {
        // The seed depends on the key's length alone, so a ground comes out the same at each run.
        // Green and Desert both have 11 letters, hence 87109, and share their pattern of floor
        // shades in different colours; Snow has 14. A draw added, removed or moved below shifts
        // everything drawn after it.
        var random = new Random(key.Length * 7919);
        var (a, b, field) = key switch
        {
            Desert => (new Color(0.9f, 0.76f, 0.5f), new Color(0.84f, 0.68f, 0.42f), new Color(0.93f, 0.81f, 0.58f)),
            Snow => (new Color(0.8f, 0.86f, 0.92f), new Color(0.7f, 0.79f, 0.88f), new Color(0.84f, 0.89f, 0.95f)),
            _ => (new Color(0.42f, 0.66f, 0.3f), new Color(0.36f, 0.58f, 0.26f), new Color(0.48f, 0.72f, 0.34f)),
        };

        // The floor: a grid whose corners take two shades at random, blending smoothly; lighter where the armies stand.
        var floor = new MeshBuilder();
        const float cell = 4f;
        var columns = (int)(FloorSize.X / cell);
        var rows = (int)(FloorSize.Y / cell);
        // One more corner than cells each way, 17 by 22, so neighbouring cells read the same shade
        // and no seam shows.
        var shades = new Color[columns + 1, rows + 1];
        for (var i = 0; i <= columns; i++)
        {
            for (var j = 0; j <= rows; j++)
            {
                var x = (i * cell) - (FloorSize.X / 2);
                var z = (j * cell) - (FloorSize.Y / 2);
                // Tested per corner: with x = i * 4 - 32 and z = j * 4 - 42, corners from -8 to 8
                // and from -14 to 14 count as inside. The lighter tone then fades out across the
                // next cell, to 12 and 18.
                var inField = MathF.Abs(x) <= WalkableSize.X / 2 && MathF.Abs(z) <= WalkableSize.Y / 2;
                var shade = Color.Lerp(a, b, random.NextSingle());
                shades[i, j] = inField ? Color.Lerp(shade, field, 0.45f) : shade;
            }
        }

        for (var i = 0; i < columns; i++)
        {
            for (var j = 0; j < rows; j++)
            {
                Vector3 Corner(int di, int dj) => new(((i + di) * cell) - (FloorSize.X / 2), 0, ((j + dj) * cell) - (FloorSize.Y / 2));
                // Both triangles share the diagonal from (0, 0) to (1, 1) and list their corners
                // in the same turning direction; swapping two corners of one would make it face
                // the other way.
                floor.Triangle(Corner(0, 0), Corner(0, 1), Corner(1, 1), shades[i, j], shades[i, j + 1], shades[i + 1, j + 1]);
                floor.Triangle(Corner(0, 0), Corner(1, 1), Corner(1, 0), shades[i, j], shades[i + 1, j + 1], shades[i + 1, j]);
            }
        }

        var props = new MeshBuilder();
        var clear = key == Snow ? new MeshBuilder() : null;
        for (var i = 0; i < 60; i++)
        {
            var at = EdgePoint(random);
            switch (key)
            {
                case Desert:
                    DesertProp(props, at, random);
                    break;
                case Snow:
                    SnowProp(props, clear!, at, random);
                    break;
                default:
                    GrassProp(props, at, random);
                    break;
            }
        }

        // A few small stones and tufts inside the field, flat enough never to hide a fighter.
        for (var i = 0; i < 40; i++)
        {
            var at = new Vector3((random.NextSingle() - 0.5f) * WalkableSize.X, 0, (random.NextSingle() - 0.5f) * WalkableSize.Y);
            var speck = key switch
            {
                Desert => new Color(0.76f, 0.6f, 0.38f),
                Snow => new Color(0.72f, 0.8f, 0.9f),
                _ => new Color(0.3f, 0.5f, 0.2f),
            };
            props.Sphere(at, 0.08f + (random.NextSingle() * 0.1f), speck, 5, 3, new Vector3(1.4f, 0.35f, 1f));
        }

        return (floor.Build(key + "/Floor"), props.Build(key + "/Props"), clear?.Build(key + "/Ice"));
    }

    /// <summary>A point round the field, outside the walkable area with a margin.</summary>
    private static Vector3 EdgePoint(Random random)
    {
        // Draws again until the point falls outside: x reaches 30.4 and z 39.9 either way, and a
        // point is refused only if x is within 12.5 and z within 17.5 at once, about 18 draws in
        // 100.
        while (true)
        {
            var p = new Vector3((random.NextSingle() - 0.5f) * FloorSize.X * 0.95f, 0, (random.NextSingle() - 0.5f) * FloorSize.Y * 0.95f);
            if (MathF.Abs(p.X) > (WalkableSize.X / 2) + 1.5f || MathF.Abs(p.Z) > (WalkableSize.Y / 2) + 1.5f)
            {
                return p;
            }
        }
    }

    private static void GrassProp(MeshBuilder m, Vector3 at, Random random)
    {
        // Kinds 0 and 1 share a case, so about half the props are trees. At size 1 the trunk ends
        // at 0.8 while the cones start at 0.6 and 1.2, so the parts overlap and leave no gap.
        var kind = random.Next(4);
        var size = 0.8f + (random.NextSingle() * 0.7f);
        switch (kind)
        {
            case 0:
            case 1:
                m.Cylinder(at, 0.12f * size, 0.1f * size, 0.8f * size, new Color(0.45f, 0.3f, 0.18f), 6);
                m.Cylinder(at + new Vector3(0, 0.6f * size, 0), 0.75f * size, 0, 1.3f * size, new Color(0.2f, 0.48f, 0.22f), 7);
                m.Cylinder(at + new Vector3(0, 1.2f * size, 0), 0.55f * size, 0, 1.0f * size, new Color(0.24f, 0.55f, 0.25f), 7);
                break;
            case 2:
                m.Sphere(at + new Vector3(0, 0.3f * size, 0), 0.5f * size, new Color(0.3f, 0.56f, 0.24f), 7, 4, new Vector3(1.2f, 0.8f,
                    1f));
                m.Sphere(at + new Vector3(0.35f * size, 0.55f * size, 0.0f), 0.08f * size, new Color(0.95f, 0.85f, 0.3f), 5, 3);
                break;
            default:
                m.Sphere(at + new Vector3(0, 0.2f * size, 0), 0.45f * size, new Color(0.55f, 0.56f, 0.58f), 6, 3, new Vector3(1.3f, 0.7f,
                    1f));
                break;
        }
    }

    private static void DesertProp(MeshBuilder m, Vector3 at, Random random)
    {
        var kind = random.Next(4);
        var size = 0.8f + (random.NextSingle() * 0.7f);
        var cactus = new Color(0.32f, 0.55f, 0.3f);
        switch (kind)
        {
            case 0:
                m.Cylinder(at, 0.16f * size, 0.14f * size, 1.4f * size, cactus, 7);
                // The quarter turn lays this cylinder along +x: at size 1 it runs from 0.14 to
                // 0.44, meeting the upright arm at 0.42.
                m.Cylinder(at + new Vector3(0.14f * size, 0.6f * size, 0), 0.08f * size, 0.07f * size, 0.3f * size, cactus, 6,
                    Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2));
                m.Cylinder(at + new Vector3(0.42f * size, 0.6f * size, 0), 0.08f * size, 0.07f * size, 0.45f * size, cactus, 6);
                break;
            case 1:
                m.Sphere(at, 1.6f * size, new Color(0.86f, 0.7f, 0.44f), 9, 4, new Vector3(1.6f, 0.28f, 1f));
                break;
            case 2:
                m.Sphere(at + new Vector3(0, 0.25f * size, 0), 0.55f * size, new Color(0.7f, 0.48f, 0.32f), 6, 3, new Vector3(1.2f, 0.8f,
                    1f));
                m.Box(at + new Vector3(0.4f * size, 0.15f * size, 0.2f), new Vector3(0.4f, 0.3f, 0.35f) * size, new Color(0.64f, 0.42f,
                    0.28f), Quaternion.CreateFromYawPitchRoll(random.NextSingle(), 0.2f, 0));
                break;
            default:
                m.Sphere(at + new Vector3(0, 0.12f, 0), 0.16f * size, new Color(0.94f, 0.92f, 0.84f), 6, 4);
                m.Box(at + new Vector3(0.25f, 0.04f, 0.05f), new Vector3(0.4f, 0.05f, 0.06f) * size, new Color(0.94f, 0.92f, 0.84f));
                break;
        }
    }

    private static void SnowProp(MeshBuilder m, MeshBuilder ice, Vector3 at, Random random)
    {
        var kind = random.Next(4);
        var size = 0.8f + (random.NextSingle() * 0.7f);
        switch (kind)
        {
            case 0:
            case 1:
                m.Cylinder(at, 0.1f * size, 0.08f * size, 0.6f * size, new Color(0.4f, 0.3f, 0.22f), 6);
                m.Cylinder(at + new Vector3(0, 0.45f * size, 0), 0.7f * size, 0, 1.2f * size, new Color(0.2f, 0.38f, 0.32f), 7);
                m.Cylinder(at + new Vector3(0, 0.95f * size, 0), 0.5f * size, 0, 0.9f * size, new Color(0.92f, 0.95f, 1f), 7);
                break;
            case 2:
                // Three shards side by side, at -0.25, 0 and 0.25 times size, go into the ice mesh
                // rather than the props. Each leans up to 0.3 radians in pitch and roll, and takes
                // four draws: three for the tilt, then one for the height.
                for (var i = 0; i < 3; i++)
                {
                    var tilt = Quaternion.CreateFromYawPitchRoll(random.NextSingle() * 6f, (random.NextSingle() - 0.5f) * 0.6f,
                        (random.NextSingle() - 0.5f) * 0.6f);
                    ice.Cylinder(at + new Vector3((i - 1) * 0.25f * size, 0, 0), 0.18f * size, 0,
                        (0.8f + (random.NextSingle() * 0.8f)) * size, new Color(0.6f, 0.85f, 1f), 5, tilt);
                }

                break;
            default:
                m.Sphere(at, 1.2f * size, new Color(0.95f, 0.97f, 1f), 8, 4, new Vector3(1.4f, 0.35f, 1f));
                break;
        }
    }
}
