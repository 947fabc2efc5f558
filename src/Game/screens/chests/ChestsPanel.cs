using Core;

/// <summary>
/// The chests screen: a row for the army chest and one for the hero chest, each with its count, its
/// countdown to the free opening, its instant price and its chance preview. Each opening takes the
/// record anew; closing stops both countdowns.
/// </summary>
public sealed class ChestsPanel : BasePanel
{
    public ChestRow army = new(ChestKind.Army);
    public ChestRow hero = new(ChestKind.Hero);
    public User? user;

    public override void Init()
    {
    }

    public override void OnOpen(object? arg)
    {
        user = UserModule.GetUser();
        UpdateArmyItem();
        UpdateHeroItem();
        ShowArmyPreview();
        ShowHeroPreview();
    }

    public override void OnCLose()
    {
        army.Stop();
        hero.Stop();
    }

    public void UpdateArmyItem() => army.UpdateItem();

    public void UpdateHeroItem() => hero.UpdateItem();

    public void ShowArmyTime() => army.ShowTime();

    public void ShowHeroTime() => hero.ShowTime();

    public void OnArmyOpenBox() => army.OpenBox();

    public void OnHeroOpenBox() => hero.OpenBox();

#pragma warning disable IDE1006 // a name other code and files know letter for letter
    public void delArmyTime() => army.DelTime();
#pragma warning restore IDE1006

#pragma warning disable IDE1006 // a name other code and files know letter for letter
    public void delHeroTime() => hero.DelTime();
#pragma warning restore IDE1006

    public void ShowArmyPreview() => army.ShowPreview();

    public void ShowHeroPreview() => hero.ShowPreview();

    protected override void OnDestroy()
    {
        OnCLose();
        base.OnDestroy();
    }
}
