/*
 * Checks how the guide module runs the chain of tutorial tasks stored in a player's record. The
 * constructor puts a level 1 record in memory, installs a module, initialises it and then listens
 * for guide changes. Enabling a task registers it with the current module, which starts it if its
 * id equals CurGuidId. Finishing a task, ending a battle or jumping to a level moves GuidedId, the
 * last task done, and CurGuidId, the one due. Tests compare those two numbers with the tasks'
 * Active flags and call counts.
 */
using Core;
using Engine;

namespace Game.Tests.Guidance;

/// <summary>A chain task that counts what the module does to it.</summary>
public sealed class CountingTask : AbstractGuildTask
{
    public int Activations { get; private set; }

    public int Cancels { get; private set; }

    public override void ChangeListeners(bool add)
    {
    }

    public override void Cancel()
    {
        Cancels++;
        base.Cancel();
    }

    protected override void OnActived() => Activations++;

    protected override void OnFinish()
    {
    }
}

public class GuideModuleTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly User user = new() { Uid = "guide-1" };
    private readonly GuideModule module = new();
    /// <summary>
    /// Holds the payload of each GuideActiveChange; tests use only the count, and clear the list
    /// first to drop changes raised while tasks were set up.
    /// </summary>
    private readonly List<object?> changes = new();
    private GameObject? guide;

    public GuideModuleTests()
    {
        // The record and the module must be in place before Init, and the listener is added last,
        // so changes is not filled by anything Init itself raises.
        game.AddSchedules();
        user.BattleData.Level = 1;
        UserModule.UseRecordInMemory(user);
        Modules.Instance.GuideModule = module;
        module.Init();
        Events.Inst.AddListener(EventType.GuideActiveChange, changes.Add);
    }

    private GuideData Data => user.GuideData;

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Adds a task under the shared guide object, created on first use. The ids are set in the
    /// AddComponent callback because enabling registers the task by them: a task whose id is
    /// current is already active when this returns.
    /// </summary>
    private CountingTask Task(int id, int level)
    {
        guide ??= new GameObject(GuideModule.GuideObjectName);
        return new GameObject($"Task {id}", guide.Transform).AddComponent<CountingTask>(t =>
        {
            t.TaskId = id;
            t.levelId = level;
        });
    }

    [Fact]
    public void A_new_record_starts_task_1_as_soon_as_it_is_enabled()
    {
        Assert.Equal((0, 1), (Data.GuidedId, Data.CurGuidId));
        var first = Task(1, 1);
        Assert.True(first.Active);
        Assert.Same(first, Data.CurTask);
    }

    /// <summary>
    /// Id 0 stands outside the chain and is never stored. For id 2, a current id of 3 means it is
    /// done, 1 means it is stored and waits, and 2 means it starts. With add false the current task
    /// still starts but is not stored.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, true, false, false)]
    [InlineData(2, 1, 3, true, false, false)]
    [InlineData(2, 1, 1, true, false, true)]
    [InlineData(2, 1, 2, true, true, true)]
    [InlineData(2, 1, 2, false, true, false)]
    public void Registering_stores_only_chain_tasks_not_yet_done_and_activates_only_the_current_one(
        int id, int level, int guided, bool add, bool activated, bool stored)
    {
        Data.GuidedId = guided - 1;
        Data.CurGuidId = guided;
        var task = new GameObject("Loose").AddComponent<CountingTask>(t =>
        {
            t.TaskId = id;
            t.levelId = level;
            // Disabled so that it does not register itself; the direct AddTask call below is then
            // the only registration.
            t.Enabled = false;
        });

        Assert.Equal(activated, module.AddTask(task, add));
        Assert.Equal(activated, task.Active);
        Assert.Equal(stored, module.Tasks.ContainsKey(id) && module.Tasks[id] == task);
    }

    [Fact]
    public void A_task_registered_before_the_record_waits_for_it_and_then_starts_when_current()
    {
        // With no record there is no current id to compare with, so the task can only wait;
        // UserReady makes the module look again once the record is there.
        UserModule.UseRecordInMemory(null);
        var late = new GuideModule();
        Modules.Instance.GuideModule = late;
        late.Init();
        var first = Task(1, 1);
        Assert.False(first.Active);

        UserModule.UseRecordInMemory(user);
        Events.Inst.Dispatch(EventType.UserReady);

        Assert.True(first.Active);
    }

    [Fact]
    public void The_chain_waits_for_the_next_level_and_moves_on_at_a_battle_end_won_or_lost()
    {
        var first = Task(1, 1);
        var second = Task(2, 2);
        changes.Clear();

        first.FinishTask();
        // GuidedId moves to 1, but CurGuidId stays at 1 because task 2 needs level 2 and the
        // player is at level 1. Finishing a chain task raises two changes.
        Assert.Equal((1, 1), (Data.GuidedId, Data.CurGuidId));
        Assert.Null(Data.CurTask);
        Assert.Equal(2, changes.Count);

        // The battle end only triggers the check; the level decides. The same lost battle starts
        // task 2 once the level is 2.
        Events.Inst.Dispatch(EventType.BattleEnd, false);
        Assert.False(second.Active);
        user.BattleData.Level = 2;
        Events.Inst.Dispatch(EventType.BattleEnd, false);
        Assert.True(second.Active);
        Assert.Equal(2, Data.CurGuidId);
    }

    [Fact]
    public void A_standalone_task_finishing_moves_nothing()
    {
        var chain = Task(1, 1);
        var solo = Task(0, 0);
        changes.Clear();

        solo.FinishTask();

        Assert.Equal((0, 1), (Data.GuidedId, Data.CurGuidId));
        Assert.True(chain.Active);
        // A standalone finish raises one change, against two for a chain task, and leaves the
        // running chain task alone.
        Assert.Single(changes);
        Assert.DoesNotContain(0, module.Tasks.Keys);
    }

    [Fact]
    public void A_current_task_enabled_again_is_not_restarted()
    {
        var first = Task(1, 1);
        // Enabling again registers the task a second time, yet the count must stay at 1, or a
        // lesson would restart whenever its object is toggled.
        first.Enabled = false;
        first.Enabled = true;
        Assert.Equal(1, first.Activations);
    }

    [Fact]
    public void A_jump_cancels_the_current_task_and_starts_the_first_task_of_the_level()
    {
        user.BattleData.Level = 3;
        // Set before the tasks are made, so that task 4 starts on being enabled and the jump has
        // something to cancel.
        Data.CurGuidId = 4;
        Data.GuidedId = 3;
        var four = Task(4, 3);
        var six = Task(6, 5);
        var seven = Task(7, 5);
        Task(9, 7);
        Assert.True(four.Active);

        module.JumpGuide(5);

        Assert.Equal(1, four.Cancels);
        Assert.False(four.Active);
        Assert.True(six.Active);
        Assert.False(seven.Active);
        // Tasks 6 and 7 both have level 5 and the lower id is taken; GuidedId becomes 5, as if all
        // before task 6 were done.
        Assert.Equal((5, 6), (Data.GuidedId, Data.CurGuidId));
    }

    [Fact]
    public void A_jump_above_every_level_leaves_nothing_running()
    {
        var first = Task(1, 1);
        module.JumpGuide(99);
        Assert.False(first.Active);
        Assert.Null(Data.CurTask);
        // No task reaches level 99, so both ids fall to 0, which matches no chain task.
        Assert.Equal((0, 0), (Data.GuidedId, Data.CurGuidId));
    }

    [Fact]
    public void A_jump_without_a_current_task_starts_only_the_chosen_task_never_the_stale_current_id()
    {
        // A current id of 0 keeps the three tasks from starting as they are enabled.
        Data.CurGuidId = 0;
        var two = Task(2, 3);
        var three = Task(3, 3);
        var five = Task(5, 5);

        // No task of level 4: the chain points at task 5 and nothing runs.
        module.JumpGuide(4);
        Assert.Equal((4, 5), (Data.GuidedId, Data.CurGuidId));
        Assert.Null(Data.CurTask);

        // CurGuidId still holds 5 from the last jump; task 5 must not start on the way to task 2,
        // the first of level 3.
        module.JumpGuide(3);

        Assert.Equal(0, five.Activations);
        Assert.Equal([true, false, false], new[] { two, three, five }.Select(t => t.Active));
        Assert.Same(two, Data.CurTask);
    }

    [Fact]
    public void The_guide_part_of_the_record_is_saved_in_its_order_and_the_later_current_id_wins()
    {
        Data.GuidedId = 1;
        Data.CurGuidId = 2;
        Data.HeroGuided = true;
        // The current id is written under two names differing only in case, hence the ordinal
        // searches. The edit below changes just the later one to 5, so reading back 5 shows that
        // it overrides the earlier.
        var text = UserJson.Serialize(user);
        var part = text[text.IndexOf("\"GuideData\"", StringComparison.Ordinal)..];
        string[] order = ["GuidedId", "curGuidId", "remainData", "HeroGuided", "LingdiGuided", "RewardBoxGuided", "CurGuidId"];
        var at = order.Select(n => part.IndexOf($"\"{n}\"", StringComparison.Ordinal)).ToList();
        Assert.Equal(at.Order(), at);
        Assert.DoesNotContain("CurTask", part, StringComparison.Ordinal);

        var edited = text.Replace("\"CurGuidId\":2", "\"CurGuidId\":5", StringComparison.Ordinal);
        Assert.Equal(5, UserJson.Deserialize(edited, out _)!.GuideData.CurGuidId);
    }

    [Fact]
    public void A_task_active_when_the_game_stopped_starts_again_in_the_next_run_whatever_the_level()
    {
        var first = Task(1, 1);
        Task(2, 1);
        first.FinishTask();
        // Task 2 shares level 1, so it becomes current at once, and the saved text already names
        // it.
        Assert.Equal((1, 2), (Data.GuidedId, Data.CurGuidId));
        var saved = UserJson.Serialize(user);

        game.Host.Step();
        var restored = UserJson.Deserialize(saved, out _)!;
        // Level 3 no longer matches task 2, showing that a resumed task starts by its saved id
        // alone.
        restored.BattleData.Level = 3;
        UserModule.UseRecordInMemory(restored);
        var next = new GuideModule();
        Modules.Instance.GuideModule = next;
        next.Init();
        var again = new GameObject("Guide again").AddComponent<CountingTask>(t =>
        {
            t.TaskId = 2;
            t.levelId = 1;
        });
        new GameObject("Done").AddComponent<CountingTask>(t =>
        {
            t.TaskId = 1;
            t.levelId = 1;
        });

        Assert.True(again.Active);
        // Task 1 is at or below the saved GuidedId of 1, so the new module does not store it.
        Assert.DoesNotContain(1, next.Tasks.Keys);
    }
}
