/*
 * Tests the screens around a draw on a headless game: the reveal, the tier chooser, the lucky
 * choice and the look of cards by rarity. Screens open and animate over game steps, so the tests
 * advance the host and check both sides of a delay. Draw runs a real draw and waits for the reveal
 * that follows it. The effects are counted by name among active objects, which shows whether a
 * closed or replaced card gave its effect back.
 */
using System.Numerics;
using Core;
using Engine.Rendering;

namespace Game.Tests.Cards;

public class DrawScreensTests : CardScreensFixture
{
    /// <summary>
    /// Waits up to 60 steps because the reveal is not necessarily open when the draw returns. The
    /// draw uses the tier saved in BattleCardIndex, so set that first.
    /// </summary>
    private BattleRewardCardPanel Draw()
    {
        Assert.True(Cards.ExtractCardInBattle());
        Assert.True(Host.StepUntil(() => UI.GetPanel<BattleRewardCardPanel>()?.IsOpen() == true, 60));
        return Panel<BattleRewardCardPanel>();
    }

    [Fact]
    public void The_reveal_names_the_rarity_then_opens_the_card_after_1_7_s_and_only_the_current_card_keeps_an_effect()
    {
        // Loading the panel beforehand keeps loading time out of the delays measured below.
        UI.LoadPanel<BattleRewardCardPanel>(null);
        Host.StepUntil(() => UI.GetPanel<BattleRewardCardPanel>() is not null, 60);
        var reveal = Draw();
        Assert.Equal(LanUtil.GetLanStr(10000013), reveal.card!.nameText!.Content);
        Assert.Equal(2, reveal.PendingCount);

        Host.StepSeconds(1f);
        // The second draw comes 1 s into the first card's 1.7 s wait. One second later the first
        // card would have been due, so finding no CardBaiOpenEff shows that its steps were
        // cancelled. The new card opens only after its own full wait.
        User.BattleData.BattleCardIndex = 1;
        Draw();
        Host.StepSeconds(1f);
        Assert.Equal(0, Shown("CardBaiOpenEff"));
        Host.StepSeconds(1f);

        Assert.Equal(0, Shown("CardBaiOpenEff"));
        Assert.Equal(1, Shown("CardLanOpenEff"));
        Assert.Equal(10201, reveal.card.armysBean!.id);
        Assert.Equal(1, Shown("LuckyLanEff"));
        Assert.Equal(0, Shown("LuckyBaiEff"));
    }

    [Fact]
    public void Closing_the_reveal_cancels_its_waiting_steps_and_returns_the_open_effect()
    {
        UI.LoadPanel<BattleRewardCardPanel>(null);
        Host.StepUntil(() => UI.GetPanel<BattleRewardCardPanel>() is not null, 60);
        var reveal = Draw();
        // This close comes before the card opens, so the waiting steps must be dropped; left alone
        // they would start effects on a closed panel during the next 3 s.
        reveal.OnCloseClick();
        Host.StepSeconds(3f);
        Assert.False(reveal.IsOpen());
        Assert.Equal(0, reveal.PendingCount);
        Assert.Equal(0, Shown("CardBaiOpenEff"));
        Assert.Equal(0, Shown("LuckyBaiEff"));

        var again = Draw();
        Host.StepSeconds(2f);
        Assert.Equal(1, Shown("CardBaiOpenEff"));
        // This close comes after 2 s, when the open effect is already showing, so here it must be
        // handed back and the card's reference cleared.
        again.OnCloseClick();
        Host.StepSeconds(1f);
        Assert.Equal(0, Shown("CardBaiOpenEff"));
        Assert.Null(again.card!.effObj);
    }

    /// <summary>
    /// A multiplier of 0 means the points were not multiplied, so the text is hidden and its
    /// content is left unchecked. With 220 points the label shows the true value while the slider
    /// stops at 1.
    /// </summary>
    [Theory]
    [InlineData(0, false, "")]
    [InlineData(3, true, "X3")]
    public void The_reveal_shows_the_multiplier_only_when_the_points_were_multiplied(int multiplier, bool shown, string text)
    {
        User.BattleData.LuckyTimeValue = 220;
        var reveal = Opened<BattleRewardCardPanel>();
        reveal.UpdatePanel(10101, multiplier);
        Assert.Equal(shown, reveal.multiText!.GameObject.ActiveSelf);
        if (shown)
        {
            Assert.Equal(text, reveal.multiText.Content);
        }

        Assert.Equal("220/200", reveal.sliderText!.Content);
        Assert.Equal(1f, reveal.slider!.Value);
        Assert.True(reveal.normalTextObj!.ActiveSelf);
        Assert.False(reveal.fullTextObj!.ActiveSelf);
    }

    [Fact]
    public void Drawing_again_with_a_full_meter_closes_the_reveal_and_opens_the_lucky_choice_0_8_s_later()
    {
        var reveal = Draw();
        User.BattleData.LuckyTimeValue = 200;
        Random.WithValues(0.5f);
        reveal.OnLuckyClick();
        // Half a second is inside the 0.8 s gap, when the reveal has closed and the choice is not
        // yet open.
        Host.StepSeconds(0.5f);
        Assert.False(reveal.IsOpen());
        Assert.False(UI.IsOpen<LuckyRewardCardPanel>());
        Assert.True(Host.StepUntil(() => UI.IsOpen<LuckyRewardCardPanel>(), 60));
        // Opening the choice has spent the 200 points.
        Assert.Equal(0, User.BattleData.LuckyTimeValue);
    }

    [Fact]
    public void The_chooser_saves_the_tier_it_selects_and_shows_the_price_and_the_odds_of_that_row()
    {
        User.BattleData.BattleCardIndex = 2;
        // Tier 2 costs 800, so 700 shows the price in red; tier 0 costs 100 and turns it white.
        User.Currency.curDict[CurrencyType.Money.TypeValue] = 700;
        var chooser = Opened<SolidCardPanel>();

        Assert.Equal(2, chooser.scroll!.index);
        Assert.Equal("800", chooser.costText!.Content);
        Assert.Equal(Color.Red, chooser.costText.Color);
        Assert.Equal(new[] { "10%", "20%", "45%", "25%" }, chooser.rateTexts.Select(t => t.Content));

        chooser.OnSelectItemChange(0);
        Assert.Equal(0, User.BattleData.BattleCardIndex);
        Assert.Equal(Color.White, chooser.costText.Color);
        // Row 0 has -1 as its fourth chance, which hides that text instead of printing it.
        Assert.Equal(new[] { true, true, true, false }, chooser.rateTexts.Select(t => t.GameObject.ActiveSelf));
        Assert.Equal("60%", chooser.rateTexts[0].Content);

        // The odds table has rows 0 and 2 only. Selecting tier 3 still saves the tier, but the
        // texts keep the odds of row 0.
        chooser.OnSelectItemChange(3);
        chooser.CloseSelf();
        Host.StepSeconds(1f);
        Assert.Equal(3, User.BattleData.BattleCardIndex);
        Assert.Equal(new[] { "60%", "30%", "10%" }, chooser.rateTexts.Take(3).Select(t => t.Content));
    }

    [Fact]
    public void Taking_lucky_cards_slides_the_rest_towards_the_gap_shows_their_price_and_closes_after_the_last()
    {
        Random.WithValues();
        User.BattleData.LuckyTimeValue = 200;
        var rolls = new ScriptedRandom(1, 2, 3);
        MathUtil.Random = rolls;
        Assert.True(Cards.CreateLuckyCards());
        var lucky = Opened<LuckyRewardCardPanel>();
        Host.Step();
        // Starting positions are kept because the cards slide relative to them and the later
        // checks add up the shifts.
        var start = lucky.cards.Select(c => c.Transform.LocalPosition.X).ToArray();
        Assert.False(lucky.closeText!.ActiveSelf);
        Assert.All(lucky.cards, c => Assert.False(c.costBtn!.ActiveSelf));

        // The first pick is free, so price buttons appear only after it. Taking the middle card
        // moves both neighbours 50 inwards and shrinks the taken one to nothing.
        lucky.OnCardSelect(1);
        Assert.True(lucky.closeText.ActiveSelf);
        Host.StepSeconds(1.5f);
        Assert.Equal(start[0] + 50, lucky.cards[0].Transform.LocalPosition.X, 2);
        Assert.Equal(start[2] - 50, lucky.cards[2].Transform.LocalPosition.X, 2);
        Assert.Equal(Vector3.Zero, lucky.cards[1].Transform.LocalScale);
        Assert.Equal(new[] { "50", "120" }, new[] { lucky.cards[0].costText!.Content, lucky.cards[2].costText!.Content });
        Assert.True(lucky.cards[2].costBtn!.ActiveSelf);

        lucky.OnCardSelect(0);
        Host.StepSeconds(1.5f);
        // The last card has now moved twice by 50, once for each card taken before it.
        Assert.Equal(start[2] - 100, lucky.cards[2].Transform.LocalPosition.X, 2);
        Assert.Equal(1000 - 50, User.Currency.curDict[CurrencyType.Gems.TypeValue]);

        lucky.OnCardSelect(2);
        // The panel outlives the last pick for a moment: it is still open after 0.9 s and closed
        // by 1.9 s, when the choice has been emptied too.
        Host.StepSeconds(0.9f);
        Assert.True(lucky.IsOpen());
        Host.StepSeconds(1f);
        Assert.False(lucky.IsOpen());
        Assert.Empty(Cards.GetLuckyCards());
        Assert.Equal(1000 - 50 - 120, User.Currency.curDict[CurrencyType.Gems.TypeValue]);
    }

    /// <summary>
    /// Rarity 7 stands for any value outside 1 to 4 and falls back to the look of rarity 1. Null
    /// means that a chest card of that rarity has no open effect.
    /// </summary>
    [Theory]
    [InlineData(1, "CardBaiOpenEff", null, "LuckyBaiEff", "kp_bs1")]
    [InlineData(2, "CardLanOpenEff", "CardLanOpenEff", "LuckyLanEff", "kp_ls1")]
    [InlineData(3, "CardZiOpenEff", "CardZiOpenEff", "LuckyZiEff", "kp_zs1")]
    [InlineData(4, "CardHuangOpenEff", "CardHuangOpenEff", "LuckyHuangEff", "kp_hs1")]
    [InlineData(7, "CardBaiOpenEff", null, "LuckyBaiEff", "kp_bs1")]
    public void A_rarity_dresses_a_card_and_picks_its_effects(int rarity, string open, string? chestOpen, string flourish, string front)
    {
        Assert.Equal(open, CardLook.OpenEffect(rarity));
        Assert.Equal(chestOpen, CardLook.ChestsOpenEffect(rarity));
        Assert.Equal(flourish, CardLook.LuckyEffect(rarity));
        Assert.Equal(front, UIUtil.CardFrontBackSprite(rarity));
        Assert.Equal(Global.OutlineColors[rarity is >= 1 and <= 4 ? rarity - 1 : 0], CardLook.ByRarity(Global.OutlineColors, rarity));
    }

    [Fact]
    public void A_normal_chest_card_plays_no_open_effect_and_a_rare_one_plays_it_under_its_effect_point()
    {
        var card = CardParts.ChestsRewardCard(Canvas.Transform, "Chest", UIBuild.Center, Vector2.Zero);
        // Playing before a card is set, and then for a normal card, must leave no effect. The five
        // steps give a wrongly started one time to appear, since effects arrive some steps after
        // the call.
        card.PlayEffect();
        card.UpdateCard(10101, false);
        card.PlayEffect();
        Host.Step(5);
        Assert.Null(card.effObj);

        card.UpdateCard(10201, false);
        card.PlayEffect();
        Assert.True(Host.StepUntil(() => card.effObj is not null, 60));
        Assert.Equal(card.effPos, card.effObj!.Transform.Parent);
        card.StopEffect();
        Assert.Equal(0, Shown("CardLanOpenEff"));
    }
}
