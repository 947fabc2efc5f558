/*
 * Runs the main screen's backdrop fight in the booted game: its soldiers, the camera picture that
 * shows them, the falling coins and the treasure box. Each test calls BootToMain first, because
 * MainBattleGround.Inst is read only after that. Coins go through PlayEffect, lie on the ground
 * until CollectAll, then fly to the box and return to the pool. The box's fill is the animator
 * float BoxAnimMoney, which drives the lid and decides whether a collection springs it open.
 */
using System.Numerics;
using Core;

namespace Game.Tests.Board;

public sealed class BackdropTests : RoadFixture
{
    /// <summary>
    /// Looked up again on each use, so it follows the instance of the current boot.
    /// </summary>
    private static MainBattleGround Ground => MainBattleGround.Inst!;

    [Fact]
    public void The_main_screen_shows_the_fight_in_its_picture_and_a_readied_level_stops_it()
    {
        BootToMain();
        Assert.Equal(7, Ground.actors.Count);
        Assert.Equal(3, Ground.actors.Count(a => a.Camp == Camp.Enemy));
        Assert.All(Ground.actors, a => Assert.Equal(GameLayers.Model, a.GameObject.Layer));
        var camera = CameralController.Inst!.modelCamera!;
        Assert.True(camera.GameObject.ActiveSelf);
        var view = UI.GetPanel<MainPanel>()!.Transform.Find(MainBattleGround.ViewName)!.GameObject.GetComponent<Engine.UI.RawImage>()!;
        Assert.NotNull(view.Texture);
        // The image and the camera must share one texture object; otherwise the panel would show a
        // picture nobody draws into.
        Assert.Same(view.Texture, camera.TargetTexture);

        // The soldiers fight: someone has walked from where it stood.
        var starts = Ground.actors.Select(a => a.Position).ToList();
        Host.StepSeconds(3);
        Assert.Contains(Ground.actors.Select((a, i) => Vector3.Distance(a.Position, starts[i])), d => d > 0.5f);

        Click<MainPanel>("FightButton");
        Assert.True(Host.StepUntil(() => UI.IsOpen<BattlePanel>() && Board.LoadedSlots(), 600));
        Assert.False(Ground.show);
        Assert.False(camera.GameObject.ActiveSelf);
        Assert.All(Ground.actors, a => Assert.False(a.GameObject.ActiveSelf));
        // A drop asked for while the backdrop is hidden must leave no coins, even after a few
        // steps in which delayed ones could appear.
        Ground.PlayEffect(Vector3.Zero, 8);
        Host.Step(5);
        Assert.Empty(Ground.coins);
    }

    [Fact]
    public void Coins_fall_while_shown_fly_to_the_box_and_a_nearly_empty_box_springs_open()
    {
        BootToMain();
        // Coins already dropped by the running fight would spoil the count of eight.
        Ground.coins.Clear();
        // The count must be the same after the drop, which shows that the coins added no tracked
        // content instance.
        var made = Engine.Content.ContentSystem.Instance.TrackedInstanceCount;
        var drop = Ground.coinRoot!.Position + new Vector3(3, 0, 0);
        Ground.PlayEffect(drop, 8);
        Assert.True(Host.StepUntil(() => Ground.coins.Count >= 8, 120));
        // A copy, because collecting empties Ground.coins while these coins are still followed on
        // their flight.
        var coins = Ground.coins.ToList();
        Assert.Equal(made, Engine.Content.ContentSystem.Instance.TrackedInstanceCount);

        // Each coin hops to a spot within reach of where it fell and lies there.
        Host.StepSeconds(BackdropCoins.HopSeconds);
        // X and Z are checked apart, so the allowed area is a square of coinRange to each side of
        // the drop.
        Assert.All(coins, c => Assert.InRange(MathF.Abs(c.Transform.Position.X - drop.X), 0, Ground.coinRange));
        Assert.All(coins, c => Assert.InRange(MathF.Abs(c.Transform.Position.Z - drop.Z), 0, Ground.coinRange));
        var box = Ground.boxAnim!;
        // A fill of 0.15 springs the box open and 0.2 no longer does, so the limit lies above 0.15
        // and does not go beyond 0.2.
        foreach (var (fill, opens) in new[] { (0.15f, true), (0.2f, false) })
        {
            // Clears the trigger set by the first pass, so the second pass reads only its own
            // result.
            box.ResetTrigger("Collect");
            box.SetFloat(MainBattleGround.BoxAnimMoney, fill);
            Ground.CollectAll();
            Assert.Equal(opens, box.IsTriggerSet("Collect"));
        }

        Assert.Empty(Ground.coins);
        Host.StepSeconds(BackdropCoins.FlightSeconds / 2);
        Assert.All(coins, c => Assert.True(Vector3.Distance(c.Transform.Position, Ground.coinRoot.Position) < Vector3.Distance(drop,
            Ground.coinRoot.Position), "on its way to the box"));
        // The second half of the flight, with 0.05 s to spare for the step that hands the coins
        // back.
        Host.StepSeconds(BackdropCoins.FlightSeconds / 2 + 0.05f);
        Assert.All(coins, c => Assert.True(ResManager.Instance!.Pool.IsWaiting(c), "back in the pool at the box"));
    }

    [Fact]
    public void A_filling_box_lifts_its_lid_at_the_front_over_the_gold()
    {
        BootToMain();
        var box = Ground.boxAnim!;
        var lid = box.GameObject.GetComponent<TreasureBox>()!.lid!;
        // A point in the lid's own space; TransformPoint turns it into world space, so its height
        // follows the lid's rotation.
        var frontEdge = new Vector3(0, 0.44f, -1.5f);
        box.SetFloat(MainBattleGround.BoxAnimMoney, 0);
        Host.Step(2);
        var closed = lid.TransformPoint(frontEdge).Y;
        box.SetFloat(MainBattleGround.BoxAnimMoney, 1);
        Host.Step(2);
        Assert.True(lid.TransformPoint(frontEdge).Y > closed + 0.3f, "the lid's front edge must rise, not sink into the box");
    }

    [Fact]
    public void A_full_idle_reward_shows_the_ring_and_collecting_it_empties_the_box()
    {
        // Seven hours since the last reward is enough for a fill of at least 1, which also shows
        // the ring.
        BootToMain(user => user.LastIdleRewardTime = TimeUtil.GetSecondTimeStamp() - (7 * TimeUtil.HOUR));
        Assert.True(Ground.boxAnim!.GetFloat(MainBattleGround.BoxAnimMoney) >= 1);
        Assert.True(Ground.boxRoundObj!.ActiveSelf);

        Events.Inst.Dispatch(EventType.IdleReward, null);
        // The box gets 0.7 s after the event to come down to 0.
        Host.StepSeconds(0.7f);
        Assert.Equal(0, Ground.boxAnim.GetFloat(MainBattleGround.BoxAnimMoney), 3);
        Assert.False(Ground.boxRoundObj.ActiveSelf);
    }
}
