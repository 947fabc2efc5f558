using System.Numerics;
using Core;
using Engine;
using Engine.Rendering;

/// <summary>
/// The stage of the main screen's backdrop fight, far from the boards on the model camera's layer: the
/// walkable patch, the soldiers' anchors (each named by its army id), the camera anchor, and the treasure
/// box with its coin mouth and the ring shown while the idle reward is full.
/// </summary>
public static class BackdropScene
{
    /// <summary>Where the stage stands: out of every other camera's sight.</summary>
    public static readonly Vector3 Origin = new(0, -300, 0);

    private static readonly MeshMaterial Lit = new("BackdropLit");
    private static readonly MeshMaterial Glow = new("BackdropGlow") { Mode = SurfaceMode.Unlit };

    public static MainBattleGround Build()
    {
        var root = new GameObject("MainBattleGround") { Layer = GameLayers.Model, SurvivesSceneChange = true };
        root.Transform.Position = Origin;

        // The campaign's grass field, moved onto the model camera's layer (its floor no board ray may hit).
        var field = GroundModels.Build(GroundModels.Green);
        field.Transform.SetParent(root.Transform, false);
        SetLayer(field.Transform, GameLayers.Model);

        var spawns = new List<Transform>
        {
            Anchor(root, "10101", new Vector3(-2.6f, 0, -2.5f)),
            Anchor(root, "10101", new Vector3(2.6f, 0, -2.5f)),
            Anchor(root, "10201", new Vector3(-4f, 0, -5.5f)),
            Anchor(root, "10201", new Vector3(4f, 0, -5.5f)),
        };
        var enemies = Anchor(root, "10101", new Vector3(0, 0, 6));

        // Above and behind the player's soldiers, looking over them at the enemy.
        var cameraRoot = Anchor(root, "CameraRoot", new Vector3(0, 11f, -21f));
        cameraRoot.Rotation = EulerMath.FromEuler(new Vector3(24, 0, 0));

        var (box, mouth, ring) = BuildBox(root.Transform, new Vector3(0, 0, -8.5f));
        return root.AddComponent<MainBattleGround>(g =>
        {
            g.spawnList.AddRange(spawns);
            g.enemySpawn = enemies;
            g.cameraRoot = cameraRoot;
            g.coinRoot = mouth;
            g.boxAnim = box;
            g.boxRoundObj = ring;
            g.coinRange = 1.6f;
        });
    }

    /// <summary>Puts the node and everything under it on the layer.</summary>
    public static void SetLayer(Transform node, int layer)
    {
        node.GameObject.Layer = layer;

        // By index: every coin of the backdrop passes here, and an enumerator of the list would be made for each node.
        for (var i = 0; i < node.ChildCount; i++)
        {
            SetLayer(node.Children[i], layer);
        }
    }

    private static Transform Anchor(GameObject root, string name, Vector3 at)
    {
        var anchor = new GameObject(name, root.Transform) { Layer = root.Layer };
        anchor.Transform.LocalPosition = at;
        return anchor.Transform;
    }

    /// <summary>A wooden chest bound in gold, its lid on a hinge, a heap of gold inside that the fill raises.</summary>
    private static (Animator Box, Transform Mouth, GameObject Ring) BuildBox(Transform root, Vector3 at)
    {
        var wood = new Color(0.52f, 0.31f, 0.16f);
        var band = new Color(0.95f, 0.76f, 0.22f);
        var box = new GameObject("TreasureBox", root) { Layer = GameLayers.Model };
        box.Transform.LocalPosition = at;
        box.Transform.LocalRotation = EulerMath.FromEuler(new Vector3(0, 12, 0));

        var body = new MeshBuilder()
            .Box(new Vector3(0, 0.55f, 0), new Vector3(2.2f, 1.1f, 1.5f), wood)
            .Box(new Vector3(0, 0.55f, 0), new Vector3(2.26f, 0.16f, 1.56f), band)
            .Box(new Vector3(-0.8f, 0.55f, 0), new Vector3(0.16f, 1.12f, 1.56f), band)
            .Box(new Vector3(0.8f, 0.55f, 0), new Vector3(0.16f, 1.12f, 1.56f), band);
        Part(box.Transform, "Body", body.Build("BackdropBoxBody"), Lit);

        var fill = new GameObject("Fill", box.Transform) { Layer = GameLayers.Model };
        fill.Transform.LocalPosition = new Vector3(0, 1.05f, 0);
        Part(fill.Transform, "Gold", new MeshBuilder().Sphere(Vector3.Zero, 0.85f, band, 8, 4, new Vector3(1.15f, 0.5f, 0.75f))
            .Build("BackdropBoxGold"), Glow);

        var lid = new GameObject("Lid", box.Transform) { Layer = GameLayers.Model };
        lid.Transform.LocalPosition = new Vector3(0, 1.1f, 0.75f);
        var lidMesh = new MeshBuilder()
            .Box(new Vector3(0, 0.22f, -0.75f), new Vector3(2.24f, 0.44f, 1.54f), wood)
            .Box(new Vector3(0, 0.46f, -0.75f), new Vector3(2.0f, 0.06f, 1.3f), wood)
            .Box(new Vector3(0, 0.05f, -1.52f), new Vector3(0.3f, 0.36f, 0.08f), band);
        Part(lid.Transform, "Wood", lidMesh.Build("BackdropBoxLid"), Lit);

        var mouth = new GameObject("CoinRoot", box.Transform) { Layer = GameLayers.Model };
        mouth.Transform.LocalPosition = new Vector3(0, 1.3f, 0);

        var ring = new GameObject("Round", box.Transform) { Layer = GameLayers.Model };
        Part(ring.Transform, "Glow", new MeshBuilder().Cylinder(new Vector3(0, 0.02f, 0), 1.9f, 1.9f, 0.04f, band with { A = 0.8f }, 24)
            .Build("BackdropBoxRing"), Glow);
        ring.SetActive(false);

        var animator = box.AddComponent<Animator>();
        box.AddComponent<TreasureBox>(b =>
        {
            b.fill = fill.Transform;
            b.lid = lid.Transform;
            b.ring = ring.Transform;
        });
        return (animator, mouth.Transform, ring);
    }

    private static void Part(Transform parent, string name, Mesh mesh, MeshMaterial material)
    {
        var obj = new GameObject(name, parent) { Layer = GameLayers.Model };
        obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        });
    }
}
