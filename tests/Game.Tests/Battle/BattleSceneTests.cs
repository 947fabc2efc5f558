using Core;

namespace Game.Tests.Battle;

public class BattleSceneTests
{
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
        Assert.Equal(first, Play(10, 3));
    }
}
