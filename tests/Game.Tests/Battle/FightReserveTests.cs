/*
 * Checks how many support soldiers and summoned soldiers a battle makes in advance, over three
 * battles in a row. Templates that count their own calls stand behind two prefab keys, so the
 * counters rise only when an object is newly made, not when the pool hands one out. Each battle is
 * readied, its summoners are initialised, and one step lets the reserve do its work. The counters
 * run on through all three battles, so each check builds on the one before.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Content;

namespace Game.Tests.Battle;

public class FightReserveTests
{
    [Fact]
    public void Readying_pools_the_support_soldiers_and_two_waves_of_every_summoner_once_topping_up_what_waits()
    {
        using var f = new BattleFixture();
        ContentSystem.Instance.Initialize(new TestContentSource());
        var built = new Dictionary<string, int>();
        foreach (var key in new[] { "unit_115", "unit_13" })
        {
            ContentSystem.Instance.RegisterTemplate(key, () =>
            {
                built[key] = built.GetValueOrDefault(key) + 1;
                return new GameObject();
            });
        }

        BattleFixture.Table<ArmysContainer>(
            new { id = Global.SupportArmyId, ArmyType = 15, Quality = 1, Prefab = "unit_115" },
            new { id = 11301, ArmyType = 13, Quality = 1, Prefab = "unit_13" },
            new { id = 11201, ArmyType = 12, Quality = 1, Prefab = "unit_12", Skill = 1201 });
        BattleFixture.Table<ArmySkillContainer>(new { id = 1201, TriggerTime = 7f, BeconArmyId = 11301, BeconCount = 3 });
        var necromancer = DataManager.Instance.GetContainer<ArmysContainer>().GetDataBean(11201, false)!;
        // The tables above have to be in place before the battle is readied, since the reserve is
        // worked out from the army and skill rows.
        f.ReadyableLevel();
        var onBoard = f.Fighter(Camp.Player, Vector3.Zero);
        onBoard.firstInit = true;
        ActorFactory.InitArmyActor(onBoard, necromancer, Vector3.Zero, Quaternion.Identity, false, true);

        Assert.True(f.Battle.BattleReady(BattleType.Level));
        // This summoner joins after BattleReady but before the next step, and still has to be
        // counted.
        var arrivedLate = f.Fighter(Camp.Enemy, new Vector3(0, 0, 5));
        arrivedLate.firstInit = true;
        ActorFactory.InitArmyActor(arrivedLate, necromancer, new Vector3(0, 0, 5), Quaternion.Identity, false, true);
        // Initialising the same fighter again must not count it twice: the expected total is for
        // two summoners, not three.
        ActorFactory.InitArmyActor(onBoard, necromancer, Vector3.Zero, Quaternion.Identity, false, true);
        Assert.False(f.Battle.Reserve.Arrived);
        f.Step();

        Assert.True(f.Battle.Reserve.Arrived);
        Assert.Equal(Global.MaxSupportArmyCount, built["unit_115"]);
        // Two summoners times three soldiers per summon times the number of waves.
        Assert.Equal(2 * 3 * FightReserve.SummonWaves, built["unit_13"]);

        // Three summons were taken out and are still fighting when the battle is left; the next battle holds one summoner:
        // what waits is enough.
        for (var i = 0; i < 3; i++)
        {
            // These are taken from the pool and not returned, so three fewer wait for the battles
            // that follow.
            Assert.NotNull(ResManager.Instance!.GetObject("unit_13"));
        }

        f.Battle.BattleExit(false, 1);
        Assert.True(f.Battle.BattleReady(BattleType.Level));
        var next = f.Fighter(Camp.Player, Vector3.Zero);
        next.firstInit = true;
        ActorFactory.InitArmyActor(next, necromancer, Vector3.Zero, Quaternion.Identity, false, true);
        f.Step();
        Assert.Equal(Global.MaxSupportArmyCount, built["unit_115"]);
        // One summoner needs 3 * SummonWaves, and 6 * SummonWaves - 3 are waiting, so the counter
        // does not move.
        Assert.Equal(2 * 3 * FightReserve.SummonWaves, built["unit_13"]);

        // Two summoners in the battle after: the three missing are made.
        f.Battle.BattleExit(false, 1);
        Assert.True(f.Battle.BattleReady(BattleType.Level));
        foreach (var fighter in new[] { f.Fighter(Camp.Player, Vector3.Zero), f.Fighter(Camp.Enemy, Vector3.UnitZ) })
        {
            fighter.firstInit = true;
            ActorFactory.InitArmyActor(fighter, necromancer, Vector3.Zero, Quaternion.Identity, false, true);
        }

        f.Step();
        Assert.Equal(Global.MaxSupportArmyCount, built["unit_115"]);
        // Two summoners need 6 * SummonWaves again while three of those are missing, so exactly
        // three are added.
        Assert.Equal((2 * 3 * FightReserve.SummonWaves) + 3, built["unit_13"]);
    }
}
