using Core;
using Engine;
using Engine.UI;

/// <summary>One army type of the troop list: its level-1 unit's frame, icon and name, and whether it is unlocked.</summary>
public sealed class TroopsItem : Behaviour
{
    public Text? nameLb;
    public Image? frame;
    public Image? icon;
    public CardModelBean? Cardbean;
    public ArmysBean? armysBean;
    public GameObject? UnlockObj;
    public GameObject? LockObj;

    /// <summary>A type counts as unlocked when the reserve holds a list for it or the board holds one of its units.</summary>
    public static bool IsUnlocked(int armyType) =>
        Modules.Instance.UserModule.GetHaveArmy(armyType) || Modules.Instance.UserModule.GetFormationArmy(armyType);

    public void UpdateItem(CardModelBean bean)
    {
        Cardbean = bean;
        armysBean = DataManager.Instance.GetContainer<ArmysContainer>().GetDataBean(ArmyIds.FirstOf(bean.armyType), false);
        MonoUtil.SetSprite(frame, AtlasName.MainAtlas, Global.RarityFrameImg[Math.Clamp(bean.Rarity - 1, 0, 3)]);
        MonoUtil.SetSprite(icon, AtlasName.MainAtlas, armysBean?.Icon ?? string.Empty);
        if (nameLb is not null)
        {
            nameLb.Content = armysBean is null ? string.Empty : LanUtil.GetLanStr(armysBean.NameId);
        }

        var unlocked = IsUnlocked(bean.armyType);
        UnlockObj?.SetActive(unlocked);
        LockObj?.SetActive(!unlocked);
    }

    public void ShowInfo()
    {
        if (Cardbean is not null)
        {
            UIManager.Instance?.OpenPanel<ArmysInfoPanel>(Cardbean);
        }
    }
}
