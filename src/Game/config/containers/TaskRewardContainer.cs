/// <summary>The table "TaskReward": its rows by <c>id</c>.</summary>
public sealed class TaskRewardContainer : BaseDataContainer<TaskRewardBean>
{
    public TaskRewardContainer()
        : base("TaskReward", "id", row => row.id)
    {
    }
}
