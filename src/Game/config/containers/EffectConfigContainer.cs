/// <summary>The table "EffectConfig": its rows by <c>id</c>.</summary>
public sealed class EffectConfigContainer : BaseDataContainer<EffectConfigBean>
{
    public EffectConfigContainer()
        : base("EffectConfig", "id", row => row.id)
    {
    }
}
