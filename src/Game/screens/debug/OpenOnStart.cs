using System.Globalization;
using Core;
using Engine;
using Engine.UI;

/// <summary>
/// For trying screens and taking screenshots outside release runs: once the loading screen has given
/// way to the main screen it runs debug panel commands (<see cref="Commands"/>, "AddCurrencys 5;AddHero
/// 10101;Army 10101 3") and then opens one screen (<see cref="Panel"/>, "Name" or "Name:argument", the
/// argument being the id of the row the screen is opened with).
/// </summary>
public sealed class OpenOnStart : Behaviour
{
    public static string? Commands { get; set; }

    public static string? Panel { get; set; }

    /// <summary>The row a screen is opened with, from the id written after its name.</summary>
    public static object? ArgumentOf(string panel, int id) => panel switch
    {
        nameof(HeroInfoPanel) or "HeroRewardPanel" => Modules.Instance.UserModule.GetHaveHero(id)
            ?? DataManager.Instance.GetContainer<HeroModelContainer>().GetDataBean(id, false),
        nameof(ArmysInfoPanel) => DataManager.Instance.GetContainer<CardModelContainer>().GetList().FirstOrDefault(r => r.armyType == id),
        "ArmysRewardPanel" => DataManager.Instance.GetContainer<ArmysContainer>().GetDataBean(id, false),
        _ => null,
    };

    static OpenOnStart() => Engine.Runtime.Resetting += Reset;

    internal static void Reset() => Commands = Panel = null;

    protected override void OnCreate() => Events.Inst.AddListener(EventType.LoadingToMain, OnLoadingToMain);

    protected override void OnDestroy() => Events.Inst.RemoveListener(EventType.LoadingToMain, OnLoadingToMain);

    private void OnLoadingToMain(object? arg)
    {
        if (DataManager.Setting?.RunType == RunType.Release)
        {
            return;
        }

        if (Commands is { } commands)
        {
            UIManager.Instance?.LoadPanel<GMPanel>(gm => Run(gm, commands));
        }
        else
        {
            OpenPanel();
        }
    }

    private static void Run(GMPanel gm, string commands)
    {
        foreach (var command in commands.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = command.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (gm.inputFiled is null || parts.Length < 2)
            {
                LogUtil.LogError($"Debug command \"{command}\" needs a name and a number.");
                continue;
            }

            gm.inputFiled.Text = parts[^1];
            if (parts[0] == "Army" && parts.Length == 3 && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture,
                out var armyId))
            {
                gm.AddArmyOfType(armyId);
            }
            else if (GMPanel.CommandList.FirstOrDefault(c => c.Name == parts[0]).Run is { } run)
            {
                run(gm);
            }
            else
            {
                LogUtil.LogError($"There is no debug command \"{parts[0]}\".");
            }
        }

        gm.inputFiled!.Text = string.Empty;
        OpenPanel();
    }

    private static void OpenPanel()
    {
        if (Panel is not { } panel)
        {
            return;
        }

        var split = panel.Split(':', 2);
        var arg = split.Length == 2 && int.TryParse(split[1], NumberStyles.None, CultureInfo.InvariantCulture,
            out var id) ? ArgumentOf(split[0], id) : null;

        // A tab's own screen is opened by its tab, as a tap would: the tab bar then shows that tab on, not the battle tab.
        if (arg is null && UIManager.Instance?.PanelBtn?.Transform.Find(split[0])?.GameObject.GetComponent<Toggle>() is { } tab)
        {
            tab.IsOn = true;
            return;
        }

        UIManager.Instance?.OpenPanel(split[0], arg);
        if (split[0] == nameof(GMPanel))
        {
            // The debug panel opens slid out; for a look at it, it slides in.
            UIManager.Instance?.LoadPanel<GMPanel>(gm => gm.SlideClick());
        }
    }
}
