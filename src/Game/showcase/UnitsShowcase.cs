/*
 * Shows fighters from the catalogue a page at a time and plays the same clip on all of them.
 * ShowPage clears the old page, places the ground, then the army or hero rows, and starts the
 * first clip; OnStart calls it once and OnUpdate calls it again when the page time is up. In
 * between, OnUpdate steps the shared clip index. Fighters and tiles go into one list, through
 * which they are played and later destroyed; the ground is kept apart because it can outlive a
 * page.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Content;

/// <summary>Lays out the fighters of one page, turns the pages and cycles every fighter through its clips.</summary>
public sealed class UnitsShowcase : Behaviour
{
    public const int TypesPerPage = 2;
    public const int HeroesPerPage = 3;
    public const float PageSeconds = 9f;
    public const float ClipSeconds = 1.5f;
    public static readonly int[] Stars = { 1, 5, 9 };

    /// <summary>
    /// A turning page lasts 9 / 1.5 = 6 clips, so the seventh, Global.Dead, gets its full time only
    /// on a held page.
    /// </summary>
    private static readonly string[] ClipCycle =
        { Global.Idle, Global.Move, Global.Attack, Global.Skill1, Global.Skill2, Global.Win, Global.Dead };
    private readonly List<GameObject> shown = new();
    private readonly List<Caption> captions = new();
    private GameObject? ground;
    private string? groundKey;
    private float pageTime;
    private float clipTime;
    private int clipIndex;

    /// <summary>A line of text under a row of fighters, at a world point.</summary>
    public readonly record struct Caption(Vector3 At, string Text);

    /// <summary>The page to hold, or null to turn the pages.</summary>
    public int? HeldPage { get; set; }

    public int Page { get; private set; } = -1;

    /// <summary>
    /// Rounds up, so a part-filled page counts: 5 types at 2 a page give 3 pages.
    /// </summary>
    public static int ArmyPages => (FighterCatalog.Armies.Count + TypesPerPage - 1) / TypesPerPage;

    public static int PageCount => ArmyPages + ((FighterCatalog.Heroes.Count + HeroesPerPage - 1) / HeroesPerPage);

    public IReadOnlyList<Caption> Captions => captions;

    /// <summary>
    /// On army pages this holds the board tiles as well as the fighters.
    /// </summary>
    public IReadOnlyList<GameObject> Fighters => shown;

    public string CurrentClip => ClipCycle[clipIndex];

    public void ShowPage(int page)
    {
        // Wraps in both directions: with 6 pages, 6 becomes 0 and -1 becomes 5. The catalogue must
        // yield at least one page, or this divides by zero.
        Page = ((page % PageCount) + PageCount) % PageCount;
        foreach (var f in shown)
        {
            f.Destroy();
        }

        shown.Clear();
        captions.Clear();
        pageTime = 0f;
        clipTime = 0f;
        clipIndex = 0;
        ShowGround(GroundModels.Keys[Page % GroundModels.Keys.Count]);
        if (Page < ArmyPages)
        {
            ShowArmies(Page);
        }
        else
        {
            ShowHeroes(Page - ArmyPages);
        }

        PlayAll(ClipCycle[0]);
    }

    protected override void OnStart() => ShowPage(HeldPage ?? 0);

    protected override void OnUpdate()
    {
        pageTime += Time.DeltaTime;
        clipTime += Time.DeltaTime;
        if (HeldPage is null && pageTime >= PageSeconds)
        {
            ShowPage(Page + 1);
            // ShowPage has reset both timers and started the first clip, so this frame needs no
            // clip step.
            return;
        }

        if (clipTime >= ClipSeconds)
        {
            clipTime = 0f;
            clipIndex = (clipIndex + 1) % ClipCycle.Length;
            PlayAll(ClipCycle[clipIndex]);
        }
    }

    private void ShowGround(string key)
    {
        // Keeps a ground that already matches. After a failed load ground is null, so the next
        // page tries again even with the same key.
        if (ground is not null && groundKey == key)
        {
            return;
        }

        ground?.Destroy();
        groundKey = key;
        ground = ContentSystem.Instance.InstantiateNow(key, Vector3.Zero, Quaternion.Identity, null, out var error);
        if (ground is not null)
        {
            ground.Transform.LocalScale = new Vector3(FighterModels.WorldScale);
        }
        if (error is not null)
        {
            LogUtil.LogError(error);
        }
    }

    private void ShowArmies(int page)
    {
        // Sorting the keys gives a type the same page on every run.
        var types = FighterCatalog.Armies.Keys.Order().Skip(page * TypesPerPage).Take(TypesPerPage).ToList();
        for (var row = 0; row < types.Count; row++)
        {
            var type = types[row];
            // Rows sit at z 4.4 and -1.6; the player's fighters stand 2.1 nearer the camera than
            // the enemy's.
            var z = 4.4f - (row * 6.0f);
            for (var s = 0; s < Stars.Length; s++)
            {
                var x = -2.3f + (s * 2.3f);
                Place(FighterCatalog.UnitKey(type, true), new Vector3(x, 0, z), 195f, Stars[s]);
                Place(FighterCatalog.UnitKey(type, false), new Vector3(x, 0, z - 2.1f), 165f, Stars[s]);
                // Raised by 0.01 so that the tile does not lie in the plane y = 0, where the
                // ground is placed.
                Tile(new Vector3(x, 0.01f, z - 2.1f), s == Stars.Length - 1);
            }

            var name = FighterCatalog.Armies[type].Name;
            captions.Add(new Caption(Spot(new Vector3(0, 0, z - 3.3f)), $"{name}: enemy (back), player (front); stars 1, 5, 9"));
        }
    }

    private void ShowHeroes(int page)
    {
        var lines = FighterCatalog.Heroes.Keys.Order().Skip(page * HeroesPerPage).Take(HeroesPerPage).ToList();
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var z = 4.8f - (i * 4.1f);
            for (var s = 0; s < Stars.Length; s++)
            {
                Place(FighterCatalog.HeroKey(line), new Vector3(-2.4f + (s * 2.4f), 0, z), 180f, Stars[s]);
            }

            captions.Add(new Caption(Spot(new Vector3(0, 0, z - 1.3f)), $"{FighterCatalog.Heroes[line].Name}: stars 1, 5, 9"));
        }
    }

    private void Place(string key, Vector3 at, float yaw, int star)
    {
        var turn = EulerMath.FromEuler(new Vector3(0, yaw, 0));
        var fighter = ContentSystem.Instance.InstantiateNow(key, Spot(at), turn, null, out var error);
        if (fighter is null)
        {
            // A fighter that fails to load leaves a gap; the rest of the page is still built.
            LogUtil.LogError(error ?? $"no fighter {key}");
            return;
        }

        fighter.GetComponent<FighterLook>()?.SetStar(star);
        shown.Add(fighter);
    }

    /// <summary>A board tile under a player's fighter, as the merge board lays them (the last one highlighted).</summary>
    private void Tile(Vector3 at, bool highlighted)
    {
        var tile = new GameObject("Tile");
        tile.Transform.Position = Spot(at);
        tile.Transform.EulerAngles = new Vector3(90, 0, 0);
        var render = tile.AddComponent<Engine.Effects.SpriteRenderer>(r =>
        {
            r.faceCamera = false;
            r.size = 1.5f * FighterModels.WorldScale;
        });
        MonoUtil.SetSprite(render, AtlasName.MainAtlas, highlighted ? "gezidi-2" : "gezidi");
        // Listed with the fighters so that ShowPage destroys it too.
        shown.Add(tile);
    }

    /// <summary>A place of the showcase's layout, spread as far as the fighters have grown.</summary>
    public static Vector3 Spot(Vector3 layout) => layout * FighterModels.WorldScale;

    private void PlayAll(string clip)
    {
        foreach (var f in shown)
        {
            // Objects without an animator, such as the tiles, are passed over.
            f.GetComponentInChildren<Animator>()?.CrossFade(clip, 0.2f);
        }
    }
}
