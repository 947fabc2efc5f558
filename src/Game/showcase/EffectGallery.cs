/*
 * Gives each effect template one cell and keeps that cell in a loop of its own until the gallery
 * is destroyed. OnCreate fixes where the cells lie, and OnStart makes the markers and books one
 * timer per cell. From then on Show plays a cell's effect and Again books the next Show once that
 * effect has ended. The loops live in Schedules timers and effect callbacks rather than in
 * OnUpdate, which only moves the markers, so a callback may arrive after the gallery is gone.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Effects;

/// <summary>
/// Plays every effect template in a grid, one after another and then over and over: each cell shows
/// its effect the way the game uses it (timed, kept and handed back, flying to a point, homing on a
/// moving marker).
/// </summary>
public sealed class EffectGallery : Behaviour
{
    public const int Columns = 5;
    public const float HeaderHeight = 70f;
    public const float EffectScale = 0.55f;

    /// <summary>Seconds a cell stays empty between two showings.</summary>
    public const float RepeatPause = 0.15f;

    /// <summary>Seconds between the first showings of two neighbouring cells.</summary>
    public float stagger = 0.05f;

    private readonly List<Cell> cells = new();

    public IReadOnlyList<Cell> Cells => cells;

    /// <summary>
    /// Rounds up so that a part-filled last row counts: 11 templates in 5 columns give (11 + 4) / 5
    /// = 3 rows.
    /// </summary>
    public static int Rows => (EffectTemplates.All.Count + Columns - 1) / Columns;

    /// <summary>The canvas rectangle of cell <paramref name="index"/>.</summary>
    public static Engine.Rendering.RectF CellRect(int index, Vector2 canvas)
    {
        var width = canvas.X / Columns;
        var height = (canvas.Y - HeaderHeight) / Rows;
        // Cells fill row by row below the header: index 7 falls in column 7 % 5 = 2 and row 7 / 5
        // = 1, both counted from 0.
        return new Engine.Rendering.RectF((index % Columns) * width, HeaderHeight + ((index / Columns) * height), width, height);
    }

    protected override void OnCreate()
    {
        var canvas = GameInfo.ReferenceLayout;
        var all = EffectTemplates.All;
        for (var i = 0; i < all.Count; i++)
        {
            var rect = CellRect(i, canvas);
            // The effect sits a little above the middle of the cell, at 45% of its height, because
            // the name is drawn along the bottom edge.
            var center = ToWorld(new Vector2(rect.X + (rect.Width / 2), rect.Y + (rect.Height * 0.45f)), canvas);
            cells.Add(new Cell(all[i].Name, all[i].Ending, center, rect));
        }
    }

    protected override void OnStart()
    {
        for (var i = 0; i < cells.Count; i++)
        {
            // The timer callback needs its own copy: a for loop has one shared i, which would
            // equal cells.Count by the time the callbacks run.
            var index = i;
            if (cells[i].Ending == EffectEnding.FliesToTarget)
            {
                cells[i].Marker = MakeMarker(cells[i].Center);
            }

            // With the default stagger, cell 0 first shows after 0.1 s and cell 10 after 0.1 + 10
            // * 0.05 = 0.6 s.
            Schedules.AddTimer(0.1f + (i * stagger), () => Show(index));
        }
    }

    protected override void OnUpdate()
    {
        foreach (var cell in cells)
        {
            if (cell.Marker is { IsDestroyed: false } marker)
            {
                // The marker walks round its cell and bobs up and down, so the bolt has to chase it.
                var t = Time.GameTime;
                // Worked out afresh from the cell's centre, so errors never add up; x stays within
                // 0.35 of it and y between -0.35 and +0.15.
                marker.Transform.Position = cell.Center + new Vector3(MathF.Cos(t * 1.3f) * 0.35f, (MathF.Sin(t * 2.1f) * 0.25f) - 0.1f, 0);
            }
        }
    }

    private static Vector3 ToWorld(Vector2 canvasPoint, Vector2 canvas)
    {
        var view = WorldView.Current;
        // Canvas pixels per world unit: a canvas 1080 high with an orthographic size of 5 gives
        // 540 / 5 = 108. Canvas y grows downwards and world y upwards, hence the swapped
        // subtraction for y below.
        var units = canvas.Y / 2 / view.OrthographicSize;
        return new Vector3((canvasPoint.X - (canvas.X / 2)) / units, ((canvas.Y / 2) - canvasPoint.Y) / units, 0);
    }

    private static GameObject MakeMarker(Vector3 at)
    {
        var marker = new GameObject("GalleryTarget");
        marker.Transform.Position = at;
        marker.AddComponent<SpriteRenderer>(s =>
        {
            s.look = ParticleLook.Dot;
            s.size = 0.12f;
            s.color = new Engine.Rendering.Color(0.85f, 0.85f, 0.9f, 0.9f);
        });
        return marker;
    }

    private void Show(int index)
    {
        var manager = EffectManager.Instance;
        // Returning here books no further timer, so this cell's loop ends for good.
        if (manager is null || IsDestroyed)
        {
            return;
        }

        var cell = cells[index];
        cell.Shown++;
        var scale = Vector3.One * EffectScale;
        switch (cell.Ending)
        {
            // No show time is set here, so the repeat hangs on the effect reporting its own end.
            case EffectEnding.TemplateTime:
                manager.CreateEffect(cell.Name, cell.Center).SetScale(scale).OnPlayComplete(() => Again(index)).Play();
                break;
            case EffectEnding.RequestTime:
                manager.CreateEffect(cell.Name, cell.Center).SetScale(scale).SetShowTime(1.6f).OnPlayComplete(() => Again(index)).Play();
                break;
            // A kept effect is given no end, so a timer started once it has loaded hands it back
            // after 1.8 s and only then books the next showing.
            case EffectEnding.Kept:
                manager.CreateEffect(cell.Name, cell.Center).SetScale(scale).OnLoadComplete(obj =>
                    Schedules.AddTimer(1.8f, () =>
                    {
                        manager.ReturnEffect(obj);
                        Again(index);
                    })).Play();
                break;
            case EffectEnding.FliesToPoint:
                var from = cell.Center + new Vector3(-0.45f, -0.25f, 0);
                var to = cell.Center + new Vector3(0.45f, 0.1f, 0);
                manager.CreateEffect(cell.Name, from).SetScale(scale).OnLoadComplete(SlowForTheGallery)
                    .OnPlayComplete(() => Again(index)).PlayTweenEffect(to);
                break;
            case EffectEnding.FliesToTarget:
                var start = cell.Center + new Vector3(-0.45f, 0.3f, 0);
                if (cell.Marker is { } marker)
                {
                    // Passes the marker's transform, not its position at this moment, since
                    // OnUpdate goes on moving the marker during the flight.
                    manager.CreateEffect(cell.Name, start).SetScale(scale).OnLoadComplete(SlowForTheGallery)
                        .OnPlayComplete(() => Again(index)).PlayTweenEffect(marker.Transform);
                }

                break;
        }
    }

    // Flights in the game cross the battlefield; inside a small cell they would be over at once.
    private static void SlowForTheGallery(GameObject obj)
    {
        // Runs from OnLoadComplete, as the effect component can only be found once the object
        // exists; a type not listed here keeps its own speed.
        switch (obj.GetComponent<Effect>())
        {
            case SinPosEffect sin:
                sin.speed = 1.4f;
                sin.curveHeight = 0.3f;
                break;
            case SinTargetEffect target:
                target.speed = 1.2f;
                target.curveHeight = 0.3f;
                break;
            case TweenPosEffect tween:
                tween.speed = 1.4f;
                break;
        }
    }

    private void Again(int index)
    {
        // Stops the loop when the gallery was destroyed while the effect played; Show tests again
        // because that can also happen during the pause.
        if (!IsDestroyed)
        {
            Schedules.AddTimer(RepeatPause, () => Show(index));
        }
    }

    /// <summary>One effect of the grid.</summary>
    public sealed class Cell(string name, EffectEnding ending, Vector3 center, Engine.Rendering.RectF rect)
    {
        public string Name { get; } = name;

        public EffectEnding Ending { get; } = ending;

        /// <summary>
        /// In world units, unlike Rect, which is in canvas pixels.
        /// </summary>
        public Vector3 Center { get; } = center;

        public Engine.Rendering.RectF Rect { get; } = rect;

        public GameObject? Marker { get; set; }

        /// <summary>How many times the cell has asked for its effect.</summary>
        public int Shown { get; set; }
    }
}
