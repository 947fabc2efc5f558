/*
 * Plays whole battles through BattleScene without a window, stepping the host until the driver has
 * a result. One test compares the result text of two runs with the same seed, and the other looks
 * at what is still active after the end.
 */
using Core;

namespace Game.Tests.Battle;

public class BattleSceneTests
{
    /// <summary>
    /// Each run has its own game, disposed on return, so nothing carries over to the next. The
    /// limit is 60 * 120 = 7200 frames; a battle without a result by then fails the test.
    /// </summary>
    private static string Play(int level, int seed)
    {
        using var game = new TestGame();
        var driver = BattleScene.Build(new BattleSceneOptions(level, 0, seed, QuitAtEnd: false));
        Assert.True(game.Host.StepUntil(() => driver.Result is not null, 60 * 120));
        Assert.DoesNotContain(game.Log.Errors, e => e.Contains("battle", StringComparison.OrdinalIgnoreCase));
        return driver.Result!;
    }

    [Fact]
    public void A_level_is_fought_to_its_end_paid_and_the_same_seed_fights_it_the_same_way()
    {
        var first = Play(10, 3);
        Assert.Contains("winner Player", first, StringComparison.Ordinal);
        Assert.Contains("money paid", first, StringComparison.Ordinal);
        // The full text is compared, so any part of the result that does not follow from the seed
        // shows up here.
        Assert.Equal(first, Play(10, 3));
    }

    [Fact]
    public void A_window_keeps_the_ground_and_the_winners_of_the_ended_battle_on_screen()
    {
        using var game = new TestGame();
        var driver = BattleScene.Build(new BattleSceneOptions(1, 0, 1, QuitAtEnd: false));
        Assert.True(game.Host.StepUntil(() => driver.Result is not null, 60 * 120));
        // One more frame after the result, so that a clean-up on the following pass would be
        // noticed.
        game.Host.Step();

        var battle = driver.Sandbox.Battle;
        // If the rule has another type or no ground, the expression is null, and that fails the
        // assertion too.
        Assert.True((battle.curRule as AbstractRule)?.Ground?.ActiveInHierarchy);
        var winners = battle.GetList(driver.Winner == true ? Camp.Player : Camp.Enemy);
        Assert.NotNull(winners);
        Assert.NotEmpty(winners);
        Assert.All(winners, w => Assert.True(w.GameObject.ActiveInHierarchy));
    }
}
