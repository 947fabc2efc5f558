using System.Numerics;
using Core;
using Engine;
using Engine.Rendering;

/// <summary>
/// The battle scene's own objects, built in code: the main camera with its director and the model
/// camera, the light, the ground the pointer rays land on, the player's 7 × 7 board with its hero tiles,
/// support flag and drag root, the enemy board, and the anchors "SelfPrivot" and "EnemyPrivot" the
/// boards move to when a battle is readied. The ground lies at <see cref="GroundY"/>: the fixed camera
/// poses look down on it from above.
/// </summary>
public static class BoardScene
{
    public const float GroundY = -10f;

    /// <summary>The player board's scale: tiles 3.6 units wide, 3.96 apart.</summary>
    public const float BoardScale = 3.6f;

    /// <summary>The distance between the enemy board's cells.</summary>
    public const float EnemyScale = 3.5f;

    /// <summary>The middle of the player's board, under the compose and swipe poses.</summary>
    public static readonly Vector3 BoardCenter = new(1.5f, GroundY, -20f);

    /// <summary>The main-screen and ready pose: from behind the board, over it towards the enemy.</summary>
    public static readonly Core.ThreeValue<Vector3, Quaternion, float> OriginPose =
        CameraPose.Of(new Vector3(1.5f, 30f, -46f), new Vector3(60f, 0, 0), 66f);

    private static readonly Color GroundColor = new(0.36f, 0.55f, 0.3f);

    /// <summary>The grounds of the battle rules (level, normal bounty, hard bounty), each with its colour.</summary>
    public static readonly (string Name, Color Color)[] RuleGrounds =
    {
        ("GreenGround", new Color(0.44f, 0.62f, 0.34f)),
        ("shamoGround", new Color(0.8f, 0.68f, 0.45f)),
        ("bingyuanGround", new Color(0.78f, 0.86f, 0.92f)),
    };

    /// <summary>The walkable area of a rule's ground, around both boards and the hero tiles.</summary>
    public static readonly Vector2 WalkableSize = new(50, 90);

    /// <summary>The layers the board's pointer rays hit.</summary>
    public static int RayMask => (1 << GameLayers.Slot) | (1 << GameLayers.HeroSlot) | (1 << GameLayers.Ground);

    public static GameObject Build()
    {
        var root = new GameObject("BattleGround");
        BuildCameras(root.Transform);
        var sun = new GameObject("Sun", root.Transform);
        sun.Transform.Rotation = EulerMath.FromEuler(new Vector3(55, -30, 0));
        sun.AddComponent<Light>(l => l.Intensity = 1.1f);
        BuildGround(root.Transform);

        var tileStep = BoardScale * 1.1f;
        var selfPivot = BoardCenter + new Vector3(-3 * tileStep, 0, 3 * tileStep);
        Anchor(root.Transform, "SelfPrivot", selfPivot);
        var enemyPivot = new Vector3(BoardCenter.X + (0.5f * EnemyScale), GroundY, selfPivot.Z + 7f);
        Anchor(root.Transform, "EnemyPrivot", enemyPivot);

        BuildPlayerBoard(root.Transform, selfPivot);
        var enemyBoard = new GameObject("EnemySlots", root.Transform);
        enemyBoard.Transform.Position = enemyPivot;
        enemyBoard.AddComponent<EnemySlots>(e => e.scale = EnemyScale);
        return root;
    }

    private static void BuildCameras(Transform root)
    {
        var rig = new GameObject("Cameras", root);
        var main = new GameObject("MainCamera", rig.Transform) { Tag = Camera.MainCameraTag };
        var mainCamera = main.AddComponent<Camera>(c =>
        {
            c.ClearFlags = CameraClearFlags.SolidColor;
            c.BackgroundColor = new Color(0.42f, 0.66f, 0.86f);
            c.FarClipPlane = 400;
            c.CullingMask = ~(1 << GameLayers.Model);
        });
        CameraPose.Apply(mainCamera, OriginPose);
        var model = new GameObject("ModelCamera", rig.Transform);
        var modelCamera = model.AddComponent<Camera>(c =>
        {
            c.ClearFlags = CameraClearFlags.SolidColor;
            c.BackgroundColor = new Color(0, 0, 0, 0);
            c.CullingMask = 1 << GameLayers.Model;
            c.Depth = 1;
        });
        model.SetActive(false);
        rig.AddComponent<CameralController>(c =>
        {
            c.mainCamera = mainCamera;
            c.modelCamera = modelCamera;
            c.dragMinPos = new Vector3(12, 0, -10);
            c.dragMaxPos = new Vector3(-9, 0, -40);
        });
    }

    /// <summary>
    /// A wide field with a collider that every pointer ray beside the tiles lands on, and the grounds of
    /// the rules, which find them here by name; each shows only while its battle is on.
    /// </summary>
    private static void BuildGround(Transform root)
    {
        var ground = new GameObject("Ground", root) { Layer = GameLayers.Ground };
        ground.Transform.Position = new Vector3(BoardCenter.X, GroundY, 0);
        ground.AddComponent<BoxCollider>(b => b.Size = new Vector3(400, 0.2f, 400));
        Plane(ground.Transform, "Field", new Vector3(0, -0.03f, 0), new Vector2(400, 400), GroundColor);

        var grounds = new List<GameObject>();
        foreach (var (name, color) in RuleGrounds)
        {
            var rule = new GameObject(name, root) { Layer = GameLayers.Ground };
            rule.Transform.Position = new Vector3(BoardCenter.X, GroundY, -10);
            rule.AddComponent<NavArea>(a => a.Size = WalkableSize);
            Plane(rule.Transform, "Look", new Vector3(0, -0.015f, 0), WalkableSize, color);
            grounds.Add(rule);
        }

        // The rules have taken their grounds by the time the game is up; until a battle shows one, none shows.
        Events.Inst.AddListener(EventType.GameInited, _ => grounds.ForEach(g => g.SetActive(false)));
    }

    private static void BuildPlayerBoard(Transform root, Vector3 pivot)
    {
        var board = new GameObject("Slots", root);
        board.Transform.Position = pivot;
        board.Transform.LocalScale = new Vector3(BoardScale);

        var flag = BuildSupportFlag(root);
        flag.Transform.Position = BoardCenter + new Vector3(0, 0, 3 * BoardScale * 1.1f);

        var dragRoot = new GameObject("DragRoot", root);
        var heroSlots = new List<HeroSlot>();
        for (var i = 0; i < 3; i++)
        {
            heroSlots.Add(BuildHeroSlot(root, i, BoardCenter + new Vector3((i - 1) * 5f, 0, -(3 * BoardScale * 1.1f) - 5f)));
        }

        board.AddComponent<Slots>(s =>
        {
            s.template = BuildTile;
            s.flagObj = flag;
            s.heroSlots.AddRange(heroSlots);
            s.dragRoot = dragRoot.Transform;
        });
    }

    /// <summary>One tile: its back, the blinking add hint, and a collider on the tiles' layer.</summary>
    private static Slot BuildTile(Transform board)
    {
        var tile = new GameObject("Slot", board) { Layer = GameLayers.Slot };
        tile.AddComponent<BoxCollider>(b => b.Size = new Vector3(1, 0.1f, 1));
        var back = tile.AddComponent<GroundSprite>(g => g.lift = 0.01f);
        back.SetSprite(AtlasName.MainAtlas, "gezidi");
        var addObj = new GameObject("Add", tile.Transform);
        var add = addObj.AddComponent<GroundSprite>(g =>
        {
            g.size = 0.5f;
            g.lift = 0.03f;
        });
        add.SetSprite(AtlasName.MainAtlas, "icon_add");
        tile.SetActive(false);
        return tile.AddComponent<Slot>(s =>
        {
            s.backRender = back;
            s.addRender = add;
        });
    }

    private static HeroSlot BuildHeroSlot(Transform root, int index, Vector3 at)
    {
        var tile = new GameObject("HeroSlot" + index, root) { Layer = GameLayers.HeroSlot };
        tile.Transform.Position = at;
        tile.Transform.LocalScale = new Vector3(BoardScale);
        tile.AddComponent<BoxCollider>(b => b.Size = new Vector3(1, 0.1f, 1));
        var back = tile.AddComponent<GroundSprite>(g => g.lift = 0.01f);
        back.SetSprite(AtlasName.MainAtlas, "gezidi-2");
        tile.SetActive(false);
        return tile.AddComponent<HeroSlot>(h => h.Index = index);
    }

    private static void Anchor(Transform root, string name, Vector3 at)
    {
        var anchor = new GameObject(name, root);
        anchor.Transform.Position = at;
        anchor.AddComponent<WorldObject>(w => w.findName = name);
    }

    /// <summary>A flat coloured rectangle lying on the ground.</summary>
    /// <summary>Where support soldiers land: a blue banner on a pole over a faint gold disc.</summary>
    private static GameObject BuildSupportFlag(Transform root)
    {
        var flag = new GameObject("SupportFlag", root);
        var gold = new Color(1f, 0.84f, 0.3f);
        var banner = new MeshBuilder()
            .Box(new Vector3(0, 1.6f, 0), new Vector3(0.14f, 3.2f, 0.14f), new Color(0.45f, 0.3f, 0.18f))
            .Box(new Vector3(0.72f, 2.7f, 0), new Vector3(1.3f, 0.85f, 0.06f), new Color(0.2f, 0.45f, 0.9f))
            .Box(new Vector3(0.72f, 2.7f, 0), new Vector3(1.34f, 0.12f, 0.08f), gold)
            .Sphere(new Vector3(0, 3.28f, 0), 0.14f, gold);
        Part(flag.Transform, "Banner", banner.Build("SupportBanner"), new MeshMaterial("SupportBanner"));
        var disc = new MeshBuilder().Cylinder(new Vector3(0, 0.04f, 0), 1.2f, 1.2f, 0.02f, Color.White, 24);
        Part(flag.Transform, "Mark", disc.Build("SupportMark"), new MeshMaterial("SupportMark")
        {
            Color = gold with { A = 0.45f },
            Mode = SurfaceMode.Unlit,
        });
        return flag;
    }

    private static void Part(Transform parent, string name, Mesh mesh, MeshMaterial material)
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
            r.CastShadows = false;
        });
    }

    private static void Plane(Transform parent, string name, Vector3 at, Vector2 size, Color color)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = at;
        var h = size / 2;
        var mesh = new Mesh(name)
        {
            Vertices = new[] { new Vector3(-h.X, 0, h.Y), new Vector3(h.X, 0, h.Y), new Vector3(h.X, 0, -h.Y), new Vector3(-h.X, 0, -h.Y) },
            Normals = new[] { Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY },
            UV = new[] { Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY },
            Triangles = new[] { 0, 1, 2, 0, 2, 3 },
        };
        mesh.RecalculateBounds();
        obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = new MeshMaterial(name) { Color = color };
            r.CastShadows = false;
        });
    }
}
