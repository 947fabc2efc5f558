using System.Globalization;
using Core;
using Engine;
using Engine.UI;

/// <summary>
/// The per-level preview of a hero skill: one row per number the skill has (targets, duration, the
/// raises and cuts in percent, revive, damage, heal, bonus gold, cooldown), each listing the value at
/// every skill level with the hero's own level highlighted. Rows are pooled: they move between the shown
/// list and the pool for the whole run.
/// </summary>
public sealed class SetAttpreview : Behaviour
{
#pragma warning disable IDE1006 // a name other code and files know letter for letter
    public const string format = "<color=#006bd8>{0}</color>";
#pragma warning restore IDE1006

    /// <summary>Skill levels a preview reads at most.</summary>
    public const int MaxLevels = 15;

    /// <summary>The blocks of the preview in order: when one shows (on the level-1 row), its label and each level's value.</summary>
    private static readonly (Func<HeroSkillModelBean, bool> Shows, int Label, Func<HeroSkillModelBean, string> Value)[] Blocks =
    {
        (s => s.AffectedNum > 0, 10000054, s => Int(s.AffectedNum)),
        (s => s.LastTime > 0, 10000061, s => s.LastTime.ToString("G7", CultureInfo.InvariantCulture)),
        (s => s.HpUc > 0, 10000245, s => Percent(s.HpUc - 1)),
        (s => s.AtkUc > 0, 10000067, s => Percent(s.AtkUc - 1)),
        (s => s.DefUc > 0, 10000063, s => Percent(s.DefUc - 1)),
        (s => s.ShootSpeedUc > 0, 10000057, s => Percent(s.ShootSpeedUc - 1)),
        (s => s.MoveSpeedUc > 0, 10000058, s => Percent(s.MoveSpeedUc - 1)),
        (s => s.AtkDe > 0, 10000062, s => Percent(s.AtkDe)),
        (s => s.DefDe > 0, 10000069, s => Percent(s.DefDe)),
        (s => s.ShootSpeedDe > 0, 10000059, s => Percent(s.ShootSpeedDe)),
        (s => s.MoveSpeedDe > 0, 10000060, s => Percent(s.MoveSpeedDe)),
        (s => s.RebornLevel > 0, 10000246, s => Int(s.RebornLevel)),
        (s => s.DmgOffset > 0, 10000055, s => Int(s.DmgOffset)),
        (s => s.DmgArray is { Length: > 0 } d && d[0] > 0, 10000051, s => Int(s.DmgArray![0])),
        (s => s.LastDmg > 0, 10000064, s => Int(s.LastDmg)),
        (s => s.Heal > 0, 10000247, s => Int(s.Heal)),
        (s => s.BonusCoinPer > 0, 10000248, s => Int(s.BonusCoinPer)),
    };

    /// <summary>The label id of the cooldown block, the last of the preview.</summary>
    private const int CoolDownLabel = 10000053;

    public List<Text> pool = new();
    public Transform? ItemParent;
    public Text? skillPreviewItem;
    public List<Text> skillPreviewItems = new();
    public HeroModelBean? HeroBean;

    /// <summary>Makes one more preview row like <see cref="skillPreviewItem"/> under the given parent.</summary>
    public Func<Transform, Text>? itemBuilder;

    /// <summary>
    /// The (label, per-level values) rows of a skill's preview: <paramref name="levelOne"/> is the skill's
    /// level-1 row, <paramref name="rowOf"/> finds a skill row by id, <paramref name="heroLevel"/> is the
    /// level highlighted (null: level 1). The cooldown shows one highlighted number when level 1 and the
    /// last level read agree (level 5 when the skill has it), else a list like the others.
    /// </summary>
    public static List<(string Label, string Values)> Preview(HeroSkillModelBean levelOne, Func<int, HeroSkillModelBean?> rowOf,
        int? heroLevel)
    {
        var levels = new List<HeroSkillModelBean>();
        for (var id = levelOne.id; id < levelOne.id + MaxLevels && rowOf(id) is { } row; id++)
        {
            levels.Add(row);
        }

        var rows = new List<(string, string)>();
        foreach (var (shows, label, value) in Blocks)
        {
            if (shows(levelOne))
            {
                rows.Add((LanUtil.GetLanStr(label), Joined(levels, value, heroLevel)));
            }
        }

        if (levelOne.CoolDown >= 1)
        {
            var compared = rowOf(levelOne.id + 4) ?? levels[^1];
            rows.Add(compared.CoolDown == levelOne.CoolDown
                ? (LanUtil.GetLanStr(CoolDownLabel) + string.Format(CultureInfo.InvariantCulture, format, levelOne.CoolDown), string.Empty)
                : (LanUtil.GetLanStr(CoolDownLabel), Joined(levels, s => Int(s.CoolDown), heroLevel)));
        }

        return rows;
    }

    /// <summary>The value highlighted when <paramref name="level"/> is the hero's level (level 1 without a hero).</summary>
    public static string GetFormatStr(int level, string str, int? heroLevel) =>
        level == (heroLevel ?? 1) ? string.Format(CultureInfo.InvariantCulture, format, str) : str;

    public void SetAttPreview(HeroSkillModelBean skillBean, HeroModelBean? bean)
    {
        HeroBean = bean;
        var skills = DataManager.Instance.GetContainer<HeroSkillModelContainer>();
        foreach (var (label, values) in Preview(skillBean, id => skills.GetDataBean(id, false), bean?.HeroLevel))
        {
            if (GetItem() is not { } item)
            {
                return;
            }

            item.Content = label;
            if (item.Transform.ChildCount > 0 && item.Transform.GetChild(0).GameObject.GetComponent<Text>() is { } valueText)
            {
                valueText.Content = values;
            }
        }
    }

    public Text? GetItem()
    {
        Text? item;
        if (pool.Count > 0)
        {
            item = pool[0];
            pool.RemoveAt(0);
        }
        else if (ItemParent is not null && itemBuilder is not null)
        {
            item = itemBuilder(ItemParent);
        }
        else
        {
            return null;
        }

        item.Transform.SetParent(ItemParent, false);
        item.GameObject.SetActive(true);
        skillPreviewItems.Add(item);
        return item;
    }

    public void BackItemPool()
    {
        foreach (var item in skillPreviewItems)
        {
            item.Transform.SetParent(skillPreviewItem?.Transform.Parent, false);
            item.GameObject.SetActive(false);
            pool.Add(item);
        }

        skillPreviewItems.Clear();
    }

    protected override void OnDisable() => BackItemPool();

    private static string Joined(List<HeroSkillModelBean> levels, Func<HeroSkillModelBean, string> value, int? heroLevel) =>
        string.Join("/", levels.Select(l => GetFormatStr(l.SkillLevel, value(l), heroLevel)));

    private static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Percent(float value) => value.ToString("0%", CultureInfo.InvariantCulture);
}
