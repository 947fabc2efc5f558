/*
 * Checks, on the tables loaded from the game's content, that weak bounty formations get a hit
 * point factor and that a battle applies it when it spawns its enemies. The first test compares
 * the computed factor with the formation of the campaign level; the second builds a battle through
 * the sandbox and reads the spawned fighters. The tables must be loaded before a scale is asked
 * for.
 */
using Core;
using Engine;

namespace Game.Tests.Battle;

/// <summary>The bounty stages' enemies on the game's own content: weak stages gain hit points as the campaign level rises.</summary>
public sealed class BountyToughnessTests
{
    [Theory]
    [InlineData(200, "bounty_normal_1", true)]
    [InlineData(200, "bounty_normal_6", true)]
    [InlineData(200, "bounty_hard_5", false)]
    [InlineData(8, "bounty_normal_1", false)]
    public void A_stage_holds_at_least_its_share_of_the_level_formations_hit_points(int level, string stage, bool raised)
    {
        using var game = new TestGame();
        ResManager.InitializeAsync();
        BattleSandbox.LoadTables(Application.ContentPath);
        var scale = BountyToughness.HpScale(level, stage);
        var levelHp = BountyToughness.FormationHp(LevelRule.FormationRes(level));
        Assert.Equal(raised, scale > 1);
        // One hit point of slack is allowed. A stage that is not raised has to reach the share on
        // its own sum.
        Assert.True(BountyToughness.FormationHp(stage) * scale >= (BountyToughness.LevelHpShare * levelHp) - 1);
    }

    [Theory]
    [InlineData(BattleType.ShangJinNormal, true)]
    [InlineData(BattleType.Level, false)]
    public void Only_a_bounty_battle_spawns_its_enemies_with_the_raised_hit_points(BattleType type, bool raised)
    {
        using var game = new TestGame(0.05f);
        BattleSandbox.LoadTables(Application.ContentPath);
        var record = BattleSandbox.MakeRecord(150, 0, new[] { 10101 });
        var sandbox = BattleSandbox.Build(record, effects: false);
        Assert.True(game.Host.StepUntil(sandbox.Battle.LoadScene, 100));
        Assert.True(sandbox.Battle.BattleReady(type));
        Assert.True(game.Host.StepUntil(() => sandbox.Boards.Loaded, 100));
        var scale = raised ? BountyToughness.HpScale(150, "bounty_normal_1") : 1f;
        // A factor above 5 makes sure that an unscaled spawn could not pass for a raised one.
        Assert.True(raised ? scale > 5 : scale == 1);
        var armys = DataManager.Instance.GetContainer<ArmysContainer>();
        var enemies = sandbox.Battle.GetList(Camp.Enemy)!;
        Assert.NotEmpty(enemies);
        // The crossed pair checks two things at once: maxHp is the rounded table value times the
        // scale, and hp equals maxHp, so the enemies start at full health.
        Assert.All(enemies, e => Assert.Equal(((int)MathF.Round(armys.GetDataBean(e.Id, false)!.MaxHp * scale), e.maxHp), (e.maxHp, e.hp)));
    }
}
