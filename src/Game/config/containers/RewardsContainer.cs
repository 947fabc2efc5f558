/// <summary>The table "Rewards": its rows by <c>id</c>.</summary>
public sealed class RewardsContainer : BaseDataContainer<RewardsBean>
{
    public RewardsContainer()
        : base("Rewards", "id", row => row.id)
    {
    }
}
