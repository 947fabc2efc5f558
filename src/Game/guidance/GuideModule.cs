using Engine;

namespace Core;

/// <summary>
/// The tutorial's chain. Tasks register when their components are enabled; the task whose id is current
/// is activated. The chain moves by one id when a task finishes or any battle ends, and only to a task of
/// the player's current level. Progress (<see cref="GuideData.GuidedId"/>, <see cref="GuideData.CurGuidId"/>)
/// lives in the player record. A jump (debug) registers every task first and only then activates the
/// one it chose, so exactly one task is ever active.
/// </summary>
public sealed class GuideModule : IModule
{
    public const string GuideObjectName = "Guide(Clone)";

    /// <summary>The chain position of a skipped tutorial: past every task id.</summary>
    public const int SkippedId = 100000;

    private readonly Dictionary<int, IGuideTask> taskDict = new();
    private readonly List<IGuideTask> totalTasks = new();
    private GuideData? guideData;

    public GuideData? Data => guideData;

    /// <summary>The tutorial was skipped in this run: no guide opens its overlay any more.</summary>
    public bool Skipped { get; private set; }

    public IReadOnlyDictionary<int, IGuideTask> Tasks => taskDict;

    public void Init()
    {
        guideData = UserModule.GetUser()?.GuideData;
        Events.Inst.AddListener(EventType.BattleEnd, OnLevelFinish);
        if (guideData is null)
        {
            Events.Inst.AddListener(EventType.UserReady, OnUserReady);
        }
    }

    public void AfterInit()
    {
    }

    public void Save()
    {
    }

    public ModuleKey GetModuleKey() => ModuleKey.Guide;

    public void HandleModuleEvent(ModuleEvent moduleEvent, object[] args)
    {
    }

    public object? HandleModuleValueEvent(ModuleEvent moduleEvent, object[] args) => null;

    /// <summary>Registers a task and activates it when it is the current one; true when it was activated.</summary>
    public bool AddTask(IGuideTask task, bool add)
    {
        if (!Register(task, add))
        {
            return false;
        }

        if (task.GetTaskId() != guideData!.CurGuidId)
        {
            return false;
        }

        guideData.CurTask = task;
        task.GuildActive();
        return true;
    }

    public void OnTaskFinish(IGuideTask task)
    {
        if (task.GetLevel() <= 0 || guideData is null)
        {
            return;
        }

        taskDict.Remove(task.GetTaskId());
        guideData.GuidedId = task.GetTaskId();
        if (guideData.CurTask == task)
        {
            guideData.CurTask = null;
        }

        AddNextTask();
    }

    /// <summary>Moves the chain to the first task of <paramref name="level"/> or above.</summary>
    public void JumpGuide(int level)
    {
        if (guideData is null)
        {
            return;
        }

        if (guideData.CurTask is { } current)
        {
            if (current.GetLevel() == level)
            {
                LogUtil.Log($"cur active guide={NameOf(current)}");
                return;
            }

            current.Cancel();
            guideData.CurTask = null;
            guideData.CurGuidId = 0;
            guideData.GuidedId = 0;
            taskDict.Clear();
        }

        // An overlay outlives the task that opened it (it closes on the press it asks for): a jump past that lesson closes it.
        UIManager.Instance?.ClosePanel<ForceGuidePanel>();

        if (totalTasks.Count == 0 && Runtime.Current?.World.Find(GuideObjectName) is { } guide)
        {
            totalTasks.AddRange(guide.GetComponentsInChildren<AbstractGuildTask>());
        }

        var bestLevel = int.MaxValue;
        var chosen = 0;
        foreach (var task in totalTasks)
        {
            if (task.GetLevel() == 0)
            {
                continue;
            }

            // Registered only: activating here could leave a second task running beside the chosen one.
            Register(task, true);
            if (task.GetLevel() >= level && task.GetLevel() < bestLevel)
            {
                bestLevel = task.GetLevel();
                chosen = task.GetTaskId();
            }
        }

        if (chosen > 0)
        {
            guideData.CurGuidId = chosen;
            guideData.GuidedId = chosen - 1;
        }

        if (chosen > 0 && taskDict.TryGetValue(chosen, out var next) && next.GetLevel() == level)
        {
            guideData.CurTask = next;
            next.GuildActive();
        }
        else
        {
            RemoveCurTask();
        }

        Events.Inst.Dispatch(EventType.GuideActiveChange);
    }

    /// <summary>
    /// Ends the tutorial for this player: the chain moves past its last task, the standalone lessons count
    /// as given, and for the rest of the run no guide shows its overlay (the road tests play as a player
    /// who has done the tutorial).
    /// </summary>
    public void SkipTutorial()
    {
        Skipped = true;
        if (guideData is null)
        {
            return;
        }

        RemoveCurTask();
        taskDict.Clear();
        guideData.GuidedId = SkippedId;
        guideData.CurGuidId = SkippedId;
        guideData.HeroGuided = true;
        guideData.RewardBoxGuided = true;
        guideData.LingdiGuided = true;
        UIManager.Instance?.ClosePanel<ForceGuidePanel>();
        Events.Inst.Dispatch(EventType.GuideActiveChange);
    }

    public void FixGuide(int curLevel)
    {
        if (guideData?.CurTask is { } task && task.GetLevel() < curLevel)
        {
            LogUtil.Log($"------fixGuide={task.GetTaskId()} curLevel={curLevel}");
            JumpGuide(curLevel);
        }
    }

    /// <summary>Rules 1 to 4 of a registration: false when the task is standalone, done, or the record is not there yet.</summary>
    private bool Register(IGuideTask task, bool add)
    {
        if (task.GetLevel() <= 0)
        {
            return false;
        }

        if (guideData is null)
        {
            taskDict[task.GetTaskId()] = task;
            return false;
        }

        if (guideData.GuidedId >= task.GetTaskId())
        {
            return false;
        }

        if (add)
        {
            taskDict[task.GetTaskId()] = task;
        }

        return true;
    }

    private void AddNextTask()
    {
        if (guideData is null || guideData.CurTask is not null)
        {
            return;
        }

        if (taskDict.TryGetValue(guideData.CurGuidId + 1, out var next) && next.GetLevel() == PlayerLevel())
        {
            guideData.CurTask = next;
            guideData.CurGuidId = next.GetTaskId();
            next.GuildActive();
        }

        Events.Inst.Dispatch(EventType.GuideActiveChange);
    }

    private void RemoveCurTask()
    {
        if (guideData?.CurTask is not { } task)
        {
            return;
        }

        task.Cancel();
        guideData.CurTask = null;
        Events.Inst.Dispatch(EventType.GuideActiveChange);
    }

    private void OnLevelFinish(object? arg) => AddNextTask();

    private void OnUserReady(object? arg)
    {
        guideData = UserModule.GetUser()?.GuideData;
        if (guideData is not null && taskDict.TryGetValue(guideData.CurGuidId, out var task))
        {
            AddTask(task, false);
        }
    }

    private static int PlayerLevel() => UserModule.GetUser()?.BattleData.Level ?? 0;

    private static string NameOf(IGuideTask task) => task is Behaviour b ? $"{b.Name} ({task.GetType().Name})" : task.GetType().Name;
}
