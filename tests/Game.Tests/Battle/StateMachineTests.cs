/*
 * Checks that a state machine enters and leaves its state once per run, and how fighters walk,
 * strike, jump, keep their distance or reset. Tests that depend on a single tick turn off
 * AdvanceRealTime, set RealClock themselves and call Update by hand; the longer ones let the
 * fixture run for whole seconds. Results are read from hp, positions and targets, or from the two
 * small doubles, CountingState and Backdrop, which record the calls they get.
 */
using System.Numerics;
using Core;
using Core.AnimFSM;

namespace Game.Tests.Battle;

public class StateMachineTests
{
    private sealed class CountingState : FSMState
    {
        public int Entered { get; private set; }

        public int Exited { get; private set; }

        public override void Enter() => Entered++;

        public override void Exit() => Exited++;

        public override int GetFSMType() => FSMType.Attack;

        public override void Update()
        {
        }

        /// <summary>
        /// Answers with the state's own type, the same value as GetFSMType, so the state names no
        /// other state to go to.
        /// </summary>
        public override int CheckCondition() => FSMType.Attack;
    }

    [Fact]
    public void Starting_twice_enters_once_and_stopping_a_stopped_machine_exits_nothing()
    {
        var state = new CountingState();
        var machine = new FSMMachine();
        machine.AddState(state);
        machine.SetDefaultState(state);
        // Stopping before the first start must not call Exit, or the count below would be 2
        // instead of 1.
        machine.StopFSM();
        machine.StartFSFM();
        machine.StartFSFM();
        machine.StopFSM();
        machine.StopFSM();
        Assert.Equal((1, 1), (state.Entered, state.Exited));
    }

    [Fact]
    public void A_close_fighter_walks_into_reach_before_it_strikes_and_pauses_after_a_strike()
    {
        using var f = new BattleFixture();
        f.Host.Host.AdvanceRealTime = false;
        var fighter = f.Fighter(Camp.Player, Vector3.Zero, atk: 10, close: true, atkSpeed: 1f);
        var target = f.Fighter(Camp.Enemy, new Vector3(0, 0, 3), hp: 1000);
        f.Fight();
        // Real time is frozen, so the strike happens at exactly 10 s and the pause after it can be
        // measured as 10.1 and 10.25 s.
        f.RealClock.Seconds = 10;
        fighter.machine!.StartFSFM();
        fighter.machine.Update();
        Assert.Equal(1000, target.hp);
        Assert.True(fighter.Agent!.HasPath);

        // The gap shrinks from 3 to 2, which is within reach, so the next tick strikes for atk 10:
        // 1000 - 10 = 990.
        fighter.SetPos(new Vector3(0, 0, 1));
        fighter.machine.Update();
        Assert.Equal(990, target.hp);

        // Within 0.2 s of the strike a new target is not even looked for.
        var other = f.Fighter(Camp.Enemy, new Vector3(0, 0, 1.5f), hp: 1000);
        fighter.Damage(target, 10000);
        f.RealClock.Seconds += 0.1;
        fighter.machine.Update();
        // A null target and a dead one both pass, because the pattern turns a dead target into
        // null; only a living target fails.
        Assert.Null(fighter.Target is { IsDie: false } ? fighter.Target : null);
        // Now 0.1 + 0.15 = 0.25 s after the strike, past the 0.2 s pause, so the search runs and
        // finds the second enemy.
        f.RealClock.Seconds += 0.15;
        fighter.machine.Update();
        Assert.Same(other, fighter.Target);
    }

    [Theory]
    [InlineData(0.3f, 1.9f, true)] // within the squared reach
    [InlineData(0.3f, 2.1f, false)] // small bodies a little apart
    [InlineData(1.2f, 2.5f, true)] // large bodies touching stand further apart than the reach
    [InlineData(1.2f, 2.7f, false)]
    public void A_close_fighter_reaches_what_it_touches(float radius, float apart, bool reaches)
    {
        using var f = new BattleFixture();
        var fighter = f.Fighter(Camp.Player, Vector3.Zero, close: true);
        var target = f.Fighter(Camp.Enemy, new Vector3(0, 0, apart));
        // Both bodies get the same radius, so they touch at twice its value: 0.6 for the small
        // pair, where the plain reach of about 2 decides, and 2.4 for the large pair, where the
        // bodies decide.
        fighter.Agent!.Radius = target.Agent!.Radius = radius;
        Assert.Equal(reaches, fighter.InReach(target));
    }

    [Fact]
    public void A_fighter_with_the_jump_state_lands_by_its_new_target_and_strikes_a_tick_later()
    {
        using var f = new BattleFixture();
        f.Host.Host.AdvanceRealTime = false;
        var fighter = f.Fighter(Camp.Player, Vector3.Zero, close: true);
        fighter.AddState(ActorState.TuJi);
        fighter.Agent!.StoppingDistance = 0.5f;
        var target = f.Fighter(Camp.Enemy, new Vector3(0, 0, 10), hp: 1000);
        f.Fight();
        f.RealClock.Seconds = 10;
        fighter.machine!.StartFSFM();
        // With no target held, the tick has to find one itself, and it is the new target that sets
        // off the jump.
        fighter.Target = null;
        fighter.machine.Update();
        // The target stands at 10 and the stopping distance is 0.5, so the landing is at 10 - 0.5
        // = 9.5.
        Assert.Equal(9.5f, fighter.Position.Z, 2);
        Assert.Equal(1000, target.hp);
        fighter.machine.Update();
        Assert.Equal(1000 - 10, target.hp);
    }

    [Fact]
    public void The_necromancer_keeps_its_distance_and_never_strikes()
    {
        using var f = new BattleFixture();
        var necro = f.Fighter(Camp.Player, Vector3.Zero, state: new SiLingFaShiAttackState());
        var target = f.Fighter(Camp.Enemy, new Vector3(0, 0, 10), hp: 1000);
        target.AddState(ActorState.AISleep);
        f.Battle.battleState = BattleState.Ready;
        f.Battle.BattleStart();
        f.Seconds(6);
        Assert.InRange(Vector3.Distance(necro.Position, target.Position), 3.4f, 4.6f);
        Assert.Equal(1000, target.hp);
    }

    [Fact]
    public void Backdrop_enemies_reset_every_ten_and_twelve_seconds()
    {
        using var f = new BattleFixture();
        var coins = new List<Vector3>();
        BackdropBattle.Current = new Backdrop(coins);
        var a = f.Fighter(Camp.Enemy, Vector3.Zero, state: new MainArmyState(), register: false);
        var b = f.Fighter(Camp.Enemy, new Vector3(5, 0, 0), state: new MainArmyState(), register: false);
        a.AIStart();
        b.AIStart();
        // Only one of the two enemies has reset by 10.05 s; the other follows at 12 s, inside the
        // next two seconds.
        f.Seconds(10.05f);
        Assert.Single(coins);
        f.Seconds(2);
        Assert.Equal(2, coins.Count);
        // Both enemies are still counted after their resets, so a reset does not change the
        // number.
        Assert.Equal(2, MainArmyState.enemyCount);
    }

    private sealed class Backdrop(List<Vector3> coins) : IBackdropBattle
    {
        public ActorCtl? GetTarget(ActorCtl actorCtl) => null;

        public void PlayEffect(Vector3 startPos, int count) => coins.Add(startPos);
    }
}
