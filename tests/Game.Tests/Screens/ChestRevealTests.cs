/*
 * Follows the army and hero reveals along their timelines: the chest opens, the card turns, and
 * the receive button comes last. Each test opens a panel with a table row, steps the host and
 * checks what is visible just before and after a step is due. Sounds go to a list instead of the
 * player, so their choice can be compared. The hero tests also change the user's collection before
 * opening, because level, fragments and marker are taken from it.
 */
namespace Game.Tests.Screens;

public sealed class ChestRevealTests : ProgressFixture
{
    private readonly List<string> sounds = new();

    public ChestRevealTests()
    {
        PlayerSounds.PlayAudio = sounds.Add;
        // The army has rarity 3 and the heroes rarity 4, so the two reveals play different chest
        // sounds.
        EconomyFixture.Table<ArmysContainer>(new { id = 10301, ArmyType = 3, Quality = 1, Rarity = 3, Icon = "army_3" });
        // UpItem and UpItemNum are matched by position: going from level 1 to 2 costs 500 of item
        // 1 and 2 of fragment 90101. HeroUp -1 ends the chain.
        EconomyFixture.Table<HeroModelContainer>(
            new { id = 10101, HeroLevel = 1, Rarity = 4, HeroUp = 10102, UpItem = new[] { 1, 90101 }, UpItemNum = new[] { 500, 2 } },
            new { id = 10102, HeroLevel = 2, Rarity = 4, HeroUp = -1, UpItem = new[] { 1, 90101 }, UpItemNum = new[] { 0, 0 } });
    }

    private HeroModelBean Hero(int id) => DataManager.Instance.GetContainer<HeroModelContainer>().GetDataBean(id)!;

    /// <summary>
    /// Rarities 1 and 2 share a sound, and a rarity outside 1 to 4 gives null instead of failing.
    /// </summary>
    [Theory]
    [InlineData(1, "box_ptxiyou")]
    [InlineData(2, "box_ptxiyou")]
    [InlineData(3, "box_shi")]
    [InlineData(4, "box_chuanshuo")]
    [InlineData(5, null)]
    public void Each_rarity_opens_its_chest_with_its_own_sound(int rarity, string? sound) =>
        Assert.Equal(sound, ArmysRewardPanel.ChestSound(rarity));

    [Fact]
    public void The_army_reveal_opens_the_chest_turns_the_card_and_shows_the_receive_button_on_time()
    {
        var army = DataManager.Instance.GetContainer<ArmysContainer>().GetDataBean(10301)!;
        var panel = Opened<ArmysRewardPanel>(army);
        Assert.False(panel.BoxAnim!.IsOpen);
        // The checks fall at 1.05, 1.75, 2.65 and 2.8 s after opening: chest open with the card
        // hidden, card shown, button still hidden, button shown.
        Host.StepSeconds(1.05f);
        Assert.True(panel.BoxAnim.IsOpen);
        Assert.False(panel.CardAnim!.GameObject.ActiveSelf);
        Host.StepSeconds(0.7f);
        Assert.True(panel.CardAnim.GameObject.ActiveSelf);
        Assert.Equal(new[] { "box_shi" }, sounds);
        Host.StepSeconds(0.9f);
        Assert.False(panel.ReceiveBtn!.ActiveSelf);
        Host.StepSeconds(0.15f);
        Assert.True(panel.ReceiveBtn.ActiveSelf);
    }

    [Fact]
    public void The_hero_reveal_shows_the_receive_button_at_four_point_three_seconds_never_before()
    {
        var panel = Opened<HeroRewardPanel>(Hero(10101));
        // Seventeen steps of 0.25 s check the button up to 4.25 s, just short of its time. The
        // step after the loop reaches 4.5 s, which leaves room for late frames.
        for (var t = 0f; t < 4.25f; t += 0.25f)
        {
            Host.StepSeconds(0.25f);
            Assert.False(panel.ReceiveBtn!.ActiveSelf, $"shown at {t + 0.25f} s");
        }

        // Each chained step starts on the frame after the one before it: a few frames late at most.
        Host.StepSeconds(0.25f);
        Assert.True(panel.ReceiveBtn!.ActiveSelf);
        Assert.Equal(new[] { "box_chuanshuo" }, sounds);
        Host.StepSeconds(0.5f);

        // The fade lowers the card at most once a frame, sixteen times in all.
        Assert.Equal(0f, panel.CardAnim!.Transform.Parent!.GameObject.GetComponent<Engine.UI.CanvasGroup>()!.Alpha, 3);
        Assert.Equal(System.Numerics.Vector3.One, panel.modelImg!.Transform.LocalScale);
    }

    [Fact]
    public void Closing_the_hero_reveal_early_leaves_its_later_steps_undone()
    {
        var panel = Opened<HeroRewardPanel>(Hero(10101));
        Host.StepSeconds(3f);
        UI.ClosePanel<HeroRewardPanel>();
        // At 6 s the button and the grown model would both be due. Closing at 3 s must have
        // stopped the chain, so the model keeps scale zero.
        Host.StepSeconds(3f);
        Assert.False(panel.ReceiveBtn!.ActiveSelf);
        Assert.Equal(System.Numerics.Vector3.Zero, panel.modelImg!.Transform.LocalScale);
    }

    [Fact]
    public void A_first_copy_shows_its_level_without_a_bar_and_a_duplicate_the_owned_level_and_the_new_fragment()
    {
        // The panel does not add the hero itself; the collection is changed first, as a draw would
        // have done, and the panel then shows the result.
        Users.AddHero(10101);
        var panel = Opened<HeroRewardPanel>(Hero(10101));
        Assert.Equal(("lv.1", false), (panel.LevelText!.Content, panel.slider!.GameObject.ActiveSelf));
        UI.ClosePanel<HeroRewardPanel>();
        Host.StepSeconds(0.5f);

        // Two duplicates complete the fragments: the marker shows although the promotion's gold is missing.
        Users.AddHero(10101);
        Users.AddHero(10101);
        panel = Opened<HeroRewardPanel>(Hero(10101));
        Assert.Equal(("lv.1", "2/2", true), (panel.LevelText!.Content, panel.HaveIndexText!.Content, panel.slider!.GameObject.ActiveSelf));
        Assert.True(panel.UpImg!.ActiveSelf);
        UI.ClosePanel<HeroRewardPanel>();
        Host.StepSeconds(0.5f);

        // Owned at level 2, the drawn level-1 row shows the owned level.
        User.HeroDic[1] = 10102;
        panel = Opened<HeroRewardPanel>(Hero(10101));
        Assert.Equal("lv.2", panel.LevelText!.Content);
    }
}
