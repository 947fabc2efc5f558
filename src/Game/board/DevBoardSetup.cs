using System.Globalization;
using System.Numerics;
using Core;
using Engine;
using Engine.UI;

/// <summary>
/// A developer's aid outside Release builds: puts given units on the board and equips a hero once the
/// record is ready, skipping the tutorial (for trying the board and for the scripts that play it), and at
/// every battle-ready logs where the tiles and hero tiles show on the 750 × 1334 canvas, from its top-left.
/// </summary>
public sealed class DevBoardSetup : Behaviour
{
    /// <summary>Cell → army id to place.</summary>
    public Dictionary<int, int> cells = new();

    public int heroId;

    /// <summary>Reads "2:10201,3:10101"; false for a text of another shape.</summary>
    public static bool TryParseCells(string text, out Dictionary<int, int> cells)
    {
        cells = new Dictionary<int, int>();
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var pair = part.Split(':');
            if (pair.Length != 2
                || !int.TryParse(pair[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var cell)
                || !int.TryParse(pair[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var army)
                || cell is < 0 or >= BattleData.FormationLength)
            {
                return false;
            }

            cells[cell] = army;
        }

        return true;
    }

    protected override void OnCreate()
    {
        GameObject.SurvivesSceneChange = true;
        Events.Inst.AddListener(EventType.UserReady, OnUserReady);
        Events.Inst.AddListener(EventType.BattleReady, OnBattleReady);
    }

    protected override void OnDestroy()
    {
        Events.Inst.RemoveListener(EventType.UserReady, OnUserReady);
        Events.Inst.RemoveListener(EventType.BattleReady, OnBattleReady);
    }

    private static string Point(Vector3 world)
    {
        var screen = Camera.Main?.WorldToScreenPoint(world) ?? Vector3.Zero;
        var canvas = UIEventSystem.UIToCanvas(new Vector2(screen.X, screen.Y));
        return string.Create(CultureInfo.InvariantCulture, $"{canvas.X:F0} {canvas.Y:F0}");
    }

    private void OnUserReady(object? arg)
    {
        if (DataManager.Setting?.RunType == RunType.Release || UserModule.GetUser() is not { } user)
        {
            return;
        }

        foreach (var (cell, army) in cells)
        {
            user.BattleData.Formation[cell] = army;
        }

        if (heroId > 0)
        {
            user.BattleData.HeroId = heroId;
        }

        // A board set by hand is for trying the board: the first lessons would only stand in the way.
        if (cells.Count > 0)
        {
            Modules.Instance.GuideModule?.SkipTutorial();
        }
    }

    private void OnBattleReady(object? arg)
    {
        if (DataManager.Setting?.RunType == RunType.Release || Slots.Inst is not { } board)
        {
            return;
        }

        foreach (var slot in board.slots)
        {
            if (slot.IsUnlock())
            {
                LogUtil.Log($"Board tile {slot.Index} at {Point(slot.Transform.Position)}");
            }
        }

        foreach (var heroSlot in board.heroSlots)
        {
            LogUtil.Log($"Hero tile {heroSlot.Index} at {Point(heroSlot.Transform.Position)}");
        }
    }
}
