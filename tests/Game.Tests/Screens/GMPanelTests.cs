/*
 * Drives the GM panel through its handlers against an in-memory user, then checks that user's
 * data, the panel's widgets, the clock offset and the time scale. The constructor lays the army
 * and hero tables and installs the user before a test opens the panel. Tests of the panel's
 * commands go through Gm, which opens it and fills the number field those commands read. The
 * draw-order test opens nothing and compares two built templates.
 */
using Core;
using Engine.Content;
using Engine.Input;
using EngineTime = Engine.Time;

namespace Game.Tests.Screens;

public sealed class GMPanelTests : ScreensFixture
{
    /// <summary>
    /// The same instance is handed to UserModule, so what a panel command writes can be read back
    /// here directly.
    /// </summary>
    private readonly User user = new() { Uid = "gm" };

    public GMPanelTests()
    {
        UseSettings();
        ScreenTemplates.RegisterAll(ContentSystem.Instance);
        // Type 1 has nine stars, 10101 to 10109, and type 2 only 10201, so the star clamp can be
        // checked against two different upper limits.
        EconomyFixture.Table<ArmysContainer>(
            Enumerable.Range(1, 9).Select(q => (object)new { id = 10100 + q, ArmyType = 1, Quality = q, Rarity = 1, namecn = $"步兵{q}" })
                .Append(new { id = 10201, ArmyType = 2, Quality = 1, Rarity = 1, namecn = "弓箭手1" }).ToArray());
        EconomyFixture.Table<HeroModelContainer>(new { id = 10101, Rarity = 2, HeroUp = -1, UpItem = new[] { 1, 90101 } });
        UserModule.UseRecordInMemory(user);
        Modules.Instance.UserModule = new UserModule();
        Host.FrameSeconds = 0.05f;
    }

    /// <summary>
    /// Opens the panel and steps one frame before writing the number, which replaces whatever the
    /// field held. Passing an empty string gives a field without a number.
    /// </summary>
    private GMPanel Gm(string number)
    {
        var panel = Opened<GMPanel>();
        Host.Step();
        panel.inputFiled!.Text = number;
        return panel;
    }

    /// <summary>
    /// A type that has no entry reads as an empty list instead of throwing, so absence can be
    /// compared directly. Indexing the last element still needs at least one army.
    /// </summary>
    private List<int> Reserve(int type) => user.ArmyDict.GetValueOrDefault(type) ?? new List<int>();

    [Fact]
    public void Each_army_type_gets_a_button_named_by_its_first_id_and_the_star_is_clamped_to_the_types_own_levels()
    {
        var panel = Gm("0");
        var grid = panel.armysGridObj!.Transform;
        Assert.False(panel.armysGridObj.ActiveSelf);
        Assert.Equal("步兵1", grid.Find("10101")!.GameObject.GetComponentInChildren<Engine.UI.Text>(true)!.Content);
        Assert.NotNull(grid.Find("10201"));

        // The number is the wanted star, held between 1 and 9: 0 and -3 give star 1 (10101), 4
        // gives 10104, and 25 falls to 9 (10109).
        foreach (var (n, expected) in new[] { ("0", 10101), ("-3", 10101), ("4", 10104), ("25", 10109) })
        {
            panel.inputFiled!.Text = n;
            panel.AddArmyOfType(10101);
            Assert.Equal(expected, Reserve(1)[^1]);
        }

        // A type with one star level never gets an id above it; a field without a number adds nothing.
        panel.inputFiled!.Text = "10";
        panel.AddArmyOfType(10201);
        panel.inputFiled.Text = string.Empty;
        panel.AddArmyOfType(10201);
        // One entry proves both calls: star 10 was lowered to 1, and the empty field added
        // nothing.
        Assert.Equal(new[] { 10201 }, Reserve(2));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void Commands_read_a_whole_number_and_do_nothing_without_one()
    {
        var panel = Gm(string.Empty);
        panel.AddCurrencys();
        panel.AddHero();
        Assert.Equal(0, user.Currency.Get(CurrencyType.Money));

        panel.inputFiled!.Text = "7";
        panel.AddCurrencys();
        Assert.All(CurrencyType.Types.Where(t => t != CurrencyType.None), t => Assert.Equal(7, user.Currency.Get(t)));

        panel.AddLuckyValue();
        panel.JumpLevel();
        Assert.Equal((7, 7), (user.BattleData.LuckyTimeValue, user.BattleData.Level));

        panel.inputFiled.Text = "0";
        panel.AddHero();
        // Covers both earlier attempts, the one with an empty field and the one with 0.
        Assert.Empty(user.HeroDic);
        panel.inputFiled.Text = "10101";
        panel.AddHero();
        // The key is the hero's type, 1, while the value is the full id.
        Assert.Equal(10101, user.HeroDic[1]);

        panel.inputFiled.Text = "3600";
        panel.AddTimeOffset();
        // Offsets add up, 3600 + 3600 = 7200, whereas entering 0 clears the total instead of
        // adding nothing.
        panel.AddTimeOffset();
        Assert.Equal(7200, Chronar.Instance.TestTimeOffset);
        panel.inputFiled.Text = "0";
        panel.AddTimeOffset();
        Assert.Equal(0, Chronar.Instance.TestTimeOffset);

        panel.ChangeGrid();
        Assert.True(panel.armysGridObj!.ActiveSelf);
    }

    [Fact]
    public void The_field_takes_typed_digits_two_slides_come_back_and_the_slider_sets_the_game_speed()
    {
        var panel = Gm(string.Empty);
        var field = panel.inputFiled!;
        // The field is clicked first so that the typed characters go to it. A leading minus is
        // kept and the letter dropped, so "-12x" becomes "-12".
        Click(CanvasPointOf((Engine.UI.RectTransform)field.Transform));
        Keys.SetTyped("-12x".Select(c => (int)c).ToArray());
        Host.Step();
        Keys.SetTyped(Array.Empty<int>());
        Assert.Equal("-12", field.Text);

        var start = panel.backTrans!.Position;
        Assert.Equal(panel.originPos + panel.offset, start);

        // Slid out, the strip is wholly off the screen and only its tab shows, at the right edge.
        var width = Engine.UI.Canvas.ReferenceSize.X;
        // Corner 0 supplies the left edge and corner 2 the right one; half a unit is allowed for
        // rounding.
        Assert.True(((Engine.UI.RectTransform)panel.backTrans).GetWorldCorners()[0].X >= width - 0.5f, "the strip shows at the edge");
        var tab = ((Engine.UI.RectTransform)panel.backTrans.Find("SlideBtn")!).GetWorldCorners();
        Assert.InRange(tab[2].X, width - 0.5f, width + 0.5f);

        // The tab stays in the margin beside the widest dialog, the chests, clear of its border.
        var chests = (Engine.UI.RectTransform)ChestsTemplates.BuildChests().Transform.Find("Box")!;
        // For a centred box the right border lies at half the screen plus half the box: a width of
        // 1000 and a box of 800 would put it at 900.
        Assert.True(tab[0].X >= (width + chests.SizeDelta.X) / 2, $"the tab's left edge {tab[0].X} is over the chests' border");
        panel.SlideClick();
        // Gives the slide time to end, since the position is compared exactly with its end point.
        Host.StepSeconds(0.6f);
        Assert.Equal(panel.originPos, panel.backTrans.Position);
        panel.SlideClick();
        Host.StepSeconds(0.6f);
        Assert.Equal(start, panel.backTrans.Position);

        panel.slider!.Value = 2.5f;
        Assert.Equal(2.5f, EngineTime.TimeScale);
        // The time scale is static, so a value left at 2.5 would carry over into later tests.
        EngineTime.TimeScale = 1;
    }

    [Fact]
    public void The_panel_draws_above_the_tutorial_overlay_so_a_lesson_does_not_cover_it() =>
        Assert.True(GMTemplates.BuildGM().GetComponent<GMPanel>()!.layer
            > GuideTemplates.BuildForceGuide().GetComponent<ForceGuidePanel>()!.layer);

    [Fact]
    public void The_clock_line_ticks_each_second_from_the_game_clock_and_the_tutorial_line_shows_the_last_step()
    {
        // Set before opening, because the tutorial line is checked straight after and falls back
        // to this number while no task is named.
        user.GuideData.GuidedId = 12;
        var panel = Gm(string.Empty);
        Assert.Equal("12", panel.guideText!.Content);
        Assert.False(string.IsNullOrEmpty(panel.timeText!.Content));

        DebugHooks.CurrentGuideTask = () => "FirstBattleTask";
        // The open panel is told to read the hook again by this event; the task name then replaces
        // the number.
        Events.Inst.Dispatch(EventType.GuideActiveChange, null);
        Assert.Equal("FirstBattleTask", panel.guideText.Content);

        UI.ClosePanel<GMPanel>();
        Host.StepSeconds(0.2f);
        // A closed panel must not keep its clock timer, or it would go on ticking for a screen
        // that is gone.
        Assert.Null(panel.timeTimer);
    }
}
