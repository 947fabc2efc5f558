using Core;
using Engine;

namespace Game.Tests.Battle;

/// <summary>The support soldiers an automatic fight drops in at its very start, on the battle's own boards.</summary>
public sealed class SupportDropTests
{
    [Fact]
    public void The_soldiers_dropped_as_the_fight_starts_fall_without_their_agent_and_land_on_the_ground()
    {
        using var game = new TestGame(0.05f);
        BattleSandbox.LoadTables(Application.ContentPath);
        var sandbox = BattleSandbox.Build(BattleSandbox.MakeRecord(20, 0, new[] { 10101 }), effects: false);
        Assert.True(game.Host.StepUntil(sandbox.Battle.LoadScene, 100));
        BattleContext.AutoFight = true;
        Assert.True(sandbox.Battle.BattleReady(BattleType.Level));
        Assert.True(game.Host.StepUntil(() => sandbox.Boards.Loaded, 100));

        // The first charges are spent before the boards start their fighters: starting a falling soldier again
        // turned its agent on in mid-air, and the agent kept it there, off the ground and out of every reach.
        sandbox.Battle.BattleStart();
        var dropped = sandbox.Battle.GetList(Camp.Player)!.Where(p => p.Id == Global.SupportArmyId).ToList();
        Assert.NotEmpty(dropped);
        Assert.All(dropped, s => Assert.False(s.Agent!.Enabled));

        game.Host.StepSeconds(1.5f);
        Assert.All(dropped.Where(s => !s.IsDie), s =>
        {
            Assert.True(s.Agent!.Enabled && s.Agent.IsOnNavMesh);
            Assert.Equal(0f, s.Position.Y, 2);
        });
    }
}
